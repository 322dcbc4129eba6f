/*
 * Offers money for watching a rewarded advertisement. AccountsManager opens the panel when a price
 * exceeds the balance; the button's call closes it and hands the success and fail callbacks to
 * RVAdShowManager. Only the success callback credits earnDollarValue.
 */
using System.Globalization;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The earn-money panel: a rewarded advertisement for a fixed amount, offered when the player cannot afford something.</summary>
public sealed class EarnMoneyByWatchingAd : Component
{
    public const string PlacementName = "EarnMoneyAd";

    private static readonly RuntimeSlot<EarnMoneyByWatchingAd> Slot = new();

    public static EarnMoneyByWatchingAd? instance => Slot.Value;

    public SceneObject? panelEarnMoneyWatchAd;
    public float earnDollarValue;
    public Text? textDollarValue;
    public Text? textNotEnoughMoney;
    public Button? buttonForEarnMoneyWatchAd;

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => DisAppearEarnMoneyPanel();

    public void AppearEarnMoneyPanel(bool withNoMoney)
    {
        // The "not enough" text shows only when a failed purchase opened the panel, so a caller
        // opening it for another reason passes false.
        textNotEnoughMoney?.SceneObject.SetActive(withNoMoney);
        panelEarnMoneyWatchAd?.SetActive(true);
        if (textDollarValue != null)
            textDollarValue.Value = "GET $" + earnDollarValue.ToString(CultureInfo.InvariantCulture) + " Now";
    }

    public void DisAppearEarnMoneyPanel() => panelEarnMoneyWatchAd?.SetActive(false);

    public void EarnMoneyWatchAdRvCall()
    {
        // Closed before the advertisement is requested, so the panel is gone even when no
        // RVAdShowManager exists.
        DisAppearEarnMoneyPanel();
        RVAdShowManager.instance?.RvAdShowCall(EarnMoneyWatchAdRvSuccess, EarnMoneyWatchAdRvFail, PlacementName, null);
    }

    public void EarnMoneyWatchAdRvSuccess()
    {
        // With false the reward also counts towards the current level's income.
        AccountsManager.instance?.AddBalanceBy(earnDollarValue, false);
        DisAppearEarnMoneyPanel();
    }

    public void EarnMoneyWatchAdRvFail() => DisAppearEarnMoneyPanel();
}
