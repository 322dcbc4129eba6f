using System.Globalization;

namespace Sidestrike.Game.Autoplay;

/// <summary>The tally of an autoplay run; <paramref name="Revived"/> attempts were revived, <paramref name="Saved"/> of them then won.</summary>
public readonly record struct AutoplayResult(int Levels, int Won, int Lost, long Frames, double Seconds, int Revived = 0, int Saved = 0)
{
    /// <summary>The hero's lowest health over the run as a share of its maximum; 0 once it fell. Not in the JSON line.</summary>
    public float LowestHealth { get; init; } = 1f;

    public string ToJson() =>
        "{\"levels\":" + Levels.ToString(CultureInfo.InvariantCulture) + ",\"won\":" + Won.ToString(CultureInfo.InvariantCulture) +
        ",\"lost\":" + Lost.ToString(CultureInfo.InvariantCulture) + ",\"frames\":" + Frames.ToString(CultureInfo.InvariantCulture) +
        ",\"seconds\":" + Seconds.ToString("0.###", CultureInfo.InvariantCulture) +
        ",\"revived\":" + Revived.ToString(CultureInfo.InvariantCulture) + ",\"saved\":" + Saved.ToString(CultureInfo.InvariantCulture) + "}";
}
