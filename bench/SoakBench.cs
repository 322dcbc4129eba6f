using System;
using System.Diagnostics;
using Sidestrike.Game.Autoplay;

namespace Sidestrike.Bench;

/// <summary>N headless autoplay level attempts on a store on disk: what the log reported and memory at the start and the end.</summary>
internal static class SoakBench
{
    public static void Run(int levels)
    {
        var peaks = new MemoryPeaks(levels);
        var sw = Stopwatch.StartNew();
        AutoplayResult result = default;
        var problems = DiskRun.Play("soak", levels, peaks, (host, done) =>
            result = AutoplayRunner.Play(host, levels, watch: p => p.actionAttemptDone += _ => done(p.attempts)));
        if (problems.FirstError != null) Console.Error.WriteLine("first error: " + problems.FirstError);
        Console.WriteLine($"{{\"soak\":{result.Levels},\"won\":{result.Won},\"lost\":{result.Lost},\"frames\":{result.Frames}," +
                          $"{problems.ToJson()},{peaks.ToJson()},\"realSeconds\":{sw.Elapsed.TotalSeconds:0}}}");
    }
}
