using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>Up to <see cref="LitShader.SlotsPerDraw"/> parts of a dynamic batch merged into one mesh (and one hull for the outlined ones).</summary>
internal sealed class BakedChunk(ShapeRenderer[] parts, bool[] outlined, System.Numerics.Vector3[] scales, float[] radii, GpuMesh surface, GpuMesh? hull) : IDisposable
{
    public ShapeRenderer[] Parts { get; } = parts;
    /// <summary>Each part's farthest vertex from its centre at size 1, for testing it against the view.</summary>
    public float[] Radii { get; } = radii;
    /// <summary>Each part's own scale, baked into its vertices; a change means merging again.</summary>
    public System.Numerics.Vector3[] Scales { get; } = scales;
    /// <summary>Whether each part's material had an outline when merged; a change means merging again.</summary>
    public bool[] Outlined { get; } = outlined;
    public GpuMesh Surface { get; } = surface;
    public GpuMesh? Hull { get; } = hull;

    public void Dispose()
    {
        Surface.Dispose();
        Hull?.Dispose();
    }
}
