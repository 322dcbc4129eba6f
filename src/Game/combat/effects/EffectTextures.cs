using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Pictures painted in memory for the super moves' effects, painted once and shared.</summary>
public static class EffectTextures
{
    private static readonly Color Ink = Color.FromHex("#1E162C");

    /// <summary>
    /// A shock front seen from above, on clear: a hard white rim near the edge, with a band of dust behind it that
    /// thins out toward the middle, which stays clear; the dust shows on the pale pavement, the white on the asphalt.
    /// </summary>
    public static Texture ShockRing { get; } = PaintShockRing(128);

    /// <summary>A chip of broken asphalt on clear: an irregular five-sided stone, its upper-left facet lit, in an ink outline as the characters have.</summary>
    public static Texture Shard { get; } = PaintShard(32);

    /// <summary>A round blob, solid to near its rim and soft only there: the picture of cartoon flames, puffs and sparks.</summary>
    public static Texture Blob { get; } = PaintBlob(48);

    /// <summary>
    /// The street broken where the fists came down, seen from above: a dark dent in the middle and jagged cracks
    /// running out from it, thinning to nothing toward the rim, on clear.
    /// </summary>
    public static Texture Cracks { get; } = PaintCracks(256);

    private static Texture PaintShockRing(int size)
    {
        var t = new Texture("Shock ring", size, size);
        var dust = Color.FromHex("#B59C7C");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float rim = Smooth(0.8f, 0.86f, r) * (1f - Smooth(0.93f, 0.98f, r));
                float wake = Smooth(0.4f, 0.8f, r) * 0.6f * (1f - Smooth(0.84f, 0.9f, r));
                var c = rim >= wake ? Color.White.WithAlpha(rim) : dust.WithAlpha(wake);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    private static Texture PaintShard(int size)
    {
        var t = new Texture("Shard", size, size);
        ReadOnlySpan<float> corners = [0.95f, 0.62f, 0.9f, 0.7f, 0.85f];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float a = MathF.Atan2(v, u);
                if (a < 0f) a += MathF.Tau;
                float sector = a / MathF.Tau * corners.Length;
                int i = (int)sector % corners.Length;
                float edge = corners[i] + (corners[(i + 1) % corners.Length] - corners[i]) * (sector - (int)sector);
                float r = MathF.Sqrt(u * u + v * v);
                // Rows run top to bottom: the upper left has u and v below 0.
                var c = r > edge ? Color.Clear : r > edge - 0.16f ? Ink : Color.White.Scaled(-u - v > -0.15f ? 1f : 0.62f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    private static Texture PaintBlob(int size)
    {
        var t = new Texture("Blob", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                t.SetPixel(x, y, Color.White.WithAlpha(1f - Smooth(0.78f, 0.96f, r)));
            }
        t.Apply();
        return t;
    }

    private static Texture PaintCracks(int size)
    {
        var t = new Texture("Cracks", size, size);
        var crack = Color.FromHex("#2A2C3A");
        ReadOnlySpan<float> rays = [0.1f, 0.85f, 1.55f, 2.3f, 2.95f, 3.7f, 4.4f, 5.05f, 5.75f];
        ReadOnlySpan<float> reach = [0.95f, 0.7f, 0.9f, 0.62f, 0.98f, 0.75f, 0.88f, 0.66f, 0.92f];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float a = MathF.Atan2(v, u);
                float alpha = r < 0.16f ? 0.75f : r < 0.2f ? 0.45f : 0f;
                for (int k = 0; k < rays.Length; k++)
                {
                    if (r > reach[k]) continue;
                    // Each crack zigzags about its ray; its width tapers from the dent outward.
                    float wobble = 0.16f * MathF.Sin(r * 23f + k * 1.7f) * MathF.Sin(r * 7f + k);
                    float off = MathF.Abs(Wrap(a - rays[k] - wobble)) * r;
                    float width = 0.05f * (1f - r / reach[k]) + 0.006f;
                    if (off < width) alpha = MathF.Max(alpha, 0.85f);
                }
                t.SetPixel(x, y, crack.WithAlpha(alpha));
            }
        t.Apply();
        return t;
    }

    private static float Wrap(float angle)
    {
        while (angle > MathF.PI) angle -= MathF.Tau;
        while (angle < -MathF.PI) angle += MathF.Tau;
        return angle;
    }

    private static float Smooth(float from, float to, float x)
    {
        float k = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return k * k * (3f - 2f * k);
    }
}
