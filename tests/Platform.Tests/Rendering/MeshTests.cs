/*
 * Checks that a mesh refuses inconsistent data, both when built and when changed, and that a copy
 * shares nothing with its source that a setter could alter. Version counts accepted changes: each
 * setter call that succeeds adds one, and a refused call leaves it alone. Triangle supplies the
 * smallest valid mesh for the tests that need one.
 */
using System;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Rendering;

public class MeshTests
{
    private static Mesh Triangle() =>
        new("Tri", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);

    [Fact]
    public void A_copy_changes_without_touching_the_original()
    {
        var original = Triangle();
        var copy = original.Copy();
        int version = copy.Version;

        copy.SetVertices([Vector3.One, Vector3.One, Vector3.One]);
        copy.SetNormals([Vector3.UnitX, Vector3.UnitX, Vector3.UnitX]);

        Assert.Equal("Tri", copy.Name);
        Assert.Equal(Vector3.One, copy.Positions[2]);
        Assert.Equal(Vector3.UnitY, original.Positions[2]);
        Assert.Equal(Vector3.UnitZ, original.Normals[0]);
        // Two setters ran, so the version rose by two from where the copy began; the original was
        // never changed and stays at 0.
        Assert.Equal(version + 2, copy.Version);
        Assert.Equal(0, original.Version);
    }

    /// <summary>
    /// Each row breaks one rule. The messages count positions in the index list from 0: in { 0, 1,
    /// 3 } entry 2 holds 3, while three vertices allow only 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 0, 1, 2 }, "3 positions but 2 normals")]
    [InlineData(3, 3, new[] { 0, 1 }, "2 indices, not a whole number of triangles")]
    [InlineData(3, 3, new[] { 0, 1, 3 }, "index 2 is 3, outside its 3 vertices")]
    [InlineData(3, 3, new[] { 0, -1, 2 }, "index 1 is -1")]
    public void A_bad_mesh_throws_naming_what_is_wrong(int positions, int normals, int[] indices, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => new Mesh("Bad", new Vector3[positions], new Vector3[normals], indices));
        Assert.Contains("Mesh 'Bad'", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Setting_a_different_number_of_positions_or_normals_throws_and_changes_nothing()
    {
        var mesh = Triangle();
        var e = Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[4]));
        Assert.Contains("3 vertices; 4 positions given", e.Message);
        Assert.Throws<ArgumentException>(() => mesh.SetNormals(new Vector3[2]));
        // A version still at 0 and the old position show that the counts are checked before
        // anything is written.
        Assert.Equal(0, mesh.Version);
        Assert.Equal(Vector3.UnitX, mesh.Positions[1]);
    }
}
