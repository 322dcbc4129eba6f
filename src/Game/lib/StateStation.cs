/*
 * Allows only the moves registered through Transition. Set looks the move up under the current
 * state, switches, then runs the move's own callback followed by the shared event. Both therefore
 * find the new state in currentState.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Platform;

namespace VESK;

// A light state machine: per-transition callbacks and one event for every transition, no scene objects.
public sealed class StateStation<T> where T : struct, Enum
{
    private T _current;
    private readonly Dictionary<T, Dictionary<T, Action?>> transitions = new();

    public StateStation(T initial) => _current = initial;

    // The previous state, then the new one.
    public event Action<T, T>? onTransition;

    public T currentState => _current;

    public void Transition(T fromState, T toState, Action? onTransition)
    {
        if (!transitions.TryGetValue(fromState, out var targets))
        {
            targets = new Dictionary<T, Action?>();
            transitions.Add(fromState, targets);
        }
        // Registering a pair again appends the callback instead of replacing it; adding null to a
        // delegate leaves it as it was.
        if (targets.TryGetValue(toState, out var existing)) targets[toState] = existing + onTransition;
        else targets.Add(toState, onTransition);
    }

    public void Set(T newState)
    {
        // A defined move may carry a null action, so the test is whether the key exists, not
        // whether there is a callback.
        if (!transitions.TryGetValue(_current, out var targets) || !targets.TryGetValue(newState, out var action))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Transition {0} => {1} not defined", _current, newState));
            return;
        }
        var previous = _current;
        _current = newState;
        action?.Invoke();
        onTransition?.Invoke(previous, newState);
    }
}
