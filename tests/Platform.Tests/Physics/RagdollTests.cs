/*
 * Checks that a Ragdoll builds jointed bodies on a Rig, follows the animation while inactive and
 * holds together once pushed. Each test builds a rig, adds the component and ticks before it reads
 * Bodies or Joints. No floor is made here; the pushed bodies are measured against ground at y = 0.
 */
using System;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Physics;

public sealed class RagdollTests
{
    /// <summary>
    /// The bodies form a tree, so there is one joint fewer than bodies. Of the full rig's 15 bones,
    /// 11 get a body. Leaving out UpperArmL also removes LowerArmL, and LowerLegR costs one more,
    /// which gives 8; without Spine only the hips and four leg bones keep bodies, which gives 5.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 11, 10)]
    [InlineData(new[] { RigBones.UpperArmL, RigBones.LowerLegR }, 8, 7)]
    [InlineData(new[] { RigBones.Spine }, 5, 4)]
    public void EachMainBoneFoundGetsABodyJointedToTheBoneAbove(string[] missing, int bodies, int joints)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var root = Rig.Build(host, Vector3.Zero, missing);
        var ragdoll = root.AddComponent<Ragdoll>();
        host.Tick();

        Assert.Equal(bodies, ragdoll.Bodies.Count);
        Assert.Equal(joints, ragdoll.Joints.Count);
        foreach (var joint in ragdoll.Joints)
        {
            var above = joint.ConnectedBody!.Transform;
            Assert.True(joint.Transform.IsChildOf(above) && joint.Transform != above, joint.Name + " is joined to " + above.SceneObject.Name);
        }
        var thigh = root.Transform.Find(RigBones.UpperLegL)!.SceneObject.GetComponent<CapsuleCollider>();
        Assert.NotNull(thigh);
        // The capsule spans the gap to the next bone: Rig puts LowerLegL 0.45 below UpperLegL.
        // Direction 1 is the y axis.
        Assert.Equal(0.45f, thigh.Height, 4);
        Assert.Equal(1, thigh.Direction);
        Assert.Equal(60f, Sum(ragdoll), 3);
    }

    [Fact]
    public void AnInactiveRagdollFollowsTheAnimationAndIsInvisibleToRays()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var root = Rig.Build(host, Vector3.Zero);
        var ragdoll = root.AddComponent<Ragdoll>();
        var spine = root.Transform.Find(RigBones.Spine)!;
        host.Tick(30);

        root.Transform.Position = new Vector3(3f, 0f, 0f);
        spine.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        host.Tick(30);

        Assert.False(ragdoll.IsActive);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));
        // The hips sit 1 above the root, so moving the root to x 3 must carry them exactly here,
        // with no drift from the simulation.
        Assert.Equal(new Vector3(3f, 1f, 0f), root.Transform.Find(RigBones.Hips)!.Position);
        Assert.Equal(30f, spine.LocalEulerAngles.X, 3);
        // The ray runs toward the figure at x 3, at a height between the hips at 1 and the spine
        // at 1.25, so it would meet the torso if the inactive colliders could be hit.
        Assert.False(Platform.Physics.Raycast(new Vector3(0f, 1.2f, 0f), Vector3.UnitX));
    }

    [Theory]
    [InlineData(400f, 250f, 0f, 1.3f)]
    [InlineData(-900f, 600f, 300f, 1.55f)]
    [InlineData(1400f, 700f, 0f, 0.2f)]
    [InlineData(0f, 0f, 0f, 1f)]
    public void AStrongPushNeverTearsItApartNorSinksIt(float x, float y, float z, float atHeight)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var root = Rig.Build(host, Vector3.Zero);
        var ragdoll = root.AddComponent<Ragdoll>();
        host.Tick();

        ragdoll.Activate(new Vector3(x, y, z), new Vector3(0.3f, atHeight, 0f));
        float worstSeparation = 0f, lowest = float.PositiveInfinity;
        for (int frame = 0; frame < 180; frame++)
        {
            host.Tick();
            // Extremes are kept over all 180 frames, so a joint that opens or a body that sinks
            // for a single frame still fails.
            foreach (var joint in ragdoll.Joints) worstSeparation = MathF.Max(worstSeparation, joint.AnchorSeparation);
            foreach (var body in ragdoll.Bodies) lowest = MathF.Min(lowest, Shapes.Bottom(body.GetComponent<Collider>()!));
        }

        Assert.True(worstSeparation < 0.03f, "a joint opened to " + worstSeparation + " m");
        Assert.True(lowest > -0.02f, "a body sank to " + lowest);
        foreach (var body in ragdoll.Bodies)
        {
            var p = body.Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), body.Name + " is at " + p);
            // The final pose is held to 5 mm, tighter than the 2 cm allowed during the motion.
            Assert.True(Shapes.Bottom(body.GetComponent<Collider>()!) > -0.005f, body.Name + " ended below the ground");
        }
        // A push without an x part gives no side to check.
        if (x != 0f) Assert.True(MathF.Sign(ragdoll.Bodies[0].Transform.Position.X) == MathF.Sign(x), "the push moved it the wrong way");
    }

    private static float Sum(Ragdoll ragdoll)
    {
        float total = 0f;
        foreach (var b in ragdoll.Bodies) total += b.Mass;
        return total;
    }
}
