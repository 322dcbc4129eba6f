using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>Hides the advertisement icon on a reward button whose reward is free in the current case.</summary>
public sealed class DisappearingRvIconInCasesManager : Component
{
    private static readonly RuntimeSlot<DisappearingRvIconInCasesManager> Slot = new();

    public static DisappearingRvIconInCasesManager? instance => Slot.Value;

    public SceneObject? rvIconIcomeMul;

    protected override void Awake() => Slot.Value = this;

    /// <summary>The double income is free on the first level, so its icon shows from the second on.</summary>
    public void EvaluateIncomeRvIcon()
    {
        var management = GameManagementMain.instance;
        if (rvIconIcomeMul == null || management == null) return;
        rvIconIcomeMul.SetActive(management.levelIndexDisplayed != 0);
    }
}
