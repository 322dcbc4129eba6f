/*
 * Shows that a recorded run plays back to the same end state. Runs come from autoplay or from
 * scripted input on a headless host, are written as files to a temporary folder, loaded with
 * ReplayRecording and played again by ReplayRun, whose outcome is compared with the recorded one.
 * A recorder used by hand needs AfterFrame after every frame and Finish before its file is loaded.
 * The last two tests cover an outcome that differs and a folder that cannot be written.
 */
using System.IO;
using System.Linq;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Replay;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Sidestrike.Game.Tests.Replay;

public sealed class ReplayTests(ITestOutputHelper output)
{
    /// <summary>
    /// The rows vary skill, seed, number of levels, remote settings, a saved game and revival, so
    /// each way a run can branch is replayed at least once.
    /// </summary>
    [Theory]
    [InlineData(AutoplaySkill.Expert, 1, 2, null, false, true)]
    [InlineData(AutoplaySkill.Novice, 3, 3, """{"difficulty_damage": 1}""", false, true)]
    [InlineData(AutoplaySkill.Average, 2, 2, null, false, true)]
    [InlineData(AutoplaySkill.Random, 5, 2, null, true, false)]
    public void Recorded_autoplay_attempts_replay_to_the_same_end_and_recording_changes_nothing(AutoplaySkill skill, int seed, int levels, string? remoteOverride, bool returning,
        bool revive)
    {
        using var replays = new TempDataDir();
        AutoplayResult Play(string? record)
        {
            // Each run gets its own data folder, so the second cannot start from what the first
            // one saved.
            using var data = new TempDataDir();
            // The override file is written before the host is created on that folder, so it is
            // there from the start of the run.
            if (remoteOverride != null) File.WriteAllText(Path.Combine(data.Path, KitRemoteConfig.OverrideFileName), remoteOverride);
            using var host = HeadlessHost.Create(seed: seed, dataDir: data.Path, hookAssemblies: typeof(GameScene).Assembly);
            if (returning)
            {
                // A returning player: coins for the shop, a level hard enough to lose.
                host.Runtime.Store.SetFloat(AccountsManager.BalanceKey, 900f);
                host.Runtime.Store.SetInt(GameManagementMain.LevelKey, 24);
            }
            return AutoplayRunner.Play(host, levels, skill: SkillProfile.For(skill), seed: seed, revive: revive, record: record);
        }
        var plain = Play(null);
        var recorded = Play(replays.Path);
        // Same seed and same start, once without a recorder and once with: a difference here means
        // that recording itself disturbed the game.
        Assert.Equal(plain, recorded);

        // Sorted by name, as the folder listing promises no order and the last file is taken below
        // as the last one played.
        var files = Directory.GetFiles(replays.Path).Order().ToArray();
        Assert.Equal(levels, files.Length);
        var last = ReplayRecording.Load(files[^1]);
        // The last recording's frame count equals that of the whole run, not of its final level
        // alone.
        Assert.Equal(recorded.Frames, last.End.Frames);
        // The override text travels in the header, and is null when there was none, so a replay
        // does not need the old data folder.
        Assert.Equal(remoteOverride, last.Header.RemoteConfig);
        foreach (string file in files)
        {
            var recording = ReplayRecording.Load(file);
            output.WriteLine(Path.GetFileName(file) + ": " + recording.End);
            Assert.Equal(recording.End, ReplayRun.PlayHeadless(recording, TextWriter.Null));
        }
    }

    [Fact]
    public void A_fight_played_with_taps_keys_and_a_pad_replays_to_the_same_end()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 5, hookAssemblies: typeof(GameScene).Assembly);
        // The recorder exists before the scenes are registered and the game boots, so no frame
        // goes by unrecorded.
        var recorder = new ReplayRecorder(host.Runtime, dir.Path, ReplaySettings.Of(host.Runtime, null, 0, StartupSettings.Production));
        Program.RegisterScenes(host.Runtime, StartupSettings.Production);
        host.Boot(StartupScene.BuildIndex);
        // Booting counts as a frame of its own. Leaving this call out would set the recording one
        // frame apart from the run.
        recorder.AfterFrame();
        void Tick(int frames)
        {
            // Pairs each tick with the recorder's call; ticking the host directly would leave gaps
            // in the recording.
            for (int i = 0; i < frames; i++)
            {
                host.Tick();
                recorder.AfterFrame();
            }
        }
        // The pattern is also true while the instance is still null, so the loop covers the time
        // before the control exists, for at most 1200 frames.
        for (int i = 0; i < 1200 && GameStatesControl.instance is not { gameStateCurrent: GameStates.MenuIdle }; i++) Tick(1);
        Tick(30);
        var start = host.Runtime.Objects.First(o => o.Name == "Start Button" && o.ActiveInHierarchy).GetComponent<RectTransform>()!.Rect;
        host.Input.Tap(start.X + start.Width / 2f, start.Y + start.Height / 2f);
        // Standing still a while first, so the enemies land blows.
        Tick(600);
        host.Input.PadConnect(name: "Test Pad");
        // The "or" belongs to the pattern, so the limit of 120 rounds holds for both states. At 12
        // frames a round that is at most 1440 frames.
        for (int i = 0; i < 120 && GameStatesControl.instance!.gameStateCurrent is GameStates.LevelStart or GameStates.GamePlay; i++)
        {
            // Four rounds make a cycle: pad button, stick pushed left and let go, key A, key D.
            if (i % 4 == 0) host.Input.TapPad(PadButton.FaceRight);
            else if (i % 4 == 1) host.Input.PadStick(-0.8f, 0.1f).PadStick(0f, 0f);
            else host.Input.TapKey(i % 4 == 2 ? Key.A : Key.D);
            Tick(12);
        }
        host.Input.PadTrigger(right: true, 0.9f).PadTrigger(right: true, 0f);
        Tick(240);
        // Finish must come before the file is read; Written then lists the single recording.
        recorder.Finish();

        var recording = ReplayRecording.Load(Assert.Single(recorder.Written));
        output.WriteLine(recording.End.ToString());
        // These checks guard the comparison below: if a kind of input had never been recorded, two
        // equal outcomes would say nothing about it. The list pattern matches a frame with D as
        // its only key.
        Assert.Contains(recording.Frames, f => f.Keys is ["D"]);
        Assert.Contains(recording.Frames, f => f.Down == true);
        Assert.Contains(recording.Frames, f => f.PadButtons is ["FaceRight"]);
        Assert.Contains(recording.Frames, f => f.Sx == -0.8f);
        Assert.Equal(recording.End, ReplayRun.PlayHeadless(recording, TextWriter.Null));
    }

    [Fact]
    public void A_replay_that_ends_otherwise_says_what_differs_and_exits_1()
    {
        using var dir = new TempDataDir();
        using (var host = HeadlessHost.Create(hookAssemblies: typeof(GameScene).Assembly))
            AutoplayRunner.Play(host, 1, record: dir.Path);
        string file = Assert.Single(Directory.GetFiles(dir.Path));
        var lines = File.ReadAllLines(file);
        var end = ReplayRecording.Load(file).End;
        // The outcome is the file's last line. Only its balance is raised, by 5, and the input
        // stays as it was, so the replay can differ in that one value.
        lines[^1] = ReplayRecording.EndLine(end with { Balance = end.Balance + 5f });
        File.WriteAllLines(file, lines);

        var error = new StringWriter();
        Assert.Equal(ReplayRun.Mismatch, ReplayRun.Headless(file, ReplayRecording.Load(file), TextWriter.Null, error));
        // The message gives the replay's own value first and the recorded one in brackets.
        Assert.Contains("balance " + end.Balance + " (recorded " + (end.Balance + 5f) + ")", error.ToString());
    }

    [Fact]
    public void A_folder_that_takes_no_files_costs_one_warning_and_the_game_plays_on()
    {
        using var dir = new TempDataDir();
        string notAFolder = Path.Combine(dir.Path, "taken");
        // A plain file takes the path where the folder should be, so no folder can be made there.
        File.WriteAllText(notAFolder, "");
        using var host = HeadlessHost.Create(hookAssemblies: typeof(GameScene).Assembly);
        var result = AutoplayRunner.Play(host, 2, record: notAFolder);
        Assert.Equal(2, result.Levels);
        // Two levels are played but exactly one warning is allowed: the failure is reported once,
        // not again for each recording.
        Assert.Single(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Replays cannot be written to '" + notAFolder + "'", System.StringComparison.Ordinal));
    }
}
