/*
 * Wraps one interstitial request that is reused for each show. ShowInterstitialAd stores the
 * caller's two callbacks, and the handlers attached once in the constructor call the matching one
 * when the ad is hidden or cannot be displayed. Only one pair is held, so a new show replaces the
 * previous caller's callbacks.
 */
using System;
using System.Globalization;
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>Turns the kit's interstitial notifications into a closed and a failed callback.</summary>
public sealed class KavoInterstitialAdController
{
    private readonly AdShowRequest _showInterstitialAdRequest;
    private Action? _OnAdClosed;
    private Action? _OnAdFailed;

    public KavoInterstitialAdController()
    {
        _showInterstitialAdRequest = TamselKit.Ads.CreateShowRequest(AdFormat.Interstitial);
        _showInterstitialAdRequest.Displayed += id => KavoSdkLogger.Log("Displayed InterstitialAd :: Ad Unit ID = " + id);
        _showInterstitialAdRequest.Clicked += id => KavoSdkLogger.Log("Clicked InterstitialAd :: Ad Unit ID = " + id);
        _showInterstitialAdRequest.Hidden += OnHidden;
        _showInterstitialAdRequest.FailedToDisplay += OnFailedToDisplay;
    }

    public bool IsInterstitialAdReady => TamselKit.Ads.IsReady(AdFormat.Interstitial);

    public void ShowInterstitialAd(Action? OnAdFailed, Action? OnAdClosed)
    {
        // Both are stored before Show, so a notification raised during that call already reaches
        // this caller. Null is allowed and means nobody is told.
        _OnAdFailed = OnAdFailed;
        _OnAdClosed = OnAdClosed;
        _showInterstitialAdRequest.Level = -1;
        _showInterstitialAdRequest.Show();
    }

    private void OnHidden(string adUnitId)
    {
        KavoSdkLogger.Log("Closed InterstitialAd :: Ad Unit ID = " + adUnitId);
        // The callback stays stored until the next show replaces it.
        _OnAdClosed?.Invoke();
    }

    private void OnFailedToDisplay(string adUnitId, int errorCode)
    {
        KavoSdkLogger.LogError("Failed To Display InterstitialAd :: Error = " + errorCode.ToString(CultureInfo.InvariantCulture) + " :: Ad Unit ID = " + adUnitId);
        _OnAdFailed?.Invoke();
    }
}
