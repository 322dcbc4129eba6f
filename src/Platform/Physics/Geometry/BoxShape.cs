using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>An oriented box in world space: unit axes and half extents along them.</summary>
internal readonly struct BoxShape(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
{
    public readonly Vector3 Center = center;
    public readonly Vector3 AxisX = axisX;
    public readonly Vector3 AxisY = axisY;
    public readonly Vector3 AxisZ = axisZ;
    public readonly Vector3 Half = half;

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    /// <summary>Half the box's extent along a world direction of unit length.</summary>
    public float Reach(Vector3 unit) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, unit)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, unit)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, unit));

    public Vector3 Corner(int i) =>
        Center + ((i & 1) == 0 ? -Half.X : Half.X) * AxisX + ((i & 2) == 0 ? -Half.Y : Half.Y) * AxisY + ((i & 4) == 0 ? -Half.Z : Half.Z) * AxisZ;
}
