/*
 * Checks an enemy's health on its own, without a level or spawner: scaling, clamping, the health
 * bar and what death switches off. Enemy assembles a bare object with a collider and a bar and
 * ticks once so that the health starts up. The tests then deal damage directly and read the result
 * without another tick, apart from the wait for the body to go.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Enemies;

public class EnemyHealthTests
{
    private static (HeadlessHost Host, EnemyHealth Health, Slider Bar) Enemy(float maxHealth, float difficulty = 1f)
    {
        var host = HeadlessHost.Create();
        // The difficulty component is spawned only for a factor other than 1, so the other cases
        // also show that health works without it.
        if (difficulty != 1f) host.Spawn<LevelDifficultyTweaking>().difficultyTweakMulEnemyHealth = difficulty;
        var enemy = new SceneObject(host.Runtime, "Enemy");
        enemy.AddComponent<BoxCollider>();
        var bar = new SceneObject(host.Runtime, "Bar", enemy.Transform).AddComponent<Slider>();
        bar.Max = 100f;
        var health = enemy.AddComponent<EnemyHealth>();
        // Set after AddComponent but before the tick, which is when current health is filled from
        // the scaled maximum.
        health.maxHealth = maxHealth;
        health.enemyHelathSlider = bar;
        host.Tick();
        return (host, health, bar);
    }

    /// <summary>
    /// In the second row 100 at 1.5 gives 150; less 30 is 120, or 80 percent on the bar. In the
    /// third, 80 damage on 50 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 30f, 70f, 70f)]
    [InlineData(100f, 1.5f, 30f, 120f, 80f)]
    [InlineData(50f, 1f, 80f, 0f, 0f)]
    public void Damage_takes_health_down_within_the_difficulty_scaled_maximum_and_the_bar_follows(
        float maxHealth, float difficulty, float damage, float health, float bar)
    {
        var (host, enemy, slider) = Enemy(maxHealth, difficulty);
        using var _ = host;
        Assert.Equal(maxHealth * difficulty, enemy.currentHeath);
        Assert.Equal(100f, slider.Value);

        enemy.DamageHeathBy(damage);

        Assert.Equal(health, enemy.currentHeath);
        Assert.Equal(bar, slider.Value, 3);
        Assert.Equal(health <= 0f, enemy.isDead);
    }

    [Fact]
    public void The_killing_blow_takes_the_enemy_off_the_stage_and_later_blows_only_clamp()
    {
        var (host, enemy, slider) = Enemy(20f);
        using var _ = host;
        enemy.DamageHeathBy(15f);
        enemy.DamageHeathBy(15f);

        Assert.True(enemy.isDead);
        Assert.False(enemy.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(slider.SceneObject.ActiveSelf);
        enemy.DamageHeathBy(15f);
        Assert.Equal(0f, enemy.currentHeath);
        Assert.Equal(1, Kills(host));

        // The two waits straddle BodyLifetime, from 0.1 s before it to 0.1 s after.
        host.TickSeconds(EnemyHealth.BodyLifetime - 0.1f);
        Assert.False(enemy.SceneObject.IsDestroyed);
        host.TickSeconds(0.2f);
        Assert.True(enemy.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Counts kills by the start of the log message, so rewording that message breaks the count.
    /// </summary>
    private static int Kills(HeadlessHost host)
    {
        int n = 0;
        foreach (var line in host.Runtime.Log.Lines)
            if (line.Message.StartsWith("Enemy killed", System.StringComparison.Ordinal)) n++;
        return n;
    }
}
