using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// The enabled colliders filed in cells along x, the stage's long axis, so a query only looks at the colliders near
/// it. Each collider sits in the cell of its lowest x, linked through its own fields so filing never allocates; a
/// collider is filed again only after its transform or shape changed. Queries hand back no particular order:
/// callers that break ties by creation compare <see cref="Component.sequence"/> themselves.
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
    // The first collider of each occupied cell; a cell that empties is removed, so the table only holds the
    // occupied ones and reuses its entries.
    private readonly Dictionary<int, Collider> heads = new(256);
    private readonly List<Collider> everywhere = new();
    private readonly List<Collider> moved = new();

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

    /// <summary>
    /// Replaces <paramref name="result"/> with the colliders whose bounds may reach [<paramref name="minX"/>,
    /// <paramref name="maxX"/>] in x, each with its shape up to date.
    /// </summary>
    public void Query(float minX, float maxX, List<Collider> result)
    {
        Flush();
        result.Clear();
        minX -= Margin;
        maxX += Margin;
        if (!TryCell(minX - MaxWidth, out int lo) || !TryCell(maxX, out int hi) || hi - lo >= MaxCellsPerQuery)
        {
            result.AddRange(all);
            return;
        }
        for (int k = lo; k <= hi; k++)
        {
            if (!heads.TryGetValue(k, out var c)) continue;
            for (; c != null; c = c.gridNext)
                if (c.BoundsMin.X <= maxX && c.BoundsMax.X >= minX) result.Add(c);
        }
        result.AddRange(everywhere);
    }

    private void Flush()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.gridQueued = false;
            if (!c.gridMember) continue;
            c.Refresh();
            File(c);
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
        c.gridNext = heads.TryGetValue(cell, out var head) ? head : null;
        if (head != null) head.gridPrev = c;
        heads[cell] = c;
    }

    private void Unfile(Collider c)
    {
        if (!c.gridFiled) return;
        c.gridFiled = false;
        if (c.gridWide)
        {
            everywhere.Remove(c);
            return;
        }
        if (c.gridNext != null) c.gridNext.gridPrev = c.gridPrev;
        if (c.gridPrev != null) c.gridPrev.gridNext = c.gridNext;
        else if (c.gridNext != null) heads[c.gridCell] = c.gridNext;
        else heads.Remove(c.gridCell);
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
