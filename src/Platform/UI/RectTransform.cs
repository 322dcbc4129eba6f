using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Places a UI object inside its parent's rect: anchors (fractions of the parent), a pivot (fraction of itself),
/// a position of the pivot relative to the anchors and a size beyond the anchors' span, both in the canvas's
/// reference units. The object's local scale scales the rect about its pivot, children included; rotation is
/// not applied. Every UI object carries one; the widgets add it when missing.
/// </summary>
public sealed class RectTransform : Component
{
    private Transform? cachedParent;
    private RectTransform? cachedParentRect;
    internal Canvas? canvas;
    internal Graphic? graphic;
    internal CanvasGroup? group;
    internal bool hiddenByAnchor;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Position of the pivot relative to the anchors' reference point, in reference units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors, in reference units (the size itself when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The lower-left corner's offset from the lower-left anchor, in reference units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var shift = value - OffsetMin;
            SizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor, in reference units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var shift = value - OffsetMax;
            SizeDelta += shift;
            AnchoredPosition += shift * Pivot;
        }
    }

    /// <summary>The rect in screen pixels, origin bottom-left, y up, as laid out now.</summary>
    public Rect Rect => ComputeFrame().Rect;

    /// <summary>Screen pixels per reference unit of this object's contents (canvas scale times the local scales).</summary>
    public Vector2 PixelScale => ComputeFrame().Scale;

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(screenPoint);

    /// <summary>Sets both anchors to one point; the rect keeps its <see cref="SizeDelta"/> as its size.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Makes the rect <paramref name="size"/> reference units long on <paramref name="axis"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentFrame();
        var s = SizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            float parentUnits = parent.Scale.X == 0f ? 0f : parent.Rect.Width / parent.Scale.X;
            s.X = size - parentUnits * (AnchorMax.X - AnchorMin.X);
        }
        else
        {
            float parentUnits = parent.Scale.Y == 0f ? 0f : parent.Rect.Height / parent.Scale.Y;
            s.Y = size - parentUnits * (AnchorMax.Y - AnchorMin.Y);
        }
        SizeDelta = s;
    }

    /// <summary>Fills the parent less the given margins in reference units: anchors at its corners.</summary>
    public void Stretch(float left = 0f, float right = 0f, float bottom = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
    }

    protected internal override void OnDestroy()
    {
        if (canvas != null) canvas.ReleaseRect();
    }

    internal static RectTransform Require(SceneObject obj) =>
        obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>Places this rect in <paramref name="parent"/>; a canvas root always covers the screen.</summary>
    internal UiFrame Place(in UiFrame parent)
    {
        if (canvas != null && canvas.IsActiveAndEnabled) return canvas.ScreenFrame();
        var p = parent.Rect;
        float ax0 = p.X + AnchorMin.X * p.Width, ax1 = p.X + AnchorMax.X * p.Width;
        float ay0 = p.Y + AnchorMin.Y * p.Height, ay1 = p.Y + AnchorMax.Y * p.Height;
        var local = Transform.LocalScale;
        var own = new Vector2(parent.Scale.X * local.X, parent.Scale.Y * local.Y);
        // The anchor span is already in pixels of the parent; only the local scale applies to it.
        float w = (ax1 - ax0) * local.X + SizeDelta.X * own.X;
        float h = (ay1 - ay0) * local.Y + SizeDelta.Y * own.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X * parent.Scale.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y * parent.Scale.Y;
        float x = px - Pivot.X * w, y = py - Pivot.Y * h;
        if (w < 0f) { x += w; w = -w; }
        if (h < 0f) { y += h; h = -h; }
        return new UiFrame(new Rect(x, y, w, h), own);
    }

    internal UiFrame ComputeFrame() => Place(ParentFrame());

    internal UiFrame ParentFrame()
    {
        var parentRect = ParentRect();
        if (parentRect != null) return parentRect.ComputeFrame();
        var screen = Runtime.InputState;
        return new UiFrame(new Rect(0f, 0f, screen.ScreenWidth, screen.ScreenHeight), Vector2.One);
    }

    internal RectTransform? ParentRect()
    {
        var parent = Transform.Parent;
        if (parent != cachedParent || (cachedParentRect != null && cachedParentRect.IsDestroyed))
        {
            cachedParent = parent;
            cachedParentRect = parent?.SceneObject.GetComponent<RectTransform>();
        }
        return cachedParentRect;
    }
}
