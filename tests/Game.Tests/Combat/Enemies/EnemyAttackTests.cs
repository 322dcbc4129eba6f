/*
 * Plays whole enemy attacks against a hero at the origin and checks reach, timing, warning marks
 * and damage. Each test gets an enemy through Bring, or starts a level itself, then ticks until a
 * flag on the attack system, mover or explosive changes and checks the state on that very frame.
 * Enemies come from 9.5 units away, so the tick limits leave time for the walk. The hero starts at
 * 100 health and a blow costs 10, so 90 means exactly one hit.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Enemies;

public sealed class EnemyAttackTests
{
    /// <summary>
    /// Starts a level of one enemy with no wait and returns it as soon as it is listed as alive,
    /// which is before it has walked into reach. By default it comes from the right, so it walks
    /// towards negative X.
    /// </summary>
    private static SceneObject Bring(EnemyFixture f, EnemyTuning t, FacingMode side = FacingMode.Right)
    {
        f.StartLevel([EnemyFixture.Enemy(t)], [0f], [side]);
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 1);
        return f.Current.enemyAliveCurrentLevel[0];
    }

    [Theory]
    [InlineData("Ordinary", "Fists")]
    [InlineData("Machette", "Machete")]
    [InlineData("Dagger", "Dagger")]
    [InlineData("Hammer", "Hammer")]
    [InlineData("Baseball", "Bat")]
    [InlineData("Crowbar", "Crowbar")]
    [InlineData("PickAxe", "Pickaxe")]
    public void A_blow_lands_on_a_hero_in_reach(string type, string look)
    {
        using var f = new EnemyFixture();
        var enemy = Bring(f, EnemyFixture.Tuning(type, look, range: 2f), FacingMode.Left);
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        // Stops on the first frame the hero has lost health, so the exact 90 below shows what a
        // single blow takes.
        Assert.True(f.Host.TickUntil(() => f.Health!.currentHeath < 100f, 60 * 10));

        Assert.Equal(90f, f.Health!.currentHeath);
        // Stopped where the probe met the hero, less the tenth of a second it takes to brake.
        Assert.InRange(enemy.Transform.Position.X, -1.45f, -1.1f);
        Assert.True(attack.attackLoopRunning);
        if (attack.UsesRedZone) Assert.False(attack.hammerRedZone!.ActiveSelf);
    }

    [Theory]
    [InlineData("Hammer", "Hammer")]
    [InlineData("Baseball", "Bat")]
    [InlineData("Crowbar", "Crowbar")]
    [InlineData("PickAxe", "Pickaxe")]
    public void The_red_zone_shows_through_the_wind_up_and_goes_at_the_blow(string type, string look)
    {
        using var f = new EnemyFixture();
        var attack = Bring(f, EnemyFixture.Tuning(type, look, range: 2f)).GetComponent<EnemyAttackSystem>()!;
        f.Host.Tick();
        Assert.False(attack.hammerRedZone!.ActiveSelf);
        Assert.Equal(1.5f, attack.hammerRedZone.Transform.LocalScale.Z, 3);

        // Stops on the frame the zone appears; the hero must still be unhurt then, as the zone is
        // a warning and the damage comes when it goes.
        Assert.True(f.Host.TickUntil(() => attack.hammerRedZone.ActiveSelf, 60 * 10));
        Assert.Equal(100f, f.Health!.currentHeath);
        Assert.True(f.Host.TickUntil(() => !attack.hammerRedZone.ActiveSelf, 60 * 3));
        Assert.Equal(90f, f.Health.currentHeath);
    }

    [Fact]
    public void A_hero_who_stepped_out_of_reach_takes_nothing()
    {
        using var f = new EnemyFixture();
        var attack = Bring(f, EnemyFixture.Tuning("Hammer", "Hammer", range: 2f)).GetComponent<EnemyAttackSystem>()!;
        Assert.True(f.Host.TickUntil(() => attack.attackAnimPlaying, 60 * 10));
        // The enemy stands a little over 1 unit to the right of the origin, so this puts the hero
        // more than 2.5 units away, outside the range of 2. He moves after the swing has begun, so
        // reach has to be judged when the blow lands.
        f.Hero!.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        Assert.True(f.Host.TickUntil(() => !attack.attackAnimPlaying, 60 * 3));
        Assert.Equal(100f, f.Health!.currentHeath);
        Assert.False(attack.hammerRedZone!.ActiveSelf);
    }

    [Fact]
    public void Attacks_come_an_initial_delay_after_contact_then_every_clip_plus_interval()
    {
        using var f = new EnemyFixture();
        var t = EnemyFixture.Tuning("Ordinary", "Fists");
        t.initialDelay = 1f;
        t.attackInterval = 2f;
        var enemy = Bring(f, t);
        var mover = enemy.GetComponent<EnemyMover>()!;
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        // The clock starts when the mover's probe finds something, which with a single enemy is
        // the hero.
        Assert.True(f.Host.TickUntil(() => mover.raycastedObj != null, 60 * 10));
        float contact = f.Now;
        Assert.True(f.Host.TickUntil(() => attack.attackAnimPlaying, 60 * 3));
        Assert.Equal(1f, f.Now - contact, 1);
        float first = f.Now;
        // The first swing has to end before the next wait, or that wait would return at once on
        // the same swing.
        Assert.True(f.Host.TickUntil(() => !attack.attackAnimPlaying, 60 * 3));
        Assert.True(f.Host.TickUntil(() => attack.attackAnimPlaying, 60 * 5));
        // Measured from start to start, the gap is the punch clip's length plus the 2 s interval,
        // compared to one decimal place because frames are discrete.
        Assert.Equal(EnemyClipTimings.Punch.Length + 2f, f.Now - first, 1);
    }

    [Fact]
    public void An_enemy_queues_behind_another_without_attacking()
    {
        using var f = new EnemyFixture();
        var fists = EnemyFixture.Enemy(EnemyFixture.Tuning("Ordinary", "Fists"));
        // Both come from the right 0.4 s apart; at speed 3 that is about 1.2 units between them.
        f.StartLevel([fists, fists], [0f, 0.4f], [FacingMode.Right, FacingMode.Right]);
        // The front enemy needs about 3 s to walk in from 9.5, so after 6 s both have settled.
        f.Host.TickSeconds(6f);
        var front = f.Current.enemyAliveCurrentLevel[0];
        var back = f.Current.enemyAliveCurrentLevel[1];
        var backMover = back.GetComponent<EnemyMover>()!;

        // The second enemy's probe meets the first one and not the hero, so it stops but starts no
        // attack loop.
        Assert.Same(front, backMover.raycastedObj);
        Assert.False(backMover.moving);
        Assert.False(back.GetComponent<EnemyAttackSystem>()!.attackLoopRunning);
        Assert.True(front.GetComponent<EnemyAttackSystem>()!.attackLoopRunning);
        Assert.InRange(back.Transform.Position.X - front.Transform.Position.X, 1.2f, 1.5f);

        EnemyFixture.Kill(front);
        // A dead enemy's collider is off, so the probe no longer finds it. The gap is under 1.5
        // units and speed 3 covers that within the 1.5 s, leaving the second enemy at the usual
        // stopping distance with its attack loop running.
        f.Host.TickSeconds(1.5f);
        Assert.InRange(back.Transform.Position.X, 1.1f, 1.45f);
        Assert.True(back.GetComponent<EnemyAttackSystem>()!.attackLoopRunning);
    }

    [Fact]
    public void A_lobbed_grenade_hits_the_hero_standing_on_the_mark()
    {
        using var f = new EnemyFixture();
        var enemy = Bring(f, EnemyFixture.Tuning("Grenade", "Grenade", range: 4.5f, stop: 3.2f));
        var bomb = enemy.GetComponentInChildren<ExplosiveThrowable>()!;
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        // waitForExplosion is up from the throw to the blast, so these two waits catch the mark
        // being shown and then the result.
        Assert.True(f.Host.TickUntil(() => attack.waitForExplosion, 60 * 10));
        Assert.True(bomb.redZone!.ActiveSelf);
        // The mark lies at X 0, where the hero stands.
        Assert.Equal(0f, bomb.redZone.Transform.Position.X, 2);

        Assert.True(f.Host.TickUntil(() => !attack.waitForExplosion, 60 * 3));
        Assert.Equal(90f, f.Health!.currentHeath);
        Assert.False(bomb.redZone.ActiveSelf);
        Assert.False(bomb.throwableObj!.ActiveSelf);
    }

    [Theory]
    [InlineData("Grenade")]
    [InlineData("Molotov")]
    public void An_explosive_misses_a_hero_who_stepped_out_and_the_thrower_resumes(string kind)
    {
        using var f = new EnemyFixture();
        var enemy = Bring(f, EnemyFixture.Tuning(kind, kind, range: 4.5f, stop: 3.2f));
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        Assert.True(f.Host.TickUntil(() => attack.waitForExplosion, 60 * 10));
        var stoodAt = enemy.Transform.Position;
        // The mark stays at the origin with an explosion range of 1, so a hero at -2 is clear of
        // it.
        f.Hero!.Transform.Position = new Vector3(-2f, 0f, 0f);

        Assert.True(f.Host.TickUntil(() => !attack.waitForExplosion, 60 * 3));
        Assert.Equal(100f, f.Health!.currentHeath);
        // Exact equality is meant: the thrower must not move at all while its explosive is out.
        Assert.Equal(stoodAt, enemy.Transform.Position);
        f.Host.TickSeconds(1f);
        // The hero is now about 5 units from the thrower, beyond its stop range of 3.2, so it
        // walks left again once the blast is over.
        Assert.True(enemy.Transform.Position.X < stoodAt.X);
    }

    [Fact]
    public void The_mark_is_never_beyond_the_throwers_reach()
    {
        using var f = new EnemyFixture();
        // The reach of 2 is shorter than the stop range of 3.2, so the enemy halts with the hero
        // out of reach and the throw has to be cut to 2. Coming from the right, it puts the mark 2
        // units to its left.
        var enemy = Bring(f, EnemyFixture.Tuning("Grenade", "Grenade", range: 2f, stop: 3.2f));
        var bomb = enemy.GetComponentInChildren<ExplosiveThrowable>()!;
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        Assert.True(f.Host.TickUntil(() => attack.waitForExplosion, 60 * 10));
        Assert.Equal(2f, bomb.throwDis, 3);
        Assert.Equal(enemy.Transform.Position.X - 2f, bomb.redZone!.Transform.Position.X, 2);
    }

    [Fact]
    public void A_killed_thrower_takes_its_explosive_with_it()
    {
        using var f = new EnemyFixture();
        var enemy = Bring(f, EnemyFixture.Tuning("Molotov", "Molotov", range: 4.5f, stop: 3.2f));
        var bomb = enemy.GetComponentInChildren<ExplosiveThrowable>()!;
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        Assert.True(f.Host.TickUntil(() => bomb.thrown, 60 * 10));
        EnemyFixture.Kill(enemy);
        // No tick separates these checks from the kill, so the flight, the mark and the wait must
        // be cleared within the killing blow itself.
        Assert.False(bomb.thrown);
        Assert.False(bomb.redZone!.ActiveSelf);
        Assert.False(attack.waitForExplosion);
        // Longer than the 0.8 s throw lifetime, so an explosive that outlived its thrower would
        // have gone off by now.
        f.Host.TickSeconds(1.5f);
        Assert.Equal(100f, f.Health!.currentHeath);
    }

    [Fact]
    public void A_hit_during_an_attack_takes_health_but_not_the_swing()
    {
        using var f = new EnemyFixture();
        var enemy = Bring(f, EnemyFixture.Tuning("Hammer", "Hammer", range: 2f));
        var attack = enemy.GetComponent<EnemyAttackSystem>()!;
        var animator = enemy.GetComponentInChildren<Animator>()!;
        // Waits for both the flag and the animator state, so that the hit arrives while the hammer
        // clip is really playing.
        Assert.True(f.Host.TickUntil(() => attack.attackAnimPlaying && animator.IsInState(CharAnimParams.HammerHit), 60 * 10));
        var health = enemy.GetComponent<EnemyHealth>()!;
        health.DamageHeathBy(10f);
        // Two ticks give a reaction to the hit time to replace the clip, if there were one.
        f.Host.Tick(2);
        Assert.Equal(20f, health.currentHeath);
        // 20 of 30 health is 66.667 on a bar that runs to 100.
        Assert.Equal(66.667f, health.enemyHelathSlider!.Value, 2);
        Assert.True(animator.IsInState(CharAnimParams.HammerHit));
        Assert.True(f.Host.TickUntil(() => !attack.attackAnimPlaying, 60 * 3));
        Assert.Equal(90f, f.Health!.currentHeath);
    }
}
