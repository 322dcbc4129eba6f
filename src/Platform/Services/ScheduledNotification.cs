using System;

namespace Sidestrike.Platform;

/// <summary>One local notification waiting for its time.</summary>
public sealed record ScheduledNotification(string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireAtUtc);
