using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>The parts of one static batch that share a material, merged into one mesh (and one hull when outlined).</summary>
internal sealed class BakedGroup(Material material, GpuMesh surface, GpuMesh? hull) : IDisposable
{
    public Material Material { get; } = material;
    public GpuMesh Surface { get; } = surface;
    public GpuMesh? Hull { get; } = hull;

    public void Dispose()
    {
        Surface.Dispose();
        Hull?.Dispose();
    }
}
