/*
 * Plays seeded random input through DiskRun.Play, then prints one JSON line to stdout, while the
 * first broken invariant and first logged error go to stderr and leave that line parseable.
 */
using System;
using System.Diagnostics;
using Sidestrike.Game.Autoplay;

namespace Sidestrike.Bench;

/// <summary>N seeded random input events over the real game on a store on disk, invariants checked every frame.</summary>
internal static class FuzzBench
{
    public static void Run(int events)
    {
        var peaks = new MemoryPeaks(events);
        var sw = Stopwatch.StartNew();
        RandomInputResult result = default;
        string? firstBroken = null;
        // The callback stores its result in the captured local because Play itself returns the
        // problem counts; ??= keeps the first violation's message and ignores later ones.
        var problems = DiskRun.Play("fuzz", events, peaks, (host, done) =>
            result = RandomInputRun.Play(host, events, seed: 1, v => firstBroken ??= v, done));
        if (firstBroken != null) Console.Error.WriteLine("first broken invariant: " + firstBroken);
        if (problems.FirstError != null) Console.Error.WriteLine("first error: " + problems.FirstError);
        Console.WriteLine($"{{\"fuzz\":{result.Events},\"frames\":{result.Frames},{problems.ToJson()},\"violations\":{result.Violations}," +
                          $"\"states\":{result.StatesVisited},\"ads\":{result.AdsShown},{peaks.ToJson()},\"realSeconds\":{sw.Elapsed.TotalSeconds:0}}}");
    }
}
