/*
 * Checks how entries of the level sets file become the values a level is played with, and how a
 * faulty entry is refused. Build takes the parsed file and a function that turns an enemy's name
 * into its template; it either returns parallel lists, where one index describes one enemy, or
 * throws a ContentError that gives the file, the place and the expectation.
 */
using System.Collections.Generic;
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Levels;

public class LevelSetsLoaderTests
{
    private static readonly Template Grunt = new("Grunt", _ => { });

    /// <summary>
    /// Null stands for an unknown name, which the loader has to report as a missing template.
    /// </summary>
    private static Template? Resolve(string name) => name == "Grunt" ? Grunt : null;

    /// <summary>
    /// Returns a new entry at each call, so a case can spoil its copy without touching the others.
    /// Two enemies need two entries in each parallel list.
    /// </summary>
    private static LevelSetEntry Valid() => new()
    {
        title = "first",
        enemies = { "Grunt", "Grunt" },
        intervals = { 0f, 1.5f },
        sides = { "Right", "Left" },
        pauseSpawn = { false, true },
    };

    [Fact]
    public void A_valid_set_becomes_parallel_lists_in_order()
    {
        var sets = LevelSetsLoader.Build(new LevelSetsFile { sets = { Valid() } }, Resolve);
        var s = Assert.Single(sets);
        Assert.Equal(new[] { Grunt, Grunt }, s.enemyListInLevel);
        Assert.Equal(new[] { FacingMode.Right, FacingMode.Left }, s.enemySpawnDirection);
        Assert.Equal(new[] { 0f, 1.5f }, s.enemyAppearIntervals);
        Assert.Equal(new[] { false, true }, s.pauseSpawn);
    }

    /// <summary>
    /// Each case breaks one rule of an otherwise valid entry, so the message can come from that
    /// rule alone.
    /// </summary>
    public static IEnumerable<object[]> Broken()
    {
        var shortSides = Valid(); shortSides.sides.RemoveAt(1);
        yield return new object[] { shortSides, "sets[0].sides: expected at least 2 entries (one per enemy), found 1" };
        var badSide = Valid(); badSide.sides[1] = "Up";
        yield return new object[] { badSide, "sets[0].sides[1]: expected \"Right\" or \"Left\", found \"Up\"" };
        var unknown = Valid(); unknown.enemies[0] = "Dragon";
        yield return new object[] { unknown, "sets[0].enemies[0]: expected the name of an enemy template, found \"Dragon\"" };
        var negative = Valid(); negative.intervals[1] = -2f;
        yield return new object[] { negative, "sets[0].intervals[1]: expected a wait of 0 or more seconds, found -2" };
        var noBoss = Valid(); noBoss.hasBossFight = true;
        yield return new object[] { noBoss, "sets[0].bosses: expected a boss when hasBossFight is true" };
        var noDamage = Valid(); noDamage.damage = 0f;
        yield return new object[] { noDamage, "sets[0].damage: expected a factor above 0 on the enemies' blows, found 0" };
        // NaN compares false with everything, so a plain "damage <= 0" check would let it through;
        // it has to be refused too.
        var endless = Valid(); endless.damage = float.NaN;
        yield return new object[] { endless, "sets[0].damage: expected a factor above 0 on the enemies' blows, found NaN" };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_set_names_the_file_the_place_and_what_was_expected(LevelSetEntry entry, string message)
    {
        var e = Assert.Throws<ContentError>(() => LevelSetsLoader.Build(new LevelSetsFile { sets = { entry } }, Resolve));
        Assert.StartsWith("content/levels.json: ", e.Message);
        Assert.Contains(message, e.Message);
    }
}
