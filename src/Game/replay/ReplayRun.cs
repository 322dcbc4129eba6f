using System.IO;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Cli;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;

namespace Sidestrike.Game.Replay;

/// <summary>
/// Plays a recording back from the state it started in, in a data folder of its own so the player's save is never touched,
/// for as many frames as were recorded with their recorded times, then says whether it ended as recorded: exit 0 when
/// it did, 1 with what differs when not.
/// </summary>
internal static class ReplayRun
{
    public const int Mismatch = 1;

    public static int Headless(string path, ReplayRecording recording, TextWriter output, TextWriter error) =>
        Report(path, recording, PlayHeadless(recording, error), output, error);

    /// <summary>Plays <paramref name="recording"/> without a window; where it then stands.</summary>
    public static AttemptOutcome PlayHeadless(ReplayRecording recording, TextWriter error)
    {
        var input = new ReplayInput(recording.Frames);
        using var folder = new ReplayFolder(recording.Header);
        using var runtime = new Runtime(Options(recording, folder, input, null));
        var watch = Start(runtime, recording, error);
        while (runtime.Clock.FrameCount < recording.End.Frames)
        {
            runtime.Tick(input.NextFrameTime);
            watch.Observe();
        }
        return watch.Outcome();
    }

    /// <summary>
    /// In a window of the size the recording ends with (the game lays out for the recorded screen, so another size
    /// would stretch it), drawn as usual; with <paramref name="screenshot"/> the last frame is saved there.
    /// </summary>
    public static int Window(string path, ReplayRecording recording, WindowSettings window, string? screenshot, TextWriter output, TextWriter error)
    {
        var (width, height) = recording.ScreenSize() ?? (window.Width, window.Height);
        using var host = new RaylibHost(width, height, fullscreen: false, vsync: window.Fps != 0);
        if (window.FrameLog != null) host.LogFrames(window.FrameLog);
        var input = new ReplayInput(recording.Frames);
        using var folder = new ReplayFolder(recording.Header);
        using var runtime = new Runtime(Options(recording, folder, input, new RaylibAudioOutput()));
        runtime.TargetFrameRate = window.Fps;
        // Full screen follows the recorded store, as the recorded window did; --fps 0 drops vsync as it does for play.
        runtime.Display.HoldForRun(null, window.Fps == 0 ? false : null);
        host.Attach(runtime);
        var watch = Start(runtime, recording, error);
        while (runtime.Clock.FrameCount < recording.End.Frames && host.Step(input.NextFrameTime)) watch.Observe();
        if (runtime.Clock.FrameCount < recording.End.Frames)
        {
            error.WriteLine("Sidestrike: the window closed at frame " + runtime.Clock.FrameCount + " of the replay of '" + path + "', before its " + recording.End.Frames + ".");
            return Mismatch;
        }
        if (screenshot != null && !runtime.SaveScreenshot(screenshot)) return Mismatch;
        return Report(path, recording, watch.Outcome(), output, error);
    }

    private static RuntimeOptions Options(ReplayRecording recording, ReplayFolder folder, ReplayInput input, IAudioOutput? audio) => new()
    {
        Seed = recording.Header.Settings.Seed, DataDir = folder.Path, Input = input, Audio = audio, PlatformName = recording.Header.Settings.Platform,
        EchoLogToConsole = false, EchoProblemsToConsole = true, HookAssemblies = [typeof(ReplayRun).Assembly],
    };

    private static AttemptWatch Start(Runtime runtime, ReplayRecording recording, TextWriter error)
    {
        var header = recording.Header;
        if (header.Version != GameCommandLine.Version)
            error.WriteLine("Sidestrike: the replay was recorded by version " + header.Version + " and plays in " + GameCommandLine.Version + "; it may end differently.");
        var settings = header.Settings;
        runtime.Services.AdsMode = settings.Ads;
        runtime.Services.Consent.Required = settings.Consent;
        ReplayClock.Follow(runtime, header.StartUtc);
        Program.RegisterScenes(runtime, settings.Startup);
        runtime.Boot(StartupScene.BuildIndex);
        if (settings.Autoplay is AutoplaySkill skill)
        {
            var player = new SceneObject(runtime, "Autoplay") { SurvivesSceneLoad = true }.AddComponent<AutoplayPlayer>();
            player.UseSkill(SkillProfile.For(skill), settings.AutoplaySeed);
            player.takesRevive = settings.AutoplayRevives;
        }
        var watch = new AttemptWatch(runtime);
        watch.Observe();
        return watch;
    }

    private static int Report(string path, ReplayRecording recording, AttemptOutcome replayed, TextWriter output, TextWriter error)
    {
        string differences = replayed.DifferencesFrom(recording.End);
        if (differences.Length == 0)
        {
            output.WriteLine("Replay of '" + path + "' matches its recording: " + replayed + ".");
            return 0;
        }
        error.WriteLine("Sidestrike: the replay of '" + path + "' ends differently: " + differences + ".");
        return Mismatch;
    }
}
