using Sidestrike.Game.Cli;
using Sidestrike.Game.Replay;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Autoplay;

/// <summary>Plays level attempts headless with the autoplay player and reports the tally as one JSON line.</summary>
public static class AutoplayRunner
{
    /// <summary>Game seconds after which the run stops even if the attempts are not done (a stuck game).</summary>
    private const float MaxSecondsPerAttempt = 400f;

    /// <summary>With <paramref name="record"/>, each attempt is recorded as a file in that folder.</summary>
    public static int Run(int levels, int seed, string? dataDir, AdsMode? ads = null, StartupSettings? startup = null, AutoplaySkill skill = AutoplaySkill.Expert, string? record = null)
    {
        // Stdout carries the tally alone; warnings and errors still reach the console, on stderr.
        using var host = HeadlessHost.Create(seed: seed, dataDir: dataDir, rethrow: false, echoProblems: true, hookAssemblies: typeof(Program).Assembly);
        if (ads is AdsMode mode) host.Runtime.Services.AdsMode = mode;
        AutoplayResult result;
        using (var progress = TerminalProgress.OnStandardError("levels", levels))
            result = Play(host, levels, startup, SkillProfile.For(skill), seed, watch: p => p.actionAttemptDone += _ => progress.Report(p.attempts), record: record);
        System.Console.WriteLine(result.ToJson());
        return 0;
    }

    /// <summary>
    /// Boots the start-up scene on <paramref name="host"/>, as a player's game starts, and plays until <paramref name="levels"/>
    /// attempts are over, with <paramref name="skill"/>'s hand (the expert's by default) drawn from <paramref name="seed"/>;
    /// without <paramref name="revive"/> the first loss ends an attempt.
    /// </summary>
    /// <param name="watch">Handed the player before the first frame, to hear its attempts.</param>
    /// <param name="record">The folder each attempt is recorded in, or null.</param>
    public static AutoplayResult Play(HeadlessHost host, int levels, StartupSettings? startup = null, SkillProfile? skill = null, int seed = 1, bool revive = true,
        System.Action<AutoplayPlayer>? watch = null, string? record = null)
    {
        var runtime = host.Runtime;
        startup ??= StartupSettings.Production;
        skill ??= SkillProfile.Expert;
        var recorder = record == null ? null : new ReplayRecorder(runtime, record, ReplaySettings.Of(runtime, skill.Skill, seed, startup, revive));
        StartupScene.Register(runtime, startup);
        GameScene.Register(runtime);
        host.Boot(StartupScene.BuildIndex);
        var player = new SceneObject(runtime, "Autoplay") { SurvivesSceneLoad = true }.AddComponent<AutoplayPlayer>();
        player.UseSkill(skill, seed);
        player.takesRevive = revive;
        watch?.Invoke(player);
        recorder?.AfterFrame();
        long maxFrames = (long)(levels * MaxSecondsPerAttempt / HeadlessHost.FrameTime);
        for (long f = 0; f < maxFrames && player.attempts < levels; f++)
        {
            host.Tick();
            recorder?.AfterFrame();
        }
        recorder?.Finish();
        return new AutoplayResult(player.attempts, player.won, player.lost, runtime.Clock.FrameCount, runtime.Clock.TotalTime, player.revived, player.saved)
        {
            LowestHealth = player.lowestHealth,
        };
    }
}
