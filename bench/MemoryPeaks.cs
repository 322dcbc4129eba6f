using System;
using System.Diagnostics;
using System.Globalization;

namespace Sidestrike.Bench;

/// <summary>The process's working set sampled through a run: the highest in its first tenth and in its last tenth.</summary>
internal sealed class MemoryPeaks(int total)
{
    private readonly Process process = Process.GetCurrentProcess();
    private long start;
    private long end;

    /// <summary>Samples after step <paramref name="done"/> of <see cref="total"/>.</summary>
    public void Sample(int done)
    {
        bool first = done <= Math.Max(1, total / 10);
        bool last = done > total - Math.Max(1, total / 10);
        if (!first && !last) return;
        process.Refresh();
        long bytes = process.WorkingSet64;
        if (first) start = Math.Max(start, bytes);
        if (last) end = Math.Max(end, bytes);
    }

    public string ToJson() =>
        "\"peakMbStart\":" + Mb(start) + ",\"peakMbEnd\":" + Mb(end);

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);
}
