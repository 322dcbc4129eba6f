using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Triangles a <see cref="MeshRenderer"/> draws through its object's <see cref="MeshFilter"/>, in the object's local
/// space, wound counter-clockwise as seen from the side the normals face. The vertex count is fixed; build a new
/// mesh to change it. A change bumps <see cref="Version"/> so the window uploads the mesh again.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly int[] indices;

    /// <exception cref="ArgumentException">The counts disagree or an index points outside the vertices.</exception>
    public Mesh(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices)
    {
        Name = name;
        if (normals.Length != positions.Length)
            throw new ArgumentException(this + " has " + positions.Length + " positions but " + normals.Length + " normals.", nameof(normals));
        if (indices.Length % 3 != 0)
            throw new ArgumentException(this + " has " + indices.Length + " indices, not a whole number of triangles.", nameof(indices));
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)positions.Length)
                throw new ArgumentException(this + ": index " + i + " is " + indices[i] + ", outside its " + positions.Length + " vertices.", nameof(indices));
        this.positions = positions.ToArray();
        this.normals = normals.ToArray();
        this.indices = indices.ToArray();
    }

    public string Name { get; set; }
    public int VertexCount => positions.Length;
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>Bumped by every change of positions or normals.</summary>
    public int Version { get; private set; }

    /// <summary>A mesh of its own with the same name, vertices and triangles.</summary>
    public Mesh Copy() => new(Name, positions, normals, indices);

    /// <exception cref="ArgumentException"><paramref name="values"/> does not hold one position per vertex.</exception>
    public void SetVertices(ReadOnlySpan<Vector3> values) => Overwrite(positions, values, "positions");

    /// <exception cref="ArgumentException"><paramref name="values"/> does not hold one normal per vertex.</exception>
    public void SetNormals(ReadOnlySpan<Vector3> values) => Overwrite(normals, values, "normals");

    private void Overwrite(Vector3[] target, ReadOnlySpan<Vector3> values, string what)
    {
        if (values.Length != target.Length)
            throw new ArgumentException(this + " has " + target.Length + " vertices; " + values.Length + " " + what + " given.", nameof(values));
        values.CopyTo(target);
        Version++;
    }

    public override string ToString() => "Mesh '" + Name + "'";
}
