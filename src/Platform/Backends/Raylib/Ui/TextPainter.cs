/*
 * Turns a text's cached layout into atlas quads on the batch, in UI pixels with y up. Draw settles
 * size, colours and the top of the text block, then calls Pass for shadow, outline and fill, in
 * that order because later quads cover earlier ones. Pass walks the lines and characters and hands
 * back its last pen position, from which Draw places the caret. The batch must already be begun
 * with this atlas' texture, since the glyph coordinates refer to it.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Draws a <see cref="Text"/> from its cached layout: a drop shadow, the ink outline (the atlas' grown glyphs)
/// and the fill, each pass over the whole text so outlines never cover a neighbour's fill.
/// </summary>
internal sealed class TextPainter(UiAtlas atlas, UiBatch batch)
{
    /// <summary>
    /// Equals the share by which UiAtlas grows its large tier, so an automatic outline there
    /// matches the atlas' own and costs one pass; changing only one of the two can push large text
    /// into the eight passes of Around.
    /// </summary>
    private const float OutlineShare = 0.085f;
    private const float MinOutlinePixels = 2f;
    private const float ShadowShare = 0.07f;
    private const float ShadowAlpha = 0.55f;
    private static readonly Vector2[] Ring = MakeRing();

    /// <param name="face">The face colour of the chunky button the text sits on, which tints an automatic outline.</param>
    public void Draw(Text text, Rect rect, Vector2 scale, float alpha, Color? face)
    {
        if (scale.X <= 0f || scale.Y <= 0f) return;
        // The layout works in unscaled units: with a scale of 2, a 200 pixel rect is laid out as
        // 100 units, and the font size is multiplied back below.
        var layout = text.Layout(rect.Width / scale.X, rect.Height / scale.Y);
        float em = layout.FontSize * scale.Y;
        if (em < 1f) return;
        var tier = atlas.Pick(text.Bold, em);
        // Converts tier pixels to screen pixels; squash then corrects widths alone, so a scale of
        // (1, 2) halves them relative to the height.
        float k = em / tier.EmPixels;
        float squash = scale.X / scale.Y;
        var fill = text.Color.WithAlpha(text.Color.A * alpha);
        if (fill.A <= 0f) return;

        var ink = text.OutlineColor ?? (face.HasValue ? Darken(face.Value) : UiStyle.Ink);
        ink = ink.WithAlpha(ink.A * alpha);
        float want = text.OutlineWidth.HasValue ? text.OutlineWidth.Value * scale.Y : MathF.Max(em * OutlineShare, MinOutlinePixels);
        float grown = tier.OutlinePixels * k;

        var origin = new Vector2(rect.X, rect.YMax);
        float lineHeight = layout.LineHeight * scale.Y;
        float block = layout.Lines.Count * lineHeight;
        // The upper edge of the first line. Centred, a rect from 0 to 100 with a 40 pixel block
        // gives (100 + 40) * 0.5 = 70, and the lines fill 70 down to 30.
        float top = Vertical(text.Alignment) switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + block) * 0.5f,
            _ => rect.Y + block,
        };
        origin.Y = MathF.Round(top);

        if (text.Shadow)
        {
            var shadow = ink.WithAlpha(ink.A * ShadowAlpha);
            var drop = new Vector2(0f, -MathF.Max(1f, em * ShadowShare));
            Pass(text, layout, tier, rect, origin + drop, em, k, squash, outline: text.Outline, shadow);
        }
        if (text.Outline && want > 0.25f)
        {
            // A mismatch within 0.35 pixel is accepted for the sake of a single pass. With grown
            // at 3, a wanted width of 5 spreads the grown glyphs by the missing 2, while a width
            // of 1 spreads the plain glyphs by 1.
            if (want > grown + 0.35f)
                Around(text, layout, tier, rect, origin, em, k, squash, true, ink, want - grown);
            else if (want < grown - 0.35f)
                Around(text, layout, tier, rect, origin, em, k, squash, false, ink, want);
            else
                Pass(text, layout, tier, rect, origin, em, k, squash, outline: true, ink);
        }
        float end = Pass(text, layout, tier, rect, origin, em, k, squash, outline: false, fill);

        var field = text.caretOwner;
        if (field != null && field.CaretVisible)
        {
            float lastTop = origin.Y - (layout.Lines.Count - 1) * lineHeight;
            float w = MathF.Max(2f, em * 0.08f);
            batch.Rectangle(new Rect(end + em * 0.04f, lastTop - lineHeight * 0.88f, w, lineHeight * 0.76f), fill);
        }
    }

    /// <summary>Draws the text eight times around <paramref name="radius"/> for outlines the atlas' own do not match.</summary>
    private void Around(Text text, TextLayout layout, GlyphTier tier, Rect rect, Vector2 origin, float em, float k, float squash,
        bool outline, Color c, float radius)
    {
        for (int i = 0; i < Ring.Length; i++)
            Pass(text, layout, tier, rect, origin + Ring[i] * radius, em, k, squash, outline, c);
    }

    /// <summary>One pass over every line; returns where the last line's pen stopped, for the caret.</summary>
    private float Pass(Text text, TextLayout layout, GlyphTier tier, Rect rect, Vector2 origin, float em, float k, float squash,
        bool outline, Color c)
    {
        string value = text.Value;
        var lines = layout.Lines;
        float lineHeight = layout.LineHeight / layout.FontSize * em;
        int horizontal = Horizontal(text.Alignment);
        // The pass's sideways shift is added after x is rounded; rounding the sum would snap away
        // the subpixel offsets of the ring.
        float dx = origin.X - rect.X;
        float pen = origin.X;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float width = line.Width * em * squash;
            float x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            };
            pen = MathF.Round(x) + dx;
            float lineTop = origin.Y - l * lineHeight;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char ch = value[i];
                int index = atlas.IndexOf(ch);
                ref readonly var g = ref tier.Glyphs[index];
                if (g.Visible)
                {
                    float gx = pen + g.OffsetX * k * squash;
                    float gTop = lineTop - g.OffsetY * k;
                    var box = new Rect(gx, gTop - g.Height * k, g.Width * k * squash, g.Height * k);
                    if (outline) batch.Quad(box, g.OutlineU0, g.OutlineV0, g.OutlineU1, g.OutlineV1, c);
                    else batch.Quad(box, g.U0, g.V0, g.U1, g.V1, c);
                }
                // Runs for invisible glyphs too, so spaces take up room.
                pen += atlas.AdvanceEm(ch, text.Bold) * em * squash;
            }
        }
        return pen;
    }

    private static Color Darken(Color face) => new(face.R * 0.42f, face.G * 0.42f, face.B * 0.42f, 1f);

    /// <summary>
    /// Relies on TextAnchor counting row by row from the top left, three to a row: value 5 is row
    /// 1, column 2, so middle right.
    /// </summary>
    private static int Vertical(TextAnchor a) => (int)a / 3;

    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static Vector2[] MakeRing()
    {
        var ring = new Vector2[8];
        for (int i = 0; i < 8; i++) ring[i] = new Vector2(MathF.Cos(MathF.Tau * i / 8f), MathF.Sin(MathF.Tau * i / 8f));
        return ring;
    }
}
