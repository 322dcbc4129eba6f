using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The fight's backdrop: copies of the street side by side under one holder, which the
/// <see cref="EnvironmentManager"/> moves a tile at a time after the hero; one such street per look, of which the
/// <see cref="StreetLooks"/> on the same object shows one.
/// </summary>
public static class EndlessStreetBuilder
{
    /// <param name="looks">The looks to build, the first shown at start; downtown alone when left out.</param>
    public static EnvironmentManager Build(EffectsTuning tuning, Transform? parent = null, IReadOnlyList<StreetStyle>? looks = null)
    {
        looks ??= [StreetStyles.Downtown];
        var root = new SceneObject("Environment", parent);
        var holder = new SceneObject("Backdrop", root.Transform);
        float width = tuning.StreetTileWidth;
        int count = tuning.StreetTiles;
        var streets = new SceneObject[looks.Count];
        for (int l = 0; l < looks.Count; l++)
        {
            streets[l] = new SceneObject("Look " + looks[l].Id, holder.Transform);
            for (int i = 0; i < count; i++)
            {
                var tile = StreetBackdrop.Build(streets[l].Transform, width * 0.5f, looks[l]);
                tile.Transform.LocalPosition = new Vector3((i - (count - 1) * 0.5f) * width, 0f, 0f);
            }
            // Only the shown look is drawn.
            if (l > 0) streets[l].SetActive(false);
        }
        root.AddComponent(new StreetLooks { looks = [.. looks], streets = streets });
        var env = root.AddComponent<EnvironmentManager>();
        env.envHolder = holder;
        env.envWidth = width;
        env.leftThreshold = tuning.StreetLeftThreshold;
        env.righttThreshold = tuning.StreetRightThreshold;
        return env;
    }
}
