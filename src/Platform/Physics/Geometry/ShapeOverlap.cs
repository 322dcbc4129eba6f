/*
 * Decides whether two colliders' world shapes meet. Test orders the pair by Kind and hands the
 * shapes to one pair method; round shapes compare a squared distance with their radii, and two
 * boxes look for a separating axis. Test does not call Refresh, so both colliders must be up to
 * date beforehand.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Overlap tests between every pair of shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider a, Collider b)
    {
        // Puts the lower kind first, so each mixed pair needs only one arm below: sphere against
        // box is matched as box, sphere.
        if (a.Kind > b.Kind) (a, b) = (b, a);
        return (a, b) switch
        {
            (BoxCollider x, BoxCollider y) => BoxBox(x.Shape, y.Shape),
            (BoxCollider x, SphereCollider y) => SphereBox(y.Shape, x.Shape),
            (BoxCollider x, CapsuleCollider y) => CapsuleBox(y.Shape, x.Shape),
            (SphereCollider x, SphereCollider y) => SphereSphere(x.Shape, y.Shape),
            (SphereCollider x, CapsuleCollider y) => SphereCapsule(x.Shape, y.Shape),
            (CapsuleCollider x, CapsuleCollider y) => CapsuleCapsule(x.Shape, y.Shape),
            _ => false,
        };
    }

    public static bool SphereSphere(in SphereShape a, in SphereShape b)
    {
        float r = a.Radius + b.Radius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
    }

    public static bool SphereCapsule(in SphereShape s, in CapsuleShape c)
    {
        float r = s.Radius + c.Radius;
        return Vector3.DistanceSquared(s.Center, ClosestPoints.OnSegment(s.Center, c.A, c.B)) <= r * r;
    }

    /// <summary>
    /// A centre inside the box is its own closest point, so the distance is 0 and the test passes
    /// at any radius.
    /// </summary>
    public static bool SphereBox(in SphereShape s, in BoxShape b) =>
        Vector3.DistanceSquared(s.Center, ClosestPoints.OnBox(s.Center, b)) <= s.Radius * s.Radius;

    public static bool CapsuleCapsule(in CapsuleShape a, in CapsuleShape b)
    {
        float r = a.Radius + b.Radius;
        return ClosestPoints.SegmentSegment(a.A, a.B, b.A, b.B) <= r * r;
    }

    public static bool CapsuleBox(in CapsuleShape c, in BoxShape b) => ClosestPoints.SegmentNearBox(c.A, c.B, b, c.Radius);

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes.</summary>
    public static bool BoxBox(in BoxShape a, in BoxShape b)
    {
        // A small epsilon keeps near-parallel edge axes from producing a false separation.
        const float eps = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // The cosine between axis i of a and axis j of b, used to carry extents and
                // offsets between the two frames.
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + eps;
            }
        var d = b.Center - a.Center;
        Span<float> t = stackalloc float[3];
        t[0] = Vector3.Dot(d, a.AxisX);
        t[1] = Vector3.Dot(d, a.AxisY);
        t[2] = Vector3.Dot(d, a.AxisZ);
        float ra, rb;

        for (int i = 0; i < 3; i++)
        {
            // Centres further apart along an axis than both reaches together prove a gap. Aligned
            // boxes of half extent 1 with centres 2 apart compare 2 with slightly more than 2, so
            // touching still overlaps.
            ra = a.HalfOn(i);
            rb = b.Half.X * absR[i * 3] + b.Half.Y * absR[i * 3 + 1] + b.Half.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            ra = a.Half.X * absR[j] + a.Half.Y * absR[3 + j] + a.Half.Z * absR[6 + j];
            rb = b.HalfOn(j);
            if (MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]) > ra + rb) return false;
        }
        // Cross axes a_i × b_j.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                ra = a.HalfOn(i1) * absR[i2 * 3 + j] + a.HalfOn(i2) * absR[i1 * 3 + j];
                rb = b.HalfOn(j1) * absR[i * 3 + j2] + b.HalfOn(j2) * absR[i * 3 + j1];
                // The centre offset along a_i × b_j, built from stored products. The axis is not
                // normalised, but ra and rb carry the same factor, so the comparison holds.
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        // For two boxes these 15 axes are sufficient, so finding no gap proves overlap.
        return true;
    }
}
