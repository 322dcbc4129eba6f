using System;
using System.Globalization;

namespace Sidestrike.Platform.Raylib;

/// <summary>Frame times of the last few thousand frames, and the draws and triangles per frame, for the summary the window logs when it closes.</summary>
public sealed class FrameStats
{
    private readonly float[] times = new float[4096];
    private int next;
    private long draws, triangles;
    private int counted;

    public int Frames { get; private set; }

    public void Add(float milliseconds)
    {
        times[next] = milliseconds;
        next = (next + 1) % times.Length;
        Frames++;
    }

    public void Add(float milliseconds, int drawCalls, int triangleCount)
    {
        Add(milliseconds);
        draws += drawCalls;
        triangles += triangleCount;
        counted++;
    }

    public float Mean => Percentile(-1f);

    /// <summary>The time that <paramref name="share"/> of the kept frames stayed within (0.95 for the 95th percentile).</summary>
    public float Percentile(float share)
    {
        int n = Math.Min(Frames, times.Length);
        if (n == 0) return 0f;
        var sorted = new float[n];
        Array.Copy(times, sorted, n);
        if (share < 0f)
        {
            double sum = 0;
            foreach (float t in sorted) sum += t;
            return (float)(sum / n);
        }
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)MathF.Ceiling(share * n) - 1, 0, n - 1)];
    }

    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        string times = string.Format(inv, "{0} frames, frame time mean {1:0.0} ms, p50 {2:0.0} ms, p95 {3:0.0} ms, p99 {4:0.0} ms",
            Frames, Mean, Percentile(0.5f), Percentile(0.95f), Percentile(0.99f));
        return counted == 0 ? times : times + string.Format(inv, ", per frame {0:0} draws, {1:0} triangles", draws / (double)counted, triangles / (double)counted);
    }
}
