using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>One live particle; position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    /// <summary>Size and colour now, after the over-life changes.</summary>
    public float Size;
    public Color Color;
    public float Rotation;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
