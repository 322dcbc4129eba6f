/*
 * Checks that the install date is stored at the first start and left alone by later ones, and that
 * a day counts as passed by calendar date. Two worlds share one data folder, the second opened the
 * given number of days later.
 */
using System;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Gift;

public class InstallDateTests
{
    /// <summary>
    /// The last day of a year makes the next day's number smaller, so comparing day numbers alone
    /// would fail.
    /// </summary>
    private static readonly DateTime Installed = new(2026, 12, 31, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(40, true)]
    public void The_install_date_is_written_once_and_a_later_calendar_day_counts_as_passed(int daysLater, bool passed)
    {
        using var dir = new TempDataDir();
        // The stored parts are those of the local date, so the expected values must be converted
        // too.
        var local = Installed.ToLocalTime();
        using (var first = new ProgressionWorld(Installed, dir.Path))
        {
            Assert.Equal(1, Prefs.GetInt(DateTimeDetectionSystem.InstalledKey));
            Assert.Equal((local.Day, local.Month, local.Year),
                (Prefs.GetInt(DateTimeDetectionSystem.InstallDateKey), Prefs.GetInt(DateTimeDetectionSystem.InstallMonthKey),
                    Prefs.GetInt(DateTimeDetectionSystem.InstallYearKey)));
        }

        using var later = new ProgressionWorld(Installed.AddDays(daysLater), dir.Path);
        Assert.Equal((local.Day, local.Month, local.Year), (later.Dates.installDate, later.Dates.installMonth, later.Dates.installYear));
        Assert.Equal(local.Day, Prefs.GetInt(DateTimeDetectionSystem.InstallDateKey));
        Assert.Equal(passed, later.Dates.CheckADayPassedOrNot());
    }
}
