/*
 * Draw turns one UI image into polygons, bands, halos and quads in the UiBatch, back to front, so
 * the order of calls is the order of layers. An image that is its button's target graphic goes
 * through Chunky or Flat, with a focus ring on top if it has the gamepad's focus; others go
 * straight to Plain, which picks a texture, a rounded rect or another shape. Rects have Y pointing
 * up, with Y the bottom edge and YMax the top. The rounded outlines are built in point buffers
 * that all calls share, so each must be handed to the batch before the next is built.
 */
using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Draws an <see cref="Image"/>: its shadow, its sprite or rounded rect (whole or filled), its outline, and
/// the looks of the buttons it may stand for. Sizes of the house style are reference units, so at a 720 px
/// screen (0.667 px a unit) a 6-unit shadow is the 4 px that the art asks for.
/// </summary>
internal sealed class ImagePainter(UiBatch batch, ShapePainter shapes, TextureCache textures, RenderTargets targets)
{
    private const float ShadowDrop = 6f;
    private const float ShadowSoftness = 7f;
    private const float LipDepth = 12f;
    private const float InkOutline = 4.5f;
    private const float GlowReach = 12f;
    private const float RimWidth = 3f;
    private const float Feather = 1f;
    private const float FocusGap = 6f;
    private const float FocusWidth = 8f;
    /// <summary>How far past its rect anything an image paints can reach, in reference units: a shadow, a glow, a focus ring.</summary>
    private const float Reach = ShadowDrop + ShadowSoftness + GlowReach + FocusGap + FocusWidth;
    private static readonly Color Glow = UiStyle.Gold.WithAlpha(0.9f);
    /// <summary>
    /// Scratch for the outlines: Rounded, Band, Halo and RoundedImage overwrite these, so no span
    /// of them may be kept across a call to another of those methods.
    /// </summary>
    private readonly Vector2[] outer = new Vector2[512];
    private readonly Vector2[] inner = new Vector2[512];
    /// <summary>
    /// A little longer than outer, because cutting a convex outline with a line can add a point.
    /// </summary>
    private readonly Vector2[] clipped = new Vector2[520];

    /// <summary>Draws <paramref name="image"/>; returns how far its children move (a pressed chunky button sinks).</summary>
    public Vector2 Draw(Image image, Rect r, Vector2 scale, float alpha)
    {
        // The smaller scale sizes radii, shadows and rims, so they stay even on both axes when the
        // image is stretched.
        float u = MathF.Min(scale.X, scale.Y);
        var button = image.owner as Button;
        // A button's other images, such as an icon inside it, are drawn plain and do not react to
        // its state.
        if (button != null && button.TargetGraphic == image)
        {
            var state = button.State;
            var shift = Vector2.Zero;
            if (button.Style == ButtonStyle.Chunky) shift = Chunky(image, r, u, alpha, state);
            else Flat(image, r, u, alpha, state);
            if (button.HasPadFocus) FocusRing(r, Radius(image, r, u), u, alpha);
            return shift;
        }
        Plain(image, r, u, alpha);
        return Vector2.Zero;
    }

    private void Plain(Image image, Rect r, float u, float alpha)
    {
        // Skips images that are out of view, with room for everything painted past the rect: 39
        // units at 0.667 px are 26 px, plus 1 px of feather.
        if (!batch.Shows(Grow(r, Reach * u + Feather))) return;
        var color = image.Color.WithAlpha(image.Color.A * alpha);
        if (image.Shadow) Silhouette(image, Offset(r, 0f, -ShadowDrop * u), u, UiStyle.PanelShadow.WithAlpha(UiStyle.PanelShadow.A * alpha), ShadowSoftness * u);
        // The group's alpha has to go into both ends of the gradient, or the bottom would not fade
        // with the rest.
        var paint = image.GradientBottom is Color bottom
            ? Paint.Vertical(color, bottom.WithAlpha(bottom.A * alpha), r)
            : Paint.Flat(color);
        var sprite = image.Sprite;
        if (sprite?.Texture != null) TextureImage(image, sprite.Texture, r, color);
        else if (sprite == null || sprite.Shape == SpriteShape.RoundedRect) RoundedImage(image, r, Radius(image, r, u), paint);
        else ShapeImage(image, sprite.Shape, r, paint);
        if (image.OutlineWidth > 0f)
            Outline(image, r, u, image.OutlineWidth * u, image.OutlineColor.WithAlpha(image.OutlineColor.A * alpha));
    }

    /// <summary>The house button: shadow, ink body, darker lip, bright face, gloss band; pressed, it sinks, brightens and glows.</summary>
    private Vector2 Chunky(Image image, Rect r, float u, float alpha, SelectionState state)
    {
        // Only the image's colour, rect and corner radius shape this look; its texture, gradient,
        // fill and own outline are not drawn.
        var face = image.Color;
        if (state == SelectionState.Disabled) face = Greyed(face);
        float bright = state switch { SelectionState.Pressed => 1.12f, SelectionState.Highlighted => 1.05f, _ => 1f };
        // At most a fifth of the height, so a low button keeps most of its face.
        float lip = MathF.Min(LipDepth * u, r.Height * 0.2f);
        float ink = MathF.Max(1.5f, InkOutline * u);
        // With a lip of 8 px the face sinks 4.4 px, and the shift returned for the labels goes
        // from 4 px up to 0.4 px down.
        float press = state == SelectionState.Pressed ? lip * 0.55f : 0f;
        float radius = Radius(image, r, u);
        // The face's own alpha is folded in here, and every layer below sets its alpha from this
        // value so that they fade together.
        float a = alpha * face.A;

        Rounded(Offset(r, 0f, -ShadowDrop * u), radius, Paint.Flat(UiStyle.PanelShadow.WithAlpha(UiStyle.PanelShadow.A * a)), ShadowSoftness * u);
        if (state == SelectionState.Pressed) Halo(r, radius, GlowReach * u, Glow.WithAlpha(Glow.A * a));
        Rounded(r, radius, Paint.Flat(UiStyle.Ink.WithAlpha(a)), Feather);
        var body = Grow(r, -ink);
        // Taking the inset off the radius keeps both curves on the same centre, so the ink border
        // is equally wide around the corners.
        float innerRadius = MathF.Max(0f, radius - ink);
        Rounded(body, innerRadius, Paint.Flat(Shade(face, 0.68f).WithAlpha(a)), Feather);
        // The face leaves the lower part of the body visible as the lip; pressed, an 8 px lip
        // shows 3.6 px below the face and 4.4 px above it.
        var top = new Rect(body.X, body.Y + lip - press, body.Width, body.Height - lip);
        var lit = Shade(face, bright).WithAlpha(a);
        Rounded(top, innerRadius, Paint.Vertical(Shade(lit, 1.04f), Shade(lit, 0.95f), top), Feather);
        float glossHeight = MathF.Max(2f, top.Height * 0.16f);
        // Keeps the gloss clear of the rounded corners, where a straight strip would stick out of
        // the face.
        float inset = MathF.Max(innerRadius * 0.45f, 8f * u);
        var gloss = new Rect(top.X + inset, top.YMax - top.Height * 0.07f - glossHeight, top.Width - inset * 2f, glossHeight);
        Rounded(gloss, glossHeight * 0.5f, Paint.Flat(Color.White.WithAlpha(0.24f * a)), Feather);
        if (state == SelectionState.Pressed) Band(top, innerRadius, MathF.Max(1.5f, RimWidth * u * 0.8f), Color.White.WithAlpha(0.9f * a));
        // Labels centre on the face, above the lip, and sink with it.
        return new Vector2(0f, lip * 0.5f - press);
    }

    /// <summary>The graphic as it is, with a light wash on hover and, pressed, a brighter face, a white rim and a gold glow.</summary>
    private void Flat(Image image, Rect r, float u, float alpha, SelectionState state)
    {
        float radius = Radius(image, r, u);
        // Laid down before the graphic, while the washes and the rim below must follow it to show
        // on top.
        if (state == SelectionState.Pressed) Halo(r, radius, GlowReach * u, Glow.WithAlpha(Glow.A * alpha));
        Plain(image, r, u, state == SelectionState.Disabled ? alpha * 0.5f : alpha);
        if (state == SelectionState.Highlighted) Rounded(r, radius, Paint.Flat(Color.White.WithAlpha(0.07f * alpha)), Feather);
        if (state == SelectionState.Pressed)
        {
            Rounded(r, radius, Paint.Flat(Color.White.WithAlpha(0.14f * alpha)), Feather);
            Band(r, radius, MathF.Max(2f, RimWidth * u), Color.White.WithAlpha(0.95f * alpha));
        }
    }

    /// <summary>The gamepad's focus: a gold ring with a soft glow, a little outside the button so its own rim still shows.</summary>
    private void FocusRing(Rect r, float radius, float u, float alpha)
    {
        // The ring's outer edge lies 14 units out and its band is 8 wide, which leaves the 6-unit
        // gap to the button.
        float reach = (FocusGap + FocusWidth) * u;
        var ring = Grow(r, reach);
        Halo(ring, radius + reach, GlowReach * u, Glow.WithAlpha(Glow.A * alpha * 0.8f));
        Band(ring, radius + reach, MathF.Max(2f, FocusWidth * u), UiStyle.Gold.WithAlpha(alpha));
        // Band measures inward from the edge it is given, so this thin white line covers the outer
        // third or so of the gold.
        Band(ring, radius + reach, MathF.Max(1f, FocusWidth * u * 0.35f), Color.White.WithAlpha(0.9f * alpha));
    }

    private void RoundedImage(Image image, Rect r, float radius, in Paint paint)
    {
        int n = UiBatch.RoundedRect(r, radius, outer);
        if (image.Type == ImageType.Simple || image.FillAmount >= 1f)
        {
            batch.FillPolygon(outer.AsSpan(0, n), paint, Feather);
            return;
        }
        if (image.FillAmount <= 0f) return;
        if (image.FillMethod == FillMethod.Radial360)
        {
            // The fan needs only the rim, as the centre is passed separately; the rim goes to
            // inner because outer is still being read.
            int m = RadialRim(outer.AsSpan(0, n), r.Center, image, inner);
            batch.FillFan(r.Center, inner.AsSpan(0, m), paint, Feather);
            return;
        }
        int k = ClipToFill(outer.AsSpan(0, n), r, image);
        batch.FillPolygon(clipped.AsSpan(0, k), paint, Feather);
    }

    private void ShapeImage(Image image, SpriteShape shape, Rect r, in Paint paint)
    {
        bool filled = image.Type == ImageType.Filled && image.FillAmount < 1f;
        if (filled && image.FillAmount <= 0f) return;
        // Circles and rings have a radial fill as an arc; a ring's hole is 72% of its radius, so a
        // 100 px box gives radii of 50 and 36.
        if (filled && image.FillMethod == FillMethod.Radial360 && shape is SpriteShape.Circle or SpriteShape.Ring)
        {
            var box = image.PreserveAspect ? Square(r) : r;
            var (from, to) = Sweep(image);
            float rOuter = MathF.Min(box.Width, box.Height) * 0.5f;
            batch.FillArc(box.Center, rOuter, shape == SpriteShape.Ring ? rOuter * 0.72f : 0f, from, to, paint, Feather);
            return;
        }
        if (filled && image.FillMethod != FillMethod.Radial360)
        {
            // ShapePainter draws whole shapes, so a partial fill is cut by a clip rect; each
            // BeginClip needs its EndClip before returning.
            batch.BeginClip(FillRect(r, image));
            shapes.Draw(shape, r, paint.Top, Feather, image.PreserveAspect);
            batch.EndClip();
            return;
        }
        shapes.Draw(shape, r, paint.Top, Feather, image.PreserveAspect);
    }

    private void TextureImage(Image image, Texture texture, Rect r, Color color)
    {
        var box = r;
        if (image.PreserveAspect)
        {
            // Fits the texture inside the rect, centred: a 200 × 100 texture has aspect 2, so in a
            // 300 × 100 rect it is drawn 200 × 100 with 50 px free on each side.
            float aspect = texture.Width / (float)texture.Height;
            box = r.Width / r.Height > aspect
                ? new Rect(r.Center.X - r.Height * aspect * 0.5f, r.Y, r.Height * aspect, r.Height)
                : new Rect(r.X, r.Center.Y - r.Width / aspect * 0.5f, r.Width, r.Width / aspect);
        }
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (image.Type == ImageType.Filled && image.FillMethod != FillMethod.Radial360)
        {
            float t = image.FillAmount;
            if (t <= 0f) return;
            // The texture is cropped and not squeezed. V runs down from the top while Y runs up,
            // so a vertical fill of 0.25 from the bottom shows v from 0.75 to 1.
            var f = FillRect(box, image);
            u0 = (f.X - box.X) / box.Width;
            u1 = (f.XMax - box.X) / box.Width;
            v0 = (box.YMax - f.YMax) / box.Height;
            v1 = (box.YMax - f.Y) / box.Height;
            // Only now, because the coordinates above are fractions of the full box.
            box = f;
        }
        if (texture is RenderTexture view)
        {
            uint id = targets.TextureId(view);
            // Nothing drawn into it this frame; render textures also store their bottom row first.
            if (id != 0) batch.TexturedQuad(id, box, u0, 1f - v0, u1, 1f - v1, color);
            return;
        }
        batch.TexturedQuad(textures.Get(texture).Id, box, u0, v0, u1, v1, color);
    }

    /// <summary>The image's outline shape in one colour (drop shadows).</summary>
    private void Silhouette(Image image, Rect r, float u, Color c, float softness)
    {
        var sprite = image.Sprite;
        // The shadow is made from the shape alone, so a textured image gets none.
        if (sprite?.Texture != null) return;
        if (sprite == null || sprite.Shape == SpriteShape.RoundedRect) Rounded(r, Radius(image, r, u), Paint.Flat(c), softness);
        else shapes.Draw(sprite.Shape, r, c, softness, image.PreserveAspect, c);
    }

    private void Outline(Image image, Rect r, float u, float width, Color c)
    {
        var sprite = image.Sprite;
        if (sprite != null && sprite.Shape is SpriteShape.Circle or SpriteShape.Ring)
        {
            var box = image.PreserveAspect ? Square(r) : r;
            float radius = MathF.Min(box.Width, box.Height) * 0.5f;
            // A full turn with an inner radius makes the ring; it grows inward, so the image keeps
            // its size.
            batch.FillArc(box.Center, radius, MathF.Max(0f, radius - width), 0f, MathF.Tau, Paint.Flat(c), Feather);
            return;
        }
        if (sprite == null || sprite.Shape == SpriteShape.RoundedRect) Band(r, Radius(image, r, u), width, c);
    }

    /// <summary>A glow fading out over <paramref name="reach"/> pixels around a rounded rect, outside it only.</summary>
    private void Halo(Rect r, float radius, float reach, Color c)
    {
        // The corners cannot be rounder than half the short side; clamping first keeps the outer
        // radius exactly one reach larger.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        // Both outlines use one segment count, taken from the larger curve, and keep duplicate
        // points, so point i of one belongs to point i of the other. At least one segment lets a
        // sharp corner still get a rounded glow.
        int segments = Math.Max(1, UiBatch.CornerSegments(radius + reach));
        int n = UiBatch.RoundedRect(r, radius, inner, segments, dedup: false);
        int m = UiBatch.RoundedRect(Grow(r, reach), radius + reach, outer, segments, dedup: false);
        batch.FillHalo(inner.AsSpan(0, n), outer.AsSpan(0, Math.Min(n, m)), c);
    }

    private void Rounded(Rect r, float radius, in Paint paint, float feather)
    {
        // Insets on a tiny button can leave a width or height of zero or less, which has nothing
        // to fill.
        if (r.Width <= 0f || r.Height <= 0f) return;
        int n = UiBatch.RoundedRect(r, radius, outer);
        batch.FillPolygon(outer.AsSpan(0, n), paint, feather);
    }

    /// <summary>A band <paramref name="width"/> wide just inside a rounded rect's edge.</summary>
    private void Band(Rect r, float radius, float width, Color c)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        int segments = UiBatch.CornerSegments(radius);
        if (segments == 0) segments = 1;
        int n = UiBatch.RoundedRect(r, radius, outer, segments, dedup: false);
        // The inner radius may reach zero, where a corner's points fall together; dedup stays off
        // so that they still pair with the outer ones.
        int m = UiBatch.RoundedRect(Grow(r, -width), MathF.Max(0f, radius - width), inner, segments, dedup: false);
        batch.FillBand(outer.AsSpan(0, n), inner.AsSpan(0, Math.Min(n, m)), Paint.Flat(c), Feather);
    }

    private int ClipToFill(ReadOnlySpan<Vector2> shape, Rect r, Image image)
    {
        var f = FillRect(r, image);
        bool vertical = image.FillMethod == FillMethod.Vertical;
        bool fromStart = image.FillOrigin == 0;
        // The cut runs along the fill's moving edge: for x from 10 to 110 and an amount of 0.3,
        // origin 0 keeps what is below 40 and the other origin what is above 80.
        float at = vertical ? (fromStart ? f.YMax : f.Y) : (fromStart ? f.XMax : f.X);
        // The flag is negated because a horizontal fill is cut by a vertical line.
        return UiBatch.Clip(shape, clipped, vertical: !vertical, at, keepBelow: fromStart);
    }

    /// <summary>The part of <paramref name="r"/> a horizontal or vertical fill shows.</summary>
    private static Rect FillRect(Rect r, Image image)
    {
        float t = image.FillAmount;
        if (image.FillMethod == FillMethod.Vertical)
            return image.FillOrigin == 0 ? new Rect(r.X, r.Y, r.Width, r.Height * t) : new Rect(r.X, r.YMax - r.Height * t, r.Width, r.Height * t);
        return image.FillOrigin == 0 ? new Rect(r.X, r.Y, r.Width * t, r.Height) : new Rect(r.XMax - r.Width * t, r.Y, r.Width * t, r.Height);
    }

    /// <summary>Start and end angle of a radial fill, counter-clockwise radians, the sweep positive.</summary>
    private static (float From, float To) Sweep(Image image)
    {
        // Origins 0 to 3 start at the bottom, right, top and left; the mask wraps other numbers
        // into that range.
        float start = (image.FillOrigin & 3) switch { 0 => -MathF.PI * 0.5f, 1 => 0f, 2 => MathF.PI * 0.5f, _ => MathF.PI };
        float sweep = MathF.Tau * image.FillAmount;
        // A clockwise fill is given as the same arc walked the other way: a quarter from the top
        // starts at π/2 and becomes 0 to π/2.
        return image.FillClockwise ? (start - sweep, start) : (start, start + sweep);
    }

    /// <summary>The rim of a radial fill over a convex shape: where the sweep's rays leave it and the corners between.</summary>
    private static int RadialRim(ReadOnlySpan<Vector2> shape, Vector2 centre, Image image, Span<Vector2> rim)
    {
        // Needs a convex shape with its corners in counter-clockwise order and the centre inside,
        // so that their angles only grow during the walk. A quarter from angle 0 over a square
        // gives the right edge's middle, one corner and the top edge's middle.
        var (from, to) = Sweep(image);
        int count = 0;
        rim[count++] = RayExit(shape, centre, from);
        int n = shape.Length;
        // Walk the corners counter-clockwise from the start ray, keeping those inside the sweep.
        int first = 0;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            // The angle from the start ray, wrapped to a positive turn; the smallest one marks the
            // first corner the sweep meets.
            float d = Wrap(Angle(shape[i] - centre) - from);
            if (d < best) { best = d; first = i; }
        }
        // Stops one short of the buffer's end to leave room for the closing point.
        for (int k = 0; k < n && count < rim.Length - 1; k++)
        {
            var p = shape[(first + k) % n];
            float d = Wrap(Angle(p - centre) - from);
            // The angles grow from here on, so the first corner past the sweep ends the walk.
            if (d >= to - from) break;
            rim[count++] = p;
        }
        rim[count++] = RayExit(shape, centre, to);
        return count;
    }

    private static Vector2 RayExit(ReadOnlySpan<Vector2> shape, Vector2 centre, float angle)
    {
        // Solves centre + d·t = a + e·s for each edge with cross products: t is the distance along
        // the ray, s the place on the edge. For an edge from (50, -50) to (50, 50) and angle 0, t
        // is 50 and s is 0.5.
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float best = 0f;
        int n = shape.Length;
        for (int i = 0; i < n; i++)
        {
            var a = shape[i] - centre;
            var b = shape[i + 1 == n ? 0 : i + 1] - centre;
            var e = b - a;
            float den = d.X * e.Y - d.Y * e.X;
            // An edge parallel to the ray has no single crossing and would divide by nearly zero.
            if (MathF.Abs(den) < 1e-9f) continue;
            float t = (a.X * e.Y - a.Y * e.X) / den;
            float s = (a.X * d.Y - a.Y * d.X) / den;
            // The slack on s keeps a ray through a corner from slipping between two edges. Hits
            // behind the centre have a negative t and are passed over; with no hit the centre
            // itself is returned.
            if (t > best && s >= -1e-4f && s <= 1f + 1e-4f) best = t;
        }
        return centre + d * best;
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    private static float Wrap(float a)
    {
        // The remainder keeps the sign of its left side, so -π/2 stays negative here and becomes
        // 3π/2 below.
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    private static float Radius(Image image, Rect r, float u)
    {
        float radius = image.CornerRadius * u;
        // A rounded-rect sprite without a radius of its own gets 18% of its short side: 10.8 px
        // for 200 × 60, where the cap below would be 30.
        if (radius <= 0f && image.Sprite?.Shape == SpriteShape.RoundedRect) radius = MathF.Min(r.Width, r.Height) * 0.18f;
        return MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
    }

    private static Rect Offset(Rect r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);

    /// <summary>
    /// A negative amount shrinks the rect, and may shrink it past zero; the centre stays where it
    /// is.
    /// </summary>
    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2f, r.Height + by * 2f);

    private static Rect Square(Rect r)
    {
        float s = MathF.Min(r.Width, r.Height);
        return new Rect(r.X + (r.Width - s) * 0.5f, r.Y + (r.Height - s) * 0.5f, s, s);
    }

    /// <summary>
    /// Channels stop at 1 when brightened, and alpha is left as it is.
    /// </summary>
    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static Color Greyed(Color c)
    {
        // The weights add up to 1, so a grey keeps its brightness; pure red gives 0.3.
        float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        // Going only 70% of the way leaves a trace of the hue: pure red becomes (0.51, 0.21, 0.21)
        // before the scaling.
        return Color.Lerp(c, new Color(grey, grey, grey, c.A), 0.7f).Scaled(0.8f);
    }
}
