using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Everything that places a rect in its parent, as one value.</summary>
public readonly record struct RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    /// <summary>Anchored at one point of the parent, with that point as the pivot too.</summary>
    public static RectPlacement At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, anchor, position, size);

    public static RectPlacement Of(RectTransform rt) => new(rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.AnchoredPosition, rt.SizeDelta);

    public void ApplyTo(RectTransform rt)
    {
        rt.AnchorMin = AnchorMin;
        rt.AnchorMax = AnchorMax;
        rt.Pivot = Pivot;
        rt.AnchoredPosition = AnchoredPosition;
        rt.SizeDelta = SizeDelta;
    }
}
