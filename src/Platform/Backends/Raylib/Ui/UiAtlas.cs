/*
 * Turns the UI's fonts into one alpha texture with the glyph tables needed to draw from it. Load
 * takes kept content whose key matches the present fonts, or else rasterises each face at each
 * tier size, packs the bitmaps and offers the result to the cache; both paths end in Create, which
 * uploads the texture. Every glyph table is parallel to Codepoints, so an index from IndexOf is
 * good for any tier. Tiers must stay in ascending size for Pick to work. Create uploads to the
 * GPU, so Load needs the window's GL context, as does Dispose, which frees the texture.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Security.Cryptography;
using Raylib_cs;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// One texture for all UI drawing: the house font's faces at two sizes, each glyph also pre-grown for its ink
/// outline, plus a white block that shapes sample. Mipmapped, so text stays smooth well below a tier's size. Built
/// once and then read from the data folder while the fonts stay the same.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    private const int AtlasWidth = 2048;
    /// <summary>
    /// Clear pixels left between neighbours, so that filtering at a glyph's edge does not pick up
    /// the next glyph.
    /// </summary>
    private const int Gap = 2;
    private const int WhiteSize = 8;
    /// <summary>
    /// Outline thickness as a share of the em, so larger tiers get a proportionally thicker
    /// outline.
    /// </summary>
    private const float OutlineShare = 0.085f;
    /// <summary>
    /// Raylib font sizes in pixels, measured as line boxes rather than ems. Keep them ascending:
    /// Pick takes the first tier that is large enough and treats the last as the largest.
    /// </summary>
    private static readonly int[] TierLineBoxes = [32, 80];
    private static readonly int[] Codepoints = BuildCodepoints();
    /// <summary>
    /// Glyph index by character code below 256, or -1 where the atlas has no glyph; higher codes go
    /// through the dictionary.
    /// </summary>
    private readonly int[] latin = new int[256];
    private readonly Dictionary<char, int> extra = new();
    private readonly GlyphTier[] boldTiers;
    private readonly GlyphTier[] regularTiers;
    private readonly int fallback;
    private Texture2D texture;

    /// <summary>
    /// Takes over the texture, which Dispose later unloads, and builds the character lookup from
    /// the order of Codepoints.
    /// </summary>
    private UiAtlas(GlyphTier[] bold, GlyphTier[] regular, float lineHeightEm, Texture2D texture, Vector2 whiteUv, string source)
    {
        boldTiers = bold;
        regularTiers = regular;
        LineHeightEm = lineHeightEm;
        this.texture = texture;
        WhiteUv = whiteUv;
        Source = source;
        // Zero is a real index (the space), so missing entries need a different mark.
        Array.Fill(latin, -1);
        for (int i = 0; i < Codepoints.Length; i++)
        {
            int cp = Codepoints[i];
            if (cp < 256) latin[cp] = i;
            else extra[(char)cp] = i;
        }
        // Must follow the loop that fills the table. '?' is code 63 and the list starts at 32, so
        // this is 31.
        fallback = latin['?'];
    }

    public uint TextureId => texture.Id;
    public Vector2 WhiteUv { get; }

    /// <summary>Baseline-to-baseline distance in ems.</summary>
    public float LineHeightEm { get; }

    /// <summary>Which font the atlas was made from, for the log.</summary>
    public string Source { get; }

    /// <summary>
    /// Reads the atlas kept in <paramref name="cacheFolder"/> when it was built from the fonts found now, else builds
    /// it and keeps it there if <paramref name="mayWrite"/>. Without a folder it is built every time.
    /// </summary>
    public static UiAtlas Load(string? cacheFolder, bool mayWrite, PlatformLog log)
    {
        var (boldPath, regularPath) = FontLocator.Find();
        // The built-in font is packed afresh at each start and never reaches the cache, since
        // there are no font bytes to make a key from.
        if (boldPath == null)
        {
            var defaultBitmaps = new List<(GlyphBitmap Bitmap, int Tier, int Glyph)>();
            var defaultTiers = new List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)>();
            AddDefaultFont(defaultTiers, defaultBitmaps);
            return Create(Pack(defaultTiers, defaultBitmaps, 1f, "raylib's default font (no TrueType font found)"));
        }
        var boldBytes = File.ReadAllBytes(boldPath);
        var regularBytes = regularPath != null ? File.ReadAllBytes(regularPath) : null;
        var key = KeyOf(boldBytes, regularBytes);
        string? cache = cacheFolder != null ? Path.Combine(cacheFolder, AtlasCache.FileName) : null;
        // A null here, whether from having no folder or from the read, leads to a full build
        // below.
        var kept = cache != null ? AtlasCache.Read(cache, key, AtlasWidth, Codepoints.Length) : null;
        if (kept != null) return Create(kept);

        // The bold face's ratio also serves as the line height of the whole atlas, and stands in
        // for a regular face whose metrics cannot be read.
        float lineBox = TrueTypeMetrics.Read(boldBytes)?.LineBoxPerEm ?? 1.164f;
        var bitmaps = new List<(GlyphBitmap Bitmap, int Tier, int Glyph)>();
        var tiers = new List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)>();
        AddFace(boldBytes, bold: true, lineBox, tiers, bitmaps);
        if (regularBytes != null)
            AddFace(regularBytes, bold: false, TrueTypeMetrics.Read(regularBytes)?.LineBoxPerEm ?? lineBox, tiers, bitmaps);
        var built = Pack(tiers, bitmaps, lineBox, Path.GetFileName(boldPath) + (regularPath != null ? " + " + Path.GetFileName(regularPath) : ""));
        // A failed write costs only a warning, because the content just built is used either way.
        if (cache != null && mayWrite && !AtlasCache.Write(cache, key, built, out string? problem))
            log.Warning($"The UI atlas could not be kept in '{cache}' ({problem}); it is built again at the next start.");
        return Create(built);
    }

    // What the atlas is built from: the fonts, the sizes and characters, and the rasteriser.
    private static byte[] KeyOf(byte[] bold, byte[]? regular)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The lengths mark where the bold bytes end and the regular ones begin, and -1 tells a
        // missing regular font from an empty one. Changing a constant listed here changes the key,
        // so older kept content no longer matches.
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(
            $"{typeof(Raylib_cs.Raylib).Assembly.GetName().Version}|{AtlasWidth}|{Gap}|{WhiteSize}|{OutlineShare}|{string.Join(",", TierLineBoxes)}|{string.Join(",", Codepoints)}|{bold.Length}|{regular?.Length ?? -1}"));
        hash.AppendData(bold);
        if (regular != null) hash.AppendData(regular);
        return hash.GetHashAndReset();
    }

    /// <summary>The tier to draw <paramref name="emPixels"/> from: the smallest at least 90% as large, else the largest.</summary>
    public GlyphTier Pick(bool bold, float emPixels)
    {
        // Without a regular face, regular text is drawn in bold. With 1.164 line boxes per em the
        // tiers are about 27.5 and 68.7 em pixels: a request for 30 takes the small one (27.5 *
        // 1.1 = 30.2), a request for 31 the large one.
        var tiers = bold || regularTiers.Length == 0 ? boldTiers : regularTiers;
        for (int i = 0; i < tiers.Length; i++)
            if (tiers[i].EmPixels * 1.1f >= emPixels) return tiers[i];
        return tiers[^1];
    }

    public int IndexOf(char c)
    {
        if (c < 256)
        {
            // Control codes, 0 to 31 and 127 to 159, hold -1 and so show as '?'.
            int i = latin[c];
            return i >= 0 ? i : fallback;
        }
        return extra.TryGetValue(c, out int j) ? j : fallback;
    }

    /// <summary>Advance of <paramref name="c"/> in ems, from the largest tier (the most precise).</summary>
    public float AdvanceEm(char c, bool bold)
    {
        // No tier can satisfy this size, so Pick falls through to its last one.
        var tier = Pick(bold, float.MaxValue);
        return tier.Glyphs[IndexOf(c)].Advance / tier.EmPixels;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(texture);
        // Clearing the handle makes a second call do nothing.
        texture = default;
    }

    /// <summary>
    /// Adds one tier per line box size and queues its visible glyphs for packing. UVs stay unset
    /// until Pack, which needs the final atlas height.
    /// </summary>
    private static unsafe void AddFace(byte[] font, bool bold, float lineBoxPerEm,
        List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)> tiers, List<(GlyphBitmap Bitmap, int Tier, int Glyph)> bitmaps)
    {
        foreach (int lineBox in TierLineBoxes)
        {
            // Converts raylib's size to ems: a line box of 32 at 1.164 is about 27.5 pixels.
            float em = lineBox / lineBoxPerEm;
            // Small text keeps an outline of at least 2 px at the tier's own size.
            float outline = MathF.Max(em * OutlineShare, lineBox < 48 ? 2.4f : 0f);
            // Room on each side for the grown outline and its soft edge: an outline of 2.4 gives
            // ceil(2.9) + 2 = 5 pixels.
            int pad = (int)MathF.Ceiling(outline + 0.5f) + 2;
            var glyphs = new Glyph[Codepoints.Length];
            // The index this tier will get when it is added after the loop; queued bitmaps refer
            // to it, so nothing else may be added in between.
            int tier = tiers.Count;
            GlyphInfo* infos;
            fixed (byte* data = font)
            fixed (int* cps = Codepoints)
                infos = Raylib_cs.Raylib.LoadFontData(data, font.Length, lineBox, cps, Codepoints.Length, FontType.Default);
            if (infos == null) throw new InvalidDataException("raylib could not read the font.");
            try
            {
                for (int i = 0; i < Codepoints.Length; i++)
                {
                    var info = infos[i];
                    var image = info.Image;
                    int w = image.Width, h = image.Height;
                    // Set before the skip below, so that a space or an empty glyph still moves the
                    // pen.
                    glyphs[i].Advance = info.AdvanceX;
                    if (w <= 0 || h <= 0 || image.Data == null || info.Value == ' ') continue;
                    // A view of raylib's own memory, one byte per pixel, valid only until the
                    // finally block frees it.
                    var coverage = new ReadOnlySpan<byte>(image.Data, w * h);
                    var bmp = GlyphBitmap.FromCoverage(coverage, w, h, pad, outline);
                    // The bitmap grew by the padding on every side, so its origin moves back by as
                    // much to keep the glyph in place.
                    glyphs[i].OffsetX = info.OffsetX - pad;
                    glyphs[i].OffsetY = info.OffsetY - pad;
                    glyphs[i].Width = bmp.Width;
                    glyphs[i].Height = bmp.Height;
                    glyphs[i].Visible = true;
                    bitmaps.Add((bmp, tier, i));
                }
            }
            finally
            {
                Raylib_cs.Raylib.UnloadFontData(infos, Codepoints.Length);
            }
            tiers.Add((bold, em, outline, glyphs));
        }
    }

    /// <summary>
    /// Fills a single bold tier from raylib's built-in font. Expects empty lists, as its bitmaps
    /// name tier 0 outright.
    /// </summary>
    private static unsafe void AddDefaultFont(List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)> tiers, List<(GlyphBitmap Bitmap, int Tier, int Glyph)> bitmaps)
    {
        var font = Raylib_cs.Raylib.GetFontDefault();
        var glyphs = new Glyph[Codepoints.Length];
        const float outline = 1f;
        const int pad = 3;
        for (int g = 0; g < font.GlyphCount; g++)
        {
            var info = font.Glyphs[g];
            int i = Array.IndexOf(Codepoints, info.Value);
            // Characters outside the atlas's list are dropped; listed ones the font lacks keep a
            // zeroed, invisible entry.
            if (i < 0) continue;
            var rec = font.Recs[g];
            var image = info.Image;
            int w = image.Width, h = image.Height;
            // Where the font gives no advance, the glyph's width plus one pixel of spacing is
            // used.
            glyphs[i].Advance = info.AdvanceX > 0 ? info.AdvanceX : rec.Width + 1f;
            if (w <= 0 || h <= 0 || image.Data == null || info.Value == ' ') continue;
            // The default font's glyphs are grey-alpha; keep the alpha as coverage.
            var coverage = new byte[w * h];
            byte* src = (byte*)image.Data;
            int stride = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
            // Picks the last byte of each pixel: with two bytes per pixel that is 1, 3, 5 and so
            // on, with one it is simply p.
            for (int p = 0; p < coverage.Length; p++) coverage[p] = src[p * stride + stride - 1];
            var bmp = GlyphBitmap.FromCoverage(coverage, w, h, pad, outline);
            glyphs[i].OffsetX = info.OffsetX - pad;
            glyphs[i].OffsetY = info.OffsetY - pad;
            glyphs[i].Width = bmp.Width;
            glyphs[i].Height = bmp.Height;
            glyphs[i].Visible = true;
            bitmaps.Add((bmp, 0, i));
        }
        tiers.Add((true, font.BaseSize, outline, glyphs));
    }

    private static UiAtlas Create(AtlasContent content)
    {
        var bold = new List<GlyphTier>();
        var regular = new List<GlyphTier>();
        // Keeps the order of the content's tiers, on which Pick relies.
        foreach (var t in content.Tiers)
            (t.Bold ? bold : regular).Add(new GlyphTier(t.Em, t.Outline, t.Glyphs));
        int height = content.Plane.Height;
        // The middle of the white block, pixel (4, 4), as far as possible from its edges so that
        // filtering stays within white.
        var white = new Vector2(WhiteSize * 0.5f / AtlasWidth, WhiteSize * 0.5f / height);
        return new UiAtlas(bold.ToArray(), regular.ToArray(), content.LineHeightEm, content.Plane.Upload(), white, content.Source);
    }

    private static AtlasContent Pack(List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)> tiers,
        List<(GlyphBitmap Bitmap, int Tier, int Glyph)> bitmaps, float lineHeightEm, string source)
    {
        // Shelves, tallest first; every bitmap goes in twice: plain and outlined.
        bitmaps.Sort(static (a, b) => b.Bitmap.Height.CompareTo(a.Bitmap.Height));
        // Two places per bitmap: entry 2n is the plain copy of bitmap n and 2n + 1 the outlined
        // one.
        var places = new (int X, int Y)[bitmaps.Count * 2];
        // The first shelf starts to the right of the white block and is at least as tall.
        int x = WhiteSize + Gap, y = 0, shelf = WhiteSize;
        for (int k = 0; k < places.Length; k++)
        {
            var bmp = bitmaps[k / 2].Bitmap;
            // Starts a new shelf below the tallest bitmap of this one. Sorting by height keeps the
            // waste on each shelf small.
            if (x + bmp.Width > AtlasWidth)
            {
                x = 0;
                y += shelf + Gap;
                shelf = 0;
            }
            places[k] = (x, y);
            x += bmp.Width + Gap;
            shelf = Math.Max(shelf, bmp.Height);
        }
        int height = y + shelf;
        // Copying waits until all places are known, because the height sets both the buffer size
        // and the v coordinates. New arrays are zeroed, so the gaps are clear.
        var alpha = new byte[AtlasWidth * height];
        for (int wy = 0; wy < WhiteSize; wy++)
            for (int wx = 0; wx < WhiteSize; wx++) alpha[wy * AtlasWidth + wx] = 255;

        for (int k = 0; k < places.Length; k++)
        {
            var (bmp, tier, glyph) = bitmaps[k / 2];
            bool outlined = (k & 1) == 1;
            var src = outlined ? bmp.Outline : bmp.Fill;
            var (px, py) = places[k];
            for (int row = 0; row < bmp.Height; row++)
                src.AsSpan(row * bmp.Width, bmp.Width).CopyTo(alpha.AsSpan((py + row) * AtlasWidth + px));
            float u0 = px / (float)AtlasWidth, v0 = py / (float)height;
            float u1 = (px + bmp.Width) / (float)AtlasWidth, v1 = (py + bmp.Height) / (float)height;
            // Written by reference into the array the tier holds; a plain local would be a copy
            // and lose the coordinates.
            ref var g = ref tiers[tier].Glyphs[glyph];
            if (outlined) { g.OutlineU0 = u0; g.OutlineV0 = v0; g.OutlineU1 = u1; g.OutlineV1 = v1; }
            else { g.U0 = u0; g.V0 = v0; g.U1 = u1; g.V1 = v1; }
        }

        return new AtlasContent(tiers, lineHeightEm, source, AtlasPlane.WithMips(alpha, AtlasWidth, height));
    }

    /// <summary>
    /// The order here decides every glyph index: 95 ASCII characters, 96 Latin-1 ones, then 17
    /// symbols, 208 in all. It must contain '?', the fallback, and no code above 0xFFFF, as the
    /// lookup is by char.
    /// </summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Dashes, quotes, bullet, ellipsis, euro, arrows, star, check and cross marks, infinity.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x221E]);
        return list.ToArray();
    }
}
