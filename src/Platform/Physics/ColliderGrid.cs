using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Sidestrike.Platform;

/// <summary>
/// The enabled colliders filed in cells along x, the stage's long axis, so a query only looks at the colliders near
/// it. Each collider sits in the cell of its lowest x, linked through its own fields so filing never allocates; a
/// collider is filed again only after its transform or shape changed. Queries hand back no particular order:
/// callers that break ties by creation compare <see cref="Component.sequence"/> themselves. Every change counts up
/// <see cref="Changes"/> and stamps the cells it touched, so a query can tell whether its stretch is as it was.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 1f;
    // Wider colliders, and those far out, are seen by every query instead.
    private const float MaxWidth = 2f;
    private const float Reach = 1e6f;
    // A query spanning more cells than this reads every collider.
    private const int MaxCellsPerQuery = 128;
    // Rays grazing a box's face must still see it.
    private const float Margin = 1e-3f;

    private readonly List<Collider> all;
    // Each cell ever occupied; one that empties stays, keeping the stamp of its last change.
    private readonly Dictionary<int, GridCell> cells = new(256);
    private readonly List<Collider> everywhere = new();
    private readonly List<Collider> moved = new();
    private long changes;
    private long everywhereChanged;

    public ColliderGrid(List<Collider> all) => this.all = all;

    public void Add(Collider c)
    {
        c.gridMember = true;
        Moved(c);
    }

    public void Remove(Collider c)
    {
        c.gridMember = false;
        Unfile(c);
    }

    /// <summary>The collider's bounds may have changed: it is filed again before the next query.</summary>
    public void Moved(Collider c)
    {
        if (c.gridQueued) return;
        c.gridQueued = true;
        moved.Add(c);
    }

    /// <summary>How many changes the grid has seen, counted up to the last query.</summary>
    public long Changes => changes;

    /// <summary>
    /// Whether no collider whose bounds may reach [<paramref name="minX"/>, <paramref name="maxX"/>] in x was added,
    /// removed, moved, reshaped or put on another layer since the grid's <see cref="Changes"/> read <paramref name="since"/>.
    /// </summary>
    public bool Unchanged(float minX, float maxX, long since)
    {
        Flush();
        if (changes == since) return true;
        if (!Span(minX, maxX, out int lo, out int hi)) return false;
        if (everywhereChanged > since) return false;
        for (int k = lo; k <= hi; k++)
            if (cells.TryGetValue(k, out var cell) && cell.Changed > since) return false;
        return true;
    }

    /// <summary>
    /// Replaces <paramref name="result"/> with the colliders whose bounds may reach [<paramref name="minX"/>,
    /// <paramref name="maxX"/>] in x, each with its shape up to date.
    /// </summary>
    public void Query(float minX, float maxX, List<Collider> result)
    {
        Flush();
        result.Clear();
        if (!Span(minX, maxX, out int lo, out int hi))
        {
            result.AddRange(all);
            return;
        }
        minX -= Margin;
        maxX += Margin;
        for (int k = lo; k <= hi; k++)
        {
            if (!cells.TryGetValue(k, out var cell)) continue;
            for (var c = cell.Head; c != null; c = c.gridNext)
                if (c.BoundsMin.X <= maxX && c.BoundsMax.X >= minX) result.Add(c);
        }
        result.AddRange(everywhere);
    }

    // The cells whose colliders may reach [minX, maxX]; false when the stretch is too long or too far out for cells.
    private static bool Span(float minX, float maxX, out int lo, out int hi)
    {
        hi = 0;
        return TryCell(minX - Margin - MaxWidth, out lo) && TryCell(maxX + Margin, out hi) && hi - lo < MaxCellsPerQuery;
    }

    private void Flush()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.gridQueued = false;
            if (!c.gridMember) continue;
            Touch(c);
            c.Refresh();
            File(c);
            Touch(c);
        }
        moved.Clear();
    }

    private void File(Collider c)
    {
        bool wide = !TryCell(c.BoundsMin.X, out int cell) || !(c.BoundsMax.X - c.BoundsMin.X <= MaxWidth);
        if (c.gridFiled && c.gridWide == wide && (wide || c.gridCell == cell)) return;
        Unfile(c);
        c.gridFiled = true;
        c.gridWide = wide;
        if (wide)
        {
            everywhere.Add(c);
            return;
        }
        c.gridCell = cell;
        c.gridPrev = null;
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(cells, cell, out _);
        c.gridNext = slot.Head;
        if (slot.Head != null) slot.Head.gridPrev = c;
        slot.Head = c;
    }

    // Stamps where the collider is filed now as changed.
    private void Touch(Collider c)
    {
        if (!c.gridFiled) return;
        changes++;
        if (c.gridWide) everywhereChanged = changes;
        else CollectionsMarshal.GetValueRefOrNullRef(cells, c.gridCell).Changed = changes;
    }

    private void Unfile(Collider c)
    {
        if (!c.gridFiled) return;
        Touch(c);
        c.gridFiled = false;
        if (c.gridWide)
        {
            everywhere.Remove(c);
            return;
        }
        if (c.gridNext != null) c.gridNext.gridPrev = c.gridPrev;
        if (c.gridPrev != null) c.gridPrev.gridNext = c.gridNext;
        else CollectionsMarshal.GetValueRefOrNullRef(cells, c.gridCell).Head = c.gridNext;
        c.gridPrev = c.gridNext = null;
    }

    private static bool TryCell(float x, out int cell)
    {
        cell = 0;
        // Also false for NaN.
        if (!(x >= -Reach && x <= Reach)) return false;
        cell = (int)MathF.Floor(x / CellSize);
        return true;
    }
}
