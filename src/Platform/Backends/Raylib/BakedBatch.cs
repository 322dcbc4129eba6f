/*
 * Merges the renderers of a static batch into GPU meshes grouped by material. The caller asks
 * IsStale and then calls Bake, which releases the earlier meshes, gathers the parts by material
 * and appends their vertices in the batch's own space. Moving the whole batch therefore needs no
 * new bake, while moving a part inside it does.
 */
using System;
using System.Collections.Generic;

namespace Sidestrike.Platform.Raylib;

/// <summary>A <see cref="StaticBatch"/> merged into one mesh per material, in the batch's local space.</summary>
internal sealed class BakedBatch : IDisposable
{
    private readonly List<BakedGroup> groups = new();

    /// <summary>
    /// Starts at int.MinValue so that a batch with an ordinary version counts as stale before its
    /// first bake.
    /// </summary>
    public int Version { get; private set; } = int.MinValue;
    public IReadOnlyList<BakedGroup> Groups => groups;

    /// <summary>True when the batch changed since it was baked, or an outline was switched on after.</summary>
    public bool IsStale(StaticBatch batch)
    {
        if (batch.Version != Version) return true;
        foreach (var g in groups)
            if (g.Material.Outline && g.Hull == null) return true;
        return false;
    }

    public void Bake(StaticBatch batch, MeshLibrary library)
    {
        Dispose();
        var toRoot = batch.Transform.WorldToLocal;
        // Keeps the materials in the order they were first met, because a dictionary promises no
        // order of its own.
        var order = new List<Material>();
        var surfaces = new Dictionary<Material, MeshData>();
        var hulls = new Dictionary<Material, MeshData>();
        foreach (var r in batch.Renderers)
        {
            var m = r.SharedMaterial;
            if (!surfaces.TryGetValue(m, out var surface))
            {
                surfaces[m] = surface = new MeshData();
                order.Add(m);
            }
            var world = r.Transform.LocalToWorld;
            // With row vectors this goes from part to world, then from world to batch: a part at
            // world x 12 in an unrotated, unscaled batch at x 10 lands at x 2.
            var local = world * toRoot;
            float size = MeshLibrary.SizeOf(world);
            surface.Append(library.Get(r.Shape, r.Taper, size).SurfaceData, local, pushDirections: false);
            if (!m.Outline) continue;
            var hullData = MeshLibrary.HullData(r.Shape, r.Taper, size);
            // A shape without hull data still adds its surface above; it just gets no outline.
            if (hullData == null) continue;
            if (!hulls.TryGetValue(m, out var hull)) hulls[m] = hull = new MeshData();
            hull.Append(hullData, local, pushDirections: true);
        }
        foreach (var m in order)
            groups.Add(new BakedGroup(m, new GpuMesh(surfaces[m]), hulls.TryGetValue(m, out var h) ? new GpuMesh(h) : null));
        Version = batch.Version;
    }

    public void Dispose()
    {
        foreach (var g in groups) g.Dispose();
        groups.Clear();
    }
}
