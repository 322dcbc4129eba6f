using System;
using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The installation date, whether a calendar day has passed since, and the stored time of the next free gift.</summary>
public sealed class DateTimeDetectionSystem : Component
{
    public const string InstalledKey = "installed";
    public const string InstallDateKey = "installDate";
    public const string InstallMonthKey = "installMonth";
    public const string InstallYearKey = "installYear";
    public const string NextRewardKey = "nextRewardDateTime";
    public const string OnProcessKey = "dailyRewardOnProcess";

    private static readonly RuntimeSlot<DateTimeDetectionSystem> Slot = new();

    public static DateTimeDetectionSystem? instance => Slot.Value;

    public string time = "";
    public int installDate;
    public int installMonth;
    public int installYear;
    public TimeSpan rewardTimeSpan;

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => InstallationDateTimeCheck();

    public void InstallationDateTimeCheck()
    {
        if (Prefs.GetInt(InstalledKey, 0) == 1)
        {
            installDate = Prefs.GetInt(InstallDateKey, installDate);
            installMonth = Prefs.GetInt(InstallMonthKey, installMonth);
            installYear = Prefs.GetInt(InstallYearKey, installYear);
            return;
        }
        var now = RealClock.Current.LocalNow;
        time = now.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture);
        installDate = now.Day;
        installMonth = now.Month;
        installYear = now.Year;
        Prefs.SetInt(InstallDateKey, installDate);
        Prefs.SetInt(InstallMonthKey, installMonth);
        Prefs.SetInt(InstallYearKey, installYear);
        Prefs.SetInt(InstalledKey, 1);
    }

    /// <summary>Day, month and year each compared on its own: true on any later calendar day, false on the day of installation.</summary>
    public bool CheckADayPassedOrNot()
    {
        var now = RealClock.Current.LocalNow;
        return now.Day > installDate || now.Month > installMonth || now.Year > installYear;
    }

    public void DailyRewardTimerDateTimeReset()
    {
        var timer = RewardCountdownTimerManage.instance;
        if (timer == null) return;
        var next = RealClock.Current.UtcNow.AddHours(timer.reawardClaimIntervalHours);
        Prefs.SetString(NextRewardKey, next.ToString("O", CultureInfo.InvariantCulture));
        Prefs.SetInt(OnProcessKey, 1);
    }

    /// <summary>Hours (whole days not carried), minutes and seconds until the next gift; all 0 when a gift is claimable.</summary>
    public (float Hours, float Minutes, float Seconds) GetRewardReaminingTimeInDateTime()
    {
        if (Prefs.GetInt(OnProcessKey, 0) == 0) return (0f, 0f, 0f);
        if (!TryReadNextRewardTime(Prefs.GetString(NextRewardKey, ""), out var next))
        {
            // A lost or unreadable time cannot lock the gift for good: it becomes claimable.
            Log.Warning("nextRewardDateTime unreadable, the gift is claimable");
            Prefs.SetInt(OnProcessKey, 0);
            return (0f, 0f, 0f);
        }
        var now = RealClock.Current.UtcNow;
        if (now >= next)
        {
            Prefs.SetInt(OnProcessKey, 0);
            return (0f, 0f, 0f);
        }
        rewardTimeSpan = next - now;
        return (rewardTimeSpan.Hours, rewardTimeSpan.Minutes, rewardTimeSpan.Seconds);
    }

    /// <summary>
    /// Reads the round-trip form this build writes, or the current culture's general date-time text that earlier
    /// installations wrote (a UTC time without a zone mark).
    /// </summary>
    public static bool TryReadNextRewardTime(string stored, out DateTime nextUtc)
    {
        if (DateTime.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out nextUtc))
        {
            nextUtc = nextUtc.ToUniversalTime();
            return true;
        }
        return DateTime.TryParse(stored, CultureInfo.CurrentCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out nextUtc);
    }
}
