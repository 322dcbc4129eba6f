using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Content;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>
    /// The enemy kinds and bosses from content/enemies.json as templates, the level value sets from
    /// content/levels.json that name them, and the spawner with its two points at the ends of the stage.
    /// </summary>
    static partial void BuildEnemies(GameSceneParts scene)
    {
        var resources = Runtime.Current.Resources;
        var file = EnemiesLoader.Load(resources);
        var kit = new EnemyKit();
        var templates = new Dictionary<string, Template>();
        var bosses = new HashSet<string>();
        foreach (var t in file.types) templates[t.name] = EnemyBuilder.Template(t, kit, boss: false);
        foreach (var t in file.bosses)
        {
            templates[t.name] = EnemyBuilder.Template(t, kit, boss: true);
            bosses.Add(t.name);
        }

        scene.EnemyTemplates = templates;
        scene.BossKinds = bosses;
        var sets = LevelSetsLoader.Load(resources, name => templates.GetValueOrDefault(name));
        CheckRoles(sets, bosses);
        scene.LevelValues.GetComponent<LevelVauesAssignManager>()!.levelValues = sets;
        var management = scene.Flow.GetComponent<GameManagementMain>();
        if (management != null) management.maxLevelIndex = sets.Count - 1;

        scene.Spawner = Spawner(file.stage.spawnDistance, file.stage.bossSpawnInterval);
    }

    /// <summary>The spawner with its two points <paramref name="distance"/> out at either end of the stage.</summary>
    internal static EnemySpawner Spawner(float distance, float bossSpawnInterval)
    {
        var spawnerObj = new SceneObject("EnemySpawner");
        var spawner = spawnerObj.AddComponent<EnemySpawner>();
        spawner.bossSpawnInterval = bossSpawnInterval;
        // Each point faces the stage centre: enemies walk along their own forward axis.
        var right = new SceneObject("Right Spawner Point", spawnerObj.Transform);
        right.Transform.SetPositionAndRotation(new System.Numerics.Vector3(distance, 0f, 0f), Rotations.Euler(0f, -90f, 0f));
        var left = new SceneObject("Left Spawner Point", spawnerObj.Transform);
        left.Transform.SetPositionAndRotation(new System.Numerics.Vector3(-distance, 0f, 0f), Rotations.Euler(0f, 90f, 0f));
        spawner.rightSpawnerPoint = right.Transform;
        spawner.leftSpawnerPoint = left.Transform;
        return spawner;
    }

    /// <summary>
    /// A boss counts through the boss counter and an ordinary enemy through the enemy counter, so a boss in a
    /// level's enemy list (or an ordinary kind as its boss) would leave the level unwinnable or won too early.
    /// </summary>
    private static void CheckRoles(List<LevelVauesAssignManager.LevelValues> sets, HashSet<string> bosses)
    {
        for (int i = 0; i < sets.Count; i++)
        {
            string at = "sets[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            var set = sets[i];
            for (int k = 0; k < set.enemyListInLevel.Count; k++)
                if (bosses.Contains(set.enemyListInLevel[k].Name))
                    throw new ContentError("levels.json", at + ".enemies[" + k.ToString(CultureInfo.InvariantCulture) + "]",
                        "an ordinary enemy kind", "the boss \"" + set.enemyListInLevel[k].Name + "\"");
            for (int k = 0; k < set.bossListInLevel.Count; k++)
                if (!bosses.Contains(set.bossListInLevel[k].Name))
                    throw new ContentError("levels.json", at + ".bosses[" + k.ToString(CultureInfo.InvariantCulture) + "]",
                        "a boss kind", "the ordinary kind \"" + set.bossListInLevel[k].Name + "\"");
        }
    }
}
