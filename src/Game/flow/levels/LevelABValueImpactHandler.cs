/*
 * Reads an integer group from the preferences at start and maps it to abMultiplier: 0 gives 1, 1
 * gives 0.5. Until Start has run the multiplier is 1, which leaves a value unchanged.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The A/B damage group, read once at start and turned into a multiplier on enemy blows.</summary>
public sealed class LevelABValueImpactHandler : Component
{
    private static readonly RuntimeSlot<LevelABValueImpactHandler> Slot = new();

    public static LevelABValueImpactHandler? instance => Slot.Value;

    public const string DifficultyDamageKey = "difficulty_damagePP";

    public float abMultiplier = 1f;
    public int difficulty_damage;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        difficulty_damage = Prefs.GetInt(DifficultyDamageKey, 0);
        EnemyValuesUpdateAccordingToAbValue();
    }

    public void EnemyValuesUpdateAccordingToAbValue()
    {
        switch (difficulty_damage)
        {
            case 1:
                abMultiplier = 0.5f;
                break;
            case 0:
                abMultiplier = 1f;
                break;
            default:
                // An unknown group such as 2 keeps the multiplier already set; only a 0, which
                // would cancel whatever it multiplies, becomes 1.
                if (abMultiplier == 0f) abMultiplier = 1f;
                break;
        }
    }
}
