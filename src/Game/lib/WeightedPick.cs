using System.Collections.Generic;
using Sidestrike.Platform;

namespace VESK;

// The weighted draw that the chance lists share.
internal static class WeightedPick
{
    // The index of the first weight whose running total reaches a uniform draw in [0, sum], or -1 after
    // "Fallen Through!!". A weight of 0 or less is never picked, even when the draw is exactly 0.
    public static int Index(List<float> chances)
    {
        float sum = 0f;
        foreach (float c in chances) sum += c;
        float r = Rng.Range(0f, sum);
        float total = 0f;
        for (int i = 0; i < chances.Count; i++)
        {
            total += chances[i];
            if (chances[i] > 0f && r <= total) return i;
        }
        Log.Error("Fallen Through!!");
        return -1;
    }
}
