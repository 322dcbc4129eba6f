/*
 * Builds a sample screen of HUD and settings widgets on one canvas, with fixed demo values and no
 * handlers attached here. Build creates the canvas, adds the HUD pieces through HudWidgets and
 * leaves the settings panel to SettingsPanel. Captions and controls in that panel come from
 * RowLabel and Control, which give Orient a landscape placement from RowStart and a portrait one
 * of their own. A caption and its control must be passed the same row and the same portrait y, or
 * they drift apart in one of the orientations.
 */
using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Gallery;

/// <summary>The widget half of the gallery screen: one of each widget kind, laid out as the fight and menu screens are.</summary>
public static class GalleryWidgets
{
    /// <summary>Builds the gallery's canvas and widgets on the current runtime.</summary>
    public static void Build()
    {
        var canvas = new SceneObject("Gallery Canvas").AddComponent<Canvas>();
        var root = canvas.Transform;

        HudWidgets.PauseButton(root);
        HudWidgets.MoneyPill(root, "$ 1,250");
        HudWidgets.LevelBar(root, "LEVEL 12", 0.62f);
        SettingsPanel(root);
        HudWidgets.BigButton(root, "Start Button", "START", UiPalette.Go);
        AsButton(HudWidgets.LeftTapButton(root));
        AsButton(HudWidgets.RightTapButton(root));
        HudWidgets.SuperButton(root, 0.68f);
    }

    /// <summary>
    /// Expects a pad that already carries an Image, since that becomes the graphic the button works
    /// on; without one the button would have no target.
    /// </summary>
    private static void AsButton(SceneObject pad)
    {
        var b = pad.AddComponent<Button>();
        b.Style = ButtonStyle.Flat;
        b.TargetGraphic = pad.GetComponent<Image>();
    }

    /// <summary>Two rows left under the level bar in landscape (the skins stand right of it), a panel in the sky in portrait: never over the fighters.</summary>
    private static void SettingsPanel(Transform root)
    {
        // The landscape rows are centred 40 above and below the middle of the 170 height, so a 70
        // high control in the lower row keeps 10 clear of the bottom edge.
        var panel = Widget(root, "Settings", TopLeft, TopLeft, new Vector2(40f, -190f), new Vector2(780f, 170f));
        // Portrait stacks the rows instead of setting them side by side, hence a narrower and
        // taller panel.
        Orient(panel, null, RectPlacement.At(TopCentre, new Vector2(0f, -370f), new Vector2(640f, 420f)));
        var back = Fill(panel, UiPalette.Panel, 30f);
        back.Shadow = true;
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        var title = Label(panel.Transform, "SETTINGS", 46f, TextAnchor.MiddleCenter);
        Orient(title.SceneObject, RowStart(30f, 0, 290f, 64f), RectPlacement.At(TopCentre, new Vector2(0f, -18f), new Vector2(560f, 64f)));

        // Across the upper row the title ends at 320, the caption runs from 340 to 470 and the
        // slider from 480 to 730, inside the panel's 780. The last number is the portrait y; the
        // three portrait rows step down by 94.
        RowLabel(panel.Transform, "Music", 340f, 0, 130f, -124f);
        var slider = Control(panel.Transform, "Music Slider", 480f, 0, -124f, new Vector2(250f, 30f));
        var track = Fill(slider, Color.FromHex("#0F1430").WithAlpha(0.75f), 15f);
        track.OutlineColor = UiPalette.Ink;
        track.OutlineWidth = 3f;
        var area = Stretched(slider.Transform, "Fill Area", 0f);
        var fill = Stretched(area.Transform, "Fill", 0f);
        var green = Fill(fill, UiPalette.HealthTop, 15f);
        green.GradientBottom = UiPalette.HealthBottom;
        green.RaycastTarget = false;
        var handle = Stretched(area.Transform, "Handle", 0f);
        // A size delta adds to a stretched side, so the slider's height of 30 plus 28 gives 58,
        // equal to the width, as a round knob needs.
        handle.GetComponent<RectTransform>()!.SizeDelta = new Vector2(58f, 28f);
        var knob = Circle(handle, Color.White);
        knob.OutlineColor = UiPalette.Ink;
        knob.OutlineWidth = 5f;
        knob.Shadow = true;
        knob.PreserveAspect = true;
        var s = slider.AddComponent<Slider>();
        s.TargetGraphic = knob;
        s.FillRect = fill.GetComponent<RectTransform>();
        s.HandleRect = handle.GetComponent<RectTransform>();
        s.Value = 0.7f;

        RowLabel(panel.Transform, "Vibration", 30f, 1, 200f, -218f);
        var toggle = Control(panel.Transform, "Vibration Toggle", 240f, 1, -218f, new Vector2(70f, 70f));
        var box = Fill(toggle, UiPalette.Card, 18f);
        box.OutlineColor = UiPalette.Ink;
        box.OutlineWidth = 5f;
        box.Shadow = true;
        var check = Icon(toggle.Transform, SpriteShape.Check, UiPalette.Go, Vector2.Zero, 52f);
        var t = toggle.AddComponent<Toggle>();
        // Only the check is handed to the toggle as its state graphic; the box behind it is a
        // plain background.
        t.Graphic = check;
        t.IsOn = true;

        RowLabel(panel.Transform, "Name", 360f, 1, 110f, -312f);
        var field = Control(panel.Transform, "Name Field", 480f, 1, -312f, new Vector2(230f, 70f));
        var fieldBack = Fill(field, UiPalette.Card, 18f);
        fieldBack.OutlineColor = UiPalette.Ink;
        fieldBack.OutlineWidth = 4f;
        var value = Label(field.Transform, "", 34f, TextAnchor.MiddleLeft);
        value.RectTransform.Stretch(left: 22f, right: 22f);
        value.Color = UiPalette.Ink;
        value.Outline = false;
        value.Shadow = false;
        var hint = Label(field.Transform, "Your name", 34f, TextAnchor.MiddleLeft);
        // Same insets and alignment as the typed text, so the hint stands where the name will
        // begin.
        hint.RectTransform.Stretch(left: 22f, right: 22f);
        hint.Color = UiPalette.Ink.WithAlpha(0.4f);
        hint.Bold = false;
        hint.Outline = false;
        hint.Shadow = false;
        var input = field.AddComponent<InputField>();
        input.TextComponent = value;
        input.Placeholder = hint;
        input.CharacterLimit = 12;
    }

    /// <summary>A row's caption: at <paramref name="x"/> in landscape row <paramref name="row"/>, stacked at <paramref name="y"/> in portrait.</summary>
    private static void RowLabel(Transform panel, string caption, float x, int row, float width, float y)
    {
        var label = Label(panel, caption, 36f, TextAnchor.MiddleLeft);
        Orient(label.SceneObject, RowStart(x, row, width, 60f), new RectPlacement(TopLeft, TopLeft, Left, new Vector2(44f, y), new Vector2(240f, 60f)));
    }

    /// <summary>A row's control: after its caption in landscape, at the panel's right edge in portrait.</summary>
    private static SceneObject Control(Transform panel, string name, float x, int row, float y, Vector2 size)
    {
        var obj = new SceneObject(name, panel);
        // Pinned by its right edge in portrait: the 250 wide slider spans 346 to 596 of 640, clear
        // of the caption, which ends at 44 + 240 = 284.
        Orient(obj, RowStart(x, row, size.X, size.Y), new RectPlacement(TopRight, TopRight, Right, new Vector2(-44f, y), size));
        return obj;
    }

    /// <summary>A place in the landscape panel's upper (0) or lower (1) row, <paramref name="x"/> from its left edge.</summary>
    private static RectPlacement RowStart(float x, int row, float width, float height) =>
        new(Left, Left, Left, new Vector2(x, row == 0 ? 40f : -40f), new Vector2(width, height));
}
