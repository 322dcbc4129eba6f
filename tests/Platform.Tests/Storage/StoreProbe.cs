using System;
using System.Diagnostics;
using System.IO;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

/// <summary>Starts tests/Platform.StoreProbe, a separate process that writes, reads or holds a data folder.</summary>
internal static class StoreProbe
{
    /// <summary>The probe, with stdin, stdout and stderr redirected.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(PathToProbe());
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    /// <summary>Runs the probe to its end: its exit code and stdout; anything on stderr fails the test.</summary>
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        using Process process = Start(args);
        var error = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "probe hung");
        Assert.Equal("", error.Result);
        return (process.ExitCode, stdout);
    }

    // The probe builds beside this project: tests/Platform.StoreProbe/bin/<configuration>/<framework>/.
    private static string PathToProbe()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string testsFolder = output.Parent.Parent!.Parent!.Parent!.FullName;
        string probe = Path.Combine(testsFolder, "Platform.StoreProbe", "bin", configuration, framework, "Sidestrike.Platform.StoreProbe.dll");
        Assert.True(File.Exists(probe), $"probe not built at {probe}");
        return probe;
    }
}
