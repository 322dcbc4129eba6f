using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Visuals;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The hero with its health, shield, trails, super effects and tuning; the references others reach it through; the money it collects.</summary>
    static partial void BuildHero(GameSceneParts scene)
    {
        var hero = HeroBuilder.Build(HeroTuning.Load());
        scene.Hero = hero;
        scene.HeroMover = hero.GetComponent<HeroMover>()!;
        scene.HeroAttack = hero.GetComponent<HeroAttackDodge>()!;
        scene.HeroHealth = HeroHealthBuilder.Attach(hero, HealthTuning.Load());
        scene.HeroShield = hero.GetComponent<HeroShieldSystem>()!;
        HurtFeedbackBuilder.Attach(scene.HeroHealth);
        HeroTrailsBuilder.Attach(hero.GetComponent<CharacterRig>()!, EffectsTuning.Load());
        SuperEffectsBuilder.Attach(hero);
        HitMarksBuilder.Build();
        scene.Flow.AddComponent<ReferenceMaster>();
        // Tap mode is the default, so the stage swipe detector starts off.
        scene.Swipes = scene.Flow.AddComponent<InputMouseSystem>();
        scene.Money = MoneyBuilder.Build(MoneyTuning.Load());
    }
}
