using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>Hides the advertisement icon on a reward button whose reward is free in the current case.</summary>
public sealed class DisappearingRvIconInCasesManager : Component
{
    private static readonly RuntimeSlot<DisappearingRvIconInCasesManager> Slot = new();

    public static DisappearingRvIconInCasesManager? instance => Slot.Value;

    public SceneObject? rvIconSuperUnlock;
    public SceneObject? rvIconIcomeMul;

    protected override void Awake() => Slot.Value = this;

    /// <summary>A free super move needs no advertisement, so its take button shows no badge.</summary>
    public void EvaluateSuperRvIcon()
    {
        var onOffer = SuperPowersUnlockSystem.instance?.superOnProgress;
        if (rvIconSuperUnlock == null || onOffer == null) return;
        rvIconSuperUnlock.SetActive(!onOffer.RvFree);
    }

    /// <summary>The double income is free on the first level, so its icon shows from the second on.</summary>
    public void EvaluateIncomeRvIcon()
    {
        var management = GameManagementMain.instance;
        if (rvIconIcomeMul == null || management == null) return;
        rvIconIcomeMul.SetActive(management.levelIndexDisplayed != 0);
    }
}
