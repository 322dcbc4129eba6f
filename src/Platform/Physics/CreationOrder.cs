using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Keeps a registry sorted by component creation, so contacts and solver passes run in a stable order.</summary>
internal static class CreationOrder
{
    public static void Insert<T>(List<T> list, T item) where T : Component
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].sequence < item.sequence) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, item);
    }
}
