/*
 * Records 60 events into a sink with a 1000-byte cap and checks that the current file and one
 * older file remain, both within the cap, with the newest event last in the current one.
 */
using System.IO;
using System.Linq;
using Sidestrike.Platform.Tests.Storage;
using Xunit;

namespace Sidestrike.Platform.Tests.Services;

public sealed class AnalyticsSinkTests
{
    [Fact]
    public void TheFileIsCappedAndOneOlderFileKept()
    {
        using var temp = new TempFolder();
        using var sink = new AnalyticsSink(temp.Path, new PlatformLog(echoToConsole: false)) { MaxFileBytes = 1000 };

        for (int i = 0; i < 60; i++)
        {
            sink.Record(new AnalyticsEvent("kit", "event", "level_end", [new("level", i.ToString(System.Globalization.CultureInfo.InvariantCulture))]));
        }

        string file = temp.Combine("analytics.jsonl");
        Assert.Equal([file, file + ".1"], Directory.GetFiles(temp.Path).Order());
        Assert.All(Directory.GetFiles(temp.Path), f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        Assert.Contains("\"level\":\"59\"", File.ReadLines(file).Last());
        // The cap limits only the files: the list in memory still holds all 60 events, including
        // those whose lines are gone from disk.
        Assert.Equal(60, sink.Events.Count);
    }
}
