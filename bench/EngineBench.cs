/*
 * Prints the engine's running costs to the console, each beside its goal where it has one; a
 * missed goal is only reported, not failed. Run first has PerUpdate compare component updates with
 * a plain loop, on hosts of its own. It then times a mixed scene on a fresh host, and last the
 * writes to a store in a temporary folder. Each measurement follows a warm-up, so that one-off
 * costs stay out of the figures.
 */
using System;
using System.Diagnostics;
using System.IO;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>
/// Headless frame rate, steady-state allocation, the cost of one component update against a plain loop doing the
/// same work, and a burst of store writes.
/// </summary>
internal static class EngineBench
{
    private const int Paired = 1000;

    public static void Run()
    {
        PerUpdate();
        using var host = HeadlessHost.Create(seed: 1);
        for (int i = 0; i < 200; i++)
        {
            var o = new SceneObject(host.Runtime, "spinner", null);
            o.AddComponent<Spinner>();
        }
        for (int i = 0; i < 20; i++) host.Spawn<Pulser>();

        host.Tick(600); // warm up: JIT, first starts, list growth
        const int frames = 60_000;
        // This counter covers the calling thread only, so work on other threads would not show.
        // Spread over 60,000 frames, a single stray 600-byte allocation reads as 0.01 bytes a
        // frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Tick(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"engine: headless ticks/s with 200 updating components + 20 routines: {frames / sw.Elapsed.TotalSeconds:N0}");
        Console.WriteLine($"engine: managed bytes per steady-state frame: {bytes / (double)frames:0.###} (goal 0)");

        // The process id keeps benches running at the same time out of each other's folders.
        var dir = Path.Combine(Path.GetTempPath(), "sidestrike-bench-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(dir);
            using var log = new PlatformLog(null, echoToConsole: false);
            using var store = PreferenceStore.Open(dir, log);
            // Pays the first-call costs under other names, so the burst below still writes keys
            // that are new to the store.
            for (int i = 0; i < 100; i++) store.SetInt("warm" + i, i);
            // Built ahead of the clock, so that joining the strings is not timed as part of the
            // writes.
            var keys = new string[100];
            for (int i = 0; i < keys.Length; i++) keys[i] = "burst" + i;
            var burst = Stopwatch.StartNew();
            for (int i = 0; i < keys.Length; i++) store.SetInt(keys[i], i);
            burst.Stop();
            if (store.FilePath == null) throw new InvalidOperationException("The store fell back to memory; the burst measured nothing.");
            Console.WriteLine($"engine: 100 store writes in a burst: {burst.Elapsed.TotalMilliseconds:0.00} ms (goal well under one 16.7 ms frame)");
            // A coin landing: one float written to the balance key.
            store.SetFloat("balance", 1f);
            // The key already exists by now, so these 100 writes measure overwriting a value, not
            // adding one.
            long writeBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) store.SetFloat("balance", i);
            Console.WriteLine($"engine: managed bytes per store write: {(GC.GetAllocatedBytesForCurrentThread() - writeBefore) / 100.0:0.#} (goal 0)");
        }
        finally
        {
            // The store is disposed on leaving the try block, but pooled connections can still
            // hold the database file open, which would make the delete fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Nanoseconds per component update: a frame with <see cref="Paired"/> spinners less an empty frame, against
    /// <see cref="Paired"/> plain spinners stepped by a for loop, in one process.
    /// </summary>
    private static void PerUpdate()
    {
        using var empty = HeadlessHost.Create(seed: 1);
        using var host = HeadlessHost.Create(seed: 1);
        var plain = new PlainSpinner[Paired];
        for (int i = 0; i < Paired; i++)
        {
            new SceneObject(host.Runtime, "spinner", null).AddComponent<Spinner>();
            // The plain spinners' transforms belong to the empty host, whose objects carry no
            // spinner component; its frame is thus the baseline to subtract.
            plain[i] = new PlainSpinner(new SceneObject(empty.Runtime, "plain", null).Transform);
        }
        host.Tick();
        void Plain(int frames)
        {
            for (int f = 0; f < frames; f++)
                for (int i = 0; i < plain.Length; i++) plain[i].Step(HeadlessHost.FrameTime);
        }
        Rounds.WarmUp(host.Tick, 20);
        Rounds.WarmUp(empty.Tick, 20);
        Rounds.WarmUp(Plain, 20);
        // Microseconds to nanoseconds. If a full frame took 12 µs and an empty one 2 µs, the
        // difference of 10,000 ns over 1000 spinners would be 10 ns each.
        double engineNs = Rounds.MedianMicroseconds(host.Tick, 20) * 1000;
        double emptyNs = Rounds.MedianMicroseconds(empty.Tick, 20) * 1000;
        double plainNs = Rounds.MedianMicroseconds(Plain, 20) * 1000;
        // The plain loop has no frame around it, so nothing is subtracted from its time.
        double perUpdate = (engineNs - emptyNs) / Paired, perPlain = plainNs / Paired;
        Console.WriteLine($"engine: one component update {perUpdate:0.0} ns, the same work in a plain loop {perPlain:0.0} ns: " +
                          $"{perUpdate / perPlain:0.00}x (goal ≤ 2)");
    }
}
