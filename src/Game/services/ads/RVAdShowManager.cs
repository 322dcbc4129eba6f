using System;
using KavoSdk;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// The one entry point for a rewarded advertisement: shows it through the wrapper's rewarded controller and runs the
/// success callback exactly when the reward arrived before the close, the failure callback otherwise.
/// </summary>
public sealed class RVAdShowManager : Component
{
    private static readonly RuntimeSlot<RVAdShowManager> Slot = new();

    public static RVAdShowManager? instance => Slot.Value;

    public const string EventName = "RVWatched";

    public bool rvRvButtonClicked;
    private Action? actionRvSuccess;
    private Action? actionRvFailed;

    protected override void Awake() => Slot.Value = this;

    /// <summary>Returns at once; the outcome arrives on a later frame through <paramref name="suc"/> or <paramref name="fail"/>.</summary>
    public void RvAdShowCall(Action? suc, Action? fail, string rvEventTitle, string? clickedInUiOrInShop)
    {
        ResetIt();
        actionRvSuccess = suc;
        actionRvFailed = fail;
        var management = GameManagementMain.instance;
        if (management == null)
        {
            // The caller holds its state (a button, a frozen time) until a callback comes, so it must get one.
            Log.Error("RVAdShowManager: no GameManagementMain for the level number; the advertisement is not requested.");
            NoThanks();
            return;
        }
        string placement = rvEventTitle + clickedInUiOrInShop;
        KavoTamselKitWrapper.RewardedAd.ShowRewardedAd(EventName, "placement", placement, "level", management.levelIndexDisplayed + 1,
            ReviveNow, NoThanks, ReviveRVCloseFun);
    }

    /// <summary>The reward arrived; the close that follows decides.</summary>
    public void ReviveNow() => rvRvButtonClicked = true;

    /// <summary>The advertisement failed to display.</summary>
    public void NoThanks() => actionRvFailed?.Invoke();

    public void ReviveRVCloseFun()
    {
        if (rvRvButtonClicked) actionRvSuccess?.Invoke();
        else actionRvFailed?.Invoke();
        rvRvButtonClicked = false;
    }

    public void ResetIt()
    {
        rvRvButtonClicked = false;
        actionRvSuccess = null;
        actionRvFailed = null;
    }

    public static bool InternetIsAvailableOrNot()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable) return true;
        Log.Error("Error. Check internet connection!");
        return false;
    }
}
