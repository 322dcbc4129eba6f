using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>Pictures painted in memory for ground decals and signs.</summary>
public static class DecalTextures
{
    private static readonly Color Danger = Color.FromHex("#FF2E45");

    /// <summary>The danger zone: diagonal red stripes on a faint red field inside a solid red border.</summary>
    public static Texture DangerZone(int width = 64, int height = 128)
    {
        var t = new Texture("Danger zone", width, height);
        float border = width * 0.09f;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                bool edge = x < border || x >= width - border || y < border * 0.6f || y >= height - border * 0.6f;
                bool stripe = ((x + y) / 9) % 2 == 0;
                float a = edge ? 0.92f : stripe ? 0.5f : 0.26f;
                t.SetPixel(x, y, Danger.WithAlpha(a));
            }
        t.Apply();
        return t;
    }

    /// <summary>A pickup's glow on the ground: a bright white ring fading out to both sides, over a faint disc, on clear (tint it).</summary>
    public static Texture PickupGlow(int size = 96)
    {
        var t = new Texture("Pickup glow", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float ring = MathF.Max(0f, 1f - MathF.Abs(r - 0.72f) / 0.2f);
                float disc = r < 0.72f ? 0.35f : 0f;
                t.SetPixel(x, y, Color.White.WithAlpha(MathF.Min(1f, ring * 1.4f + disc)));
            }
        t.Apply();
        return t;
    }

    /// <summary>
    /// A pickup's beam of light, for the side of a cylinder: white, solid at the foot and gone by halfway up (rows run
    /// top to bottom, so the cylinder's cap, sampled at the middle, stays clear).
    /// </summary>
    public static Texture PickupBeam(int height = 64)
    {
        var t = new Texture("Pickup beam", 4, height);
        for (int y = 0; y < height; y++)
        {
            float v = (y + 0.5f) / height;
            float a = Math.Clamp((v - 0.5f) / 0.5f, 0f, 1f);
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, Color.White.WithAlpha(a * a * (3f - 2f * a)));
        }
        t.Apply();
        return t;
    }

    /// <summary>A red warning triangle with a white border and a white "!", on clear.</summary>
    public static Texture WarningSign(int size = 96)
    {
        var t = new Texture("Warning sign", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Rows run top to bottom: the apex sits at the top.
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float half = v * 0.5f;
                float inside = MathF.Min(MathF.Min(half - MathF.Abs(u - 0.5f), 0.95f - v), v - 0.04f);
                Color c = Color.Clear;
                if (inside > 0f) c = inside < 0.07f ? Color.White : Danger;
                bool bar = MathF.Abs(u - 0.5f) < 0.045f && v > 0.38f && v < 0.7f;
                bool dot = MathF.Abs(u - 0.5f) < 0.05f && v > 0.76f && v < 0.85f;
                if (inside > 0.07f && (bar || dot)) c = Color.White;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }
}
