using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Sidestrike.Platform;

/// <summary>
/// The local-notification service, our stand-in. The desktop has no notification tray, so the service keeps what is
/// scheduled in the preference store, across runs as a phone keeps it, and hands a notification over as displayed
/// when the game asks after its time: while the game runs, or on the next run when it came while it was closed.
/// </summary>
public sealed class LocalNotifications
{
    /// <summary>The stand-in's own record of the schedule: one line a notification.</summary>
    public const string ScheduleKey = "localNotificationsScheduled";
    private const char Field = '\u001F';

    private readonly Runtime runtime;
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly List<ScheduledNotification> scheduled = [];
    private readonly List<ScheduledNotification> displayed = [];

    internal LocalNotifications(Runtime runtime)
    {
        this.runtime = runtime;
        Load();
    }

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;
    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;
    public IReadOnlyList<ScheduledNotification> Displayed => displayed;

    /// <summary>Registers <paramref name="channel"/>, or replaces the one with its id.</summary>
    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    /// <summary>Schedules <paramref name="n"/>; false, with a warning, when its channel is not registered.</summary>
    public bool Schedule(ScheduledNotification n)
    {
        if (!channels.ContainsKey(n.ChannelId))
        {
            runtime.Log.Warning("LocalNotifications: channel '" + n.ChannelId + "' is not registered; '" + n.Title + "' is not scheduled.");
            return false;
        }
        scheduled.Add(n);
        Save();
        return true;
    }

    /// <summary>Moves every notification due at <paramref name="nowUtc"/> to the displayed ones and returns them, oldest first.</summary>
    public IReadOnlyList<ScheduledNotification> Deliver(DateTime nowUtc)
    {
        List<ScheduledNotification>? due = null;
        for (int i = scheduled.Count - 1; i >= 0; i--)
        {
            if (scheduled[i].FireAtUtc > nowUtc) continue;
            (due ??= []).Insert(0, scheduled[i]);
            scheduled.RemoveAt(i);
        }
        if (due == null) return [];
        displayed.AddRange(due);
        Save();
        return due;
    }

    public void CancelAllScheduled()
    {
        if (scheduled.Count == 0) return;
        scheduled.Clear();
        Save();
    }

    public void CancelAllDisplayed() => displayed.Clear();

    private void Save()
    {
        var text = new StringBuilder();
        foreach (var n in scheduled)
        {
            text.Append(n.ChannelId).Append(Field).Append(n.Title).Append(Field).Append(n.Text).Append(Field)
                .Append(n.SmallIcon).Append(Field).Append(n.LargeIcon).Append(Field)
                .Append(n.FireAtUtc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)).Append('\n');
        }
        runtime.Store.SetString(ScheduleKey, text.ToString());
    }

    private void Load()
    {
        foreach (var line in runtime.Store.GetString(ScheduleKey, "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = line.Split(Field);
            if (f.Length == 6 && DateTime.TryParse(f[5], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at))
                scheduled.Add(new ScheduledNotification(f[0], f[1], f[2], f[3], f[4], at.ToUniversalTime()));
            else runtime.Log.Warning("LocalNotifications: a stored notification is unreadable and is dropped.");
        }
    }
}
