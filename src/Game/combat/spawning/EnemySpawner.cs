using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Brings the level's enemies on one at a time from either end, holds the next one back at wave breaks, brings
/// the boss after the last ordinary kill, counts kills and declares the level won. Also carries the operations
/// that act on every living enemy at once.
/// </summary>
public sealed class EnemySpawner : Component
{
    private static readonly RuntimeSlot<EnemySpawner> Slot = new();

    public static EnemySpawner? instance => Slot.Value;

    /// <summary>Seconds between the last kill and the result screen, and between the last ordinary kill and the boss banner.</summary>
    public const float ResultDelay = 1f;

    /// <summary>Seconds per world unit of the super move's sweep outward from the hero.</summary>
    private const float SuperSweepPerUnit = 0.1f;

    private const float BossSuperShare = 0.5f;

    public Transform? leftSpawnerPoint;
    public Transform? rightSpawnerPoint;

    /// <summary>
    /// What the screen shows of the stage (the camera rig), handed in by the scene: the points stand at their offsets
    /// from it, so an enemy always comes in from just off screen on its side, wherever the hero has walked.
    /// </summary>
    public Transform? stageCentre;
    public int enemyCountThisLevel;
    public int bossCountThisLevel;
    public float bossSpawnInterval = 2f;
    public int leftRightFac = 1;
    public int enemySpawnCount;
    public bool pausedEnemySpawn;
    public event Action? actionEnemySpawn;
    public event Action? actionEnemyDeath;
    public bool pausedAllEnemyAttack;

    private readonly List<SceneObject> bossesSwept = new();
    private Action? bossBanner;

    protected override void Awake() => Slot.Value = this;

    public void InitialTasks() { }

    /// <summary>A level start owns its spawn chain: whatever the last level left running or paused ends here.</summary>
    public void StartEnemySpawning()
    {
        StopEnemySpawning();
        enemySpawnCount = 0;
        StartRoutine(SpawnRoutine(0));
    }

    /// <summary>Ends the spawn chain, the boss's wait and the super move's sweep, and lifts a wave break.</summary>
    public void StopEnemySpawning()
    {
        StopAllRoutines();
        pausedEnemySpawn = false;
    }

    public void SpawnEnemyRight() => SpawnEnemy(rightSpawnerPoint, false);
    public void SpawnEnemyLeft() => SpawnEnemy(leftSpawnerPoint, true);

    public void SpawnEnemy(Transform? point, bool flip)
    {
        var current = LevelValuesCurrent.instance;
        if (current == null || current.enemyListCurrentLevel.Count == 0)
        {
            StopAllRoutines();
            return;
        }
        var template = current.enemyListCurrentLevel[0];
        var enemy = Place(template, point);
        current.enemyListCurrentLevel.RemoveAt(0);
        current.enemyAliveCurrentLevel.Add(enemy);

        var health = enemy.GetComponent<EnemyHealth>();
        if (health != null) health.spawnIndex = enemySpawnCount;
        actionEnemySpawn?.Invoke();
        Orient(enemy, flip);
        AttentionIndicatorControl.instance?.CheckIndicator();

        if (enemySpawnCount < current.pauseSpawn.Count && current.pauseSpawn[enemySpawnCount]) pausedEnemySpawn = true;
        if (current.enemyListCurrentLevel.Count == 0) return;
        enemySpawnCount++;
        if (!pausedEnemySpawn) StartRoutine(SpawnRoutine(enemySpawnCount));
    }

    public void SpawnBoss(Transform? point, bool flip)
    {
        var current = LevelValuesCurrent.instance;
        if (current == null || current.bossListCurrentLevel.Count == 0)
        {
            StopAllRoutines();
            return;
        }
        var boss = Place(current.bossListCurrentLevel[0], point);
        current.bossListCurrentLevel.RemoveAt(0);
        current.bossAliveCurrentLevel.Add(boss);
        Orient(boss, flip);
        CamFollow.instance?.TargetChangeTo(boss);
    }

    /// <summary>Counts an ordinary enemy's death, then raises <see cref="actionEnemyDeath"/>.</summary>
    public void CountAnEnemyKilled(SceneObject enemy)
    {
        TallyEnemyKilled(enemy);
        actionEnemyDeath?.Invoke();
    }

    /// <summary>Counts a boss's death, then raises <see cref="actionEnemyDeath"/>.</summary>
    public void CountABossKilled(SceneObject boss)
    {
        LevelValuesCurrent.instance?.bossAliveCurrentLevel.Remove(boss);
        bossCountThisLevel--;
        if (bossCountThisLevel <= 0) LevelWon();
        actionEnemyDeath?.Invoke();
    }

    private void TallyEnemyKilled(SceneObject enemy)
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) return;
        current.enemyAliveCurrentLevel.Remove(enemy);
        enemyCountThisLevel--;
        if (enemyCountThisLevel <= 0)
        {
            if (current.hasBossFight)
            {
                var ui = UiManage.instance;
                if (ui != null)
                {
                    bossBanner ??= ui.BossFightPanelAppear;
                    ui.actionUiDelayed += bossBanner;
                    ui.DelayedUiAppear(ResultDelay);
                }
                StartRoutine(BossRoutine());
            }
            else if (BonusLevelManager.instance is { bonusLevelRunning: true } bonus)
            {
                bonus.BonusLevelResultCall(1);
            }
            else
            {
                LevelWon();
            }
            return;
        }
        if (current.enemyAliveCurrentLevel.Count == 0 && pausedEnemySpawn)
        {
            pausedEnemySpawn = false;
            StartRoutine(SpawnRoutine(enemySpawnCount));
        }
    }

    public void PauseEnemySpawning() => pausedEnemySpawn = true;
    public void ResumeEnemySpawning() => pausedEnemySpawn = false;
    public bool EnemySpawnPausedOrNot() => pausedEnemySpawn;
    public int GetEnemySpawnCount() => enemySpawnCount;

    public void StopAllEnemiesAttack()
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) return;
        StopAttacks(current.enemyAliveCurrentLevel);
        StopAttacks(current.bossAliveCurrentLevel);
    }

    public void ReviveAllEnemiesAttack()
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) return;
        Revive(current.enemyAliveCurrentLevel);
        Revive(current.bossAliveCurrentLevel);
    }

    public void PauseAllEnemyAttack() => pausedAllEnemyAttack = true;
    public void ResumeAllEnemyAttack() => pausedAllEnemyAttack = false;

    /// <summary>The super move's blow: it sweeps outward from the hero, killing ordinary enemies and halving bosses.</summary>
    public void SuperMoveDamage()
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) return;
        var hero = HeroPosition();
        var alive = current.enemyAliveCurrentLevel;
        for (int i = 0; i < alive.Count; i++)
        {
            var e = alive[i];
            var health = e.GetComponent<EnemyHealth>();
            var mover = e.GetComponent<EnemyMover>();
            if (mover != null) mover.Enabled = false;
            if (health != null)
                StartRoutine(DamageDelayed(health, Vector3.Distance(hero, e.Transform.Position) * SuperSweepPerUnit, health.maxHealthApp));
        }
        // Bosses may die during the sweep and leave their list; iterate over a copy.
        bossesSwept.Clear();
        bossesSwept.AddRange(current.bossAliveCurrentLevel);
        for (int i = 0; i < bossesSwept.Count; i++)
        {
            var b = bossesSwept[i];
            var health = b.GetComponent<EnemyHealth>();
            if (health != null)
                StartRoutine(DamageDelayed(health, Vector3.Distance(hero, b.Transform.Position) * SuperSweepPerUnit, health.maxHealthApp * BossSuperShare));
        }
        bossesSwept.Clear();
    }

    private static Vector3 HeroPosition()
    {
        var anim = ReferenceMaster.instance?.heroAnimControl;
        return anim != null && anim.SceneObject.IsAlive() ? anim.Transform.Position : Vector3.Zero;
    }

    private void LevelWon()
    {
        LevelManager.instance?.ChangeLevelResultTypeTo(LevelResultType.Success);
        GameStatesControl.instance?.ChangeGameStateTo(GameStates.LevelResult, ResultDelay);
    }

    private SceneObject Place(Template template, Transform? point)
    {
        if (point == null) return template.Instantiate(Vector3.Zero, Quaternion.Identity);
        var at = point.Position;
        if (stageCentre != null) at.X += stageCentre.Position.X - Transform.Position.X;
        return template.Instantiate(at, point.Rotation);
    }

    /// <summary>Left-side enemies turn their model round and face right (+1); right-side ones face left (−1).</summary>
    public static void Orient(SceneObject enemy, bool flip)
    {
        if (flip) enemy.GetComponent<EnemyHealth>()?.FlipEnemyInside();
        enemy.GetComponent<EnemyAnimControl>()?.SetFacinfModeMulTo(flip ? 1f : -1f);
    }

    private static void StopAttacks(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var attack = list[i].GetComponent<EnemyAttackSystem>();
            if (attack != null) attack.attackLoopRunning = false;
        }
    }

    private static void Revive(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var mover = list[i].GetComponent<EnemyMover>();
            if (mover != null) mover.gameReviving = true;
        }
    }

    private IEnumerator SpawnRoutine(int i)
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) yield break;
        float delay = current.enemyAppearIntervals[i];
        leftRightFac = current.enemySpawnDirection[i] == FacingMode.Left ? -1 : 1;
        yield return new WaitForSeconds(delay);
        if (leftRightFac == 1) SpawnEnemy(rightSpawnerPoint, false);
        else SpawnEnemy(leftSpawnerPoint, true);
    }

    private IEnumerator BossRoutine()
    {
        yield return new WaitForSeconds(bossSpawnInterval);
        UiManage.instance?.BossFightPanelDisAppear();
        SpawnBoss(leftSpawnerPoint, true);
    }

    private static IEnumerator DamageDelayed(EnemyHealth health, float delay, float damage)
    {
        yield return new WaitForSeconds(delay);
        if (health.IsAlive()) health.DamageHeathBy(damage);
    }
}
