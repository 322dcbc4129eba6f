/*
 * Starts the real game as a child process with its display variables altered, and checks that it
 * ends with exit code 1 and an explanation on the error stream. Only the child's environment is
 * changed, so other tests keep their display.
 */
using System;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

public class NoDisplayTests
{
    // A display number no server listens on, and none at all: a message and exit code 1, not a crash.
    [Theory]
    [InlineData(":987", "the display :987 could not be opened")]
    [InlineData("", "DISPLAY is not set")]
    public async Task Without_a_display_the_window_game_says_so_and_exits_with_1(string display, string why)
    {
        using var dir = new TempDataDir();
        var psi = new ProcessStartInfo("dotnet", [WindowRun.GameDll, "--data-dir", dir.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display.Length == 0) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        // Removed in both cases, so that a Wayland session on the test machine cannot stand in for
        // the X display.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(psi)!;
        // Both streams are drained at once; a child blocked on a full output pipe would never
        // close its error stream.
        var output = game.StandardOutput.ReadToEndAsync();
        string error = await game.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await game.WaitForExitAsync(limit.Token);
        await output;
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("Sidestrike: No window can open: " + why + ". --headless", error);
    }
}
