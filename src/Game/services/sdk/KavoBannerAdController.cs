/*
 * Wraps a single banner request that is created once and reused for each show and hide. The
 * handlers are attached in the constructor, so repeated shows do not add more of them and each
 * notification is logged once.
 */
using System.Globalization;
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>Shows and hides the kit's banner; its notifications are only logged.</summary>
public sealed class KavoBannerAdController
{
    private readonly AdShowRequest _ShowBannerAdRequest;

    public KavoBannerAdController()
    {
        _ShowBannerAdRequest = TamselKit.Ads.CreateShowRequest(AdFormat.Banner);
        _ShowBannerAdRequest.Displayed += id => KavoSdkLogger.Log("Displayed BannerAd :: Ad Unit ID = " + id);
        _ShowBannerAdRequest.Clicked += id => KavoSdkLogger.Log("Clicked BannerAd :: Ad Unit ID = " + id);
        _ShowBannerAdRequest.Hidden += id => KavoSdkLogger.Log("Closed BannerAd :: Ad Unit ID = " + id);
        _ShowBannerAdRequest.FailedToDisplay += (id, code) =>
            KavoSdkLogger.LogError("Failed To Display BannerAd :: Error = " + code.ToString(CultureInfo.InvariantCulture) + " :: Ad Unit ID = " + id);
    }

    public bool IsBannerAdReady => TamselKit.Ads.IsReady(AdFormat.Banner);

    public void ShowBannerAd(int playerLevel)
    {
        // Set before Show, because the level travels on the request and would otherwise be the one
        // from the previous call.
        _ShowBannerAdRequest.Level = playerLevel;
        _ShowBannerAdRequest.Show();
    }

    public void HideBannerAd() => _ShowBannerAdRequest.Hide();
}
