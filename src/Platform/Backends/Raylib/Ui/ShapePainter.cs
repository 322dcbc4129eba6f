/*
 * Builds icons and basic shapes out of polygons, rounded rects, ellipses and bands, given in a
 * unit square whose origin is the lower left corner. Draw stores the target box, tint, single
 * colour and edge softness in fields, then its switch issues the pieces of the chosen shape. Each
 * piece goes through Polygon, RoundRect, Ellipse or Band, which map it into the box, settle its
 * colour and pass it to the batch. Later pieces cover earlier ones, so their order is part of the
 * picture. The fields and point buffers are overwritten as drawing goes on, so an instance can
 * serve only one Draw at a time.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Draws the built-in sprite shapes from a few convex pieces each. Icons keep their proportions in the
/// largest square of the rect; circles and rings stretch with it. Everything is tinted by the image's colour;
/// in one-colour mode every piece takes that colour (shadows and glows).
/// </summary>
internal sealed class ShapePainter(UiBatch batch)
{
    private static readonly Color CoinRim = UiStyle.GoldRim;
    private static readonly Color CoinFace = UiStyle.Gold;
    private static readonly Color CoinInner = Color.FromHex("#F0A92E");
    /// <summary>
    /// Part colours are multiplied by the image's tint in Colour, so details come out as given here
    /// only under a white tint.
    /// </summary>
    private static readonly Color Detail = UiStyle.Ink;
    private static readonly Vector2[] PlayPoints = [new(0.28f, 0.14f), new(0.86f, 0.5f), new(0.28f, 0.86f)];
    /// <summary>
    /// The two halves overlap between heights 0.40 and 0.60, which joins them into one zigzag
    /// without a seam. The tables do not share a winding: this half runs counter-clockwise and the
    /// lower one clockwise.
    /// </summary>
    private static readonly Vector2[] BoltTop = [new(0.64f, 0.98f), new(0.16f, 0.40f), new(0.56f, 0.40f)];
    private static readonly Vector2[] BoltBottom = [new(0.44f, 0.60f), new(0.86f, 0.60f), new(0.36f, 0.02f)];
    private static readonly Vector2[] ArrowHead = [new(0.50f, 0.08f), new(0.94f, 0.50f), new(0.50f, 0.92f)];
    private static readonly Vector2[] NosePoints = [new(0.50f, 0.45f), new(0.455f, 0.36f), new(0.545f, 0.36f)];
    private static readonly Vector2[] StarPoints = MakeStar();
    private static readonly Vector2[] HeartPoints = MakeHeart();
    private static readonly Vector2[] BeamPoints = [new(0.02f, 0.5f), new(0.3f, 0.41f), new(0.7f, 0.41f), new(0.98f, 0.5f), new(0.7f, 0.59f), new(0.3f, 0.59f)];
    /// <summary>
    /// The tallest tongue is 2.45 radii above the base's centre: 0.3 + 2.45 × 0.27 = 0.96, while
    /// the base reaches down to 0.03. Both ends therefore stay inside the square.
    /// </summary>
    private static readonly Vector2[] FlamePoints = MakeFlame(0.5f, 0.3f, 0.27f);
    private static readonly Vector2[] FlameCorePoints = MakeFlame(0.5f, 0.25f, 0.12f);
    private static readonly Vector2[] StrikeTop = [new(0.66f, 0.52f), new(0.3f, 0.23f), new(0.53f, 0.23f)];
    private static readonly Vector2[] StrikeBottom = [new(0.43f, 0.31f), new(0.68f, 0.31f), new(0.34f, 0f)];
    /// <summary>
    /// Shrunk into the lower left to leave the upper right corner for the plus badge.
    /// </summary>
    private static readonly Vector2[] HeartPlusPoints = MakeHeart(0.02f, 0.8f);
    private static readonly Vector2[] ShieldPoints = [new(0.14f, 0.84f), new(0.5f, 0.96f), new(0.86f, 0.84f), new(0.84f, 0.44f), new(0.5f, 0.03f), new(0.16f, 0.44f)];
    private static readonly Vector2[] ShieldShadePoints = [new(0.5f, 0.86f), new(0.24f, 0.78f), new(0.25f, 0.46f), new(0.5f, 0.15f)];
    private static readonly Vector2[] GlassTop = [new(0.27f, 0.84f), new(0.73f, 0.84f), new(0.5f, 0.5f)];
    private static readonly Vector2[] GlassBottom = [new(0.5f, 0.5f), new(0.73f, 0.16f), new(0.27f, 0.16f)];
    private static readonly Vector2[] SandTop = [new(0.36f, 0.7f), new(0.64f, 0.7f), new(0.5f, 0.5f)];
    private static readonly Vector2[] SandBottom = [new(0.5f, 0.36f), new(0.7f, 0.16f), new(0.3f, 0.16f)];
    // The clouds' shade: darker than the bolt under them, in whatever colour the icon takes.
    private static readonly Color Shade = new(0.78f, 0.78f, 0.78f);
    /// <summary>
    /// Scratch for the piece being drawn, refilled by each one; inner holds only the inner edge of
    /// a band. A piece of more than 512 points would run past the end.
    /// </summary>
    private readonly Vector2[] points = new Vector2[512];
    private readonly Vector2[] inner = new Vector2[512];
    /// <summary>
    /// Set by Draw before any piece is issued and read by the helpers, which would otherwise use
    /// the values of the previous shape.
    /// </summary>
    private Rect box;
    private Color tint;
    /// <summary>
    /// When set, it replaces both the tint and each part's own colour.
    /// </summary>
    private Color? mono;
    private float feather;

    /// <summary>Draws <paramref name="shape"/> in <paramref name="rect"/>; <paramref name="preserveAspect"/> keeps circles round.</summary>
    public void Draw(SpriteShape shape, Rect rect, Color color, float edge, bool preserveAspect, Color? oneColour = null)
    {
        tint = color;
        mono = oneColour;
        feather = edge;
        bool stretches = shape is SpriteShape.Circle or SpriteShape.Ring or SpriteShape.RoundedRect;
        // Circles, rings and rounded rects fill the rect unless told to keep their aspect; icons
        // get the centred square in any case.
        box = stretches && !preserveAspect ? rect : Square(rect);
        // A shape without a case draws nothing.
        switch (shape)
        {
            // The radius of 0.18 equals the share ImagePainter uses for a rounded rect without a
            // radius of its own.
            case SpriteShape.RoundedRect: RoundRect(0f, 0f, 1f, 1f, 0.18f, Color.White); break;
            case SpriteShape.Circle: Ellipse(0.5f, 0.5f, 0.5f, 0.5f, Color.White); break;
            // The hole is 0.36 / 0.5 = 0.72 of the outer radius, the ratio ImagePainter uses for a
            // partly filled ring.
            case SpriteShape.Ring: Band(0.5f, 0.5f, 0.5f, 0.36f, 0f, MathF.Tau, Color.White); break;
            case SpriteShape.ArrowRight: Arrow(0); break;
            case SpriteShape.ArrowUp: Arrow(1); break;
            case SpriteShape.ArrowLeft: Arrow(2); break;
            case SpriteShape.ArrowDown: Arrow(3); break;
            case SpriteShape.ChevronRight: Chevron(false); break;
            case SpriteShape.ChevronLeft: Chevron(true); break;
            case SpriteShape.Coin: Coin(); break;
            case SpriteShape.Star: Polygon(StarPoints, Color.White); break;
            case SpriteShape.Heart: Polygon(HeartPoints, Color.White); break;
            case SpriteShape.Lock: Lock(); break;
            case SpriteShape.Play: Polygon(PlayPoints, Color.White); break;
            case SpriteShape.Pause:
                RoundRect(0.22f, 0.14f, 0.42f, 0.86f, 0.06f, Color.White);
                RoundRect(0.58f, 0.14f, 0.78f, 0.86f, 0.06f, Color.White);
                break;
            case SpriteShape.Check:
                // Both strokes meet at (0.40, 0.28), where their round ends form the elbow.
                Stroke(new(0.18f, 0.50f), new(0.40f, 0.28f), 0.17f);
                Stroke(new(0.40f, 0.28f), new(0.82f, 0.72f), 0.17f);
                break;
            case SpriteShape.Plus:
                Stroke(new(0.5f, 0.18f), new(0.5f, 0.82f), 0.2f);
                Stroke(new(0.18f, 0.5f), new(0.82f, 0.5f), 0.2f);
                break;
            case SpriteShape.Cross:
                Stroke(new(0.24f, 0.24f), new(0.76f, 0.76f), 0.18f);
                Stroke(new(0.24f, 0.76f), new(0.76f, 0.24f), 0.18f);
                break;
            case SpriteShape.Bolt:
                Polygon(BoltTop, Color.White);
                Polygon(BoltBottom, Color.White);
                break;
            case SpriteShape.Skull: Skull(); break;
            case SpriteShape.Quake: Quake(); break;
            case SpriteShape.Beam:
                // The disc covers the middle of the beam, and the dark ring is then drawn within
                // the disc.
                Polygon(BeamPoints, Color.White);
                Ellipse(0.5f, 0.5f, 0.2f, 0.2f, Color.White);
                Band(0.5f, 0.5f, 0.13f, 0.08f, 0f, MathF.Tau, Detail);
                Sparkle(0.16f, 0.72f, 0.1f);
                Sparkle(0.84f, 0.28f, 0.1f);
                break;
            case SpriteShape.Flame:
                Polygon(FlamePoints, Color.White);
                Polygon(FlameCorePoints, Detail);
                break;
            case SpriteShape.Lightning:
                // The clouds go first and their base ends at 0.5, while the bolt starts at 0.52,
                // so it overlaps them and seems to come out of them.
                Ellipse(0.3f, 0.66f, 0.17f, 0.15f, Shade);
                Ellipse(0.54f, 0.74f, 0.22f, 0.21f, Shade);
                Ellipse(0.76f, 0.63f, 0.16f, 0.14f, Shade);
                RoundRect(0.13f, 0.5f, 0.9f, 0.66f, 0.07f, Shade);
                Polygon(StrikeTop, Color.White);
                Polygon(StrikeBottom, Color.White);
                break;
            case SpriteShape.HeartPlus:
                Polygon(HeartPlusPoints, Color.White);
                // The white disc is 0.05 smaller than the dark one under it, which leaves a dark
                // rim separating the badge from the heart. The two bars of the plus cross at the
                // badge's centre.
                Ellipse(0.78f, 0.78f, 0.21f, 0.21f, Detail);
                Ellipse(0.78f, 0.78f, 0.16f, 0.16f, Color.White);
                RoundRect(0.755f, 0.67f, 0.805f, 0.89f, 0.02f, Detail);
                RoundRect(0.67f, 0.755f, 0.89f, 0.805f, 0.02f, Detail);
                break;
            case SpriteShape.Orb:
                // A faint disc under a solid rim makes the ball look hollow. The short inner arc
                // runs from 99° to 171°, a highlight at the upper left.
                Ellipse(0.5f, 0.5f, 0.46f, 0.46f, Color.White.WithAlpha(0.35f));
                Band(0.5f, 0.5f, 0.48f, 0.39f, 0f, MathF.Tau, Color.White);
                Band(0.5f, 0.5f, 0.3f, 0.24f, MathF.PI * 0.55f, MathF.PI * 0.95f, Color.White);
                Sparkle(0.68f, 0.68f, 0.13f);
                break;
            case SpriteShape.Shield:
                Polygon(ShieldPoints, Color.White);
                Polygon(ShieldShadePoints, Shade);
                break;
            case SpriteShape.Hourglass:
                // Glass in shade first, then the smaller sand pieces over it, then the two end
                // plates, which start exactly where the glass stops, at 0.84 and 0.16.
                Polygon(GlassTop, Shade);
                Polygon(GlassBottom, Shade);
                Polygon(SandTop, Color.White);
                Polygon(SandBottom, Color.White);
                RoundRect(0.18f, 0.84f, 0.82f, 0.96f, 0.04f, Color.White);
                RoundRect(0.18f, 0.04f, 0.82f, 0.16f, 0.04f, Color.White);
                break;
            case SpriteShape.Fist: Fist(); break;
            case SpriteShape.Hammer:
                // The handle reaches up to 0.66 but the head starts at 0.6 and is drawn over it,
                // so no gap shows at the joint. The shaded strip then marks one end of the head.
                RoundRect(0.42f, 0.04f, 0.58f, 0.66f, 0.06f, Shade);
                RoundRect(0.1f, 0.6f, 0.9f, 0.9f, 0.08f, Color.White);
                RoundRect(0.1f, 0.6f, 0.24f, 0.9f, 0.04f, Shade);
                break;
        }
    }

    /// <summary>The right-pointing arrow turned by <paramref name="quarterTurns"/> (0 right, 1 up, 2 left, 3 down).</summary>
    private void Arrow(int quarterTurns)
    {
        Span<Vector2> shaft = stackalloc Vector2[4];
        shaft[0] = new(0.06f, 0.34f);
        // The shaft ends at 0.58, past the head's back edge at 0.50, so the two pieces overlap
        // instead of merely touching.
        shaft[1] = new(0.58f, 0.34f);
        shaft[2] = new(0.58f, 0.66f);
        shaft[3] = new(0.06f, 0.66f);
        Span<Vector2> head = stackalloc Vector2[3];
        // Turn works in place, so the head is copied first. Turning the static table itself would
        // leave it rotated for all later arrows.
        ArrowHead.CopyTo(head);
        Turn(shaft, quarterTurns);
        Turn(head, quarterTurns);
        Polygon(shaft, Color.White);
        Polygon(head, Color.White);
    }

    private void Chevron(bool flip)
    {
        // Flipping mirrors the x values about the middle: 0.36 becomes 0.64 and 0.68 becomes 0.32.
        // Both strokes meet at x1, the point.
        float x0 = flip ? 0.64f : 0.36f, x1 = flip ? 0.32f : 0.68f;
        Stroke(new(x0, 0.84f), new(x1, 0.5f), 0.19f);
        Stroke(new(x1, 0.5f), new(x0, 0.16f), 0.19f);
    }

    private void Coin()
    {
        Ellipse(0.5f, 0.5f, 0.5f, 0.5f, CoinRim);
        // The face sits 0.03 higher than the rim, leaving 0.11 of rim below it and 0.05 above,
        // which makes the coin look thick. The last band is a shine from 99° to 171°, at the upper
        // left.
        Ellipse(0.5f, 0.53f, 0.42f, 0.42f, CoinFace);
        Band(0.5f, 0.53f, 0.30f, 0.25f, 0f, MathF.Tau, CoinInner);
        Band(0.5f, 0.53f, 0.38f, 0.345f, MathF.PI * 0.55f, MathF.PI * 0.95f, Color.White.WithAlpha(0.6f));
    }

    private void Lock()
    {
        // The shackle is a half ring between radii 0.17 and 0.27, so its ends span 0.23 to 0.33
        // and 0.67 to 0.77, just the width of the two legs. The legs run into both the ring and
        // the body, so moving one piece means moving the others.
        Band(0.5f, 0.56f, 0.27f, 0.17f, 0f, MathF.PI, Color.White);
        RoundRect(0.23f, 0.48f, 0.33f, 0.57f, 0f, Color.White);
        RoundRect(0.67f, 0.48f, 0.77f, 0.57f, 0f, Color.White);
        RoundRect(0.14f, 0.04f, 0.86f, 0.54f, 0.08f, Color.White);
        Ellipse(0.5f, 0.33f, 0.075f, 0.075f, Detail);
        RoundRect(0.47f, 0.14f, 0.53f, 0.32f, 0.02f, Detail);
    }

    private void Skull()
    {
        // Head and jaw overlap to form one outline. The eyes, nose and tooth gaps are dark pieces
        // on top and have to come after both.
        Ellipse(0.5f, 0.58f, 0.36f, 0.34f, Color.White);
        RoundRect(0.30f, 0.12f, 0.70f, 0.42f, 0.07f, Color.White);
        Ellipse(0.365f, 0.56f, 0.095f, 0.1f, Detail);
        Ellipse(0.635f, 0.56f, 0.095f, 0.1f, Detail);
        Polygon(NosePoints, Detail);
        RoundRect(0.415f, 0.12f, 0.445f, 0.25f, 0f, Detail);
        RoundRect(0.555f, 0.12f, 0.585f, 0.25f, 0f, Detail);
    }

    /// <summary>Rays bursting up from where the blow lands on a slab of ground, a crack in the slab and chips flying off.</summary>
    private void Quake()
    {
        RoundRect(0.04f, 0.04f, 0.96f, 0.2f, 0.04f, Color.White);
        Span<Vector2> ray = stackalloc Vector2[3];
        ReadOnlySpan<float> angles = [158f, 124f, 90f, 56f, 22f];
        ReadOnlySpan<float> lengths = [0.3f, 0.5f, 0.72f, 0.5f, 0.3f];
        var root = new Vector2(0.5f, 0.22f);
        for (int i = 0; i < angles.Length; i++)
        {
            float a = angles[i] * MathF.PI / 180f;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The vector across the ray is its direction turned a quarter turn, so each ray is a
            // triangle with a base 0.15 wide, tapering to a tip at its length. The middle one ends
            // at 0.22 + 0.72 = 0.94.
            var across = new Vector2(-along.Y, along.X) * 0.075f;
            ray[0] = root + along * 0.08f - across;
            ray[1] = root + along * lengths[i];
            ray[2] = root + along * 0.08f + across;
            Polygon(ray, Color.White);
        }
        // An inner radius of 0 turns the band into a half disc. At radius 0.2 it covers the bases
        // of the rays, which start 0.08 from the same point.
        Band(0.5f, 0.22f, 0.2f, 0f, 0f, MathF.PI, Color.White);
        Span<Vector2> crack = stackalloc Vector2[4];
        // The crack lies inside the slab, from its top edge at 0.2 down to 0.05, and must be drawn
        // after it.
        crack[0] = new(0.46f, 0.2f);
        crack[1] = new(0.54f, 0.2f);
        crack[2] = new(0.45f, 0.05f);
        crack[3] = new(0.41f, 0.12f);
        Polygon(crack, Detail);
        Chip(0.1f, 0.4f, 0.06f);
        Chip(0.9f, 0.44f, 0.05f);
    }

    /// <summary>Four fingers curled over the palm, the thumb across them and the wrist below.</summary>
    private void Fist()
    {
        RoundRect(0.32f, 0.02f, 0.68f, 0.24f, 0.05f, Shade);
        RoundRect(0.16f, 0.2f, 0.84f, 0.66f, 0.14f, Color.White);
        // The fingers' block in shade first, each finger inset over it, so the gaps between them show.
        RoundRect(0.16f, 0.5f, 0.84f, 0.9f, 0.08f, Shade);
        for (int i = 0; i < 4; i++)
        {
            // Four fingers at a pitch of 0.17 span exactly the palm's 0.16 to 0.84. Each is inset
            // by 0.012 on both sides, leaving gaps of 0.024, and the middle two stand 0.05 taller.
            float u = 0.16f + 0.17f * i;
            float top = i is 1 or 2 ? 0.9f : 0.85f;
            RoundRect(u + 0.012f, 0.52f, u + 0.158f, top - 0.015f, 0.07f, Color.White);
        }
        // The thumb is drawn last, in shade, so that it stands out against the white palm.
        RoundRect(0.16f, 0.34f, 0.62f, 0.5f, 0.08f, Shade);
    }

    /// <summary>A small stone turned on its corner.</summary>
    private void Chip(float cu, float cv, float r)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = new(cu, cv - r);
        p[1] = new(cu + r, cv);
        p[2] = new(cu, cv + r);
        p[3] = new(cu - r, cv);
        Polygon(p, Color.White);
    }

    /// <summary>A four-pointed glint.</summary>
    private void Sparkle(float cu, float cv, float r)
    {
        Span<Vector2> p = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            // Points lie 45° apart, starting at the top. Those with an even index reach the full
            // radius and the others 0.3 of it, which pinches the shape between its tips.
            float a = MathF.PI * 0.5f + MathF.PI * i / 4f;
            float d = i % 2 == 0 ? r : r * 0.3f;
            p[i] = new(cu + MathF.Cos(a) * d, cv + MathF.Sin(a) * d);
        }
        Polygon(p, Color.White);
    }

    private void Stroke(Vector2 a, Vector2 b, float thickness)
    {
        // The ends must differ, as a zero-length stroke has no direction to normalise.
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * (thickness * 0.5f);
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = a - n;
        quad[1] = b - n;
        quad[2] = b + n;
        quad[3] = a + n;
        Polygon(quad, Color.White);
        // Round ends reach half a thickness beyond the given points: the bars of the plus run from
        // 0.18 to 0.82 but cover 0.08 to 0.92.
        Ellipse(a.X, a.Y, thickness * 0.5f, thickness * 0.5f, Color.White);
        Ellipse(b.X, b.Y, thickness * 0.5f, thickness * 0.5f, Color.White);
    }

    private void Polygon(ReadOnlySpan<Vector2> unit, Color part)
    {
        for (int i = 0; i < unit.Length; i++) points[i] = Map(unit[i]);
        batch.FillPolygon(points.AsSpan(0, unit.Length), Paint.Flat(Colour(part)), feather);
    }

    private void RoundRect(float u0, float v0, float u1, float v1, float radius, Color part)
    {
        var a = Map(new Vector2(u0, v0));
        var b = Map(new Vector2(u1, v1));
        // The corners are fractions of the box's width and height, but the radius is one of its
        // shorter side, so corners stay round in a stretched box. The first pair must be the lower
        // left corner.
        int n = UiBatch.RoundedRect(Rect.FromMinMax(a, b), radius * MathF.Min(box.Width, box.Height), points);
        batch.FillPolygon(points.AsSpan(0, n), Paint.Flat(Colour(part)), feather);
    }

    private void Ellipse(float cu, float cv, float ru, float rv, Color part)
    {
        var c = Map(new Vector2(cu, cv));
        float rx = ru * box.Width, ry = rv * box.Height;
        // The larger radius sets the number of points, so a flat ellipse is smooth along its long
        // side too; tiny ones still get 8.
        int n = Math.Max(8, UiBatch.ArcSegments(MathF.Max(rx, ry), MathF.Tau));
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            points[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        batch.FillPolygon(points.AsSpan(0, n), Paint.Flat(Colour(part)), feather);
    }

    private void Band(float cu, float cv, float outerR, float innerR, float from, float to, Color part)
    {
        var c = Map(new Vector2(cu, cv));
        // A full ring has one point per segment and is closed by joining the last to the first. An
        // open arc needs one more to include both ends: 8 segments give 9 points, the last exactly
        // at the end angle. The small slack lets a sweep that rounding left just under a full turn
        // count as full.
        bool full = to - from >= MathF.Tau - 1e-4f;
        int n = Math.Max(8, UiBatch.ArcSegments(outerR * MathF.Max(box.Width, box.Height), to - from)) + (full ? 0 : 1);
        for (int i = 0; i < n; i++)
        {
            float a = from + (to - from) * i / (full ? n : n - 1);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Radii scale with the box's width and height separately, so a ring in a stretched box
            // becomes an elliptical one.
            points[i] = c + new Vector2(d.X * outerR * box.Width, d.Y * outerR * box.Height);
            inner[i] = c + new Vector2(d.X * innerR * box.Width, d.Y * innerR * box.Height);
        }
        batch.FillBand(points.AsSpan(0, n), inner.AsSpan(0, n), Paint.Flat(Colour(part)), feather, closed: full);
    }

    /// <summary>
    /// The single colour also overrides a part's own transparency, so the faint disc of the orb is
    /// as strong as its rim in a shadow.
    /// </summary>
    private Color Colour(Color part) => mono ?? part * tint;

    private Vector2 Map(Vector2 unit) => new(box.X + unit.X * box.Width, box.Y + unit.Y * box.Height);

    private static Rect Square(Rect r)
    {
        float s = MathF.Min(r.Width, r.Height);
        return new Rect(r.X + (r.Width - s) * 0.5f, r.Y + (r.Height - s) * 0.5f, s, s);
    }

    /// <summary>Turns unit-square points counter-clockwise about the centre by quarter turns.</summary>
    private static void Turn(Span<Vector2> p, int quarterTurns)
    {
        for (int i = 0; i < p.Length; i++)
        {
            var v = p[i];
            p[i] = quarterTurns switch
            {
                1 => new Vector2(1f - v.Y, v.X),
                2 => new Vector2(1f - v.X, 1f - v.Y),
                3 => new Vector2(v.Y, 1f - v.X),
                _ => v,
            };
        }
    }

    private static Vector2[] MakeStar()
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36° apart, starting at the top, alternate between the tips at radius 0.5
            // and the notches at 0.21.
            float a = MathF.PI * 0.5f + MathF.PI * i / 5f;
            float r = i % 2 == 0 ? 0.5f : 0.21f;
            p[i] = new Vector2(0.5f + MathF.Cos(a) * r, 0.53f + MathF.Sin(a) * r);
        }
        return p;
    }

    /// <summary>
    /// A flame standing on a round base of radius <paramref name="r"/> at (<paramref name="cx"/>, <paramref name="cy"/>):
    /// its sides sweep up into a tall middle tongue with a shorter one either side.
    /// </summary>
    private static Vector2[] MakeFlame(float cx, float cy, float r)
    {
        const int arc = 14;
        // Tongue tips and the dips between them, from the right side over to the left, relative to the base's centre.
        ReadOnlySpan<Vector2> top =
        [
            new(1.05f, 0.9f), new(0.75f, 1.55f), new(0.55f, 1.05f), new(0.12f, 2.45f),
            new(-0.4f, 1.2f), new(-0.72f, 1.75f), new(-1.05f, 0.85f),
        ];
        var p = new Vector2[arc + top.Length];
        // The base: the lower half circle, from the left round to the right.
        for (int i = 0; i < arc; i++)
        {
            // Dividing by one less than the count puts the last base point exactly at the right
            // end of the half circle, where the tongues take over. The whole outline thus runs
            // once around counter-clockwise.
            float a = MathF.PI + MathF.PI * i / (arc - 1);
            p[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        for (int i = 0; i < top.Length; i++)
            p[arc + i] = new Vector2(cx + top[i].X * r, cy + top[i].Y * r);
        return p;
    }

    /// <summary>The heart of <see cref="MakeHeart()"/> shrunk to <paramref name="size"/> of the square, its bottom-left at <paramref name="at"/>.</summary>
    private static Vector2[] MakeHeart(float at, float size)
    {
        // Each call to MakeHeart returns a new array, so scaling it in place does not disturb
        // HeartPoints.
        var p = MakeHeart();
        for (int i = 0; i < p.Length; i++) p[i] = new Vector2(at, at) + p[i] * size;
        return p;
    }

    /// <summary>Two round lobes and the lines from the tip that touch them.</summary>
    private static Vector2[] MakeHeart()
    {
        const int perLobe = 20;
        // The lobe radius must exceed cx, the lobe's distance from the middle, or the lobes would
        // not meet and the square root below would get a negative number.
        const float r = 0.235f, cx = 0.22f, cy = 0.64f;
        var tip = new Vector2(0.5f, 0.06f);
        // The lobes meet above the middle; the tip's tangents touch each lobe on its outer side.
        float cusp = MathF.Atan2(MathF.Sqrt(r * r - cx * cx), -cx);
        // A tangent from the tip touches the circle where the radius makes an angle of acos(r /
        // distance) with the line from the lobe's centre to the tip. Here that line points to
        // about -111° and the angle is about 68°, so the right lobe's arc starts near -43° and
        // runs counter-clockwise to the cusp near 159°.
        var toTip = tip - new Vector2(0.5f + cx, cy);
        float touch = MathF.Atan2(toTip.Y, toTip.X) + MathF.Acos(r / toTip.Length());
        // One tip and 20 points per lobe make 41. The right lobe fills indexes 1 to 20 and the
        // left one 40 down to 21, so the two arcs end side by side at the cusp.
        var p = new Vector2[perLobe * 2 + 1];
        p[0] = tip;
        for (int i = 0; i < perLobe; i++)
        {
            float a = touch + (cusp - touch) * i / (perLobe - 1);
            var right = new Vector2(0.5f + cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            p[1 + i] = right;
            // The left lobe mirrors the right one, walked backwards to keep going round.
            p[p.Length - 1 - i] = new Vector2(1f - right.X, right.Y);
        }
        return p;
    }
}
