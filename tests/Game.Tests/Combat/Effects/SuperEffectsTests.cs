/*
 * Checks how two of the hero's super effects play out, a shockwave and a volley of lightning
 * bolts, by stepping a headless host frame by frame and reading the effects' own state. Both tests
 * start from Hero, which attaches the effects to a fight's hero and ticks once so that they are at
 * rest before Play. The caller owns the fixture Hero returns and disposes it through a using
 * variable.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Effects;

public sealed class SuperEffectsTests
{
    private static (CombatFixture Fight, SuperAnimationEvents Fx) Hero()
    {
        var f = new CombatFixture();
        var fx = SuperEffectsBuilder.Attach(f.Hero);
        f.Host.Tick();
        return (f, fx);
    }

    [Fact]
    public void The_shockwave_ring_races_out_slowing_and_fades_raising_dust_on_its_front_then_it_and_the_cracks_go()
    {
        var (f, fx) = Hero();
        using var _ = f;
        var wave = fx.superEarthParticle!;
        var ring = wave.ring!;
        Assert.False(ring.Enabled || wave.cracks!.Enabled || wave.Enabled);

        wave.Play();
        Assert.True(ring.Enabled && wave.cracks!.Enabled);
        float startAlpha = ring.Material.Color.A;
        var widths = new float[20];
        for (int frame = 0; frame < widths.Length; frame++)
        {
            f.Host.Tick();
            widths[frame] = ring.Transform.LocalScale.X;
            if (frame > 0) Assert.True(widths[frame] > widths[frame - 1]);
        }
        Assert.True(widths[1] - widths[0] > widths[19] - widths[18], "the front slows as it spreads");
        Assert.True(wave.bursts[0].ParticleCount > 0, "stones fly");
        // Dividing Z by depth undoes the ring's flattening, so distance from the hero can be
        // measured as on a circle.
        foreach (var puff in wave.dust!.Particles)
            Assert.True(new Vector2(puff.Position.X - f.HeroX, puff.Position.Z / wave.depth).Length() > 1f, "dust rises on the front, clear of the hero");

        // The loop above already used 20 frames, so this stops 0.05 s short of the ring's
        // duration: still visible, but at no more than half its starting alpha.
        f.Host.TickSeconds(wave.duration - widths.Length * HeadlessHost.FrameTime - 0.05f);
        Assert.True(ring.Enabled);
        Assert.InRange(ring.Material.Color.A, 0.001f, startAlpha * 0.5f);

        // Cracks outlast the ring; a further cracksLife passes the end of both.
        f.Host.TickSeconds(wave.cracksLife);
        Assert.False(wave.IsPlaying || ring.Enabled || wave.cracks!.Enabled || wave.Enabled);
    }

    [Fact]
    public void A_volley_brings_each_bolt_down_from_the_sky_onto_its_spot_in_turn_with_its_landing_bursts_and_then_stops()
    {
        var (f, fx) = Hero();
        using var _ = f;
        var strikes = fx.thunderStormHit!;
        int n = strikes.spots.Length;
        Assert.True(n > 1);

        strikes.Play();
        Assert.False(strikes.glows[1].Enabled);
        var flash = strikes.landing[0];
        Assert.Equal(flash.Bursts[0].Count, flash.ParticleCount);
        var seen = new bool[n];
        for (int frame = 0; frame < 60 && strikes.IsPlaying; frame++)
        {
            for (int i = 0; i < n; i++)
            {
                // Each bolt is examined once, on the first frame its glow is seen on.
                if (seen[i] || !strikes.glows[i].Enabled) continue;
                seen[i] = true;
                // seen[i] is filled in index order, so two bolts lighting in the same frame still
                // count as in turn.
                Assert.True(i == 0 || seen[i - 1], "the bolts come down in turn");
                Assert.True(strikes.cores[i].Enabled && strikes.branches[i].Enabled);
                // Point 0 is the sky end of the line and Points - 1 the ground end.
                var ground = strikes.glows[i].GetPosition(LightningStrikes.Points - 1);
                Assert.True(strikes.glows[i].GetPosition(0).Y > 10f, "from the sky");
                Assert.InRange(ground.Y, 0f, 0.1f);
                Assert.InRange(ground.X - f.HeroX, strikes.spots[i] - 0.31f, strikes.spots[i] + 0.31f);
                Assert.Equal(ground, strikes.cores[i].GetPosition(LightningStrikes.Points - 1));
            }
            f.Host.Tick();
        }

        Assert.All(seen, Assert.True);
        Assert.False(strikes.IsPlaying || strikes.Enabled);
        Assert.All(strikes.glows, line => Assert.False(line.Enabled));
        Assert.All(strikes.branches, line => Assert.False(line.Enabled));
    }
}
