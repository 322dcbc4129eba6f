using System;

namespace Sidestrike.Game.Flow;

/// <summary>
/// A designer's curve through keys sorted by time, cubic Hermite between neighbours and flat beyond the ends.
/// </summary>
public sealed class EasingCurve
{
    private readonly EasingKey[] keys;

    public EasingCurve(params EasingKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = (EasingKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From 0 to 1 over 0..1, leaving at slope 2 and arriving flat: 1 − (1 − t)².</summary>
    public static EasingCurve EaseOut() => new(new EasingKey(0f, 0f, 2f, 2f), new EasingKey(1f, 1f, 0f, 0f));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float t2 = t * t, t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.Value
            + (t3 - 2f * t2 + t) * span * a.OutTangent
            + (-2f * t3 + 3f * t2) * b.Value
            + (t3 - t2) * span * b.InTangent;
    }
}
