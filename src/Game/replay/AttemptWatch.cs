using System;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>
/// Follows the level attempts of a run from its game states, once a frame: an attempt starts when the game leaves
/// the menu and is over when it is back there, after its result, revive, offers and bonus level. The result is the
/// latest level end's, also while its attempt goes on.
/// </summary>
internal sealed class AttemptWatch(Runtime runtime)
{
    private bool playing;
    private LevelResultType? lastResult;

    public int Attempts { get; private set; }

    /// <summary>The level index and balance an attempt starts from.</summary>
    public event Action<int, float>? AttemptStarted;

    public event Action? AttemptEnded;

    /// <summary>Looks at the frame just ticked.</summary>
    public void Observe()
    {
        var states = GameStatesControl.instance;
        if (states == null) return;
        bool inMenu = states.gameStateCurrent == GameStates.MenuIdle;
        if (states.gameStateCurrent == GameStates.LevelEnd) lastResult = LevelManager.instance?.levelResultType;
        if (!playing && !inMenu)
        {
            playing = true;
            AttemptStarted?.Invoke(GameManagementMain.instance?.levelIndex ?? 0, Balance());
        }
        else if (playing && inMenu)
        {
            playing = false;
            Attempts++;
            AttemptEnded?.Invoke();
        }
    }

    public AttemptOutcome Outcome()
    {
        var hero = ReferenceMaster.instance?.heroHealth;
        return new(runtime.Clock.FrameCount, Attempts, hero?.currentHeath ?? 0f, Balance(), hero?.Transform.Position.X ?? 0f, lastResult);
    }

    private float Balance() => AccountsManager.instance?.balanceCurrent ?? runtime.Store.GetFloat(AccountsManager.BalanceKey);
}
