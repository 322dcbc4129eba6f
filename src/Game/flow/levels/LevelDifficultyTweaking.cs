using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Plain factors on designer values: spawn waits here, attack interval, health and damage on the enemies; the damage is the level's own, set as it loads.</summary>
public sealed class LevelDifficultyTweaking : Component
{
    private static readonly RuntimeSlot<LevelDifficultyTweaking> Slot = new();

    public static LevelDifficultyTweaking? instance => Slot.Value;

    public float difficultyTweakMulEnemyAppearInterval = 1f;
    public float difficultyTweakMulEnemyAttackInterval = 1f;
    public float difficultyTweakMulEnemyHealth = 1f;
    public float difficultyTweakMulEnemyDamage = 1f;

    protected override void Awake() => Slot.Value = this;
}
