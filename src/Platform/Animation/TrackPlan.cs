using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A bone track of a compiled clip: its rotation and offset keys as sorted arrays.</summary>
internal sealed class TrackPlan
{
    private readonly float[] rotationTimes;
    private readonly Quaternion[] rotations;
    private readonly bool[] rotationEase;
    private readonly SlerpSpan[] rotationSpans;
    private readonly float[] offsetTimes;
    private readonly Vector3[] offsets;
    private readonly bool[] offsetEase;

    public TrackPlan(int bone, List<Keyframe> keys)
    {
        Bone = bone;
        var sorted = new List<Keyframe>(keys);
        // Stable, so keys at one time keep their written order.
        for (int i = 1; i < sorted.Count; i++)
        {
            var k = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].Time > k.Time; j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = k;
        }
        int rotationCount = 0, offsetCount = 0;
        foreach (var k in sorted)
        {
            if (k.Rotation.HasValue) rotationCount++;
            if (k.Offset.HasValue) offsetCount++;
        }
        rotationTimes = new float[rotationCount];
        rotations = new Quaternion[rotationCount];
        rotationEase = new bool[rotationCount];
        offsetTimes = new float[offsetCount];
        offsets = new Vector3[offsetCount];
        offsetEase = new bool[offsetCount];
        rotationSpans = new SlerpSpan[Math.Max(0, rotationCount - 1)];
        int r = 0, o = 0;
        foreach (var k in sorted)
        {
            if (k.Rotation is { } q)
            {
                rotationTimes[r] = k.Time;
                rotations[r] = Quaternion.Normalize(q);
                rotationEase[r++] = k.Ease;
            }
            if (k.Offset is { } v)
            {
                offsetTimes[o] = k.Time;
                offsets[o] = v;
                offsetEase[o++] = k.Ease;
            }
        }
        for (int i = 0; i < rotationSpans.Length; i++) rotationSpans[i] = new SlerpSpan(rotations[i], rotations[i + 1]);
    }

    public int Bone { get; }

    /// <summary>The key rotation at clip time <paramref name="t"/>; identity (rest) when the track keys none.</summary>
    public Quaternion Rotation(float t)
    {
        if (rotations.Length == 0) return Quaternion.Identity;
        float u = Segment(rotationTimes, rotationEase, t, out int i);
        return u <= 0f ? rotations[i] : rotationSpans[i].At(u);
    }

    /// <summary>The offset from rest at clip time <paramref name="t"/>; zero when the track keys none.</summary>
    public Vector3 Offset(float t)
    {
        if (offsets.Length == 0) return Vector3.Zero;
        float u = Segment(offsetTimes, offsetEase, t, out int i);
        return u <= 0f ? offsets[i] : Vector3.Lerp(offsets[i], offsets[i + 1], u);
    }

    // Index of the key at or before t and the progress toward the next one; before the first and after the last key the pose holds.
    private static float Segment(float[] times, bool[] ease, float t, out int index)
    {
        int last = times.Length - 1;
        if (t <= times[0])
        {
            index = 0;
            return 0f;
        }
        if (t >= times[last])
        {
            index = last;
            return 0f;
        }
        int i = 0;
        while (times[i + 1] <= t) i++;
        index = i;
        float span = times[i + 1] - times[i];
        float u = span > 0f ? (t - times[i]) / span : 1f;
        return ease[i + 1] ? u * u * (3f - 2f * u) : u;
    }
}
