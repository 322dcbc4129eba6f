using System;
using System.Numerics;
using Sidestrike.Game.Ui;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// The game's icon, painted in memory from the hero's own look: his head with the gold headband and its tails,
/// and a wrapped fist striking out of a blue sleeve past a gold flash, on a sky tile with the character outline.
/// </summary>
public static class GameIcon
{
    public const int DefaultSize = 256;

    /// <summary>Title and task bars show a window's icon at 16 to 64 pixels; painting it at 256 cost a seventh of the start.</summary>
    public const int WindowSize = 64;

    private static readonly Color Outline = Color.FromHex("#1E162C");
    private static readonly Color SkyTop = Color.FromHex("#4F97E6");
    private static readonly Color Horizon = Color.FromHex("#FCDDBD");

    // The picture in a unit square, y down.
    private static readonly Vector2 Head = new(0.45f, 0.43f);
    private const float HeadRadius = 0.27f;
    private static readonly Vector2 Fist = new(0.75f, 0.76f);
    private static readonly Vector2 FistHalf = new(0.135f, 0.115f);
    private const float Line = 0.026f;

    /// <summary>A square icon <paramref name="size"/> pixels wide; outside the rounded tile it is clear.</summary>
    public static Texture Paint(int size = DefaultSize)
    {
        if (size < 16) throw new ArgumentOutOfRangeException(nameof(size), "An icon needs at least 16 pixels a side.");
        var hero = CharacterLooks.Hero;
        var icon = new Texture("Icon", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                icon.SetPixel(x, y, Shade(new Vector2((x + 0.5f) / size, (y + 0.5f) / size), 1f / size, hero));
        icon.Apply();
        return icon;
    }

    // Back to front; each layer covers what lies under it by its anti-aliased coverage.
    private static Color Shade(Vector2 p, float pixel, CharacterLook hero)
    {
        var c = Color.Clear;
        float tile = RoundedBox(p - new Vector2(0.5f), new Vector2(0.47f), 0.2f);
        c = Over(c, Outline, Cover(tile, pixel));
        c = Over(c, Color.Lerp(SkyTop, Horizon, Math.Clamp((p.Y - 0.1f) / 0.85f, 0f, 1f)), Cover(tile + 0.03f, pixel));
        float inside = Cover(tile + 0.03f, pixel);

        // The headband's tails fly out behind the head.
        var knot = Head + new Vector2(-HeadRadius * 0.9f, -0.09f);
        float tails = MathF.Min(Capsule(p, knot, new Vector2(0.11f, 0.25f), 0.04f), Capsule(p, knot, new Vector2(0.12f, 0.42f), 0.036f));
        c = Inked(c, tails, hero.HatColor, pixel, inside);

        // The flash of the blow and the sleeve behind the fist.
        c = Over(c, UiPalette.Gold, Cover(Star(p - Fist, 0.3f, 0.17f, 9), pixel) * inside);
        c = Inked(c, Capsule(p, Fist, new Vector2(1.05f, 1.1f), 0.1f), hero.Sleeves, pixel, inside);

        // Spikes of hair stand out over the head's outline; the rest of the hair caps the crown.
        float head = Vector2.Distance(p, Head) - HeadRadius;
        var fromHead = p - Head;
        float turn = MathF.Atan2(fromHead.Y, fromHead.X) / MathF.Tau * 11f;
        float tip = 1f - MathF.Abs(2f * (turn - MathF.Floor(turn)) - 1f);
        float spikes = fromHead.Length() - HeadRadius * (1.02f + 0.2f * tip * tip);
        c = Inked(c, MathF.Max(spikes, p.Y - (Head.Y - 0.1f)), hero.Hair, pixel, inside);
        c = Inked(c, head, hero.Skin, pixel, inside);
        float hairLine = Head.Y - 0.12f + 0.025f * MathF.Abs(MathF.Sin(fromHead.X * 28f));
        c = Over(c, hero.Hair, Cover(MathF.Max(head, p.Y - hairLine), pixel));
        c = Over(c, hero.HatColor, Cover(MathF.Max(head, MathF.Abs(p.Y - (Head.Y - 0.085f)) - 0.04f), pixel));

        // The face: brows set low toward the nose, oval eyes with a glint, a set mouth.
        for (float side = -1f; side <= 1f; side += 2f)
        {
            var eye = Head + new Vector2(side * 0.095f, 0.035f);
            c = Over(c, Outline, Cover(Ellipse(p - eye, 0.038f, 0.054f), pixel));
            c = Over(c, Color.White, Cover(Vector2.Distance(p, eye + new Vector2(0.012f, -0.02f)) - 0.012f, pixel));
            var brow = eye + new Vector2(0f, -0.072f);
            var slant = new Vector2(0.042f, -side * 0.014f);
            c = Over(c, Outline, Cover(Capsule(p, brow - slant, brow + slant, 0.013f), pixel));
        }
        c = Over(c, Outline, Cover(Capsule(p, Head + new Vector2(-0.05f, 0.14f), Head + new Vector2(0.05f, 0.15f), 0.012f), pixel));

        // The wrapped fist seen from the front: four fingers folded over, the thumb across them.
        c = Inked(c, RoundedBox(p - Fist, FistHalf, 0.05f), hero.Hands ?? hero.Skin, pixel, inside);
        for (int k = 1; k <= 3; k++)
        {
            float x = Fist.X - FistHalf.X + k * FistHalf.X / 2f;
            c = Over(c, Outline, Cover(Capsule(p, new Vector2(x, Fist.Y - FistHalf.Y + 0.02f), new Vector2(x, Fist.Y + 0.01f), 0.008f), pixel));
        }
        c = Inked(c, Capsule(p, Fist + new Vector2(-0.095f, 0.05f), Fist + new Vector2(0.03f, 0.05f), 0.032f), hero.Hands ?? hero.Skin, pixel, inside);
        return c;
    }

    // A shape filled with its colour inside an outline, both held to the tile.
    private static Color Inked(Color c, float distance, Color fill, float pixel, float inside)
    {
        c = Over(c, Outline, Cover(distance - Line, pixel) * inside);
        return Over(c, fill, Cover(distance, pixel) * inside);
    }

    // How much of a pixel a shape covers, from the signed distance to its edge.
    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static Color Over(Color under, Color top, float coverage)
    {
        float a = top.A * coverage;
        float alpha = a + under.A * (1f - a);
        if (alpha <= 0f) return Color.Clear;
        var rgb = (new Vector3(top.R, top.G, top.B) * a + new Vector3(under.R, under.G, under.B) * under.A * (1f - a)) / alpha;
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha);
    }

    // A box of half-size <paramref name="half"/> about the origin with corners rounded by <paramref name="radius"/>.
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    // Near enough to a distance for shapes this small.
    private static float Ellipse(Vector2 p, float halfWidth, float halfHeight) =>
        (new Vector2(p.X / halfWidth, p.Y / halfHeight).Length() - 1f) * MathF.Min(halfWidth, halfHeight);

    private static float Star(Vector2 p, float outer, float inner, int points)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        float wave = 0.5f + 0.5f * MathF.Cos(angle * points);
        return p.Length() - (inner + (outer - inner) * wave * wave);
    }
}
