using System;
using System.Numerics;
using Sidestrike.Platform;
using static Sidestrike.Game.Ui.UiKit;

namespace Sidestrike.Game.Ui;

/// <summary>The widgets the fight and menu screens share, in the game's style: level bar, buttons, tap pads, super dial, bars.</summary>
public static class HudWidgets
{
    /// <summary>
    /// Returns the button without a listener, so the caller decides what pausing means. The face
    /// doubles as TargetGraphic, and the icon takes no raycasts, so touches on the symbol reach the
    /// button.
    /// </summary>
    public static Button PauseButton(Transform root)
    {
        var button = Widget(root, "Pause Button", TopLeft, TopLeft, new Vector2(36f, -36f), new Vector2(104f, 104f));
        var face = Fill(button, UiPalette.DarkButton, 26f);
        var b = button.AddComponent<Button>();
        b.TargetGraphic = face;
        Icon(button.Transform, SpriteShape.Pause, Color.White, new Vector2(0f, 0f), 50f);
        return b;
    }

    /// <summary>The money pill top-right; returns the amount text.</summary>
    public static Text MoneyPill(Transform root, string amountText)
    {
        // The pivot is the top-right corner, so the width set further down moves only the left
        // edge and the 36 unit gap to the screen's edge stays. The 350 here is provisional.
        var pill = Widget(root, "Money", TopRight, TopRight, new Vector2(-36f, -40f), new Vector2(350f, 92f));
        var amount = Label(pill.Transform, amountText, 44f, TextAnchor.MiddleLeft);
        // The left 98 clears the coin, which covers 10 to 84; the right 76 clears the plus, which
        // covers the last 70. With the width formula below, a text 200 wide gives a pill of 98 +
        // 200 + 84 = 382 and a text area of 208, so 8 units are spare. The measurement happens
        // once, during this call.
        amount.RectTransform.Stretch(left: 98f, right: 76f);
        // The pill grows with the amount: coin, text, plus.
        pill.GetComponent<RectTransform>()!.SizeDelta = new Vector2(98f + amount.PreferredWidth + 84f, 92f);
        var back = Fill(pill, UiPalette.Panel, 46f);
        back.Shadow = true;
        back.OutlineColor = UiPalette.Hairline;
        back.OutlineWidth = 2f;
        var coin = Icon(pill.Transform, SpriteShape.Coin, Color.White, Vector2.Zero, 74f);
        // Icon centres what it makes, so the coin is moved to the left edge afterwards; Place
        // overwrites the whole placement, which is why the size is given again.
        Place(coin, Left, Left, new Vector2(10f, 0f), new Vector2(74f, 74f));
        var plus = Widget(pill.Transform, "Add Money", Right, Right, new Vector2(-12f, 0f), new Vector2(58f, 58f));
        var plusFace = Circle(plus, UiPalette.Go);
        plusFace.OutlineColor = Color.White;
        plusFace.OutlineWidth = 4f;
        plus.AddComponent<Button>().Style = ButtonStyle.Flat;
        Icon(plus.Transform, SpriteShape.Plus, Color.White, Vector2.Zero, 36f);
        return amount;
    }

    /// <summary>The level label with the completion bar and its boss badge, in the sky band.</summary>
    public static (Text Label, Slider Bar) LevelBar(Transform root, string caption, float fill)
    {
        // This placement becomes the landscape one, because Orient gets null for it. In portrait
        // the top drops to 170 below the edge, clear of the money pill, which ends at 40 + 92 =
        // 132.
        var group = Widget(root, "Level", TopCentre, TopCentre, new Vector2(0f, -22f), new Vector2(720f, 170f));
        // In portrait the money pill takes the top row, so the level goes below it.
        Orient(group, null, RectPlacement.At(TopCentre, new Vector2(0f, -170f), new Vector2(720f, 170f)));
        var label = Label(group.Transform, caption, 66f, TextAnchor.MiddleCenter);
        Place(label, TopCentre, TopCentre, Vector2.Zero, new Vector2(720f, 90f));

        // The shift of -30 balances the badge on the right: the bar runs from -330 to 270 and the
        // badge on to 346, which stays inside the group's half width of 360.
        var bar = Widget(group.Transform, "Level Bar", TopCentre, TopCentre, new Vector2(-30f, -104f), new Vector2(600f, 44f));
        var trough = Fill(bar, UiPalette.Trough, 22f);
        trough.OutlineColor = UiPalette.Ink;
        trough.OutlineWidth = 5f;
        trough.Shadow = true;
        trough.RaycastTarget = false;
        // The inset equals the outline width, and the gold's radius is the trough's less that
        // inset, 22 - 5 = 17, so the two curves run parallel.
        var fillArea = Stretched(bar.Transform, "Fill", 5f);
        var gold = Fill(fillArea, UiPalette.LevelTop, 17f);
        gold.GradientBottom = UiPalette.LevelBottom;
        gold.Type = ImageType.Filled;
        gold.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        // The slider has no FillRect here; this listener is what carries its value to the picture.
        // The value goes in unscaled, so callers give progress as a fraction from 0 to 1.
        slider.OnValueChanged.AddListener(v => gold.FillAmount = v);
        slider.Value = fill;
        // Set directly as well, so the first picture is right whether or not the assignment above
        // raised the listener.
        gold.FillAmount = fill;

        // Anchored to the bar's right end but pivoted on its own centre, so it straddles that end
        // and moves with it if the bar's width changes.
        var badge = Widget(bar.Transform, "Boss", Right, Centre, new Vector2(34f, 0f), new Vector2(84f, 84f));
        var red = Circle(badge, UiPalette.Danger);
        red.OutlineColor = UiPalette.Ink;
        red.OutlineWidth = 6f;
        red.Shadow = true;
        red.RaycastTarget = false;
        Icon(badge.Transform, SpriteShape.Skull, Color.White, Vector2.Zero, 50f);
        return (label, slider);
    }

    /// <summary>A big chunky button at the bottom centre (higher in portrait, above the thumbs): the screen's main choice, where the pad's ring starts.</summary>
    public static Button BigButton(Transform root, string name, string caption, Color face, float y = 60f)
    {
        var button = Widget(root, name, BottomCentre, BottomCentre, new Vector2(0f, y), new Vector2(540f, 140f));
        Orient(button, null, RectPlacement.At(BottomCentre, new Vector2(0f, y + 320f), new Vector2(540f, 140f)));
        var image = Fill(button, face, 40f);
        var b = button.AddComponent<Button>();
        b.TargetGraphic = image;
        b.PadFirst = true;
        var label = Label(button.Transform, caption, 72f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(left: 30f, right: 30f);
        label.AutoSize = true;
        return b;
    }

    /// <summary>A translucent tap pad in a bottom corner; the caller adds what it does when touched.</summary>
    public static SceneObject TapButton(Transform root, string name, string caption, SpriteShape arrow, Vector2 corner, Vector2 position)
    {
        // The corner serves as anchor and pivot alike, so the position is the gap to that corner,
        // and the larger portrait size grows inwards while the gap stays the same.
        var button = Widget(root, name, corner, corner, position, new Vector2(380f, 230f));
        Orient(button, null, RectPlacement.At(corner, position, new Vector2(470f, 290f)));
        var face = Fill(button, UiPalette.TapFace, 44f);
        face.OutlineColor = UiPalette.TapBorder;
        face.OutlineWidth = 6f;
        // Arrow and caption scale with the button: icons keep their square inside any rect.
        var icon = Icon(button.Transform, arrow, Color.White, Vector2.Zero, 0f);
        // Span replaces the placement Icon made, hence the size of 0 above. The arrow's area is
        // 60% by 56% of the pad: 228 by 128.8 in landscape, 282 by 162.4 in portrait.
        Span(icon.RectTransform, new Vector2(0.2f, 0.34f), new Vector2(0.8f, 0.9f));
        icon.Shadow = true;
        var label = Label(button.Transform, caption, 40f, TextAnchor.MiddleCenter);
        // The caption's strip ends at 0.34, exactly where the arrow's begins; move both numbers
        // together or they overlap.
        Span(label.RectTransform, new Vector2(0f, 0.04f), new Vector2(1f, 0.34f));
        return button;
    }

    /// <summary>
    /// Offsets count right and up from the corner, so a positive x moves this pad inwards.
    /// </summary>
    public static SceneObject LeftTapButton(Transform root) =>
        TapButton(root, "Left Button", "LEFT", SpriteShape.ArrowLeft, BottomLeft, new Vector2(36f, 40f));

    /// <summary>
    /// The mirror of the left pad: x is negative because inwards from the right edge is leftwards.
    /// SuperButton's offsets are tuned to this pad's size and position.
    /// </summary>
    public static SceneObject RightTapButton(Transform root) =>
        TapButton(root, "Right Button", "RIGHT", SpriteShape.ArrowRight, BottomRight, new Vector2(-36f, 40f));

    /// <summary>
    /// The super dial: beside RIGHT in landscape, above it in portrait. The ring shows the charge; the gold ready face
    /// over it, off until the bar is full, is the button, with the advertisement badge at its shoulder.
    /// </summary>
    public static SuperDial SuperButton(Transform root, float charge)
    {
        // The right pad reaches 36 + 380 = 416 in from the edge, so 456 leaves a gap of 40 beside
        // it. In portrait the pad's top is at 40 + 290 = 330 and the dial starts at 380.
        var dial = Widget(root, "Super Button", BottomRight, BottomRight, new Vector2(-456f, 70f), new Vector2(176f, 176f));
        Orient(dial, null, RectPlacement.At(BottomRight, new Vector2(-60f, 380f), new Vector2(176f, 176f)));
        var disc = Circle(dial, Color.FromHex("#2E3566"));
        disc.OutlineColor = UiPalette.Ink;
        disc.OutlineWidth = 8f;
        disc.Shadow = true;
        disc.RaycastTarget = false;

        // Track and charge ring share the same inset, so the gold covers the dark ring exactly as
        // it fills. The inset matches the disc's outline width.
        var track = Stretched(dial.Transform, "Track", 8f);
        var trackRing = Image(track, Sprite.Of(SpriteShape.Ring), Color.FromHex("#171B38"));
        trackRing.RaycastTarget = false;
        var chargeArea = Stretched(dial.Transform, "Charge", 8f);
        var ring = Image(chargeArea, Sprite.Of(SpriteShape.Ring), UiPalette.Gold);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = charge;
        ring.RaycastTarget = false;

        var bolt = Icon(dial.Transform, SpriteShape.Bolt, UiPalette.Gold, new Vector2(0f, 14f), 66f);
        bolt.Shadow = true;
        // The cast cuts off the fraction, so 0.999 reads 99% and 100% does not appear before the
        // ready face does.
        var percent = Label(dial.Transform, ((int)(charge * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", 28f, TextAnchor.MiddleCenter);
        Place(percent, Centre, Centre, new Vector2(0f, -38f), new Vector2(120f, 36f));
        var caption = Label(dial.Transform, "SUPER", 36f, TextAnchor.MiddleCenter);
        // Anchored to the dial's bottom edge by its own top edge, so the word hangs 4 units below
        // the disc.
        Place(caption, BottomCentre, TopCentre, new Vector2(0f, -4f), new Vector2(200f, 48f));

        var ready = Stretched(dial.Transform, "Ready", 0f);
        var face = Circle(ready, UiPalette.Gold);
        face.GradientBottom = UiPalette.LevelBottom;
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 8f;
        face.Shadow = true;
        var button = ready.AddComponent<Button>();
        button.Style = ButtonStyle.Flat;
        button.TargetGraphic = face;
        Icon(ready.Transform, SpriteShape.Bolt, Color.White, new Vector2(0f, 10f), 96f).Shadow = true;
        var go = Label(ready.Transform, "GO!", 34f, TextAnchor.MiddleCenter);
        Place(go, Centre, Centre, new Vector2(0f, -52f), new Vector2(120f, 40f));
        var badge = AdBadge(ready.Transform, "Video Icon", new Vector2(-14f, -14f), 64f);
        // This sets the state for the given charge only. Whoever changes the charge later has to
        // update the ring, the percentage and this active flag together through the returned
        // SuperDial.
        ready.SetActive(charge >= 1f);
        // The badge's Image is certain to exist: AdBadge puts its red circle on the badge object
        // itself, while the play symbol sits on a child.
        return new SuperDial(dial, ring, percent, ready, button, badge.GetComponent<Image>()!);
    }

    /// <summary>The red play badge at a button's top-right shoulder: an advertisement follows the press.</summary>
    public static SceneObject AdBadge(Transform button, string name, Vector2 inset, float size)
    {
        // The badge's centre, not its edge, is placed relative to the corner. With an inset of
        // (-14, -14) and size 64 it sticks out 32 - 14 = 18 units past the button on both sides.
        var badge = Widget(button, name, TopRight, Centre, inset, new Vector2(size, size));
        var face = Circle(badge, UiPalette.Danger);
        face.OutlineColor = UiPalette.Ink;
        face.OutlineWidth = 4f;
        face.RaycastTarget = false;
        Icon(badge.Transform, SpriteShape.Play, Color.White, new Vector2(size * 0.05f, 0f), size * 0.48f);
        return badge;
    }

    /// <summary>
    /// A 0..100 health bar that follows <paramref name="target"/> on screen at <paramref name="offset"/> above it,
    /// with a heart at its left end if asked. It takes no pointer, so taps pass through to the pads.
    /// </summary>
    public static Slider HealthBar(Transform parent, Transform target, Vector3 offset, Vector2 size, Color top, Color bottom, bool heart)
    {
        // Border thickness follows the bar's height but stays at 2 or more: a height of 20 gives
        // 2.6, a height of 10 would give 1.3 and gets 2.
        float inset = MathF.Max(2f, size.Y * 0.13f);
        var bar = new SceneObject(target.SceneObject.Name + " Health", parent);
        bar.AddComponent<RectTransform>().SizeDelta = size;
        // The bar gets a size but no anchored position of its own, since WorldAnchor is what ties
        // it to the target.
        var anchor = bar.AddComponent<WorldAnchor>();
        anchor.Target = target;
        anchor.WorldOffset = offset;
        var trough = Fill(bar, UiPalette.Trough, size.Y * 0.5f);
        trough.OutlineColor = UiPalette.Ink;
        trough.OutlineWidth = inset;
        trough.Shadow = true;
        trough.RaycastTarget = false;
        var area = Stretched(bar.Transform, "Fill Area", inset);
        // Two nested objects: the outer keeps the border inset fixed, and the inner is the one
        // handed to the slider as FillRect, so a full bar ends at the border's inner edge.
        var fill = Stretched(area.Transform, "Fill", 0f);
        var colour = Fill(fill, top, size.Y * 0.5f - inset);
        colour.GradientBottom = bottom;
        colour.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        // The range comes before the value, so that 100 already lies within it when assigned. The
        // bar starts full; a caller with other health sets it afterwards.
        slider.Min = 0f;
        slider.Max = 100f;
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.SetValueWithoutNotify(100f);
        if (heart)
        {
            // The heart is taller than the bar, 29 for a height of 20, and is centred near the
            // left end so it overlaps the border.
            float h = size.Y * 1.45f;
            var icon = Icon(bar.Transform, SpriteShape.Heart, UiPalette.Danger, Vector2.Zero, h);
            Place(icon, Left, Centre, new Vector2(-size.Y * 0.15f, size.Y * 0.05f), new Vector2(h, h));
            icon.Shadow = true;
        }
        return slider;
    }

    /// <summary>A wide banner in the sky band with one big line (results, the boss fight).</summary>
    public static SceneObject Banner(Transform root, string name, string caption, Color face)
    {
        // Offsets count up from the screen's centre: the banner covers 245 to 415 in landscape,
        // and portrait lifts its middle to 560.
        var banner = Widget(root, name, Centre, Centre, new Vector2(0f, 330f), new Vector2(900f, 170f));
        Orient(banner, null, RectPlacement.At(Centre, new Vector2(0f, 560f), new Vector2(900f, 170f)));
        var back = Fill(banner, face, 36f);
        back.Shadow = true;
        back.OutlineColor = UiPalette.Ink;
        back.OutlineWidth = 5f;
        back.RaycastTarget = false;
        var label = Label(banner.Transform, caption, 78f, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch();
        return banner;
    }
}
