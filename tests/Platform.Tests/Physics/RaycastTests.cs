/*
 * Checks the ray and sphere queries of Platform.Physics against shapes whose surface distances can
 * be worked out by hand. Each test builds its own headless host, places colliders through
 * Shapes.Add, then queries the static Platform.Physics, so a host must exist before a cast and is
 * disposed at the end of the test. Unscaled shapes reach 0.5 from their centre along x, which is
 * where most expected distances come from. Several tests change a collider between two casts
 * without a tick, so queries have to read the present state of the scene.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Cosine of 30°, about 0.866. A unit box turned that far about y meets a ray through its
    /// centre 0.5 / 0.866 = 0.577 before the centre, so the distance is about 4.423.
    /// </summary>
    private static readonly float Cos30 = MathF.Sqrt(3f) / 2f;

    /// <summary>
    /// Scale acts differently on each shape. A box stretches per axis: 3 along x gives a half width
    /// of 1.5 and a distance of 3.5. A sphere takes its largest axis: z = 4 gives a radius of 2 and
    /// a distance of 3. An upright capsule widens with z: a radius of 1 gives 4. Turned 90° about z
    /// it lies along the ray, and its half length of 1 also gives 4.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // kind, euler, scale, expected distance from the origin along +x to a shape centred at x = 5, normal
        { "box", Vector3.Zero, Vector3.One, 4.5f, -Vector3.UnitX },
        { "box", new Vector3(0f, 30f, 0f), Vector3.One, 5f - 0.5f / Cos30, new Vector3(-Cos30, 0f, 0.5f) },
        { "box", Vector3.Zero, new Vector3(3f, 1f, 1f), 3.5f, -Vector3.UnitX },
        { "sphere", Vector3.Zero, Vector3.One, 4.5f, -Vector3.UnitX },
        { "sphere", Vector3.Zero, new Vector3(1f, 1f, 4f), 3f, -Vector3.UnitX },
        { "capsule", Vector3.Zero, Vector3.One, 4.5f, -Vector3.UnitX },
        { "capsule", new Vector3(0f, 0f, 90f), Vector3.One, 4f, -Vector3.UnitX },
        { "capsule", Vector3.Zero, new Vector3(1f, 1f, 2f), 4f, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void HitsEachShapeExactlyWithItsTransform(string kind, Vector3 euler, Vector3 scale, float distance, Vector3 normal)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var c = Shapes.Add(host, kind, "target", new Vector3(5f, 0f, 0f));
        c.Transform.EulerAngles = euler;
        c.Transform.LocalScale = scale;

        // The direction is deliberately not of unit length. Distances must still be in world
        // units: counted in multiples of the direction, 4.5 would come out as 18.
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, new Vector3(0.25f, 0f, 0f), out var hit));

        Assert.Same(c, hit.Collider);
        Assert.Equal(distance, hit.Distance, 4);
        // The ray starts at the origin and runs along +x, so the hit point's x must equal the
        // distance.
        Assert.Equal(distance, hit.Point.X, 4);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-4f, "normal " + hit.Normal);
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. A reach of 2 ends before the near box's face at 2.5,
    /// so nothing is found, while a reach of 5 is enough for the far capsule because its surface is
    /// at 4.5. A null name means that no hit is expected.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.AllLayers, 100f, "near")]
    [InlineData(1 << 2, 100f, "far")]
    [InlineData((1 << 2) | (1 << 1), 100f, "near")]
    [InlineData(1 << 3, 100f, null)]
    [InlineData(LayerMask.AllLayers, 2f, null)]
    [InlineData(1 << 2, 5f, "far")]
    public void FindsTheNearestOnTheMaskWithinReach(int mask, float reach, string? expected)
    {
        using var host = HeadlessHost.Create(seed: 1);
        // Shares the near box's layer but lies behind the origin, so a cast that ignored the sign
        // of the distance would report it first, at 1.5 against 2.5.
        Shapes.Add<SphereCollider>(host, "behind", new Vector3(-2f, 0f, 0f), layer: 1);
        // Added before the nearer box, so returning the first collider created would fail the
        // test.
        Shapes.Add<CapsuleCollider>(host, "far", new Vector3(5f, 0f, 0f), layer: 2);
        Shapes.Add<BoxCollider>(host, "near", new Vector3(3f, 0f, 0f), layer: 1);

        bool found = Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, reach, mask);

        Assert.Equal(expected != null, found);
        if (expected != null) Assert.Equal(expected, hit.SceneObject.Name);
    }

    /// <summary>
    /// A character can cast from its own centre without hitting itself, even when its own layer is
    /// in the mask.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void ARayStartingInsideAColliderSkipsItAndSeesTheNextOne(string kind)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var self = Shapes.Add(host, kind, "self", Vector3.Zero, layer: 8);
        var ahead = Shapes.Add<CapsuleCollider>(host, "ahead", new Vector3(2f, 0f, 0f), layer: 8);
        var hits = new List<RaycastHit>();

        Assert.True(Platform.Physics.Raycast(self.Transform.Position, Vector3.UnitX, out var hit, 10f, LayerMask.Of(8)));
        Assert.Same(ahead, hit.Collider);
        // The capsule ahead is centred at 2 with a radius of 0.5, so its surface is at 1.5.
        Assert.Equal(1.5f, hit.Distance, 4);
        Assert.Equal(1, Platform.Physics.RaycastAll(self.Transform.Position, Vector3.UnitX, 10f, LayerMask.Of(8), hits));
        // Backwards there is only the wall of the collider the ray starts in, and leaving through
        // it doesn't count as a hit.
        Assert.False(Platform.Physics.Raycast(self.Transform.Position, -Vector3.UnitX, 10f, LayerMask.Of(8)));
    }

    [Fact]
    public void ATriggerColliderIsHit()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var blade = Shapes.Add<BoxCollider>(host, "blade", new Vector3(-3f, 1f, 0f), layer: 9, trigger: true);

        // The blade's near face is at x = -2.5, well within the reach of 4, so only its being a
        // trigger could keep it from being hit.
        Assert.True(Platform.Physics.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitX, out var hit, 4f, LayerMask.Of(9)));
        Assert.Same(blade, hit.Collider);
    }

    /// <summary>
    /// The ways a collider can drop out of queries: by its own switch, its object's, an ancestor's,
    /// or for good.
    /// </summary>
    public enum Absence { ColliderDisabled, ObjectInactive, ParentInactive, Destroyed }

    [Theory]
    [InlineData(Absence.ColliderDisabled)]
    [InlineData(Absence.ObjectInactive)]
    [InlineData(Absence.ParentInactive)]
    [InlineData(Absence.Destroyed)]
    public void AColliderThatIsNotTakingPartIsNeverHitAndComesBackWhenItDoes(Absence how)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var parent = new SceneObject(host.Runtime, "parent");
        var near = Shapes.Add<SphereCollider>(host, "near", new Vector3(2f, 0f, 0f));
        near.Transform.SetParent(parent.Transform);
        Shapes.Add<SphereCollider>(host, "far", new Vector3(6f, 0f, 0f));

        // Only the destroyed case runs a tick before the cast. The other three must take effect at
        // once.
        switch (how)
        {
            case Absence.ColliderDisabled: near.Enabled = false; break;
            case Absence.ObjectInactive: near.SceneObject.SetActive(false); break;
            case Absence.ParentInactive: parent.SetActive(false); break;
            case Absence.Destroyed: SceneObject.Destroy(near.SceneObject); host.Tick(); break;
        }
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("far", hit.SceneObject.Name);

        // A destroyed object can't be brought back, so the second half is for the switches alone.
        if (how == Absence.Destroyed) return;
        // All three switches are turned on whatever the case was; those that were never off are
        // unaffected.
        near.Enabled = true;
        near.SceneObject.SetActive(true);
        parent.SetActive(true);
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal("near", hit.SceneObject.Name);
    }

    [Fact]
    public void ARayFollowsAColliderMovedThisFrame()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var c = Shapes.Add<SphereCollider>(host, "enemy", new Vector3(5f, 0f, 0f));
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal(4.5f, hit.Distance, 4);

        // Position and radius change with no tick or physics step before the next cast. The
        // surface is now at 3 - 1 = 2, so stale bounds or a stale radius would give another
        // distance.
        c.Transform.Position = new Vector3(3f, 0f, 0f);
        c.Radius = 1f;

        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal(2f, hit.Distance, 4);
    }

    [Fact]
    public void AZeroDirectionHitsNothing()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // The sphere spans x = 0.5 to 1.5, so the ray doesn't start inside it and the miss comes
        // from the zero direction alone.
        Shapes.Add<SphereCollider>(host, "around", new Vector3(1f, 0f, 0f));

        Assert.False(Platform.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.Equal(0, Platform.Physics.RaycastAll(Vector3.Zero, Vector3.Zero, 10f, LayerMask.AllLayers, new List<RaycastHit>()));
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        using var host = HeadlessHost.Create(seed: 1);
        Shapes.Add<BoxCollider>(host, "c", new Vector3(9f, 0f, 0f));
        Shapes.Add<BoxCollider>(host, "a", new Vector3(3f, 0f, 0f));
        Shapes.Add<SphereCollider>(host, "off", new Vector3(5f, 3f, 0f));
        Shapes.Add<CapsuleCollider>(host, "b", new Vector3(6f, 0f, 0f));
        // The list starts with a stale entry. Since "a" is expected at index 0, the call has to
        // replace the old contents, not append to them.
        var hits = new List<RaycastHit> { default };

        // The box "c" has its near face at 8.5, past the reach of 8, and "off" lies 3 units above
        // the ray. The creation order c, a, b differs from the order by distance.
        Assert.Equal(2, Platform.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 8f, LayerMask.AllLayers, hits));
        Assert.Equal(new[] { "a", "b" }, new[] { hits[0].SceneObject.Name, hits[1].SceneObject.Name });
        Assert.Equal(3, Platform.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, LayerMask.AllLayers, hits));
        Assert.Equal("c", hits[2].SceneObject.Name);
    }

    /// <summary>
    /// The box's centre at 1.9 is outside the radius of 1.5, but its face at 1.4 is inside, so
    /// touching is enough. The trigger is nearer, at 1.0, yet comes second: results follow creation
    /// order, not distance.
    /// </summary>
    [Fact]
    public void OverlapSphereFindsTouchingCollidersOnTheMaskInCreationOrder()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var box = Shapes.Add<BoxCollider>(host, "box", new Vector3(1.9f, 0f, 0f), layer: 3);
        Shapes.Add<SphereCollider>(host, "elsewhere", new Vector3(0f, 4f, 0f), layer: 3);
        var trigger = Shapes.Add<CapsuleCollider>(host, "trigger", new Vector3(-1.5f, 0f, 0f), layer: 3, trigger: true);
        Shapes.Add<SphereCollider>(host, "other layer", Vector3.Zero, layer: 4);
        var found = new List<Collider>();

        Assert.Equal(2, Platform.Physics.OverlapSphere(Vector3.Zero, 1.5f, LayerMask.Of(3), found));
        Assert.Equal(new Collider[] { box, trigger }, found);
    }

    [Theory]
    // what changes between two casts of one ray with one memo: nothing, the collider moving out of the way, its
    // layer, its size, the collider going, a nearer collider coming
    [InlineData("nothing", true)]
    [InlineData("moved", false)]
    [InlineData("layer", false)]
    [InlineData("size", true)]
    [InlineData("disabled", false)]
    [InlineData("nearer", true)]
    public void ARememberedRayAnswersAsAFreshCast(string change, bool hitsAgain)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var wall = Shapes.Add<SphereCollider>(host, "wall", new Vector3(3f, 0f, 0f));
        // The memo is handed to both casts, so the second may reuse what the first found. Every
        // change below must make it give up an answer that no longer holds.
        var memo = new RayMemo();
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 5f, LayerMask.Of(0), memo));

        Collider expected = wall;
        switch (change)
        {
            case "moved": wall.Transform.Position = new Vector3(3f, 4f, 0f); break;
            case "layer": wall.SceneObject.Layer = 1; break;
            // The grown sphere is still hit, but at 3 - 1.5 = 1.5 instead of 2.5, so a remembered
            // distance would be wrong even though the collider is right.
            case "size": wall.Radius = 1.5f; break;
            case "disabled": wall.Enabled = false; break;
            // The wall itself is untouched here, so checking only the remembered collider wouldn't
            // reveal the new box, whose face is at 1.
            case "nearer": expected = Shapes.Add<BoxCollider>(host, "near", new Vector3(1.5f, 0f, 0f)); break;
        }

        bool hit = Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var again, 5f, LayerMask.Of(0), memo);
        Assert.Equal(hitsAgain, hit);
        if (!hitsAgain) return;
        Assert.Same(expected, again.Collider);
        // The same cast without a memo gives the reference answer for the distance.
        bool fresh = Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var truth, 5f, LayerMask.Of(0));
        Assert.Equal((fresh, truth.Distance), (hit, again.Distance));
    }
}
