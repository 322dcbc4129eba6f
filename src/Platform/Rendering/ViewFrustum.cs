using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// The six planes a camera sees between, taken from its view × projection (row vectors, clip depth −1..1), each
/// facing inward; lets the window skip what lies wholly outside.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Plane left, right, bottom, top, near, far;

    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Clip coordinates are dot(point, column j); a point is inside where -w <= x, y, z <= w.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = ToPlane(w + x);
        right = ToPlane(w - x);
        bottom = ToPlane(w + y);
        top = ToPlane(w - y);
        near = ToPlane(w + z);
        far = ToPlane(w - z);
    }

    /// <summary>False only when the box from <paramref name="min"/> to <paramref name="max"/> lies wholly outside one plane.</summary>
    public bool Sees(Vector3 min, Vector3 max)
    {
        var center = (min + max) * 0.5f;
        var extent = (max - min) * 0.5f;
        return Inside(left, center, extent) && Inside(right, center, extent) && Inside(bottom, center, extent) &&
            Inside(top, center, extent) && Inside(near, center, extent) && Inside(far, center, extent);
    }

    /// <summary>The local box from <paramref name="min"/> to <paramref name="max"/> placed by <paramref name="world"/>, tested by the box around it.</summary>
    public bool Sees(Vector3 min, Vector3 max, Matrix4x4 world)
    {
        var center = Vector3.Transform((min + max) * 0.5f, world);
        var e = (max - min) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        return Sees(center - extent, center + extent);
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Sees(Vector3 center, float radius) => Sees(center - new Vector3(radius), center + new Vector3(radius));

    private static bool Inside(Plane p, Vector3 center, Vector3 extent)
    {
        float reach = MathF.Abs(p.Normal.X) * extent.X + MathF.Abs(p.Normal.Y) * extent.Y + MathF.Abs(p.Normal.Z) * extent.Z;
        return Vector3.Dot(p.Normal, center) + p.D >= -reach;
    }

    private static Plane ToPlane(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
