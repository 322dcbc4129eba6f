/*
 * Runs the bench's bare-window mode and judges it by exit code and printed text alone: a valid
 * duration must end with 0 and one JSON line of results, a zero, missing or non-numeric one with
 * 2.
 */
using System;
using System.Linq;
using System.Text.RegularExpressions;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

public sealed class BareWindowBenchTests
{
    [WindowFact]
    public void The_bare_window_draws_the_frozen_fight_for_the_seconds_asked_and_reports_its_resident_peaks()
    {
        var (code, output) = WindowRun.Run("bare-window --seconds 1", 1280, 720, TimeSpan.FromMinutes(2), WindowRun.BenchDll);
        Assert.True(code == 0, "The bench exited with " + code + ":\n" + output);
        // Single throws on a second match as well as on none, so the result line must be printed
        // exactly once.
        var json = output.Split('\n').Single(l => l.StartsWith("{\"seconds\":1,", StringComparison.Ordinal));
        var m = Regex.Match(json, "\"frames\":(\\d+),\"setup_peak_mb\":([0-9.]+),\"loop_peak_mb\":([0-9.]+)");
        Assert.True(m.Success, json);
        Assert.True(int.Parse(m.Groups[1].Value) > 0, json);
        // The invariant culture reads the decimal point the same way on a machine whose locale
        // uses a comma.
        Assert.True(double.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, json);
    }

    [WindowTheory]
    [InlineData("bare-window --seconds 0")]
    [InlineData("bare-window --seconds")]
    [InlineData("bare-window --seconds soon")]
    public void Seconds_that_are_not_a_positive_number_are_refused(string args)
    {
        var (code, output) = WindowRun.Run(args, 1280, 720, TimeSpan.FromMinutes(1), WindowRun.BenchDll);
        Assert.True(code == 2, output);
    }
}
