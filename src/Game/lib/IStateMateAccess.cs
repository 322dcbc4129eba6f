using System;

namespace VESK;

// The narrow view of a StateMate that other components get: read the state, hook its callbacks.
public interface IStateMateAccess<T>
{
    T CurrentState { get; }

    void AddStateEntryCallback(T toState, Action onEntry);

    void AddStateExitCallback(T fromState, Action onExit);

    void AddTranstionCallback(T state, T toState, Action onTransition);
}
