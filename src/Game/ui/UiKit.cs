/*
 * Creates interface objects and sets their placement and graphics in single calls. Widget,
 * Stretched, Icon and Label make a new child, while Place, Span and Orient only position an
 * existing one, and Fill, Circle and Image add a graphic to it. Orient reads the placement an
 * object has at that moment, so it must come after Place or Widget. Nothing is stored here except
 * the constant anchor points.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Ui;

/// <summary>Small builders for anchored widgets, so screens read as layouts instead of property lists.</summary>
public static class UiKit
{
    /// <summary>
    /// Points are fractions of a rectangle, x to the right and y upwards, and serve as both anchors
    /// and pivots.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);

    /// <summary>
    /// The anchor is a point on the parent, the pivot a point on the widget; position is the offset
    /// between them. Equal values pin a corner to the same corner.
    /// </summary>
    public static SceneObject Widget(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        Place(obj.AddComponent<RectTransform>(), anchor, pivot, position, size);
        return obj;
    }

    /// <summary>A child filling its parent less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretched(Transform parent, string name, float inset)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset, inset, inset, inset);
        return obj;
    }

    public static void Place(Graphic g, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        Place(g.RectTransform, anchor, pivot, position, size);

    public static void Place(RectTransform rt, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        // With both anchors on one point, SizeDelta is the actual size rather than a difference
        // from the parent's.
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
    }

    /// <summary>Stretches <paramref name="rt"/> between two anchor points of its parent.</summary>
    public static void Span(RectTransform rt, Vector2 min, Vector2 max)
    {
        // With the anchors apart, a zero SizeDelta makes the rectangle fill the area between them
        // and follow the parent's size.
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = Centre;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Vector2.Zero;
    }

    /// <summary>Places <paramref name="obj"/> by the screen's orientation; null keeps the placement it has.</summary>
    public static void Orient(SceneObject obj, RectPlacement? landscape, RectPlacement? portrait)
    {
        var rt = obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
        // Applied first and read back below, so a null landscape records the present placement,
        // and a null portrait then repeats it.
        landscape?.ApplyTo(rt);
        var layout = obj.AddComponent<OrientationLayout>();
        layout.Landscape = RectPlacement.Of(rt);
        layout.Portrait = portrait ?? layout.Landscape;
    }

    /// <summary>A rounded panel of <paramref name="color"/>.</summary>
    public static Image Fill(SceneObject obj, Color color, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Image Circle(SceneObject obj, Color color) => Image(obj, Sprite.Of(SpriteShape.Circle), color);

    public static Image Image(SceneObject obj, Sprite sprite, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Image Icon(Transform parent, SpriteShape shape, Color color, Vector2 position, float size)
    {
        var obj = Widget(parent, shape + " Icon", Centre, Centre, position, new Vector2(size, size));
        var image = Image(obj, Sprite.Of(shape), color);
        // Icons let touches through to whatever face lies beneath them.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string value, float size, TextAnchor alignment)
    {
        // The object is named after its text, or "Text" when that is empty; a null value throws
        // here. Size and position are left to the caller.
        var obj = new SceneObject(value.Length > 0 ? value : "Text", parent);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        return text;
    }
}
