using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// How a static batch's parts are merged, in the batch's local space: the solid untextured ones by cube-shaped cell,
/// many materials to a mesh; the others (see-through, textured) one mesh per material.
/// </summary>
internal static class BatchMerge
{
    /// <summary>The edge of a cell, in the batch's units: small enough that the view test leaves out what is off screen, large enough to keep draws few.</summary>
    public const float CellSize = 8f;

    /// <summary>The parts <see cref="Slotted"/> leaves out, merged per material in first-seen order; <paramref name="surfaceOf"/> gives a part's surface for its world size.</summary>
    public static List<MaterialMerge> Alone(StaticBatch batch, Func<ShapeRenderer, float, MeshData> surfaceOf)
    {
        var parts = new List<ShapeRenderer>();
        foreach (var r in batch.Renderers)
            if (!BakedDynamicBatch.Mergeable(r.SharedMaterial)) parts.Add(r);
        return ByMaterial(parts, batch.Transform.WorldToLocal, surfaceOf);
    }

    /// <summary>
    /// The solid untextured parts by the cell their centre lies in, each cell's materials packed <see cref="LitShader.SlotsPerDraw"/> to a mesh; specular
    /// ones apart, so the rest keeps the cheaper shader.
    /// </summary>
    public static List<SlottedMerge> Slotted(StaticBatch batch, Func<ShapeRenderer, float, MeshData> surfaceOf)
    {
        var toRoot = batch.Transform.WorldToLocal;
        var cells = new SortedDictionary<((int, int, int) Cell, bool Specular), List<ShapeRenderer>>();
        foreach (var r in batch.Renderers)
        {
            var m = r.SharedMaterial;
            if (!BakedDynamicBatch.Mergeable(m)) continue;
            var at = Vector3.Transform(r.Transform.Position, toRoot);
            var cell = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize), (int)MathF.Floor(at.Y / CellSize));
            if (!cells.TryGetValue((cell, m.Specular), out var parts)) cells[(cell, m.Specular)] = parts = new List<ShapeRenderer>();
            parts.Add(r);
        }
        var merged = new List<SlottedMerge>();
        foreach (var ((_, specular), parts) in cells)
        {
            var groups = ByMaterial(parts, toRoot, surfaceOf);
            for (int start = 0; start < groups.Count; start += LitShader.SlotsPerDraw)
            {
                int n = Math.Min(LitShader.SlotsPerDraw, groups.Count - start);
                var materials = new Material[n];
                var outlined = new bool[n];
                var surface = new MeshData();
                var hull = new MeshData();
                for (int slot = 0; slot < n; slot++)
                {
                    var g = groups[start + slot];
                    materials[slot] = g.Material;
                    outlined[slot] = g.Material.Outline;
                    surface.Append(g.Surface, Matrix4x4.Identity, pushDirections: false, slot);
                    if (g.Hull != null) hull.Append(g.Hull, Matrix4x4.Identity, pushDirections: true, slot);
                }
                merged.Add(new SlottedMerge(materials, outlined, specular, surface, hull));
            }
        }
        return merged;
    }

    private static List<MaterialMerge> ByMaterial(List<ShapeRenderer> parts, Matrix4x4 toRoot, Func<ShapeRenderer, float, MeshData> surfaceOf)
    {
        var order = new List<Material>();
        var surfaces = new Dictionary<Material, MeshData>();
        var hulls = new Dictionary<Material, MeshData>();
        foreach (var r in parts)
        {
            var m = r.SharedMaterial;
            if (!surfaces.TryGetValue(m, out var surface))
            {
                surfaces[m] = surface = new MeshData();
                order.Add(m);
            }
            var world = r.Transform.LocalToWorld;
            var local = world * toRoot;
            float size = MeshLibrary.DetailSize(r.Shape, world);
            surface.Append(surfaceOf(r, size), local, pushDirections: false);
            if (!m.Outline) continue;
            var hullData = MeshLibrary.HullData(r.Shape, r.Taper, size);
            if (hullData == null) continue;
            if (!hulls.TryGetValue(m, out var hull)) hulls[m] = hull = new MeshData();
            hull.Append(hullData, local, pushDirections: true);
        }
        return order.ConvertAll(m => new MaterialMerge(m, surfaces[m], hulls.GetValueOrDefault(m)));
    }
}
