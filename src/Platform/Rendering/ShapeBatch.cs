using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Gathers the shape renderers below its object so the window draws them merged; see <see cref="StaticBatch"/> and <see cref="DynamicBatch"/>.</summary>
public abstract class ShapeBatch : Component
{
    private readonly List<ShapeRenderer> renderers = new();

    /// <summary>Renderers merged into this batch (the nearest batch above a renderer takes it).</summary>
    public IReadOnlyList<ShapeRenderer> Renderers => renderers;

    /// <summary>Bumped when the merged set or a part's shape or material changes; the backend merges again then.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped by <see cref="Rebuild"/> alone: the same parts gathered again keep their merge unless this moved.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Merges again, after parts were moved (a static batch) or changed in a way the batch cannot see.</summary>
    public void Rebuild()
    {
        Rebuilds++;
        Version++;
    }

    internal void Add(ShapeRenderer r)
    {
        renderers.Add(r);
        Version++;
    }

    internal void Remove(ShapeRenderer r)
    {
        if (renderers.Remove(r)) Version++;
    }

    internal void MarkChanged() => Version++;

    private protected abstract void Register(bool add);

    protected internal override void OnEnable()
    {
        Register(true);
        // Parts that were enabled before this batch existed draw alone until they are gathered here.
        var below = new List<ShapeRenderer>();
        SceneObject.GetComponentsInChildren(below);
        foreach (var r in below)
            if (r.IsActiveAndEnabled && r.Batch == null && r.SceneObject.GetComponentInParent<ShapeBatch>() == this) r.JoinBatch(this);
    }

    protected internal override void OnDisable()
    {
        Register(false);
        for (int i = renderers.Count - 1; i >= 0; i--) renderers[i].LeaveBatch();
        renderers.Clear();
        Version++;
    }
}
