using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// Local notifications of the game. The desktop has no notification service, so a reminder is kept for the
/// running session and, when its time comes while the game runs, shown as a toast on the screens.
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

    private readonly List<ScheduledNotification> scheduled = [];
    private float toastLeft;

    public NotificationChannel? Channel { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    /// <summary>The notification on screen now, if any.</summary>
    public ScheduledNotification? Shown { get; private set; }

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        HideToast();
        Channel = new NotificationChannel(ChannelId, "Default Channel", "Generic notifications", 4);
    }

    protected override void Update()
    {
        if (Shown != null)
        {
            // Real seconds: a frozen fight must not keep the toast up.
            toastLeft -= Time.UnscaledDeltaTime;
            if (toastLeft <= 0f) HideToast();
        }
        if (scheduled.Count == 0) return;
        var now = RealClock.Current.UtcNow;
        for (int i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].FireAtUtc > now) continue;
            ShowToast(scheduled[i]);
            scheduled.RemoveAt(i);
            return;
        }
    }

    public void SetReminderNotificationForRewardClaim(float h)
    {
        if (Channel == null) return;
        scheduled.Add(new ScheduledNotification(Channel.Id, ReminderTitle, ReminderText, SmallIcon, LargeIcon,
            RealClock.Current.UtcNow.AddHours(h)));
    }

    public void CancellAllNotifications()
    {
        scheduled.Clear();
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
