using System;

namespace Sidestrike.Platform;

/// <summary>Seeded uniform random numbers: float ranges include both ends, integer ranges exclude the maximum.</summary>
public sealed class RandomSource(int seed)
{
    private Random random = new(seed);

    public int Seed { get; private set; } = seed;

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)(random.Next(0, 16777217) / 16777216.0);

    /// <summary>A float in [min, max], both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
