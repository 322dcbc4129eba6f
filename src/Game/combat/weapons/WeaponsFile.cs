using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>The shape of content/weapons.json: the hero's weapons, how they fight and wear out, and when pickups and offers come.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class WeaponsFile
{
    /// <summary>The shield, then the hammer: entry i is the weapon of <c>HeroWeapons</c> value i + 1.</summary>
    public List<WeaponEntry> weapons { get; set; } = new();

    public float closeAttackRange { get; set; }
    public float throwSpeed { get; set; }
    public int maxHitCount { get; set; }
    public float addedDamagePercentageForWeapon { get; set; }
    public int heroWeaponAppearCommonEnemySerialIndex { get; set; }
    public float lifetime { get; set; }
    public float interval { get; set; }
    public List<int> levelsOFHeroWeaponsUiPanel { get; set; } = new();
}
