using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>A shape's surface and, for shapes that can have one, its outline hull.</summary>
internal sealed class ShapeMesh(MeshData surfaceData, GpuMesh surface, GpuMesh? outline) : IDisposable
{
    public MeshData SurfaceData { get; } = surfaceData;
    public GpuMesh Surface { get; } = surface;
    public GpuMesh? Outline { get; } = outline;

    /// <summary>How far the farthest vertex lies from the shape's centre, at size 1.</summary>
    public float Radius { get; } = FarthestVertex(surfaceData);

    private static float FarthestVertex(MeshData data)
    {
        float far = 0f;
        foreach (var p in data.Positions) far = MathF.Max(far, p.Length());
        return far;
    }

    public void Dispose()
    {
        Surface.Dispose();
        Outline?.Dispose();
    }
}
