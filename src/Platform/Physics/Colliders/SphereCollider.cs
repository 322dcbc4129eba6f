/*
 * Turns a local centre and radius into the world-space sphere that rays, overlap tests and ground
 * contacts use. The setters call ShapeChanged, which marks the shape dirty; the next Refresh runs
 * UpdateShape to rebuild the cached sphere and its bounds. The query methods read that cache as it
 * stands, so Refresh must come first.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/> in local space, scaled by the largest axis of its transform.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private SphereShape shape;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set
        {
            // Checked before the field is set, so a rejected value, NaN included, leaves the old
            // radius in place.
            CheckNonNegative(value, nameof(Radius), "The radius of a sphere collider");
            radius = value;
            ShapeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Sphere;
    internal SphereShape Shape => shape;

    private protected override void UpdateShape(in Matrix4x4 world)
    {
        AxisOf(world, 0, out float sx);
        AxisOf(world, 1, out float sy);
        AxisOf(world, 2, out float sz);
        // The shape stays round under uneven scale: radius 0.5 with axis scales 1, 3 and 2 gives
        // 1.5.
        float r = radius * MathF.Max(sx, MathF.Max(sy, sz));
        shape = new SphereShape(Vector3.Transform(center, world), r);
        BoundsMin = shape.Center - new Vector3(r);
        BoundsMax = shape.Center + new Vector3(r);
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        RayIntersect.Sphere(origin, direction, shape, out distance, out normal);

    internal override bool Overlaps(in SphereShape sphere) => ShapeOverlap.SphereSphere(sphere, shape);

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var d = point - shape.Center;
        float len = d.Length();
        // A point at the centre has len 0 and is returned as it is, even for radius 0, so nothing
        // is divided by zero.
        return len <= shape.Radius ? point : shape.Center + d * (shape.Radius / len);
    }

    internal override int SupportPoints(Span<Vector3> centers, out float supportRadius)
    {
        centers[0] = shape.Center;
        supportRadius = shape.Radius;
        return 1;
    }

    internal override void LocalBox(out Vector3 localCenter, out Vector3 half)
    {
        localCenter = center;
        // Left unscaled, because the result is in local space.
        half = new Vector3(radius);
    }
}
