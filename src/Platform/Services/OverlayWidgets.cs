/*
 * Builds small pieces of screen as scene objects: a root with its own canvas, bare rectangles,
 * text, a dimmed layer with a card, and captioned buttons. A screen starts from Root and hangs the
 * rest beneath it, each helper parenting its new object to the one it is given and taking the
 * runtime from it. Card, Label and TextButton are composed from Stretched and Widget, so a change
 * to those two reaches them all. No state is kept here beyond the shared colours, and
 * RatingOverlay shows the usual order of calls.
 */
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>The few widgets the stand-ins' own screens are built from: the services draw above the game without the game's kit.</summary>
internal static class OverlayWidgets
{
    public static readonly Color Backdrop = Color.Black.WithAlpha(0.78f);
    public static readonly Color CardFace = Color.FromHex("#1D2340");
    public static readonly Color CardBottom = Color.FromHex("#121732");
    public static readonly Color Accent = Color.FromHex("#FFC83D");
    public static readonly Color Go = Color.FromHex("#46D37E");
    public static readonly Color Quiet = Color.FromHex("#3A4270");

    /// <summary>A root of its own, kept across scene loads, drawn and hit above the game's canvases.</summary>
    public static SceneObject Root(Runtime runtime, string name, int sortOrder)
    {
        var root = new SceneObject(runtime, name) { SurvivesSceneLoad = true };
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = new SceneObject(parent.Runtime, name, parent.Transform);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    public static SceneObject Widget(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(parent.Runtime, name, parent.Transform);
        var rt = obj.AddComponent<RectTransform>();
        // Both anchors sit on the same point, so the widget keeps the given size instead of
        // stretching with its parent, and the position counts from that point.
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return obj;
    }

    public static Text Label(SceneObject parent, string value, float size, Vector2 position, float width = 700f, float height = 160f)
    {
        // The text doubles as the object's name, with "Status" for a label that starts empty and
        // is filled in later, like the rating hint.
        var obj = Widget(parent, value.Length > 0 ? value : "Status", new Vector2(0.5f, 0.5f), position, new Vector2(width, height));
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.AutoSize = true;
        return text;
    }

    /// <summary>The dimmed full-screen layer that takes every tap, with a rounded card in its middle.</summary>
    public static (SceneObject Layer, SceneObject Card) Card(SceneObject root, string name, Vector2 size)
    {
        var layer = Stretched(root, name);
        layer.AddComponent<Image>().Color = Backdrop;
        var card = Widget(layer, name + " Card", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var face = card.AddComponent<Image>();
        face.Color = CardFace;
        face.CornerRadius = 22f;
        face.Shadow = true;
        face.GradientBottom = CardBottom;
        face.OutlineColor = Color.White.WithAlpha(0.24f);
        face.OutlineWidth = 3f;
        // Both are returned because they serve different ends: content goes on the card, while
        // switching the layer off hides the card with it, as the card is its child.
        return (layer, card);
    }

    /// <summary>A rounded button with a caption.</summary>
    public static Button TextButton(SceneObject parent, string name, string caption, Color colour, Vector2 position, Vector2 size)
    {
        var obj = Widget(parent, name, new Vector2(0.5f, 0.5f), position, size);
        var face = obj.AddComponent<Image>();
        face.Color = colour;
        face.CornerRadius = 30f;
        face.Shadow = true;
        face.OutlineColor = Color.Black.WithAlpha(0.35f);
        face.OutlineWidth = 4f;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        // The caption keeps 20 units clear at the sides and 10 above and below: a 360 by 120
        // button gets a 320 by 100 label.
        var label = Label(obj, caption, 44f, Vector2.Zero, size.X - 40f, size.Y - 20f);
        // The label lies over the face, so it must not catch the taps meant for the button.
        label.RaycastTarget = false;
        return button;
    }
}
