using System;
using System.Collections.Generic;

namespace Sidestrike.Game.Combat;

/// <summary>A curve over 0..1 given by evenly spaced samples, read with straight lines between them.</summary>
public sealed class SampledCurve
{
    private readonly float[] samples;

    public SampledCurve(IReadOnlyList<float> values)
    {
        if (values.Count < 2) throw new ArgumentException("A curve needs at least two samples.", nameof(values));
        samples = new float[values.Count];
        for (int i = 0; i < samples.Length; i++) samples[i] = values[i];
    }

    /// <summary>A rise to 1 at the middle and back, the shape of a lob.</summary>
    public static SampledCurve Arc { get; } = new([0f, 0.4375f, 0.75f, 0.9375f, 1f, 0.9375f, 0.75f, 0.4375f, 0f]);

    public float Evaluate(float t)
    {
        float x = Math.Clamp(t, 0f, 1f) * (samples.Length - 1);
        int i = Math.Min((int)x, samples.Length - 2);
        return samples[i] + (samples[i + 1] - samples[i]) * (x - i);
    }
}
