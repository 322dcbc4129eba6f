using System.Linq;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>Starts a level of a booted game scene and brings a chosen number of enemies into it, walked in and fighting.</summary>
internal static class LiveFight
{
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// Presses start, spawns <paramref name="enemies"/> enemies left and right (the late levels' types first, round
    /// again when they are fewer) and plays <paramref name="seconds"/> for them to walk in, queue and attack.
    /// </summary>
    public static void Start(Runtime runtime, int enemies, bool meleeOnly, float seconds)
    {
        UiManage.instance!.StartButtonFun();
        Tick(runtime, 0.6f);
        Spawn(enemies, meleeOnly);
        Tick(runtime, seconds);
    }

    /// <summary>Spawns <paramref name="enemies"/> more enemies, alternating sides.</summary>
    public static void Spawn(int enemies, bool meleeOnly)
    {
        var current = LevelValuesCurrent.instance!;
        var spawner = EnemySpawner.instance!;
        var sets = current.GetComponent<LevelVauesAssignManager>()!.levelValues;
        var cast = sets.AsEnumerable().Reverse().SelectMany(s => s.enemyListInLevel)
            .Where(t => !meleeOnly || IsMelee(t.Name)).ToList();
        current.enemyListCurrentLevel.Clear();
        for (int i = 0; i < enemies; i++) current.enemyListCurrentLevel.Add(cast[i % cast.Count]);
        while (current.enemyListCurrentLevel.Count > 0)
        {
            if (current.enemyListCurrentLevel.Count % 2 == 0) spawner.SpawnEnemyRight();
            else spawner.SpawnEnemyLeft();
        }
    }

    public static int Alive => LevelValuesCurrent.instance!.enemyAliveCurrentLevel.Count;

    private static void Tick(Runtime runtime, float seconds)
    {
        for (float t = 0f; t < seconds; t += FrameTime) runtime.Tick(FrameTime);
    }

    private static bool IsMelee(string template) =>
        template is not ("Grenade" or "Molotov" or "Shuriken" or "Knife");
}
