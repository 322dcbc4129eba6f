using System;
using System.Diagnostics;
using Raylib_cs;
using Sidestrike.Game.Gallery;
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
    private const int WarmUpFrames = 120, Blocks = 5, FramesPerBlock = 120;

    public static void Run()
    {
        string? why = MissingDisplay();
        if (why != null)
        {
            Console.WriteLine("window: skipped: " + why);
            return;
        }
        RaylibHost host;
        try
        {
            host = new RaylibHost(Width, Height);
        }
        catch (NoDisplayException e)
        {
            Console.WriteLine("window: skipped: " + e.Message);
            return;
        }
        using (host) Measure(host);
    }

    private static void Measure(RaylibHost host)
    {
        // Draw cost only: no swap interval, and a target of 0 leaves raylib's frame limiter off for both paths.
        Rl.ClearWindowState(ConfigFlags.VSyncHint);
        using var runtime = new Runtime(new RuntimeOptions
        {
            InMemory = true, Input = host.Input, EchoLogToConsole = false, PlatformName = "Desktop", TargetFrameRate = 0,
        });
        host.Attach(runtime);
        GalleryScene.Register(runtime);
        runtime.Boot(GalleryScene.BuildIndex);
        // Warm up: JIT, batches merged, meshes and atlas uploaded, text laid out.
        GameBlock(host, WarmUpFrames, null);
        using var bare = new BareLoop(runtime);
        BareBlock(bare, WarmUpFrames, null);

        var gameTimes = new FrameStats();
        var bareTimes = new FrameStats();
        long gameBytes = 0, bareBytes = 0;
        for (int b = 0; b < Blocks; b++)
        {
            // Each path goes first in every other block, so a drift in machine speed does not favour one.
            if (b % 2 == 0)
            {
                gameBytes += GameBlock(host, FramesPerBlock, gameTimes);
                bareBytes += BareBlock(bare, FramesPerBlock, bareTimes);
            }
            else
            {
                bareBytes += BareBlock(bare, FramesPerBlock, bareTimes);
                gameBytes += GameBlock(host, FramesPerBlock, gameTimes);
            }
        }
        int frames = Blocks * FramesPerBlock;
        var (gameDraws, gameTriangles) = GameCounts(runtime);

        Console.WriteLine($"window: {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} window ({Rl.GetRenderWidth()}x{Rl.GetRenderHeight()} pixels), " +
            $"vsync {(Rl.IsWindowState(ConfigFlags.VSyncHint) ? "on" : "off")}, no FPS cap; {Blocks} alternating blocks of {FramesPerBlock} frames " +
            $"per path after {WarmUpFrames} warm-up frames each; frame = from the call to after the buffer swap");
        Console.WriteLine("window: game path = RaylibHost.Step on the gallery: runtime tick (animation, particles, UI layout) + SceneRenderer " +
            "(merged street, batched characters, outlines, blob shadows, decals, sky, particles, trail, arc line) + UI renderer " +
            "(atlas: panels, icons, text with shadow and outline) into an off-screen frame, copied to the window");
        Console.WriteLine($"window: bare path = snapshot after warm-up, straight into the window, backend's lit shader: {bare.OpaqueShapes:N0} opaque " +
            $"+ {bare.TransparentShapes} see-through shapes one draw each, {bare.Hulls:N0} outline hulls, {bare.Shadows} shadow discs; " +
            $"{bare.Panels} rounded rectangles, {bare.TextLines} text lines + {bare.TextShadows} drop shadows in {bare.FontName}; " +
            $"left out: sky gradient (cleared to the fog colour), particles, trail, arc line, {bare.IconsLeftOut} icons, text outlines");
        Console.WriteLine($"window: game frame mean {gameTimes.Mean:0.00} ms, p95 {gameTimes.Percentile(0.95f):0.00} ms; " +
            $"{gameDraws:N0} 3D draws, {gameTriangles:N0} triangles per frame (UI not counted: one atlas batch)");
        Console.WriteLine($"window: bare frame mean {bareTimes.Mean:0.00} ms, p95 {bareTimes.Percentile(0.95f):0.00} ms; " +
            $"{bare.DrawCalls:N0} 3D draws, {bare.Triangles:N0} triangles per frame (UI not counted: raylib's batch)");
        Console.WriteLine($"window: game/bare frame time ratio mean {gameTimes.Mean / bareTimes.Mean:0.00}, " +
            $"p95 {gameTimes.Percentile(0.95f) / bareTimes.Percentile(0.95f):0.00} (goal <= 1.25)");
        Console.WriteLine($"window: managed bytes per steady-state frame: game {gameBytes / (double)frames:0.###} (goal 0), " +
            $"bare {bareBytes / (double)frames:0.###}");
        if (gameBytes > 0)
        {
            long tickBytes = TickBlock(runtime, FramesPerBlock);
            Console.WriteLine($"window: of the game's, runtime.Tick alone (no drawing) allocates {tickBytes / (double)FramesPerBlock:0.###} bytes per frame");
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

    private static long BareBlock(BareLoop bare, int frames, FrameStats? times)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            bare.Frame();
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

    private static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "no display ($DISPLAY and $WAYLAND_DISPLAY are unset); run it under xvfb-run -a -s \"-screen 0 1280x720x24\"";
    }
}
