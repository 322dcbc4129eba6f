using System;

namespace Sidestrike.Platform;

/// <summary>The publisher kit of the runtime running on this thread.</summary>
public static class TamselKit
{
    private static PublisherKit Kit => Runtime.Current.Services.Kit;

    public static KitAnalytics Analytics => Kit.Analytics;
    public static KitAds Ads => Kit.Ads;
    public static KitRemoteConfig RemoteConfig => Kit.RemoteConfig;
    public static bool IsInitialized => Kit.IsInitialized;

    /// <summary>Raised once when the kit is initialised.</summary>
    public static event Action? Initialized
    {
        add => Kit.Initialized += value;
        remove => Kit.Initialized -= value;
    }

    /// <summary>Runs <paramref name="action"/> once the advertisement layer is initialised: now if it is already.</summary>
    public static void WhenAdsInitialized(Action action) => Kit.WhenAdsInitialized(action);

    public static void ShowDebugger() => Kit.ShowDebugger();
}
