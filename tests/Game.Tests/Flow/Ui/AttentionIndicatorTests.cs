/*
 * Checks which side arrow lights while enemies close in on the hero in a headless level.
 * EnemyFixture builds the level around the indicator, and host ticks drive the enemies until each
 * one's attack loop runs. The arrows are read before and after each attack, so the steps share one
 * running level and must stay in this order.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Combat.Enemies;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Ui;

public sealed class AttentionIndicatorTests
{
    [Fact]
    public void Enemies_walking_in_from_the_right_light_only_the_right_arrow_until_they_attack()
    {
        AttentionIndicatorControl? arrows = null;
        using var f = new EnemyFixture(build: () => arrows = new SceneObject("Arrows").AddComponent(new AttentionIndicatorControl
        {
            indicatorLeft = new SceneObject("Left"),
            indicatorRight = new SceneObject("Right"),
        }));
        var fists = EnemyFixture.Enemy(EnemyFixture.Tuning("Ordinary", "Fists", range: 2f));
        f.StartLevel([fists, fists], [0.1f, 0.1f], [FacingMode.Right, FacingMode.Right]);
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 2);
        Assert.True(arrows!.indicatorRight!.ActiveSelf);
        Assert.False(arrows.indicatorLeft!.ActiveSelf);

        var alive = f.Current.enemyAliveCurrentLevel;
        var first = alive[0];
        Assert.True(f.Host.TickUntil(() => Attacking(first), 600));
        // The first attack alone does not clear the arrow, because the second enemy is still on
        // its way.
        Assert.True(arrows.indicatorRight.ActiveSelf);

        // The second one queues behind the first and only reaches the hero once the first is down.
        EnemyFixture.Kill(first);
        // Index 0 is read again because the killed enemy has left the live list, which moves the
        // second one to the front.
        var second = alive[0];
        Assert.True(f.Host.TickUntil(() => Attacking(second), 600));
        Assert.False(arrows.indicatorRight.ActiveSelf);
        Assert.False(arrows.indicatorLeft.ActiveSelf);
    }

    private static bool Attacking(SceneObject enemy) => enemy.GetComponent<EnemyAttackSystem>()!.attackLoopRunning;
}
