/*
 * Starts the built game as a separate process, headless for 120 frames, and compares its standard
 * output, standard error and log file with and without --verbose.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Cli;

/// <summary>What a run prints on the terminal: the log's info lines only when asked, the log file always.</summary>
public sealed class ConsoleEchoTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Info_lines_reach_the_terminal_only_with_verbose_and_the_log_file_keeps_them_either_way(bool verbose)
    {
        using var data = new TempDataDir();
        var psi = new ProcessStartInfo("dotnet", [WindowRun.GameDll, "--headless", "--frames", "120", "--data-dir", data.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (verbose) psi.ArgumentList.Add("--verbose");
        using var game = Process.Start(psi)!;
        // Standard error is read while standard output drains; otherwise a full pipe could block
        // the game and hang the test.
        var stderr = game.StandardError.ReadToEndAsync();
        string stdout = await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(0, game.ExitCode);
        string[] lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The JSON summary is the last line in both cases, so without --verbose it must be the
        // only one.
        Assert.StartsWith("{\"frames\":120,", lines[^1]);
        Assert.Equal(verbose, lines.Length > 1);
        Assert.DoesNotContain("[INFO]", await stderr);
        Assert.Contains("[INFO]", File.ReadAllText(Path.Combine(data.Path, "sidestrike.log")));
    }
}
