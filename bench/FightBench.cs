using System;
using System.Diagnostics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>The real game scene headless with 30 live enemies around an unhurt hero: frames per second and bytes per frame.</summary>
internal static class FightBench
{
    private const int Enemies = 30;

    public static void Run()
    {
        Measure("every enemy type", meleeOnly: false);
        Measure("melee types only", meleeOnly: true);
    }

    private static void Measure(string cast, bool meleeOnly)
    {
        using var host = HeadlessHost.Create(seed: 1, rethrow: false);
        GameScene.Register(host.Runtime);
        // An unhurt hero keeps the fight going for as long as we measure.
        Prefs.SetInt(DebugParametersManage.InvulnerableKey, 1);
        host.Boot(GameScene.BuildIndex);
        host.Tick();
        UiManage.instance!.StartButtonFun();
        host.TickSeconds(0.6f);

        var current = LevelValuesCurrent.instance!;
        var spawner = EnemySpawner.instance!;
        var sets = current.GetComponent<LevelVauesAssignManager>()!.levelValues;
        current.enemyListCurrentLevel.Clear();
        for (int s = sets.Count - 1; s >= 0 && current.enemyListCurrentLevel.Count < Enemies; s--)
            foreach (var t in sets[s].enemyListInLevel)
            {
                if (current.enemyListCurrentLevel.Count == Enemies) break;
                if (!meleeOnly || IsMelee(t.Name)) current.enemyListCurrentLevel.Add(t);
            }
        while (current.enemyListCurrentLevel.Count > 0)
        {
            if (current.enemyListCurrentLevel.Count % 2 == 0) spawner.SpawnEnemyRight();
            else spawner.SpawnEnemyLeft();
        }
        host.TickSeconds(10f); // walk in, queue, start attacking; JIT warm
        int alive = current.enemyAliveCurrentLevel.Count;

        const int frames = 3000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Tick(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"fight ({cast}, {alive} live enemies, headless): {frames / sw.Elapsed.TotalSeconds:N0} frames/s (goal ≥ 5,000), " +
                          $"{bytes / (double)frames:0.#} managed bytes per frame (goal 0)");
    }

    private static bool IsMelee(string template) =>
        template is not ("Grenade" or "Molotov" or "Shuriken" or "Knife");
}
