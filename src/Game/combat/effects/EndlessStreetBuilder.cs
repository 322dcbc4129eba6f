using System.Numerics;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The fight's backdrop: copies of the street side by side under one holder, which the
/// <see cref="EnvironmentManager"/> moves a tile at a time after the hero.
/// </summary>
public static class EndlessStreetBuilder
{
    public static EnvironmentManager Build(EffectsTuning tuning, Transform? parent = null)
    {
        var root = new SceneObject("Environment", parent);
        var holder = new SceneObject("Backdrop", root.Transform);
        float width = tuning.StreetTileWidth;
        int count = tuning.StreetTiles;
        for (int i = 0; i < count; i++)
        {
            var tile = StreetBackdrop.Build(holder.Transform, width * 0.5f);
            tile.Transform.LocalPosition = new Vector3((i - (count - 1) * 0.5f) * width, 0f, 0f);
        }
        var env = root.AddComponent<EnvironmentManager>();
        env.envHolder = holder;
        env.envWidth = width;
        env.leftThreshold = tuning.StreetLeftThreshold;
        env.righttThreshold = tuning.StreetRightThreshold;
        return env;
    }
}
