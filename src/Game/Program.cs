using System;
using System.Globalization;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Content;
using Sidestrike.Game.Gallery;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;

namespace Sidestrike.Game;

public static class Program
{
    private const string Usage =
        "usage: Sidestrike [--width W] [--height H] [--fullscreen] [--fps N] [--frame-log FILE] [--gallery] [--screenshot FILE] [--after SECONDS] " +
        "[--autoplay [--skill S] [--seed S]] [--ads ok|fail|nofill|slow|offline] [--consent required|not-required] [--build production|marketing|qa] [--tester] [--data-dir DIR] | " +
        "--headless [--frames N] [--gallery] [--consent C] [--build B] [--tester] [--data-dir DIR] | " +
        "--headless --autoplay --levels N [--seed S] [--skill novice|average|expert|random] [--ads MODE] [--build B] [--data-dir DIR]";

    public static int Main(string[] args)
    {
        int width = 1280, height = 720, frames = 600, levels = 0, seed = 1, fps = 60;
        float after = 1f;
        bool fullscreen = false, gallery = false, headless = false, afterGiven = false, autoplay = false;
        string? dataDir = null, screenshot = null, adsText = null, buildText = null, skillText = null, frameLog = null;
        bool fpsGiven = false;
        var skill = AutoplaySkill.Expert;
        var build = Services.BuildType.PRODUCTION;
        bool tester = false;
        var adsMode = AdsMode.Ok;
        bool adsGiven = false;
        bool? consent = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            int at = i;
            bool known = true;
            bool ok = a switch
            {
                "--width" => TryInt(args, ref i, 64, out width),
                "--height" => TryInt(args, ref i, 64, out height),
                "--frames" => TryInt(args, ref i, 0, out frames),
                "--levels" => TryInt(args, ref i, 1, out levels),
                "--seed" => TryInt(args, ref i, int.MinValue, out seed),
                "--autoplay" => autoplay = true,
                "--skill" => TryText(args, ref i, out skillText) && SkillProfile.TryParse(skillText, out skill),
                "--ads" => TryText(args, ref i, out adsText) && AdsModes.TryParse(adsText, out adsMode) && (adsGiven = true),
                "--consent" => TryConsent(args, ref i, out consent),
                "--after" => afterGiven = TryFloat(args, ref i, out after),
                "--screenshot" => TryText(args, ref i, out screenshot),
                "--data-dir" => TryText(args, ref i, out dataDir),
                "--build" => TryText(args, ref i, out buildText) && StartupSettings.TryParseBuild(buildText, out build),
                "--tester" => tester = true,
                "--fullscreen" => fullscreen = true,
                "--fps" => fpsGiven = TryInt(args, ref i, 0, out fps),
                "--frame-log" => TryText(args, ref i, out frameLog),
                "--gallery" => gallery = true,
                "--headless" => headless = true,
                _ => known = false,
            };
            if (!known) return Fail("unknown option '" + a + "'");
            if (!ok) return Fail(i == at ? a + " needs a value" : "bad value for " + a + ": '" + args[i] + "'");
        }
        // An empty name would quietly mean the default folder.
        if (dataDir?.Length == 0) return Fail("--data-dir needs a folder, not an empty name");
        if (headless && screenshot != null) return Fail("--screenshot needs the window; leave out --headless");
        if (headless && (fpsGiven || frameLog != null)) return Fail("--fps and --frame-log are for the window; leave out --headless");
        if (autoplay && gallery) return Fail("--autoplay plays the game, not the gallery");
        if (levels > 0 && !(headless && autoplay)) return Fail("--levels goes with --headless --autoplay");
        if (skillText != null && !autoplay) return Fail("--skill goes with --autoplay");
        if (tester && autoplay) return Fail("--tester opens the tester's panel, which --autoplay does not press");
        AdsMode? ads = adsGiven ? adsMode : null;
        var startup = new StartupSettings(build, tester);
        try
        {
            if (headless && autoplay) return levels > 0 ? AutoplayRunner.Run(levels, seed, dataDir, ads, startup, skill) : Fail("--headless --autoplay needs --levels N");
            return headless ? RunHeadless(frames, gallery, ads, consent, dataDir, startup) : RunWindow(new WindowSettings(width, height, fullscreen, fps, frameLog), gallery, autoplay ? SkillProfile.For(skill) : null, seed, ads, consent, screenshot, afterGiven ? after : (float?)null, dataDir, startup);
        }
        catch (ContentError e)
        {
            // The message names the file, the place and what was expected; a stack trace would only bury it.
            Console.Error.WriteLine("Sidestrike: " + e.Message);
            return 2;
        }
    }

    private static int RunHeadless(int frames, bool gallery, AdsMode? ads, bool? consent, string? dataDir, StartupSettings startup)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, PlatformName = "Headless", HookAssemblies = [typeof(Program).Assembly] });
        // The option wins over the stored setting for this run only.
        if (ads is AdsMode headlessAds) runtime.Services.AdsMode = headlessAds;
        if (consent is bool headlessConsent) runtime.Services.Consent.Required = headlessConsent;
        RegisterScenes(runtime, startup);
        runtime.Boot(gallery ? GalleryScene.BuildIndex : StartupScene.BuildIndex);
        for (int f = 0; f < frames; f++) runtime.Tick(1f / 60f);
        Console.WriteLine("{\"frames\":" + runtime.Clock.FrameCount.ToString(CultureInfo.InvariantCulture) +
            ",\"seconds\":" + runtime.Clock.TotalTime.ToString("0.###", CultureInfo.InvariantCulture) + "}");
        return 0;
    }

    private static int RunWindow(WindowSettings window, bool gallery, SkillProfile? autoplay, int seed, AdsMode? ads, bool? consent, string? screenshot, float? after, string? dataDir, StartupSettings startup)
    {
        // --fps 0: as fast as the machine draws, not held to the display either.
        using var host = new RaylibHost(window.Width, window.Height, window.Fullscreen, vsync: window.Fps != 0);
        if (window.FrameLog != null) host.LogFrames(window.FrameLog);
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDir = dataDir, Input = host.Input, Audio = new RaylibAudioOutput(), PlatformName = "Desktop", TargetFrameRate = window.Fps,
            HookAssemblies = [typeof(Program).Assembly],
        });
        if (ads is AdsMode windowAds) runtime.Services.AdsMode = windowAds;
        if (consent is bool windowConsent) runtime.Services.Consent.Required = windowConsent;
        host.Attach(runtime);
        RegisterScenes(runtime, startup);
        runtime.Boot(gallery ? GalleryScene.BuildIndex : StartupScene.BuildIndex);
        if (autoplay != null) new SceneObject(runtime, "Autoplay") { SurvivesSceneLoad = true }.AddComponent<AutoplayPlayer>().UseSkill(autoplay, seed);
        double stopAt = screenshot != null ? after ?? 1f : after ?? double.PositiveInfinity;
        while (host.Step())
        {
            if (runtime.Clock.TotalTime < stopAt) continue;
            if (screenshot == null) return 0;
            return runtime.SaveScreenshot(screenshot) ? 0 : 1;
        }
        return 0;
    }

    private static void RegisterScenes(Runtime runtime, StartupSettings startup)
    {
        StartupScene.Register(runtime, startup);
        GameScene.Register(runtime);
        GalleryScene.Register(runtime);
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine("Sidestrike: " + why);
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static bool TryText(string[] args, ref int i, out string? value)
    {
        value = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
        return value != null;
    }

    private static bool TryConsent(string[] args, ref int i, out bool? required)
    {
        required = null;
        if (!TryText(args, ref i, out var s) || s is not ("required" or "not-required")) return false;
        required = s == "required";
        return true;
    }

    private static bool TryInt(string[] args, ref int i, int min, out int value)
    {
        value = 0;
        return TryText(args, ref i, out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min;
    }

    private static bool TryFloat(string[] args, ref int i, out float value)
    {
        value = 0f;
        return TryText(args, ref i, out var s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0f;
    }
}
