/*
 * Keeps a capsule in local space and derives from it a world-space segment with a radius, which
 * the ray, overlap, closest-point and support queries read. The setters store a value and call
 * ShapeChanged; UpdateShape then rebuilds the segment and its bounds from a world matrix. LocalBox
 * works from the local fields instead, for Rigidbody's mass box.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A capsule around <see cref="Center"/> along the local axis <see cref="Direction"/> (0 = x, 1 = y, 2 = z).
/// <see cref="Height"/> includes both caps; the transform's scale stretches the height along that axis and the
/// radius by the larger of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;
    private CapsuleShape shape;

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
            CheckNonNegative(value, nameof(Radius), "The radius of a capsule collider");
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            CheckNonNegative(value, nameof(Height), "The height of a capsule collider");
            height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
                throw new ArgumentOutOfRangeException(nameof(Direction), value, "A capsule's direction is 0 (x), 1 (y) or 2 (z).");
            direction = value;
            ShapeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Capsule;
    internal CapsuleShape Shape => shape;

    private protected override void UpdateShape(in Matrix4x4 world)
    {
        var axis = AxisOf(world, direction, out float along);
        // The remainder wraps to the two cross axes: direction 2 gives axes 0 and 1.
        AxisOf(world, (direction + 1) % 3, out float s1);
        AxisOf(world, (direction + 2) % 3, out float s2);
        float r = radius * MathF.Max(s1, s2);
        // The caps are part of the height, so the radius comes off each half: height 2 and radius
        // 0.5 at scale 1 leave 0.5. A height below twice the radius clamps to 0, which makes both
        // ends meet and the shape a ball.
        float halfSegment = MathF.Max(0f, 0.5f * height * along - r);
        var c = Vector3.Transform(center, world);
        shape = new CapsuleShape(c - axis * halfSegment, c + axis * halfSegment, r);
        // Growing the box of the two end points by the radius encloses both caps at any rotation.
        BoundsMin = Vector3.Min(shape.A, shape.B) - new Vector3(r);
        BoundsMax = Vector3.Max(shape.A, shape.B) + new Vector3(r);
    }

    internal override bool Raycast(Vector3 origin, Vector3 dir, out float distance, out Vector3 normal) =>
        RayIntersect.Capsule(origin, dir, shape, out distance, out normal);

    internal override bool Overlaps(in SphereShape sphere) => ShapeOverlap.SphereCapsule(sphere, shape);

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var onAxis = ClosestPoints.OnSegment(point, shape.A, shape.B);
        var d = point - onAxis;
        float len = d.Length();
        // A point inside is its own closest point, and this test also keeps a zero length out of
        // the division. Outside, with radius 0.5 and a point 2 from the segment, the offset is
        // scaled by 0.25.
        return len <= shape.Radius ? point : onAxis + d * (shape.Radius / len);
    }

    internal override int SupportPoints(Span<Vector3> centers, out float supportRadius)
    {
        // The two end balls are enough, as the lowest point of a capsule lies on one of them.
        centers[0] = shape.A;
        centers[1] = shape.B;
        supportRadius = shape.Radius;
        return 2;
    }

    internal override void LocalBox(out Vector3 localCenter, out Vector3 half)
    {
        localCenter = center;
        var h = new Vector3(radius);
        // The half height never drops below the radius, matching the ball that a short capsule
        // becomes.
        float halfHeight = MathF.Max(radius, 0.5f * height);
        half = direction == 0 ? h with { X = halfHeight } : direction == 1 ? h with { Y = halfHeight } : h with { Z = halfHeight };
    }
}
