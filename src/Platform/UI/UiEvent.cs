using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>A list of parameterless listeners, called in the order they were added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = [];
    private bool invoking;

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the last entry equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; ones added or removed meanwhile take effect from the next call.</summary>
    public void Invoke()
    {
        int count = listeners.Count;
        if (count == 0) return;
        // A listener may invoke this event again: that inner call gets a copy of its own.
        var copy = invoking ? listeners.ToArray() : Snapshot(count);
        bool outer = !invoking;
        invoking = true;
        try
        {
            for (int i = 0; i < count; i++) UiListener.Call(copy[i]);
        }
        finally
        {
            if (outer)
            {
                invoking = false;
                Array.Clear(snapshot, 0, count);
            }
        }
    }

    private Action[] Snapshot(int count)
    {
        if (snapshot.Length < count) snapshot = new Action[Math.Max(count, snapshot.Length * 2)];
        listeners.CopyTo(snapshot);
        return snapshot;
    }
}
