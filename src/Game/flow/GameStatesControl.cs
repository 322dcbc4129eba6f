using System;
using System.Collections;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The game state and one action list per state; entering a state runs its list and its fixed follow-up.</summary>
/// <remarks>
/// It starts after every other component of the scene, so the first menu finds them all started and nothing
/// depends on which of them the engine starts first.
/// </remarks>
[ExecutionOrder(1000)]
public sealed class GameStatesControl : Component
{
    private static readonly RuntimeSlot<GameStatesControl> Slot = new();

    public static GameStatesControl? instance => Slot.Value;

    private static readonly WaitForSeconds GamePlayDelay = new(0.5f);
    private static readonly WaitForSeconds ResultDelay = new(1.5f);

    public GameStates gameStateCurrent = GameStates.MenuIdle;
    public event Action? actionMenuIdle;
    public event Action? actionGameStart;
    public event Action? actionLevelStart;
    public event Action? actionGamePlay;
    public event Action? actionLevelResult;
    public event Action? actionLevelEnd;
    public event Action? actionBonusLevel;
    public event Action? actionLevelQuit;

    /// <summary>Every entry of every state, in order; handed in by the scene.</summary>
    public IGameStateTable? stateTable;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        AssignFuntionsToActions();
        ChangeGameStateTo(GameStates.MenuIdle);
    }

    public GameStates GetCurrentGameState() => gameStateCurrent;

    /// <summary>Appends the scene's table of entries; a control without one runs only the fixed follow-ups.</summary>
    public void AssignFuntionsToActions() => stateTable?.AppendTo(this);

    public void ChangeGameStateTo(GameStates state)
    {
        Log.Info("Changed State To: " + StateName(state));
        gameStateCurrent = state;
        switch (state)
        {
            case GameStates.MenuIdle:
                actionMenuIdle?.Invoke();
                HardCodedCorrectionForParticularLevels.instance?.HardCodedCorrectionAtMenuIdle();
                break;
            case GameStates.GameStart:
                actionGameStart?.Invoke();
                ChangeGameStateTo(GameStates.LevelStart);
                break;
            case GameStates.LevelStart:
                // Started before the list runs and never cancelled: GamePlay follows 0.5 s later whatever happens.
                StartRoutine(ChangeGameStateCoRoutine(GameStates.GamePlay, GamePlayDelay));
                actionLevelStart?.Invoke();
                break;
            case GameStates.GamePlay:
                actionGamePlay?.Invoke();
                break;
            case GameStates.LevelResult:
                actionLevelResult?.Invoke();
                StartRoutine(LevelResultOutputDelayed(ResultDelay));
                break;
            case GameStates.LevelEnd:
                actionLevelEnd?.Invoke();
                stateTable?.LevelEndFollowUp(LevelManager.instance?.levelResultType ?? LevelResultType.Success);
                break;
            case GameStates.BonusLevel:
                actionBonusLevel?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Leaves the fight for the menu at once. A change still pending from the fight (the result after a death or
    /// the last kill) is dropped first, so it cannot land on the menu.
    /// </summary>
    public void QuitLevel()
    {
        if (gameStateCurrent != GameStates.GamePlay) return;
        StopAllRoutines();
        actionLevelQuit?.Invoke();
        ChangeGameStateTo(GameStates.MenuIdle);
    }

    /// <summary>Enters <paramref name="state"/> after <paramref name="t"/> seconds of scaled time; a 0 s wait still resumes on a later frame.</summary>
    public void ChangeGameStateTo(GameStates state, float t) => StartRoutine(ChangeGameStateCoRoutine(state, new WaitForSeconds(t)));

    public void LevelResultOutputDelayed(float t) => StartRoutine(LevelResultOutputDelayed(new WaitForSeconds(t)));

    public void LevelResultOutputEvaluate()
    {
        var ads = InterstitialAdShowManager.instance;
        if (LevelManager.instance?.levelResultType != LevelResultType.Success || ads == null)
        {
            InterStitialAdCloseFun();
            return;
        }
        // Both ends of the request continue; on levels 1 and 2 the close comes back inside this call.
        ads.InterstitialAdShowCallMine(InterStitialAdCloseFun, InterStitialAdCloseFun, 0f);
    }

    /// <summary>The continuation after the level result; acts only while the state is still LevelResult.</summary>
    public void InterStitialAdCloseFun()
    {
        if (gameStateCurrent == GameStates.LevelResult)
            StartRoutine(ChangeGameStateCoRoutine(GameStates.LevelEnd, new WaitForSeconds(0f)));
    }

    private IEnumerator ChangeGameStateCoRoutine(GameStates state, WaitForSeconds wait)
    {
        yield return wait;
        ChangeGameStateTo(state);
    }

    private IEnumerator LevelResultOutputDelayed(WaitForSeconds wait)
    {
        yield return wait;
        LevelResultOutputEvaluate();
    }

    private static string StateName(GameStates s) => s switch
    {
        GameStates.MenuIdle => "MenuIdle",
        GameStates.GameStart => "GameStart",
        GameStates.LevelStart => "LevelStart",
        GameStates.GamePlay => "GamePlay",
        GameStates.LevelResult => "LevelResult",
        GameStates.LevelEnd => "LevelEnd",
        GameStates.BonusLevel => "BonusLevel",
        _ => ((int)s).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
