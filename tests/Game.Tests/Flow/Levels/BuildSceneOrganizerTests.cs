/*
 * Checks how the level table becomes the list of playable rows, from a CSV asset or from a list
 * given in code, and how rows are then found, inserted and removed. The CSV path waits: the rows
 * appear on a tick after ABManager.SetFetchComplete and, where a tester panel exists, after its
 * OnApply. The local path is ready as soon as the component is added. Instance, awaitingStart and
 * GetLevelData are static, so a test creates its host first and then adds the organizer it asks
 * about.
 */
using System.Collections.Generic;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Levels;

public sealed class BuildSceneOrganizerTests
{
    // A disabled row, a bonus row and a plain one, as the level table writes them.
    private const string ThreeRows = "off,title,bonus,id\nx,First,,1\n,Second,X,2\n,Third,,3\n";

    private static HeadlessHost Host()
    {
        var host = HeadlessHost.Create();
        // BRIDGE_SCENE_NAME is expected to be "Game", the name registered here for build index 1.
        host.Runtime.Scenes.Register(1, "Game", () => { });
        return host;
    }

    // Entry 0 is another table, so every test also shows that the game reads entry 1.
    private static BuildSceneOrganizer Table(HeadlessHost host, string? text) =>
        new SceneObject(host.Runtime, "Level Table").AddComponent(new BuildSceneOrganizer
        {
            csvList = { new TextAsset("other.csv", "off,title,bonus,id\n,Other,,99\n"), text == null ? null : new TextAsset("levels.csv", text) },
        });

    /// <summary>
    /// The mode and rows are set before AddComponent, because a local list is trimmed at wake; rows
    /// assigned later would miss that step.
    /// </summary>
    private static BuildSceneOrganizer Local(HeadlessHost host, params BuildSceneData[] rows) =>
        new SceneObject(host.Runtime, "Level Table").AddComponent(new BuildSceneOrganizer { sequenceMode = SequenceMode.LOCAL, levels = new List<BuildSceneData>(rows) });

    private static string[] Ids(BuildSceneOrganizer organizer) => organizer.levels.ConvertAll(r => r.id).ToArray();

    [Fact]
    public void TheTableIsReadOnceTheABValuesAreInAndAnswersByPositionAndId()
    {
        using var host = Host();
        var organizer = Table(host, ThreeRows);
        // Twenty ticks without the fetch signal show that passing time alone does not start the
        // read.
        host.Tick(20);
        Assert.True(BuildSceneOrganizer.awaitingStart);
        Assert.Empty(organizer.levels);

        ABManager.SetFetchComplete();
        host.Tick();

        Assert.False(BuildSceneOrganizer.awaitingStart);
        Assert.Equal(new[] { "2", "3" }, Ids(organizer));
        Assert.Equal(new[] { true, false }, organizer.levels.ConvertAll(r => r.isBonus));
        Assert.Equal(2, organizer.levelCount);
        // Numbers start at 1 and wrap past the end: with two rows, 3 comes back to index 0, while
        // 2 is index 1.
        Assert.Same(organizer.levels[0], BuildSceneOrganizer.GetLevelData(3));
        Assert.Same(organizer.levels[1], BuildSceneOrganizer.GetLevelData(2));
        // FindSerial answers with the same one-based numbers, so id 3 in the second row gives 2.
        // Id 1 was on the disabled row, which never entered the list, hence -1.
        Assert.Equal(2, organizer.FindSerial("3"));
        Assert.Equal(-1, organizer.FindSerial("1"));
        Assert.Equal("Level2", BuildSceneOrganizer.GetLevelData(1)!.sceneName);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Info, "Loading CSV 1"));
        Assert.Equal("Game", BuildSceneOrganizer.BRIDGE_SCENE_NAME);
    }

    [Fact]
    public void TheTesterPanelHoldsTheTableBackUntilItsValuesAreApplied()
    {
        using var host = Host();
        var panel = new SceneObject(host.Runtime, "AB Panel");
        var module = new SceneObject(host.Runtime, "Row").AddComponent<TestABDataChangeUI>();
        var tester = panel.AddComponent(new TestABController { modules = { module } });
        var organizer = Table(host, ThreeRows);
        // The fetch is complete from here on, so the empty list below is owed to the panel's
        // pending values and not to the fetch.
        ABManager.SetFetchComplete();
        host.Tick(20);
        Assert.True(TestABController.isAB_trialValueSetupPending);
        Assert.Empty(organizer.levels);

        tester.OnApply();
        host.Tick();

        Assert.Equal(new[] { "2", "3" }, Ids(organizer));
    }

    [Fact]
    public void ALocalListDropsItsDisabledRowsAtWakeWithoutWaiting()
    {
        using var host = Host();
        var organizer = Local(host, new BuildSceneData(true, "1"), new BuildSceneData(false, "2"), new BuildSceneData(true, "3"));

        Assert.Equal(new[] { "1", "3" }, Ids(organizer));
        Assert.False(BuildSceneOrganizer.awaitingStart);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Info, "CSV choice not set, Trimming inactive scenes from list"));
        // No fetch signal was given; the extra ticks show that nothing reloads or trims the local
        // list afterwards.
        host.Tick(20);
        Assert.Equal(new[] { "1", "3" }, Ids(organizer));
    }

    [Fact]
    public void AMissingTableIsReportedAndLeavesNoRows()
    {
        using var host = Host();
        // The null becomes entry 1 of csvList. The valid table at entry 0 must not be used in its
        // place, so the list stays empty.
        var organizer = Table(host, null);
        ABManager.SetFetchComplete();
        host.Tick(5);

        Assert.Empty(organizer.levels);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "csv not assigned"));
        Assert.Null(BuildSceneOrganizer.GetLevelData(1));
    }

    [Fact]
    public void AShortRowIsReportedWithItsLineAndLeftOut()
    {
        using var host = Host();
        var organizer = Table(host, "off,title,bonus,id\n,A,,1\n,B\n,C,,3\n");
        ABManager.SetFetchComplete();
        host.Tick(5);

        Assert.Equal(new[] { "1", "3" }, Ids(organizer));
        var errors = new List<LogLine>(host.Runtime.Log.Lines).FindAll(l => l.Level == LogLevel.Error);
        Assert.Equal("content/levels.csv: line 3: expected at least 4 fields (disable mark, title, bonus mark, id), found 2; the row is left out.",
            Assert.Single(errors).Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void ANumberBelowOneFindsNoRow(int selectionNumber)
    {
        using var host = Host();
        Local(host, new BuildSceneData(true, "1"));

        // Only numbers past the end wrap; 0 and below give null and a logged error, even though
        // the list has a row.
        Assert.Null(BuildSceneOrganizer.GetLevelData(selectionNumber));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "numbers start at 1"));
    }

    [Fact]
    public void AnIdTwiceIsEditedAtItsLaterRow()
    {
        using var host = Host();
        BuildSceneData a1 = new(true, "a"), b = new(true, "b"), a2 = new(true, "a"), c = new(true, "c");
        var organizer = Local(host, a1, b, a2, c);

        // The new row goes in behind the last "a": a2 stays at index 2 and the addition lands at
        // index 3. FindSerial searches from the front and so still answers 1.
        organizer.AddElement("a");
        Assert.Equal(new[] { "a", "b", "a", "a", "c" }, Ids(organizer));
        Assert.Same(a2, organizer.levels[2]);
        Assert.True(organizer.levels[3].enabled);
        Assert.Equal(1, organizer.FindSerial("a"));

        // The first call takes out the added row and the second takes a2, so a1, the earliest, is
        // the one left.
        organizer.RemoveID("a");
        organizer.RemoveID("a");
        Assert.Equal(new[] { a1, b, c }, organizer.levels);

        // An id that is not in the list changes nothing, for adding as for removing.
        organizer.AddElement("none");
        organizer.RemoveID("none");
        Assert.Equal(new[] { a1, b, c }, organizer.levels);
    }

    [Fact]
    public void ASecondOrganizerRemovesItselfAndTheFirstKeepsItsRows()
    {
        using var host = Host();
        var first = Local(host, new BuildSceneData(true, "1"));
        var second = Local(host, new BuildSceneData(true, "other"));
        // IsDestroyed is read only after a tick, which gives the second organizer's removal time
        // to take effect.
        host.Tick();

        Assert.Same(first, BuildSceneOrganizer.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(new[] { "1" }, Ids(first));
        Assert.True(first.SceneObject.SurvivesSceneLoad);
    }
}
