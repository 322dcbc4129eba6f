using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Triangles on the CPU before upload. For outline hulls the normal holds the push direction instead,
/// scaled so that each flat face moves out by exactly the outline width.
/// </summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> TexCoords = new();
    public readonly List<float> Alphas = new();
    /// <summary>Per vertex, the part of a dynamic batch it belongs to; empty for meshes drawn whole.</summary>
    public readonly List<float> Slots = new();
    public readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, float alpha = 1f)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(uv);
        Alphas.Add(alpha);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle, wound counter-clockwise as seen from the side its normals point to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        var outward = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Appends <paramref name="other"/> stretched by <paramref name="scale"/> as part <paramref name="slot"/> of a dynamic batch; push directions keep their length.</summary>
    public void AppendScaled(MeshData other, Vector3 scale, int slot, bool pushDirections)
    {
        int offset = Positions.Count;
        var inverse = new Vector3(1f / SafeScale(scale.X), 1f / SafeScale(scale.Y), 1f / SafeScale(scale.Z));
        for (int i = 0; i < other.Positions.Count; i++)
        {
            Positions.Add(other.Positions[i] * scale);
            Normals.Add(pushDirections ? other.Normals[i] : SafeNormalize(other.Normals[i] * inverse));
            TexCoords.Add(other.TexCoords[i]);
            Alphas.Add(other.Alphas[i]);
            Slots.Add(slot);
        }
        for (int i = 0; i < other.Indices.Count; i++) Indices.Add(other.Indices[i] + offset);
    }

    public static float SafeScale(float s) => MathF.Abs(s) < 1e-6f ? (s < 0f ? -1e-6f : 1e-6f) : s;

    /// <summary>
    /// Appends <paramref name="other"/> moved by <paramref name="matrix"/>; normals follow its rotation (and, when <paramref name="pushDirections"/>, keep
    /// their length without scale). A <paramref name="slot"/> of 0 or more marks the vertices as that part of a slotted draw.
    /// </summary>
    public void Append(MeshData other, Matrix4x4 matrix, bool pushDirections, int slot = -1)
    {
        int offset = Positions.Count;
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var rotation = WithoutScale(matrix);
        for (int i = 0; i < other.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], matrix));
            var n = other.Normals[i];
            Normals.Add(pushDirections ? Vector3.TransformNormal(n, rotation) : SafeNormalize(Vector3.TransformNormal(n, normalMatrix)));
            TexCoords.Add(other.TexCoords[i]);
            Alphas.Add(other.Alphas[i]);
            if (slot >= 0) Slots.Add(slot);
        }
        for (int i = 0; i < other.Indices.Count; i++) Indices.Add(other.Indices[i] + offset);
    }

    /// <summary>The box around every vertex, grown by <paramref name="reach"/> on each side.</summary>
    public (Vector3 Min, Vector3 Max) Bounds(float reach)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min - new Vector3(reach), max + new Vector3(reach));
    }

    /// <summary>The rotation part of a scale-rotate-translate matrix.</summary>
    public static Matrix4x4 WithoutScale(Matrix4x4 m)
    {
        var x = SafeNormalize(new Vector3(m.M11, m.M12, m.M13));
        var y = SafeNormalize(new Vector3(m.M21, m.M22, m.M23));
        var z = SafeNormalize(new Vector3(m.M31, m.M32, m.M33));
        return new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-12f ? v / l : Vector3.UnitY;
    }
}
