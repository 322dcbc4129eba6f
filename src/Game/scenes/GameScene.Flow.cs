using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The single-instance managers of the flow and the level's working lists.</summary>
    internal static void BuildFlow(GameSceneParts scene)
    {
        scene.Flow = new SceneObject("GameFlow");
        scene.States = scene.Flow.AddComponent<GameStatesControl>();
        scene.Flow.AddComponent<DebugParametersManage>();
        scene.Management = scene.Flow.AddComponent<GameManagementMain>();
        scene.Levels = scene.Flow.AddComponent<LevelManager>();
        scene.Flow.AddComponent<LevelDifficultyTweaking>();
        scene.Flow.AddComponent<LevelABValueImpactHandler>();
        scene.Flow.AddComponent<HardCodedCorrectionForParticularLevels>();

        scene.LevelValues = new SceneObject("LevelValues");
        scene.LevelValues.AddComponent<LevelVauesAssignManager>();
        scene.LevelValues.AddComponent<LevelValuesCurrent>();
    }
}
