using System;
using System.IO;
using Sidestrike.Game.Cli;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>A long headless run of the game on a store on disk, in a folder of its own removed afterwards.</summary>
internal static class DiskRun
{
    /// <summary>
    /// Runs <paramref name="play"/> on a fresh host; it calls the progress hook with how much of
    /// <paramref name="total"/> is done, which samples <paramref name="peaks"/> and moves the terminal's progress line.
    /// </summary>
    public static ProblemCount Play(string name, int total, MemoryPeaks peaks, Action<HeadlessHost, Action<int>> play)
    {
        var dir = Path.Combine(Path.GetTempPath(), "sidestrike-" + name + "-" + Environment.ProcessId);
        try
        {
            using var host = HeadlessHost.Create(seed: 1, dataDir: dir, rethrow: false, hookAssemblies: typeof(GameScene).Assembly);
            using var progress = TerminalProgress.OnStandardError(name, total);
            var problems = new ProblemCount(host.Runtime.Log);
            peaks.Sample(0);
            play(host, done =>
            {
                peaks.Sample(done);
                progress.Report(done);
            });
            return problems;
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
