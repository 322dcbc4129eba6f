using System.Text.Json.Serialization;
using Sidestrike.Game.Content;

namespace Sidestrike.Game.Progression;

/// <summary>The money offers' designer values from content/progression.json, each checked as it is read.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record ProgressionTuning
{
    public const string ResourceName = "progression";
    private const string FileName = "content/progression.json";

    /// <summary>Dollars paid for one watched earn-money advertisement.</summary>
    public float EarnDollarValue { get; init; } = 500f;

    /// <summary>Dollars of one free gift.</summary>
    public float GiftMoneyAmount { get; init; } = 200f;

    /// <summary>Hours from a claimed gift to the next claimable one.</summary>
    public float GiftIntervalHours { get; init; } = 6f;

    /// <summary>Width of the income multiplier's scale: it has one band more than this.</summary>
    public int MultiplierScaleWidth { get; init; } = 4;

    public static ProgressionTuning Load() => Validated(TuningCheck.Load<ProgressionTuning>(ResourceName, FileName));

    public static ProgressionTuning Validated(ProgressionTuning? loaded)
    {
        var d = new ProgressionTuning();
        if (loaded == null)
        {
            TuningCheck.NotLoaded(FileName);
            return d;
        }
        return loaded with
        {
            EarnDollarValue = TuningCheck.AtLeast(FileName, "earnDollarValue", loaded.EarnDollarValue, d.EarnDollarValue, 0f, false, "dollars above 0"),
            GiftMoneyAmount = TuningCheck.AtLeast(FileName, "giftMoneyAmount", loaded.GiftMoneyAmount, d.GiftMoneyAmount, 0f, false, "dollars above 0"),
            GiftIntervalHours = TuningCheck.AtLeast(FileName, "giftIntervalHours", loaded.GiftIntervalHours, d.GiftIntervalHours, 0f, false, "hours above 0"),
            MultiplierScaleWidth = TuningCheck.AtLeast(FileName, "multiplierScaleWidth", loaded.MultiplierScaleWidth, d.MultiplierScaleWidth, 1,
                "a whole number of 1 or more"),
        };
    }
}
