/*
 * Keeps a box in local space and derives from it the world-space box that the ray, overlap,
 * closest-point and support queries read. The setters store a value and call ShapeChanged;
 * UpdateShape rebuilds the world box and its bounds, so queries answer for the matrix last passed
 * to it. LocalBox skips the world box and gives Rigidbody the local one.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in local space, scaled per axis with its transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private BoxShape shape;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            // All three sides are checked before the field is written, so a throw leaves the old
            // size in place.
            CheckNonNegative(value.X, nameof(Size), "Each side of a box collider");
            CheckNonNegative(value.Y, nameof(Size), "Each side of a box collider");
            CheckNonNegative(value.Z, nameof(Size), "Each side of a box collider");
            size = value;
            ShapeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Box;
    internal BoxShape Shape => shape;

    private protected override void UpdateShape(in Matrix4x4 world)
    {
        var x = AxisOf(world, 0, out float sx);
        var y = AxisOf(world, 1, out float sy);
        var z = AxisOf(world, 2, out float sz);
        // A side of 2 under a scale of 3 gives a half extent of 3.
        var half = new Vector3(size.X * sx, size.Y * sy, size.Z * sz) * 0.5f;
        shape = new BoxShape(Vector3.Transform(center, world), x, y, z, half);
        // The reach along each world axis keeps the bounds around a turned box.
        var reach = new Vector3(shape.Reach(Vector3.UnitX), shape.Reach(Vector3.UnitY), shape.Reach(Vector3.UnitZ));
        BoundsMin = shape.Center - reach;
        BoundsMax = shape.Center + reach;
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        RayIntersect.Box(origin, direction, shape, out distance, out normal);

    internal override bool Overlaps(in SphereShape sphere) => ShapeOverlap.SphereBox(sphere, shape);

    internal override Vector3 ClosestPointOnShape(Vector3 point) => ClosestPoints.OnBox(point, shape);

    internal override int SupportPoints(Span<Vector3> centers, out float radius)
    {
        // Corners are sharp points, hence radius 0; the span needs room for 8.
        for (int i = 0; i < 8; i++) centers[i] = shape.Corner(i);
        radius = 0f;
        return 8;
    }

    internal override void LocalBox(out Vector3 localCenter, out Vector3 half)
    {
        localCenter = center;
        half = size * 0.5f;
    }
}
