/*
 * Checks transform maths: Euler angles and the forward axis, the passage between world and local
 * space under a parent, reparenting, and the world matrix. Objects are made while a headless host
 * is in place, and poses are compared within a small distance. The matrix test is stricter and
 * compares raw bits.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// A NaN distance fails too, since NaN is not less than the tolerance.
    /// </summary>
    private static void Close(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward at rest is +z. A yaw of 90 turns it to +x, and a pitch of -90 points it up.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    public void Forward_follows_euler_angles(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = HeadlessHost.Create();
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Close(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(300f, 120f, 15f)]
    [InlineData(0f, 180f, 0f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);
        // Compares the rotations first, then the numbers: angles are expected back between 0 and
        // 360, so 300 must not return as -60.
        Assert.True(Rotations.Angle(q, Rotations.Euler(back)) < 0.01f);
        Close(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void World_and_local_agree_through_a_rotated_scaled_parent()
    {
        using var host = HeadlessHost.Create();
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(5f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // Local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved by 5 to
        // x = 7.
        Close(new Vector3(7f, 0f, 0f), child.Position);
        Close(new Vector3(0f, 0f, 1f), parent.InverseTransformPoint(child.Position));
        Close(new Vector3(2f, 2f, 2f), child.LossyScale);

        child.Position = new Vector3(5f, 4f, 0f);
        // The world offset from the parent is (0, 4, 0); the yaw leaves y alone and the scale of 2
        // halves it.
        Close(new Vector3(0f, 2f, 0f), child.LocalPosition);

        parent.Position = Vector3.Zero;
        // Moving the parent leaves the child's local position alone, so its 2 times the scale
        // gives 4 again.
        Close(new Vector3(0f, 4f, 0f), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        using var host = HeadlessHost.Create();
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(3f, 1f, 0f);
        a.EulerAngles = new Vector3(0f, 45f, 0f);
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(1f, 2f, 3f);

        b.SetParent(a);
        Close(new Vector3(1f, 2f, 3f), b.Position);
        Assert.True(Rotations.Angle(Quaternion.Identity, b.Rotation) < 0.01f);

        var local = b.LocalPosition;
        // With the world pose not kept, the local numbers stay and are now read against the world.
        b.SetParent(null, worldPositionStays: false);
        Close(local, b.Position);
        b.SetParent(a, worldPositionStays: false);
        Close(local, b.LocalPosition);
        // The same local numbers under the same parent lead back to the starting point.
        Close(new Vector3(1f, 2f, 3f), b.Position);
        // b is a child of a by now, so this would close a loop in the hierarchy.
        Assert.Throws<System.InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Look_at_turns_forward_toward_the_target()
    {
        using var host = HeadlessHost.Create();
        var t = new SceneObject("t").Transform;
        // Same height as the target, so forward is exactly -x and up stays vertical.
        t.Position = new Vector3(0f, 1f, 0f);
        t.LookAt(new Vector3(-4f, 1f, 0f));
        Close(new Vector3(-1f, 0f, 0f), t.Forward);
        Close(Vector3.UnitY, t.Up);
    }

    // The world matrix is built without the scale and translation products, yet to the bit as they would give it,
    // signed zeros included: a flipped axis, a zero position, no rotation, a scaled parent.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 1f, 1f, 1f, 1.5f, -2f, 0.25f)]
    [InlineData(0f, 180f, 0f, -1f, 1f, 1f, -0f, 0f, 3f)]
    [InlineData(90f, 0f, -90f, 2f, 0.5f, -3f, 0f, -0f, -0f)]
    public void The_world_matrix_matches_scale_rotation_translation_products_to_the_bit(
        float x, float y, float z, float sx, float sy, float sz, float px, float py, float pz)
    {
        using var host = HeadlessHost.Create();
        var parent = new SceneObject("parent").Transform;
        // The parent takes the child's numbers in another order, so the two matrices differ and a
        // swapped product would show in the uneven cases.
        parent.LocalScale = new Vector3(sx, sz, sy);
        parent.LocalRotation = Rotations.Euler(z, x, y);
        var t = new SceneObject("t", parent).Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        t.LocalScale = new Vector3(sx, sy, sz);
        t.LocalPosition = new Vector3(px, py, pz);

        // System.Numerics uses row vectors, so the product reads left to right: scale, rotate,
        // translate, then the parent.
        static Matrix4x4 Local(Transform t) => Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        var expected = Local(t) * Local(parent);
        var actual = t.LocalToWorld;
        // Bits are compared because 0f and -0f are equal as floats.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(System.BitConverter.SingleToInt32Bits(expected[r, c]), System.BitConverter.SingleToInt32Bits(actual[r, c]));
    }
}
