/*
 * Holds the level result that GameStatesControl reads when it picks what follows LevelResult and
 * LevelEnd, so ChangeLevelResultTypeTo has to run before those steps. LevelStartFun loads the
 * value set chosen by GameManagementMain.levelIndex and then raises actionLevelLoadingDone.
 */
using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The result of the current level, its loading at level start and its reset.</summary>
public sealed class LevelManager : Component
{
    private static readonly RuntimeSlot<LevelManager> Slot = new();

    public static LevelManager? instance => Slot.Value;

    public LevelResultType levelResultType = LevelResultType.Success;
    public event Action? actionLevelLoadingDone;

    protected override void Awake() => Slot.Value = this;

    public void LevelStartFun()
    {
        var current = LevelValuesCurrent.instance;
        var management = GameManagementMain.instance;
        if (current == null || management == null)
        {
            Log.Error("Level start without LevelValuesCurrent or GameManagementMain in the scene.");
            return;
        }
        // Listeners of the event are called only once InitialTasks has returned; after the error
        // above they are not called at all.
        current.InitialTasks(management.levelIndex);
        actionLevelLoadingDone?.Invoke();
    }

    /// <summary>Records the result and sends its analytics; the game state is left as it is.</summary>
    public void ChangeLevelResultTypeTo(LevelResultType l)
    {
        levelResultType = l;
        var management = GameManagementMain.instance;
        if (l == LevelResultType.Fail)
        {
            UiManage.instance?.UiFailedPanelsAppear();
            management?.AnalyticsCallLevelFailed();
        }
        else
        {
            UiManage.instance?.UiSuccessPanelsAppear();
            management?.AnalyticsCallLevelAccomplished();
        }
    }

    /// <summary>
    /// Leaves levelResultType untouched, so the last result stays readable until the next one is
    /// recorded.
    /// </summary>
    public void LevelReset()
    {
        LevelValuesCurrent.instance?.ResetIt();
        ReferenceMaster.instance?.heroHealth?.HeroResetWithNoHeathRefill();
    }
}
