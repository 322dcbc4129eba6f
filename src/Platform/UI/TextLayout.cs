using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// A text broken into lines at its final size, in reference units. Kept per <see cref="Text"/> and redone only
/// when the value, the size, the box or the font changes, so a label that does not change is not measured again.
/// </summary>
internal sealed class TextLayout
{
    private const int FitSteps = 12;
    private readonly List<TextLine> lines = new();
    private string? value;
    private float requestedSize, minSize, boxWidth, boxHeight, spacing;
    private bool bold, autoSize;
    private TextWrapMode wrap;
    private ITextMetrics? metrics;

    public List<TextLine> Lines => lines;

    /// <summary>The size drawn, after shrinking to fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>Baseline-to-baseline distance in reference units.</summary>
    public float LineHeight { get; private set; }

    public float Height => lines.Count * LineHeight;

    /// <summary>Recomputes when any input differs from the last call; true when it did.</summary>
    public bool Update(Text text, float width, float height, ITextMetrics font)
    {
        if (string.Equals(value, text.Value, StringComparison.Ordinal) && requestedSize == text.FontSize && minSize == text.MinFontSize
            && boxWidth == width && boxHeight == height && spacing == text.LineSpacing && bold == text.Bold
            && autoSize == text.AutoSize && wrap == text.WrapMode && ReferenceEquals(metrics, font))
            return false;
        value = text.Value;
        requestedSize = text.FontSize;
        minSize = MathF.Min(text.MinFontSize, text.FontSize);
        boxWidth = width;
        boxHeight = height;
        spacing = text.LineSpacing;
        bold = text.Bold;
        autoSize = text.AutoSize;
        wrap = text.WrapMode;
        metrics = font;

        if (!autoSize || Fits(requestedSize))
        {
            Break(requestedSize);
            return true;
        }
        // Largest size that fits, between the minimum and the requested one.
        float lo = minSize, hi = requestedSize;
        for (int i = 0; i < FitSteps; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(mid)) lo = mid;
            else hi = mid;
        }
        Break(lo);
        return true;
    }

    /// <summary>Width of the widest line, in ems, breaking only at new lines.</summary>
    public static float WidestLine(string text, bool bold, ITextMetrics font)
    {
        float widest = 0f, line = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
            }
            else line += font.Advance(c, bold);
        }
        return MathF.Max(widest, line);
    }

    private bool Fits(float size)
    {
        Break(size);
        float widest = 0f;
        foreach (var l in lines) widest = MathF.Max(widest, l.Width);
        return widest * size <= boxWidth + 0.01f && Height <= boxHeight + 0.01f;
    }

    private void Break(float size)
    {
        FontSize = size;
        LineHeight = size * metrics!.LineHeight * spacing;
        float limit = wrap == TextWrapMode.Wrap && size > 0f ? boxWidth / size : float.PositiveInfinity;
        BreakAt(limit);
        if (lines.Count < 2 || !EndsInOneWord()) return;
        // A lone last word reads as left over: narrow the lines as far as their count allows, so they even out.
        int count = lines.Count;
        float lo = 0f, hi = limit;
        for (int i = 0; i < FitSteps; i++)
        {
            float mid = (lo + hi) * 0.5f;
            BreakAt(mid);
            if (lines.Count == count) hi = mid;
            else lo = mid;
        }
        BreakAt(hi);
    }

    private bool EndsInOneWord()
    {
        var last = lines[^1];
        return value!.IndexOf(' ', last.Start, last.Length) < 0;
    }

    private void BreakAt(float limit)
    {
        lines.Clear();
        string s = value!;
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(start, i - start, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float advance = metrics!.Advance(c, bold);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > limit && lastSpace > start)
            {
                // Break at the last space; the space itself belongs to neither line.
                lines.Add(new TextLine(start, lastSpace - start, widthAtSpace));
                width -= widthAtSpace + metrics.Advance(' ', bold);
                start = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        lines.Add(new TextLine(start, s.Length - start, width));
    }
}
