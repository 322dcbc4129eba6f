using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>When a bonus level is due, and which of the bonus value sets it plays: they take turns.</summary>
public sealed class BonusLevelEnemyListAssignManager : Component
{
    private static readonly RuntimeSlot<BonusLevelEnemyListAssignManager> Slot = new();

    public static BonusLevelEnemyListAssignManager? instance => Slot.Value;

    /// <summary>A bonus level is offered after every this many levels; 0 offers none.</summary>
    public float bonusLevelAppearIntervals;
    public List<LevelVauesAssignManager.LevelValues> bonusLevelValueSets = new();

    protected override void Awake() => Slot.Value = this;

    /// <summary>Asked after a won level, before the level number moves on: true after levels 3, 6, 9 … of the value-set cycle for an interval of 3.</summary>
    public bool BonusLevelWillAppearOrNot()
    {
        var management = GameManagementMain.instance;
        if (management == null || bonusLevelAppearIntervals == 0f) return false;
        return (management.levelIndex + 1f) % bonusLevelAppearIntervals == 0f;
    }

    /// <summary>The set of the bonus level due now: the first bonus level of the cycle plays set 0, the next set 1, and round again.</summary>
    public LevelVauesAssignManager.LevelValues? GetBonusLevelValuesCurrent()
    {
        int every = (int)bonusLevelAppearIntervals;
        if (bonusLevelValueSets.Count == 0 || every < 1) return null;
        int k = ((GameManagementMain.instance?.levelIndex ?? 0) + 1) / every - 1;
        int set = k % bonusLevelValueSets.Count;
        Log.Info("ind " + k.ToString(CultureInfo.InvariantCulture) + " setInd " + set.ToString(CultureInfo.InvariantCulture));
        return bonusLevelValueSets[set];
    }
}
