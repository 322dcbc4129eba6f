using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Draws one unit <see cref="Shape"/> scaled by the transform, in its material.</summary>
public sealed class ShapeRenderer : Renderer
{
    private Shape shape;
    private Vector2 taper = Vector2.One;
    private ShapeBatch? batch;

    public Shape Shape
    {
        get => shape;
        set { shape = value; batch?.MarkChanged(); }
    }

    /// <summary>
    /// Size of the top end against the bottom end along x and z, for a box or a cylinder:
    /// (0.7, 1) narrows the top to 70% of the width and keeps its depth. (1, 1), no taper, is the default.
    /// </summary>
    public Vector2 Taper
    {
        get => taper;
        set { taper = Vector2.Max(value, Vector2.Zero); batch?.MarkChanged(); }
    }

    private protected override void MaterialChanged() => batch?.MarkChanged();

    /// <summary>The batch that draws this renderer merged with its neighbours, if any.</summary>
    internal ShapeBatch? Batch => batch;

    protected internal override void OnEnable()
    {
        var found = SceneObject.GetComponentInParent<ShapeBatch>();
        if (found != null && found.Enabled && !found.IsDestroyed) JoinBatch(found);
        else Runtime.Registry<ShapeRenderer>().Add(this);
    }

    protected internal override void OnDisable()
    {
        if (batch != null)
        {
            batch.Remove(this);
            batch = null;
        }
        else Runtime.Registry<ShapeRenderer>().Remove(this);
    }

    /// <summary>Moves an enabled renderer that draws alone into <paramref name="target"/>.</summary>
    internal void JoinBatch(ShapeBatch target)
    {
        if (batch == target) return;
        if (batch == null) Runtime.Registry<ShapeRenderer>().Remove(this);
        else batch.Remove(this);
        batch = target;
        target.Add(this);
    }

    /// <summary>Lets a batched renderer draw alone again.</summary>
    internal void LeaveBatch()
    {
        if (batch == null) return;
        batch = null;
        Runtime.Registry<ShapeRenderer>().Add(this);
    }
}
