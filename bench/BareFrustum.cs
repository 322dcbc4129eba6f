using System.Numerics;

namespace Sidestrike.Bench;

/// <summary>The six planes of a view-projection (row vectors), for testing boxes against the view.</summary>
internal readonly struct BareFrustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public BareFrustum(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top, near, far) = (w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Sees(Vector3 min, Vector3 max) =>
        Inside(left, min, max) && Inside(right, min, max) && Inside(bottom, min, max) &&
        Inside(top, min, max) && Inside(near, min, max) && Inside(far, min, max);

    private static bool Inside(Vector4 plane, Vector3 min, Vector3 max)
    {
        // The box's corner furthest along the plane's normal.
        var corner = new Vector3(plane.X >= 0f ? max.X : min.X, plane.Y >= 0f ? max.Y : min.Y, plane.Z >= 0f ? max.Z : min.Z);
        return plane.X * corner.X + plane.Y * corner.Y + plane.Z * corner.Z + plane.W >= 0f;
    }
}
