/*
 * Runs the gallery with no frame cap and checks the two records it leaves, a CSV with one row per
 * frame and a summary line in the data folder's log. A second test calls Program.Main directly and
 * expects exit code 2 for frame options that cannot apply.
 */
using System;
using System.IO;
using System.Linq;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

public class FrameTimeModeTests
{
    [WindowFact]
    public void Uncapped_frames_are_logged_one_csv_row_each_and_summed_up_at_exit()
    {
        using var dir = new TempDataDir();
        string csv = Path.Combine(dir.Path, "log", "frames.csv");
        string data = Path.Combine(dir.Path, "data");
        var (code, output) = WindowRun.Run(
            "--gallery --fps 0 --frame-log \"" + csv + "\" --screenshot \"" + Path.Combine(dir.Path, "shot.png") + "\" --after 1 --data-dir \"" + data + "\"",
            1280, 720, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, "The game exited with " + code + ":\n" + output);

        var rows = File.ReadAllLines(csv);
        Assert.Equal("frame,ms,draws,triangles", rows[0]);
        // The header counts as a row, so more than two rows means at least two frames.
        Assert.True(rows.Length > 2, "Fewer than two frames logged.");
        var last = rows[^1].Split(',');
        // Frames are numbered from 1 without gaps: with 61 lines in the file, the last row must be
        // frame 60.
        Assert.Equal(rows.Length - 1, int.Parse(last[0]));
        Assert.True(double.Parse(last[1], System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.True(int.Parse(last[2]) > 0 && int.Parse(last[3]) > 0, "The gallery's frame drew nothing: " + rows[^1]);

        string summary = File.ReadAllLines(Path.Combine(data, "sidestrike.log")).Last(l => l.Contains("Window: "));
        foreach (var part in new[] { "p50 ", "p95 ", "p99 ", " draws", " triangles" }) Assert.Contains(part, summary);
    }

    [Fact]
    public void The_frame_options_are_refused_without_the_window()
    {
        Assert.Equal(2, Program.Main(["--headless", "--fps", "0"]));
        Assert.Equal(2, Program.Main(["--fps", "-1"]));
    }
}
