using System;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Gallery;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Sidestrike.Bench;

/// <summary>
/// The gallery frame as the game draws it against a bare raylib loop drawing a snapshot of the same scene, in one
/// window, uncapped, in alternating blocks so that machine noise hits both alike.
/// </summary>
internal static class WindowBench
{
    private const int Width = 1280, Height = 720;
    private const int Blocks = 5, DefaultFrames = 120;
    private const string OutFolder = "bench/out";

    /// <summary>Measures the scene named after <c>--scene</c> in <paramref name="args"/>: <c>gallery</c> (the default) or <c>fight</c>.</summary>
    public static int Run(string[] args)
    {
        int at = Array.IndexOf(args, "--scene");
        string scene = at >= 0 && at + 1 < args.Length ? args[at + 1] : "gallery";
        if (scene is not ("gallery" or "fight"))
        {
            Console.Error.WriteLine("window: unknown scene '" + scene + "'; the scenes are gallery and fight");
            return 2;
        }
        // --frames N: warm-up frames and frames per block; the default measures, a few frames only check the run.
        int framesAt = Array.IndexOf(args, "--frames");
        int frames = DefaultFrames;
        if (framesAt >= 0 && (framesAt + 1 >= args.Length || !int.TryParse(args[framesAt + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
        {
            Console.Error.WriteLine("window: --frames takes a whole number of frames above 0");
            return 2;
        }
        string? why = MissingDisplay();
        if (why != null)
        {
            Console.WriteLine("window: skipped: " + why);
            return 0;
        }
        RaylibHost host;
        try
        {
            host = new RaylibHost(Width, Height);
        }
        catch (NoDisplayException e)
        {
            Console.WriteLine("window: skipped: " + e.Message);
            return 0;
        }
        using (host)
        {
            // Draw cost only: no swap interval, and a target of 0 leaves raylib's frame limiter off for both paths.
            Rl.ClearWindowState(ConfigFlags.VSyncHint);
            using var runtime = new Runtime(new RuntimeOptions
            {
                InMemory = true, Input = host.Input, EchoLogToConsole = false, PlatformName = "Desktop", TargetFrameRate = 0,
                // The game's start-up hooks, as the game's own window runs them.
                HookAssemblies = scene == "fight" ? [typeof(GameScene).Assembly] : [],
            });
            host.Attach(runtime);
            if (scene == "fight") MeasureFight(host, runtime, frames);
            else MeasureGallery(host, runtime, frames);
        }
        return 0;
    }

    private static void MeasureGallery(RaylibHost host, Runtime runtime, int frames)
    {
        GalleryScene.Register(runtime);
        runtime.Boot(GalleryScene.BuildIndex);
        // Warm up: JIT, batches merged, meshes and atlas uploaded, text laid out.
        GameBlock(host, frames, null);
        using var bare = new BareLoop(runtime);
        Block(bare.Frame, frames, null);
        var (gameTimes, bareTimes, gameBytes, bareBytes) = Alternate(host, bare.Frame, frames);
        int measured = Blocks * frames;
        var (gameDraws, gameTriangles) = GameCounts(runtime);

        Console.WriteLine($"window: {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} window ({Rl.GetRenderWidth()}x{Rl.GetRenderHeight()} pixels), " +
            $"vsync {(Rl.IsWindowState(ConfigFlags.VSyncHint) ? "on" : "off")}, no FPS cap; {Blocks} alternating blocks of {frames} frames " +
            $"per path after {frames} warm-up frames each; frame = from the call to after the buffer swap");
        Console.WriteLine("window: game path = RaylibHost.Step on the gallery: runtime tick (animation, particles, UI layout) + SceneRenderer " +
            "(merged street, batched characters, outlines, blob shadows, decals, sky, particles, trail, arc line) + UI renderer " +
            "(atlas: panels, icons, text with shadow and outline) straight into the window (through an off-screen frame only when its pixels differ from its size)");
        Console.WriteLine($"window: bare path = snapshot after warm-up, straight into the window, backend's lit shader: {bare.OpaqueShapes:N0} opaque " +
            $"+ {bare.TransparentShapes} see-through shapes one draw each, {bare.Hulls:N0} outline hulls, {bare.Shadows} shadow discs; " +
            $"{bare.Ui.Panels} rounded rectangles, {bare.Ui.TextLines} text lines + {bare.Ui.TextShadows} drop shadows in {bare.Ui.FontName}; " +
            $"{bare.Ui.Icons} icons as plain discs; left out: sky gradient (cleared to the fog colour), particles, trail, arc line, text outlines");
        Console.WriteLine($"window: game frame mean {gameTimes.Mean:0.00} ms, p95 {gameTimes.Percentile(0.95f):0.00} ms; " +
            $"{gameDraws:N0} 3D draws, {gameTriangles:N0} triangles per frame (UI not counted: one atlas batch)");
        Console.WriteLine($"window: bare frame mean {bareTimes.Mean:0.00} ms, p95 {bareTimes.Percentile(0.95f):0.00} ms; " +
            $"{bare.DrawCalls:N0} 3D draws, {bare.Triangles:N0} triangles per frame (UI not counted: raylib's batch)");
        Console.WriteLine($"window: game/bare frame time ratio mean {gameTimes.Mean / bareTimes.Mean:0.00}, " +
            $"p95 {gameTimes.Percentile(0.95f) / bareTimes.Percentile(0.95f):0.00} (goal <= 1.25)");
        Console.WriteLine($"window: managed bytes per steady-state frame: game {gameBytes / (double)measured:0.###} (goal 0), " +
            $"bare {bareBytes / (double)measured:0.###}");
        if (gameBytes > 0)
        {
            long tickBytes = TickBlock(runtime, frames);
            Console.WriteLine($"window: of the game's, runtime.Tick alone (no drawing) allocates {tickBytes / (double)frames:0.###} bytes per frame");
        }
    }

    /// <summary>Runs <paramref name="frames"/> game frames, adding each one's time to <paramref name="times"/>; returns the bytes allocated.</summary>
    private static long GameBlock(RaylibHost host, int frames, FrameStats? times)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            if (!host.Step()) throw new InvalidOperationException("The window was closed during the bench.");
            times?.Add((float)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// A late-level fight with <see cref="FrozenFight.Enemies"/> enemies, frozen, as the game draws it against <see cref="BareFight"/>
    /// drawing its snapshot; one JSON line of frame times, counts on stderr, a PNG of each side in bench/out/.
    /// </summary>
    private static void MeasureFight(RaylibHost host, Runtime runtime, int frames)
    {
        FrozenFight.Freeze(runtime);
        GameBlock(host, frames, null);
        runtime.SaveScreenshot(System.IO.Path.Combine(OutFolder, "fight-game.png"));
        using var bare = new BareFight(runtime);
        Block(() => bare.Frame(), frames, null);
        bare.Frame(System.IO.Path.Combine(OutFolder, "fight-bare.png"));
        var (gameTimes, bareTimes, gameBytes, bareBytes) = Alternate(host, () => bare.Frame(), frames);
        var (gameDraws, gameTriangles) = GameCounts(runtime);

        Console.Error.WriteLine($"window: fight on level {FrozenFight.Level}, {LiveFight.Alive} enemies alive; game: {runtime.Registry<DynamicBatch>().Count} character batches, " +
            $"{runtime.Registry<StaticBatch>().Count} street batches, {gameDraws:N0} 3D draws, {gameTriangles:N0} triangles");
        Console.Error.WriteLine($"window: bare: {bare.Characters} characters ({bare.SeenCharacters} in view), {bare.Tiles} tiles ({bare.SeenTiles} in view), " +
            $"{bare.Props} props, {bare.ShadowDiscs} shadows in one mesh, {bare.Particles} particles and {bare.TrailSegments} trail segments in one batch per texture, {bare.SeeThrough} see-through parts, " +
            $"{bare.Ui.Panels} panels, {bare.Ui.TextLines} text lines, {bare.Ui.Icons} icons as plain discs; {bare.DrawCalls:N0} 3D draws, {bare.Triangles:N0} triangles");
        Console.Error.WriteLine($"window: managed bytes per frame: game {gameBytes / (double)(Blocks * frames):0.###}, bare {bareBytes / (double)(Blocks * frames):0.###}");
        var inv = CultureInfo.InvariantCulture;
        float g50 = gameTimes.Percentile(0.5f), g95 = gameTimes.Percentile(0.95f), b50 = bareTimes.Percentile(0.5f), b95 = bareTimes.Percentile(0.95f);
        Console.WriteLine(string.Create(inv, $"{{\"scene\":\"fight\",\"game_p50\":{g50:0.00},\"game_p95\":{g95:0.00},\"bare_p50\":{b50:0.00},\"bare_p95\":{b95:0.00}," +
            $"\"ratio_p50\":{g50 / b50:0.00},\"ratio_p95\":{g95 / b95:0.00}}}"));
    }

    /// <summary>Game and bare frames in alternating blocks; each one's times and managed bytes allocated.</summary>
    private static (FrameStats Game, FrameStats Bare, long GameBytes, long BareBytes) Alternate(RaylibHost host, Action bareFrame, int frames)
    {
        var gameTimes = new FrameStats();
        var bareTimes = new FrameStats();
        long gameBytes = 0, bareBytes = 0;
        for (int b = 0; b < Blocks; b++)
        {
            // Each path goes first in every other block, so a drift in machine speed does not favour one.
            if (b % 2 == 0)
            {
                gameBytes += GameBlock(host, frames, gameTimes);
                bareBytes += Block(bareFrame, frames, bareTimes);
            }
            else
            {
                bareBytes += Block(bareFrame, frames, bareTimes);
                gameBytes += GameBlock(host, frames, gameTimes);
            }
        }
        return (gameTimes, bareTimes, gameBytes, bareBytes);
    }

    private static long Block(Action frame, int frames, FrameStats? times)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times?.Add((float)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The first cut of an allocation profile: the same frames ticked without any drawing.</summary>
    private static long TickBlock(Runtime runtime, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++) runtime.Tick(1f / 60f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Draws and triangles of one game frame, from the renderer's own counters: the host keeps its renderer to
    /// itself, so a second one draws the same scene once into a spare target.
    /// </summary>
    private static (int Draws, int Triangles) GameCounts(Runtime runtime)
    {
        int w = Rl.GetRenderWidth(), h = Rl.GetRenderHeight();
        var target = Rl.LoadRenderTexture(w, h);
        try
        {
            using var counter = new SceneRenderer();
            Rl.BeginTextureMode(target);
            counter.Draw(runtime, w, h);
            Rl.EndTextureMode();
            return (counter.DrawCalls, counter.Triangles);
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }

    /// <summary>Why no window can open here, or null when one can.</summary>
    internal static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "no display ($DISPLAY and $WAYLAND_DISPLAY are unset); run it under xvfb-run -a -s \"-screen 0 1280x720x24\"";
    }
}
