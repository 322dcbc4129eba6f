/*
 * Checks the file cache of a font atlas: what is written reads back equal, and a file that is
 * damaged or made for other inputs reads as null, without an exception. Write and Read must agree
 * on the key and the glyph count, so the tests change one thing at a time around a valid file. The
 * averaging of the mip levels is checked here too.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Sidestrike.Platform.Raylib;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

public sealed class AtlasCacheTests : IDisposable
{
    private const int Width = 16, Glyphs = 3;
    private static readonly byte[] Key = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();
    /// <summary>
    /// xUnit makes a new instance for every test case, so each gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("atlas-cache-").FullName;

    private string CachePath => Path.Combine(folder, AtlasCache.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AKeptAtlasReadsBackAsItWasWritten()
    {
        var content = Content();
        Assert.True(AtlasCache.Write(CachePath, Key, content, out _));
        // The second write has to replace an existing file, and the folder listing at the end
        // shows that no working file is left beside it.
        Assert.True(AtlasCache.Write(CachePath, Key, content, out _));

        var read = AtlasCache.Read(CachePath, Key, Width, Glyphs);

        Assert.NotNull(read);
        Assert.Equal((content.LineHeightEm, content.Source, content.Plane.Height), (read.LineHeightEm, read.Source, read.Plane.Height));
        Assert.Equal(content.Plane.Alpha, read.Plane.Alpha);
        Assert.Equal(content.Tiers.Select(t => (t.Bold, t.Em, t.Outline)), read.Tiers.Select(t => (t.Bold, t.Em, t.Outline)));
        Assert.Equal(content.Tiers.SelectMany(t => t.Glyphs), read.Tiers.SelectMany(t => t.Glyphs));
        Assert.Equal(new[] { AtlasCache.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("a byte flipped")]
    [InlineData("other fonts")]
    [InlineData("other glyph count")]
    [InlineData("garbage")]
    public void ADamagedOrForeignFileReadsAsNone(string damage)
    {
        // Starts from a valid file and key, so the null below can come only from the one change
        // made in the switch.
        Assert.True(AtlasCache.Write(CachePath, Key, Content(), out _));
        var bytes = File.ReadAllBytes(CachePath);
        var key = Key;
        int glyphs = Glyphs;
        switch (damage)
        {
            case "missing": File.Delete(CachePath); break;
            case "empty": File.WriteAllBytes(CachePath, []); break;
            case "cut short": File.WriteAllBytes(CachePath, bytes[..(bytes.Length - 5)]); break;
            case "a byte flipped":
                // Flips a single bit near the end and keeps the length, so only a check of the
                // contents can notice it.
                bytes[^3] ^= 0x40;
                File.WriteAllBytes(CachePath, bytes);
                break;
            // The file is intact here; the same 32 bytes in reverse order stand for a cache made
            // from other fonts.
            case "other fonts": key = Key.Reverse().ToArray(); break;
            case "other glyph count": glyphs = Glyphs + 1; break;
            case "garbage": File.WriteAllBytes(CachePath, Enumerable.Repeat((byte)0x5A, 5000).ToArray()); break;
        }

        Assert.Null(AtlasCache.Read(CachePath, key, Width, glyphs));
    }

    [Fact]
    public void AFolderThatTakesNoFileIsReportedNotThrown()
    {
        // The gone folder is never created, so the write has nowhere to put its file.
        string inside = Path.Combine(folder, "gone", AtlasCache.FileName);

        Assert.False(AtlasCache.Write(inside, Key, Content(), out string? problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void EachMipLevelIsTheMeanOfTheTexelsAbove()
    {
        var plane = AtlasPlane.WithMips([0, 40, 200, 255, 80, 120, 0, 1], 4, 2);

        // Each texel averages the block above it: (0 + 40 + 80 + 120) / 4 = 60 and (200 + 255 + 0
        // + 1) / 4 = 114. The last level has one row left, so it averages two: (60 + 114) / 2 =
        // 87.
        Assert.Equal(3, plane.Levels);
        // 4 × 2, then 2 × 1, then 1 × 1.
        Assert.Equal(new byte[] { 0, 40, 200, 255, 80, 120, 0, 1, 60, 114, 87 }, plane.Alpha);
    }

    /// <summary>
    /// The two tiers differ in weight, size and glyph width, and the first glyph of each is
    /// invisible, so swapped tiers or a lost flag would show in the comparison.
    /// </summary>
    private static AtlasContent Content()
    {
        var tiers = new List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)>();
        for (int t = 0; t < 2; t++)
        {
            var glyphs = new Glyph[Glyphs];
            for (int i = 0; i < Glyphs; i++)
                glyphs[i] = new Glyph { OffsetX = i, OffsetY = -i, Width = 5 + t, Height = 7, Advance = 6.5f, U0 = 0.1f * i, V1 = 0.5f, OutlineU1 = 0.25f, Visible = i > 0 };
            tiers.Add((t == 0, 20f + t * 30f, 2.4f, glyphs));
        }
        // The cast wraps past 255, so texel 37 holds 259 - 256 = 3 and the rows vary.
        var top = Enumerable.Range(0, Width * 8).Select(i => (byte)(i * 7)).ToArray();
        return new AtlasContent(tiers, 1.164f, "Test-Bold.ttf", AtlasPlane.WithMips(top, Width, 8));
    }
}
