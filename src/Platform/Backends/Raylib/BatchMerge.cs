using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>How a static batch's parts are merged: by material, then the solid untextured materials packed into slotted meshes.</summary>
internal static class BatchMerge
{
    /// <summary>
    /// The batch's parts merged per material in first-seen order, in the batch's local space; <paramref name="surfaceOf"/>
    /// gives a part's surface for its world size.
    /// </summary>
    public static List<MaterialMerge> ByMaterial(StaticBatch batch, Func<ShapeRenderer, float, MeshData> surfaceOf)
    {
        var toRoot = batch.Transform.WorldToLocal;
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
            var local = world * toRoot;
            float size = MeshLibrary.SizeOf(world);
            surface.Append(surfaceOf(r, size), local, pushDirections: false);
            if (!m.Outline) continue;
            var hullData = MeshLibrary.HullData(r.Shape, r.Taper, size);
            if (hullData == null) continue;
            if (!hulls.TryGetValue(m, out var hull)) hulls[m] = hull = new MeshData();
            hull.Append(hullData, local, pushDirections: true);
        }
        return order.ConvertAll(m => new MaterialMerge(m, surfaces[m], hulls.GetValueOrDefault(m)));
    }

    /// <summary>
    /// The groups whose material <see cref="BakedDynamicBatch.Mergeable"/> allows, packed <see cref="LitShader.SlotsPerDraw"/> materials to a mesh;
    /// specular ones apart, so the rest keeps the cheaper shader.
    /// </summary>
    public static List<SlottedMerge> Slotted(IReadOnlyList<MaterialMerge> groups)
    {
        var merged = new List<SlottedMerge>();
        Pack(groups, specular: false, merged);
        Pack(groups, specular: true, merged);
        return merged;
    }

    private static void Pack(IReadOnlyList<MaterialMerge> groups, bool specular, List<SlottedMerge> merged)
    {
        var solid = new List<MaterialMerge>();
        foreach (var g in groups)
            if (BakedDynamicBatch.Mergeable(g.Material) && g.Material.Specular == specular) solid.Add(g);
        for (int start = 0; start < solid.Count; start += LitShader.SlotsPerDraw)
        {
            int n = Math.Min(LitShader.SlotsPerDraw, solid.Count - start);
            var materials = new Material[n];
            var outlined = new bool[n];
            var surface = new MeshData();
            var hull = new MeshData();
            for (int slot = 0; slot < n; slot++)
            {
                var g = solid[start + slot];
                materials[slot] = g.Material;
                outlined[slot] = g.Material.Outline;
                surface.Append(g.Surface, Matrix4x4.Identity, pushDirections: false, slot);
                if (g.Hull != null) hull.Append(g.Hull, Matrix4x4.Identity, pushDirections: true, slot);
            }
            merged.Add(new SlottedMerge(materials, outlined, specular, surface, hull));
        }
    }
}
