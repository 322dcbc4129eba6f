/*
 * Runs the game twice in a real window, once recording and once replaying, and compares the two
 * screenshots. The second run depends on the single replay file that the first one leaves behind.
 */
using System;
using System.IO;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Replay;

public sealed class ReplayWindowTests
{
    [WindowFact]
    public void A_window_run_replayed_in_the_window_ends_on_the_same_frame_pixel_for_pixel()
    {
        using var dir = new TempDataDir();
        // Wraps the path in quotes, as the arguments travel as one string and a folder name may
        // hold spaces.
        string Q(string name) => "\"" + Path.Combine(dir.Path, name) + "\"";
        var (recordCode, recordOutput) = WindowRun.Run("--autoplay --screenshot " + Q("recorded.png") + " --after 4 --record " + Q("replays") + " --data-dir " + Q("data"),
            1280, 720, TimeSpan.FromMinutes(2));
        // The exit code is checked first, so a failed run shows its own output and not just a
        // missing file later.
        Assert.True(recordCode == 0, "The recorded run exited with " + recordCode + ":\n" + recordOutput);

        string file = Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "replays")));
        var (code, output) = WindowRun.Run("--replay \"" + file + "\" --screenshot " + Q("replayed.png"), 1280, 720, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, "The replay exited with " + code + ":\n" + output);
        Assert.Contains("matches its recording", output);
        // Compares the files byte by byte, so a single differing pixel fails the test.
        Assert.Equal(File.ReadAllBytes(Path.Combine(dir.Path, "recorded.png")), File.ReadAllBytes(Path.Combine(dir.Path, "replayed.png")));
    }
}
