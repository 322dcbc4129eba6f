using System.Numerics;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The fight camera as three objects: the rig that follows the hero, the swing pivot at the hero's feet that
/// tilts on blows, and the camera seated in it by the framing, with the zoom on the camera.
/// </summary>
public static class CameraRigBuilder
{
    public static CamFollow Build(CameraTuning tuning, Transform? parent = null)
    {
        var rig = new SceneObject("Camera Rig", parent);
        var follow = rig.AddComponent<CamFollow>();
        follow.sensitivity = tuning.Sensitivity;

        var swing = new SceneObject("Camera Swing", rig.Transform);
        var shake = swing.AddComponent<CameraShakeHandler>();
        shake.ShakeSpeed = tuning.ShakeSpeed;
        shake.fadingSpeed = tuning.FadingSpeed;

        var eye = new SceneObject("Main Camera", swing.Transform);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.CullingMask = GameLayers.MainCameraMask;
        camera.Near = tuning.Near;
        camera.Far = tuning.Far;
        camera.BackgroundColor = RenderSettings.Current.FogColor;
        camera.FieldOfView = tuning.Landscape.FieldOfView;

        var framing = eye.AddComponent<CameraFraming>();
        framing.LandscapeEye = TuningCheck.Point(tuning.Landscape.Eye);
        framing.LandscapeLookAt = TuningCheck.Point(tuning.Landscape.LookAt);
        framing.LandscapeFieldOfView = tuning.Landscape.FieldOfView;
        framing.PortraitEye = TuningCheck.Point(tuning.Portrait.Eye);
        framing.PortraitLookAt = TuningCheck.Point(tuning.Portrait.LookAt);
        framing.PortraitFieldOfView = tuning.Portrait.FieldOfView;

        // The zoom table is given as degrees over the landscape view; the framing shifts it for a portrait window.
        var zoom = eye.AddComponent<CameraZoomControl>();
        float fov = tuning.Landscape.FieldOfView;
        zoom.minMaxEnemyCount = new Vector2(0f, tuning.Zoom.WidestAtEnemyCount);
        zoom.minMaxFov = new Vector2(fov, fov + tuning.Zoom.Widest);
        zoom.shopFov = fov + tuning.Zoom.Shop;
        return follow;
    }
}
