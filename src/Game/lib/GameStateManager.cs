/*
 * Publishes a state machine that starts in Init and accepts only the six moves registered in
 * Awake. The static members reach it through the instance slot, so before Awake has run they yield
 * null or Init and requests do nothing.
 */
using Sidestrike.Platform;

namespace VESK;

// Holds a StateMate<GameState> with a fixed transition table; the game's flow does not use it.
public sealed class GameStateManager : Component
{
    private static readonly RuntimeSlot<GameStateManager> _instance = new();

    public StateMate<GameState> stateMate = null!;

    public static GameStateManager? Instance => _instance.Value;

    public static IStateMateAccess<GameState>? stateAccess => Instance?.stateMate;

    // The machine's initial state until a manager exists.
    public static GameState State => stateAccess?.CurrentState ?? GameState.Init;

    public static bool inAction => State == GameState.Action;

    /// <summary>
    /// SwitchState's false result for a refused move is discarded, so a caller has to read State to
    /// learn the outcome.
    /// </summary>
    public static void RequestSwitch(GameState gs) => Instance?.stateMate.SwitchState(gs);

    protected override void Awake()
    {
        _instance.Value = this;
        // The second true creates a board for each GameState; without those boards, AddTransition
        // would log an error and add nothing.
        stateMate = new StateMate<GameState>(GameState.Init, true, true);
        stateMate.AddTransition(GameState.Init, GameState.Upgrade, null);
        stateMate.AddTransition(GameState.Upgrade, GameState.Init, null);
        stateMate.AddTransition(GameState.Init, GameState.Action, null);
        stateMate.AddTransition(GameState.Action, GameState.Fail, null);
        stateMate.AddTransition(GameState.Fail, GameState.Action, null);
        stateMate.AddTransition(GameState.Action, GameState.Success, null);
        stateMate.logStateSwitches = true;
    }
}
