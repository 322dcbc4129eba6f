/*
 * Supplies the distance measurements behind the capsule and box tests. OnSegment and OnBox project
 * a point and clamp it to the shape, SegmentSegment solves for one clamped parameter per segment,
 * and SegmentNearBox searches in box coordinates. The methods share no state, and the box axes
 * must be perpendicular and of unit length for the projections to be distances.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Closest points between points, segments and boxes.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment shrunk to a point has no direction to project on, and dividing by len2 would
        // fail.
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + t * ab;
    }

    public static Vector3 OnBox(Vector3 p, in BoxShape box)
    {
        var d = p - box.Center;
        // A point inside the box is not moved by the clamps, so its distance comes out as 0.
        return box.Center
               + Math.Clamp(Vector3.Dot(d, box.AxisX), -box.Half.X, box.Half.X) * box.AxisX
               + Math.Clamp(Vector3.Dot(d, box.AxisY), -box.Half.Y, box.Half.Y) * box.AxisY
               + Math.Clamp(Vector3.Dot(d, box.AxisZ), -box.Half.Z, box.Half.Z) * box.AxisZ;
    }

    /// <summary>Squared distance between segments p1–q1 and p2–q2.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        const float eps = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= eps && e <= eps)
        {
            s = t = 0f;
        }
        else if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the point on the second segment, so s must be solved again for
                // that end.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Whether segment a–b comes within <paramref name="radius"/> of a box. The distance to a convex set is convex
    /// along the segment, so a ternary search in the box's own axes finds its minimum; it stops at the first point close enough.
    /// </summary>
    public static bool SegmentNearBox(Vector3 a, Vector3 b, in BoxShape box, float radius)
    {
        var la = ToBox(a, box);
        var lb = ToBox(b, box);
        float limit = radius * radius;
        // The search below samples only between the ends, so they are tested here.
        if (OutsideSquared(la, box.Half) <= limit || OutsideSquared(lb, box.Half) <= limit) return true;
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            float f1 = OutsideSquared(Vector3.Lerp(la, lb, m1), box.Half);
            float f2 = OutsideSquared(Vector3.Lerp(la, lb, m2), box.Half);
            if (f1 <= limit || f2 <= limit) return true;
            // The minimum cannot lie beyond the higher sample, so that third is dropped; 24 rounds
            // leave about 0.00006 of the segment.
            if (f1 <= f2) hi = m2;
            else lo = m1;
        }
        return false;
    }

    private static Vector3 ToBox(Vector3 p, in BoxShape box)
    {
        var d = p - box.Center;
        return new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
    }

    private static float OutsideSquared(Vector3 local, Vector3 half) => Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero).LengthSquared();
}
