/*
 * Checks when trigger contacts begin and end, and which objects hear about them. The tests place
 * colliders with Shapes, attach a TriggerLog to the objects under test, tick the host and compare
 * the logged calls with an exact list, so a repeated or missing call fails as surely as a wrong
 * one. Contacts are found during ticks, so a test ticks after a change before it reads the log.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Physics;

public sealed class TriggerTests
{
    [Theory]
    [InlineData("sphere", "capsule")]
    [InlineData("box", "box")]
    [InlineData("capsule", "sphere")]
    public void APassThroughRaisesOneEnterAndOneExitOnBothSides(string triggerKind, string walkerKind)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var zone = Shapes.Add(host, triggerKind, "zone", Vector3.Zero, trigger: true);
        var walker = Shapes.Add(host, walkerKind, "walker", new Vector3(-5f, 0f, 0f));
        // At 2 units a second from x = -5 the walker is near x = 0 after 2.5 seconds, inside the
        // zone, and near x = 6 after 5.5 seconds, well past it.
        walker.SceneObject.AddComponent<Mover>().Velocity = new Vector3(2f, 0f, 0f);
        var zoneLog = zone.SceneObject.AddComponent<TriggerLog>();
        var walkerLog = walker.SceneObject.AddComponent<TriggerLog>();

        host.TickSeconds(2.5f);
        Assert.Equal(new[] { "enter walker" }, zoneLog.Calls);
        host.TickSeconds(3f);

        Assert.Equal(new[] { "enter walker", "exit walker" }, zoneLog.Calls);
        Assert.Equal(new[] { "enter zone", "exit zone" }, walkerLog.Calls);
    }

    [Fact]
    public void TwoSolidCollidersRaiseNothing()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var a = Shapes.Add<SphereCollider>(host, "a", Vector3.Zero);
        // The centres lie half a unit apart and neither collider is a trigger, so the empty log
        // comes from both being solid.
        Shapes.Add<SphereCollider>(host, "b", new Vector3(0.5f, 0f, 0f));
        var log = a.SceneObject.AddComponent<TriggerLog>();

        host.Tick(5);

        Assert.Empty(log.Calls);
    }

    public enum Leaving { Destroyed, Deactivated, ColliderDisabled }

    [Theory]
    [InlineData(Leaving.Destroyed)]
    [InlineData(Leaving.Deactivated)]
    [InlineData(Leaving.ColliderDisabled)]
    public void AColliderThatStopsTakingPartEndsItsContactsOnce(Leaving how)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var hero = Shapes.Add<CapsuleCollider>(host, "hero", Vector3.Zero);
        var blade = Shapes.Add<BoxCollider>(host, "blade", new Vector3(0.5f, 0f, 0f), trigger: true);
        var heroLog = hero.SceneObject.AddComponent<TriggerLog>();
        var bladeLog = blade.SceneObject.AddComponent<TriggerLog>();
        // The contact has to exist before the blade drops out, or there would be no exit to look
        // for.
        host.Tick(3);

        switch (how)
        {
            case Leaving.Destroyed: SceneObject.Destroy(blade.SceneObject); break;
            case Leaving.Deactivated: blade.SceneObject.SetActive(false); break;
            case Leaving.ColliderDisabled: blade.Enabled = false; break;
        }
        // One tick could show the exit; ten also show that it is not raised again on later frames.
        host.Tick(10);

        Assert.Equal(new[] { "enter blade", "exit blade" }, heroLog.Calls);
        // A destroyed or inactive object hears nothing; an active one whose collider was switched off hears the end.
        Assert.Equal(how == Leaving.ColliderDisabled ? new[] { "enter hero", "exit hero" } : new[] { "enter hero" }, bladeLog.Calls);
        // A destroyed object cannot be switched on again, so only the other two cases go on to the
        // second contact.
        if (how == Leaving.Destroyed) return;

        // Both switches are turned on whichever one was off, which lets the two cases share this
        // code. The fresh "enter blade" shows that an ended contact can begin anew.
        blade.SceneObject.SetActive(true);
        blade.Enabled = true;
        host.Tick(3);
        Assert.Equal(new[] { "enter blade", "exit blade", "enter blade" }, heroLog.Calls);
    }

    [Fact]
    public void ABodyOnAParentHearsItsChildCollidersContactsOnce()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var enemy = new SceneObject(host.Runtime, "enemy");
        // The body and the log sit on the parent, which has no collider of its own. Its log can
        // only fill if the child's contacts are passed up to the object that holds the rigidbody.
        enemy.AddComponent<Rigidbody>().IsKinematic = true;
        var enemyLog = enemy.AddComponent<TriggerLog>();
        var body = Shapes.Add<CapsuleCollider>(host, "body", Vector3.Zero);
        body.Transform.SetParent(enemy.Transform);
        var explosion = Shapes.Add<SphereCollider>(host, "explosion", new Vector3(0.8f, 0f, 0f), trigger: true);
        var explosionLog = explosion.SceneObject.AddComponent<TriggerLog>();

        host.Tick(3);
        SceneObject.Destroy(explosion.SceneObject);
        host.Tick(3);

        Assert.Same(enemy.GetComponent<Rigidbody>(), body.AttachedRigidbody);
        Assert.Equal(new[] { "enter explosion", "exit explosion" }, enemyLog.Calls);
        // The explosion is told of the child collider "body", not of "enemy", and it hears no exit
        // because it was itself destroyed.
        Assert.Equal(new[] { "enter body" }, explosionLog.Calls);
    }

    [Fact]
    public void ContactsBeginInCreationOrder()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // The hero starts 50 units up, out of reach of the zones, so the first tick begins no
        // contact. Moving it to the origin then starts all three within one tick, which leaves
        // their order as the only thing under test.
        var hero = Shapes.Add<CapsuleCollider>(host, "hero", new Vector3(0f, 50f, 0f));
        var log = hero.SceneObject.AddComponent<TriggerLog>();
        Shapes.Add<SphereCollider>(host, "first", new Vector3(0.3f, 0f, 0f), trigger: true);
        Shapes.Add<BoxCollider>(host, "second", new Vector3(-0.3f, 0f, 0f), trigger: true);
        Shapes.Add<SphereCollider>(host, "third", new Vector3(0f, 0.3f, 0f), trigger: true);
        host.Tick();

        hero.Transform.Position = Vector3.Zero;
        host.Tick();

        Assert.Equal(new[] { "enter first", "enter second", "enter third" }, log.Calls);
    }
}
