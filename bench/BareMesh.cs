using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform.Raylib;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;
using Rlgl = Raylib_cs.Rlgl;

namespace Sidestrike.Bench;

/// <summary>
/// Parts posed on the CPU into one world-space mesh with a colour per vertex, uploaded in pieces of at most 65,535
/// vertices (16-bit indices), with the box around it for the view test.
/// </summary>
internal sealed unsafe class BareMesh : IDisposable
{
    private const int MaxVertices = 65535;
    private readonly List<RlMesh> pieces = new();
    private readonly List<Vector3> positions = new(), normals = new();
    private readonly List<Vector2> looks = new();
    private readonly List<RlColor> colors = new();
    private readonly List<ushort> indices = new();

    public Vector3 Min { get; private set; } = new(float.MaxValue);
    public Vector3 Max { get; private set; } = new(float.MinValue);
    public int Triangles { get; private set; }
    public int Draws => pieces.Count;
    public bool IsEmpty => Triangles == 0;

    /// <summary>
    /// Adds <paramref name="part"/> placed by <paramref name="world"/>. With an <paramref name="outline"/> width the
    /// part is a hull whose normals are push directions: pushed out by that width, unrotated by scale, and unlit.
    /// </summary>
    public void Add(MeshData part, Matrix4x4 world, RlColor color, float rim, bool unlit, float outline = 0f)
    {
        if (positions.Count + part.VertexCount > MaxVertices) Flush();
        int offset = positions.Count;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var rotation = MeshData.WithoutScale(world);
        var look = new Vector2(rim, unlit || outline > 0f ? 1f : 0f);
        for (int i = 0; i < part.VertexCount; i++)
        {
            var p = Vector3.Transform(part.Positions[i], world);
            var n = part.Normals[i];
            if (outline > 0f) p += Vector3.TransformNormal(n, rotation) * outline;
            else n = Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
            positions.Add(p);
            normals.Add(n);
            looks.Add(look);
            colors.Add(new RlColor(color.R, color.G, color.B, (byte)(color.A * part.Alphas[i])));
            Min = Vector3.Min(Min, p);
            Max = Vector3.Max(Max, p);
        }
        foreach (int index in part.Indices) indices.Add((ushort)(index + offset));
        Triangles += part.Indices.Count / 3;
    }

    /// <summary>Uploads what was added; the CPU copy is let go.</summary>
    public void Upload() => Flush();

    public void Draw()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            Rlgl.EnableVertexArray(pieces[i].VaoId);
            Rlgl.DrawVertexArrayElements(0, pieces[i].TriangleCount * 3, null);
        }
    }

    private void Flush()
    {
        if (indices.Count == 0) return;
        var mesh = new RlMesh { VertexCount = positions.Count, TriangleCount = indices.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<float>();
        var n = mesh.NormalsAs<float>();
        var t = mesh.TexCoordsAs<float>();
        var c = mesh.ColorsAs<byte>();
        for (int i = 0; i < positions.Count; i++)
        {
            v[i * 3] = positions[i].X; v[i * 3 + 1] = positions[i].Y; v[i * 3 + 2] = positions[i].Z;
            n[i * 3] = normals[i].X; n[i * 3 + 1] = normals[i].Y; n[i * 3 + 2] = normals[i].Z;
            t[i * 2] = looks[i].X; t[i * 2 + 1] = looks[i].Y;
            c[i * 4] = colors[i].R; c[i * 4 + 1] = colors[i].G; c[i * 4 + 2] = colors[i].B; c[i * 4 + 3] = colors[i].A;
        }
        var ix = mesh.IndicesAs<ushort>();
        for (int i = 0; i < indices.Count; i++) ix[i] = indices[i];
        Rl.UploadMesh(ref mesh, false);
        pieces.Add(mesh);
        positions.Clear();
        normals.Clear();
        looks.Clear();
        colors.Clear();
        indices.Clear();
    }

    public void Dispose()
    {
        foreach (var m in pieces) Rl.UnloadMesh(m);
        pieces.Clear();
    }
}
