/*
 * Checks the spawner's schedule, its win condition, the boss sequence and the super move's sweep.
 * Most tests start a level on an EnemyFixture with parallel arrays of templates, waits and sides,
 * then tick until enemies appear in the shared alive lists. Kills go through EnemyFixture.Kill,
 * which removes the enemy from its list and lets the spawner count it, and that count drives the
 * wave breaks, the boss and the level result.
 */
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Combat.Enemies;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Spawning;

public sealed class SpawnerTests
{
    /// <summary>
    /// Each wait runs from the previous spawn, so these give arrivals at 1, 1 + 2 = 3 and 3 + 0.5 =
    /// 3.5 seconds. Entry i of Waits, Sides and Three() describes the same enemy.
    /// </summary>
    private static readonly float[] Waits = [1f, 2f, 0.5f];
    private static readonly FacingMode[] Sides = [FacingMode.Right, FacingMode.Left, FacingMode.Right];

    private sealed record Spawned(float Time, float X);

    /// <summary>
    /// Must be called before StartLevel, or early spawns go unrecorded.
    /// </summary>
    private static List<Spawned> Record(EnemyFixture f)
    {
        var seen = new List<Spawned>();
        f.Spawner.actionEnemySpawn += () =>
        {
            // The spawner adds the enemy to the list before it raises the event, so the last entry
            // is the one that has just arrived.
            var alive = f.Current.enemyAliveCurrentLevel;
            seen.Add(new Spawned(f.Now, alive[^1].Transform.Position.X));
        };
        return seen;
    }

    private static Template[] Three() => [EnemyFixture.Dummy("A"), EnemyFixture.Dummy("B"), EnemyFixture.Dummy("C")];

    [Fact]
    public void Spawns_by_the_waits_and_sides_whatever_the_kills()
    {
        using var f = new EnemyFixture(hero: false);
        var seen = Record(f);
        float start = f.Now;
        f.StartLevel(Three(), Waits, Sides);
        f.Host.TickUntil(() => seen.Count == 1);
        // The first enemy dies as soon as it arrives, and the later times below must not shift
        // because of it.
        EnemyFixture.Kill(f.Current.enemyAliveCurrentLevel[0]);
        f.Host.TickUntil(() => seen.Count == 3, 600);

        float[] expectedAt = [1f, 3f, 3.5f];
        float[] expectedX = [EnemyFixture.SpawnX, -EnemyFixture.SpawnX, EnemyFixture.SpawnX];
        Assert.Equal(3, seen.Count);
        for (int i = 0; i < 3; i++)
        {
            // Compared to one decimal place, as a spawn can only happen on a tick.
            Assert.Equal(expectedAt[i], seen[i].Time - start, 1);
            Assert.Equal(expectedX[i], seen[i].X, 3);
        }
        // After three spawns this reads 2: it is the zero-based index of the last enemy, not a
        // total.
        Assert.Equal(2, f.Spawner.GetEnemySpawnCount());
    }

    [Fact]
    public void A_wave_break_holds_the_next_enemy_until_the_stage_is_clear()
    {
        using var f = new EnemyFixture(hero: false);
        var seen = Record(f);
        // The flag at index 1 puts the break after the second enemy. The third would be due 0.5
        // seconds later, so three seconds without it show that the break holds.
        f.StartLevel(Three(), Waits, Sides, [false, true, false]);
        f.Host.TickUntil(() => seen.Count == 2, 600);
        f.Host.TickSeconds(3f);
        Assert.Equal(2, seen.Count);
        Assert.True(f.Spawner.EnemySpawnPausedOrNot());

        // One enemy is still standing after this kill, so the break goes on. Killing shortens the
        // list, which is why index 0 is used again for the second.
        EnemyFixture.Kill(f.Current.enemyAliveCurrentLevel[0]);
        f.Host.TickSeconds(1f);
        Assert.Equal(2, seen.Count);
        EnemyFixture.Kill(f.Current.enemyAliveCurrentLevel[0]);
        float cleared = f.Now;
        f.Host.TickUntil(() => seen.Count == 3, 600);
        // The third enemy's own wait of 0.5 seconds starts when the stage is cleared, not when the
        // second enemy came.
        Assert.Equal(0.5f, seen[2].Time - cleared, 1);
        Assert.False(f.Spawner.EnemySpawnPausedOrNot());
    }

    [Fact]
    public void The_last_kill_wins_the_level_a_second_later()
    {
        using var f = new EnemyFixture(hero: false);
        f.StartLevel([EnemyFixture.Dummy()], [0f], [FacingMode.Left]);
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 1);
        Assert.Equal(1, f.Spawner.enemyCountThisLevel);
        // Set to Fail beforehand so that the Success below can only come from the kill.
        f.Levels.levelResultType = LevelResultType.Fail;
        EnemyFixture.Kill(f.Current.enemyAliveCurrentLevel[0]);

        Assert.Equal(LevelResultType.Success, f.Levels.levelResultType);
        // The result type changes with the kill, but the state follows between 0.9 and 1.1 seconds
        // later.
        f.Host.TickSeconds(0.9f);
        Assert.NotEqual(GameStates.LevelResult, f.States.gameStateCurrent);
        f.Host.TickSeconds(0.2f);
        Assert.Equal(GameStates.LevelResult, f.States.gameStateCurrent);
    }

    [Fact]
    public void The_boss_follows_the_last_kill_with_its_banner_and_the_camera_visits_it()
    {
        using var f = new EnemyFixture();
        f.Spawner.bossSpawnInterval = 2.5f;
        f.StartLevel([EnemyFixture.Dummy()], [0f], [FacingMode.Right], boss: EnemyFixture.Dummy("Boss", 100f, boss: true));
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 1);
        Assert.Equal(1, f.Spawner.bossCountThisLevel);
        EnemyFixture.Kill(f.Current.enemyAliveCurrentLevel[0]);

        // Counted from the kill, the banner is still off at 0.9 seconds and on at 1.1. The boss
        // stands there at 2.55, just after the 2.5 set in bossSpawnInterval, and its arrival takes
        // the banner down.
        f.Host.TickSeconds(0.9f);
        Assert.False(f.Ui.panelBossFight!.ActiveSelf);
        f.Host.TickSeconds(0.2f);
        Assert.True(f.Ui.panelBossFight.ActiveSelf);
        Assert.Empty(f.Current.bossAliveCurrentLevel);

        f.Host.TickSeconds(1.45f);
        Assert.Single(f.Current.bossAliveCurrentLevel);
        Assert.False(f.Ui.panelBossFight.ActiveSelf);
        var boss = f.Current.bossAliveCurrentLevel[0];
        // The boss enters on the left here and faces along +X, toward the hero.
        Assert.Equal(-EnemyFixture.SpawnX, boss.Transform.Position.X, 3);
        Assert.Equal(1f, boss.Transform.Forward.X, 3);
        Assert.Same(boss, f.Camera.target);
        // The camera is back on the hero within 2.05 seconds, and the level is not won while the
        // boss lives.
        f.Host.TickSeconds(2.05f);
        Assert.Same(f.Hero!.SceneObject, f.Camera.target);
        Assert.NotEqual(GameStates.LevelResult, f.States.gameStateCurrent);

        EnemyFixture.Kill(boss);
        Assert.Empty(f.Current.bossAliveCurrentLevel);
        f.Host.TickSeconds(1.05f);
        Assert.Equal(GameStates.LevelResult, f.States.gameStateCurrent);
        Assert.Equal(LevelResultType.Success, f.Levels.levelResultType);
    }

    [Fact]
    public void A_death_counted_past_zero_wins_again()
    {
        using var f = new EnemyFixture(hero: false);
        f.StartLevel([EnemyFixture.Dummy()], [0f], [FacingMode.Right]);
        f.Host.TickUntil(() => f.Current.enemyAliveCurrentLevel.Count == 1);
        // With the count already at 0, one more death takes it below zero. The win must still be
        // given, so the spawner cannot be testing for exactly zero.
        f.Spawner.enemyCountThisLevel = 0;
        f.Levels.levelResultType = LevelResultType.Fail;
        f.Spawner.CountAnEnemyKilled(new SceneObject("Stray"));
        Assert.Equal(LevelResultType.Success, f.Levels.levelResultType);
    }

    [Fact]
    public void The_super_move_sweeps_outward_killing_enemies_and_halving_bosses()
    {
        using var f = new EnemyFixture();
        var near = EnemyFixture.Dummy("Near").Instantiate(new System.Numerics.Vector3(2f, 0f, 0f), System.Numerics.Quaternion.Identity);
        var far = EnemyFixture.Dummy("Far").Instantiate(new System.Numerics.Vector3(-8f, 0f, 0f), System.Numerics.Quaternion.Identity);
        var boss = EnemyFixture.Dummy("Boss", 100f, boss: true).Instantiate(new System.Numerics.Vector3(5f, 0f, 0f), System.Numerics.Quaternion.Identity);
        // These objects are placed by hand, so the lists and counts the spawner works from must be
        // filled by hand too. A count of 5 for two enemies keeps their deaths from finishing the
        // level's common enemies.
        f.Current.enemyAliveCurrentLevel.AddRange([near, far]);
        f.Current.bossAliveCurrentLevel.Add(boss);
        f.Spawner.enemyCountThisLevel = 5;
        f.Spawner.bossCountThisLevel = 1;
        f.Host.Tick();

        // Damage reaches each target later the farther it stands from the hero. The checks fit
        // about a tenth of a second per unit: the enemy at 2 dies between 0.15 and 0.25 seconds,
        // the boss at 5 is hit by 0.55 and the enemy at -8 is dead by 0.85.
        f.Spawner.SuperMoveDamage();
        f.Host.TickSeconds(0.15f);
        Assert.False(near.GetComponent<EnemyHealth>()!.isDead);
        f.Host.TickSeconds(0.1f);
        Assert.True(near.GetComponent<EnemyHealth>()!.isDead);
        Assert.False(far.GetComponent<EnemyHealth>()!.isDead);
        f.Host.TickSeconds(0.3f);
        // The boss loses half of its 100 health and survives the whole sweep.
        Assert.Equal(50f, boss.GetComponent<EnemyHealth>()!.currentHeath, 3);
        f.Host.TickSeconds(0.3f);
        Assert.True(far.GetComponent<EnemyHealth>()!.isDead);
        Assert.False(boss.GetComponent<EnemyHealth>()!.isDead);
    }
}
