using System.Text.Json.Serialization;
using Sidestrike.Game.Content;

namespace Sidestrike.Game.Progression;

/// <summary>The money objects' designer values from content/money.json, each checked as it is read.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record MoneyTuning
{
    public const string ResourceName = "money";
    private const string FileName = "content/money.json";

    /// <summary>Points of an enemy's maximum health per coin it drops; the count is truncated to a whole number.</summary>
    public float HealthPerDollar { get; init; } = 10f;

    /// <summary>Dollars a coin credits when it reaches the money counter.</summary>
    public float DollarValue { get; init; } = 1f;

    /// <summary>Height at which a dropped coin comes to rest: its radius, so it stands on its rim.</summary>
    public float HeightOffset { get; init; } = 0.15f;

    /// <summary>World units per second of a collected coin's flight, before its jitter.</summary>
    public float SnapSpeed { get; init; } = 14f;

    /// <summary>Where on the screen collected money flies to (0..1 from the bottom-left).</summary>
    public float[] DestinationViewport { get; init; } = [0.92f, 0.93f];

    /// <summary>How far in front of the eye that point lies.</summary>
    public float DestinationDepth { get; init; } = 6f;

    public static MoneyTuning Load() => Validated(TuningCheck.Load<MoneyTuning>(ResourceName, FileName));

    public static MoneyTuning Validated(MoneyTuning? loaded)
    {
        var d = new MoneyTuning();
        if (loaded == null)
        {
            TuningCheck.NotLoaded(FileName);
            return d;
        }
        return loaded with
        {
            HealthPerDollar = TuningCheck.AtLeast(FileName, "healthPerDollar", loaded.HealthPerDollar, d.HealthPerDollar, 0f, false, "hit points above 0"),
            DollarValue = TuningCheck.AtLeast(FileName, "dollarValue", loaded.DollarValue, d.DollarValue, 0f, false, "dollars above 0"),
            HeightOffset = TuningCheck.AtLeast(FileName, "heightOffset", loaded.HeightOffset, d.HeightOffset, 0f, true, "a height of 0 or more world units"),
            SnapSpeed = TuningCheck.AtLeast(FileName, "snapSpeed", loaded.SnapSpeed, d.SnapSpeed, 0f, false, "a speed above 0 world units per second"),
            DestinationViewport = TuningCheck.Numbers(FileName, "destinationViewport", loaded.DestinationViewport, d.DestinationViewport, 2),
            DestinationDepth = TuningCheck.AtLeast(FileName, "destinationDepth", loaded.DestinationDepth, d.DestinationDepth, 0f, false,
                "a distance above 0 world units"),
        };
    }
}
