namespace Sidestrike.Platform;

/// <summary>The local-notification service of the runtime running on this thread.</summary>
public static class LocalNotificationsSdk
{
    public static LocalNotifications Instance => Runtime.Current.Services.Notifications;
}
