using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Components that override one per-frame entry point, kept in execution order. Additions wait for the start of the next pass.</summary>
internal sealed class UpdateList
{
    private static readonly Comparison<Component> ByOrder = static (a, b) =>
    {
        int c = a.info.Order.CompareTo(b.info.Order);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    };

    private readonly List<Component> items = new();
    private readonly List<Component> pending = new();
    private bool hasRemovals;

    public List<Component> Items => items;

    public void Add(Component c) => pending.Add(c);

    public void MarkRemoval() => hasRemovals = true;

    /// <summary>Merges additions and drops destroyed components; called between passes, never during one.</summary>
    public void Apply()
    {
        if (hasRemovals)
        {
            items.RemoveAll(static c => c.IsDestroyed);
            pending.RemoveAll(static c => c.IsDestroyed);
            hasRemovals = false;
        }
        if (pending.Count == 0) return;
        items.AddRange(pending);
        pending.Clear();
        items.Sort(ByOrder);
    }

    public static void SortByOrder(List<Component> list) => list.Sort(ByOrder);
}
