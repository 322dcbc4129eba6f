using System;
using System.Diagnostics;
using System.Globalization;

namespace Sidestrike.Bench;

/// <summary>
/// The process's working set sampled through a run: the highest in its first tenth and in its last tenth; and the
/// managed heap after a full collection at the same samples, which a leak keeps raising where the working set may not.
/// </summary>
internal sealed class MemoryPeaks(int total)
{
    private readonly Process process = Process.GetCurrentProcess();
    private long start;
    private long end;
    private long heapStart;
    private long heapEnd;

    /// <summary>Samples after step <paramref name="done"/> of <see cref="total"/>.</summary>
    public void Sample(int done)
    {
        bool first = done <= Math.Max(1, total / 10);
        bool last = done > total - Math.Max(1, total / 10);
        if (!first && !last) return;
        process.Refresh();
        long bytes = process.WorkingSet64;
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        if (first)
        {
            start = Math.Max(start, bytes);
            heapStart = Math.Max(heapStart, heap);
        }
        if (last)
        {
            end = Math.Max(end, bytes);
            heapEnd = Math.Max(heapEnd, heap);
        }
    }

    public string ToJson() =>
        "\"peakMbStart\":" + Mb(start) + ",\"peakMbEnd\":" + Mb(end) + ",\"heapMbStart\":" + Mb(heapStart) + ",\"heapMbEnd\":" + Mb(heapEnd);

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);
}
