/*
 * Holds the lists and counts of the level being fought, copied from a level value set so that
 * changes here leave the set as loaded. InitialTasks picks the set by index, and
 * InitialTasksWithLevelValues fills the lists, hands the counts to the EnemySpawner and starts it.
 * ResetIt stops the spawner and destroys what is still alive. The two lists of live objects are
 * only emptied here, in ResetIt, not when a level is set up.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The current level's working lists: the shared state of the fight.</summary>
public sealed class LevelValuesCurrent : Component
{
    private static readonly RuntimeSlot<LevelValuesCurrent> Slot = new();

    public static LevelValuesCurrent? instance => Slot.Value;

    public List<Template> enemyListCurrentLevel = new();
    public List<SceneObject> enemyAliveCurrentLevel = new();
    public List<float> enemyAppearIntervals = new();
    public List<FacingMode> enemySpawnDirection = new();
    public List<bool> pauseSpawn = new();
    public bool hasBossFight;
    public List<Template> bossListCurrentLevel = new();
    public List<SceneObject> bossAliveCurrentLevel = new();
    public int totalEnemiesCountInCurrentLevel;

    protected override void Awake() => Slot.Value = this;

    /// <summary>
    /// An index outside the sets, or no LevelVauesAssignManager on this object, logs an error and
    /// returns before anything changes: the earlier lists stay and no spawning starts.
    /// </summary>
    public void InitialTasks(int levelIndex)
    {
        var assign = GetComponent<LevelVauesAssignManager>();
        if (assign == null || levelIndex < 0 || levelIndex >= assign.levelValues.Count)
        {
            Log.Error("No level value set " + levelIndex + " on " + SceneObject.Name + ".");
            return;
        }
        InitialTasksWithLevelValues(assign.levelValues[levelIndex]);
    }

    public void InitialTasksWithLevelValues(LevelVauesAssignManager.LevelValues l)
    {
        enemyListCurrentLevel.Clear();
        bossListCurrentLevel.Clear();
        // Bosses count only with the flag on: 12 enemies and 1 listed boss give 13 with it, 12
        // without.
        totalEnemiesCountInCurrentLevel = l.enemyListInLevel.Count + (l.hasBossFight ? l.bossListInLevel.Count : 0);
        if (LevelDifficultyTweaking.instance is { } tweaking) tweaking.difficultyTweakMulEnemyDamage = l.damageFactor;

        var spawner = EnemySpawner.instance;
        enemyListCurrentLevel.AddRange(l.enemyListInLevel);
        if (spawner != null) spawner.enemyCountThisLevel = enemyListCurrentLevel.Count;
        hasBossFight = l.hasBossFight;
        if (hasBossFight)
        {
            bossListCurrentLevel.AddRange(l.bossListInLevel);
            if (spawner != null) spawner.bossCountThisLevel = bossListCurrentLevel.Count;
        }

        MakeListOfEnemyAppearIntervals(new List<float>(l.enemyAppearIntervals));
        enemySpawnDirection.Clear();
        enemySpawnDirection = new List<FacingMode>(l.enemySpawnDirection);
        pauseSpawn.Clear();
        pauseSpawn = new List<bool>(l.pauseSpawn);
        // Comes last, so that the lists and counts above are filled when spawning starts.
        spawner?.StartEnemySpawning();
    }

    /// <summary>Copies the waits with the difficulty factor; a positive wait is at least 0.15 s, a zero wait stays immediate.</summary>
    public void MakeListOfEnemyAppearIntervals(List<float> intervalss)
    {
        // The field's own list is cleared before the argument is copied, so passing that same list
        // in would leave no waits.
        enemyAppearIntervals.Clear();
        enemyAppearIntervals = new List<float>(intervalss);
        float m = LevelDifficultyTweaking.instance?.difficultyTweakMulEnemyAppearInterval ?? 1f;
        for (int i = 0; i < enemyAppearIntervals.Count; i++)
        {
            // With a factor of 0.5, a wait of 1 becomes 0.5, 0.2 becomes 0.1 and is raised to
            // 0.15, and 0 stays 0.
            float v = m * enemyAppearIntervals[i];
            if (v > 0f) v = MathF.Max(v, 0.15f);
            enemyAppearIntervals[i] = v;
        }
    }

    /// <summary>Destroys the live enemies and bosses, empties the lists of those still to come and ends the spawning.</summary>
    public void ResetIt()
    {
        EnemySpawner.instance?.StopEnemySpawning();
        while (enemyAliveCurrentLevel.Count > 0)
        {
            var e = enemyAliveCurrentLevel[0];
            // The entry leaves the list before its object is destroyed, and each pass shortens the
            // list by one, which ends the loop.
            enemyAliveCurrentLevel.RemoveAt(0);
            SceneObject.Destroy(e);
        }
        while (bossAliveCurrentLevel.Count > 0)
        {
            var b = bossAliveCurrentLevel[0];
            bossAliveCurrentLevel.RemoveAt(0);
            SceneObject.Destroy(b);
        }
        // Waits, directions, pause flags and the total are left as they are until the next level
        // is set up.
        enemyListCurrentLevel.Clear();
        bossListCurrentLevel.Clear();
    }
}
