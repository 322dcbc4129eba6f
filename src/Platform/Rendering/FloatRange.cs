namespace Sidestrike.Platform;

/// <summary>A value picked uniformly between <see cref="Min"/> and <see cref="Max"/>; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
