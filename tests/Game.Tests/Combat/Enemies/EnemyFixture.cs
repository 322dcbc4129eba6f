using System;
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Combat.Enemies;

/// <summary>
/// A small fight scene: the flow managers, the level lists, the spawner with its points at ±9.5, the shell's
/// boss banner and completion bar, the camera follower, money objects, and (unless left out) the hero at the origin.
/// </summary>
public sealed class EnemyFixture : IDisposable
{
    public const float SpawnX = 9.5f;

    /// <summary>
    /// Without a hero, Hero and Health stay null and the camera is given nobody to follow. The
    /// build action runs last in the scene's construction but before the first tick, so a test can
    /// add components that have to exist from the start.
    /// </summary>
    public EnemyFixture(bool hero = true, Action? build = null)
    {
        Host = HeadlessHost.Create();
        // The properties are assigned inside this callback, which is why they are declared with
        // null! and cannot be used until the scene has been built.
        Host.Runtime.Scenes.Register(1, "Game", () =>
        {
            var parts = new GameSceneParts();
            GameScene.BuildFlow(parts);
            States = parts.States;
            parts.Management.useSavedLevel = false;
            Levels = parts.Levels;
            Difficulty = parts.Flow.GetComponent<LevelDifficultyTweaking>()!;
            Current = parts.LevelValues.GetComponent<LevelValuesCurrent>()!;
            Spawner = GameScene.Spawner(SpawnX, new EnemyStageTuning().bossSpawnInterval);

            var ui = new SceneObject("Ui");
            Ui = ui.AddComponent<UiManage>();
            Ui.panelBossFight = new SceneObject("Boss banner", ui.Transform);
            Ui.panelBossFight.SetActive(false);
            var bar = new SceneObject("Completion", ui.Transform);
            Ui.sliderLevelCompletion = bar.AddComponent<Slider>();
            GameScene.WireCompletionBar(Spawner, Ui);

            Camera = new SceneObject("Camera").AddComponent<CamFollow>();
            Money = MoneyBuilder.Build(new MoneyTuning());

            if (hero)
            {
                var h = HeroBuilder.Build(new HeroTuning());
                Hero = h.GetComponent<HeroMover>();
                Health = HeroHealthBuilder.Attach(h, new HealthTuning());
                Camera.Hero = h;
            }
            new SceneObject("References").AddComponent<ReferenceMaster>();
            build?.Invoke();
        });
        Host.Boot(1);
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    public GameStatesControl States { get; private set; } = null!;
    public LevelManager Levels { get; private set; } = null!;
    public LevelDifficultyTweaking Difficulty { get; private set; } = null!;
    public LevelValuesCurrent Current { get; private set; } = null!;
    public EnemySpawner Spawner { get; private set; } = null!;
    public UiManage Ui { get; private set; } = null!;
    public CamFollow Camera { get; private set; } = null!;
    public DollarsObjmanager Money { get; private set; } = null!;
    public HeroMover? Hero { get; private set; }
    public HeroHealth? Health { get; private set; }

    /// <summary>
    /// Seconds on the platform's static clock; tests subtract two readings to time something.
    /// </summary>
    public float Now => Time.TotalTime;

    /// <summary>Starts a level of <paramref name="enemies"/> with the given waits, sides and breaks.</summary>
    public void StartLevel(IReadOnlyList<Template> enemies, float[] waits, FacingMode[] sides, bool[]? breaks = null, Template? boss = null)
    {
        var set = new LevelVauesAssignManager.LevelValues { title = "test", hasBossFight = boss != null };
        // The four lists are parallel: index i in each describes the same enemy. Waits, sides and
        // any breaks must therefore be at least as long as enemies, or the indexing throws. Null
        // breaks means no pause anywhere.
        for (int i = 0; i < enemies.Count; i++)
        {
            set.enemyListInLevel.Add(enemies[i]);
            set.enemyAppearIntervals.Add(waits[i]);
            set.enemySpawnDirection.Add(sides[i]);
            set.pauseSpawn.Add(breaks != null && breaks[i]);
        }
        // The boss goes in a list of its own and takes no wait or side; hasBossFight above is set
        // from the same argument, so the two agree.
        if (boss != null) set.bossListInLevel.Add(boss);
        Current.InitialTasksWithLevelValues(set);
    }

    /// <summary>Starts a level of one enemy of <paramref name="t"/> from <paramref name="side"/> and returns it once spawned.</summary>
    public SceneObject Bring(EnemyTuning t, FacingMode side = FacingMode.Right)
    {
        StartLevel([Enemy(t)], [0f], [side]);
        Host.TickUntil(() => Current.enemyAliveCurrentLevel.Count == 1);
        return Current.enemyAliveCurrentLevel[0];
    }

    /// <summary>A full enemy of one kind, built as the game builds it.</summary>
    public static Template Enemy(EnemyTuning t, bool boss = false) => EnemyBuilder.Template(t, new EnemyKit(), boss);

    /// <summary>
    /// The look doubles as the name, so two tunings with the same look share a name. Many tests
    /// rely on these numbers: 30 health, 10 damage per blow, and by default a stop range inside the
    /// attack range, so that the enemy halts where it can strike.
    /// </summary>
    public static EnemyTuning Tuning(string type, string look, float range = 1.7f, float stop = 1.05f) => new()
    {
        name = look, type = type, look = look, maxHealth = 30f, enemyDamage = 10f, attackInterval = 2f, initialDelay = 0.5f,
        enemyAttackRange = range, moveSpeed = 3f, enemyMoveStopRange = stop,
        throwLifetime = 0.8f, addedMaxHeight = 2f, explosionRange = 1f, runSpeed = 8f,
    };

    /// <summary>A bare enemy for spawn tests: health only, no walking or attacking.</summary>
    public static Template Dummy(string name = "Dummy", float health = 10f, bool boss = false) =>
        new(name, root => root.AddComponent(new EnemyHealth { maxHealth = health, IsBoss = boss }));

    /// <summary>
    /// maxHealthApp is the maximum after the difficulty factor, for example 60 for a base of 40 at
    /// 1.5, so one blow of that size empties whatever is left. It goes through the ordinary damage
    /// path, so drops, fading and level progress follow as in play.
    /// </summary>
    public static void Kill(SceneObject enemy)
    {
        var h = enemy.GetComponent<EnemyHealth>()!;
        h.DamageHeathBy(h.maxHealthApp);
    }

    public void Dispose() => Host.Dispose();
}
