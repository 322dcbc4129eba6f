using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Gallery;

/// <summary>The widget half of the gallery screen: one of each widget kind, laid out as the fight and menu screens are.</summary>
public static class GalleryWidgets
{
    private static readonly Color Panel = Color.FromHex("#1D2340").WithAlpha(0.8f);
    private static readonly Color Hairline = Color.White.WithAlpha(0.24f);
    private static readonly Color Ink = Color.FromHex("#1C1630");
    private static readonly Color Trough = Color.FromHex("#262B4D");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Go = Color.FromHex("#46D37E");
    private static readonly Color Danger = Color.FromHex("#FF4B55");
    private static readonly Color Card = Color.FromHex("#FFF7EA");
    private static readonly Color TapFace = Color.FromHex("#1D2340").WithAlpha(0.43f);
    private static readonly Color TapBorder = Color.White.WithAlpha(0.67f);
    private static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);

    /// <summary>Builds the gallery's canvas and widgets on the current runtime.</summary>
    public static void Build()
    {
        var canvas = new SceneObject("Gallery Canvas").AddComponent<Canvas>();
        var root = canvas.Transform;

        PauseButton(root);
        MoneyPill(root);
        LevelBar(root);
        SettingsPanel(root);
        StartButton(root);
        TapButton(root, "Left Button", "LEFT", SpriteShape.ArrowLeft, BottomLeft, new Vector2(36f, 40f));
        TapButton(root, "Right Button", "RIGHT", SpriteShape.ArrowRight, BottomRight, new Vector2(-36f, 40f));
        SuperButton(root);
        HeroHealthBar(root);
    }

    private static void PauseButton(Transform root)
    {
        var button = Widget(root, "Pause Button", TopLeft, TopLeft, new Vector2(36f, -36f), new Vector2(104f, 104f));
        var face = Fill(button, Color.FromHex("#2C3462"), 26f);
        button.AddComponent<Button>().TargetGraphic = face;
        Icon(button.Transform, SpriteShape.Pause, Color.White, new Vector2(0f, 0f), 50f);
    }

    private static void MoneyPill(Transform root)
    {
        var pill = Widget(root, "Money", TopRight, TopRight, new Vector2(-36f, -40f), new Vector2(350f, 92f));
        var amount = Label(pill.Transform, "$ 1,250", 44f, TextAnchor.MiddleLeft);
        amount.RectTransform.Stretch(left: 98f, right: 76f);
        // The pill grows with the amount: coin, text, plus.
        pill.GetComponent<RectTransform>()!.SizeDelta = new Vector2(98f + amount.PreferredWidth + 84f, 92f);
        var back = Fill(pill, Panel, 46f);
        back.Shadow = true;
        back.OutlineColor = Hairline;
        back.OutlineWidth = 2f;
        var coin = Icon(pill.Transform, SpriteShape.Coin, Color.White, Vector2.Zero, 74f);
        Place(coin, Left, Left, new Vector2(10f, 0f), new Vector2(74f, 74f));
        var plus = Widget(pill.Transform, "Add Money", Right, Right, new Vector2(-12f, 0f), new Vector2(58f, 58f));
        var plusFace = Circle(plus, Go);
        plusFace.OutlineColor = Color.White;
        plusFace.OutlineWidth = 4f;
        plus.AddComponent<Button>().Style = ButtonStyle.Flat;
        Icon(plus.Transform, SpriteShape.Plus, Color.White, Vector2.Zero, 36f);
    }

    private static void LevelBar(Transform root)
    {
        var group = Widget(root, "Level", TopCentre, TopCentre, new Vector2(0f, -22f), new Vector2(720f, 170f));
        // In portrait the money pill takes the top row, so the level goes below it.
        Orient(group, null, RectPlacement.At(TopCentre, new Vector2(0f, -170f), new Vector2(720f, 170f)));
        var label = Label(group.Transform, "LEVEL 12", 66f, TextAnchor.MiddleCenter);
        Place(label, TopCentre, TopCentre, Vector2.Zero, new Vector2(720f, 90f));

        var bar = Widget(group.Transform, "Level Bar", TopCentre, TopCentre, new Vector2(-30f, -104f), new Vector2(600f, 44f));
        var trough = Fill(bar, Trough, 22f);
        trough.OutlineColor = Ink;
        trough.OutlineWidth = 5f;
        trough.Shadow = true;
        var fill = Stretched(bar.Transform, "Fill", 5f);
        var gold = Fill(fill, Color.FromHex("#FFD54A"), 17f);
        gold.GradientBottom = Color.FromHex("#FFA22E");
        gold.Type = ImageType.Filled;
        gold.FillAmount = 0.62f;

        var badge = Widget(bar.Transform, "Boss", Right, Centre, new Vector2(34f, 0f), new Vector2(84f, 84f));
        var red = Circle(badge, Danger);
        red.OutlineColor = Ink;
        red.OutlineWidth = 6f;
        red.Shadow = true;
        Icon(badge.Transform, SpriteShape.Skull, Color.White, Vector2.Zero, 50f);
    }

    /// <summary>A strip under the level bar in landscape, a panel in the sky in portrait: never over the fighters.</summary>
    private static void SettingsPanel(Transform root)
    {
        var panel = Widget(root, "Settings", TopCentre, TopCentre, new Vector2(0f, -206f), new Vector2(1500f, 124f));
        Orient(panel, null, RectPlacement.At(TopCentre, new Vector2(0f, -400f), new Vector2(640f, 420f)));
        var back = Fill(panel, Panel, 30f);
        back.Shadow = true;
        back.OutlineColor = Hairline;
        back.OutlineWidth = 2f;
        var title = Label(panel.Transform, "SETTINGS", 46f, TextAnchor.MiddleCenter);
        Orient(title.SceneObject, RowStart(30f, 290f, 64f), RectPlacement.At(TopCentre, new Vector2(0f, -18f), new Vector2(560f, 64f)));

        RowLabel(panel.Transform, "Music", 350f, 130f, -124f);
        var slider = Control(panel.Transform, "Music Slider", 490f, -124f, new Vector2(250f, 30f));
        var track = Fill(slider, Color.FromHex("#0F1430").WithAlpha(0.75f), 15f);
        track.OutlineColor = Ink;
        track.OutlineWidth = 3f;
        var area = Stretched(slider.Transform, "Fill Area", 0f);
        var fill = Stretched(area.Transform, "Fill", 0f);
        var green = Fill(fill, Color.FromHex("#7CF08A"), 15f);
        green.GradientBottom = Color.FromHex("#2FBF5A");
        green.RaycastTarget = false;
        var handle = Stretched(area.Transform, "Handle", 0f);
        handle.GetComponent<RectTransform>()!.SizeDelta = new Vector2(58f, 28f);
        var knob = Circle(handle, Color.White);
        knob.OutlineColor = Ink;
        knob.OutlineWidth = 5f;
        knob.Shadow = true;
        knob.PreserveAspect = true;
        var s = slider.AddComponent<Slider>();
        s.TargetGraphic = knob;
        s.FillRect = fill.GetComponent<RectTransform>();
        s.HandleRect = handle.GetComponent<RectTransform>();
        s.Value = 0.7f;

        RowLabel(panel.Transform, "Vibration", 790f, 200f, -218f);
        var toggle = Control(panel.Transform, "Vibration Toggle", 1000f, -218f, new Vector2(70f, 70f));
        var box = Fill(toggle, Card, 18f);
        box.OutlineColor = Ink;
        box.OutlineWidth = 5f;
        box.Shadow = true;
        var check = Icon(toggle.Transform, SpriteShape.Check, Go, Vector2.Zero, 52f);
        var t = toggle.AddComponent<Toggle>();
        t.Graphic = check;
        t.IsOn = true;

        RowLabel(panel.Transform, "Name", 1110f, 110f, -312f);
        var field = Control(panel.Transform, "Name Field", 1245f, -312f, new Vector2(230f, 70f));
        var fieldBack = Fill(field, Card, 18f);
        fieldBack.OutlineColor = Ink;
        fieldBack.OutlineWidth = 4f;
        var value = Label(field.Transform, "", 34f, TextAnchor.MiddleLeft);
        value.RectTransform.Stretch(left: 22f, right: 22f);
        value.Color = Ink;
        value.Outline = false;
        value.Shadow = false;
        var hint = Label(field.Transform, "Your name", 34f, TextAnchor.MiddleLeft);
        hint.RectTransform.Stretch(left: 22f, right: 22f);
        hint.Color = Ink.WithAlpha(0.4f);
        hint.Bold = false;
        hint.Outline = false;
        hint.Shadow = false;
        var input = field.AddComponent<InputField>();
        input.TextComponent = value;
        input.Placeholder = hint;
        input.CharacterLimit = 12;
    }

    private static void StartButton(Transform root)
    {
        var button = Widget(root, "Start Button", BottomCentre, BottomCentre, new Vector2(0f, 60f), new Vector2(540f, 140f));
        Orient(button, null, RectPlacement.At(BottomCentre, new Vector2(0f, 380f), new Vector2(540f, 140f)));
        var face = Fill(button, Go, 40f);
        button.AddComponent<Button>().TargetGraphic = face;
        var label = Label(button.Transform, "START", 72f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch();
    }

    private static void TapButton(Transform root, string name, string caption, SpriteShape arrow, Vector2 corner, Vector2 position)
    {
        var button = Widget(root, name, corner, corner, position, new Vector2(380f, 230f));
        Orient(button, null, RectPlacement.At(corner, position, new Vector2(470f, 290f)));
        var face = Fill(button, TapFace, 44f);
        face.OutlineColor = TapBorder;
        face.OutlineWidth = 6f;
        var b = button.AddComponent<Button>();
        b.Style = ButtonStyle.Flat;
        b.TargetGraphic = face;
        // Arrow and caption scale with the button: icons keep their square inside any rect.
        var icon = Icon(button.Transform, arrow, Color.White, Vector2.Zero, 0f);
        Span(icon.RectTransform, new Vector2(0.2f, 0.34f), new Vector2(0.8f, 0.9f));
        icon.Shadow = true;
        var label = Label(button.Transform, caption, 40f, TextAnchor.MiddleCenter);
        Span(label.RectTransform, new Vector2(0f, 0.04f), new Vector2(1f, 0.34f));
    }

    /// <summary>Beside RIGHT in landscape, above it in portrait.</summary>
    private static void SuperButton(Transform root)
    {
        var button = Widget(root, "Super Button", BottomRight, BottomRight, new Vector2(-456f, 70f), new Vector2(176f, 176f));
        Orient(button, null, RectPlacement.At(BottomRight, new Vector2(-60f, 380f), new Vector2(176f, 176f)));
        var disc = Circle(button, Color.FromHex("#2E3566"));
        disc.OutlineColor = Ink;
        disc.OutlineWidth = 8f;
        disc.Shadow = true;
        var b = button.AddComponent<Button>();
        b.Style = ButtonStyle.Flat;
        b.TargetGraphic = disc;

        var track = Stretched(button.Transform, "Track", 8f);
        var trackRing = Image(track, Sprite.Of(SpriteShape.Ring), Color.FromHex("#171B38"));
        trackRing.RaycastTarget = false;
        var charge = Stretched(button.Transform, "Charge", 8f);
        var ring = Image(charge, Sprite.Of(SpriteShape.Ring), Gold);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0.68f;
        ring.RaycastTarget = false;

        var bolt = Icon(button.Transform, SpriteShape.Bolt, Gold, new Vector2(0f, 14f), 66f);
        bolt.Shadow = true;
        var percent = Label(button.Transform, "68%", 28f, TextAnchor.MiddleCenter);
        Place(percent, Centre, Centre, new Vector2(0f, -38f), new Vector2(120f, 36f));
        var caption = Label(button.Transform, "SUPER", 36f, TextAnchor.MiddleCenter);
        Place(caption, BottomCentre, TopCentre, new Vector2(0f, -4f), new Vector2(200f, 48f));
    }

    /// <summary>A health bar over the gallery's hero, if the scene has one.</summary>
    private static void HeroHealthBar(Transform root)
    {
        SceneObject? hero = null;
        var objects = Runtime.Current.Objects;
        for (int i = 0; i < objects.Count && hero == null; i++)
            if (objects[i].Name == "Hero" && !objects[i].IsDestroyed) hero = objects[i];
        if (hero == null) return;

        var bar = Widget(root, "Hero Health", BottomLeft, Centre, Vector2.Zero, new Vector2(250f, 40f));
        var anchor = bar.AddComponent<WorldAnchor>();
        anchor.Target = hero.Transform;
        anchor.WorldOffset = new Vector3(0f, 2.35f, 0f);
        var trough = Fill(bar, Trough, 20f);
        trough.OutlineColor = Ink;
        trough.OutlineWidth = 5f;
        trough.Shadow = true;
        trough.RaycastTarget = false;
        var fill = Stretched(bar.Transform, "Fill", 5f);
        var green = Fill(fill, Color.FromHex("#7CF08A"), 15f);
        green.GradientBottom = Color.FromHex("#2FBF5A");
        green.Type = ImageType.Filled;
        green.FillAmount = 0.75f;
        green.RaycastTarget = false;
        var heart = Icon(bar.Transform, SpriteShape.Heart, Danger, Vector2.Zero, 58f);
        Place(heart, Left, Centre, new Vector2(-6f, 2f), new Vector2(58f, 58f));
        heart.Shadow = true;
    }

    /// <summary>A row's caption: along the strip at <paramref name="x"/> in landscape, stacked at <paramref name="y"/> in portrait.</summary>
    private static void RowLabel(Transform panel, string caption, float x, float width, float y)
    {
        var label = Label(panel, caption, 36f, TextAnchor.MiddleLeft);
        Orient(label.SceneObject, RowStart(x, width, 60f), new RectPlacement(TopLeft, TopLeft, Left, new Vector2(44f, y), new Vector2(240f, 60f)));
    }

    /// <summary>A row's control: after its caption in landscape, at the panel's right edge in portrait.</summary>
    private static SceneObject Control(Transform panel, string name, float x, float y, Vector2 size)
    {
        var obj = new SceneObject(name, panel);
        Orient(obj, RowStart(x, size.X, size.Y), new RectPlacement(TopRight, TopRight, Right, new Vector2(-44f, y), size));
        return obj;
    }

    /// <summary>A place along the landscape strip, <paramref name="x"/> from its left edge, centred in its height.</summary>
    private static RectPlacement RowStart(float x, float width, float height) =>
        new(Left, Left, Left, new Vector2(x, 0f), new Vector2(width, height));

    /// <summary>Places <paramref name="obj"/> by the screen's orientation; null keeps the placement it has.</summary>
    private static void Orient(SceneObject obj, RectPlacement? landscape, RectPlacement? portrait)
    {
        var rt = obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
        landscape?.ApplyTo(rt);
        var layout = obj.AddComponent<OrientationLayout>();
        layout.Landscape = RectPlacement.Of(rt);
        layout.Portrait = portrait ?? layout.Landscape;
    }

    /// <summary>Stretches <paramref name="rt"/> between two anchor points of its parent.</summary>
    private static void Span(RectTransform rt, Vector2 min, Vector2 max)
    {
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = Centre;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Vector2.Zero;
    }

    private static SceneObject Widget(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        Place(obj.AddComponent<RectTransform>(), anchor, pivot, position, size);
        return obj;
    }

    /// <summary>A child filling its parent less <paramref name="inset"/> on every side.</summary>
    private static SceneObject Stretched(Transform parent, string name, float inset)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset, inset, inset, inset);
        return obj;
    }

    private static void Place(Graphic g, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        Place(g.RectTransform, anchor, pivot, position, size);

    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
    }



    private static Image Fill(SceneObject obj, Color color, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static Image Circle(SceneObject obj, Color color) => Image(obj, Sprite.Of(SpriteShape.Circle), color);

    private static Image Image(SceneObject obj, Sprite sprite, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static Image Icon(Transform parent, SpriteShape shape, Color color, Vector2 position, float size)
    {
        var obj = Widget(parent, shape + " Icon", Centre, Centre, position, new Vector2(size, size));
        var image = Image(obj, Sprite.Of(shape), color);
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(Transform parent, string value, float size, TextAnchor alignment)
    {
        var obj = new SceneObject(value.Length > 0 ? value : "Text", parent);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        return text;
    }
}
