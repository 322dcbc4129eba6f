using System;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sidestrike.Bench;

/// <summary>
/// Times a piece of work in rounds: warm-up rounds run until the JIT has settled (at least a second, and the last
/// rounds within a few per cent of each other); the median of the measured rounds is the figure. Rounds are
/// timed in this thread's CPU time where the system offers it, so other programs on a shared machine count less.
/// </summary>
internal static partial class Rounds
{
    private const int ThreadCpuClock = 3;

    private const int Agreeing = 4;
    private const double Spread = 0.05;
    private const double MinWarmSeconds = 1.0;
    private const int MaxWarmRounds = 200;
    private const int Measured = 15;

    /// <summary>Runs <paramref name="step"/> in rounds of <paramref name="perRound"/> calls until the rounds agree.</summary>
    public static void WarmUp(Action<int> step, int perRound)
    {
        Span<double> recent = stackalloc double[Agreeing];
        var warm = Stopwatch.StartNew();
        for (int r = 0; r < MaxWarmRounds; r++)
        {
            recent[r % Agreeing] = Time(step, perRound);
            if (r + 1 >= Agreeing && warm.Elapsed.TotalSeconds >= MinWarmSeconds && Agrees(recent)) return;
        }
    }

    /// <summary>Microseconds per call of <paramref name="step"/>: the median of rounds of <paramref name="perRound"/> calls.</summary>
    public static double MedianMicroseconds(Action<int> step, int perRound)
    {
        var rounds = new double[Measured];
        for (int r = 0; r < rounds.Length; r++) rounds[r] = Time(step, perRound);
        Array.Sort(rounds);
        return rounds[rounds.Length / 2];
    }

    private static double Time(Action<int> step, int perRound)
    {
        double start = NowMicroseconds();
        step(perRound);
        return (NowMicroseconds() - start) / perRound;
    }

    private static double NowMicroseconds()
    {
        if (OperatingSystem.IsLinux() && clock_gettime(ThreadCpuClock, out var t) == 0) return t.Seconds * 1e6 + t.Nanoseconds / 1e3;
        return Stopwatch.GetTimestamp() * 1e6 / Stopwatch.Frequency;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    private static bool Agrees(ReadOnlySpan<double> recent)
    {
        double lo = double.MaxValue, hi = 0;
        foreach (var v in recent)
        {
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        }
        return hi <= lo * (1 + Spread);
    }
}
