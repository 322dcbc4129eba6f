using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>content/bonus.json as checked: every value here is one the bonus level can play.</summary>
public sealed class BonusLevels
{
    public float AppearInterval { get; init; }
    public float HitMultiplier { get; init; }
    public Color SkyTop { get; init; }
    public Color SkyBottom { get; init; }
    public Color Horizon { get; init; }
    public Color CameraBackground { get; init; }
    public Color KeyLight { get; init; }
    public Color AmbientSky { get; init; }
    public Color AmbientGround { get; init; }

    /// <summary>Each floor colour of the street as it is built (with its text in the file) and the colour it turns to.</summary>
    public List<(string Name, Color From, Color To)> Floor { get; init; } = new();

    public List<LevelVauesAssignManager.LevelValues> Sets { get; init; } = new();
}
