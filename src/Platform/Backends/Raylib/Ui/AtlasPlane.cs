using System;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The atlas' coverage, one byte a texel, with its mip levels made here: the GPU's own mip pass costs far more
/// than this on a software renderer. Levels halve as raylib uploads them (rounding down, at least 1 texel).
/// </summary>
internal sealed class AtlasPlane
{
    private AtlasPlane(int width, int height, int levels, byte[] alpha)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Alpha = alpha;
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>Every level's texels one after another, the full size first.</summary>
    public byte[] Alpha { get; }

    /// <summary>How many levels a <paramref name="width"/> × <paramref name="height"/> plane has, down to one texel.</summary>
    public static int LevelsOf(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>How many bytes all levels of a <paramref name="width"/> × <paramref name="height"/> plane take.</summary>
    public static long LengthOf(int width, int height)
    {
        long total = 0;
        for (int i = 0, w = width, h = height; i < LevelsOf(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h;
        return total;
    }

    /// <summary>Takes <paramref name="alpha"/> as it was written: all levels of a plane of that size.</summary>
    public static AtlasPlane Of(int width, int height, byte[] alpha)
    {
        if (alpha.LongLength != LengthOf(width, height)) throw new ArgumentException("The texels do not fill every level.", nameof(alpha));
        return new AtlasPlane(width, height, LevelsOf(width, height), alpha);
    }

    /// <summary>Makes the smaller levels of <paramref name="top"/>, each texel the mean of the 2 × 2 above it.</summary>
    public static AtlasPlane WithMips(byte[] top, int width, int height)
    {
        var alpha = new byte[LengthOf(width, height)];
        top.CopyTo(alpha, 0);
        int levels = LevelsOf(width, height);
        int from = 0, w = width, h = height;
        for (int level = 1; level < levels; level++)
        {
            int to = from + w * h;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                    int sum = alpha[from + y0 * w + x0] + alpha[from + y0 * w + x1] + alpha[from + y1 * w + x0] + alpha[from + y1 * w + x1];
                    alpha[to + y * nw + x] = (byte)((sum + 2) >> 2);
                }
            }
            from = to;
            w = nw;
            h = nh;
        }
        return new AtlasPlane(width, height, levels, alpha);
    }

    /// <summary>Uploads every level as grey-alpha texels, white everywhere so filtering never darkens an edge.</summary>
    public unsafe Texture2D Upload()
    {
        // Outside the managed heap, so the copy is given back as soon as the GPU has it.
        nuint count = (nuint)Alpha.Length * 2;
        var texels = (byte*)NativeMemory.Alloc(count);
        try
        {
            for (int i = 0; i < Alpha.Length; i++)
            {
                texels[i * 2] = 255;
                texels[i * 2 + 1] = Alpha[i];
            }
            var image = new Raylib_cs.Image { Data = texels, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(texels);
        }
    }
}
