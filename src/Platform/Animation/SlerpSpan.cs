using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A spherical blend between two fixed rotations with its angle worked out once: each sample then costs two sines
/// instead of an arc cosine, three sines and a division, and gives exactly what <see cref="Quaternion.Slerp"/> gives.
/// </summary>
internal readonly struct SlerpSpan
{
    // Where Quaternion.Slerp switches to a straight blend.
    private const float Epsilon = 1e-6f;

    private readonly Quaternion from;
    private readonly Quaternion to;
    private readonly float omega;
    private readonly float invSinOmega;
    private readonly bool flip;
    private readonly bool straight;

    public SlerpSpan(Quaternion from, Quaternion to)
    {
        this.from = from;
        this.to = to;
        float cosOmega = Quaternion.Dot(from, to);
        flip = cosOmega < 0f;
        if (flip) cosOmega = -cosOmega;
        straight = cosOmega > 1f - Epsilon;
        if (straight) return;
        omega = MathF.Acos(cosOmega);
        invSinOmega = 1 / MathF.Sin(omega);
    }

    public Quaternion At(float amount)
    {
        float s1, s2;
        if (straight)
        {
            s1 = 1f - amount;
            s2 = flip ? -amount : amount;
        }
        else
        {
            s1 = MathF.Sin((1f - amount) * omega) * invSinOmega;
            s2 = flip ? -MathF.Sin(amount * omega) * invSinOmega : MathF.Sin(amount * omega) * invSinOmega;
        }
        return new Quaternion(s1 * from.X + s2 * to.X, s1 * from.Y + s2 * to.Y, s1 * from.Z + s2 * to.Z, s1 * from.W + s2 * to.W);
    }
}
