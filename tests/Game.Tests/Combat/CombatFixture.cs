using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Combat;

/// <summary>
/// A small fight scene: the hero as the game builds it, the input detectors, the tap buttons and, on request,
/// the flow managers; enemies are box colliders on the enemy layer placed along the stage.
/// </summary>
public sealed class CombatFixture : IDisposable
{
    /// <summary>Fixed numbers for the tests, so they never follow a designer's change of content/hero.json.</summary>
    public static readonly HeroTuning Tuning = new()
    {
        MoveStepAttack = 1.2f,
        MoveStepDodge = 1f,
        HeroAttackRange = 2.2f,
        HitPower = 10f,
        SnapSpeed = 8f,
        MoveStopRange = 1.5f,
    };

    /// <param name="equip">Adds to the hero as the scene builds it, before anything starts (its weapons).</param>
    public CombatFixture(HeroTuning? tuning = null, int screenWidth = 1280, int screenHeight = 720, Action<SceneObject>? equip = null)
    {
        Host = HeadlessHost.Create();
        Host.Input.SetScreen(screenWidth, screenHeight);
        Host.Runtime.Scenes.Register(1, "Combat", () =>
        {
            // The pads, the swipe detector and the hero as the game scene builds and wires them.
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            TouchMode = GameScene.TapPads(canvas, canvas.Transform);
            var input = new SceneObject("Input");
            Swipes = input.AddComponent<InputMouseSystem>();
            MapSwipes = input.AddComponent<UiMouseInputs>();
            Hero = HeroBuilder.Build(tuning ?? Tuning);
            equip?.Invoke(Hero);
            GameScene.WireCommands(Swipes, TouchMode, Mover);
            new SceneObject("References").AddComponent<ReferenceMaster>();
        });
        Host.Boot(1);
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    public SceneObject Hero { get; private set; } = null!;
    public HeroMover Mover => Hero.GetComponent<HeroMover>()!;
    public HeroAttackDodge Attack => Hero.GetComponent<HeroAttackDodge>()!;
    public HeroAnimControl Anim => Hero.GetComponent<HeroAnimControl>()!;
    public Animator Animator => Hero.GetComponent<Animator>()!;
    public InputMouseSystem Swipes { get; private set; } = null!;
    public UiMouseInputs MapSwipes { get; private set; } = null!;
    public InputTouchModeControl TouchMode { get; private set; } = null!;
    public SoftTouchButton RightButton => TouchMode.touchButtonRight!;
    public SoftTouchButton LeftButton => TouchMode.touchButtonLeft!;

    public float HeroX => Hero.Transform.Position.X;

    /// <summary>An enemy standing at <paramref name="x"/>, its body a box 0.6 wide and 2 high.</summary>
    public EnemyHealth AddEnemy(float x, float maxHealth = 100f, string name = "Enemy")
    {
        var enemy = new SceneObject(Host.Runtime, name) { Layer = GameLayers.Enemy };
        enemy.Transform.Position = new Vector3(x, 0f, 0f);
        var body = enemy.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 1f, 0f);
        body.Size = new Vector3(0.6f, 2f, 0.6f);
        var health = enemy.AddComponent<EnemyHealth>();
        health.maxHealth = maxHealth;
        health.currentHeath = maxHealth;
        return health;
    }

    /// <summary>A thrown blade in flight at <paramref name="x"/>, at the height the hero's weapon probe looks.</summary>
    public SceneObject AddThrownWeapon(float x, string name = "Blade")
    {
        var blade = new SceneObject(Host.Runtime, name) { Layer = GameLayers.ThrowableWeapon };
        blade.Transform.Position = new Vector3(x, 1.5f, 0f);
        var box = blade.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = true;
        return blade;
    }

    /// <summary>The screen point at the middle of a widget.</summary>
    public static Vector2 Centre(Component widget) => widget.SceneObject.GetComponent<RectTransform>()!.Rect.Center;

    public int Warnings(string fragment)
    {
        int n = 0;
        foreach (var line in Host.Runtime.Log.Lines)
            if (line.Level == LogLevel.Warning && line.Message.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose() => Host.Dispose();
}
