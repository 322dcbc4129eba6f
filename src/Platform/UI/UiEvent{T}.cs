using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>A list of listeners taking one value, called in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = [];
    private bool invoking;

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the last entry equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; ones added or removed meanwhile take effect from the next call.</summary>
    public void Invoke(T value)
    {
        int count = listeners.Count;
        if (count == 0) return;
        var copy = invoking ? listeners.ToArray() : Snapshot(count);
        bool outer = !invoking;
        invoking = true;
        try
        {
            for (int i = 0; i < count; i++) UiListener.Call(copy[i], value);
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

    private Action<T>[] Snapshot(int count)
    {
        if (snapshot.Length < count) snapshot = new Action<T>[Math.Max(count, snapshot.Length * 2)];
        listeners.CopyTo(snapshot);
        return snapshot;
    }
}
