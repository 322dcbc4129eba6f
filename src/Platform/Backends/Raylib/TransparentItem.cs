using System.Collections.Generic;

namespace Sidestrike.Platform.Raylib;

/// <summary>One see-through draw waiting for the far-to-near pass: a renderer, or a baked group of a batch.</summary>
internal struct TransparentItem
{
    public float Depth;
    public ShapeRenderer? Renderer;
    public BakedGroup? Group;
    public StaticBatch? Batch;

    /// <summary>Farthest first.</summary>
    public readonly struct FarToNear : IComparer<TransparentItem>
    {
        public int Compare(TransparentItem a, TransparentItem b) => b.Depth.CompareTo(a.Depth);
    }
}
