using System;
using System.Diagnostics;
using System.IO;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Cli;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>N headless autoplay level attempts on a store on disk: what the log reported and memory at the start and the end.</summary>
internal static class SoakBench
{
    public static void Run(int levels)
    {
        var dir = Path.Combine(Path.GetTempPath(), "sidestrike-soak-" + Environment.ProcessId);
        try
        {
            var peaks = new MemoryPeaks(levels);
            var sw = Stopwatch.StartNew();
            AutoplayResult result;
            ProblemCount problems;
            using (var host = HeadlessHost.Create(seed: 1, dataDir: dir, rethrow: false, hookAssemblies: typeof(GameScene).Assembly))
            using (var progress = TerminalProgress.OnStandardError("soak", levels))
            {
                problems = new ProblemCount(host.Runtime.Log);
                peaks.Sample(0);
                result = AutoplayRunner.Play(host, levels, watch: p => p.actionAttemptDone += _ =>
                {
                    peaks.Sample(p.attempts);
                    progress.Report(p.attempts);
                });
            }
            if (problems.FirstError != null) Console.Error.WriteLine("first error: " + problems.FirstError);
            Console.WriteLine($"{{\"soak\":{result.Levels},\"won\":{result.Won},\"lost\":{result.Lost},\"frames\":{result.Frames}," +
                              $"{problems.ToJson()},{peaks.ToJson()},\"realSeconds\":{sw.Elapsed.TotalSeconds:0}}}");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
