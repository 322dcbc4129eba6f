using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hero's head-up display: a canvas of its own whose bar rides above the hero's head, a heart at its left end
/// and the "85/100" numbers on it. It takes no pointer, so a tap on the hero still reaches the tap buttons.
/// </summary>
public static class HeroHudBuilder
{
    private static readonly Vector2 BarSize = new(190f, 32f);
    private const float TextSize = 23f;

    /// <summary>Builds the display for <paramref name="health"/>, hidden until the game starts, and wires its fields.</summary>
    public static void Build(HeroHealth health, float height)
    {
        var hud = new SceneObject("Hero HUD");
        hud.AddComponent<Canvas>().SortOrder = -10;
        var group = hud.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var slider = HudWidgets.HealthBar(hud.Transform, health.Transform, new Vector3(0f, height, 0f), BarSize,
            UiPalette.HealthTop, UiPalette.HealthBottom, heart: true);
        var bar = slider.SceneObject;

        var label = Child(bar.Transform, "Health Value");
        var text = label.AddComponent<Text>();
        text.RectTransform.Stretch(left: 18f);
        text.FontSize = TextSize;
        text.Alignment = TextAnchor.MiddleCenter;

        text.RaycastTarget = false;

        health.heroHelathSlider = slider;
        health.healthValueText = text;
        health.heroCanvasHud = hud;
        hud.SetActive(false);
    }

    private static SceneObject Child(Transform parent, string name) => new(name, parent);
}
