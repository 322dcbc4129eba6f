using System;
using System.Diagnostics;
using System.IO;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The desktop window: opens it, ticks a runtime by real frame time, draws the views of its cameras with a target
/// texture, then its main camera's view and its canvases: straight into the window when its pixels match its units, else into
/// an off-screen frame of the window's pixel size that is then scaled onto it.
/// Full screen and vsync follow the runtime's display settings; F11 toggles full screen through them.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const string Title = "Sidestrike";
    private const int MinSize = 240;
    private Runtime? runtime;
    private SceneRenderer? scene;
    private RaylibUiRenderer? ui;
    private readonly RenderTargets targets = new();
    private RenderTexture2D frame;
    private bool hasFrame;
    private bool drawn;
    private int appliedFrameRate = -1;
    private bool windowFullscreen;
    private bool windowVSync;
    private long lastFrameStart;
    private FrameLog? frameLog;
    private bool disposed;
    private bool statsLogged;
    // Why the window is smaller than asked for, told to the log once a runtime is attached.
    private readonly string? sizeNote;

    /// <summary>
    /// Opens the window; <paramref name="width"/> and <paramref name="height"/> are in window units, cut down to
    /// the monitor's size where they exceed it. Without <paramref name="vsync"/> frames are not held to the display's refresh.
    /// Throws <see cref="NoDisplayException"/> where there is no display.
    /// </summary>
    public RaylibHost(int width = 1280, int height = 720, bool fullscreen = false, bool vsync = true)
    {
        using var probe = X11Display.Open(out string? why);
        if (why != null) throw new NoDisplayException("No window can open: " + why + ".");
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened small and hidden: the monitor's size is known only once there is a window, and a window far
        // beyond it is refused by the display server with an error that ends the process.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(vsync ? flags | ConfigFlags.VSyncHint : flags);
        windowVSync = vsync;
        Rl.InitWindow(Math.Min(width, MinSize), Math.Min(height, MinSize), Title);
        if (!Rl.IsWindowReady()) throw new NoDisplayException("The window could not be opened: is there a display?");
        int monitor = Rl.GetCurrentMonitor();
        int maxWidth = Rl.GetMonitorWidth(monitor), maxHeight = Rl.GetMonitorHeight(monitor);
        if (maxWidth > 0 && maxHeight > 0 && (width > maxWidth || height > maxHeight))
        {
            sizeNote = "Window size " + width + "x" + height + " is larger than the monitor (" + maxWidth + "x" + maxHeight + "); using " +
                Math.Min(width, maxWidth) + "x" + Math.Min(height, maxHeight) + ".";
            width = Math.Min(width, maxWidth);
            height = Math.Min(height, maxHeight);
        }
        Rl.SetWindowSize(width, height);
        if (maxWidth > 0 && maxHeight > 0) Rl.SetWindowPosition((maxWidth - width) / 2, (maxHeight - height) / 2);
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        Rl.SetWindowMinSize(MinSize, MinSize);
        // Escape belongs to the game (pause, back), not to raylib's quit.
        Rl.SetExitKey(KeyboardKey.Null);
        if (fullscreen) Rl.ToggleBorderlessWindowed();
        windowFullscreen = fullscreen;
    }

    public RaylibInputSource Input { get; } = new();
    public FrameStats Stats { get; } = new();

    /// <summary>Shows <paramref name="icon"/> as the window's icon; the window keeps its own copy.</summary>
    public void SetIcon(Texture icon) => RgbaPixels.WithImage(icon, Rl.SetWindowIcon);

    /// <summary>Writes one CSV row a frame to <paramref name="path"/> from now on.</summary>
    public void LogFrames(string path)
    {
        frameLog?.Dispose();
        frameLog = new FrameLog(path);
    }

    /// <summary>Draws <paramref name="world"/> from now on and lets it save screenshots; loads the GPU resources.</summary>
    public void Attach(Runtime world)
    {
        if (runtime != null) throw new InvalidOperationException("The window shows one runtime.");
        runtime = world;
        scene = new SceneRenderer();
        ui = new RaylibUiRenderer(world, targets);
        ui.Load();
        world.ScreenshotWriter = SaveFrame;
        // The runtime closes its log when it is disposed, which may come before the window closes.
        world.Closing += LogStats;
        if (sizeNote != null) world.Log.Warning(sizeNote);
    }

    /// <summary>
    /// Runs one frame: input, game tick, drawing. False once the window was asked to close. A given
    /// <paramref name="frameTime"/> is ticked instead of the measured one, so a replay steps as its recording did.
    /// </summary>
    public bool Step(float? frameTime = null)
    {
        if (runtime == null || scene == null || ui == null) throw new InvalidOperationException("Attach a runtime first.");
        if (Rl.WindowShouldClose() || runtime.QuitRequested) return false;
        long start = Stopwatch.GetTimestamp();
        if (lastFrameStart != 0)
        {
            // The frame that just ended: its time and what the scene sent.
            float ms = (float)Stopwatch.GetElapsedTime(lastFrameStart, start).TotalMilliseconds;
            Stats.Add(ms, scene.DrawCalls, scene.Triangles);
            frameLog?.Write(ms, scene.DrawCalls, scene.Triangles);
        }
        lastFrameStart = start;

        if (Rl.IsKeyPressed(KeyboardKey.F11) && !runtime.Ui.KeysCaptured) runtime.Display.SetFullscreen(!runtime.Display.Fullscreen);
        FollowDisplay(runtime.Display);
        if (runtime.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = runtime.TargetFrameRate;
            Rl.SetTargetFPS(Math.Max(appliedFrameRate, 0));
        }
        // A stall (a dragged window, a breakpoint) must not become one giant step.
        runtime.Tick(frameTime ?? Math.Clamp(Rl.GetFrameTime(), 0f, 0.1f));

        int width = Math.Max(Rl.GetRenderWidth(), 1), height = Math.Max(Rl.GetRenderHeight(), 1);
        drawn = true;
        if (width == Rl.GetScreenWidth() && height == Rl.GetScreenHeight())
        {
            // No scaling to do: the copy through an off-screen frame would cost a full-screen pass for nothing.
            scene.DrawTargets(runtime, targets);
            Rl.BeginDrawing();
            scene.Draw(runtime, width, height);
            ui.Draw(width, height);
            Rl.EndDrawing();
            return true;
        }
        DrawOffScreen(width, height);

        Rl.BeginDrawing();
        Rl.ClearBackground(RlColor.Black);
        // Frame pixels map onto window units; raylib's own high-density scaling after a resize is unreliable.
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(frame.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(0, 0, Rl.GetScreenWidth(), Rl.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rl.EndDrawing();
        return true;
    }

    /// <summary>The whole view into the off-screen frame, made or remade at <paramref name="width"/> × <paramref name="height"/>.</summary>
    private void DrawOffScreen(int width, int height)
    {
        EnsureFrame(width, height);
        scene!.DrawTargets(runtime!, targets);
        Rl.BeginTextureMode(frame);
        scene.Draw(runtime!, width, height);
        ui!.Draw(width, height);
        Rl.EndTextureMode();
    }

    private void FollowDisplay(DisplaySettings display)
    {
        if (display.Fullscreen != windowFullscreen)
        {
            Rl.ToggleBorderlessWindowed();
            windowFullscreen = display.Fullscreen;
        }
        if (display.VSync == windowVSync) return;
        if (display.VSync) Rl.SetWindowState(ConfigFlags.VSyncHint);
        else Rl.ClearWindowState(ConfigFlags.VSyncHint);
        windowVSync = display.VSync;
    }

    private void EnsureFrame(int width, int height)
    {
        if (hasFrame && frame.Texture.Width == width && frame.Texture.Height == height) return;
        if (hasFrame) Rl.UnloadRenderTexture(frame);
        frame = Rl.LoadRenderTexture(width, height);
        Rl.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
        hasFrame = true;
    }

    /// <summary>
    /// Writes the frame to <paramref name="path"/> as a PNG, creating its folder. The window's own buffer cannot be
    /// read back once shown, so the view is drawn once more off screen, from the same state as the last frame.
    /// </summary>
    private bool SaveFrame(string path)
    {
        if (!drawn)
        {
            runtime?.Log.Warning("No frame has been drawn yet to save as '" + path + "'.");
            return false;
        }
        DrawOffScreen(Math.Max(Rl.GetRenderWidth(), 1), Math.Max(Rl.GetRenderHeight(), 1));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Rl.LoadImageFromTexture(frame.Texture);
        // Render textures are stored bottom row first; blending also leaves alpha below 1, which a PNG would keep.
        Rl.ImageFlipVertical(ref image);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        if (!ok) runtime?.Log.Error("The screenshot could not be written to '" + path + "'.");
        return ok;
    }

    // The closing stats line, once.
    private void LogStats()
    {
        if (statsLogged || runtime == null || scene == null || Stats.Frames == 0) return;
        statsLogged = true;
        runtime.Log.Info("Window: " + Stats + "; last frame " + scene.DrawCalls + " draws, " + scene.Triangles + " triangles");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (runtime != null)
        {
            runtime.ScreenshotWriter = null;
            runtime.Closing -= LogStats;
            LogStats();
        }
        frameLog?.Dispose();
        ui?.Unload();
        scene?.Dispose();
        targets.Dispose();
        if (hasFrame) Rl.UnloadRenderTexture(frame);
        Rl.CloseWindow();
    }
}
