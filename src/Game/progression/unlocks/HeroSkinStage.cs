using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The set a skin's picture is filmed on: heroes in a row, breathing in their idle, under a camera that draws into a
/// texture, far below the street on the preview layer. It sits on the picture's widget and films only while that shows.
/// </summary>
public sealed class HeroSkinStage : Component
{
    private const float Step = 1.05f;
    private const float FieldOfView = 30f;
    // The frame around a figure: its height with a tall hat, and its width with the fists up.
    private const float FrameHeight = 2.4f, FigureWidth = 1f;
    private const float FrameCentre = 1.14f;
    private static readonly Color Floor = Color.FromHex("#3A4272");

    public Camera? stageCamera;
    /// <summary>The figures and their dais: what the camera films.</summary>
    public SceneObject? stageSet;
    public CharacterRig[] figures = [];

    /// <summary>The stage's view, for the picture's image.</summary>
    public Sprite? view;

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        if (stageCamera != null) stageCamera.Enabled = on;
        stageSet?.SetActive(on);
    }

    /// <summary>
    /// A stage at <paramref name="origin"/> with one figure per look, framed whole in a <paramref name="width"/> ×
    /// <paramref name="height"/> texture; add it to the widget that shows its <see cref="view"/>, which switches it on and off with itself. The street's sky is
    /// the backdrop.
    /// </summary>
    public static HeroSkinStage Build(Vector3 origin, IReadOnlyList<CharacterLook> looks, int width, int height)
    {
        var root = new SceneObject("Skin Stage");
        root.Transform.Position = origin;
        var set = new SceneObject("Skin Set", root.Transform);
        var figures = new CharacterRig[looks.Count];
        float left = -(looks.Count - 1) * Step * 0.5f;
        for (int i = 0; i < looks.Count; i++)
        {
            var figure = new SceneObject("Skin Figure", set.Transform);
            figure.Transform.LocalPosition = new Vector3(left + i * Step, 0f, 0f);
            // Turned a little from the camera, as the street shows the hero.
            figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -CharacterRig.BodyTurn * Rotations.Deg2Rad);
            figures[i] = CharacterBuilder.Build(figure, looks[i]);
            figure.GetComponent<BlobShadow>()!.GroundHeight = origin.Y;
            var animator = figure.AddComponent(new Animator { Controller = HeroAnimatorController.Build(), UseUnscaledTime = true });
            animator.SetFloat(CharAnimParams.BlendX, 1f);
        }

        // A low dais to stand on, so the figures and their shadows have ground under them.
        var dais = new SceneObject("Skin Dais", set.Transform);
        dais.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        dais.Transform.LocalScale = new Vector3((looks.Count - 1) * Step + 1.6f, 0.12f, 1.4f);
        var floor = dais.AddComponent<ShapeRenderer>();
        floor.Shape = Shape.Box;
        floor.Material = new Material("Skin dais") { Color = Floor };

        float tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        float rowWidth = (looks.Count - 1) * Step + FigureWidth;
        float distance = MathF.Max(FrameHeight * 0.5f / tan, rowWidth * 0.5f / (tan * width / height));
        var eye = new SceneObject("Skin Stage Camera", root.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, FrameCentre, distance);
        eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var texture = new RenderTexture("Skin Stage", width, height);
        var camera = eye.AddComponent(new Camera
        {
            FieldOfView = FieldOfView,
            Far = distance + 5f,
            CullingMask = GameLayers.PreviewMask,
            TargetTexture = texture,
        });
        PreviewStage.SetLayer(root.Transform);
        // Off until the picture shows.
        camera.Enabled = false;
        set.SetActive(false);
        return new HeroSkinStage { stageCamera = camera, stageSet = set, figures = figures, view = new Sprite("Skin Stage", texture) };
    }
}
