/*
 * Sets up the world that hero health and shield tests run in, with the flow managers, a UI object
 * and a hero built from the given tuning. The constructor ends with one host tick so that the
 * components have started before a test touches them. Dispose hands the clean-up to the flow
 * fixture, which also supplies the host.
 */
using System;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Combat.Health;

/// <summary>The flow managers and the UI shell plus a hero with its health, shield and head-up display, started and in the menu.</summary>
public sealed class HeroFixture : IDisposable
{
    public HeroFixture(float maxHealth = 100f, float shieldHealthMax = 20f)
    {
        Flow = new FlowFixture();
        Ui = new SceneObject("Ui").AddComponent<UiManage>();
        Hero = new SceneObject("Hero");
        Health = HeroHealthBuilder.Attach(Hero, new HealthTuning { MaxHealth = maxHealth, ShieldHealthMax = shieldHealthMax });
        Shield = Hero.GetComponent<HeroShieldSystem>()!;
        Flow.Host.Tick();
    }

    public FlowFixture Flow { get; }
    public HeadlessHost Host => Flow.Host;
    public UiManage Ui { get; }
    public SceneObject Hero { get; }
    public HeroHealth Health { get; }
    public HeroShieldSystem Shield { get; }

    public string? HealthText => Health.healthValueText?.Value;

    /// <summary>
    /// NaN stands for "nothing saved": it equals no real number, so a missing save cannot pass for
    /// a saved 0.
    /// </summary>
    public float SavedHeath => Prefs.GetFloat(HeroHealth.HeathKey, float.NaN);

    public void Dispose() => Flow.Dispose();
}
