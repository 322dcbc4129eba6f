using System;
using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The set the unlock previews are filmed on: the hero with an animator and super effects of its own and a camera
/// drawing into a texture, far below the street and on a layer of their own, so neither view shows the other's objects.
/// </summary>
public static class PreviewStage
{
    public static readonly Vector3 Origin = new(0f, -50f, 0f);

    /// <summary>Builds the stage, both parts switched off until a preview plays; the texture is <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static (Camera Camera, Animator Animator) Build(int width, int height)
    {
        var root = new SceneObject("Preview Stage");
        root.Transform.Position = Origin;

        var hero = new SceneObject("Preview Hero", root.Transform);
        CharacterBuilder.Build(hero, CharacterLooks.Hero);
        // Facing the camera a little from the side, as the street shows the hero.
        hero.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -CharacterRig.BodyTurn * Rotations.Deg2Rad);
        var animator = hero.AddComponent(new Animator { Controller = HeroAnimatorController.Build(), UseUnscaledTime = true });
        // Played as authored: facing right, not blended halfway toward the mirror.
        animator.SetFloat(CharAnimParams.BlendX, 1f);
        // The clips raise the hero's events; a relay with no listeners takes them, so the preview changes nothing.
        hero.AddComponent<AnimationEventsManager>();
        // The super moves' effects, on real time as the preview runs, shown for the move the player plays.
        SuperEffectsBuilder.Attach(hero, realTime: true);

        var eye = new SceneObject("Preview Camera", root.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 1.15f, 3.9f);
        eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.04f);
        var camera = eye.AddComponent(new Camera
        {
            FieldOfView = 40f,
            Far = 30f,
            CullingMask = GameLayers.PreviewMask,
            TargetTexture = new RenderTexture("Preview", width, height),
            BackgroundColor = UiPalette.Ink,
        });

        SetLayer(root.Transform);
        camera.Enabled = false;
        hero.SetActive(false);
        return (camera, animator);
    }

    /// <summary>Puts <paramref name="t"/> and all below it on the preview layer, which only the preview cameras draw.</summary>
    public static void SetLayer(Transform t)
    {
        t.SceneObject.Layer = GameLayers.Preview;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i));
    }
}
