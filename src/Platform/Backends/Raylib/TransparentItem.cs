using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>One see-through draw waiting for the far-to-near pass: a renderer, or a baked group of a batch.</summary>
internal struct TransparentItem
{
    public float Depth;
    public ShapeRenderer? Renderer;
    public BakedGroup? Group;
    public StaticBatch? Batch;

    /// <summary>Farthest first; one cached delegate, so sorting allocates nothing.</summary>
    public static readonly Comparison<TransparentItem> FarToNear = static (a, b) => b.Depth.CompareTo(a.Depth);
}
