/*
 * Hands the command line to GameCommandLine.Run with Start as its callback, and Start picks a
 * single way to run: write the icon, play back a replay, autoplay without a window, or drive the
 * game headless or in a window. The last two build a Runtime, apply the run's overrides, create
 * the optional recorder, register the scenes and only then boot. From there the recorder is called
 * once after boot and once after each frame, and is finished at the end. The int each path returns
 * travels back through Start as its result.
 */
using System;
using System.Globalization;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Cli;
using Sidestrike.Game.Content;
using Sidestrike.Game.Gallery;
using Sidestrike.Game.Replay;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;

namespace Sidestrike.Game;

public static class Program
{
    public static int Main(string[] args) => GameCommandLine.Run(args, Console.Out, Console.Error, Start);

    /// <summary>
    /// The order of the tests decides when several options are set: the icon beats a replay, and a
    /// replay beats autoplay. With Replay, Headless and Autoplay all given, the replay runs
    /// headless. Content errors return 2, a missing display 1.
    /// </summary>
    private static int Start(GameOptions o)
    {
        if (o.WriteIcon != null) return WriteIcon(o.WriteIcon);
        try
        {
            if (o.Replay != null)
                return o.Headless ? ReplayRun.Headless(o.ReplayFile!, o.Replay, Console.Out, Console.Error)
                    : ReplayRun.Window(o.ReplayFile!, o.Replay, o.Window, o.Screenshot, Console.Out, Console.Error);
            // Autoplay has a runner of its own only without a window; in a window it becomes a
            // component that RunWindow adds to the running game.
            if (o.Headless && o.Autoplay) return AutoplayRunner.Run(o.Levels, o.Seed, o.DataDir, o.Ads, o.Startup, o.Skill, o.Record);
            return o.Headless ? RunHeadless(o.Frames, o.Gallery, o.Ads, o.Consent, o.DataDir, o.Startup, o.Record, o.Verbose)
                : RunWindow(o.Window, o.Gallery, o.Autoplay ? o.Skill : null, o.Seed, o.Ads, o.Consent, o.Screenshot, o.After, o.DataDir, o.Startup, o.Record, o.Verbose);
        }
        catch (ContentError e)
        {
            // The message names the file, the place and what was expected; a stack trace would only bury it.
            Console.Error.WriteLine("Sidestrike: " + e.Message);
            return 2;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("Sidestrike: " + e.Message + " --headless runs the game without a window.");
            return 1;
        }
    }

    // The desktop entry's picture, the same one the window shows.
    private static int WriteIcon(string path)
    {
        if (TexturePng.Write(GameIcon.Paint(), path)) return 0;
        Console.Error.WriteLine("Sidestrike: the icon could not be written to '" + path + "'.");
        return 1;
    }

    private static int RunHeadless(int frames, bool gallery, AdsMode? ads, bool? consent, string? dataDir, StartupSettings startup, string? record, bool verbose)
    {
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDir = dataDir, PlatformName = "Headless", HookAssemblies = [typeof(Program).Assembly],
            EchoLogToConsole = verbose, EchoProblemsToConsole = true,
        });
        // The option wins over the stored setting for this run only.
        if (ads is AdsMode headlessAds) runtime.Services.AdsMode = headlessAds;
        if (consent is bool headlessConsent) runtime.Services.Consent.Required = headlessConsent;
        // Created after the overrides, so the settings are taken from a runtime that already
        // carries them. No bot plays here, hence the null skill and seed 0.
        var recorder = record == null ? null : new ReplayRecorder(runtime, record, ReplaySettings.Of(runtime, null, 0, startup));
        RegisterScenes(runtime, startup);
        runtime.Boot(gallery ? GalleryScene.BuildIndex : StartupScene.BuildIndex);
        // Covers the state right after boot, before any tick, so 3 frames make 4 calls.
        recorder?.AfterFrame();
        for (int f = 0; f < frames; f++)
        {
            // The step is fixed, not measured: 600 frames pass in 10 seconds of game time however
            // fast the machine is.
            runtime.Tick(1f / 60f);
            recorder?.AfterFrame();
        }
        recorder?.Finish();
        // The invariant culture keeps the decimal point, so 1.5 seconds never prints as 1,5 and
        // breaks the JSON.
        Console.WriteLine("{\"frames\":" + runtime.Clock.FrameCount.ToString(CultureInfo.InvariantCulture) +
            ",\"seconds\":" + runtime.Clock.TotalTime.ToString("0.###", CultureInfo.InvariantCulture) + "}");
        return 0;
    }

    private static int RunWindow(WindowSettings window, bool gallery, AutoplaySkill? autoplay, int seed, AdsMode? ads, bool? consent, string? screenshot, float? after, string? dataDir,
        StartupSettings startup, string? record, bool verbose)
    {
        // --fps 0: as fast as the machine draws, not held to the display either.
        using var host = new RaylibHost(window.Width, window.Height, window.Fullscreen, vsync: window.Fps != 0);
        host.SetIcon(GameIcon.Paint(GameIcon.WindowSize));
        if (window.FrameLog != null) host.LogFrames(window.FrameLog);
        // Declared after the host whose input it uses, so it is disposed first, while the host
        // still exists.
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDir = dataDir, Input = host.Input, Audio = new RaylibAudioOutput(), PlatformName = "Desktop", TargetFrameRate = window.Fps,
            HookAssemblies = [typeof(Program).Assembly],
            // A player's terminal hears of problems; the log file keeps every line.
            EchoLogToConsole = verbose, EchoProblemsToConsole = true,
        });
        if (ads is AdsMode windowAds) runtime.Services.AdsMode = windowAds;
        runtime.Display.HoldForRun(window.Fullscreen ? true : null, window.Fps == 0 ? false : null);
        if (consent is bool windowConsent) runtime.Services.Consent.Required = windowConsent;
        host.Attach(runtime);
        var recorder = record == null ? null : new ReplayRecorder(runtime, record, ReplaySettings.Of(runtime, autoplay, seed, startup));
        RegisterScenes(runtime, startup);
        runtime.Boot(gallery ? GalleryScene.BuildIndex : StartupScene.BuildIndex);
        // A null skill adds no bot. The object must survive scene loads to keep playing from level
        // to level, and its seed is the one given to the recorder's settings.
        if (autoplay is AutoplaySkill skill) new SceneObject(runtime, "Autoplay") { SurvivesSceneLoad = true }.AddComponent<AutoplayPlayer>().UseSkill(SkillProfile.For(skill), seed);
        recorder?.AfterFrame();
        // A screenshot without a time is taken at 1 second; with neither option the limit is
        // infinite and the loop runs until Step returns false.
        double stopAt = screenshot != null ? after ?? 1f : after ?? double.PositiveInfinity;
        try
        {
            while (host.Step())
            {
                recorder?.AfterFrame();
                if (runtime.Clock.TotalTime < stopAt) continue;
                if (screenshot == null) return 0;
                return runtime.SaveScreenshot(screenshot) ? 0 : 1;
            }
            return 0;
        }
        finally
        {
            // Runs on the returns inside the loop and on exceptions too, before the runtime and
            // host are disposed.
            recorder?.Finish();
        }
    }

    /// <summary>
    /// Must come before Boot, which is given the build index of one of these scenes.
    /// </summary>
    internal static void RegisterScenes(Runtime runtime, StartupSettings startup)
    {
        StartupScene.Register(runtime, startup);
        GameScene.Register(runtime);
        GalleryScene.Register(runtime);
    }
}
