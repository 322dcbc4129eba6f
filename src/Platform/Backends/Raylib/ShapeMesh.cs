using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>A shape's surface and, for shapes that can have one, its outline hull.</summary>
internal sealed class ShapeMesh(MeshData surfaceData, GpuMesh surface, GpuMesh? outline) : IDisposable
{
    public MeshData SurfaceData { get; } = surfaceData;
    public GpuMesh Surface { get; } = surface;
    public GpuMesh? Outline { get; } = outline;

    public void Dispose()
    {
        Surface.Dispose();
        Outline?.Dispose();
    }
}
