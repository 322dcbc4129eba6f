/*
 * Covers the choice of the save folder in two steps. Choose is tested as a plain function from
 * candidate paths to one path or null, while Resolve is run against the real disk, where it must
 * create the folder and prove it usable or else return null with a warning.
 */
using System.IO;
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

        string? folder = DataFolder.Resolve(wanted, log);

        Assert.Equal(wanted, folder);
        // An empty folder shows that whatever the usability check writes is removed again.
        Assert.Empty(Directory.GetFileSystemEntries(wanted));
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void AnUnwritableFolderGivesNullAndOneWarning()
    {
        var log = new PlatformLog(echoToConsole: false);

        // On Unix /dev/null is a device, not a folder, so nothing can be created beneath it,
        // whatever rights the user has.
        string? folder = DataFolder.Resolve("/dev/null/x", log);

        Assert.Null(folder);
        LogLine warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("/dev/null/x", warning.Message);
        Assert.Contains("the game runs in memory; nothing will be saved", warning.Message);
    }

    /// <summary>
    /// An empty override counts as unset, and a relative or empty xdg value falls through to the
    /// home folder. An absolute xdg value wins even when useAppData is true. If the base that
    /// applies is empty the result is null: an empty home is not replaced by "/ad".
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
}
