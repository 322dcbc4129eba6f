using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>Every distinct shape mesh, generated and uploaded once on first use and shared by all renderers.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Dictionary<MeshKey, ShapeMesh> meshes = new();

    public MeshLibrary() => ShadowDisc = new GpuMesh(ShapeMeshes.Disc());

    /// <summary>The blob shadow's disc of radius 1.</summary>
    public GpuMesh ShadowDisc { get; }

    /// <summary>The mesh for a part whose <see cref="DetailSize"/> is <paramref name="size"/>.</summary>
    public ShapeMesh Get(Shape shape, Vector2 taper, float size)
    {
        var key = MeshKey.Of(shape, taper, ShapeMeshes.DetailFor(size));
        if (!meshes.TryGetValue(key, out var mesh))
        {
            var data = ShapeMeshes.Surface(shape, key.Taper, key.Detail);
            var hull = ShapeMeshes.Outline(shape, key.Taper, key.Detail);
            mesh = new ShapeMesh(data, new GpuMesh(data), hull == null ? null : new GpuMesh(hull));
            meshes[key] = mesh;
        }
        return mesh;
    }

    /// <summary>The outline hull's data for baking (a new copy).</summary>
    public static MeshData? HullData(Shape shape, Vector2 taper, float size)
    {
        var key = MeshKey.Of(shape, taper, ShapeMeshes.DetailFor(size));
        return ShapeMeshes.Outline(shape, key.Taper, key.Detail);
    }

    /// <summary>
    /// The extent a part's detail follows, from its world matrix: round-sectioned shapes go by their cross-section,
    /// since their length adds no curve to draw; the rest by their largest extent.
    /// </summary>
    public static float DetailSize(Shape shape, Matrix4x4 m) => shape is Shape.Cylinder or Shape.Limb or Shape.Cone or Shape.Capsule
        ? MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M31, m.M32, m.M33).Length())
        : SizeOf(m);

    /// <summary>The largest extent of a part in the world, from its world matrix.</summary>
    public static float SizeOf(System.Numerics.Matrix4x4 m) => MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    public void Dispose()
    {
        foreach (var m in meshes.Values) m.Dispose();
        meshes.Clear();
        ShadowDisc.Dispose();
    }
}
