using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// Merges the shape renderers below this object into one mesh per material, drawn with this object's
/// transform: scenery that moves only as a whole costs a few draws instead of hundreds. Parts must not move
/// relative to this object; after moving one, call <see cref="Rebuild"/>. Material changes show at once.
/// </summary>
public sealed class StaticBatch : Component
{
    private readonly List<ShapeRenderer> renderers = new();

    /// <summary>Renderers merged into this batch.</summary>
    public IReadOnlyList<ShapeRenderer> Renderers => renderers;

    /// <summary>Bumped when the merged set or a part's shape changes; the backend bakes again then.</summary>
    public int Version { get; private set; }

    /// <summary>Bakes the merged meshes again, after parts were moved.</summary>
    public void Rebuild() => Version++;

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

    protected internal override void OnEnable()
    {
        Runtime.Registry<StaticBatch>().Add(this);
        // Parts that were enabled before this batch existed draw alone until they are gathered here.
        var below = new List<ShapeRenderer>();
        SceneObject.GetComponentsInChildren(below);
        foreach (var r in below)
            if (r.IsActiveAndEnabled && r.Batch == null) r.JoinBatch(this);
    }

    protected internal override void OnDisable()
    {
        Runtime.Registry<StaticBatch>().Remove(this);
        for (int i = renderers.Count - 1; i >= 0; i--) renderers[i].LeaveBatch();
        renderers.Clear();
        Version++;
    }
}
