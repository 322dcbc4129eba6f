namespace Sidestrike.Platform.Raylib;

/// <summary>A face rasterised at one size, with its glyphs in the atlas' character order.</summary>
internal sealed class GlyphTier(float emPixels, float outlinePixels, Glyph[] glyphs)
{
    /// <summary>Pixels per em at which the glyphs were drawn.</summary>
    public float EmPixels { get; } = emPixels;

    /// <summary>How far the outlined images reach beyond the plain ones, in the tier's pixels.</summary>
    public float OutlinePixels { get; } = outlinePixels;

    public Glyph[] Glyphs { get; } = glyphs;
}
