using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The parts of one static batch that share a material, merged into one mesh (and one hull when outlined), with the
/// box around them in the batch's local space, outlines' reach included.
/// </summary>
internal sealed class BakedGroup(Material material, GpuMesh surface, GpuMesh? hull, Vector3 min, Vector3 max) : IDisposable
{
    public Vector3 Min { get; } = min;
    public Vector3 Max { get; } = max;
    public Material Material { get; } = material;
    public GpuMesh Surface { get; } = surface;
    public GpuMesh? Hull { get; } = hull;

    public void Dispose()
    {
        Surface.Dispose();
        Hull?.Dispose();
    }
}
