using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>A glyph's coverage, padded, with the same glyph grown by an anti-aliased disc for its outline.</summary>
internal sealed class GlyphBitmap
{
    public GlyphBitmap(int width, int height)
    {
        Width = width;
        Height = height;
        Fill = new byte[width * height];
        Outline = new byte[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Fill { get; }
    public byte[] Outline { get; }

    /// <summary>Copies <paramref name="coverage"/> (w × h, one byte a pixel) in at <paramref name="pad"/> and grows it by <paramref name="radius"/> pixels.</summary>
    public static GlyphBitmap FromCoverage(ReadOnlySpan<byte> coverage, int w, int h, int pad, float radius)
    {
        var g = new GlyphBitmap(w + pad * 2, h + pad * 2);
        int stride = g.Width;
        for (int y = 0; y < h; y++)
            coverage.Slice(y * w, w).CopyTo(g.Fill.AsSpan((y + pad) * stride + pad, w));

        int reach = (int)MathF.Ceiling(radius + 0.5f);
        Span<int> dx = stackalloc int[(reach * 2 + 1) * (reach * 2 + 1)];
        Span<int> dy = stackalloc int[dx.Length];
        Span<float> weight = stackalloc float[dx.Length];
        int taps = 0;
        for (int oy = -reach; oy <= reach; oy++)
            for (int ox = -reach; ox <= reach; ox++)
            {
                float wgt = Math.Clamp(radius + 0.5f - MathF.Sqrt(ox * ox + oy * oy), 0f, 1f);
                if (wgt <= 0f) continue;
                dx[taps] = ox; dy[taps] = oy; weight[taps] = wgt;
                taps++;
            }

        var fill = g.Fill;
        var outline = g.Outline;
        for (int y = pad; y < pad + h; y++)
            for (int x = pad; x < pad + w; x++)
            {
                int i = y * stride + x;
                byte c = fill[i];
                if (c == 0) continue;
                if (c > outline[i]) outline[i] = c;
                // Inside the ink a pixel's disc adds nothing its edge neighbours' discs do not.
                if (c == 255 && fill[i - 1] == 255 && fill[i + 1] == 255 && fill[i - stride] == 255 && fill[i + stride] == 255) continue;
                for (int t = 0; t < taps; t++)
                {
                    int j = (y + dy[t]) * stride + x + dx[t];
                    byte v = (byte)(c * weight[t]);
                    if (v > outline[j]) outline[j] = v;
                }
            }
        return g;
    }
}
