/*
 * Checks the preview stage behind a VideoPlayer: a camera and an animated hero that are on only
 * while a clip plays. Setup builds the stage and the player on a host without the game's managers,
 * and each test then plays, waits and inspects the animator, the camera or the effects. The clip
 * lasts three seconds and its move is shorter, which lets the tests tell one pass from the next.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Ads;

public sealed class VideoPlayerTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a discarding
    /// using declaration.
    /// </summary>
    private static (HeadlessHost Host, VideoPlayer Player) Setup()
    {
        var host = HeadlessHost.Create();
        var (camera, animator) = PreviewStage.Build(64, 48);
        var player = host.Spawn<VideoPlayer>("Preview Video");
        player.previewCamera = camera;
        player.previewAnimator = animator;
        player.clip = new VideoClip { title = "LASER", trigger = CharAnimParams.SuperLaser, length = 3f };
        // The camera, animator and clip are assigned before this first tick, so the player has
        // them when the host first runs it.
        host.Tick();
        return (host, player);
    }

    [Fact]
    public void The_stage_costs_nothing_until_a_clip_plays()
    {
        var (host, player) = Setup();
        using var _ = host;
        Assert.False(player.previewCamera!.IsActiveAndEnabled);
        Assert.False(player.previewAnimator!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hero_performs_the_clips_move_again_on_every_pass()
    {
        var (host, player) = Setup();
        using var _ = host;
        var animator = player.previewAnimator!;
        player.Play();
        host.TickSeconds(0.3f);
        Assert.True(animator.IsInState(CharAnimParams.SuperLaser));
        Assert.True(player.previewCamera!.IsActiveAndEnabled);

        // The move (1.8 s) is over before the pass ends, and starts again with the next one.
        host.TickSeconds(2.4f);
        // At 0.3 + 2.4 = 2.7 s the move is done but the three-second pass is not. Another 0.6 s
        // gives 3.3 s, which is 0.3 s into the second pass.
        Assert.False(animator.IsInState(CharAnimParams.SuperLaser));
        host.TickSeconds(0.6f);
        Assert.True(animator.IsInState(CharAnimParams.SuperLaser));
    }

    [Fact]
    public void Hiding_the_player_switches_the_stage_off()
    {
        var (host, player) = Setup();
        using var _ = host;
        player.Play();
        // Lets the stage run for a frame, so the checks after hiding show it being switched off
        // during play.
        host.Tick();
        player.SceneObject.SetActive(false);
        Assert.False(player.previewCamera!.IsActiveAndEnabled);
        Assert.False(player.previewAnimator!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_preview_hero_shows_the_effects_of_the_clips_move_on_real_time_while_the_game_is_frozen()
    {
        var (host, player) = Setup();
        using var _ = host;
        var fx = player.previewAnimator!.GetComponent<SuperAnimationEvents>()!;
        // Stops game time while the host's ticks still advance real time, so an effect driven by
        // scaled time would never reach its impact.
        Time.TimeScale = 0f;

        player.Play();
        // Waits until 0.2 s after the move's impact, when the laser should be out.
        host.TickSeconds(HeroClipTimings.SuperLaser.Impact + 0.2f);

        Assert.Equal(SuperAnimationEvents.Laser, fx.ShownIndex);
        Assert.True(fx.laserImpactLeft!.GetComponent<LineRenderer>()!.Enabled);
        // The beam runs towards negative X, so its impact must lie more than one unit below the
        // hand on that axis.
        Assert.True(fx.laserImpactLeft.Transform.Position.X < fx.laserHandLeft!.Transform.Position.X - 1f, "the impact runs out along the stage");
        Assert.Equal(GameLayers.Preview, fx.laserImpactLeft.SceneObject.Layer);
    }
}
