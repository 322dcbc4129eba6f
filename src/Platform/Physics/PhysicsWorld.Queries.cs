using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) =>
    {
        int c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Collider.sequence.CompareTo(b.Collider.sequence);
    };

    private readonly List<Collider> nearby = new();

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> that a ray meets within <paramref name="maxDistance"/>.
    /// Trigger colliders are hit; a collider the ray starts inside is not. <paramref name="direction"/> need not be
    /// of unit length; a zero direction hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers)
    {
        hit = default;
        if (!TryNormalize(direction, maxDistance, out var dir)) return false;
        Collider? best = null;
        float bestDistance = maxDistance;
        Vector3 bestNormal = default;
        QueryAlong(origin, dir, maxDistance);
        for (int i = 0; i < nearby.Count; i++)
        {
            var c = nearby[i];
            if (!LayerMask.Contains(layerMask, c.SceneObject.Layer)) continue;
            // On a tie the earlier-created collider wins.
            if (c.Raycast(origin, dir, out float d, out var n) && d <= bestDistance &&
                (best == null || d < bestDistance || c.sequence < best.sequence))
            {
                best = c;
                bestDistance = d;
                bestNormal = n;
            }
        }
        if (best == null) return false;
        hit = new RaycastHit(best, origin + dir * bestDistance, bestNormal, bestDistance);
        return true;
    }

    /// <summary>
    /// <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/> for a ray cast every frame: while the ray
    /// and the colliders along it stay as they were, <paramref name="memo"/> gives its last answer again.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, RayMemo memo)
    {
        ArgumentNullException.ThrowIfNull(memo);
        if (!TryNormalize(direction, maxDistance, out var dir)) return Raycast(origin, direction, out hit, maxDistance, layerMask);
        Along(origin, dir, maxDistance, out float minX, out float maxX);
        if (memo.Holds(origin, direction, maxDistance, layerMask) && Grid.Unchanged(minX, maxX, memo.Changes))
            return memo.Answer(out hit);
        bool found = Raycast(origin, direction, out hit, maxDistance, layerMask);
        memo.Keep(origin, direction, maxDistance, layerMask, Grid.Changes, found, hit);
        return found;
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Replaces the contents of <paramref name="results"/> with every hit of the ray, nearest first, and returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!TryNormalize(direction, maxDistance, out var dir)) return 0;
        QueryAlong(origin, dir, maxDistance);
        for (int i = 0; i < nearby.Count; i++)
        {
            var c = nearby[i];
            if (!LayerMask.Contains(layerMask, c.SceneObject.Layer)) continue;
            if (c.Raycast(origin, dir, out float d, out var n) && d <= maxDistance)
                results.Add(new RaycastHit(c, origin + dir * d, n, d));
        }
        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>
    /// Replaces the contents of <paramref name="results"/> with the colliders on <paramref name="layerMask"/> that
    /// touch a sphere (triggers included), in creation order, and returns how many.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(radius >= 0f)) return 0;
        var sphere = new SphereShape(center, radius);
        var r = new Vector3(radius);
        Grid.Query(center.X - radius, center.X + radius, nearby);
        for (int i = 0; i < nearby.Count; i++)
        {
            var c = nearby[i];
            if (!LayerMask.Contains(layerMask, c.SceneObject.Layer)) continue;
            if (!BoundsOverlap(c.BoundsMin, c.BoundsMax, center - r, center + r)) continue;
            if (c.Overlaps(sphere)) results.Add(c);
        }
        SortByCreation(results);
        return results.Count;
    }

    /// <summary>Fills <see cref="nearby"/> with the colliders the ray's stretch of x may meet.</summary>
    private void QueryAlong(Vector3 origin, Vector3 unit, float maxDistance)
    {
        Along(origin, unit, maxDistance, out float minX, out float maxX);
        Grid.Query(minX, maxX, nearby);
    }

    private static void Along(Vector3 origin, Vector3 unit, float maxDistance, out float minX, out float maxX)
    {
        // 0 · ∞ would be NaN: a ray across the stage stays at its x however far it reaches.
        float end = unit.X == 0f ? origin.X : origin.X + unit.X * maxDistance;
        minX = MathF.Min(origin.X, end);
        maxX = MathF.Max(origin.X, end);
    }

    private static bool TryNormalize(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        float len2 = direction.LengthSquared();
        if (!(len2 > 1e-18f) || float.IsInfinity(len2) || !(maxDistance >= 0f)) return false;
        unit = direction / MathF.Sqrt(len2);
        return true;
    }

    private static void SortByCreation(List<Collider> list)
    {
        // A handful of hits: insertion sort, without the allocation a comparison delegate would bring.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].sequence > item.sequence)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static bool BoundsOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;
}
