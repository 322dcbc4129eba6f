/*
 * Tests the log's two destinations, a bounded list of lines in memory and an optional file, along
 * with its echo to the console. The file can be given at construction or attached later, in which
 * case the earlier lines are written to it first. Trouble with the file must never stop logging:
 * it costs one warning and the lines in memory go on. Files are read back through ReadShared while
 * the log still has them open, so the tests also show that lines reach the disk at once.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Threading.Tasks;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

public sealed class PlatformLogTests
{
    [Theory]
    [InlineData(LogLevel.Info, "INFO")]
    [InlineData(LogLevel.Warning, "WARN")]
    [InlineData(LogLevel.Error, "ERROR")]
    public void FileLinesAreStampedTaggedAndFlushedAtOnce(LogLevel level, string tag)
    {
        using var temp = new TempFolder();
        string file = temp.Combine("game.log");
        using var log = new PlatformLog(file, echoToConsole: false);

        Write(log, level, "shield broke");

        // Read while the log is still open: nothing may wait in a buffer.
        string[] lines = ReadShared(file);
        string line = Assert.Single(lines);
        Assert.Matches(new Regex($@"^\d{{4}}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{{3}}Z \[{tag}\] shield broke$"), line);
        // The line in memory must format to the same text as the one in the file, time stamp
        // included.
        Assert.Equal(line, log.Lines[0].ToString());
    }

    [Fact]
    public void KeepsTheNewestLinesInOrder()
    {
        var log = new PlatformLog(echoToConsole: false);
        int total = PlatformLog.Capacity + 904;

        for (int i = 0; i < total; i++)
        {
            log.Info($"line {i}");
        }

        var lines = log.Lines;
        Assert.Equal(PlatformLog.Capacity, lines.Count);
        Assert.Equal("line 904", lines[0].Message);
        Assert.Equal($"line {total - 1}", lines[^1].Message);
        Assert.False(log.Contains(LogLevel.Info, "line 903"));
    }

    [Fact]
    public void AttachWritesEarlierLinesThenLaterOnes()
    {
        using var temp = new TempFolder();
        string file = temp.Combine("game.log");
        using var log = new PlatformLog(echoToConsole: false);
        log.Info("starting");
        log.Warning("no data folder yet");

        log.Attach(file);
        log.Info("attached");

        // Cuts off the stamp and tag: the message starts two characters after the first ']', past
        // the bracket and the space.
        string[] messages = ReadShared(file).Select(l => l[(l.IndexOf(']') + 2)..]).ToArray();
        Assert.Equal(["starting", "no data folder yet", "attached"], messages);
    }

    [Fact]
    public void AFileThatCannotBeOpenedCostsOneWarning()
    {
        // No file can exist below /dev/null, so opening fails in the constructor, which must
        // report it as a warning and not throw.
        var log = new PlatformLog("/dev/null/game.log", echoToConsole: false);
        log.Info("still logging");

        LogLine warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("/dev/null/game.log", warning.Message);
        Assert.True(log.Contains(LogLevel.Info, "still logging"));
    }

    [Fact]
    public void ContainsMatchesLevelAndFragmentUntilCleared()
    {
        var log = new PlatformLog(echoToConsole: false);
        LogLine? raised = null;
        log.LineWritten += line => raised = line;

        log.Warning("disk almost full");

        Assert.Equal(LogLevel.Warning, raised?.Level);
        Assert.Equal("disk almost full", raised?.Message);
        Assert.True(log.Contains(LogLevel.Warning, "almost"));
        Assert.False(log.Contains(LogLevel.Error, "almost"));
        // Clearing empties both Lines and what Contains searches, so a test can drop earlier
        // output before it checks for new lines.
        log.ClearCaptured();
        Assert.Empty(log.Lines);
        Assert.False(log.Contains(LogLevel.Warning, "almost"));
    }

    [Fact]
    public void AFullDiskCostsOneWarningOnTheConsoleAndTheLogGoesOn()
    {
        TextWriter oldError = Console.Error;
        var stderr = new StringWriter();
        // Every write to /dev/full fails as on a disk filled to the brim.
        var log = new PlatformLog(echoToConsole: false);
        try
        {
            // Set before Attach, since the failure may come as soon as the file is attached.
            // Opening /dev/full works; it is the writing that fails.
            Console.SetError(stderr);
            log.Attach("/dev/full");
            log.Info("level 3 won");
            log.Info("level 4 started");
        }
        finally
        {
            Console.SetError(oldError);
        }

        // Two lines are logged after attaching but only one warning may appear, so the log has to
        // give up on the file after the first failure.
        LogLine warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("'/dev/full' stopped working", warning.Message);
        // The warning reaches stderr even though console echo is off, because the file that would
        // have held it is the one that failed.
        Assert.Contains(warning.Message, stderr.ToString());
        Assert.True(log.Contains(LogLevel.Info, "level 4 started"));
        // Disposing after the failure must not throw either.
        log.Dispose();
    }

    [Fact]
    public void AFileOverItsCapMovesToAnOlderOneAndOnlyOneIsKept()
    {
        using var temp = new TempFolder();
        string file = temp.Combine("game.log");
        // A line here takes about 40 bytes (24 of stamp, the tag, the message and a line break),
        // so 400 bytes hold about ten lines and the 40 logged lines force several moves.
        using var log = new PlatformLog(echoToConsole: false) { MaxFileBytes = 400 };
        log.Attach(file);

        for (int i = 0; i < 40; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal([file, file + ".1"], Directory.GetFiles(temp.Path).Order());
        Assert.All(Directory.GetFiles(temp.Path), f => Assert.InRange(new FileInfo(f).Length, 1, 400));
        Assert.EndsWith("line 39", ReadShared(file)[^1]);
        string[] older = ReadShared(file + ".1");
        Assert.EndsWith($"line {int.Parse(ReadShared(file)[0].Split(' ')[^1]) - 1}", older[^1]);
    }

    /// <summary>
    /// Console echo sends info to stdout and problems to stderr. With echo off, echoProblems still
    /// lets warnings and errors through, while info is shown nowhere.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void ProblemsReachStderrWhenEchoedOrAskedFor(bool echoToConsole, bool echoProblems, bool infoShown)
    {
        // Console writers belong to the whole process, so the old ones are kept and put back in
        // the finally block, even if logging throws.
        TextWriter oldOut = Console.Out;
        TextWriter oldError = Console.Error;
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        try
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            var log = new PlatformLog(echoToConsole: echoToConsole, echoProblems: echoProblems);
            log.Info("info-line-7f3a");
            log.Warning("warn-line-7f3a");
            log.Error("error-line-7f3a");
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        Assert.Equal(infoShown, stdout.ToString().Contains("[INFO] info-line-7f3a", StringComparison.Ordinal));
        Assert.DoesNotContain("warn-line-7f3a", stdout.ToString());
        Assert.DoesNotContain("error-line-7f3a", stdout.ToString());
        Assert.Contains("[WARN] warn-line-7f3a", stderr.ToString());
        Assert.Contains("[ERROR] error-line-7f3a", stderr.ToString());
        Assert.DoesNotContain("info-line-7f3a", stderr.ToString());
    }

    [Fact]
    public void LinesFromSeveralThreadsAreAllKeptWhole()
    {
        using var temp = new TempFolder();
        string file = temp.Combine("game.log");
        using var log = new PlatformLog(file, echoToConsole: false);

        // Four workers write 500 lines each, hence 2000. The pattern is anchored at both ends, so
        // two lines run together or torn apart would fail it. The order between workers isn't
        // checked.
        Parallel.For(0, 4, worker =>
        {
            for (int i = 0; i < 500; i++)
            {
                log.Info($"worker {worker} line {i}");
            }
        });

        string[] lines = ReadShared(file);
        Assert.Equal(2000, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\S+Z \[INFO\] worker \d line \d+$", l));
        Assert.Equal(2000, log.Lines.Count);
    }

    /// <summary>
    /// Picks the method for a level, so one theory can cover all three; anything but Info and
    /// Warning goes to Error.
    /// </summary>
    private static void Write(PlatformLog log, LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info:
                log.Info(message);
                break;
            case LogLevel.Warning:
                log.Warning(message);
                break;
            default:
                log.Error(message);
                break;
        }
    }

    private static string[] ReadShared(string file)
    {
        // Sharing for both reading and writing is needed because the log may still hold the file
        // open for writing; a stricter mode could be refused.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // Dropping empty entries removes the one after the final line break, so the array length
        // equals the number of lines logged.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
