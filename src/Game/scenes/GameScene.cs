using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

/// <summary>
/// Builds the game scene (build index 1) from content: the flow managers, the stage and camera, the hero,
/// the screens and the enemies. Each concern lives in its own partial file.
/// </summary>
public static partial class GameScene
{
    public const int BuildIndex = 1;
    public const string Name = "Game";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(BuildIndex, Name, Build);

    public static void Build()
    {
        var scene = new GameSceneParts();
        BuildFlow(scene);
        BuildStage(scene);
        BuildHero(scene);
        BuildEnemies(scene);
        BuildScreens(scene);
        BuildProgression(scene);
        BuildAds(scene);
    }

    static partial void BuildHero(GameSceneParts scene);
    static partial void BuildEnemies(GameSceneParts scene);
    static partial void BuildScreens(GameSceneParts scene);
    static partial void BuildProgression(GameSceneParts scene);
    static partial void BuildAds(GameSceneParts scene);
}
