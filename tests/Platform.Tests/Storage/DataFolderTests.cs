/*
 * Tests how the game picks its data folder, and what happens when that folder is missing,
 * unwritable, read-only or held by another process. The lower-level tests call DataFolder
 * directly; the others start whole runtimes on a temporary folder, usually after a first runtime
 * has saved level 160 there and been disposed. In the read-only cases a write must stay in memory,
 * cost a single warning and leave the saved value alone.
 */
using System.Diagnostics;
using System.IO;
using System.Linq;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    [Fact]
    public void AnOverrideIsCreatedCheckedAndLeftClean()
    {
        using var temp = new TempFolder();
        var log = new PlatformLog(echoToConsole: false);
        string wanted = temp.Combine("nested", "data");

        using DataFolderAccess? folder = DataFolder.Resolve(wanted, log);

        Assert.Equal(wanted, folder?.Path);
        Assert.False(folder?.IsReadOnly);
        // The lock file is the only entry left, so whatever was written to test the folder has
        // been removed again.
        Assert.Equal([Path.Combine(wanted, "sidestrike.lock")], Directory.GetFileSystemEntries(wanted));
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void AnUnwritableFolderGivesNullAndOneWarning()
    {
        var log = new PlatformLog(echoToConsole: false);

        // /dev/null is a device and not a directory, so nothing can be created below it, whatever
        // rights the test runs with.
        DataFolderAccess? folder = DataFolder.Resolve("/dev/null/x", log);

        Assert.Null(folder);
        LogLine warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("/dev/null/x", warning.Message);
        Assert.Contains("the game runs in memory; nothing will be saved", warning.Message);
    }

    [ReadOnlyFact]
    public void AReadOnlyFolderIsReadForTheSavedProgressAndSaysOnceThatNothingIsSaved()
    {
        using var temp = new TempFolder();
        using (var first = new Runtime(Quiet(temp.Path)))
        {
            first.Store.SetInt("levelIndexDisplayed", 160);
        }

        // Taken after the first runtime has closed, so the comparison at the end shows whether the
        // read-only run added or removed a file.
        var before = Directory.GetFiles(temp.Path).Order().ToArray();
        using (new ReadOnlyPath(temp.Path))
        using (var runtime = new Runtime(Quiet(temp.Path)))
        {
            Assert.Equal(temp.Path, runtime.DataFolderPath);
            Assert.True(runtime.DataFolder!.IsReadOnly);
            Assert.Equal(160, runtime.Store.GetInt("levelIndexDisplayed"));
            // The write must neither throw nor add a second warning to the one asserted next.
            runtime.Store.SetInt("levelIndexDisplayed", 161);
            LogLine warning = Assert.Single(runtime.Log.Lines, l => l.Level != LogLevel.Info);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains($"Data folder '{temp.Path}' can't be written", warning.Message);
            Assert.Contains("progress will not be saved", warning.Message);
        }

        Assert.Equal(before, Directory.GetFiles(temp.Path).Order().ToArray());
    }

    [Fact]
    public void AFolderAnotherCopyHoldsIsUsedReadOnlyUntilItsHolderExits()
    {
        using var temp = new TempFolder();
        using (var first = new Runtime(Quiet(temp.Path)))
        {
            first.Store.SetInt("levelIndexDisplayed", 160);
        }

        // The holder has to be a separate process, because runtimes within one process share the
        // folder and wouldn't block each other.
        using (Process holder = StoreProbe.Start("hold", temp.Path))
        {
            // Blocks until the child reports that it has the folder. Without this wait the second
            // runtime could get there first and open it for writing.
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            using (var second = new Runtime(Quiet(temp.Path)))
            {
                Assert.True(second.DataFolder!.IsReadOnly);
                Assert.Equal(160, second.Store.GetInt("levelIndexDisplayed"));
                second.Store.SetInt("levelIndexDisplayed", 190);
                LogLine warning = Assert.Single(second.Log.Lines, l => l.Level != LogLevel.Info);
                Assert.Contains("is in use by another copy of the game", warning.Message);
            }

            // Killing gives the holder no chance to tidy up, and waiting for its exit makes sure
            // its lock is gone before the next runtime starts.
            holder.Kill();
            holder.WaitForExit();
        }

        // The system dropped the killed holder's lock; runtimes of one process share the folder.
        using var third = new Runtime(Quiet(temp.Path));
        using var fourth = new Runtime(Quiet(temp.Path));
        Assert.False(third.DataFolder!.IsReadOnly);
        Assert.False(fourth.DataFolder!.IsReadOnly);
        // Still 160: the 190 set by the read-only runtime never reached the disk.
        Assert.Equal(160, third.Store.GetInt("levelIndexDisplayed"));
    }

    [Fact]
    public void AProbeLeftByAKilledCopyIsRemoved()
    {
        using var temp = new TempFolder();
        // Leaves a probe file under another number, as a copy killed in the middle of its check
        // would.
        File.WriteAllBytes(temp.Combine(".write-probe-4242"), []);

        using DataFolderAccess? folder = DataFolder.Resolve(temp.Path, new PlatformLog(echoToConsole: false));

        Assert.Empty(Directory.GetFiles(temp.Path, ".write-probe-*"));
    }

    /// <summary>
    /// The override wins, then the XDG folder, then the platform default: app data if the flag is
    /// set, otherwise .local/share under home. An empty value counts as unset, and so does a
    /// relative XDG path: "relative/xdg" falls through to /home/u/.local/share/sidestrike. If the
    /// base of the chosen default is empty the result is null; the other base isn't tried.
    /// </summary>
    [Theory]
    [InlineData("/o", "/xdg", "/home/u", "/ad", false, "/o")]
    [InlineData(null, "/xdg", "/home/u", "/ad", false, "/xdg/sidestrike")]
    [InlineData(null, "/xdg", "/home/u", "/ad", true, "/xdg/sidestrike")]
    [InlineData(null, "relative/xdg", "/home/u", "/ad", false, "/home/u/.local/share/sidestrike")]
    [InlineData(null, "", "/home/u", "/ad", false, "/home/u/.local/share/sidestrike")]
    [InlineData(null, null, "/home/u", "/ad", true, "/ad/Sidestrike")]
    [InlineData("", null, "/home/u", "/ad", true, "/ad/Sidestrike")]
    [InlineData(null, null, "", "/ad", false, null)]
    [InlineData(null, null, "/home/u", "", true, null)]
    public void ChoosesByPrecedence(string? overrideDir, string? xdg, string home, string appData, bool useAppData, string? expected)
    {
        Assert.Equal(expected, DataFolder.Choose(overrideDir, xdg, home, appData, useAppData));
    }

    /// <summary>
    /// Keeps the runtime's log off the console; the tests read it from Log.Lines.
    /// </summary>
    private static RuntimeOptions Quiet(string dataDir) => new() { DataDir = dataDir, EchoLogToConsole = false };
}
