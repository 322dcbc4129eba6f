using System;

namespace Sidestrike.Platform;

/// <summary>
/// One advertisement placement of the publisher kit. Every <see cref="Show"/> ends with <see cref="Hidden"/> or
/// <see cref="FailedToDisplay"/>; a rewarded one raises <see cref="ReceivedReward"/> just before its hide when the
/// reward was earned. Notifications arrive on the main thread, never inside <see cref="Show"/>.
/// </summary>
public sealed class AdShowRequest
{
    private readonly KitAds ads;

    internal AdShowRequest(KitAds ads, AdFormat format, string adUnitId)
    {
        this.ads = ads;
        Format = format;
        AdUnitId = adUnitId;
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }

    /// <summary>The player's level for the kit's interstitial level gate; -1 means unknown and is never gated.</summary>
    public int Level { get; set; } = -1;

    public event Action<string>? Displayed;
    public event Action<string>? Clicked;
    public event Action<string>? Hidden;

    /// <summary>The ad unit id and the error code (<see cref="AdErrorCodes"/>).</summary>
    public event Action<string, int>? FailedToDisplay;

    /// <summary>The ad unit id and the reward's text.</summary>
    public event Action<string, string>? ReceivedReward;

    public void Show() => ads.Show(this);

    /// <summary>Takes a banner off the screen; other formats close through the player.</summary>
    public void Hide()
    {
        if (Format == AdFormat.Banner) ads.HideBanner();
    }

    internal void RaiseDisplayed() => Displayed?.Invoke(AdUnitId);
    internal void RaiseClicked() => Clicked?.Invoke(AdUnitId);
    internal void RaiseHidden() => Hidden?.Invoke(AdUnitId);
    internal void RaiseFailed(int code) => FailedToDisplay?.Invoke(AdUnitId, code);
    internal void RaiseReward(string reward) => ReceivedReward?.Invoke(AdUnitId, reward);
}
