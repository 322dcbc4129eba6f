using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// Local notifications of the game, through the platform's service. The desktop has no notification tray, so a
/// reminder whose time has come is shown as a toast on the screens: while the game runs, or at the next start when
/// it came while the game was closed.
/// </summary>
public sealed class MobileNotifications : Component
{
    public const string ChannelId = "channel_id";
    public const string ReminderTitle = "Hey! Reward is Ready!";
    public const string ReminderText = "It's time to claim the Reward";
    public const string SmallIcon = "app_icon_small";
    public const string LargeIcon = "app_icon_large";

    private static readonly RuntimeSlot<MobileNotifications> Slot = new();

    public static MobileNotifications? instance => Slot.Value;

    public SceneObject? toast;
    public Text? toastTitle;
    public Text? toastText;
    public float toastSeconds = 4f;

    private float toastLeft;

    public NotificationChannel? Channel { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => LocalNotificationsSdk.Instance.Scheduled;

    /// <summary>The notification on screen now, if any.</summary>
    public ScheduledNotification? Shown { get; private set; }

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        // The player is here: what the tray showed has done its work.
        LocalNotificationsSdk.Instance.CancelAllDisplayed();
        HideToast();
        Channel = new NotificationChannel(ChannelId, "Default Channel", "Generic notifications", 4);
        LocalNotificationsSdk.Instance.RegisterChannel(Channel);
    }

    protected override void Update()
    {
        if (Shown != null)
        {
            // Real seconds: a frozen fight must not keep the toast up.
            toastLeft -= Time.UnscaledDeltaTime;
            if (toastLeft <= 0f) HideToast();
        }
        var service = LocalNotificationsSdk.Instance;
        if (service.Scheduled.Count == 0) return;
        var due = service.Deliver(RealClock.Current.UtcNow);
        if (due.Count > 0) ShowToast(due[^1]);
    }

    public void SetReminderNotificationForRewardClaim(float h)
    {
        if (Channel == null) return;
        LocalNotificationsSdk.Instance.Schedule(new ScheduledNotification(Channel.Id, ReminderTitle, ReminderText, SmallIcon, LargeIcon,
            RealClock.Current.UtcNow.AddHours(h)));
    }

    public void CancellAllNotifications()
    {
        LocalNotificationsSdk.Instance.CancelAllScheduled();
        LocalNotificationsSdk.Instance.CancelAllDisplayed();
        HideToast();
    }

    private void ShowToast(ScheduledNotification n)
    {
        Shown = n;
        toastLeft = toastSeconds;
        if (toastTitle != null) toastTitle.Value = n.Title;
        if (toastText != null) toastText.Value = n.Text;
        toast?.SetActive(true);
    }

    private void HideToast()
    {
        Shown = null;
        toast?.SetActive(false);
    }
}
