using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>The physics layers the hero's probes look at, as lists of layer numbers.</summary>
public sealed record HeroLayers
{
    public List<int> Enemy { get; init; } = [10];
    public List<int> ThrowableWeapon { get; init; } = [11];

    public static int MaskOf(List<int> layers)
    {
        int mask = LayerMask.Nothing;
        foreach (int layer in layers) mask |= LayerMask.Of(layer);
        return mask;
    }
}
