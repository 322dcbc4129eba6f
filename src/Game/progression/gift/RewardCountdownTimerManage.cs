using System;
using System.Globalization;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The free gift: its claim button, the countdown to the next one and the prompt asking whether reminders may be sent.</summary>
public sealed class RewardCountdownTimerManage : Component
{
    /// <summary>
    /// Holds 1 for allowed and 0 for declined; a missing value is read as -1, the player has not
    /// answered yet.
    /// </summary>
    public const string NotiAllowedKey = "rewardNotiAllowed";
    public const string GiftEventName = "FreeGift";

    private static readonly RuntimeSlot<RewardCountdownTimerManage> Slot = new();

    public static RewardCountdownTimerManage? instance => Slot.Value;

    public float hoursCount;
    public float minutesCount;
    public float secondsCount;
    public bool countDownRunning;
    public event Action? actionCoundownStart;
    public event Action? actionCoundownComplete;
    public Text? textCountdownTimer;
    public SceneObject? visualWithTimer;
    public SceneObject? visualWithoutTimer;
    public float giftMoneyAmmount;
    public float reawardClaimIntervalHours = 6f;
    public SceneObject? rewardNotificationPermissionPrompt;
    /// <summary>The gift panel the reminder prompt takes the place of, so the two cards never stack.</summary>
    public FreeGiftPanelUi? giftPanel;

    // The whole h:m:s last written, so the text is formatted once a second rather than every frame.
    private int shownCountdown = -1;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        // Evaluating the gift before these handlers are added would start the countdown but leave
        // both visuals as they were.
        actionCoundownStart += TimerRunningVisualUpdate;
        actionCoundownComplete += TimerCompleteVisualUpdate;
    }

    protected override void Update()
    {
        if (!countDownRunning) return;
        secondsCount -= Time.DeltaTime;
        // Below 1, not 0: the seconds read 60 down to 1 after the first wrap.
        if (secondsCount < 1f)
        {
            // Adding 60 rather than setting it keeps the fraction, so no time is lost. From 5 h 59
            // min 0 s, a frame of 0.02 s gives -0.02, which becomes 59.98 with 58 minutes left.
            secondsCount += 60f;
            if (minutesCount > 0f) minutesCount -= 1f;
            else if (hoursCount > 0f)
            {
                hoursCount -= 1f;
                minutesCount = 59f;
            }
            else
            {
                // Only the display ends; the claimable visual waits for the next opening of the panel.
                hoursCount = minutesCount = secondsCount = 0f;
                countDownRunning = false;
            }
        }
        ShowCountdown();
    }

    public void StratCountDownOrNot()
    {
        var dates = DateTimeDetectionSystem.instance;
        // Without a DateTimeDetectionSystem the three zeros count as claimable. The parts are
        // whole numbers, so less than a second left reads as claimable too.
        var (h, m, s) = dates != null ? dates.GetRewardReaminingTimeInDateTime() : (0f, 0f, 0f);
        if (h != 0f || m != 0f || s != 0f)
        {
            hoursCount = h;
            minutesCount = m;
            secondsCount = s;
            countDownRunning = true;
            actionCoundownStart?.Invoke();
        }
        else actionCoundownComplete?.Invoke();
    }

    /// <summary>
    /// Stops only the display. The stored time runs on, and the next opening works out the rest
    /// from it.
    /// </summary>
    public void StopCountDown() => countDownRunning = false;

    public void ButtonClaimReward()
    {
        AccountsManager.instance?.AddBalanceBy(giftMoneyAmmount, false);
        // Must come before the evaluation below: that reads the time stored here, and would
        // otherwise find the gift still claimable and show the claim visual again.
        DateTimeDetectionSystem.instance?.DailyRewardTimerDateTimeReset();
        StratCountDownOrNot();
        var popups = FeedbackPopupSystem.instance;
        if (popups != null && visualWithoutTimer != null)
            popups.InitiateFeedBackPopUp(GiftPopupText(giftMoneyAmmount), popups.PositionOf(visualWithoutTimer), 1f, 0f, 4f, 0.1f, true, 1f);
        GameManagementMain.instance?.AnalyticsCallGiftEvent(GiftEventName);
        // Scheduled before the prompt is answered; declining there removes it again through
        // CancellAllNotifications.
        MobileNotificationSendOrNot();
        RewardPermissionPanelAppearOrNot();
    }

    /// <summary>The amount the claim paid, "+ 200$" for the usual gift: the text follows the designer's amount.</summary>
    public static string GiftPopupText(float amount) => "+ " + amount.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>
    /// Clears the countdown without raising actionCoundownComplete, so the visuals and the text
    /// stay as they are.
    /// </summary>
    public void CoundownCompleteFun()
    {
        hoursCount = minutesCount = secondsCount = 0f;
        countDownRunning = false;
    }

    public void TimerRunningVisualUpdate()
    {
        visualWithTimer?.SetActive(true);
        visualWithoutTimer?.SetActive(false);
    }

    public void TimerCompleteVisualUpdate()
    {
        visualWithTimer?.SetActive(false);
        visualWithoutTimer?.SetActive(true);
    }

    public void AllowRewardNotiButtonFun()
    {
        Prefs.SetInt(NotiAllowedKey, 1);
        DisAppearrewardNotiPermissionPrompt();
    }

    public void DontAllowRewardNotiButtonFun()
    {
        Prefs.SetInt(NotiAllowedKey, 0);
        MobileNotifications.instance?.CancellAllNotifications();
        DisAppearrewardNotiPermissionPrompt();
    }

    public void AppearrewardNotiPermissionPrompt()
    {
        giftPanel?.CloseFreeGiftPanelFun();
        rewardNotificationPermissionPrompt?.SetActive(true);
    }

    public void DisAppearrewardNotiPermissionPrompt() => rewardNotificationPermissionPrompt?.SetActive(false);

    /// <summary>Schedules the reminder unless reminders were declined (not asked yet counts as allowed).</summary>
    public void MobileNotificationSendOrNot()
    {
        int allowed = Prefs.GetInt(NotiAllowedKey, -1);
        if (allowed == 1 || allowed == -1)
            MobileNotifications.instance?.SetReminderNotificationForRewardClaim(reawardClaimIntervalHours);
    }

    public void RewardPermissionPanelAppearOrNot()
    {
        // Once either answer is stored the prompt stays away.
        if (Prefs.GetInt(NotiAllowedKey, -1) == -1) AppearrewardNotiPermissionPrompt();
    }

    private void ShowCountdown()
    {
        if (textCountdownTimer == null) return;
        int h = (int)hoursCount, m = (int)minutesCount, s = (int)secondsCount;
        // Two decimal places each for minutes and seconds: 5 h 59 min 7 s packs to 55907. A
        // seconds value of 60 still fits.
        int packed = (h * 100 + m) * 100 + s;
        if (packed == shownCountdown) return;
        shownCountdown = packed;
        textCountdownTimer.Value = CountdownText(h, m, s);
    }

    /// <summary>Each part with at least two digits, joined by " : " (05 : 59 : 07).</summary>
    public static string CountdownText(int h, int m, int s) =>
        h.ToString("00", CultureInfo.InvariantCulture) + " : " + m.ToString("00", CultureInfo.InvariantCulture) + " : "
        + s.ToString("00", CultureInfo.InvariantCulture);
}
