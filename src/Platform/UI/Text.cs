using System;

namespace Sidestrike.Platform;

/// <summary>
/// A label in the house font (DejaVu Sans Bold where installed): white with an ink outline of about 8.5% of the
/// size and a drop shadow unless told otherwise. Sizes are ems in reference units. Text does not take the
/// pointer by default, so labels on buttons and over the stage never block a tap.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private string? measuredValue;
    private float measuredWidth;
    private bool measuredBold;
    private ITextMetrics? measuredWith;
    internal readonly TextLayout layout = new();
    internal InputField? caretOwner;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>The em size in reference units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; } = true;
    public bool Outline { get; set; } = true;

    /// <summary>Null: ink, or on a chunky button a dark shade of the button's face.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in reference units; null gives 8.5% of the size and at least 2 screen pixels.</summary>
    public float? OutlineWidth { get; set; }

    /// <summary>A drop shadow in the outline's colour at 55%.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>Shrinks the size (down to <see cref="MinFontSize"/>) until the text fits its rect.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 12f;
    public TextWrapMode WrapMode { get; set; } = TextWrapMode.Overflow;

    /// <summary>Multiplies the font's own line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Width of the widest line at <see cref="FontSize"/>, in reference units, breaking only at new lines.</summary>
    public float PreferredWidth
    {
        get
        {
            var font = Runtime.Ui.TextMetrics;
            if (!string.Equals(measuredValue, value, StringComparison.Ordinal) || measuredBold != Bold || !ReferenceEquals(measuredWith, font))
            {
                measuredValue = value;
                measuredBold = Bold;
                measuredWith = font;
                measuredWidth = TextLayout.WidestLine(value, Bold, font);
            }
            return measuredWidth * FontSize;
        }
    }

    /// <summary>The text laid out in a box of the given reference units (cached until something changes).</summary>
    internal TextLayout Layout(float width, float height)
    {
        layout.Update(this, width, height, Runtime.Ui.TextMetrics);
        return layout;
    }
}
