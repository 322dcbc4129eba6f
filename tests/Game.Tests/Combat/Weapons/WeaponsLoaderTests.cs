/*
 * Pins down what the weapon loader accepts and what it refuses. One test loads the shipped weapons
 * through a headless host; the other starts from a file that TestWeapons builds in code, breaks a
 * single value and hands it straight to Check. Each refusal must be a ContentError whose Place is
 * the exact path of the broken value, so a renamed field in the file format has to be renamed here
 * too.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Weapons;

public sealed class WeaponsLoaderTests
{
    [Fact]
    public void The_shipped_weapons_load_the_shield_then_the_hammer()
    {
        using var host = HeadlessHost.Create();
        var file = WeaponsLoader.Load(host.Runtime.Resources);

        Assert.Equal(["SHIELD", "HAMMER"], [file.weapons[0].title, file.weapons[1].title]);
        Assert.Equal(WeaponsLoader.WeaponCount, WeaponsLoader.Icons(file).Length);
        Assert.NotEmpty(file.levelsOFHeroWeaponsUiPanel);
    }

    [Theory]
    [InlineData("one weapon", "weapons")]
    [InlineData("no title", "weapons[1].title")]
    [InlineData("unknown icon", "weapons[0].icon")]
    [InlineData("preview of an enemy's clip", "weapons[1].preview")]
    [InlineData("no close range", "closeAttackRange")]
    [InlineData("no throw speed", "throwSpeed")]
    [InlineData("no blows", "maxHitCount")]
    [InlineData("a negative bonus", "addedDamagePercentageForWeapon")]
    [InlineData("a negative enemy number", "heroWeaponAppearCommonEnemySerialIndex")]
    [InlineData("no lifetime", "lifetime")]
    [InlineData("a negative interval", "interval")]
    [InlineData("a negative level", "levelsOFHeroWeaponsUiPanel[1]")]
    public void Values_the_weapons_could_not_work_with_are_refused_naming_the_place(string fault, string place)
    {
        var file = TestWeapons.File();
        // Two entries, so the case that breaks index 1 has something to break.
        file.levelsOFHeroWeaponsUiPanel = [4, 9];
        switch (fault)
        {
            case "one weapon": file.weapons.RemoveAt(1); break;
            case "no title": file.weapons[1].title = " "; break;
            case "unknown icon": file.weapons[0].icon = "Banana"; break;
            case "preview of an enemy's clip": file.weapons[1].preview = CharAnimParams.HammerHit; break;
            case "no close range": file.closeAttackRange = 0f; break;
            // NaN fails every ordered comparison, so a check that only asks whether the speed is 0
            // or less would let it through.
            case "no throw speed": file.throwSpeed = float.NaN; break;
            case "no blows": file.maxHitCount = 0; break;
            case "a negative bonus": file.addedDamagePercentageForWeapon = -5f; break;
            case "a negative enemy number": file.heroWeaponAppearCommonEnemySerialIndex = -1; break;
            case "no lifetime": file.lifetime = 0f; break;
            case "a negative interval": file.interval = -1f; break;
            // Handles "a negative level", but a misspelt fault name would land here as well and
            // then fail on the place.
            default: file.levelsOFHeroWeaponsUiPanel[1] = -2; break;
        }

        var error = Assert.Throws<ContentError>(() => WeaponsLoader.Check(file));
        Assert.Equal(place, error.Place);
        Assert.Contains("content/weapons.json", error.Message);
    }
}
