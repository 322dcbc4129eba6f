using System;

namespace Sidestrike.Tests;

/// <summary>Counting the managed bytes a piece of steady-state work allocates on this thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The bytes the quietest of <paramref name="rounds"/> runs of <paramref name="round"/> allocates. A real
    /// allocation shows in every round; one-off runtime work (late JIT tiering on a busy machine) in one at most.
    /// </summary>
    public static long QuietestRound(Action round, int rounds = 3)
    {
        long quietest = long.MaxValue;
        for (int i = 0; i < rounds; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return quietest;
    }
}
