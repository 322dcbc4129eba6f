using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// A <see cref="DynamicBatch"/> merged into chunks whose vertices carry their part's slot; each frame the
/// parts' transforms and material values fill the slot table. Parts that are see-through or textured are
/// left out here and drawn on their own.
/// </summary>
internal sealed class BakedDynamicBatch : IDisposable
{
    private readonly List<BakedChunk> chunks = new();
    private readonly List<ShapeRenderer> loose = new();
    /// <summary>
    /// Shared by all chunks, so a span returned by Table is overwritten by the next call and must
    /// be uploaded before then.
    /// </summary>
    private readonly Vector4[] table = new Vector4[LitShader.SlotsPerDraw * LitShader.VectorsPerSlot];

    public int Version { get; private set; } = int.MinValue;
    public IReadOnlyList<BakedChunk> Chunks => chunks;
    /// <summary>Parts drawn alone: see-through or textured ones.</summary>
    public IReadOnlyList<ShapeRenderer> Loose => loose;

    /// <summary>
    /// A chunk is drawn with the plain white texture and the slot table has no field for another,
    /// so a textured part cannot join one.
    /// </summary>
    public static bool Mergeable(Material m) => !m.Transparent && m.MainTexture == null;

    public bool IsStale(DynamicBatch batch)
    {
        if (batch.Version != Version) return true;
        foreach (var chunk in chunks)
            for (int i = 0; i < chunk.Parts.Length; i++)
            {
                var m = chunk.Parts[i].SharedMaterial;
                // Colour, position and rotation are not compared because Table reads them afresh;
                // only values frozen into the meshes, or deciding which parts belong there, force
                // a new bake.
                if (m.Outline != chunk.Outlined[i] || !Mergeable(m) || chunk.Parts[i].Transform.LocalScale != chunk.Scales[i]) return true;
            }
        // A loose part whose material lost its texture or transparency can now join a chunk.
        foreach (var r in loose)
            if (Mergeable(r.SharedMaterial)) return true;
        return false;
    }

    public void Bake(DynamicBatch batch, MeshLibrary library)
    {
        Dispose();
        var pending = new List<ShapeRenderer>();
        foreach (var r in batch.Renderers)
        {
            if (Mergeable(r.SharedMaterial)) pending.Add(r);
            else loose.Add(r);
        }
        for (int start = 0; start < pending.Count; start += LitShader.SlotsPerDraw)
        {
            int n = Math.Min(LitShader.SlotsPerDraw, pending.Count - start);
            var parts = new ShapeRenderer[n];
            var outlined = new bool[n];
            var scales = new Vector3[n];
            var radii = new float[n];
            var surface = new MeshData();
            var hull = new MeshData();
            for (int slot = 0; slot < n; slot++)
            {
                var r = pending[start + slot];
                parts[slot] = r;
                var scale = r.Transform.LocalScale;
                scales[slot] = scale;
                float size = MeshLibrary.DetailSize(r.Shape, r.Transform.LocalToWorld);
                var shape = library.Get(r.Shape, r.Taper, size);
                radii[slot] = shape.Radius;
                surface.AppendScaled(shape.SurfaceData, scale, slot, pushDirections: false);
                outlined[slot] = r.SharedMaterial.Outline;
                if (!outlined[slot]) continue;
                var hullData = MeshLibrary.HullData(r.Shape, r.Taper, size);
                if (hullData != null) hull.AppendScaled(hullData, scale, slot, pushDirections: true);
            }
            chunks.Add(new BakedChunk(parts, outlined, scales, radii, new GpuMesh(surface), hull.VertexCount > 0 ? new GpuMesh(hull) : null));
        }
        Version = batch.Version;
    }

    /// <summary>
    /// Whether any shown part, merged or loose, reaches into <paramref name="view"/>: each is taken as the sphere
    /// around its shape, outline included, so a character half over the screen's edge is still drawn whole.
    /// </summary>
    public bool Reaches(in ViewFrustum view, MeshLibrary library)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var chunk in chunks)
            for (int i = 0; i < chunk.Parts.Length; i++)
                if (chunk.Parts[i].IsActiveAndEnabled) Grow(ref min, ref max, chunk.Parts[i].Transform.LocalToWorld, chunk.Radii[i]);
        foreach (var r in loose)
        {
            if (!r.IsActiveAndEnabled) continue;
            var world = r.Transform.LocalToWorld;
            Grow(ref min, ref max, world, library.Get(r.Shape, r.Taper, MeshLibrary.DetailSize(r.Shape, world)).Radius);
        }
        return min.X <= max.X && view.Sees(min, max);
    }

    private static void Grow(ref Vector3 min, ref Vector3 max, Matrix4x4 world, float radius)
    {
        var reach = new Vector3(radius * MeshLibrary.SizeOf(world) + SceneRenderer.OutlineWidth);
        min = Vector3.Min(min, world.Translation - reach);
        max = Vector3.Max(max, world.Translation + reach);
    }

    /// <summary>Fills the slot table of <paramref name="chunk"/> for this frame.</summary>
    public ReadOnlySpan<Vector4> Table(BakedChunk chunk)
    {
        var parts = chunk.Parts;
        for (int slot = 0; slot < parts.Length; slot++)
        {
            var r = parts[slot];
            var t = r.Transform;
            var s = t.LocalScale;
            // The part's own stretch is baked into its vertices; the table carries the rest of its world matrix.
            var m = Matrix4x4.CreateScale(1f / MeshData.SafeScale(s.X), 1f / MeshData.SafeScale(s.Y), 1f / MeshData.SafeScale(s.Z)) * t.LocalToWorld;
            PartSlot.Write(table, slot, m, r.SharedMaterial, r.IsActiveAndEnabled);
        }
        return table.AsSpan(0, parts.Length * LitShader.VectorsPerSlot);
    }

    public void Dispose()
    {
        foreach (var c in chunks) c.Dispose();
        chunks.Clear();
        loose.Clear();
    }
}
