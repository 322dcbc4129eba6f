/*
 * Draws items at random while remembering the last pseudoSize picks. Roll draws an index from
 * chances, then ModifyChancesOnRoll recomputes chances from chancesOriginal and that window. The
 * item list and both chance lists run in parallel, so one index fits all three. Normalize belongs
 * after the last Add and before the first Roll, because the correction compares weights with
 * frequencies from 0 to 1.
 */
using System.Collections.Generic;

namespace VESK;

// A weighted pick that pulls recent frequencies back towards the weights (positive tightness)
// or favours the item just rolled (negative tightness).
public sealed class PseudoChancedList<T>
{
    public int pseudoSize = 20;
    public readonly List<int> pseudoList = new();
    public float tightnessFactor = 1f;
    public readonly List<T> items = new();
    public readonly List<float> chances = new();
    public readonly List<float> chancesOriginal = new();
    public int count;
    public T dummy = default!;

    // Grows as the window fills.
    public float pseudoStrength => tightnessFactor < 0f ? 0f : tightnessFactor * pseudoList.Count / pseudoSize;

    public float clusterStrength => tightnessFactor <= 0f ? -tightnessFactor : 0f;

    public void Refresh(int size, float strength)
    {
        pseudoList.Clear();
        items.Clear();
        chances.Clear();
        chancesOriginal.Clear();
        count = 0;
        pseudoSize = size;
        tightnessFactor = strength;
    }

    public void Add(T item, float chance)
    {
        items.Add(item);
        chances.Add(chance);
        chancesOriginal.Add(chance);
        count++;
    }

    public void Normalize()
    {
        float sum = 0f;
        foreach (float c in chancesOriginal) sum += c;
        for (int i = 0; i < chances.Count; i++)
        {
            chances[i] /= sum;
            chancesOriginal[i] /= sum;
        }
    }

    public int GetIndex(T item) => items.IndexOf(item);

    public T Roll()
    {
        int i = WeightedPick.Index(chances);
        if (i < 0) return dummy;
        ModifyChancesOnRoll(i);
        return items[i];
    }

    public void ModifyChancesOnRoll(int last_i)
    {
        if (pseudoList.Count >= pseudoSize) pseudoList.RemoveAt(0);
        pseudoList.Add(last_i);
        float strength = pseudoStrength;
        for (int k = 0; k < chances.Count; k++)
        {
            int seen = 0;
            foreach (int j in pseudoList)
                if (j == k) seen++;
            float frequency = (float)seen / pseudoList.Count;
            // With two items of weight 0.5, strength 1 and a window holding only the first, the
            // first gets 0.5 + (0.5 - 1) = 0 and the second 0.5 + (0.5 - 0) = 1.
            float chance = chancesOriginal[k] + strength * (chancesOriginal[k] - frequency);
            chances[k] = chance < 0f ? 0f : chance > 1f ? 1f : chance;
        }
        // Added after the clamp, so this chance may exceed 1; WeightedPick draws over the actual
        // sum.
        chances[last_i] += clusterStrength;
    }
}
