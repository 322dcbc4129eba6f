namespace Sidestrike.Platform;

/// <summary>The publisher kit of the runtime running on this thread.</summary>
public static class TamselKit
{
    public static KitAnalytics Analytics => Runtime.Current.Services.KitAnalytics;
}
