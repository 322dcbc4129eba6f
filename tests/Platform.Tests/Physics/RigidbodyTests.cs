/*
 * Checks Rigidbody motion: falling, landing, sliding, bouncing, sleeping, forces and the limits on
 * its settings. Body makes a collider and a rigidbody on one object; a test then sets properties,
 * ticks the host and compares the result with simple mechanics. The expected numbers assume 60
 * steps a second and gravity of 9.81. No floor is created, yet bodies are expected to rest on
 * ground at y = 0.
 */
using System;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// The collider is added and turned before the rigidbody joins it on the same object. Callers
    /// that need the shape again fetch it with GetComponent.
    /// </summary>
    private static Rigidbody Body(HeadlessHost host, string kind, Vector3 position, Vector3 euler = default)
    {
        var c = Shapes.Add(host, kind, kind, position);
        c.Transform.EulerAngles = euler;
        return c.SceneObject.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData("box", 0f, 0f, 0f)]
    [InlineData("box", 20f, 35f, 10f)]
    [InlineData("sphere", 0f, 0f, 0f)]
    [InlineData("capsule", 0f, 0f, 0f)]
    [InlineData("capsule", 0f, 0f, 80f)]
    public void ADroppedBodyLandsAndLiesStillOnTheGround(string kind, float x, float y, float z)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var body = Body(host, kind, new Vector3(0f, 3f, 0f), new Vector3(x, y, z));
        var shape = body.GetComponent<Collider>()!;

        // Four seconds cover the fall and the settling; the next 60 ticks then watch for jitter or
        // creep.
        host.TickSeconds(4f);
        var settled = body.Transform.Position;
        float lowest = float.PositiveInfinity, highest = float.NegativeInfinity;
        for (int i = 0; i < 60; i++)
        {
            host.Tick();
            float bottom = Shapes.Bottom(shape);
            lowest = MathF.Min(lowest, bottom);
            highest = MathF.Max(highest, bottom);
        }

        // Both extremes are bounded, so a body that sinks, hovers or trembles by more than 5 mm
        // fails.
        Assert.InRange(lowest, -0.005f, 0.005f);
        Assert.InRange(highest, -0.005f, 0.005f);
        Assert.True(Vector3.Distance(settled, body.Transform.Position) < 1e-3f, "moved from " + settled + " to " + body.Transform.Position);
        Assert.True(body.Velocity.Length() < 0.05f, "velocity " + body.Velocity);
    }

    [Fact]
    public void AFallingBodyFollowsGravityUntilItLands()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var body = Body(host, "sphere", new Vector3(0f, 10.5f, 0f));

        host.TickSeconds(1f);

        // Semi-implicit Euler over 60 steps: y drops by g·dt²·(1 + 2 + … + 60).
        float expected = 10.5f - 9.81f / 3600f * (60 * 61 / 2);
        // The steps sum to 1830, so the drop is about 4.987 and y ends near 5.513. The sphere is
        // still in the air then, so no contact disturbs the result.
        Assert.Equal(expected, body.Transform.Position.Y, 3);
        Assert.Equal(-9.81f, body.Velocity.Y, 3);
    }

    /// <summary>
    /// With v = 5, v² / (2μg) gives about 2.12 for friction 0.6 and 6.37 for 0.2; the ranges leave
    /// room on both sides. The slower stop takes about 2.5 s, within the 4 s simulated.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1.6f, 2.8f)]
    [InlineData(0.2f, 4.5f, 8.5f)]
    public void FrictionStopsASlideAfterAboutVSquaredOverTwoMuG(float friction, float min, float max)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var body = Body(host, "box", new Vector3(0f, 0.5f, 0f));
        body.Friction = friction;
        // The box comes to rest on the ground first, so the slide starts from steady contact.
        host.Tick(30);

        body.Velocity = new Vector3(5f, 0f, 0f);
        host.TickSeconds(4f);

        Assert.InRange(body.Transform.Position.X, min, max);
        Assert.True(body.Velocity.Length() < 0.05f, "still sliding at " + body.Velocity);
        Assert.InRange(Shapes.Bottom(body.GetComponent<Collider>()!), -0.005f, 0.005f);
    }

    /// <summary>
    /// With mass 4 and a vector of 8, Impulse gives 8 / 4 = 2 and VelocityChange gives 8, both
    /// without a step. Force and Acceleration need a step and scale by 1/60: Force gives 2/60, and
    /// Acceleration ignores mass and gives 8/60.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 0, 2f)]
    [InlineData(ForceMode.VelocityChange, 0, 8f)]
    [InlineData(ForceMode.Force, 0, 0f)]
    [InlineData(ForceMode.Force, 1, 2f / 60f)]
    [InlineData(ForceMode.Acceleration, 1, 8f / 60f)]
    public void ForceModesScaleByMassAndStep(ForceMode mode, int steps, float expectedSpeed)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var body = Body(host, "sphere", new Vector3(0f, 20f, 0f));
        body.UseGravity = false;
        body.Mass = 4f;

        body.AddForce(new Vector3(8f, 0f, 0f), mode);
        host.Tick(steps);

        Assert.Equal(expectedSpeed, body.Velocity.X, 5);
        // A force lasts one step only.
        host.Tick(3);
        // In the row with no steps the force was still waiting, so the first of these three ticks
        // applies it and gives 2/60. The other rows must keep their speed.
        Assert.Equal(expectedSpeed == 0f ? 2f / 60f : expectedSpeed, body.Velocity.X, 5);
    }

    [Fact]
    public void AForceOffTheCentreTurnsTheBodyAndATorqueImpulseSpinsIt()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var pushed = Body(host, "box", new Vector3(0f, 20f, 0f));
        var twisted = Body(host, "box", new Vector3(5f, 20f, 0f));
        // Gravity and angular drag are switched off so that the speeds stay at the exact values
        // set by the impulses.
        pushed.UseGravity = twisted.UseGravity = false;
        pushed.AngularDrag = twisted.AngularDrag = 0f;

        // The point is 0.5 above the centre, so the angular impulse is (0, 0.5, 0) × (1, 0, 0) =
        // (0, 0, -0.5); divided by 1/6 it gives -3 about z.
        pushed.AddForceAtPosition(new Vector3(1f, 0f, 0f), new Vector3(0f, 20.5f, 0f), ForceMode.Impulse);
        twisted.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        host.Tick(10);

        Assert.Equal(1f, pushed.Velocity.X, 4);
        // A unit cube of 1 kg has inertia 1/6 about each axis.
        Assert.Equal(-3f, pushed.AngularVelocity.Z, 3);
        Assert.Equal(6f, twisted.AngularVelocity.Y, 3);
        // Ten ticks at 6 radians a second turn the box by about 1 radian, or 57 degrees, so the
        // rotation itself must follow the angular velocity.
        Assert.True(Rotations.Angle(Quaternion.Identity, twisted.Transform.Rotation) > 10f);
    }

    [Fact]
    public void AKinematicBodyMovesOnlyWhenCodeMovesIt()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var body = Body(host, "capsule", new Vector3(0f, 5f, 0f));
        body.IsKinematic = true;
        // The impulse must have no effect on a kinematic body, neither now nor in the ticks that
        // follow.
        body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);

        host.Tick(30);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Transform.Position);

        body.MovePosition(new Vector3(2f, 5f, 0f));
        // MovePosition is checked after a tick, by which time the body must be exactly at the
        // target.
        host.Tick();
        Assert.Equal(new Vector3(2f, 5f, 0f), body.Transform.Position);
    }

    [Fact]
    public void ABouncyBodyReboundsAndADeadOneDoesNot()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var bouncy = Body(host, "sphere", new Vector3(0f, 5.5f, 0f));
        var dead = Body(host, "sphere", new Vector3(3f, 5.5f, 0f));
        bouncy.Bounciness = 0.8f;
        dead.Bounciness = 0f;
        // A drop of 5 takes about 1.01 s, so both spheres have landed once before the peaks are
        // measured.
        host.TickSeconds(1.2f);

        float bouncyPeak = 0f, deadPeak = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Tick();
            bouncyPeak = MathF.Max(bouncyPeak, bouncy.Transform.Position.Y - 0.5f);
            deadPeak = MathF.Max(deadPeak, dead.Transform.Position.Y - 0.5f);
        }

        // Rebound height scales with the square of the bounciness: 0.64 × 5 = 3.2 at best.
        // Subtracting the radius of 0.5 above makes the peaks clearances over the ground.
        Assert.InRange(bouncyPeak, 2f, 4f);
        Assert.InRange(deadPeak, 0f, 0.01f);
    }

    [Fact]
    public void ASleepingBodyWakesWhenCodeLiftsIt()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var body = Body(host, "box", new Vector3(0f, 0.5f, 0f));
        host.TickSeconds(2f);
        Assert.True(body.IsSleeping);

        body.Transform.Position = new Vector3(0f, 3f, 0f);
        host.TickSeconds(2f);

        // A body that stayed asleep would hang at y 3. Falling 2.5 takes about 0.7 s, so after 2 s
        // it must rest again with its centre half a box above the ground.
        Assert.InRange(body.Transform.Position.Y, 0.495f, 0.505f);
    }

    /// <summary>
    /// NaN has its own row because every ordered comparison with it is false, so a plain check for
    /// values below zero would let it through.
    /// </summary>
    [Theory]
    [InlineData(nameof(Rigidbody.Mass), 0f)]
    [InlineData(nameof(Rigidbody.Drag), -1f)]
    [InlineData(nameof(Rigidbody.Friction), float.NaN)]
    [InlineData(nameof(Rigidbody.Bounciness), 1.5f)]
    public void BadSettingsAreRefusedByName(string setting, float value)
    {
        using var host = HeadlessHost.Create(seed: 1);
        var body = Body(host, "box", Vector3.Zero);
        // The assignment is wrapped in a delegate so that it runs inside Assert.Throws and not
        // here.
        Action set = setting switch
        {
            nameof(Rigidbody.Mass) => () => body.Mass = value,
            nameof(Rigidbody.Drag) => () => body.Drag = value,
            nameof(Rigidbody.Friction) => () => body.Friction = value,
            _ => () => body.Bounciness = value,
        };

        var e = Assert.Throws<ArgumentOutOfRangeException>(set);
        // The exception must name the property; inside a setter the parameter itself is called
        // value, which would not tell the caller which setting failed.
        Assert.Equal(setting, e.ParamName);
    }
}
