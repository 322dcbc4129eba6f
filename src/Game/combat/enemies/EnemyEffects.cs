/*
 * Builds particle systems that stay silent under a given parent until the caller plays them. The
 * public presets choose count, lifetime, speed, size, gravity and colours, and pass them to one
 * private builder that sets the rest. No state is kept here: each call adds a new child object, so
 * a caller that wants to replay an effect must hold on to the returned system.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>The enemies' one-shot particle bursts: hit sparks, the hammer's dust, the grenade's blast, the molotov's fire.</summary>
public static class EnemyEffects
{
    public static ParticleSystem HitSparks(Transform parent, Vector3 at) =>
        Burst(parent, "Hit sparks", at, 14, 0.35f, new FloatRange(1.5f, 3f), new FloatRange(0.08f, 0.16f), 0f,
            new Gradient((0f, Color.White), (0.5f, Color.FromHex("#FF9A3C")), (1f, Color.FromHex("#FF4B2A").WithAlpha(0f))));

    public static ParticleSystem Dust(Transform parent, Vector3 at) =>
        Burst(parent, "Impact dust", at, 18, 0.6f, new FloatRange(1f, 2.4f), new FloatRange(0.18f, 0.34f), 0.4f,
            new Gradient((0f, Color.FromHex("#E8DCC6")), (1f, Color.FromHex("#B2A797").WithAlpha(0f))));

    public static ParticleSystem Blast(Transform parent) =>
        Burst(parent, "Blast", Vector3.Zero, 40, 0.7f, new FloatRange(2.5f, 5.5f), new FloatRange(0.25f, 0.55f), 0.6f,
            new Gradient((0f, Color.White), (0.25f, Color.FromHex("#FFC23A")), (0.6f, Color.FromHex("#FF6A1F")), (1f, Color.FromHex("#3A3440").WithAlpha(0f))));

    /// <summary>
    /// The negative gravity makes flames rise, where the positive values of dust and blast pull
    /// them down.
    /// </summary>
    public static ParticleSystem Fire(Transform parent) =>
        Burst(parent, "Fire", Vector3.Zero, 46, 1.1f, new FloatRange(0.8f, 2.6f), new FloatRange(0.3f, 0.6f), -0.4f,
            new Gradient((0f, Color.FromHex("#FFC23A")), (0.5f, Color.FromHex("#FF6A1F")), (1f, Color.FromHex("#D8362E").WithAlpha(0f))));

    private static ParticleSystem Burst(Transform parent, string name, Vector3 at, int count, float life, FloatRange speed,
        FloatRange size, float gravity, Gradient colours)
    {
        var obj = new SceneObject(parent.SceneObject.Runtime, name, parent);
        // Relative to the parent, so Vector3.Zero puts the burst at the parent's own origin.
        obj.Transform.LocalPosition = at;
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = life;
        // With no steady emission, the burst at time 0 is the only source of particles.
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.Shape = EmitterShape.Sphere;
        p.Radius = 0.1f;
        p.StartSpeed = speed;
        // Spread so the particles don't all vanish at once: a life of 0.7 gives 0.42 to 0.7
        // seconds.
        p.StartLifetime = new FloatRange(life * 0.6f, life);
        p.StartSize = size;
        p.GravityModifier = gravity;
        // Particles already in the air don't follow the parent when it moves.
        p.SimulationSpace = SimulationSpace.World;
        p.ColorOverLife = colours;
        p.SizeOverLife = new FloatRange(1f, 0.3f);
        p.Additive = true;
        return p;
    }
}
