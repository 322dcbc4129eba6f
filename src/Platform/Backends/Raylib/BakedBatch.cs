using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>A <see cref="StaticBatch"/> merged in the batch's local space: solid materials many to a mesh, the others one mesh each.</summary>
internal sealed class BakedBatch : IDisposable
{
    private readonly List<BakedGroup> groups = new();
    private readonly List<BakedSlots> slotted = new();
    // What the merge was made of: a batch switched off and on again gathers the same parts, and merging a street anew costs megabytes.
    private readonly List<(ShapeRenderer Part, Material Material, Shape Shape, Vector2 Taper)> merged = new();
    private int rebuilds;

    public int Version { get; private set; } = int.MinValue;
    /// <summary>The see-through or textured materials, one mesh each.</summary>
    public IReadOnlyList<BakedGroup> Groups => groups;
    /// <summary>The solid untextured materials, many to a draw.</summary>
    public IReadOnlyList<BakedSlots> Slotted => slotted;

    /// <summary>True when the batch changed since it was baked, or a material's outline or kind changed after.</summary>
    public bool IsStale(StaticBatch batch)
    {
        if (batch.Version != Version)
        {
            if (batch.Rebuilds != rebuilds || !SameParts(batch)) return true;
            Version = batch.Version;
        }
        foreach (var g in groups)
            if ((g.Material.Outline && g.Hull == null) || BakedDynamicBatch.Mergeable(g.Material)) return true;
        foreach (var s in slotted)
            if (s.IsStale()) return true;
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
        foreach (var r in batch.Renderers) merged.Add((r, r.SharedMaterial, r.Shape, r.Taper));
        MeshData SurfaceOf(ShapeRenderer r, float size) => library.Get(r.Shape, r.Taper, size).SurfaceData;
        foreach (var g in BatchMerge.Alone(batch, SurfaceOf))
        {
            // Each material's own box: a street's near paving lies in a narrow part of the view, its far backdrop in a wide one.
            var (min, max) = g.Surface.Bounds(SceneRenderer.OutlineWidth);
            groups.Add(new BakedGroup(g.Material, new GpuMesh(g.Surface), g.Hull != null ? new GpuMesh(g.Hull) : null, min, max));
        }
        foreach (var s in BatchMerge.Slotted(batch, SurfaceOf)) slotted.Add(new BakedSlots(s));
        Version = batch.Version;
        rebuilds = batch.Rebuilds;
    }

    public void Dispose()
    {
        foreach (var g in groups) g.Dispose();
        groups.Clear();
        foreach (var s in slotted) s.Dispose();
        slotted.Clear();
        merged.Clear();
    }
}
