using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The hero with its tuning, the references others reach it through, and the stage's swipe detector.</summary>
    static partial void BuildHero(GameSceneParts scene)
    {
        scene.Hero = HeroBuilder.Build(HeroTuning.Load());
        scene.Flow.AddComponent<ReferenceMaster>();
        // Tap mode is the default, so the stage swipe detector starts off.
        scene.Flow.AddComponent<InputMouseSystem>();
    }
}
