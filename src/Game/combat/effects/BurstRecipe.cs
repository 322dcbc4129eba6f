using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A one-shot particle burst as data: how many particles fly out of a small ball, how fast, for how long and in
/// which colours. <see cref="Attach"/> is the one place a burst becomes a particle system, for the game and the
/// gallery alike; see <see cref="BurstRecipes"/> for the game's bursts.
/// </summary>
public sealed record BurstRecipe
{
    /// <summary>The name of the burst's object.</summary>
    public required string Name { get; init; }

    public required int Count { get; init; }

    /// <summary>Seconds of the burst's cycle; it stops playing once the cycle is over and its particles died.</summary>
    public required float Duration { get; init; }

    public required FloatRange Lifetime { get; init; }

    /// <summary>World units per second, outward from the ball's centre (or up the cone, with <see cref="ConeAngle"/>).</summary>
    public required FloatRange Speed { get; init; }

    public required FloatRange Size { get; init; }

    /// <summary>Multiplies <see cref="Colour"/> over each particle's life.</summary>
    public required Gradient ColourOverLife { get; init; }

    public Color Colour { get; init; } = Color.White;

    /// <summary>Radius of the ball the particles start in.</summary>
    public float Radius { get; init; } = 0.1f;

    /// <summary>Share of gravity: above 0 falls, below 0 rises (flames).</summary>
    public float Gravity { get; init; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; init; }

    /// <summary>Size factor at birth and at death.</summary>
    public FloatRange SizeOverLife { get; init; } = new(1f, 0.3f);

    /// <summary>Above 0, particles fly up within this half-angle in degrees from a disc of <see cref="Radius"/> (debris), instead of every way out of the ball.</summary>
    public float ConeAngle { get; init; }

    /// <summary>Picture of each particle; null draws the soft dot.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Adds light (sparks, fire); false covers what lies behind (stones, dust).</summary>
    public bool Additive { get; init; } = true;

    /// <summary>
    /// Builds the burst on an object of its own at <paramref name="at"/> under <paramref name="parent"/>, stopped
    /// until its owner plays it. Its particles fly in the world, so a moving owner leaves them behind.
    /// </summary>
    public ParticleSystem Attach(Transform parent, Vector3 at)
    {
        var obj = new SceneObject(parent.SceneObject.Runtime, Name, parent);
        obj.Transform.LocalPosition = at;
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = Duration;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, Count));
        p.Shape = ConeAngle > 0f ? EmitterShape.Cone : EmitterShape.Sphere;
        p.ConeAngle = ConeAngle;
        p.Radius = Radius;
        p.StartSpeed = Speed;
        p.StartLifetime = Lifetime;
        p.StartSize = Size;
        p.StartColor = Colour;
        p.ColorOverLife = ColourOverLife;
        p.SizeOverLife = SizeOverLife;
        p.GravityModifier = Gravity;
        p.Drag = Drag;
        p.SimulationSpace = SimulationSpace.World;
        p.Texture = Texture;
        p.Additive = Additive;
        return p;
    }
}
