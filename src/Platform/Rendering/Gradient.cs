using System;

namespace Sidestrike.Platform;

/// <summary>Colours at times 0 to 1, blended linearly between keys (alpha too).</summary>
public sealed class Gradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    /// <summary>Keys in increasing time order.</summary>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        colors = new Color[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Gradient keys must be in increasing time order.", nameof(keys));
            times[i] = keys[i].Time;
            colors[i] = keys[i].Color;
        }
    }

    /// <summary>A two-key gradient from <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        int last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        int i = 1;
        while (times[i] < t) i++;
        float span = times[i] - times[i - 1];
        return Color.Lerp(colors[i - 1], colors[i], span > 0f ? (t - times[i - 1]) / span : 1f);
    }
}
