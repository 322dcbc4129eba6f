using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Raylib_cs;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;
using Rl = Raylib_cs.Raylib;

namespace Sidestrike.Bench;

/// <summary>
/// The memory anchor: a bare raylib window at 60 frames a second drawing the frozen fight's snapshot for a while, as a
/// careful raylib program would hold it, without the game around it. Prints one JSON line of resident-set peaks.
/// </summary>
internal static class BareWindowBench
{
    private const int Width = 1280, Height = 720, FrameRate = 60;
    private const float DefaultSeconds = 60f;

    public static int Run(string[] args)
    {
        int at = Array.IndexOf(args, "--seconds");
        float seconds = DefaultSeconds;
        if (at >= 0 && (at + 1 >= args.Length || !float.TryParse(args[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || seconds <= 0f))
        {
            Console.Error.WriteLine("bare-window: --seconds takes a number of seconds above 0");
            return 2;
        }
        string? why = WindowBench.MissingDisplay();
        if (why != null)
        {
            Console.WriteLine("bare-window: skipped: " + why);
            return 0;
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "bare fight");
        Rl.SetTargetFPS(FrameRate);
        BareFight bare;
        // The snapshot is taken from a windowless game that is then let go: the bare program keeps only what it draws.
        using (var runtime = new Runtime(new RuntimeOptions
        {
            InMemory = true, EchoLogToConsole = false, PlatformName = "Desktop", HookAssemblies = [typeof(GameScene).Assembly],
        }))
        {
            FrozenFight.Freeze(runtime);
            bare = new BareFight(runtime);
        }
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        long setupPeak = PeakResident(reset: true);
        long until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        int frames = 0;
        while (Stopwatch.GetTimestamp() < until && !Rl.WindowShouldClose())
        {
            bare.Frame();
            frames++;
        }
        long loopPeak = PeakResident(reset: false);
        bare.Dispose();
        Rl.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"seconds\":{seconds:0.#},\"frames\":{frames},\"setup_peak_mb\":{Mb(setupPeak):0.0},\"loop_peak_mb\":{Mb(loopPeak):0.0}}}"));
        return 0;
    }

    /// <summary>The process's highest resident set so far (Linux's VmHWM; elsewhere the working set's peak); <paramref name="reset"/> starts a new one.</summary>
    private static long PeakResident(bool reset)
    {
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;
        if (OperatingSystem.IsLinux())
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    peak = long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
            // Writing 5 there resets the high-water mark to the current resident set.
            if (reset) File.WriteAllText("/proc/self/clear_refs", "5");
        }
        return peak;
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}
