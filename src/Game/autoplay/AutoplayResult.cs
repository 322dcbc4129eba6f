using System.Globalization;

namespace Sidestrike.Game.Autoplay;

/// <summary>The tally of an autoplay run.</summary>
public readonly record struct AutoplayResult(int Levels, int Won, int Lost, long Frames, double Seconds)
{
    public string ToJson() =>
        "{\"levels\":" + Levels.ToString(CultureInfo.InvariantCulture) + ",\"won\":" + Won.ToString(CultureInfo.InvariantCulture) +
        ",\"lost\":" + Lost.ToString(CultureInfo.InvariantCulture) + ",\"frames\":" + Frames.ToString(CultureInfo.InvariantCulture) +
        ",\"seconds\":" + Seconds.ToString("0.###", CultureInfo.InvariantCulture) + "}";
}
