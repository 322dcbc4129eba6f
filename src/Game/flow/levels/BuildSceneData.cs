using System.Globalization;
using VESK;

namespace Sidestrike.Game.Flow;

/// <summary>One row of the level table: whether it is played, whether it is a bonus level, and its id.</summary>
public sealed class BuildSceneData
{
    public const string BonusLockKey = "BONUS_LOCKED_{0}";

    public bool enabled;
    public bool isBonus;
    public string id = "";

    // Made on first use: reading it first starts a bonus level locked, unlocking it first starts it open.
    private HardData<bool>? _bonusLockHD;

    public BuildSceneData()
    {
    }

    public BuildSceneData(bool enabled, string id)
    {
        this.enabled = enabled;
        this.id = id;
    }

    public string sceneName => string.Format(CultureInfo.InvariantCulture, "Level{0}", id);

    /// <summary>A bonus row stays locked until <see cref="UnlockBonusLevel"/>; other rows are never locked.</summary>
    public bool isBonusLocked => isBonus && LockFlag(true).value;

    /// <summary>Opens the row's bonus level for good: the flag is stored at once.</summary>
    public void UnlockBonusLevel() => LockFlag(false).value = false;

    private HardData<bool> LockFlag(bool initValue) =>
        _bonusLockHD ??= new HardData<bool>(string.Format(CultureInfo.InvariantCulture, BonusLockKey, id), initValue);
}
