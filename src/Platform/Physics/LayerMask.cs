using System;

namespace Sidestrike.Platform;

/// <summary>Layer masks are plain ints with one bit per layer (0 to 31); combine them with <c>|</c>.</summary>
public static class LayerMask
{
    public const int AllLayers = -1;
    public const int Nothing = 0;

    /// <summary>The mask of one layer.</summary>
    public static int Of(int layer) => 1 << Checked(layer);

    public static int Of(int layer, int other) => Of(layer) | Of(other);

    public static int Of(int layer, int second, int third) => Of(layer) | Of(second) | Of(third);

    /// <summary>Whether <paramref name="mask"/> includes <paramref name="layer"/>; false for a layer outside 0 to 31.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer <= 31u && (mask & (1 << layer)) != 0;

    /// <summary><paramref name="mask"/> without <paramref name="layer"/>.</summary>
    public static int Without(int mask, int layer) => mask & ~Of(layer);

    private static int Checked(int layer)
    {
        if ((uint)layer > 31u) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        return layer;
    }
}
