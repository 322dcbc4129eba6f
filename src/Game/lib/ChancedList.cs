/*
 * Holds items and their weights in two parallel lists, which must be changed together; Roll lets
 * WeightedPick choose an index from the weights.
 */
using System.Collections.Generic;
using Sidestrike.Platform;

namespace VESK;

// Picks an item at random by weight.
public sealed class ChancedList<T>
{
    public readonly List<T> items = new();
    public readonly List<float> chances = new();
    public int count;
    /// <summary>
    /// Returned by Roll when no index can be picked.
    /// </summary>
    public T dummy = default!;

    public void Clear()
    {
        items.Clear();
        chances.Clear();
        count = 0;
    }

    public void Add(T item, float chance)
    {
        items.Add(item);
        chances.Add(chance);
        count++;
    }

    /// <summary>
    /// First match or -1; with duplicate items, the weight methods below reach only the first.
    /// </summary>
    public int GetIndex(T item) => items.IndexOf(item);

    public void ResetChanceFor(T item, float chance)
    {
        int i = GetIndex(item);
        if (i < 0)
        {
            Log.Error("Item not found");
            return;
        }
        chances[i] = chance;
    }

    public float GetChanceFor(T item)
    {
        int i = GetIndex(item);
        if (i >= 0) return chances[i];
        Log.Error("Item not found");
        return 0f;
    }

    public T Roll()
    {
        int i = WeightedPick.Index(chances);
        return i < 0 ? dummy : items[i];
    }
}
