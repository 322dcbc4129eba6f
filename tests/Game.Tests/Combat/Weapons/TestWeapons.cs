using System.Collections.Generic;
using Sidestrike.Game.Combat;

namespace Sidestrike.Game.Tests.Combat.Weapons;

/// <summary>The weapons' values for the tests.</summary>
public static class TestWeapons
{
    /// <summary>Fixed numbers, so the tests never follow a designer's change of content/weapons.json.</summary>
    public static WeaponsFile File() => new()
    {
        weapons = new List<WeaponEntry>
        {
            new() { title = "SHIELD", icon = "Shield", preview = CharAnimParams.PunchTwo },
            new() { title = "HAMMER", icon = "Hammer", preview = CharAnimParams.HeroWeaponThrow },
        },
        closeAttackRange = 2f,
        throwSpeed = 4f,
        maxHitCount = 5,
        addedDamagePercentageForWeapon = 50f,
        heroWeaponAppearCommonEnemySerialIndex = 2,
        lifetime = 8f,
        interval = 4f,
    };
}
