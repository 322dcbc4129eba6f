/*
 * Proves that saved preferences really reach the disk, by having a separate process write and read
 * the same folder. The test alternates between a small probe program and a store opened in this
 * process, so values have to travel in both directions. RunProbe finds the built probe, runs it
 * through dotnet and returns its exit code with its output.
 */
using System;
using System.Diagnostics;
using System.IO;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

public sealed class PreferenceStoreProcessTests
{
    [Fact]
    public void ValuesWrittenByOneProcessAreReadByAnother()
    {
        using var temp = new TempFolder();

        Assert.Equal((0, ""), RunProbe("set", temp.Path, "greeting", "hello from another process"));
        Assert.Equal((0, "hello from another process"), RunProbe("get", temp.Path, "greeting"));

        // The block disposes the store before the next probe run opens the same folder.
        using (PreferenceStore store = PreferenceStore.Open(temp.Path, new PlatformLog(echoToConsole: false)))
        {
            Assert.Equal("hello from another process", store.GetString("greeting"));
            store.SetString("name", "Ayla");
        }

        Assert.Equal((0, "Ayla"), RunProbe("get", temp.Path, "name"));
        // A missing key is told apart by exit code 1, as its output is empty.
        Assert.Equal((1, ""), RunProbe("get", temp.Path, "missing"));
    }

    // The probe builds beside this project: tests/Platform.StoreProbe/bin/<configuration>/<framework>/.
    private static (int ExitCode, string Output) RunProbe(params string[] args)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        // Climbs from the framework folder through configuration, bin and the project folder to
        // tests. Moving the build output elsewhere would break this path.
        string testsFolder = output.Parent.Parent!.Parent!.Parent!.FullName;
        string probe = Path.Combine(testsFolder, "Platform.StoreProbe", "bin", configuration, framework, "Sidestrike.Platform.StoreProbe.dll");
        Assert.True(File.Exists(probe), $"probe not built at {probe}");

        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        // ArgumentList quotes each item itself, so a value with spaces arrives as one argument.
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        // Both pipes must be drained together: if the probe filled stderr while this side was
        // blocked on stdout, each would wait for the other.
        var error = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "probe hung");
        Assert.Equal("", error.Result);
        return (process.ExitCode, stdout);
    }
}
