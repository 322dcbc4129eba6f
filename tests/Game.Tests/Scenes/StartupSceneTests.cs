/*
 * Boots the start-up scene in a headless StartupWorld and ticks it frame by frame until the game
 * scene loads, checking what has been settled on the way: the publisher kit, the A/B values, the
 * level table, the build flavour and the tester's choices. Each test shapes its world through the
 * constructor, drives it with TickUntilGame or Host.Tick, then reads the outcome from singletons,
 * Prefs, the analytics events and the log. Objects and handlers that must be followed across the
 * scene change are taken before the ticking starts. Each world is disposed before the test ends,
 * and a test that needs two runs gives both the same data directory.
 */
using System.IO;
using System.Linq;
using KavoSdk;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Services;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Scenes;

public sealed class StartupSceneTests
{
    /// <summary>
    /// The Prefs key is spelled out in full, so a change to the stored key fails here instead of
    /// silently dropping the group kept by an existing installation.
    /// </summary>
    private const string TouchKey = "AB_KEY_inputTouchModeIndex";

    /// <summary>
    /// Delays of 0.3 and 5 seconds fall inside the 8 second limit of the start-up gate. An infinite
    /// delay means the kit never answers and the gate has to time out.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(5f, true)]
    [InlineData(float.PositiveInfinity, false)]
    public void The_start_up_runs_the_hooks_then_waits_for_the_kit_and_the_ab_values_before_the_game_scene(float kitDelay, bool kitAnswers)
    {
        using var w = new StartupWorld(kitDelay: kitDelay);
        // The wrapper's start-up hooks ran before the first scene.
        Assert.NotNull(KavoTamselKitWrapper.Instance);
        Assert.Equal(StartupScene.BuildIndex, w.Scene);
        // -1 stands for "has not happened". With an infinite delay kitFrame keeps it, which is why
        // only the answering branch looks at that frame.
        int kitFrame = -1, gameFrame = -1;
        bool abInAtLoad = false;
        // Both handlers must be attached before the first tick below, or an early event would be
        // missed.
        w.Runtime.Services.Kit.Initialized += () => kitFrame = w.Runtime.Clock.FrameCount;
        w.Runtime.Scenes.Loaded += i =>
        {
            gameFrame = w.Runtime.Clock.FrameCount;
            // Taken inside the load callback: read after the loop, the flag could have been set
            // later than the load and would prove nothing about the order.
            abInAtLoad = ABManager.isDataFetchComplete;
        };

        float took = w.TickUntilGame();

        Assert.Equal(GameScene.BuildIndex, w.Scene);
        Assert.True(abInAtLoad);
        var ads = w.Runtime.Services.Kit.Ads;
        Assert.Equal((15f, 15f), (ads.MinimumSecondsBetweenInterstitials, ads.MinimumSecondsAfterRewarded));
        // The fallback of -1 tells a missing key from a stored value. It matters most for the
        // difficulty below, whose expected value is 0.
        Assert.Equal(15, Prefs.GetInt(ABTestingManagerCustom.IntervalKey, -1));
        Assert.Equal(0, Prefs.GetInt(LevelABValueImpactHandler.DifficultyDamageKey, -1));
        // The trailing space belongs to the event's name, and the comparison is exact.
        int abEvents = w.Runtime.Services.Analytics.Events.Count(e => e.Name == "AB value ");
        bool warned = w.Runtime.Log.Contains(LogLevel.Warning, "did not answer");
        if (kitAnswers)
        {
            // A frame of at least 1 proves the kit answered after the handler was attached, and
            // the upper bound that it did so no later than the game scene's load.
            Assert.InRange(kitFrame, 1, gameFrame);
            // Half a second is allowed on top of the kit's own delay, so a 5 second kit must lead
            // to the game between 5 and 5.5 seconds.
            Assert.InRange(took, kitDelay, kitDelay + 0.5f);
            Assert.Equal(("1", 1, false), (Prefs.GetString(TouchKey), abEvents, warned));
        }
        else
        {
            // The gate gives up on the kit and goes on with the defaults; the A/B group stays open for a later run.
            Assert.InRange(took, 8f, 8.5f);
            Assert.Equal(("", 0, true), (Prefs.GetString(TouchKey), abEvents, warned));
        }
        w.Host.Tick(3);
        Assert.Equal(GameStates.MenuIdle, GameStatesControl.instance!.gameStateCurrent);
    }

    /// <summary>
    /// The second number is when the table should be read: at 0.3 seconds with the kit's answer, or
    /// at the 8 second limit when none comes.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(float.PositiveInfinity, 8f)]
    public void The_level_table_is_read_once_the_ab_values_are_in_and_goes_into_the_game_row_for_row_with_the_levels_played(float kitDelay, float abWait)
    {
        using var w = new StartupWorld(kitDelay: kitDelay);
        // Kept so that the check after the scene change can tell the same surviving object from a
        // new one with equal contents.
        var organizer = BuildSceneOrganizer.Instance!;
        Assert.True(BuildSceneOrganizer.awaitingStart);
        double start = w.Runtime.Clock.TotalTime;
        // The result of the wait is not looked at here; the range check below measures how long
        // the table took.
        w.Host.TickUntil(() => organizer.levelCount > 0, 1200);

        Assert.True(ABManager.isDataFetchComplete);
        Assert.InRange(w.Runtime.Clock.TotalTime - start, abWait, abWait + 0.5f);
        w.TickUntilGame();
        w.Host.Tick(3);

        Assert.Same(organizer, BuildSceneOrganizer.Instance);
        // Counted after the game scene is up, so a second read caused by the scene change would
        // show as 2.
        Assert.Equal(1, w.Runtime.Log.Lines.Count(l => l.Message == "Loading CSV 1"));
        // Row n of the table is the level value set played as level n; every third is a locked bonus row.
        var played = w.Runtime.FindFirst<LevelVauesAssignManager>()!.levelValues;
        // The file is parsed here a second time, apart from the organizer, to give the titles an
        // independent source. Field 1 of a row holds the title.
        var titles = CSVReader.ReadFromResource("levels.csv", '|');
        Assert.Equal(played.Count, organizer.levelCount);
        for (int n = 1; n <= played.Count; n++)
        {
            var row = BuildSceneOrganizer.GetLevelData(n)!;
            // Levels count from 1 and both lists from 0: for n = 3 the row's id must be "3", and
            // played[2] must carry the title found in titles[2].
            Assert.Equal((n.ToString(System.Globalization.CultureInfo.InvariantCulture), played[n - 1].title), (row.id, titles[n - 1].fields[1]));
            Assert.Equal(n % 3 == 0, row.isBonusLocked);
        }
        // The displayed index counts from 0, so a new game at index 0 asks for row 1.
        Assert.Equal("1", BuildSceneOrganizer.GetLevelData(GameManagementMain.instance!.levelIndexDisplayed + 1)!.id);
        // A first game builds the shuffled order once the game scene is up.
        var order = w.Runtime.FindFirst<LevelNumberRandomizer>()!.shuffledAllLevelIndexes;
        // Sorting must give 0, 1, 2 and so on up to Count - 1, which proves that no level is
        // missing or doubled. The shuffled sequence itself is not checked.
        Assert.Equal(Enumerable.Range(0, played.Count), order.OrderBy(i => i));
    }

    [Fact]
    public void A_save_wiped_on_the_tester_panel_starts_up_again_with_the_one_table_which_is_read_once()
    {
        using var w = new StartupWorld(new StartupSettings(BuildType.PRODUCTION, Tester: true));
        w.Host.TickSeconds(3f);
        var organizer = BuildSceneOrganizer.Instance!;
        // The panel's values are not applied yet, so neither is the table read.
        Assert.Equal(0, organizer.levelCount);

        // Wiping goes through the start-up again while the first table object is still alive, so
        // the check below looks for a second "Level Table" left beside it.
        DebugPanelManagement.instance!.ResetGame();
        w.Host.TickSeconds(3f);
        Assert.Single(w.Runtime.Objects, o => o.Name == "Level Table" && !o.IsDestroyed);
        DebugPanelManagement.instance!.StartGame();
        w.TickUntilGame(1f);
        w.Host.Tick(3);

        Assert.Equal(GameScene.BuildIndex, w.Scene);
        Assert.Same(organizer, BuildSceneOrganizer.Instance);
        // One log line over both passes shows that the wipe did not cause another read of the 30
        // rows.
        Assert.Equal((30, 1), (organizer.levelCount, w.Runtime.Log.Lines.Count(l => l.Message == "Loading CSV 1")));
        // The order has an entry for each of the 30 rows, so it was built after the table had been
        // filled.
        Assert.Equal(30, w.Runtime.FindFirst<LevelNumberRandomizer>()!.shuffledAllLevelIndexes.Count);
    }

    /// <summary>
    /// 60 and 30 are taken as they are. 0 falls back to 15 without a warning, while text, a
    /// negative number and a cut-off JSON object fall back to 15 with one.
    /// </summary>
    [Theory]
    [InlineData("{\"inter_frequency\": 60}", 60, null)]
    [InlineData("{\"inter_frequency\": 30, \"difficulty_damage\": 1}", 30, null)]
    [InlineData("{\"inter_frequency\": 0}", 15, null)]
    [InlineData("{\"inter_frequency\": \"soon\"}", 15, "'inter_frequency' (\"soon\") is not a Int32")]
    [InlineData("{\"inter_frequency\": -5}", 15, "below 0")]
    [InlineData("{\"inter_frequency\": 60", 15, "is not valid JSON")]
    public void The_remote_interval_reaches_the_kit_and_a_bad_value_is_named_with_its_file_while_the_default_holds(string remote, int interval, string? warning)
    {
        using var w = new StartupWorld(remoteOverride: remote);
        w.TickUntilGame();

        Assert.Equal(interval, (int)w.Runtime.Services.Kit.Ads.MinimumSecondsBetweenInterstitials);
        Assert.Equal(interval, Prefs.GetInt(ABTestingManagerCustom.IntervalKey, -1));
        if (warning == null)
        {
            // No expected warning means no remote config warning at all, which also covers the
            // silent fallback for 0.
            Assert.False(w.Runtime.Log.Contains(LogLevel.Warning, "Remote config"));
            return;
        }
        Assert.True(w.Runtime.Log.Contains(LogLevel.Warning, warning));
        // The full path of the override file is checked for the wrong-type case only.
        if (warning.Contains("Int32")) Assert.True(w.Runtime.Log.Contains(LogLevel.Warning, Path.Combine(w.DataDir, KitRemoteConfig.OverrideFileName)));
    }

    [Fact]
    public void The_first_values_an_installation_receives_stay_on_the_next_run()
    {
        using var dir = new TempDataDir();
        // The inner block disposes the first world before the second opens the same directory, so
        // the second run starts from what the first one stored.
        using (var first = new StartupWorld(dataDir: dir.Path, remoteOverride: "{\"inputTouchModeIndex\": 0, \"inter_frequency\": 30}"))
        {
            first.TickUntilGame();
            Assert.Equal("0", Prefs.GetString(TouchKey));
            Assert.Single(first.Runtime.Services.Analytics.Events, e => e.Name == "AB value ");
        }
        using var second = new StartupWorld(dataDir: dir.Path, remoteOverride: "{\"inputTouchModeIndex\": 1, \"inter_frequency\": 60}");
        second.TickUntilGame();

        // The second run is offered 1 and 60 but must keep 0 and 30. It reports no A/B event
        // either, since the group was already settled.
        Assert.Equal("0", Prefs.GetString(TouchKey));
        Assert.DoesNotContain(second.Runtime.Services.Analytics.Events, e => e.Name == "AB value ");
        Assert.Equal(30f, second.Runtime.Services.Kit.Ads.MinimumSecondsBetweenInterstitials);
    }

    /// <summary>
    /// Only the production flavour starts with no coins and lets them be spent down; both others
    /// start with 5000 and switch coin reduction off.
    /// </summary>
    [Theory]
    [InlineData(BuildType.PRODUCTION, 0)]
    [InlineData(BuildType.TAMSEL_MARKETING, 5000)]
    [InlineData(BuildType.TAMSEL_QA, 5000)]
    public void The_flavour_chosen_at_start_survives_into_the_game_and_sets_the_coin_rules(BuildType build, int coins)
    {
        using var w = new StartupWorld(new StartupSettings(build, Tester: false));
        w.TickUntilGame();

        Assert.Equal(build, SpecialBuildManager.instance!.buildType);
        Assert.Equal(coins, Currency.Balance(CurrencyType.CASH));
        Assert.Equal(build != BuildType.PRODUCTION, SpecialBuildManager.disableCoinReduction);
    }

    [Fact]
    public void The_tester_build_opens_its_panel_once_and_starts_the_chosen_level_with_the_chosen_cheats()
    {
        using var w = new StartupWorld(new StartupSettings(BuildType.PRODUCTION, Tester: true));
        var gate = DebugPanelManagement.instance!;
        // Three seconds are plenty for the values to arrive with the default kit delay, so
        // whatever still holds the scene back is the panel.
        w.Host.TickSeconds(3f);

        // The values are in, yet the game waits for the tester.
        Assert.Equal(StartupScene.BuildIndex, w.Scene);
        Assert.True(gate.b && gate.panelDebug!.ActiveSelf);
        Assert.Equal(1, w.Runtime.Log.Lines.Count(l => l.Message.StartsWith("AdMediation debugger", System.StringComparison.Ordinal)));
        Assert.True(TesterKeys.Enabled);

        // The toggle and the text go together: the typed level counts from 1, so "12" becomes
        // index 11 in the game.
        gate.togglelevel!.IsOn = true;
        gate.inputFieldlevel!.Text = "12";
        // The cheat's row is found by its object name, and First throws if the panel has no such
        // row.
        w.Runtime.Objects.First(o => o.Name == "Invulnerable").GetComponentInChildren<Toggle>()!.IsOn = true;
        gate.StartGame();
        w.TickUntilGame(1f);
        w.Host.Tick(3);

        Assert.Equal(GameScene.BuildIndex, w.Scene);
        Assert.Equal(11, GameManagementMain.instance!.levelIndexDisplayed);
        Assert.Equal(1, DebugParametersManage.instance!.invulnerableMode);
        var health = ReferenceMaster.instance!.heroHealth!;
        // Read just before the blow, so the check compares against the hero's real health and
        // needs no fixed number.
        float before = health.currentHeath;
        health.DamageHeathBy(30f);
        Assert.Equal(before, health.currentHeath);
    }
}
