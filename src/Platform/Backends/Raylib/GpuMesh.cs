/*
 * Turns a MeshData into one or more raylib meshes on the GPU, each small enough for 16-bit
 * indices. The constructor walks the triangles, collecting source indices in a chunk and giving
 * each distinct vertex a compact number in a remap; Flush builds, uploads and stores a part from
 * the two, then empties them for the next. Draw code reads the parts through Parts, and Dispose
 * unloads them.
 */
using System;
using System.Collections.Generic;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Sidestrike.Platform.Raylib;

/// <summary>Mesh data uploaded to the GPU, split into parts of at most 65,535 vertices (16-bit indices).</summary>
internal sealed class GpuMesh : IDisposable
{
    private const int MaxVertices = 65535;
    private readonly List<RlMesh> parts = new();

    public GpuMesh(MeshData data)
    {
        var remap = new Dictionary<int, ushort>();
        var chunk = new List<int>();
        for (int t = 0; t < data.Indices.Count; t += 3)
        {
            // Tested before the triangle is added, assuming all three corners are new, so no
            // triangle is split between parts: at 65,532 vertices it still fits, at 65,533 the
            // part is flushed first.
            if (remap.Count + 3 > MaxVertices) Flush(data, remap, chunk);
            for (int k = 0; k < 3; k++)
            {
                int src = data.Indices[t + k];
                // Numbers follow first use, so they run from 0 without gaps. A vertex used on both
                // sides of a flush is stored in both parts.
                if (!remap.ContainsKey(src)) remap[src] = (ushort)remap.Count;
                chunk.Add(src);
            }
        }
        Flush(data, remap, chunk);
        TriangleCount = data.Indices.Count / 3;
    }

    public IReadOnlyList<RlMesh> Parts => parts;
    public int TriangleCount { get; }

    private unsafe void Flush(MeshData data, Dictionary<int, ushort> remap, List<int> chunk)
    {
        if (chunk.Count == 0) return;
        var mesh = new RlMesh { VertexCount = remap.Count, TriangleCount = chunk.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        // Slots count only when there is one per vertex; otherwise the mesh gets no second texture
        // coordinates.
        bool slotted = data.Slots.Count == data.Positions.Count;
        if (slotted) mesh.AllocTexCoords2();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        var colors = mesh.ColorsAs<byte>();
        foreach (var (src, dst) in remap)
        {
            var p = data.Positions[src];
            var n = data.Normals[src];
            var uv = data.TexCoords[src];
            vertices[dst * 3] = p.X; vertices[dst * 3 + 1] = p.Y; vertices[dst * 3 + 2] = p.Z;
            normals[dst * 3] = n.X; normals[dst * 3 + 1] = n.Y; normals[dst * 3 + 2] = n.Z;
            uvs[dst * 2] = uv.X; uvs[dst * 2 + 1] = uv.Y;
            // Colours stay white; alpha carries the shadow disc's falloff.
            colors[dst * 4] = 255; colors[dst * 4 + 1] = 255; colors[dst * 4 + 2] = 255;
            // Rounded, then clamped, so an alpha above 1 cannot wrap in the byte: 1.2 gives 306,
            // stored as 255.
            colors[dst * 4 + 3] = (byte)Math.Clamp((int)MathF.Round(data.Alphas[src] * 255f), 0, 255);
            if (slotted)
            {
                var slots = mesh.TexCoords2As<float>();
                slots[dst * 2] = data.Slots[src];
                slots[dst * 2 + 1] = 0f;
            }
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < chunk.Count; i++) indices[i] = remap[chunk[i]];
        Rl.UploadMesh(ref mesh, false);
        ReleaseCpuCopy(ref mesh);
        // The mesh is a struct, so the list keeps a copy: it must be added after the upload has
        // set its GPU ids and the freed pointers are null.
        parts.Add(mesh);
        remap.Clear();
        chunk.Clear();
    }

    /// <summary>
    /// The GPU keeps the mesh from its upload on and nothing reads it back, so the copy in memory goes; the indices
    /// stay (a few bytes a triangle), as raylib's own mesh draw tells an indexed mesh by them.
    /// </summary>
    private static unsafe void ReleaseCpuCopy(ref RlMesh mesh)
    {
        Rl.MemFree(mesh.Vertices);
        Rl.MemFree(mesh.Normals);
        Rl.MemFree(mesh.TexCoords);
        Rl.MemFree(mesh.TexCoords2);
        Rl.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Colors = null;
    }

    public void Dispose()
    {
        foreach (var m in parts) Rl.UnloadMesh(m);
        // Emptied so that a second Dispose unloads nothing.
        parts.Clear();
    }
}
