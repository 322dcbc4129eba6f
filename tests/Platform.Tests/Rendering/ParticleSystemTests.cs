/*
 * Checks when a particle system emits, how its particles age and move, and when it counts as
 * finished. Make returns a system whose particles stand still and live ten seconds, so a test need
 * set only what it measures. With play on awake the system starts on the first tick; the tests
 * that turn this off tick once and then call Emit themselves. The expected numbers rest on 60
 * ticks to the second.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Make(HeadlessHost host, bool play = true)
    {
        var ps = host.Spawn<ParticleSystem>();
        ps.PlayOnAwake = play;
        ps.StartLifetime = 10f;
        ps.StartSpeed = 0f;
        return ps;
    }

    [Fact]
    public void A_steady_rate_emits_that_many_particles_a_second_from_the_frame_after_it_starts()
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host);
        ps.EmissionRate = 30f;
        ps.Duration = 5f;

        host.Tick(61);

        // Started on the first frame, so 60 frames of emission: one second.
        Assert.InRange(ps.ParticleCount, 29, 31);
        Assert.True(ps.IsPlaying && ps.IsEmitting);
    }

    [Fact]
    public void A_one_shot_burst_lives_its_lifetime_and_then_the_system_is_done()
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host);
        // With no steady rate the burst at time 0 is the only source. Emission ends at 0.2 seconds
        // and the particles at 0.5, which leaves a stretch where the system no longer emits but is
        // still alive.
        ps.EmissionRate = 0f;
        ps.Loop = false;
        ps.Duration = 0.2f;
        ps.StartLifetime = 0.5f;
        ps.Bursts.Add(new ParticleBurst(0f, 12));

        host.Tick(2);
        Assert.Equal(12, ps.ParticleCount);
        // The particles are now about a third of a second old, between the end of emission and the
        // end of their life.
        host.TickSeconds(0.3f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive);
        Assert.Equal(12, ps.ParticleCount);

        // This takes them to nearly 0.6 seconds, past their lifetime, and with the last particle
        // gone the system stops playing by itself.
        host.TickSeconds(0.25f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);

        // Play starts a finished system from the beginning, so the burst at time 0 fires again.
        ps.Play();
        host.Tick();
        Assert.Equal(12, ps.ParticleCount);
    }

    [Fact]
    public void Looping_fires_its_bursts_again_every_cycle()
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host);
        ps.EmissionRate = 0f;
        ps.Duration = 0.5f;
        ps.Bursts.Add(new ParticleBurst(0.25f, 3));

        // Loop is not set in this test, so the repeats also show that it starts switched on. The
        // particles live ten seconds, so all 3 × 3 are still there to count.
        host.TickSeconds(1.3f);

        // Bursts at 0.25, 0.75 and 1.25 seconds.
        Assert.Equal(9, ps.ParticleCount);
    }

    [Fact]
    public void The_pool_caps_the_particles_alive_at_once()
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host);
        ps.MaxParticles = 8;
        ps.EmissionRate = 0f;
        // The burst asks for 50 particles but the pool holds 8, so the other 42 are never made.
        ps.Bursts.Add(new ParticleBurst(0f, 50));
        host.Tick(2);
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_through_its_life()
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host, play: false);
        ps.StartLifetime = 1f;
        ps.StartSize = 0.4f;
        ps.StartColor = new Color(1f, 0.5f, 1f);
        ps.ColorOverLife = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        ps.SizeOverLife = new FloatRange(1f, 0f);
        host.Tick();
        ps.Emit(1);

        // Halfway through life the starting values are multiplied by the curves: alpha 1 × 0.5 =
        // 0.5, green 0.5 × 1 = 0.5 and size 0.4 × 0.5 = 0.2.
        host.TickSeconds(0.5f);

        var p = ps.Particles[0];
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
        Assert.Equal(0.5f, p.Color.G, 2);
        Assert.Equal(0.2f, p.Size, 2);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_particles_stay_put_while_local_ones_ride_along(SimulationSpace space, float expectedX)
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host, play: false);
        ps.SimulationSpace = space;
        ps.Radius = 0f;
        host.Tick();
        ps.Emit(1);
        // Radius and speed are both 0, so the particle was born at the system's origin, and an x
        // of 5 can come only from this move.
        ps.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Tick();

        var p = ps.Particles[0].Position;
        // In local space a particle's position is relative to the system and has to be
        // transformed; in world space it is used as it stands.
        var world = space == SimulationSpace.Local ? ps.Transform.TransformPoint(p) : p;
        Assert.Equal(expectedX, world.X, 3);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_speed_carries_them_along_the_cone()
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host, play: false);
        ps.StartSpeed = 2f;
        // With no cone angle and no radius the particle leaves straight up from the origin, so its
        // x must stay 0.
        ps.ConeAngle = 0f;
        ps.Radius = 0f;
        ps.GravityModifier = 1f;
        host.Tick();
        ps.Emit(1);

        host.Tick(30);

        var p = ps.Particles[0];
        // v = 2 − 9.81 t after half a second, starting straight up.
        Assert.Equal(2f - 9.81f * 0.5f, p.Velocity.Y, 1);
        // Without gravity it would have climbed 2 × 0.5 = 1 unit by now.
        Assert.True(p.Position.Y < 1f);
        Assert.Equal(0f, p.Position.X, 4);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_live_particles_finish_unless_cleared()
    {
        using var host = HeadlessHost.Create();
        var ps = Make(host);
        ps.EmissionRate = 60f;
        host.Tick(10);
        int alive = ps.ParticleCount;

        ps.Stop();
        host.Tick(10);
        // Ten ticks are far fewer than the ten-second lifetime, so no particle expires and an
        // equal count means that none was added.
        Assert.Equal(alive, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

        // Clearing also works on a system that has already stopped, and takes effect at once,
        // without a tick.
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }
}
