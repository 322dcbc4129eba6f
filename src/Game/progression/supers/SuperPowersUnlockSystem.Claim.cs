using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using VESK;

namespace Sidestrike.Game.Progression;

public sealed partial class SuperPowersUnlockSystem
{
    public const string IncomePlacement = "currency_multiplier";

    /// <summary>Seconds the stopped multiplier shows before the advertisement, and the counted income before the pay.</summary>
    private const float ClaimPause = 1f;

    /// <summary>Seconds the claimed income takes to count up.</summary>
    private const float CountUpSeconds = 0.5f;

    /// <summary>The double-income button: the swing stops where it is, and a moment later the offer runs.</summary>
    public void DoubleIncomeRvFunDelayed()
    {
        PlayableCoinsMultiplier.instance?.StopPointer();
        After(ClaimPause, DoubleIncomeRvFun, "IncomeRvCall");
    }

    /// <summary>The first level's claim is free; later ones follow a rewarded advertisement.</summary>
    public void DoubleIncomeRvFun()
    {
        var rewarded = RVAdShowManager.instance;
        if (GameManagementMain.instance is { levelIndexDisplayed: 0 } || rewarded == null)
        {
            DoubleIncomeRvSuccessFunDelayed();
            return;
        }
        rewarded.RvAdShowCall(DoubleIncomeRvSuccessFunDelayed, DoubleIncomeRvFailFun, IncomePlacement, null);
    }

    /// <summary>The income texts show the multiplied income and count up to it; the pay follows a moment later.</summary>
    public void DoubleIncomeRvSuccessFunDelayed()
    {
        var accounts = AccountsManager.instance;
        float multi = PlayableCoinsMultiplier.instance?.multiValue ?? 2f;
        if (accounts != null)
        {
            float income = accounts.incomeInCurrentLevel;
            accounts.IncomeMultiplierUpdateBy(multi);
            var text = CheckAllSuperMoveUnlockedorNot() ? accounts.textcurrentLevelIncomeOnly : accounts.textcurrentLevelIncome;
            if (text != null) FeedbackCountdownSystem.instance?.InitiateFeedbackCountdownText(text, CountUpSeconds, income, income * multi);
        }
        After(ClaimPause, DoubleIncomeRvSuccessFun, "IncomeRvBack");
    }

    /// <summary>
    /// Pays the multiplier times the level's income on top; the income itself was credited as it was earned, so the
    /// claim is not counted as level income again.
    /// </summary>
    public void DoubleIncomeRvSuccessFun()
    {
        LevelEndNextStep();
        var accounts = AccountsManager.instance;
        if (accounts == null) return;
        float m = PlayableCoinsMultiplier.instance?.multiValue ?? 2f;
        accounts.AddBalanceBy(m * accounts.incomeInCurrentLevel, true);
    }

    /// <summary>The advertisement failed or was closed early: no bonus, the level end goes on.</summary>
    public void DoubleIncomeRvFailFun() => LevelEndNextStep();

    /// <summary>A delayed activity whose completion and interruption both go on with <paramref name="then"/>.</summary>
    private static void After(float seconds, System.Action then, string label)
    {
        var delays = DelayedActivityAssignManager.instance;
        if (delays == null || delays.DelayedActivityInitiate(seconds, then, then, label) == null) then();
    }
}
