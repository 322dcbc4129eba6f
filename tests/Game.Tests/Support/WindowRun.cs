using System;
using System.Diagnostics;
using System.IO;

namespace Sidestrike.Game.Tests.Support;

/// <summary>Runs the built game in a window, on the display or under a virtual one, and waits for it to exit.</summary>
public static class WindowRun
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The path of xvfb-run, or null when it is not installed.</summary>
    public static string? XvfbRun
    {
        get
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            {
                var candidate = Path.Combine(dir, "xvfb-run");
                if (dir.Length > 0 && File.Exists(candidate)) return candidate;
            }
            return null;
        }
    }

    /// <summary>The game's assembly, built next to this test's (the test project references the game).</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Sidestrike.dll");

    /// <summary>The bench's assembly, built next to this test's (the test project references the bench).</summary>
    public static string BenchDll => Path.Combine(AppContext.BaseDirectory, "Sidestrike.Bench.dll");

    /// <summary>
    /// Runs the game (or the assembly <paramref name="dll"/>) with <paramref name="gameArgs"/>, in <paramref name="workingDirectory"/>
    /// when given; returns its exit code and everything it printed.
    /// </summary>
    public static (int ExitCode, string Output) Run(string gameArgs, int screenWidth, int screenHeight, TimeSpan timeout, string? dll = null,
        string? workingDirectory = null)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        string assembly = dll ?? GameDll;
        // A screen of its own whenever xvfb-run is there: full screen and clamped windows depend on the screen's size.
        if (XvfbRun != null)
        {
            psi.FileName = XvfbRun;
            psi.Arguments = "-a -s \"-screen 0 " + screenWidth + "x" + screenHeight + "x24\" dotnet \"" + assembly + "\" " + gameArgs;
        }
        else if (HasDisplay)
        {
            psi.FileName = "dotnet";
            psi.Arguments = "\"" + assembly + "\" " + gameArgs;
        }
        else throw new InvalidOperationException("No display and no xvfb-run.");
        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within " + timeout + ": " + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
