using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A shape that rays, overlap queries and trigger contacts see. It follows its transform (position, rotation and
/// scale), is on its object's layer, and takes part only while it is enabled and its object is active.
/// </summary>
public abstract class Collider : Component
{
    private int shapeVersion;
    private bool shapeDirty = true;

    // Where the physics world's grid has this collider filed; see ColliderGrid.
    internal bool gridMember, gridQueued, gridFiled, gridWide;
    internal int gridCell;
    internal Collider? gridPrev, gridNext;

    private protected Collider() { }

    /// <summary>Raises trigger contacts instead of resting on anything; rays still hit it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or the nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh();
        return ClosestPointOnShape(point);
    }

    /// <summary>Identity of this enabled period; a re-enabled collider is a new partner for trigger contacts.</summary>
    internal int Id { get; private set; }

    internal Vector3 BoundsMin { get; private protected set; }
    internal Vector3 BoundsMax { get; private protected set; }
    internal abstract ShapeKind Kind { get; }

    protected internal sealed override void OnEnable()
    {
        Id = Runtime.Physics.NextColliderId();
        CreationOrder.Insert(Runtime.Registry<Collider>(), this);
        shapeDirty = true;
        (Transform.colliders ??= new()).Add(this);
        Runtime.Physics.Grid.Add(this);
        AttachedRigidbody?.MassPropertiesChanged();
    }

    protected internal sealed override void OnDisable()
    {
        Runtime.Registry<Collider>().Remove(this);
        Transform.colliders?.Remove(this);
        Runtime.Physics.Grid.Remove(this);
        AttachedRigidbody?.MassPropertiesChanged();
    }

    /// <summary>Brings the world-space shape up to date with the transform; one comparison when nothing moved.</summary>
    internal void Refresh()
    {
        var t = Transform;
        if (!shapeDirty && t.Version == shapeVersion) return;
        var m = t.LocalToWorld;
        shapeVersion = t.Version;
        shapeDirty = false;
        UpdateShape(m);
    }

    /// <summary>Called by the transform when its world matrix is about to change.</summary>
    internal void TransformChanged()
    {
        if (gridMember) Runtime.Physics.Grid.Moved(this);
    }

    private protected void ShapeChanged()
    {
        shapeDirty = true;
        if (gridMember) Runtime.Physics.Grid.Moved(this);
        if (SceneObject is not null && IsActiveAndEnabled) AttachedRigidbody?.MassPropertiesChanged();
    }

    private protected static Vector3 AxisOf(in Matrix4x4 m, int axis, out float scale)
    {
        var v = axis == 0 ? new Vector3(m.M11, m.M12, m.M13) : axis == 1 ? new Vector3(m.M21, m.M22, m.M23) : new Vector3(m.M31, m.M32, m.M33);
        scale = v.Length();
        return scale > 1e-12f ? v / scale : (axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ);
    }

    private protected static void CheckNonNegative(float value, string name, string what)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(name, value, what + " must be a finite value of at least 0.");
    }

    /// <summary>Recomputes the world shape and bounds from the object's world matrix.</summary>
    private protected abstract void UpdateShape(in Matrix4x4 world);

    /// <summary>Casts a unit-direction ray; false when it misses or starts inside.</summary>
    internal abstract bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    internal abstract bool Overlaps(in SphereShape sphere);

    internal abstract Vector3 ClosestPointOnShape(Vector3 point);

    /// <summary>
    /// Writes what the shape can rest on and returns how many: corners (radius 0), or the centres of round ends with
    /// their radius, whose lowest point stays below the centre however the shape turns.
    /// </summary>
    internal abstract int SupportPoints(Span<Vector3> centers, out float radius);

    /// <summary>The shape's box in its object's local space, for mass properties.</summary>
    internal abstract void LocalBox(out Vector3 center, out Vector3 half);

    internal const int MaxSupportPoints = 8;
}
