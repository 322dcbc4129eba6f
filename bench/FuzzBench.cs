using System;
using System.Diagnostics;
using System.IO;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Cli;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>N seeded random input events over the real game on a store on disk, invariants checked every frame.</summary>
internal static class FuzzBench
{
    public static void Run(int events)
    {
        var dir = Path.Combine(Path.GetTempPath(), "sidestrike-fuzz-" + Environment.ProcessId);
        try
        {
            var peaks = new MemoryPeaks(events);
            var sw = Stopwatch.StartNew();
            RandomInputResult result;
            ProblemCount problems;
            string? firstBroken = null;
            using (var host = HeadlessHost.Create(seed: 1, dataDir: dir, rethrow: false, hookAssemblies: typeof(GameScene).Assembly))
            using (var progress = TerminalProgress.OnStandardError("fuzz", events))
            {
                problems = new ProblemCount(host.Runtime.Log);
                peaks.Sample(0);
                result = RandomInputRun.Play(host, events, seed: 1, v => firstBroken ??= v, done =>
                {
                    peaks.Sample(done);
                    progress.Report(done);
                });
            }
            if (firstBroken != null) Console.Error.WriteLine("first broken invariant: " + firstBroken);
            if (problems.FirstError != null) Console.Error.WriteLine("first error: " + problems.FirstError);
            Console.WriteLine($"{{\"fuzz\":{result.Events},\"frames\":{result.Frames},{problems.ToJson()},\"violations\":{result.Violations}," +
                              $"\"states\":{result.StatesVisited},\"ads\":{result.AdsShown},{peaks.ToJson()},\"realSeconds\":{sw.Elapsed.TotalSeconds:0}}}");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
