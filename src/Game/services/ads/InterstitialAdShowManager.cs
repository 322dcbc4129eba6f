using System;
using System.Collections;
using KavoSdk;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// Shows an interstitial after a level from the third level on and hands its end to the caller. The spacing between
/// advertisements is the kit's decision; the level gate is the only rule kept here.
/// </summary>
public sealed class InterstitialAdShowManager : Component
{
    private static readonly RuntimeSlot<InterstitialAdShowManager> Slot = new();

    public static InterstitialAdShowManager? instance => Slot.Value;

    /// <summary>levelIndexDisplayed must be above this: level number 3 and higher.</summary>
    public const int LastLevelIndexWithoutInterstitial = 1;

    private Action? actionOnAdFailed;
    private Action? actionOnAdClosed;

    protected override void Awake() => Slot.Value = this;

    /// <summary>
    /// Below the third level <paramref name="close"/> runs inside this call and nothing is shown; from it on the
    /// interstitial is asked for after <paramref name="delay"/> seconds of scaled time.
    /// </summary>
    public void InterstitialAdShowCallMine(Action? fail, Action? close, float delay)
    {
        var management = GameManagementMain.instance;
        if (management != null && management.levelIndexDisplayed > LastLevelIndexWithoutInterstitial)
            StartRoutine(ShowAfter(fail, close, delay));
        else
            close?.Invoke();
    }

    /// <summary>Shows at once, without the level gate; ends in exactly one of the two callbacks.</summary>
    public void InterstitialAdShowCallMine(Action? fail, Action? close)
    {
        actionOnAdFailed = fail;
        actionOnAdClosed = close;
        KavoTamselKitWrapper.InterstitialAd.ShowInterstitialAd(InterstitialFailFun, InterstitialCloseFun);
    }

    public void InterstitialFailFun() => actionOnAdFailed?.Invoke();

    public void InterstitialCloseFun() => actionOnAdClosed?.Invoke();

    private IEnumerator ShowAfter(Action? fail, Action? close, float delay)
    {
        yield return new WaitForSeconds(delay);
        InterstitialAdShowCallMine(fail, close);
    }
}
