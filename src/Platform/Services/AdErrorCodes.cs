namespace Sidestrike.Platform;

/// <summary>The error codes that the advertisement stand-in reports with a failed display.</summary>
public static class AdErrorCodes
{
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int DisplayFailed = -5001;

    /// <summary>Another full-screen advertisement is on screen.</summary>
    public const int AlreadyShowing = -5002;

    /// <summary>An interstitial asked for before its spacing has passed.</summary>
    public const int TooSoon = -5003;

    /// <summary>An interstitial asked for below <see cref="KitAds.MinimumInterstitialLevel"/>.</summary>
    public const int BelowMinimumLevel = -5004;
}
