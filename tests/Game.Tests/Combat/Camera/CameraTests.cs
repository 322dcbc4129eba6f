/*
 * Drives the camera through a headless host: its field of view, framing, shake, follow rig and
 * tuning checks. Most tests build a StageFixture, set a zoom, shake or follow component directly,
 * then advance the host by ticks and read the camera or rig transform. Nothing moves between
 * ticks, so the number of ticks before an assertion is part of what it tests. The last test needs
 * no stage and reads the host's log instead.
 */
using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Camera;

public class CameraTests
{
    /// <summary>
    /// Compares by distance, with 0.001 of slack, because positions and directions worked out in
    /// floats rarely match exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", found " + actual);

    /// <summary>
    /// The aim runs linearly from 50 to 70 over 0 to 4 enemies: 2 of 4 gives 60, and 6 is held at
    /// 70. A stop range of 4 gives 70 even for a single enemy.
    /// </summary>
    [Theory]
    [InlineData(0, 1.35f, 50f)]
    [InlineData(2, 1.35f, 60f)]
    [InlineData(6, 1.35f, 70f)]
    // One enemy that attacks from afar needs the widest view whatever the count.
    [InlineData(1, 4f, 70f)]
    public void The_zoom_aims_by_the_living_enemies_and_the_camera_eases_there(int enemies, float stopRange, float aim)
    {
        using var f = new StageFixture();
        f.Zoom.minMaxFov = new Vector2(50f, 70f);
        f.Zoom.minMaxEnemyCount = new Vector2(0f, 4f);
        f.Enemies(enemies, stopRange);

        f.Zoom.EvaluateFovByEnemyCount();

        Assert.Equal(aim, f.Zoom.currentFov);
        Assert.Equal(enemies, f.Zoom.currentEnemyCount);
        // Easing must end exactly on the aim, since the next line compares without tolerance; 600
        // ticks only cap the wait.
        Assert.True(f.Host.TickUntil(() => !f.Zoom.snapping, 600));
        Assert.Equal(aim, f.Camera.FieldOfView);
    }

    [Fact]
    public void Without_a_crowd_size_the_zoom_never_moves()
    {
        using var f = new StageFixture();
        // A zero range leaves no crowd size to scale by, so three enemies must start no easing and
        // leave the resting 34.
        f.Zoom.minMaxEnemyCount = Vector2.Zero;
        f.Enemies(3);

        f.Zoom.EvaluateFovByEnemyCount();
        f.Host.Tick(60);

        Assert.False(f.Zoom.snapping);
        Assert.Equal(34f, f.Camera.FieldOfView);
    }

    [Fact]
    public void The_window_shape_picks_the_framing_and_the_crowd_widens_either()
    {
        using var f = new StageFixture();
        f.Host.Tick();
        AssertNear(new Vector3(0f, 2.65f, 10.2f), f.Camera.Transform.Position);
        AssertNear(Vector3.Normalize(new Vector3(0f, 1.4f - 2.65f, -10.2f)), f.Camera.Transform.Forward);
        Assert.Equal(34f, f.Camera.FieldOfView);

        f.Enemies(4);
        f.Zoom.EvaluateFovByEnemyCount();
        Assert.True(f.Host.TickUntil(() => !f.Zoom.snapping, 600));
        // Four enemies add 8 to the landscape 34. The same 8 carries over to the portrait framing
        // below: 47 + 8 = 55.
        Assert.Equal(42f, f.Camera.FieldOfView);

        f.Host.Input.SetScreen(720, 1280);
        f.Host.Tick(2);
        AssertNear(new Vector3(0f, 4.1f, 16f), f.Camera.Transform.Position);
        Assert.Equal(55f, f.Camera.FieldOfView);
    }

    [Fact]
    public void A_swing_tilts_the_camera_and_comes_back_to_rest()
    {
        using var f = new StageFixture();
        var pivot = f.Shake.Transform;

        f.Shake.Swing(1f, 3f);
        f.Host.Tick(6);
        Assert.True(Rotations.Angle(Quaternion.Identity, pivot.LocalRotation) > 0f);
        // Two axes tilted by up to 3 each combine to at most 3 × √2, about 4.24.
        Assert.True(Rotations.Angle(Quaternion.Identity, pivot.LocalRotation) <= 3f * MathF.Sqrt(2f));

        f.Host.TickSeconds(1f);

        Assert.Equal(0f, f.Shake.level);
        Assert.Equal(0f, f.Shake.value);
        Assert.Equal(Quaternion.Identity, pivot.LocalRotation);
    }

    [Fact]
    public void The_rig_chases_a_boss_at_constant_speed_then_returns_to_the_hero_smoothly()
    {
        using var f = new StageFixture();
        var boss = new SceneObject("Boss");
        // Far enough that the rig, at 10 units a second, is still on its way when the chase ends
        // after two seconds.
        boss.Transform.Position = new Vector3(-30f, 0f, 0f);

        f.Follow.TargetChangeTo(boss);
        f.Host.TickSeconds(1f);
        // Constant speed: sensitivity 5 × 2 world units a second.
        Assert.Equal(-10f, f.Follow.Transform.Position.X, 2);
        // Called again at one second, so the 1.05 seconds that follow pass the first call's
        // deadline but not a fresh one.
        f.Follow.TargetChangeTo(boss);
        f.Host.TickSeconds(1.05f);

        // The first call's return to the hero still came due two seconds after it.
        Assert.Same(f.Hero, f.Follow.target);
        Assert.False(f.Follow.moveTowardsMode);
        Assert.True(f.Host.TickUntil(() => MathF.Abs(f.Follow.Transform.Position.X) < 0.01f, 600));
    }

    [Fact]
    public void A_target_that_is_gone_holds_the_rig_and_a_catch_snaps_it()
    {
        using var f = new StageFixture();
        var boss = new SceneObject("Boss");
        boss.Transform.Position = new Vector3(8f, 0f, 0f);
        f.Follow.TargetChangeTo(boss);
        f.Host.Tick(30);
        SceneObject.Destroy(boss);
        // One tick lets the rig notice the destroyed target before its resting place is recorded.
        f.Host.Tick();
        float held = f.Follow.Transform.Position.X;
        f.Host.Tick(30);
        Assert.Equal(held, f.Follow.Transform.Position.X);

        f.Follow.TargetChangeToHero();
        f.Hero.Transform.Position = new Vector3(-4f, 0f, 0f);
        // No tick follows, so the catch itself must place the rig on the hero.
        f.Follow.CatchTargetInstant();
        Assert.Equal(new Vector3(-4f, 0f, 0f), f.Follow.Transform.Position);
    }

    [Fact]
    public void A_bad_framing_value_is_reported_and_replaced()
    {
        // Created before validating because the errors are read from this host's log. Each bad
        // field falls back to its own default and is reported separately.
        using var host = HeadlessHost.Create();

        var tuning = CameraTuning.Validated(new CameraTuning { Portrait = new CameraView { Eye = [0f, 4.6f], FieldOfView = 200f } });

        Assert.Equal(new[] { 0f, 4.1f, 16f }, tuning.Portrait.Eye);
        Assert.Equal(47f, tuning.Portrait.FieldOfView);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "content/camera.json: portrait.eye: expected 3 finite numbers, found [0, 4.6]"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "content/camera.json: portrait.fieldOfView: expected degrees between 0 and 180, found 200"));
    }
}
