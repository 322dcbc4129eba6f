/*
 * Follows the ability factors from the cards that raise or lower them to the sums in the fight
 * that use them. Cards are applied through AbilitiesManager, which passes them on to
 * AbilityCardMultipliers; that keeps the live value, the stored value and a copy for a revive.
 * Other tests set the live factors directly and read the derived values on health, shield, attack,
 * enemies and the super move. Each test builds its own GameWorld first, since the multipliers come
 * from a static instance.
 */
using System;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.LevelEnd;

/// <summary>The factors the ability cards compound, kept in the store, and where the fight reads them.</summary>
public sealed class AbilityMultipliersTests
{
    private static AbilityCardMultipliers Multipliers => AbilityCardMultipliers.instance!;

    /// <summary>
    /// A card multiplies the factor by 1 plus or minus its percent. Two armour cards give 0.8 × 0.8
    /// = 0.64, two max health cards 1.05 × 1.05 = 1.1025, and three faster super cards 1.2 × 1.2 ×
    /// 1.2 = 1.728.
    /// </summary>
    [Theory]
    [InlineData(AbilitiesManager.Armour, 2, AbilityCardMultipliers.HeroGetDamageMulKey, 0.64f)]
    [InlineData(AbilitiesManager.SlowEnemies, 5, AbilityCardMultipliers.EnemyAttackIntervalMulKey, 2.48832f)]
    [InlineData(AbilitiesManager.MaxHealth, 2, AbilityCardMultipliers.MaxHealthHeroMulKey, 1.1025f)]
    [InlineData(AbilitiesManager.FasterSuper, 3, AbilityCardMultipliers.SuperMoveRechargeMulKey, 1.728f)]
    [InlineData(AbilitiesManager.HitPower, 1, AbilityCardMultipliers.HeroHitPowerMulKey, 1.2f)]
    [InlineData(AbilitiesManager.WeaponLifetime, 2, AbilityCardMultipliers.WeaponLifetimeMulKey, 1.44f)]
    public void Every_card_compounds_its_factor_on_the_last_and_stores_it(int ability, int cards, string key, float expected)
    {
        using var w = new GameWorld();
        for (int i = 0; i < cards; i++) AbilitiesManager.instance!.ApplyRightAbility(ability);

        // NaN as the default makes a key that was not written fail the comparison, where a default
        // of 1 could look like a real factor.
        Assert.Equal(expected, Prefs.GetFloat(key, float.NaN), 4);
    }

    [Fact]
    public void The_orb_raises_a_shield_at_the_next_level_start_and_the_max_health_card_adds_its_share_now()
    {
        using var w = new GameWorld();
        // Set well under the maximum, so the health added by the card is not cut off at the top.
        w.Health.currentHeath = 50f;

        AbilitiesManager.instance!.ApplyRightAbility(AbilitiesManager.ShieldOrb);
        AbilitiesManager.instance!.ApplyRightAbility(AbilitiesManager.MaxHealth);

        Assert.True(w.Shield.shieldPending);
        // 5 % of the new maximum of 105 is 5.25, whole points only.
        Assert.Equal(105f, w.Health.maxHealthApp);
        Assert.Equal(55f, w.Health.currentHeath);
    }

    [Fact]
    public void The_moments_named_reset_keep_the_factors_and_take_the_copy_a_revive_returns_to()
    {
        using var w = new GameWorld();
        var m = Multipliers;
        m.HeroGetDamageMulDecreaseBy(20f);
        // The hero's death takes the revive copy, at 0.8 here. The second card then moves the live
        // factor to 0.64, so the retrieve has something to undo, in the store as well as in
        // memory.
        w.Health.KillHero();
        m.HeroGetDamageMulDecreaseBy(20f);
        Assert.Equal(0.64f, m.heroGetDamageMul, 5);

        m.ReviveValuesRetrieve();

        Assert.Equal(0.8f, m.heroGetDamageMul, 5);
        Assert.Equal(0.8f, Prefs.GetFloat(AbilityCardMultipliers.HeroGetDamageMulKey, float.NaN), 5);
    }

    [Fact]
    public void The_fight_reads_the_factors_for_maximum_health_damage_taken_attack_interval_super_charge_and_hit_power()
    {
        using var w = new GameWorld();
        var m = Multipliers;
        // Factors are written straight to the fields, past the cards and the store, because this
        // test is only about who reads them.
        m.maxHealthHeroMul = 1.5f;
        m.heroGetDamageMul = 0.75f;
        m.enemyAttackIntervalMul = 1.2f;
        m.superMoveRechargeMul = 1.5f;
        m.heroHitPowerMul = 1.2f;
        LevelDifficultyTweaking.instance!.difficultyTweakMulEnemyAttackInterval = 1.5f;
        w.Health.maxHealth = 85f;
        w.Attack.hitPower = 10f;
        var enemy = new SceneObject("Enemy").AddComponent(new EnemyAttackSystem { attackInterval = 2f });

        // 127.5 kept as whole points.
        Assert.Equal(127f, w.Health.maxHealthApp);
        // The card factor and the level's difficulty factor multiply together: 2 × 1.2 × 1.5 = 3.6
        // seconds.
        Assert.Equal(2f * 1.2f * 1.5f, enemy.attackIntervalApp, 5);
        Assert.Equal(w.SuperUi.fillIncreaseOnHit * 1.5f, w.SuperUi.fillIncreaseOnHitApp, 5);
        Assert.Equal(12f, w.Attack.hitPowerApp, 5);
        // 10 × 0.75 off 50 leaves 42.5, whole points only.
        w.Health.currentHeath = 50f;
        w.Health.DamageHeathBy(10f);
        Assert.Equal(42f, w.Health.currentHeath);
    }

    [Fact]
    public void A_health_based_shield_takes_the_thinned_blow_too()
    {
        using var w = new GameWorld();
        Multipliers.heroGetDamageMul = 0.5f;
        w.Shield.EnableShield();
        float full = w.Shield.shieldHealth;
        float before = w.Health.currentHeath;

        w.Health.DamageHeathBy(8f);

        // The factor is applied before the shield takes the blow: 8 × 0.5 = 4 comes off the
        // shield, down to zero at the least, and the hero loses nothing.
        Assert.Equal(Math.Max(0f, full - 4f), w.Shield.shieldHealth);
        Assert.Equal(before, w.Health.currentHeath);
    }
}
