using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>
/// Copies the store the first time the menu stands on each level, before anything is bought there: the save a
/// player who got this far would bring to that level.
/// </summary>
internal sealed class LevelArrivalRecorder : Component
{
    /// <summary>Entry i holds the save on arriving at level i + 1; null until the campaign gets there.</summary>
    public PreferenceStore?[] saves = [];

    protected internal override void Update()
    {
        if (GameStatesControl.instance is not { gameStateCurrent: GameStates.MenuIdle }) return;
        int level = Runtime.Store.GetInt(GameManagementMain.LevelKey);
        if (level < 0 || level >= saves.Length || saves[level] != null) return;
        var copy = PreferenceStore.Open(null, new PlatformLog(echoToConsole: false));
        Runtime.Store.CopyTo(copy);
        saves[level] = copy;
    }
}
