using System;

namespace Sidestrike.Game.Combat;

/// <summary>How hard a blow reads: the share of the enemy's health it takes, a knockout the hardest of all.</summary>
public static class BlowWeight
{
    /// <summary>The lightest and the heaviest blow's weight; a knockout weighs half again.</summary>
    public const float Min = 0.6f, Max = 1.6f, Knockout = 1.5f;

    /// <summary>A weight for the camera's swing: <see cref="Min"/> for a tap, growing with the share taken.</summary>
    public static float Of(float damage, float maxHealth, bool knockout)
    {
        float share = maxHealth > 0f ? damage / maxHealth : 1f;
        float w = Math.Clamp(Min + 2f * share, Min, Max);
        return knockout ? w * Knockout : w;
    }
}
