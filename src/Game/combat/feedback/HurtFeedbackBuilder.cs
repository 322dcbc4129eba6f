using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Gives the hero its hurt feedback: the red flash on the figure and the red edge on a canvas over the fight.</summary>
public static class HurtFeedbackBuilder
{
    private static readonly Color EdgeRed = Color.FromHex("#E0161E");

    /// <summary>The top and bottom strips' depth, and the side bands' count and width, as shares of the screen.</summary>
    private const float StripDepth = 0.16f, BandWidth = 0.018f;
    private const int Bands = 6;

    public static HurtFeedback Attach(HeroHealth health)
    {
        var canvasObj = new SceneObject("Hurt Edge");
        // Over the fight's world marks, under the screens' panels and buttons.
        canvasObj.AddComponent<Canvas>().SortOrder = -4;
        var group = canvasObj.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var edge = UiKit.Stretched(canvasObj.Transform, "Edge", 0f);
        var parts = new Image[2 + 2 * Bands];
        var shares = new float[parts.Length];
        // Top and bottom: one strip each, red at the screen's edge fading to clear inward.
        parts[0] = Part(edge.Transform, "Top", new Vector2(0f, 1f - StripDepth), Vector2.One, EdgeRed, EdgeRed.WithAlpha(0f));
        parts[1] = Part(edge.Transform, "Bottom", Vector2.Zero, new Vector2(1f, StripDepth), EdgeRed.WithAlpha(0f), EdgeRed);
        shares[0] = shares[1] = 1f;
        // The sides have no sideways gradient: bands that thin out inward.
        for (int k = 0; k < Bands; k++)
        {
            float x = k * BandWidth;
            float share = (1f - k / (float)Bands) * (1f - k / (float)Bands);
            int i = 2 + 2 * k;
            parts[i] = Part(edge.Transform, "Left", new Vector2(x, 0f), new Vector2(x + BandWidth, 1f), EdgeRed, null);
            parts[i + 1] = Part(edge.Transform, "Right", new Vector2(1f - x - BandWidth, 0f), new Vector2(1f - x, 1f), EdgeRed, null);
            shares[i] = shares[i + 1] = share;
        }
        edge.SetActive(false);
        return health.SceneObject.AddComponent(new HurtFeedback
        {
            rig = health.GetComponent<CharacterRig>(),
            health = health,
            edge = edge,
            edgeParts = parts,
            edgeShares = shares,
        });
    }

    private static Image Part(Transform parent, string name, Vector2 min, Vector2 max, Color top, Color? bottom)
    {
        var obj = new SceneObject(name, parent);
        UiKit.Span(obj.AddComponent<RectTransform>(), min, max);
        var image = UiKit.Fill(obj, top, 0f);
        image.GradientBottom = bottom;
        image.RaycastTarget = false;
        return image;
    }
}
