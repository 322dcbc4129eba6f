using System;

namespace Sidestrike.Platform;

/// <summary>
/// Draws a sprite, or without one a (rounded) rectangle, in its rect. Style: rounded corners, a soft drop
/// shadow, an outline drawn inside the edge and a vertical gradient.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>Null draws a plain rectangle with <see cref="CornerRadius"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; the values per method are listed on <see cref="Sidestrike.Platform.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share shown when <see cref="Type"/> is filled, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in reference units, capped at half the shorter side (a large value gives a pill).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws the house drop shadow (4 px at 720 px, #0E0A1C at 27%) under the image.</summary>
    public bool Shadow { get; set; }

    public Color OutlineColor { get; set; } = UiStyle.Ink;

    /// <summary>Outline thickness in reference units, drawn inside the edge; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour at the bottom edge, blending to <see cref="Graphic.Color"/> at the top; null for a flat fill.</summary>
    public Color? GradientBottom { get; set; }

    /// <summary>Fits the sprite's aspect inside the rect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
