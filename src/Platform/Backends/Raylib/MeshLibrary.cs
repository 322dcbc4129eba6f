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

    public ShapeMesh Get(Shape shape, Vector2 taper)
    {
        var key = MeshKey.Of(shape, taper);
        if (!meshes.TryGetValue(key, out var mesh))
        {
            var data = ShapeMeshes.Surface(shape, key.Taper);
            var hull = ShapeMeshes.Outline(shape, key.Taper);
            mesh = new ShapeMesh(data, new GpuMesh(data), hull == null ? null : new GpuMesh(hull));
            meshes[key] = mesh;
        }
        return mesh;
    }

    /// <summary>The outline hull's data for baking (a new copy).</summary>
    public static MeshData? HullData(Shape shape, Vector2 taper) => ShapeMeshes.Outline(shape, MeshKey.Of(shape, taper).Taper);

    public void Dispose()
    {
        foreach (var m in meshes.Values) m.Dispose();
        meshes.Clear();
        ShadowDisc.Dispose();
    }
}
