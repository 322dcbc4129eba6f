/*
 * Checks the values an enemy ends up with in play: damage and health after their factors, money
 * dropped, material effects, and facing. Some tests attach a single component and read it at once,
 * while others bring full enemies in through EnemyFixture.StartLevel. The factors have to be set
 * before the enemy is created, as its applied values are worked out from them.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Enemies;

public sealed class EnemyValuesTests
{
    /// <summary>
    /// Group 1 halves the damage and group 0 leaves it whole; the difficulty factor multiplies that
    /// and the fraction is cut, not rounded. So 13 × 0.5 × 0.7 = 4.55 gives 4, and 12.7 gives 12.
    /// </summary>
    [Theory]
    // A/B group, difficulty damage factor, base damage, damage dealt.
    [InlineData(1, 1f, 10f, 5f)]
    [InlineData(0, 1f, 10f, 10f)]
    [InlineData(1, 1f, 7f, 3f)]
    [InlineData(0, 1f, 12.7f, 12f)]
    [InlineData(0, 1.5f, 10f, 15f)]
    [InlineData(1, 0.7f, 13f, 4f)]
    public void Damage_takes_the_ab_and_difficulty_factors_and_drops_the_fraction(int group, float difficulty, float damage, float dealt)
    {
        // The handler is added while the scene is being built, so its static instance is there
        // once the fixture has been constructed.
        using var f = new EnemyFixture(build: () => new SceneObject("AB").AddComponent<LevelABValueImpactHandler>());
        LevelABValueImpactHandler.instance!.difficulty_damage = group;
        // The group only takes effect through this call, and it must come before the attack system
        // is added below, whose damage is read without a tick.
        LevelABValueImpactHandler.instance.EnemyValuesUpdateAccordingToAbValue();
        f.Difficulty.difficultyTweakMulEnemyDamage = difficulty;
        var attack = new SceneObject("Enemy").AddComponent(new EnemyAttackSystem { enemyDamage = damage });
        Assert.Equal(dealt, attack.enemyDamageApp);
    }

    [Fact]
    public void Without_the_ab_component_damage_is_the_base_value()
    {
        using var host = HeadlessHost.Create();
        new SceneObject(host.Runtime, "Flow").AddComponent(new LevelDifficultyTweaking { difficultyTweakMulEnemyDamage = 2f });
        var attack = new SceneObject(host.Runtime, "Enemy").AddComponent(new EnemyAttackSystem { enemyDamage = 12.7f, attackInterval = 2f });
        // Neither the difficulty factor of 2 nor the dropping of the fraction applies here, so
        // 12.7 comes through untouched.
        Assert.Equal(12.7f, attack.enemyDamageApp);
        Assert.Equal(2f, attack.attackIntervalApp);
    }

    [Fact]
    public void Health_takes_the_difficulty_factor()
    {
        using var f = new EnemyFixture(hero: false);
        f.Difficulty.difficultyTweakMulEnemyHealth = 1.5f;
        // Instantiated directly, without the spawner; the tick then lets the health start and take
        // 40 × 1.5 = 60.
        var enemy = EnemyFixture.Dummy("Tough", 40f).Instantiate(Vector3.Zero, Quaternion.Identity);
        f.Host.Tick();
        var health = enemy.GetComponent<EnemyHealth>()!;
        Assert.Equal(60f, health.maxHealthApp);
        Assert.Equal(60f, health.currentHeath);
    }

    /// <summary>
    /// Whole shares only: 55 / 10 gives 5, 9 / 10 gives none, an exact 30 / 10 gives 3, and 55 / 25
    /// gives 2.
    /// </summary>
    [Theory]
    [InlineData(55f, 10f, 5)]
    [InlineData(9f, 10f, 0)]
    [InlineData(30f, 10f, 3)]
    [InlineData(55f, 25f, 2)]
    public void A_dying_enemy_drops_a_money_object_per_whole_tuned_share_of_its_health(float maxHealth, float healthPerDollar, int dollars)
    {
        using var f = new EnemyFixture(hero: false);
        f.Money.healthPerDollar = healthPerDollar;
        var t = EnemyFixture.Tuning("Ordinary", "Fists");
        t.maxHealth = maxHealth;
        f.StartLevel([EnemyFixture.Enemy(t)], [0f], [FacingMode.Right]);
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 1);
        // One more tick lets the new enemy's components start, since Kill reads the applied
        // maximum health.
        f.Host.Tick();
        EnemyFixture.Kill(f.Current.enemyAliveCurrentLevel[0]);
        // Read straight after the kill with no tick between, so the money has to be dropped within
        // the killing blow.
        Assert.Equal(dollars, f.Money.dollarsAlive.Count);
    }

    [Fact]
    public void A_hit_flashes_and_death_fades_on_the_enemys_own_materials()
    {
        using var f = new EnemyFixture(hero: false);
        f.StartLevel([EnemyFixture.Enemy(EnemyFixture.Tuning("Hammer", "Hammer"))], [0f], [FacingMode.Left]);
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 1);
        f.Host.Tick();
        var enemy = f.Current.enemyAliveCurrentLevel[0];
        var shader = enemy.GetComponent<EnemyShaderAttrControl>()!;
        var mat = shader.matMine[0];
        Assert.NotEmpty(shader.matMine);
        // The enemy's materials must be separate instances, or they could not be told apart when
        // changed.
        Assert.NotSame(mat, shader.matMine[1]);
        Assert.Equal(-1f, mat.GetFloat(EnemyShaderAttrControl.FadeProperty));

        enemy.GetComponent<EnemyHealth>()!.DamageHeathBy(5f);
        f.Host.Tick();
        // The glow is near its peak one frame after the hit and has to be exactly 0 again 0.3 s
        // later.
        Assert.InRange(mat.GetFloat(EnemyShaderAttrControl.GlowProperty), 0.8f, 1f);
        f.Host.TickSeconds(0.3f);
        Assert.Equal(0f, mat.GetFloat(EnemyShaderAttrControl.GlowProperty));

        EnemyFixture.Kill(enemy);
        // The fade property starts at -1 and has reached about 0 after one second; the further
        // 1.05 s below takes the body past two seconds, when it is gone.
        f.Host.TickSeconds(1f);
        Assert.Equal(0f, mat.GetFloat(EnemyShaderAttrControl.FadeProperty), 1);
        Assert.True(enemy.GetComponentInChildren<Ragdoll>()!.IsActive);
        f.Host.TickSeconds(1.05f);
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void A_left_side_enemy_faces_right_with_its_weapon_in_the_other_hand()
    {
        using var f = new EnemyFixture(hero: false);
        var hammer = EnemyFixture.Enemy(EnemyFixture.Tuning("Hammer", "Hammer"));
        f.StartLevel([hammer, hammer], [0f, 0f], [FacingMode.Left, FacingMode.Right]);
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 2);
        f.Host.Tick();
        // Both have no wait, and the alive list keeps the order of the level's list, so index 0 is
        // the one from the left.
        var fromLeft = f.Current.enemyAliveCurrentLevel[0];
        var fromRight = f.Current.enemyAliveCurrentLevel[1];
        Assert.Equal(1f, fromLeft.GetComponent<EnemyAnimControl>()!.faceModeMul);
        Assert.Equal(-1f, fromRight.GetComponent<EnemyAnimControl>()!.faceModeMul);
        Assert.True(fromLeft.GetComponent<EnemyWeaponManage>()!.hammerRight!.ActiveSelf);
        Assert.False(fromLeft.GetComponent<EnemyWeaponManage>()!.hammerLeft!.ActiveSelf);
        // The same template serves both sides; which hammer is shown depends on the side the enemy
        // came from.
        Assert.True(fromRight.GetComponent<EnemyWeaponManage>()!.hammerLeft!.ActiveSelf);
        // Either way the figure itself is turned to the camera; the clips give the facing.
        var model = fromLeft.GetComponentInChildren<Animator>()!.Transform;
        // Two unit vectors at zero distance point the same way.
        Assert.Equal(0f, Vector3.Distance(model.Forward, Vector3.UnitZ), 3);
        Assert.Equal(0f, Vector3.Distance(fromRight.GetComponentInChildren<Animator>()!.Transform.Forward, Vector3.UnitZ), 3);
    }
}
