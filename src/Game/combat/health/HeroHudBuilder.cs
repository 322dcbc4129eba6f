using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game;

/// <summary>
/// The hero's head-up display: a canvas of its own whose bar rides above the hero's head, a heart at its left end
/// and the "85/100" numbers on it. It takes no pointer, so a tap on the hero still reaches the tap buttons.
/// </summary>
public static class HeroHudBuilder
{
    private static readonly Color Trough = Color.FromHex("#262B4D");
    private static readonly Color Ink = Color.FromHex("#1C1630");
    private static readonly Color HealthTop = Color.FromHex("#7CF08A");
    private static readonly Color HealthBottom = Color.FromHex("#2FBF5A");
    private static readonly Color Heart = Color.FromHex("#FF4B55");
    private static readonly Vector2 BarSize = new(190f, 32f);
    private const float Inset = 4f;
    private const float TextSize = 23f;

    /// <summary>Builds the display for <paramref name="health"/>, hidden until the game starts, and wires its fields.</summary>
    public static void Build(HeroHealth health, float height)
    {
        var hud = new SceneObject("Hero HUD");
        hud.AddComponent<Canvas>().SortOrder = -10;
        var group = hud.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var bar = new SceneObject("Hero Health", hud.Transform);
        var rect = bar.AddComponent<RectTransform>();
        rect.SizeDelta = BarSize;
        var anchor = bar.AddComponent<WorldAnchor>();
        anchor.Target = health.Transform;
        anchor.WorldOffset = new Vector3(0f, height, 0f);
        var trough = bar.AddComponent<Image>();
        trough.Color = Trough;
        trough.CornerRadius = BarSize.Y * 0.5f;
        trough.OutlineColor = Ink;
        trough.OutlineWidth = Inset;
        trough.Shadow = true;

        var area = Child(bar.Transform, "Fill Area");
        area.AddComponent<RectTransform>().Stretch(Inset, Inset, Inset, Inset);
        var fill = Child(area.Transform, "Fill");
        var fillRect = fill.AddComponent<RectTransform>();
        fillRect.SizeDelta = Vector2.Zero;
        var green = fill.AddComponent<Image>();
        green.Color = HealthTop;
        green.GradientBottom = HealthBottom;
        green.CornerRadius = BarSize.Y * 0.5f - Inset;

        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Min = 0f;
        slider.Max = 100f;
        slider.FillRect = fillRect;

        var heart = Child(bar.Transform, "Heart");
        var heartRect = heart.AddComponent<RectTransform>();
        heartRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        heartRect.AnchoredPosition = new Vector2(-4f, 2f);
        heartRect.SizeDelta = new Vector2(46f, 46f);
        var heartImage = heart.AddComponent<Image>();
        heartImage.Sprite = Sprite.Of(SpriteShape.Heart);
        heartImage.Color = Heart;
        heartImage.Shadow = true;

        var label = Child(bar.Transform, "Health Value");
        var text = label.AddComponent<Text>();
        text.RectTransform.Stretch(left: 18f);
        text.FontSize = TextSize;
        text.Alignment = TextAnchor.MiddleCenter;

        foreach (var g in new Graphic[] { trough, green, heartImage, text }) g.RaycastTarget = false;

        health.heroHelathSlider = slider;
        health.healthValueText = text;
        health.heroCanvasHud = hud;
        hud.SetActive(false);
    }

    private static SceneObject Child(Transform parent, string name) => new(name, parent);
}
