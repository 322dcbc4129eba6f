using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Exact ray–shape intersections for a unit direction. A ray whose origin lies inside a shape (or on its surface)
/// does not hit it: an enemy's forward probe starts inside its own collider and must not see itself.
/// </summary>
internal static class RayIntersect
{
    public static bool Sphere(Vector3 origin, Vector3 dir, in SphereShape s, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!EnterSphere(origin, dir, s.Center, s.Radius, out distance)) return false;
        normal = SafeNormal(origin + distance * dir - s.Center, -dir);
        return true;
    }

    public static bool Box(Vector3 origin, Vector3 dir, in BoxShape box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var rel = origin - box.Center;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float h = box.HalfOn(i);
            float e = Vector3.Dot(axis, rel);
            float f = Vector3.Dot(axis, dir);
            if (MathF.Abs(e) > h) inside = false;
            if (MathF.Abs(f) < 1e-9f)
            {
                if (MathF.Abs(e) > h) return false;
                continue;
            }
            float t1 = (-h - e) / f, t2 = (h - e) / f;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = f > 0f ? -1f : 1f;
            }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (inside || enterAxis < 0 || tExit < 0f || tEnter < 0f) return false;
        distance = tEnter;
        normal = enterSign * box.Axis(enterAxis);
        return true;
    }

    public static bool Capsule(Vector3 origin, Vector3 dir, in CapsuleShape c, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        float r = c.Radius;
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, c.A, c.B)) <= r * r) return false;

        // The capsule is the union of its side and two end spheres; from outside, the first hit of the union is the
        // nearest first hit of the parts (entering through an end disc means entering its sphere first).
        float best = float.PositiveInfinity;
        if (EnterSphere(origin, dir, c.A, r, out float t)) best = t;
        if (EnterSphere(origin, dir, c.B, r, out t) && t < best) best = t;

        var ba = c.B - c.A;
        var oa = origin - c.A;
        float baba = Vector3.Dot(ba, ba);
        if (baba > 1e-12f)
        {
            float bard = Vector3.Dot(ba, dir);
            float baoa = Vector3.Dot(ba, oa);
            float qa = baba - bard * bard;
            if (qa > 1e-9f)
            {
                float qb = baba * Vector3.Dot(oa, dir) - baoa * bard;
                float qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    t = (-qb - MathF.Sqrt(disc)) / qa;
                    float along = baoa + t * bard;
                    if (t >= 0f && along > 0f && along < baba && t < best) best = t;
                }
            }
        }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        var p = origin + best * dir;
        normal = SafeNormal(p - ClosestPoints.OnSegment(p, c.A, c.B), -dir);
        return true;
    }

    private static bool EnterSphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        var oc = origin - center;
        float c = oc.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(oc, dir);
        if (b >= 0f) return false; // outside and pointing away
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        return distance >= 0f;
    }

    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        float len2 = v.LengthSquared();
        return len2 > 1e-18f ? v / MathF.Sqrt(len2) : fallback;
    }
}
