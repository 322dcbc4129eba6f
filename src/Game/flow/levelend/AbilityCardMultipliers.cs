using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The six factors the ability cards compound, 1 being none, kept in the store; the combat code reads them. A copy
/// is kept for a revive to return to.
/// </summary>
public sealed class AbilityCardMultipliers : Component
{
    public const string MaxHealthHeroMulKey = "maxHealthHeroMul";
    public const string HeroGetDamageMulKey = "heroGetDamageMul";
    public const string EnemyAttackIntervalMulKey = "enemyAttackIntervalMul";
    public const string SuperMoveRechargeMulKey = "superMoveRechargeMul";
    public const string HeroHitPowerMulKey = "heroHitPowerMul";
    public const string WeaponLifetimeMulKey = "weaponLifetimeMul";

    private static readonly RuntimeSlot<AbilityCardMultipliers> Slot = new();

    public static AbilityCardMultipliers? instance => Slot.Value;

    public float maxHealthHeroMul = 1f;
    public float heroGetDamageMul = 1f;
    public float enemyAttackIntervalMul = 1f;
    public float superMoveRechargeMul = 1f;
    public float heroHitPowerMul = 1f;
    public float weaponLifetimeMul = 1f;
    public float maxHealthHeroMulRevive = 1f;
    public float heroGetDamageMulRevive = 1f;
    public float enemyAttackIntervalMulRevive = 1f;
    public float superMoveRechargeMulRevive = 1f;
    public float heroHitPowerMulRevive = 1f;
    public float weaponLifetimeMulRevive = 1f;

    // Read on waking, not starting, so that no other component's start sees the factors before they are loaded.
    protected override void Awake()
    {
        Slot.Value = this;
        maxHealthHeroMul = Prefs.GetFloat(MaxHealthHeroMulKey, 1f);
        heroGetDamageMul = Prefs.GetFloat(HeroGetDamageMulKey, 1f);
        enemyAttackIntervalMul = Prefs.GetFloat(EnemyAttackIntervalMulKey, 1f);
        superMoveRechargeMul = Prefs.GetFloat(SuperMoveRechargeMulKey, 1f);
        heroHitPowerMul = Prefs.GetFloat(HeroHitPowerMulKey, 1f);
        weaponLifetimeMul = Prefs.GetFloat(WeaponLifetimeMulKey, 1f);
        ReviveValuesExtract();
    }

    public void MaxHealthHeroMulIncreaseBy(float per)
    {
        maxHealthHeroMul = Up(maxHealthHeroMul, per);
        Prefs.SetFloat(MaxHealthHeroMulKey, maxHealthHeroMul);
    }

    public void HeroGetDamageMulDecreaseBy(float per)
    {
        heroGetDamageMul = (1f - per * 0.01f) * heroGetDamageMul;
        Prefs.SetFloat(HeroGetDamageMulKey, heroGetDamageMul);
    }

    public void EnemyAttackIntervalMulIncreaseBy(float per)
    {
        enemyAttackIntervalMul = Up(enemyAttackIntervalMul, per);
        Prefs.SetFloat(EnemyAttackIntervalMulKey, enemyAttackIntervalMul);
    }

    public void SuperMoveRechargeMulIncreaseBy(float per)
    {
        superMoveRechargeMul = Up(superMoveRechargeMul, per);
        Prefs.SetFloat(SuperMoveRechargeMulKey, superMoveRechargeMul);
    }

    public void HeroHitPowerMulIncreaseBy(float per)
    {
        heroHitPowerMul = Up(heroHitPowerMul, per);
        Prefs.SetFloat(HeroHitPowerMulKey, heroHitPowerMul);
    }

    /// <summary>Stretches the blows a picked-up weapon lasts.</summary>
    public void HeroWeaponLifetimeMulIncreaseBy(float per)
    {
        weaponLifetimeMul = Up(weaponLifetimeMul, per);
        Prefs.SetFloat(WeaponLifetimeMulKey, weaponLifetimeMul);
    }

    /// <summary>
    /// Despite its name it keeps the factors as they are: it stores them and takes the copy a revive returns to,
    /// on the hero's death, on starting over and at a level start on the first value set.
    /// </summary>
    public void ResetAllSavedValuesToDefault()
    {
        ReviveValuesExtract();
        Save();
    }

    public void ReviveValuesExtract()
    {
        maxHealthHeroMulRevive = maxHealthHeroMul;
        heroGetDamageMulRevive = heroGetDamageMul;
        enemyAttackIntervalMulRevive = enemyAttackIntervalMul;
        superMoveRechargeMulRevive = superMoveRechargeMul;
        heroHitPowerMulRevive = heroHitPowerMul;
        weaponLifetimeMulRevive = weaponLifetimeMul;
    }

    public void ReviveValuesRetrieve()
    {
        maxHealthHeroMul = maxHealthHeroMulRevive;
        heroGetDamageMul = heroGetDamageMulRevive;
        enemyAttackIntervalMul = enemyAttackIntervalMulRevive;
        superMoveRechargeMul = superMoveRechargeMulRevive;
        heroHitPowerMul = heroHitPowerMulRevive;
        weaponLifetimeMul = weaponLifetimeMulRevive;
        Save();
    }

    public void EvaluateResetAtLevelStart()
    {
        if (GameManagementMain.instance is { levelIndex: 0 }) ResetAllSavedValuesToDefault();
    }

    private static float Up(float value, float per) => (1f + per * 0.01f) * value;

    private void Save()
    {
        Prefs.SetFloat(MaxHealthHeroMulKey, maxHealthHeroMul);
        Prefs.SetFloat(HeroGetDamageMulKey, heroGetDamageMul);
        Prefs.SetFloat(EnemyAttackIntervalMulKey, enemyAttackIntervalMul);
        Prefs.SetFloat(SuperMoveRechargeMulKey, superMoveRechargeMul);
        Prefs.SetFloat(HeroHitPowerMulKey, heroHitPowerMul);
        Prefs.SetFloat(WeaponLifetimeMulKey, weaponLifetimeMul);
    }
}
