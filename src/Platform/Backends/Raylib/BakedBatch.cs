using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>A <see cref="StaticBatch"/> merged into one mesh per material, in the batch's local space.</summary>
internal sealed class BakedBatch : IDisposable
{
    private readonly List<BakedGroup> groups = new();
    // What the merge was made of: a batch switched off and on again gathers the same parts, and merging a street anew costs megabytes.
    private readonly List<(ShapeRenderer Part, Material Material, Shape Shape, Vector2 Taper)> merged = new();
    private int rebuilds;

    public int Version { get; private set; } = int.MinValue;
    public IReadOnlyList<BakedGroup> Groups => groups;

    /// <summary>True when the batch changed since it was baked, or an outline was switched on after.</summary>
    public bool IsStale(StaticBatch batch)
    {
        if (batch.Version != Version)
        {
            if (batch.Rebuilds != rebuilds || !SameParts(batch)) return true;
            Version = batch.Version;
        }
        foreach (var g in groups)
            if (g.Material.Outline && g.Hull == null) return true;
        return false;
    }

    private bool SameParts(StaticBatch batch)
    {
        var parts = batch.Renderers;
        if (parts.Count != merged.Count) return false;
        for (int i = 0; i < parts.Count; i++)
        {
            var r = parts[i];
            var (part, material, shape, taper) = merged[i];
            if (r != part || r.SharedMaterial != material || r.Shape != shape || r.Taper != taper) return false;
        }
        return true;
    }

    public void Bake(StaticBatch batch, MeshLibrary library)
    {
        Dispose();
        var toRoot = batch.Transform.WorldToLocal;
        var order = new List<Material>();
        var surfaces = new Dictionary<Material, MeshData>();
        var hulls = new Dictionary<Material, MeshData>();
        foreach (var r in batch.Renderers)
        {
            var m = r.SharedMaterial;
            merged.Add((r, m, r.Shape, r.Taper));
            if (!surfaces.TryGetValue(m, out var surface))
            {
                surfaces[m] = surface = new MeshData();
                order.Add(m);
            }
            var world = r.Transform.LocalToWorld;
            var local = world * toRoot;
            float size = MeshLibrary.SizeOf(world);
            surface.Append(library.Get(r.Shape, r.Taper, size).SurfaceData, local, pushDirections: false);
            if (!m.Outline) continue;
            var hullData = MeshLibrary.HullData(r.Shape, r.Taper, size);
            if (hullData == null) continue;
            if (!hulls.TryGetValue(m, out var hull)) hulls[m] = hull = new MeshData();
            hull.Append(hullData, local, pushDirections: true);
        }
        foreach (var m in order)
        {
            // Each material's own box: a street's near paving lies in a narrow part of the view, its far backdrop in a wide one.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in surfaces[m].Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var reach = new Vector3(SceneRenderer.OutlineWidth);
            groups.Add(new BakedGroup(m, new GpuMesh(surfaces[m]), hulls.TryGetValue(m, out var h) ? new GpuMesh(h) : null, min - reach, max + reach));
        }
        Version = batch.Version;
        rebuilds = batch.Rebuilds;
    }

    public void Dispose()
    {
        foreach (var g in groups) g.Dispose();
        groups.Clear();
        merged.Clear();
    }
}
