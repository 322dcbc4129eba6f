/*
 * Tests the component that blends two meshes into one and hands it to the mesh filter. Flat builds
 * small triangles that differ only in depth and normal, so the expected blend can be read off
 * directly. The second test covers the refusal when the vertex counts differ.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Effects;

public class InstantMeshMorfTests
{
    private static readonly int[] Triangle = [0, 1, 2];

    /// <summary>
    /// All three vertices share one depth and one normal, so a single z and a single normal
    /// describe the whole mesh.
    /// </summary>
    private static Mesh Flat(string name, float z, Vector3 normal) =>
        new(name, [new(0f, 0f, z), new(1f, 0f, z), new(0f, 1f, z)], [normal, normal, normal], Triangle);

    /// <summary>
    /// Normals are blended component by component and not brought back to length 1: halfway between
    /// +z and +x the result is (0.5, 0, 0.5).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, 2f, 1f, 0f)]
    public void MorfNow_puts_a_blend_of_the_two_meshes_into_the_filter(float progress, float z, float normalX, float normalZ)
    {
        using var host = HeadlessHost.Create();
        var morf = host.Spawn<InstantMeshMorf>();
        var mesh0 = Flat("Closed", 0f, Vector3.UnitZ);
        morf.mesh0 = mesh0;
        morf.mesh1 = Flat("Open", 2f, Vector3.UnitX);
        morf.progress = progress;

        morf.MorfNow();

        var blend = morf.GetComponent<MeshFilter>()!.Mesh!;
        Assert.NotSame(mesh0, blend);
        Assert.Equal([new(0f, 0f, z), new(1f, 0f, z), new(0f, 1f, z)], blend.Positions.ToArray());
        Assert.All(blend.Normals.ToArray(), n => Assert.Equal(new Vector3(normalX, 0f, normalZ), n));
        Assert.Equal(Triangle, blend.Indices.ToArray());
        // The source must keep its own depth. A blend written into mesh0 would spoil the next one,
        // which starts from it.
        Assert.Equal(0f, mesh0.Positions[0].Z);
    }

    [Fact]
    public void Meshes_of_different_vertex_counts_log_and_leave_the_filter_alone()
    {
        using var host = HeadlessHost.Create();
        var filter = host.Spawn<MeshFilter>();
        var before = Flat("Before", 0f, Vector3.UnitZ);
        filter.Mesh = before;
        var morf = filter.SceneObject.AddComponent<InstantMeshMorf>();
        morf.mesh0 = before;
        // Four vertices against the triangle's three leave one without a partner to blend with.
        morf.mesh1 = new Mesh("Quad", new Vector3[4], new Vector3[4], [0, 1, 2, 0, 2, 3]);

        morf.MorfNow();

        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "mesh vertex count dont match"));
        Assert.Same(before, filter.Mesh);
    }
}
