/*
 * Covers the level number: how it is saved, how a stored jump overrides it, how it picks a value
 * set and how it appears in analytics. Restarts are played by opening one FlowFixture after
 * another on the same temporary directory, each disposed before the next begins. The stored and
 * displayed index counts from 0, while the jump value and the reported level count from 1.
 */
using System;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow;

public sealed class LevelCountersTests : IDisposable
{
    private readonly TempDataDir data = new();
    private string dir => data.Path;

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_level_number_and_the_debug_jump_survive_a_restart()
    {
        using (var first = new FlowFixture(valueSets: 30, dataDir: dir))
        {
            first.Management.NextLevelUpdate();
            first.Management.NextLevelUpdate();
            Assert.Equal(2, Prefs.GetInt("levelIndexDisplayed"));
        }
        using (var second = new FlowFixture(valueSets: 30, dataDir: dir))
        {
            Assert.Equal(2, second.Management.levelIndexDisplayed);
            // The jump is given as the number the player sees, so 5 leads to index 4.
            Prefs.SetInt("levelIndexDisplayedToLoad", 5);
        }
        // The first launch moves on to index 5 before it closes, yet the second starts at 4 again.
        // The jump value stays in the store and wins over the saved level at each launch.
        for (int launch = 0; launch < 2; launch++)
        {
            using var again = new FlowFixture(valueSets: 30, dataDir: dir);
            Assert.Equal(4, again.Management.levelIndexDisplayed);
            Assert.Equal(4, Prefs.GetInt("levelIndexDisplayed"));
            again.Management.NextLevelUpdate();
        }
    }

    [Fact]
    public void Without_the_saved_level_the_store_is_not_read_but_is_still_overwritten()
    {
        using (var first = new FlowFixture(dataDir: dir))
            first.Management.LevelUpdateTo(7);
        // The store holds 7 from the first run, but with useSavedLevel off the configured 1 is
        // kept. The next update then writes 2 over the 7.
        using var second = new FlowFixture(dataDir: dir, configure: m => { m.useSavedLevel = false; m.levelIndexDisplayed = 1; });
        Assert.Equal(1, second.Management.levelIndexDisplayed);
        second.Management.NextLevelUpdate();
        Assert.Equal(2, Prefs.GetInt("levelIndexDisplayed"));
    }

    /// <summary>
    /// The displayed number keeps growing while the set index wraps round by the number of sets:
    /// with 30 sets, 61 gives 61 - 2 * 30 = 1, and with a single set it is 0.
    /// </summary>
    [Theory]
    [InlineData(30, 29, 29)]
    [InlineData(30, 30, 0)]
    [InlineData(30, 61, 1)]
    [InlineData(1, 12, 0)]
    public void Value_sets_repeat_after_the_last(int sets, int levelIndexDisplayed, int expectedIndex)
    {
        using var f = new FlowFixture(valueSets: sets);
        f.Management.LevelUpdateTo(levelIndexDisplayed);
        Assert.Equal(expectedIndex, f.Management.levelIndex);
    }

    [Fact]
    public void Level_events_carry_the_number_the_player_sees()
    {
        using var f = new GameWorld();
        f.Management.LevelUpdateTo(2);
        f.States.ChangeGameStateTo(GameStates.GameStart);
        f.Levels.ChangeLevelResultTypeTo(LevelResultType.Success);
        f.Management.AnalyticsCallUnlockedItem("Skin", "Ninja");
        f.Management.AnalyticsSuperMoveUse("Earth");

        var sink = f.Host.Runtime.Services.Analytics;
        // Index 2 is reported as level 3.
        Assert.Equal("3", sink.Of("TamselKit", "levelStarted")[0]["level"]);
        Assert.Equal("0", sink.Of("TamselKit", "levelStarted")[0]["score"]);
        // The start event carries a score of "0", while the completed event has none.
        Assert.Null(sink.Of("TamselKit", "levelCompleted")[0]["score"]);
        Assert.Equal(new[] { "Level 3", "Level 3" }, Names(sink.Of("ProductAnalytics", "progression")));
        // The event name joins category and item without a colon, unlike the log line checked
        // below, which keeps them apart.
        Assert.Equal(new[] { "Unlocked:SkinNinja:Level 3", "SuperUsed:Earth:Level 3" }, Names(sink.Of("ProductAnalytics", "design")));
        Assert.Equal("3", sink.Of("TamselKit", "event")[0]["Earth"]);
        var log = f.Host.Runtime.Log;
        Assert.True(log.Contains(LogLevel.Info, "LevelStarted 3"));
        Assert.True(log.Contains(LogLevel.Info, "LevelAccomplished 3"));
        Assert.True(log.Contains(LogLevel.Info, "ADDDDDUnlocked:Skin:Ninja:Level 3"));
        Assert.True(log.Contains(LogLevel.Info, "Super Applied Earth"));
    }

    /// <summary>
    /// Keeps the order of the events, so the comparisons above also check the order of sending.
    /// </summary>
    private static string[] Names(System.Collections.Generic.List<AnalyticsEvent> events) => events.ConvertAll(e => e.Name).ToArray();
}
