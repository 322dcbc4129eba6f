using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The endless street in the looks of the areas, and the following, swinging, zooming fight camera.</summary>
    private static void BuildStage(GameSceneParts scene)
    {
        scene.Stage = new SceneObject("Stage");
        scene.Environment = EndlessStreetBuilder.Build(EffectsTuning.Load(), scene.Stage.Transform, AreasLoader.Looks(LoadAreas(scene)));
        scene.CamFollow = CameraRigBuilder.Build(CameraTuning.Load());
        scene.Camera = scene.CamFollow.SceneObject;
        scene.Zoom = scene.Camera.GetComponentInChildren<CameraZoomControl>()!;
    }
}
