/*
 * Follows the free gift from claimable, through a claim and a timed wait, to claimable again,
 * together with the reminder question asked at the first claim. Each test builds a
 * ProgressionWorld at a fixed UTC time and moves on by setting UtcNow or ticking the host. The
 * waiting state and the next reward time live in Prefs, so a second world on the same data folder
 * continues from them. StratCountDownOrNot reads that state and decides whether the claimable or
 * the waiting object is shown.
 */
using System;
using System.Globalization;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Gift;

public class FreeGiftTests
{
    private static readonly DateTime Claimed = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    [Fact]
    public void The_first_opening_shows_the_claimable_gift()
    {
        using var w = new ProgressionWorld(Claimed);
        w.Gift.StratCountDownOrNot();
        Assert.True(w.Claimable.ActiveSelf);
        Assert.False(w.Waiting.ActiveSelf);
        Assert.False(w.Gift.countDownRunning);
    }

    [Fact]
    public void A_claim_survives_a_restart_and_the_countdown_runs_from_the_stored_time()
    {
        using var dir = new TempDataDir();
        using (var first = new ProgressionWorld(Claimed, dir.Path))
        {
            first.Gift.ButtonClaimReward();
            Assert.Equal(200f, first.Accounts.balanceCurrent);
            Assert.True(first.Waiting.ActiveSelf);
            Assert.Equal(1, Prefs.GetInt(DateTimeDetectionSystem.OnProcessKey));
        }

        using var second = new ProgressionWorld(Claimed.AddHours(2), dir.Path);
        Assert.True(DateTimeDetectionSystem.TryReadNextRewardTime(Prefs.GetString(DateTimeDetectionSystem.NextRewardKey), out var next));
        // The interval is six hours: claimed at 09:30, the gift is due at 15:30. The second run
        // opens at 11:30 with four hours left, which reads 03 : 59 : 59 after a tick.
        Assert.Equal(Claimed.AddHours(6), next);

        second.Gift.StratCountDownOrNot();
        second.Host.Tick();
        Assert.True(second.Waiting.ActiveSelf);
        Assert.Equal("03 : 59 : 59", second.Gift.textCountdownTimer!.Value);

        second.Gift.StopCountDown();
        second.UtcNow = Claimed.AddHours(6);
        second.Gift.StratCountDownOrNot();
        Assert.True(second.Claimable.ActiveSelf);
        // The fallback of -1 tells a stored 0 from a missing key, so this proves the flag was
        // written back.
        Assert.Equal(0, Prefs.GetInt(DateTimeDetectionSystem.OnProcessKey, -1));
    }

    [Fact]
    public void The_countdown_steps_down_through_the_minutes_and_stops_at_zero()
    {
        using var w = new ProgressionWorld(Claimed);
        Prefs.SetInt(DateTimeDetectionSystem.OnProcessKey, 1);
        Prefs.SetString(DateTimeDetectionSystem.NextRewardKey, Claimed.AddSeconds(62).ToString("O", CultureInfo.InvariantCulture));

        w.Gift.StratCountDownOrNot();
        w.Host.TickSeconds(1.2f);
        // A full last minute is shown as 60 seconds and not as one minute and zero seconds.
        Assert.Equal("00 : 00 : 60", w.Gift.textCountdownTimer!.Value);
        Assert.True(w.Host.TickUntil(() => !w.Gift.countDownRunning, 70 * 60));
        Assert.Equal("00 : 00 : 00", w.Gift.textCountdownTimer.Value);
        // Reaching zero ends the count but does not switch the objects; the waiting one is still
        // shown.
        Assert.True(w.Waiting.ActiveSelf);
    }

    public static TheoryData<string, float> StoredForms => new()
    {
        { Claimed.AddHours(5).ToString("O", CultureInfo.InvariantCulture), 5f },
        // The current culture's general form, as earlier installations wrote it.
        { Claimed.AddHours(5).ToString(CultureInfo.CurrentCulture), 5f },
        { "", 0f },
        { "not a time", 0f },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void The_stored_next_time_is_read_in_either_form_and_an_unreadable_one_frees_the_gift(string stored, float hours)
    {
        using var w = new ProgressionWorld(Claimed);
        Prefs.SetInt(DateTimeDetectionSystem.OnProcessKey, 1);
        Prefs.SetString(DateTimeDetectionSystem.NextRewardKey, stored);

        var (h, m, s) = w.Dates.GetRewardReaminingTimeInDateTime();

        Assert.Equal((hours, 0f, 0f), (h, m, s));
        // A readable time keeps the gift in its waiting state, while an unreadable one also clears
        // the stored flag, so the gift is not locked for good.
        Assert.Equal(hours > 0f ? 1 : 0, Prefs.GetInt(DateTimeDetectionSystem.OnProcessKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_claim_asks_about_reminders_and_the_answer_rules_later_claims(bool allow)
    {
        using var w = new ProgressionWorld(Claimed);
        w.Gift.ButtonClaimReward();
        Assert.True(w.Prompt.ActiveSelf);
        // The reminder is already scheduled before the player answers, so a refusal has to
        // withdraw it.
        Assert.Equal(MobileNotifications.ChannelId, Assert.Single(w.Notifications.Scheduled).ChannelId);

        if (allow) w.Gift.AllowRewardNotiButtonFun();
        else w.Gift.DontAllowRewardNotiButtonFun();
        Assert.False(w.Prompt.ActiveSelf);
        Assert.Equal(allow ? 1 : 0, Prefs.GetInt(RewardCountdownTimerManage.NotiAllowedKey, -1));
        Assert.Equal(allow, w.Notifications.Scheduled.Count > 0);

        // Six hours on, the reminder falls due; the next tick shows the toast only if it was
        // allowed.
        w.UtcNow = Claimed.AddHours(6);
        w.Host.Tick();
        Assert.Equal(allow, w.Toast.ActiveSelf);
        if (allow) Assert.Equal(MobileNotifications.ReminderTitle, w.Notifications.Shown!.Title);

        w.Gift.StratCountDownOrNot();
        w.Gift.ButtonClaimReward();
        // The stored answer settles the second claim: no prompt appears, and a reminder is
        // scheduled only after a yes.
        Assert.False(w.Prompt.ActiveSelf);
        Assert.Equal(allow, w.Notifications.Scheduled.Count > 0);
    }
}
