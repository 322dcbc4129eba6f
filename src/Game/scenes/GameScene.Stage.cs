using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The street and the fight camera, framed for the window's shape.</summary>
    private static void BuildStage(GameSceneParts scene)
    {
        scene.Camera = new SceneObject("Main Camera");
        var camera = scene.Camera.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Near = 1f;
        camera.Far = 160f;
        camera.BackgroundColor = RenderSettings.Current.FogColor;
        scene.Camera.AddComponent<StageFraming>();

        scene.Stage = new SceneObject("Stage");
        StreetBackdrop.Build(scene.Stage.Transform, 40f);
    }
}
