using System.Text.Json.Serialization;
using Sidestrike.Game.Content;

namespace Sidestrike.Game.Combat;

/// <summary>The hero's health and shield values from content/health.json, each checked as it is read.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record HealthTuning
{
    public const string ResourceName = "health";
    private const string FileName = "content/health.json";

    /// <summary>Hit points of a fresh hero before the ability cards.</summary>
    public float MaxHealth { get; init; } = 100f;

    /// <summary>What the health-based shield absorbs before it breaks.</summary>
    public float ShieldHealthMax { get; init; } = 50f;

    /// <summary>Height of the head-up bar above the hero's feet.</summary>
    public float HudHeight { get; init; } = 2.35f;

    public static HealthTuning Load() => Validated(TuningCheck.Load<HealthTuning>(ResourceName, FileName));

    public static HealthTuning Validated(HealthTuning? loaded)
    {
        var d = new HealthTuning();
        if (loaded == null)
        {
            TuningCheck.NotLoaded(FileName);
            return d;
        }
        return loaded with
        {
            MaxHealth = TuningCheck.AtLeast(FileName, "maxHealth", loaded.MaxHealth, d.MaxHealth, 0f, false, "hit points above 0"),
            ShieldHealthMax = TuningCheck.AtLeast(FileName, "shieldHealthMax", loaded.ShieldHealthMax, d.ShieldHealthMax, 0f, false, "hit points above 0"),
            HudHeight = TuningCheck.AtLeast(FileName, "hudHeight", loaded.HudHeight, d.HudHeight, 0f, true, "a height of 0 or more world units"),
        };
    }
}
