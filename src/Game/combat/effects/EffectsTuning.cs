using System.Text.Json.Serialization;
using Sidestrike.Game.Content;

namespace Sidestrike.Game.Combat;

/// <summary>The endless street and the blow trails from content/effects.json, each value checked as it is read.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record EffectsTuning
{
    public const string ResourceName = "effects";
    private const string FileName = "content/effects.json";

    /// <summary>Length of one street tile along x.</summary>
    public float StreetTileWidth { get; init; } = 33f;

    /// <summary>Tiles side by side; the hero stays over the middle one.</summary>
    public int StreetTiles { get; init; } = 3;

    /// <summary>How far the hero may walk off the backdrop's centre to the left before it leaps one tile.</summary>
    public float StreetLeftThreshold { get; init; } = 16.5f;

    public float StreetRightThreshold { get; init; } = 16.5f;

    /// <summary>Seconds a point of a blow's trail lives.</summary>
    public float TrailTime { get; init; } = 0.3f;

    /// <summary>Width of a trail at the fist or foot, tapering to nothing.</summary>
    public float TrailWidth { get; init; } = 0.16f;

    public static EffectsTuning Load() => Validated(TuningCheck.Load<EffectsTuning>(ResourceName, FileName));

    public static EffectsTuning Validated(EffectsTuning? loaded)
    {
        var d = new EffectsTuning();
        if (loaded == null)
        {
            TuningCheck.NotLoaded(FileName);
            return d;
        }
        return loaded with
        {
            StreetTileWidth = Length("streetTileWidth", loaded.StreetTileWidth, d.StreetTileWidth),
            StreetTiles = TuningCheck.AtLeast(FileName, "streetTiles", loaded.StreetTiles, d.StreetTiles, 1, "at least 1 tile"),
            StreetLeftThreshold = Length("streetLeftThreshold", loaded.StreetLeftThreshold, d.StreetLeftThreshold),
            StreetRightThreshold = Length("streetRightThreshold", loaded.StreetRightThreshold, d.StreetRightThreshold),
            TrailTime = TuningCheck.AtLeast(FileName, "trailTime", loaded.TrailTime, d.TrailTime, 0f, false, "seconds above 0"),
            TrailWidth = Length("trailWidth", loaded.TrailWidth, d.TrailWidth),
        };
    }

    private static float Length(string place, float value, float fallback) =>
        TuningCheck.AtLeast(FileName, place, value, fallback, 0f, false, "a length above 0 world units");
}
