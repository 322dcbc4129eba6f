using System;
using System.Numerics;
using Raylib_cs;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Emits all UI geometry as quads (a triangle repeats its last vertex) into one vertex buffer, mostly of one texture:
/// the atlas, whose white block paints shapes, so panels and text share one draw. Takes UI coordinates (pixels,
/// origin bottom-left, y up). Shapes get an anti-aliasing fringe instead of multisampling: a ring that fades
/// to clear over <c>feather</c> pixels.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    private readonly Vector2[] outerRing = new Vector2[1024];
    private readonly Vector2[] innerRing = new Vector2[1024];
    private readonly Vector2[] miters = new Vector2[1024];
    private readonly Vector2[] innerMiters = new Vector2[1024];
    private uint atlas;
    private Vector2 white;
    private float kx = 1f, ky = 1f, screenWidth, screenHeight;
    private readonly UiVertexBuffer quads = new();
    private uint color, flatSolid, flatClear;
    private Vector2 uv;

    public void Begin(uint atlasTexture, Vector2 whiteUv, int width, int height, int screenWidth, int screenHeight)
    {
        atlas = atlasTexture;
        white = whiteUv;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        kx = screenWidth > 0 ? width / (float)screenWidth : 1f;
        ky = screenHeight > 0 ? height / (float)screenHeight : 1f;
        quads.Begin(atlas);
    }

    /// <summary>Draws the frame's quads.</summary>
    public void End() => quads.Draw();

    /// <summary>Frees the vertex buffer; needs the window's GL context.</summary>
    public void Dispose() => quads.Dispose();

    /// <summary>Whether any of <paramref name="r"/> lies on the screen: what lies wholly off it (the bars of enemies out of view) is not sent.</summary>
    public bool Shows(Rect r) => r.XMax > 0f && r.X < screenWidth && r.YMax > 0f && r.Y < screenHeight;

    /// <summary>Limits drawing to <paramref name="r"/> until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rect r)
    {
        float x = MathF.Floor(r.X * kx), y = MathF.Floor((screenHeight - r.YMax) * ky);
        quads.SetClip(new Rect(x, y, MathF.Ceiling(r.Width * kx), MathF.Ceiling(r.Height * ky)));
    }

    public void EndClip() => quads.SetClip(null);

    /// <summary>Draws one quad of another texture, then returns to the atlas.</summary>
    public void TexturedQuad(uint texture, Rect r, float u0, float v0, float u1, float v1, Color c)
    {
        quads.SetTexture(texture);
        Quad(r, u0, v0, u1, v1, c);
        quads.SetTexture(atlas);
    }

    /// <summary>A quad sampling the atlas (glyphs), with v growing downwards from the rect's top.</summary>
    public void Quad(Rect r, float u0, float v0, float u1, float v1, Color c)
    {
        SetColor(c);
        Vt(r.X, r.YMax, u0, v0); Vt(r.X, r.Y, u0, v1); Vt(r.XMax, r.Y, u1, v1); Vt(r.XMax, r.YMax, u1, v0);
    }

    /// <summary>A plain rectangle without a fringe (bars, separators on pixel edges).</summary>
    public void Rectangle(Rect r, Color c)
    {
        uv = white;
        SetColor(c);
        V(r.X, r.YMax); V(r.X, r.Y); V(r.XMax, r.Y); V(r.XMax, r.YMax);
    }

    /// <summary>Fills a polygon that every vertex can see from its centroid (convex shapes, stars, hearts).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, in Paint paint, float feather = 1f)
    {
        int n = points.Length;
        if (n < 3) return;
        Prepare(paint);
        var centre = Vector2.Zero;
        for (int i = 0; i < n; i++) centre += points[i];
        centre /= n;
        ComputeMiters(points, miters);
        float h = feather * 0.5f;
        for (int i = 0; i < n; i++) innerRing[i] = points[i] - miters[i] * h;
        uint cc = Pack(paint.At(centre.Y));
        // One quad covers two triangles of the fan: (c, i, i+1) and (c, i+1, i+2).
        for (int i = 0; i < n; i += 2)
        {
            int j = i + 1 == n ? 0 : i + 1;
            int k = j + 1 >= n ? j + 1 - n : j + 1;
            if (i + 1 == n) k = j;
            SetColor(cc); V(centre.X, centre.Y);
            Vc(innerRing[i], paint); Vc(innerRing[j], paint); Vc(innerRing[k], paint);
        }
        if (feather <= 0f) return;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            var oi = points[i] + miters[i] * h;
            var oj = points[j] + miters[j] * h;
            Vc(innerRing[i], paint); Vc(oi, paint, clear: true); Vc(oj, paint, clear: true); Vc(innerRing[j], paint);
        }
    }

    /// <summary>A glow between two rings of the same vertex count: solid at <paramref name="inner"/>, clear at <paramref name="outer"/>.</summary>
    public void FillHalo(ReadOnlySpan<Vector2> inner, ReadOnlySpan<Vector2> outer, Color c)
    {
        int n = Math.Min(outer.Length, inner.Length);
        if (n < 2) return;
        Prepare(Paint.Flat(c));
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            SetColor(flatSolid); V(inner[i].X, inner[i].Y);
            SetColor(flatClear); V(outer[i].X, outer[i].Y); V(outer[j].X, outer[j].Y);
            SetColor(flatSolid); V(inner[j].X, inner[j].Y);
        }
    }

    /// <summary>Fills the fan from <paramref name="centre"/> to an open rim; only the rim gets a fringe (pies, radial fills).</summary>
    public void FillFan(Vector2 centre, ReadOnlySpan<Vector2> rim, in Paint paint, float feather = 1f)
    {
        int n = rim.Length;
        if (n < 2) return;
        Prepare(paint);
        ComputeMiters(rim, miters, closed: false);
        float h = feather * 0.5f;
        uint cc = Pack(paint.At(centre.Y));
        for (int i = 0; i < n - 1; i++)
        {
            var ia = rim[i] - miters[i] * h;
            var ib = rim[i + 1] - miters[i + 1] * h;
            SetColor(cc); V(centre.X, centre.Y); Vc(ia, paint); Vc(ib, paint); V(ib.X, ib.Y);
            if (feather <= 0f) continue;
            var oa = rim[i] + miters[i] * h;
            var ob = rim[i + 1] + miters[i + 1] * h;
            Vc(ia, paint); Vc(oa, paint, clear: true); Vc(ob, paint, clear: true); Vc(ib, paint);
        }
    }

    /// <summary>Fills the band between two rings of the same vertex count (outlines, rims, progress rings).</summary>
    public void FillBand(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, in Paint paint, float feather = 1f, bool closed = true)
    {
        int n = Math.Min(outer.Length, inner.Length);
        if (n < 2) return;
        Prepare(paint);
        ComputeMiters(outer, miters, closed);
        ComputeMiters(inner, innerMiters, closed);
        float h = feather * 0.5f;
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            var oi = outer[i] - miters[i] * h; var oj = outer[j] - miters[j] * h;
            var ii = inner[i] + innerMiters[i] * h; var ij = inner[j] + innerMiters[j] * h;
            Vc(oi, paint); Vc(ii, paint); Vc(ij, paint); Vc(oj, paint);
            if (feather <= 0f) continue;
            var oi2 = outer[i] + miters[i] * h; var oj2 = outer[j] + miters[j] * h;
            Vc(oi, paint); Vc(oi2, paint, clear: true); Vc(oj2, paint, clear: true); Vc(oj, paint);
            var ii2 = inner[i] - innerMiters[i] * h; var ij2 = inner[j] - innerMiters[j] * h;
            Vc(ii, paint); Vc(ij, paint); Vc(ij2, paint, clear: true); Vc(ii2, paint, clear: true);
        }
    }

    /// <summary>An annular sector (a pie when <paramref name="inner"/> is 0), angles counter-clockwise from +x in radians.</summary>
    public void FillArc(Vector2 centre, float outer, float inner, float from, float to, in Paint paint, float feather = 1f)
    {
        if (to < from) (from, to) = (to, from);
        float sweep = to - from;
        if (sweep < 1e-4f || outer <= 0f) return;
        int n = Math.Clamp(ArcSegments(outer, sweep), 2, outerRing.Length - 1) + 1;
        for (int i = 0; i < n; i++)
        {
            float a = from + sweep * i / (n - 1);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outerRing[i] = centre + d * outer;
            innerRing[i] = centre + d * inner;
        }
        if (inner <= 0f) FillFan(centre, outerRing.AsSpan(0, n), paint, feather);
        else FillBand(outerRing.AsSpan(0, n), innerRing.AsSpan(0, n), paint, feather, closed: false);
    }

    /// <summary>
    /// Writes a rounded rect's outline, counter-clockwise from the bottom-left corner; returns the point count.
    /// Two rects given the same <paramref name="segments"/> without <paramref name="dedup"/> pair up vertex by vertex (bands).
    /// </summary>
    public static int RoundedRect(Rect r, float radius, Span<Vector2> into, int segments = -1, bool dedup = true)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        if (segments < 0) segments = CornerSegments(radius);
        int count = 0;
        // Corners: bottom-left, bottom-right, top-right, top-left; each from its start angle.
        count = Corner(r.X + radius, r.Y + radius, radius, MathF.PI, segments, into, count);
        count = Corner(r.XMax - radius, r.Y + radius, radius, MathF.PI * 1.5f, segments, into, count);
        count = Corner(r.XMax - radius, r.YMax - radius, radius, 0f, segments, into, count);
        count = Corner(r.X + radius, r.YMax - radius, radius, MathF.PI * 0.5f, segments, into, count);
        return dedup ? Dedup(into, count) : count;
    }

    public static int CornerSegments(float radius) => radius <= 0.5f ? 0 : ArcSegments(radius, MathF.PI * 0.5f);

    /// <summary>Segments for an arc whose chords stray at most a third of a pixel from the curve (the fringe hides the rest).</summary>
    public static int ArcSegments(float radius, float angle)
    {
        if (radius <= 0.5f) return 1;
        float step = 2f * MathF.Acos(MathF.Max(0f, 1f - 0.33f / radius));
        return Math.Clamp((int)MathF.Ceiling(MathF.Abs(angle) / step), 1, 128);
    }

    /// <summary>Keeps the part of a polygon on one side of a vertical or horizontal line; returns the new count.</summary>
    public static int Clip(ReadOnlySpan<Vector2> src, Span<Vector2> dst, bool vertical, float at, bool keepBelow)
    {
        int n = src.Length, count = 0;
        for (int i = 0; i < n; i++)
        {
            var a = src[i];
            var b = src[i + 1 == n ? 0 : i + 1];
            float da = (vertical ? a.X : a.Y) - at, db = (vertical ? b.X : b.Y) - at;
            if (!keepBelow) { da = -da; db = -db; }
            bool ina = da <= 0f, inb = db <= 0f;
            if (ina && count < dst.Length) dst[count++] = a;
            if (ina != inb && count < dst.Length) dst[count++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return count;
    }

    private static int Corner(float cx, float cy, float radius, float start, int segments, Span<Vector2> into, int count)
    {
        if (segments == 0)
        {
            into[count++] = new Vector2(cx, cy);
            return count;
        }
        for (int i = 0; i <= segments; i++)
        {
            float a = start + MathF.PI * 0.5f * i / segments;
            into[count++] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        return count;
    }

    private static int Dedup(Span<Vector2> points, int count)
    {
        if (count == 0) return 0;
        int w = 1;
        for (int i = 1; i < count; i++)
            if (Vector2.DistanceSquared(points[i], points[w - 1]) > 1e-6f) points[w++] = points[i];
        while (w > 1 && Vector2.DistanceSquared(points[w - 1], points[0]) <= 1e-6f) w--;
        return w;
    }

    /// <summary>Outward miter of each vertex of a ring in either winding (an open one uses its end edges' normals).</summary>
    private static void ComputeMiters(ReadOnlySpan<Vector2> p, Vector2[] into, bool closed = true)
    {
        int n = p.Length;
        // Normals below point outwards for counter-clockwise rings; a clockwise one flips them.
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[i + 1 == n ? 0 : i + 1];
            area += a.X * b.Y - b.X * a.Y;
        }
        float sign = area < 0f ? -1f : 1f;
        for (int i = 0; i < n; i++)
        {
            int prev = i == 0 ? (closed ? n - 1 : 0) : i - 1;
            int next = i == n - 1 ? (closed ? 0 : n - 1) : i + 1;
            var n0 = EdgeNormal(p[prev], p[i]);
            var n1 = EdgeNormal(p[i], p[next]);
            if (n0 == Vector2.Zero) n0 = n1;
            if (n1 == Vector2.Zero) n1 = n0;
            var m = n0 + n1;
            float len = m.Length();
            if (len < 1e-5f)
            {
                into[i] = sign * n1;
                continue;
            }
            m /= len;
            float cos = Vector2.Dot(m, n1);
            into[i] = sign * m / MathF.Max(cos, 0.7f);
        }
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    private void Vc(Vector2 p, in Paint paint, bool clear = false)
    {
        if (paint.IsFlat) SetColor(clear ? flatClear : flatSolid);
        else
        {
            var c = paint.At(p.Y);
            SetColor(Pack(clear ? c.WithAlpha(0f) : c));
        }
        V(p.X, p.Y);
    }

    /// <summary>Packs a flat paint's colours once per shape rather than once per vertex.</summary>
    private void Prepare(in Paint paint)
    {
        uv = white;
        if (!paint.IsFlat) return;
        flatSolid = Pack(paint.Top);
        flatClear = flatSolid & 0x00FFFFFFu;
    }

    private static uint Pack(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        // Bytes in memory order red, green, blue, alpha, as the vertex buffer takes them.
        return (uint)(r | g << 8 | b << 16 | a << 24);
    }

    private void V(float x, float y) => quads.Add(x * kx, (screenHeight - y) * ky, uv.X, uv.Y, color);

    private void Vt(float x, float y, float u, float v)
    {
        uv = new Vector2(u, v);
        V(x, y);
    }

    private void SetColor(Color c) => color = Pack(c);

    private void SetColor(uint packed) => color = packed;
}
