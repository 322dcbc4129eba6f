/*
 * Attach assembles the hero's defences in order: the shield, then the health component that refers
 * to it, then the head-up display, which fills in the health component's widget fields. Later
 * damage enters through HeroHealth, which hands it to the shield while that is up. The bubble is
 * built once and afterwards only switched on and off by the shield.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Gives the hero its health and shield: the two components with their tuning, the head-up display, the
/// shield's bubble (a see-through sphere round the whole figure, shimmering) and the burst a hit throws off.
/// </summary>
public static class HeroHealthBuilder
{
    private static readonly Vector3 BubbleCenter = new(0f, 1.05f, 0f);
    private static readonly Vector3 BubbleSize = new(1.9f, 2.45f, 1.9f);
    private static readonly Color BubbleTint = Color.FromHex("#7FD0FF").WithAlpha(0.26f);
    private static readonly Color BubbleGlowHigh = new(0.45f, 0.8f, 1.3f);
    private static readonly Color BubbleGlowLow = new(0.08f, 0.22f, 0.4f);
    private const float BubbleShimmerPeriod = 1.4f;

    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);

    public static HeroHealth Attach(SceneObject hero, HealthTuning tuning)
    {
        var shield = hero.AddComponent<HeroShieldSystem>();
        shield.shieldHealthMax = tuning.ShieldHealthMax;
        shield.shieldVisual = Bubble(hero.Transform);

        var health = hero.AddComponent<HeroHealth>();
        health.maxHealth = tuning.MaxHealth;
        // Set along with the maximum because the field has its own default of 100: a tuned maximum
        // of 150 would otherwise start at 100/150. Ability cards are not counted until
        // InitialTasks refills to maxHealthApp.
        health.currentHeath = tuning.MaxHealth;
        health.heroShieldSystem = shield;
        health.heroDamageParticle = BurstRecipes.HeroHit.Attach(hero.Transform, ChestHeight);
        HeroHudBuilder.Build(health, tuning.HudHeight);
        return health;
    }

    private static SceneObject Bubble(Transform hero)
    {
        var bubble = new SceneObject("Shield Bubble", hero);
        bubble.Transform.LocalPosition = BubbleCenter;
        bubble.Transform.LocalScale = BubbleSize;
        var r = bubble.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Sphere;
        r.Material = new Material("Shield bubble") { Color = BubbleTint, Transparent = true, RimStrength = 0.9f };
        var blink = bubble.AddComponent<HDRColorBlink>();
        blink.renderers.Add(r);
        blink.highColor = BubbleGlowHigh;
        blink.lowColor = BubbleGlowLow;
        blink.period = BubbleShimmerPeriod;
        // Starts hidden to match shieldOn, which is false until EnableShield or
        // ShieldReviveEnable.
        bubble.SetActive(false);
        return bubble;
    }
}
