/*
 * Checks ShapeOverlap.Test on pairs of boxes, spheres and capsules placed just inside and just
 * outside contact. Each row of Cases gives two kinds, two rotations and the position of the second
 * shape; the test builds both, refreshes them and asks in both orders.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Physics;

public sealed class OverlapTests
{
    private static readonly Vector3 Yaw45 = new(0f, 45f, 0f);
    /// <summary>
    /// A capsule stands along y when unrotated; this roll lays it along x, and the pitch below lays
    /// it along z.
    /// </summary>
    private static readonly Vector3 AlongX = new(0f, 0f, 90f);
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>
    /// The distances follow from a unit box, a sphere of radius 0.5 and a capsule of radius 0.5
    /// that reaches 1 above and below its centre. Two boxes yawed 45 degrees at (0.7, 0, 0.7) are
    /// 0.99 apart along a face normal, under the 1 that separates them; at 0.8 they are 1.13 apart.
    /// A sphere at (0.8, 0.8, 0) is 0.42 from the box's edge, within its radius, and at 0.9 it is
    /// 0.57 away.
    /// </summary>
    public static TheoryData<string, Vector3, string, Vector3, Vector3, bool> Cases => new()
    {
        // A sits at the origin with the first rotation; B at the given position with the second.
        { "box", Vector3.Zero, "box", Vector3.Zero, new Vector3(0.99f, 0f, 0f), true },
        { "box", Vector3.Zero, "box", Vector3.Zero, new Vector3(1.01f, 0f, 0f), false },
        { "box", Yaw45, "box", Yaw45, new Vector3(0.7f, 0f, 0.7f), true },
        // Their bounds overlap but a face axis separates them.
        { "box", Yaw45, "box", Yaw45, new Vector3(0.8f, 0f, 0.8f), false },
        { "box", Vector3.Zero, "box", Yaw45, new Vector3(1.2f, 0.3f, 0f), true },
        { "box", Vector3.Zero, "sphere", Vector3.Zero, new Vector3(0.8f, 0.8f, 0f), true },
        { "box", Vector3.Zero, "sphere", Vector3.Zero, new Vector3(0.9f, 0.9f, 0f), false },
        { "box", Vector3.Zero, "capsule", AlongX, new Vector3(0f, 0.95f, 0f), true },
        { "box", Vector3.Zero, "capsule", AlongX, new Vector3(0f, 1.05f, 0f), false },
        { "box", Vector3.Zero, "capsule", Vector3.Zero, new Vector3(0.8f, 0f, 0.8f), true },
        { "box", Vector3.Zero, "capsule", Vector3.Zero, new Vector3(0.9f, 0f, 0.9f), false },
        { "capsule", AlongX, "capsule", AlongZ, new Vector3(0f, 0.95f, 0f), true },
        { "capsule", AlongX, "capsule", AlongZ, new Vector3(0f, 1.05f, 0f), false },
        { "capsule", Vector3.Zero, "capsule", Vector3.Zero, new Vector3(0.99f, 0.5f, 0f), true },
        { "capsule", Vector3.Zero, "capsule", Vector3.Zero, new Vector3(1.01f, 0.5f, 0f), false },
        { "capsule", Vector3.Zero, "sphere", Vector3.Zero, new Vector3(0f, 1.45f, 0f), true },
        { "capsule", Vector3.Zero, "sphere", Vector3.Zero, new Vector3(0f, 1.55f, 0f), false },
        { "sphere", Vector3.Zero, "sphere", Vector3.Zero, new Vector3(0.6f, 0.79f, 0f), true },
        { "sphere", Vector3.Zero, "sphere", Vector3.Zero, new Vector3(0.6f, 0.81f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesOverlapExactlyWhenTheyShareAPoint(string kindA, Vector3 eulerA, string kindB, Vector3 eulerB, Vector3 positionB, bool expected)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var a = Shapes.Add(host, kindA, "a", Vector3.Zero);
        var b = Shapes.Add(host, kindB, "b", positionB);
        a.Transform.EulerAngles = eulerA;
        b.Transform.EulerAngles = eulerB;
        // The rotations were set after the colliders were made, so both are refreshed before the
        // direct test.
        a.Refresh();
        b.Refresh();

        Assert.Equal(expected, ShapeOverlap.Test(a, b));
        // Cases lists a mixed pair in one order only, so the swapped call covers the other.
        Assert.Equal(expected, ShapeOverlap.Test(b, a));
    }
}
