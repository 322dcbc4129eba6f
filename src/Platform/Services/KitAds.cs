using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// The publisher kit's advertisement layer, our stand-in. A rewarded advertisement is a placeholder card with a
/// countdown in real seconds and a close button from the start: closing after the countdown gives the reward,
/// closing before gives none. An interstitial's close button appears after <see cref="InterstitialCloseDelaySeconds"/>.
/// A banner is a strip at the bottom. <see cref="Mode"/> decides whether requests fill.
/// </summary>
public sealed class KitAds
{
    public const string Reward = "1 reward";
    private readonly Runtime runtime;
    private readonly PlatformLog log;
    private List<(AdShowRequest Request, int Code)> failures = new();
    private List<(AdShowRequest Request, int Code)> failing = new();
    private AdOverlay? overlay;
    private AdShowRequest? banner;
    private double now;
    private double fillAt;
    private double shownAt;
    private double lastInterstitialEnd = double.NegativeInfinity;
    private double lastRewardedEnd = double.NegativeInfinity;
    private int shownSeconds = -1;

    internal KitAds(Runtime runtime, PlatformLog log)
    {
        this.runtime = runtime;
        this.log = log;
    }

    public AdsMode Mode { get; set; }

    public float RewardedCountdownSeconds { get; set; } = 5f;
    public float InterstitialCloseDelaySeconds { get; set; } = 2f;

    /// <summary>How long a request takes to fill in <see cref="AdsMode.Slow"/>; also the first load before anything is ready.</summary>
    public float SlowFillSeconds { get; set; } = 3f;

    /// <summary>Real seconds from the end of one interstitial before the next may show; 0 turns the gate off.</summary>
    public float MinimumSecondsBetweenInterstitials { get; set; }

    /// <summary>Real seconds from the end of a rewarded advertisement before an interstitial may show; 0 turns the gate off.</summary>
    public float MinimumSecondsAfterRewarded { get; set; }

    /// <summary>Interstitials of requests with a <see cref="AdShowRequest.Level"/> below this fail; level -1 is never gated.</summary>
    public int MinimumInterstitialLevel { get; set; }

    /// <summary>The full-screen request being filled or shown, or null.</summary>
    public AdShowRequest? Active { get; private set; }

    public AdStage Stage { get; private set; }

    /// <summary>The rewarded countdown has run out: closing now gives the reward.</summary>
    public bool IsRewardEarned { get; private set; }

    /// <summary>The player can close the advertisement on screen.</summary>
    public bool IsCloseAvailable { get; private set; }

    public bool IsBannerShowing => banner != null;

    /// <summary>The placeholder screens, once an advertisement was first asked for.</summary>
    public AdOverlay? Overlay => overlay;

    public AdShowRequest CreateShowRequest(AdFormat format) => new(this, format, AdUnitId(format));

    public bool IsReady(AdFormat format)
    {
        bool loaded = Mode switch
        {
            AdsMode.Ok or AdsMode.Fail => true,
            AdsMode.Slow => now >= SlowFillSeconds,
            _ => false,
        };
        return loaded && (format != AdFormat.Interstitial || SpacingAllows());
    }

    public void HideBanner()
    {
        if (banner == null) return;
        var shown = banner;
        banner = null;
        overlay?.ShowBanner(false);
        shown.RaiseHidden();
    }

    /// <summary>The player's close button; false when there is nothing the player can close yet.</summary>
    public bool Close()
    {
        if (Active == null || !IsCloseAvailable) return false;
        var request = Active;
        bool rewarded = IsRewardEarned;
        EndActive();
        if (request.Format == AdFormat.Rewarded)
        {
            lastRewardedEnd = now;
            if (rewarded) request.RaiseReward(Reward);
        }
        else
        {
            lastInterstitialEnd = now;
        }
        request.RaiseHidden();
        return true;
    }

    /// <summary>The player taps the advertisement itself.</summary>
    public void Click()
    {
        if (Stage == AdStage.Showing) Active!.RaiseClicked();
        else if (banner != null && Active == null) banner.RaiseClicked();
    }

    internal void Show(AdShowRequest request)
    {
        if (request.Format == AdFormat.Banner)
        {
            ShowBanner(request);
            return;
        }
        if (Active == request)
        {
            // The same placement asked again while on screen joins the show already running.
            log.Info("TamselKit: " + Name(request.Format) + " advertisement already on screen.");
            return;
        }
        int refusal = Active != null ? AdErrorCodes.AlreadyShowing : Refusal(request);
        if (refusal != 0)
        {
            log.Info("TamselKit: " + Name(request.Format) + " advertisement not shown, error " + refusal.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
            failures.Add((request, refusal));
            return;
        }
        Active = request;
        Stage = AdStage.Loading;
        IsRewardEarned = false;
        IsCloseAvailable = request.Format == AdFormat.Rewarded;
        fillAt = now + (Mode == AdsMode.Slow ? SlowFillSeconds : 0f);
        Screens().ShowLoading(request.Format, IsCloseAvailable);
    }

    /// <summary>Runs once a frame with the real seconds that passed.</summary>
    internal void Update(float realSeconds)
    {
        now += realSeconds;
        if (failures.Count > 0)
        {
            // Swapped so that a caller asking again from its failure callback waits for the next frame.
            (failing, failures) = (failures, failing);
            foreach (var (request, code) in failing) request.RaiseFailed(code);
            failing.Clear();
        }
        if (Active == null) return;
        if (Stage == AdStage.Loading && now >= fillAt)
        {
            Stage = AdStage.Showing;
            shownAt = now;
            shownSeconds = -1;
            Screens().ShowAd(Active.Format);
            Active.RaiseDisplayed();
        }
        if (Stage == AdStage.Showing && Active != null) Advance(now - shownAt);
    }

    private void Advance(double elapsed)
    {
        if (Active!.Format == AdFormat.Interstitial)
        {
            if (!IsCloseAvailable && elapsed >= InterstitialCloseDelaySeconds)
            {
                IsCloseAvailable = true;
                overlay!.ShowClose(true);
            }
            return;
        }
        if (IsRewardEarned) return;
        int left = (int)Math.Ceiling(RewardedCountdownSeconds - elapsed);
        if (left <= 0)
        {
            IsRewardEarned = true;
            overlay!.ShowRewardGranted();
        }
        else if (left != shownSeconds)
        {
            shownSeconds = left;
            overlay!.ShowCountdown(left);
        }
    }

    private void ShowBanner(AdShowRequest request)
    {
        int refusal = Refusal(request);
        if (refusal != 0)
        {
            failures.Add((request, refusal));
            return;
        }
        if (banner == request) return;
        banner = request;
        Screens().ShowBanner(true);
        request.RaiseDisplayed();
    }

    private int Refusal(AdShowRequest request)
    {
        switch (Mode)
        {
            case AdsMode.Offline: return AdErrorCodes.NoNetwork;
            case AdsMode.NoFill: return AdErrorCodes.NoFill;
            case AdsMode.Fail: return AdErrorCodes.DisplayFailed;
        }
        if (request.Format != AdFormat.Interstitial) return 0;
        if (request.Level >= 0 && request.Level < MinimumInterstitialLevel) return AdErrorCodes.BelowMinimumLevel;
        return SpacingAllows() ? 0 : AdErrorCodes.TooSoon;
    }

    private bool SpacingAllows() =>
        now - lastInterstitialEnd >= MinimumSecondsBetweenInterstitials && now - lastRewardedEnd >= MinimumSecondsAfterRewarded;

    private void EndActive()
    {
        Active = null;
        Stage = AdStage.None;
        IsRewardEarned = false;
        IsCloseAvailable = false;
        overlay?.HideAd();
    }

    private AdOverlay Screens() => overlay ??= AdOverlay.Build(runtime, this);

    private static string AdUnitId(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "sidestrike-rewarded-standin",
        AdFormat.Interstitial => "sidestrike-interstitial-standin",
        _ => "sidestrike-banner-standin",
    };

    private static string Name(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "rewarded",
        AdFormat.Interstitial => "interstitial",
        _ => "banner",
    };
}
