/*
 * Covers the visual helpers around a fight: body trails lit by blows, the street backdrop that
 * leaps after the hero, and the blinking glow. Each test sets the component's fields directly or
 * through its builder, advances the host by a known number of frames or seconds, and compares the
 * visible result. The timing tests depend on those exact amounts, so changing a tick changes what
 * is proved.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Tests.Combat.Camera;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Effects;

public class EffectsTests
{
    private static ParticlesFxManager Trails(HeadlessHost host)
    {
        var fx = host.Spawn<ParticlesFxManager>();
        fx.trails = new TrailRenderer[4];
        for (int i = 0; i < 4; i++) fx.trails[i] = new SceneObject("Trail " + i).AddComponent<TrailRenderer>();
        host.Tick();
        return fx;
    }

    /// <summary>
    /// Gives the index of the lit trail, -1 when none is lit and -2 when two or more are, so a
    /// comparison with one index also proves that the others are dark.
    /// </summary>
    private static int Lit(ParticlesFxManager fx)
    {
        int lit = -1;
        for (int i = 0; i < fx.trails.Length; i++)
            if (fx.trails[i].Emitting) lit = lit == -1 ? i : -2;
        return lit;
    }

    /// <summary>
    /// Facing left swaps the trails within the pairs 0 and 1, and 2 and 3: index 2 lights trail 3.
    /// Facing right uses the index unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1)]
    [InlineData(1, -1f, 0)]   // combo step 0 facing left
    [InlineData(0, -1f, 1)]
    [InlineData(2, -1f, 3)]
    [InlineData(2, 1f, 2)]
    [InlineData(3, -1f, 3)]   // the combo never passes 3; the table leaves it as it is
    public void A_blow_lights_one_body_trail_mirrored_by_facing(int index, float facing, int lit)
    {
        using var host = HeadlessHost.Create();
        var fx = Trails(host);
        Assert.Equal(-1, Lit(fx));

        fx.EnableTrail(index, facing);

        Assert.Equal(lit, Lit(fx));
    }

    [Fact]
    public void Each_blow_replaces_the_last_trail_and_all_go_out_a_second_after_the_last_blow()
    {
        using var host = HeadlessHost.Create();
        var fx = Trails(host);

        fx.EnableTrail(1, 1f);
        host.TickSeconds(0.6f);
        fx.EnableTrail(0, 1f);
        Assert.Equal(0, Lit(fx));
        // This is 1.5 seconds after the first blow but 0.9 after the second, so a switch-off still
        // pending from the first would show here. The next 0.15 seconds pass the one-second mark
        // of the second blow.
        host.TickSeconds(0.9f);
        Assert.Equal(0, Lit(fx));
        host.TickSeconds(0.15f);

        Assert.Equal(-1, Lit(fx));
    }

    /// <summary>
    /// What counts is the distance between hero and backdrop, not the hero's position: at 25 the
    /// hero is 25 past a backdrop at 0, over the threshold of 20, but 15 behind one at 40, which
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f, 40f)]
    [InlineData(0f, -25f, -40f)]
    [InlineData(0f, 19f, 0f)]
    [InlineData(40f, 25f, 40f)]
    public void The_backdrop_leaps_a_tile_after_the_hero(float holderX, float heroX, float expected)
    {
        using var host = HeadlessHost.Create();
        var hero = host.Spawn<HeroHealth>("Hero");
        var holder = new SceneObject("Backdrop");
        var env = host.Spawn<EnvironmentManager>();
        env.envHolder = holder;
        env.heroObj = hero.SceneObject;
        env.envWidth = 40f;
        env.righttThreshold = 20f;
        env.leftThreshold = 20f;
        // The components get their first frame while everything is still at the origin, so the
        // leap under test belongs to the single tick after the move.
        host.Tick();
        holder.Transform.Position = new Vector3(holderX, 0f, 0f);
        hero.Transform.Position = new Vector3(heroX, 0f, 0f);

        host.Tick();

        Assert.Equal(expected, holder.Transform.Position.X);
    }

    [Fact]
    public void A_far_walk_leaps_one_tile_a_frame_and_a_reset_puts_the_backdrop_back()
    {
        using var f = new StageFixture();
        var env = EndlessStreetBuilder.Build(new EffectsTuning { StreetTileWidth = 40f, StreetTiles = 1, StreetLeftThreshold = 20f, StreetRightThreshold = 20f });
        env.heroObj = f.Hero;
        f.Host.Tick();
        var holder = env.envHolder!.Transform;
        f.Hero.Transform.Position = new Vector3(100f, 0f, 0f);

        f.Host.Tick();
        Assert.Equal(40f, holder.Position.X);
        f.Host.Tick();
        Assert.Equal(80f, holder.Position.X);
        // With the backdrop at 80 the hero is exactly 20 ahead, equal to the threshold, and that
        // must not cause another leap.
        f.Host.Tick(2);
        Assert.Equal(80f, holder.Position.X);

        env.ResetEnvPos();
        Assert.Equal(Vector3.Zero, holder.LocalPosition);
    }

    /// <summary>
    /// At 60 frames a second and a period of 2 seconds, 30 frames are halfway down to the low
    /// colour, 60 reach it and 120 are back at the high one. Halfway, red is 2 × (1 - 0.5) = 1.
    /// </summary>
    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(60, 1f)]
    [InlineData(120, 0f)]
    public void A_blink_runs_from_high_to_low_and_back_once_a_period(int frames, float towardLow)
    {
        using var host = HeadlessHost.Create();
        var blink = host.Spawn<HDRColorBlink>();
        var r = blink.SceneObject.AddComponent<ShapeRenderer>();
        blink.renderers.Add(r);
        blink.highColor = new Color(2f, 1f, 0f);
        blink.lowColor = new Color(0f, 0f, 0f);
        blink.period = 2f;

        host.Tick(frames);

        var glow = r.Material.GetColor(HDRColorBlink.EmissionProperty);
        Assert.Equal(2f * (1f - towardLow), glow.R, 2);
        Assert.Equal(1f - towardLow, glow.G, 2);
    }
}
