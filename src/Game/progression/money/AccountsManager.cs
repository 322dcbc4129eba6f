using System;
using System.Globalization;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The money balance, the income of the current level and the texts that show them; every credit and debit goes through here.</summary>
public sealed class AccountsManager : Component
{
    public const string BalanceKey = "balanceCurrent";

    private static readonly RuntimeSlot<AccountsManager> Slot = new();

    private const float EaseRate = 5f;
    private const float LandingGap = 0.5f;

    public float balanceCurrent;
    public float balanceCurrentDisplayed;
    public float incomeInCurrentLevel;
    public Text? textDollarValue;
    public Text? textcurrentLevelIncome;
    public Text? textcurrentLevelIncomeOnly;
    public Text? textcurrentLevelIncomeInBonusLevel;

    public static AccountsManager? instance => Slot.Value;

    public ParticleSystem? dollarParticle;
    public float incomeMultiplier = 1f;

    /// <summary>The fight screen's copy of the balance text.</summary>
    public Text? textDollarValueOnGamePlay;

    // The whole numbers last written, so the texts are formatted only when what they show changes.
    private int shownBalance = int.MinValue;
    /// <summary>
    /// Starts at a value no ordinary income has, so the first update writes the text even for 0.
    /// </summary>
    private int shownIncome = int.MinValue;
    private int shownBonusIncome = int.MinValue;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        balanceCurrent = Prefs.GetFloat(BalanceKey, 0f);
        // Starting level with the balance avoids counting up from 0 at launch.
        balanceCurrentDisplayed = balanceCurrent;
        UpdateBalanceUiValues();
    }

    protected override void Update()
    {
        if (balanceCurrent == balanceCurrentDisplayed) return;
        // The clamp stops a frame longer than 0.2 s from overshooting the balance.
        float t = Math.Clamp(EaseRate * Time.DeltaTime, 0f, 1f);
        float d = balanceCurrentDisplayed + (balanceCurrent - balanceCurrentDisplayed) * t;
        // Easing alone closes only a share of the gap: from 1000 to 1200 with 0.02 s frames it
        // shows 1020, then 1038. Landing within half a dollar makes the two values equal, which
        // ends the work in Update.
        balanceCurrentDisplayed = MathF.Abs(balanceCurrent - d) < LandingGap ? balanceCurrent : d;
        UpdateBalanceUiValues();
    }

    /// <summary>
    /// Pass true for money that must not count towards the level's income. The texts are not
    /// written here; Update follows the new balance.
    /// </summary>
    public void AddBalanceBy(float f, bool excludeCurrentIncome)
    {
        balanceCurrent += f;
        if (!excludeCurrentIncome) incomeInCurrentLevel += f;
        Prefs.SetFloat(BalanceKey, balanceCurrent);
        dollarParticle?.Play();
    }

    /// <summary>No lower bound: the game deducts only through <see cref="PerformJobForPrice"/>.</summary>
    public void DeductBalanceBy(float f)
    {
        balanceCurrent -= f;
        Prefs.SetFloat(BalanceKey, balanceCurrent);
        var popups = FeedbackPopupSystem.instance;
        if (popups != null && textDollarValue != null)
            // From under the wallet, drifting down and in, clear of what shares the top row.
            popups.InitiateFeedBackPopUp("- " + f.ToString(CultureInfo.InvariantCulture) + "$", popups.PositionBelow(textDollarValue, 70f), 1.5f, -1.5f, -1.5f, 0f, true, 0.75f);
    }

    /// <summary>Pays <paramref name="price"/> if the balance covers it (equality pays); otherwise offers the earn-money panel.</summary>
    public void PerformJobForPrice(float price, Action? suc, Action? fail)
    {
        if (price > balanceCurrent)
        {
            EarnMoneyByWatchingAd.instance?.AppearEarnMoneyPanel(true);
            fail?.Invoke();
            return;
        }
        // The price is deducted and saved before suc runs, so suc already sees the reduced
        // balance.
        DeductBalanceBy(price);
        suc?.Invoke();
    }

    /// <summary>
    /// Changes neither the balance nor the texts; the new income shows at the next
    /// UpdateBalanceUiValues.
    /// </summary>
    public void AddCurrentLevelIncomeBy(float f) => incomeInCurrentLevel += f;

    public float GetIncomeIncurrentLevel() => incomeInCurrentLevel;

    public void ResetIncomeIncurrentLevel()
    {
        incomeInCurrentLevel = 0f;
        incomeMultiplier = 1f;
        UpdateBalanceUiValues();
    }

    public void IncomeMultiplierUpdateBy(float t)
    {
        incomeMultiplier = t;
        UpdateBalanceUiValues();
    }

    /// <summary>
    /// Unlike IncomeMultiplierUpdateBy this does not redraw, so the multiplied income stays on
    /// screen until the next update of the texts.
    /// </summary>
    public void IncomeMultiplierUpdateReset() => incomeMultiplier = 1f;

    public void UpdateBalanceUiValues()
    {
        // The cast drops the fraction: 1249.9 is shown as 1,249.
        int balance = (int)balanceCurrentDisplayed;
        if (balance != shownBalance)
        {
            shownBalance = balance;
            string s = BalanceText(balance);
            if (textDollarValue != null) textDollarValue.Value = s;
            if (textDollarValueOnGamePlay != null) textDollarValueOnGamePlay.Value = s;
        }
        // The multiplier affects only this shown figure, not the balance. An income of 300 at 2.5
        // reads 750 here, while the bonus level text below reads 300.
        int income = (int)(incomeInCurrentLevel * incomeMultiplier);
        if (income != shownIncome)
        {
            shownIncome = income;
            string s = income.ToString(CultureInfo.InvariantCulture);
            if (textcurrentLevelIncome != null) textcurrentLevelIncome.Value = s;
            if (textcurrentLevelIncomeOnly != null) textcurrentLevelIncomeOnly.Value = s;
        }
        int bonusIncome = (int)incomeInCurrentLevel;
        if (bonusIncome != shownBonusIncome)
        {
            shownBonusIncome = bonusIncome;
            if (textcurrentLevelIncomeInBonusLevel != null)
                textcurrentLevelIncomeInBonusLevel.Value = bonusIncome.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The balance as the money pill writes it: "$ 1,250".</summary>
    public static string BalanceText(int dollars) => "$ " + dollars.ToString("N0", CultureInfo.InvariantCulture);
}
