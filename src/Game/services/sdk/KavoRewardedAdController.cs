/*
 * Owns one rewarded show request and routes its notifications to the callbacks of the latest show.
 * Each public overload first stores the analytics to run on a reward, then calls Show, which
 * replaces the three game callbacks and starts the request. The handlers read those fields when a
 * notification arrives, so the stored state belongs to one show at a time.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>
/// Turns the kit's rewarded notifications into three callbacks (finished, failed, closed) and adds the game's
/// analytics: the start event on every show, "RVWatched" and the end event only when a reward arrives.
/// </summary>
public sealed class KavoRewardedAdController
{
    private readonly AdShowRequest _ShowRewardedAdRequest;
    /// <summary>
    /// These stay set after a show ends; the next show overwrites them, nulls included.
    /// </summary>
    private Action? _OnAdFinished;
    private Action? _OnAdFailed;
    private Action? _OnAdClosed;
    private Action? _AnalyticsCallback;

    public KavoRewardedAdController()
    {
        // One request serves every show, so its handlers are attached here once; attaching them
        // per show would run the callbacks several times for one notification.
        _ShowRewardedAdRequest = TamselKit.Ads.CreateShowRequest(AdFormat.Rewarded);
        _ShowRewardedAdRequest.Displayed += OnDisplayed;
        _ShowRewardedAdRequest.Clicked += OnClicked;
        _ShowRewardedAdRequest.Hidden += OnHidden;
        _ShowRewardedAdRequest.FailedToDisplay += OnFailedToDisplay;
        _ShowRewardedAdRequest.ReceivedReward += OnReceivedReward;
    }

    public bool IsRewardedAdReady => TamselKit.Ads.IsReady(AdFormat.Rewarded);

    public void ShowRewardedAd(string eventName, string paramName, object paramValue, string paramName1, object paramValue1,
        Action? OnAdFinished, Action? OnAdFailed, Action? OnAdClosed)
    {
        // Converted once, so the start and end events carry the same placement text.
        string placement = KitGameEvent.ValueText(paramValue);
        // Runs only from OnReceivedReward, and looks up the game manager at that moment rather
        // than now.
        _AnalyticsCallback = () =>
        {
            TamselKit.Analytics.LogEvent(eventName, new KeyValuePair<string, object>[] { new(paramName, paramValue), new(paramName1, paramValue1) });
            GameManagementMain.instance?.AnalyticsCallRVEnd(placement);
        };
        Show(OnAdFinished, OnAdFailed, OnAdClosed);
        GameManagementMain.instance?.AnalyticsCallRVStart(placement);
    }

    public void ShowRewardedAd(string eventName, string paramName, object paramValue, Action? OnAdFinished, Action? OnAdFailed, Action? OnAdClosed)
    {
        _AnalyticsCallback = () => TamselKit.Analytics.LogEvent(eventName, new KeyValuePair<string, object>[] { new(paramName, paramValue) });
        Show(OnAdFinished, OnAdFailed, OnAdClosed);
    }

    public void ShowRewardedAd(Action? OnAdFinished, Action? OnAdFailed, Action? OnAdClosed)
    {
        // Without this, a reward here would log the event left by an earlier show.
        _AnalyticsCallback = null;
        Show(OnAdFinished, OnAdFailed, OnAdClosed);
    }

    private void Show(Action? onAdFinished, Action? onAdFailed, Action? onAdClosed)
    {
        // Stored before the request is shown, so a notification raised during that call already
        // finds this show's callbacks.
        _OnAdFinished = onAdFinished;
        _OnAdFailed = onAdFailed;
        _OnAdClosed = onAdClosed;
        _ShowRewardedAdRequest.Level = -1;
        _ShowRewardedAdRequest.Show();
    }

    private void OnDisplayed(string adUnitId) => KavoSdkLogger.Log("Displayed Rewarded Ad :: Ad Unit ID = " + adUnitId);

    private void OnClicked(string adUnitId) => KavoSdkLogger.Log("Clicked Rewarded Ad :: Ad Unit ID = " + adUnitId);

    private void OnHidden(string adUnitId)
    {
        KavoSdkLogger.Log("Closed Rewarded Ad :: Ad Unit ID = " + adUnitId);
        _OnAdClosed?.Invoke();
    }

    private void OnFailedToDisplay(string adUnitId, int errorCode)
    {
        KavoSdkLogger.LogError("Failed To Display Rewarded Ad :: Error = " + errorCode.ToString(CultureInfo.InvariantCulture) + " :: Ad Unit ID = " + adUnitId);
        AdFailureNotice.Show(errorCode);
        _OnAdFailed?.Invoke();
    }

    private void OnReceivedReward(string adUnitId, string reward)
    {
        KavoSdkLogger.Log("Received Reward :: Reward = " + reward + " :: Ad Unit ID = " + adUnitId);
        // The player's reward comes before the analytics; an ad hidden without a reward runs
        // neither.
        _OnAdFinished?.Invoke();
        _AnalyticsCallback?.Invoke();
    }
}
