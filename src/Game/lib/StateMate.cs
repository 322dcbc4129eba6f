/*
 * Runs a state machine in which each state owns a SwitchBoard holding its scene objects, outgoing
 * transitions and entry and exit callbacks. A board must exist before transitions or callbacks can
 * be attached to its state; it comes from the constructor, AddEmptyState or
 * AddStateWithEnableList. SwitchState checks the move first, then changes the current state and
 * the active objects, and runs the callbacks last. A refused move returns false and changes
 * nothing.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Platform;

namespace VESK;

// A state machine over the values of T; each state has a switch board of scene objects active only in that state.
public sealed class StateMate<T> : IStateMateAccess<T> where T : struct, IConvertible
{
    public bool logStateSwitches;
    private T _current;
    private readonly Dictionary<int, SwitchBoard> switchBoardDictionary = new();

    public StateMate(T initial, bool enableDefinedTransitionOnly, bool loadEmpties)
    {
        _current = initial;
        IsOnlyDefinedTransitionsAllowed = enableDefinedTransitionOnly;
        // Only an enum can list its own values; for another T, or with loadEmpties false, the
        // caller has to add the boards.
        if (!loadEmpties || !typeof(T).IsEnum) return;
        var keys = new List<int>();
        foreach (T state in Enum.GetValues(typeof(T)))
        {
            // Aliases share a value and so a board.
            int key = Key(state);
            if (!keys.Contains(key)) keys.Add(key);
        }
        keys.Sort();
        foreach (int key in keys) AddEmptyState(key);
    }

    public bool IsOnlyDefinedTransitionsAllowed { get; set; }

    public T CurrentState => _current;

    public void AddEmptyState(int state)
    {
        // When the state is already there, TryAdd fails and the existing board keeps its objects,
        // transitions and callbacks.
        if (!switchBoardDictionary.TryAdd(state, new SwitchBoard()))
            Log.Error(Format("{0} state already exists", state));
    }

    public void AddStateWithEnableList(T state, IEnumerable<SceneObject?>? activeList)
    {
        if (!switchBoardDictionary.TryGetValue(Key(state), out var board))
        {
            board = new SwitchBoard();
            switchBoardDictionary.Add(Key(state), board);
        }
        // Appends, so repeated calls for a state accumulate objects; a null list only makes sure
        // the board exists.
        if (activeList != null) board.activeList.AddRange(activeList);
    }

    public void AddTransition(T state, T toState, Action? onTransition)
    {
        // Only the source state needs a board at this point; a target without one is caught when
        // SwitchState looks it up.
        if (!Board(state, out var board)) return;
        if (board.transitions.ContainsKey(toState))
        {
            Log.Error(Format("Transition Already Exists {0}=>{1}", state, toState));
            return;
        }
        board.transitions.Add(toState, new TransitionData(state, toState, onTransition));
    }

    public void AddStateEntryCallback(T toState, Action onEntry)
    {
        if (Board(toState, out var board)) board.onEntry += onEntry;
    }

    public void AddStateExitCallback(T fromState, Action onExit)
    {
        if (Board(fromState, out var board)) board.onExit += onExit;
    }

    public void AddTranstionCallback(T state, T toState, Action onTransition)
    {
        if (!Board(state, out var board)) return;
        if (!board.transitions.TryGetValue(toState, out var transition))
        {
            Log.Error(Format("Transition doesnt Exists {0}=>{1}", state, toState));
            return;
        }
        // Delegates run in the order they were added, so this one follows the callback given to
        // AddTransition.
        transition.onTransition += onTransition;
    }

    public bool SwitchState(T toState)
    {
        if (!Board(_current, out var from)) return false;
        // An undefined move leaves transition null; with the restriction off the switch still goes
        // ahead, just without a transition callback.
        from.transitions.TryGetValue(toState, out var transition);
        if (IsOnlyDefinedTransitionsAllowed && transition == null) return false;
        if (!Board(toState, out var to)) return false;

        var previous = _current;
        // Set before the callbacks run, so even exit callbacks read the new state from
        // CurrentState.
        _current = toState;
        // The others go off first, so an object listed under two states stays on in either.
        foreach (var board in switchBoardDictionary.Values)
            if (board != to) SetActive(board.activeList, false);
        SetActive(to.activeList, true);

        from.Exit();
        transition?.Run();
        if (logStateSwitches) Log.Info(Format("Switching from {0} to {1}", previous, toState));
        to.Enter();
        return true;
    }

    private bool Board(T state, out SwitchBoard board)
    {
        if (switchBoardDictionary.TryGetValue(Key(state), out board!)) return true;
        Log.Error(Format("{0} state dont exist", state));
        return false;
    }

    private static void SetActive(List<SceneObject?> objects, bool active)
    {
        foreach (var obj in objects) obj?.SetActive(active);
    }

    /// <summary>
    /// ToInt32 throws an OverflowException for a value outside the int range, so the values of T
    /// must fit in an int.
    /// </summary>
    private static int Key(T state) => state.ToInt32(CultureInfo.InvariantCulture);

    private static string Format(string format, object a, object? b = null) =>
        string.Format(CultureInfo.InvariantCulture, format, a, b);

    public sealed class SwitchBoard
    {
        public readonly List<SceneObject?> activeList = new();
        public readonly Dictionary<T, TransitionData> transitions = new();
        public event Action? onEntry;
        public event Action? onExit;

        /// <summary>
        /// An event can be raised only inside the type that declares it, so SwitchState goes
        /// through Enter and Exit.
        /// </summary>
        internal void Enter() => onEntry?.Invoke();
        internal void Exit() => onExit?.Invoke();
    }

    public sealed class TransitionData(T fromState, T toState, Action? onTransition)
    {
        public readonly T fromState = fromState;
        public readonly T toState = toState;
        /// <summary>
        /// Starts with the constructor's callback, which may be null; AddTranstionCallback adds
        /// further ones.
        /// </summary>
        public event Action? onTransition = onTransition;

        internal void Run() => onTransition?.Invoke();
    }
}
