/*
 * Covers how the bonus level file becomes value sets, and how its faults are reported. The shipped
 * file is loaded together with the shipped enemies, to check its balance as well as its form. The
 * refusals work on Valid(), a minimal correct file that each case damages in one way before Build
 * is called. Build gets its enemy kinds from a resolver and its boss names from a set, so these
 * tests need no real enemies.
 */
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Bonus;

public sealed class BonusLevelsLoaderTests
{
    /// <summary>
    /// The build action is empty because only the template's name and identity matter here.
    /// </summary>
    private static readonly Template Grunt = new("Grunt", _ => { });
    private static readonly Template Kingpin = new("Kingpin", _ => { });
    private static readonly HashSet<string> Bosses = ["Kingpin"];

    /// <summary>
    /// Returns null for a name it does not know.
    /// </summary>
    private static Template? Resolve(string name) => name == "Grunt" ? Grunt : name == "Kingpin" ? Kingpin : null;

    /// <summary>
    /// Builds a new file on each call, so a case can damage its own copy without touching the
    /// others. The intervals, sides and pauseSpawn lists run parallel to the enemies, one entry per
    /// enemy, so a change to one length means changing them all.
    /// </summary>
    private static BonusLevelsFile Valid() => new()
    {
        appearInterval = 3,
        hitMultiplier = 1000,
        colours = new BonusColoursEntry
        {
            skyTop = "#160B3A", skyBottom = "#C2338F", horizon = "#E0608A", cameraBackground = "#160B3A",
            keyLight = "#FFB49A", ambientSky = "#7C5CD6", ambientGround = "#D0589E",
            floor = { ["#565C70"] = "#231A45" },
        },
        sets = { new LevelSetEntry { enemies = { "Grunt", "Grunt" }, intervals = { 1f, 0.5f }, sides = { "Right", "Left" }, pauseSpawn = { false, false } } },
    };

    [Fact]
    public void The_shipped_bonus_levels_come_every_third_level_with_two_boss_free_sets_that_pay_more_than_a_level_of_their_size()
    {
        using var host = HeadlessHost.Create();
        var enemies = EnemiesLoader.Load(host.Runtime.Resources);
        var names = new Dictionary<string, Template>();
        var health = new Dictionary<Template, float>();
        var bosses = new HashSet<string>();
        // The same template object is stored under its name and used as the key for its health, so
        // an enemy in a loaded set can be looked up directly. Bosses get no health entry, and one
        // in a set would make the lookup below throw.
        foreach (var t in enemies.types) health[names[t.name] = new Template(t.name, _ => { })] = t.maxHealth;
        foreach (var t in enemies.bosses) bosses.Add((names[t.name] = new Template(t.name, _ => { })).Name);

        var bonus = BonusLevelsLoader.Load(host.Runtime.Resources, n => names.GetValueOrDefault(n), bosses);

        Assert.Equal(3f, bonus.AppearInterval);
        Assert.Equal(1000f, bonus.HitMultiplier);
        Assert.True(bonus.Sets.Count >= 2);
        float average = 0f;
        foreach (var t in enemies.types) average += t.maxHealth / enemies.types.Count;
        foreach (var set in bonus.Sets)
        {
            Assert.False(set.hasBossFight);
            float money = 0f;
            // Health stands in for money, since coins are paid in proportion to it.
            foreach (var e in set.enemyListInLevel) money += health[e];
            // Money-rich: the bonus kinds carry more health, so more coins, than the average kind.
            Assert.True(money > average * set.enemyListInLevel.Count * 1.2f, set.title);
        }
    }

    /// <summary>
    /// Pairs each damaged file with a piece of the message it must produce. The text is matched as
    /// a fragment, so some cases give only its beginning.
    /// </summary>
    public static IEnumerable<object[]> Broken()
    {
        var fraction = Valid(); fraction.appearInterval = 2.5f;
        yield return [fraction, "appearInterval: expected a whole number of won levels, 0 or more (0: no bonus levels), found 2.5"];
        var negative = Valid(); negative.appearInterval = -3f;
        yield return [negative, "appearInterval: expected a whole number"];
        var weak = Valid(); weak.hitMultiplier = 0f;
        yield return [weak, "hitMultiplier: expected a damage factor above 0, found 0"];
        // The interval stays at 3, which is what makes the empty list a fault; the last test shows
        // the same list accepted at interval 0.
        var none = Valid(); none.sets.Clear();
        yield return [none, "sets: expected at least one bonus value set while appearInterval is above 0"];
        var boss = Valid(); boss.sets[0].hasBossFight = true; boss.sets[0].bosses.Add("Kingpin");
        yield return [boss, "sets[0].hasBossFight: expected false: a bonus level has no boss, found true"];
        // Resolve knows this name, so only its place in Bosses makes it wrong.
        var bossInList = Valid(); bossInList.sets[0].enemies[1] = "Kingpin";
        yield return [bossInList, "sets[0].enemies[1]: expected an ordinary enemy kind, found the boss \"Kingpin\""];
        var colour = Valid(); colour.colours.skyBottom = "pink";
        yield return [colour, "colours.skyBottom: expected a colour \"#RRGGBB\", found \"pink\""];
        // The value is a good colour, which leaves the key as the only thing to refuse.
        var floorKey = Valid(); floorKey.colours.floor["asphalt"] = "#000000";
        yield return [floorKey, "colours.floor key \"asphalt\": expected a colour"];
        // The rules of levels.json hold for the sets, and the error names this file.
        var shortSides = Valid(); shortSides.sets[0].sides.RemoveAt(1);
        yield return [shortSides, "sets[0].sides: expected at least 2 entries (one per enemy), found 1"];
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_names_the_place_and_what_was_expected(BonusLevelsFile file, string message)
    {
        var e = Assert.Throws<ContentError>(() => BonusLevelsLoader.Build(file, Resolve, Bosses));
        Assert.StartsWith("content/bonus.json: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void No_bonus_levels_need_no_sets()
    {
        var file = Valid();
        file.appearInterval = 0f;
        file.sets.Clear();
        Assert.Empty(BonusLevelsLoader.Build(file, Resolve, Bosses).Sets);
    }
}
