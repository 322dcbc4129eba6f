using System;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Low-poly unit shapes (see <see cref="Shape"/>) and their outline hulls. Few segments keep software GL fast;
/// smooth normals hide the facets inside the silhouette.
/// </summary>
internal static class ShapeMeshes
{
    // Levels of detail: round shapes get more segments as they get bigger. A sphere's rings step about as far as
    // its segments, since either sets how round its silhouette reads; finer rings cost triangles nobody sees.
    private static readonly int[] SphereRings = [4, 5, 7];
    private static readonly int[] SphereSegments = [6, 10, 14];
    private static readonly int[] RoundSegments = [6, 10, 14];

    /// <summary>The detail level for a part whose largest extent is <paramref name="size"/> world units.</summary>
    public static int DetailFor(float size) => size < 0.09f ? 0 : size < 0.32f ? 1 : 2;

    public static MeshData Surface(Shape shape, Vector2 taper, int detail) => shape switch
    {
        Shape.Box => Box(taper, outline: false),
        Shape.RoundedBox => RoundedBox(taper, outline: false),
        Shape.Sphere => Sphere(0f, detail),
        Shape.Capsule => Sphere(0.5f, detail),
        Shape.Cylinder or Shape.Limb => Cylinder(taper, outline: false, RoundSegments[detail]),
        Shape.Cone => Cone(outline: false, RoundSegments[detail]),
        _ => Plane(),
    };

    /// <summary>
    /// The hull pushed out for the outline, one level coarser than the surface (only its rim shows); null for
    /// shapes that never get one (planes).
    /// </summary>
    public static MeshData? Outline(Shape shape, Vector2 taper, int detail) => (detail = Math.Max(detail - 1, 0)) < 0 ? null : shape switch
    {
        Shape.Box => Box(taper, outline: true),
        Shape.RoundedBox => RoundedBox(taper, outline: true),
        Shape.Sphere => Sphere(0f, detail),
        Shape.Capsule => Sphere(0.5f, detail),
        Shape.Cylinder => Cylinder(taper, outline: true, RoundSegments[detail]),
        Shape.Limb => Cylinder(taper, outline: true, RoundSegments[detail], open: true),
        Shape.Cone => Cone(outline: true, RoundSegments[detail]),
        _ => null,
    };

    /// <summary>A flat disc of radius 1 facing +y whose alpha falls from the centre to 0 at the rim.</summary>
    public static MeshData Disc()
    {
        var m = new MeshData();
        ReadOnlySpan<float> radii = [0f, 0.35f, 0.65f, 1f];
        ReadOnlySpan<float> alphas = [1f, 0.85f, 0.42f, 0f];
        const int segments = 24;
        int center = m.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f), 1f);
        int previousRing = -1;
        for (int r = 1; r < radii.Length; r++)
        {
            int ring = m.VertexCount;
            for (int s = 0; s < segments; s++)
            {
                float a = s * MathF.Tau / segments;
                var p = new Vector3(MathF.Cos(a) * radii[r], 0f, MathF.Sin(a) * radii[r]);
                m.AddVertex(p, Vector3.UnitY, new Vector2(p.X * 0.5f + 0.5f, p.Z * 0.5f + 0.5f), alphas[r]);
            }
            for (int s = 0; s < segments; s++)
            {
                int s1 = (s + 1) % segments;
                if (previousRing < 0) m.AddTriangle(center, ring + s, ring + s1);
                else m.AddQuad(previousRing + s, ring + s, ring + s1, previousRing + s1);
            }
            previousRing = ring;
        }
        return m;
    }

    private static MeshData Plane()
    {
        var m = new MeshData();
        int a = m.AddVertex(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(0f, 0f));
        int b = m.AddVertex(new Vector3(0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(1f, 0f));
        int c = m.AddVertex(new Vector3(0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(1f, 1f));
        int d = m.AddVertex(new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(0f, 1f));
        m.AddQuad(a, b, c, d);
        return m;
    }

    private static Vector3 Tapered(Vector3 p, Vector2 taper)
    {
        float t = p.Y + 0.5f;
        return new Vector3(p.X * (1f + (taper.X - 1f) * t), p.Y, p.Z * (1f + (taper.Y - 1f) * t));
    }

    private static MeshData Box(Vector2 taper, bool outline)
    {
        var m = new MeshData();
        // Each face: its normal and two in-plane axes whose cross product is the normal.
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : new Vector3(-n.Z, 0f, n.X);
            var v = Vector3.Cross(n, u);
            Span<Vector3> corners =
            [
                Tapered(0.5f * (n - u - v), taper), Tapered(0.5f * (n + u - v), taper),
                Tapered(0.5f * (n + u + v), taper), Tapered(0.5f * (n - u + v), taper),
            ];
            var faceNormal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            if (Vector3.Dot(faceNormal, n) < 0f) faceNormal = -faceNormal;
            ReadOnlySpan<Vector2> uvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];
            int first = m.VertexCount;
            for (int i = 0; i < 4; i++)
            {
                // Outline corners all move along their corner's diagonal, so the hull stays closed.
                var dir = outline ? Sign(0.5f * (n + (i is 1 or 2 ? u : -u) + (i >= 2 ? v : -v))) : faceNormal;
                m.AddVertex(corners[i], dir, uvs[i]);
            }
            m.AddQuad(first, first + 1, first + 2, first + 3);
        }
        return m;
    }

    // Rounded box: each corner's radius as a share of the half side, its arc's segments, and the top rim's height and inset.
    private const float CornerShare = 0.5f, RimHeight = 0.08f, RimInset = 0.12f;
    private const int CornerSegments = 2;

    /// <summary>
    /// A box whose upright edges are quarter rounds and whose top rim leans in: rings of a rounded rectangle at the
    /// bottom, under the rim and at the top, closed by flat caps. The bottom keeps a plain edge, which a camera above never sees.
    /// </summary>
    private static MeshData RoundedBox(Vector2 taper, bool outline)
    {
        var m = new MeshData();
        const int perCorner = CornerSegments + 1, ringSize = 4 * perCorner;
        Span<Vector2> points = stackalloc Vector2[ringSize];
        Span<Vector2> normals = stackalloc Vector2[ringSize];
        float radius = 0.5f * CornerShare, inner = 0.5f - radius;
        for (int q = 0; q < 4; q++)
        {
            var centre = new Vector2(q is 0 or 3 ? inner : -inner, q < 2 ? inner : -inner);
            for (int j = 0; j < perCorner; j++)
            {
                float a = (q + j / (float)CornerSegments) * MathF.PI * 0.5f;
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                points[q * perCorner + j] = centre + n * radius;
                normals[q * perCorner + j] = n;
            }
        }
        float slopeX = taper.X - 1f, slopeZ = taper.Y - 1f;
        ReadOnlySpan<float> heights = [-0.5f, 0.5f - RimHeight, 0.5f];
        for (int level = 0; level < heights.Length; level++)
        {
            // Which end a ring's hull is pushed past, and whether it is the top rim.
            int end = level == 0 ? -1 : level == heights.Length - 1 ? 1 : 0;
            bool top = end > 0;
            float shrink = top ? 1f - RimInset : 1f;
            for (int k = 0; k <= ringSize; k++)
            {
                var p = points[k % ringSize] * shrink;
                var n = normals[k % ringSize];
                // The side leans in as the section shrinks toward the top; the rim leans further.
                float lean = -(n.X * p.X * slopeX + n.Y * p.Y * slopeZ) + (top ? 0.8f : 0f);
                var dir = outline ? new Vector3(n.X, end, n.Y) : Vector3.Normalize(new Vector3(n.X, lean, n.Y));
                m.AddVertex(Tapered(new Vector3(p.X, heights[level], p.Y), taper), dir, new Vector2(k / (float)ringSize, 0.5f - heights[level]));
            }
        }
        int row = ringSize + 1;
        for (int level = 0; level < heights.Length - 1; level++)
            for (int k = 0; k < ringSize; k++)
            {
                int a = level * row + k;
                m.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        for (int cap = -1; cap <= 1; cap += 2)
        {
            var up = new Vector3(0f, cap, 0f);
            int centre = m.AddVertex(Tapered(up * 0.5f, taper), up, new Vector2(0.5f, 0.5f));
            int first = m.VertexCount;
            for (int k = 0; k < ringSize; k++)
            {
                var p = points[k] * (cap > 0 ? 1f - RimInset : 1f);
                m.AddVertex(Tapered(new Vector3(p.X, cap * 0.5f, p.Y), taper), outline ? new Vector3(normals[k].X, cap, normals[k].Y) : up,
                    new Vector2(p.X + 0.5f, p.Y + 0.5f));
            }
            for (int k = 0; k < ringSize; k++)
            {
                int b = first + k, c = first + (k + 1) % ringSize;
                if (cap > 0) m.AddTriangle(centre, c, b);
                else m.AddTriangle(centre, b, c);
            }
        }
        return m;
    }

    private static Vector3 Sign(Vector3 v) => new(MathF.Sign(v.X), MathF.Sign(v.Y), MathF.Sign(v.Z));

    /// <summary>A sphere of diameter 1, or with <paramref name="stretch"/> a capsule whose halves sit that far from the middle.</summary>
    private static MeshData Sphere(float stretch, int detail)
    {
        var m = new MeshData();
        int sphereRings = SphereRings[detail], sphereSegments = SphereSegments[detail];
        int rings = stretch > 0f ? sphereRings + 1 : sphereRings;
        for (int r = 0; r <= rings; r++)
        {
            // A capsule repeats the equator ring, once for each half.
            int k = stretch > 0f && r > sphereRings / 2 ? r - 1 : r;
            float phi = MathF.PI * k / sphereRings;
            float y = MathF.Cos(phi), ring = MathF.Sin(phi);
            float offset = stretch > 0f ? (r <= sphereRings / 2 ? stretch : -stretch) : 0f;
            for (int s = 0; s <= sphereSegments; s++)
            {
                float theta = MathF.Tau * s / sphereSegments;
                var n = new Vector3(ring * MathF.Cos(theta), y, ring * MathF.Sin(theta));
                m.AddVertex(n * 0.5f + new Vector3(0f, offset, 0f), n, new Vector2(s / (float)sphereSegments, r / (float)rings));
            }
        }
        int row = sphereSegments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < sphereSegments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row + 1, d = a + row;
                // The first and last bands touch a pole, where one of the two triangles has no area.
                if (r > 0) m.AddTriangle(a, b, c);
                if (r < rings - 1) m.AddTriangle(a, c, d);
            }
        return m;
    }

    /// <summary>A tapered cylinder; <paramref name="open"/> leaves out the caps and keeps the sides' ends where they are (a limb's hull).</summary>
    private static MeshData Cylinder(Vector2 taper, bool outline, int n, bool open = false)
    {
        var m = new MeshData();
        float slopeX = (taper.X - 1f) * 0.5f, slopeZ = (taper.Y - 1f) * 0.5f;
        int side = m.VertexCount;
        for (int s = 0; s <= n; s++)
        {
            float a = MathF.Tau * s / n;
            float cx = MathF.Cos(a), cz = MathF.Sin(a);
            var bottom = Tapered(new Vector3(cx * 0.5f, -0.5f, cz * 0.5f), taper);
            var top = Tapered(new Vector3(cx * 0.5f, 0.5f, cz * 0.5f), taper);
            // The side leans in as the radius shrinks toward the top.
            var normal = Vector3.Normalize(new Vector3(cx, -(cx * cx * slopeX + cz * cz * slopeZ), cz));
            float end = open ? 0f : 1f;
            m.AddVertex(bottom, outline ? new Vector3(cx, -end, cz) : normal, new Vector2(s / (float)n, 1f));
            m.AddVertex(top, outline ? new Vector3(cx, end, cz) : normal, new Vector2(s / (float)n, 0f));
        }
        for (int s = 0; s < n; s++)
        {
            int b0 = side + s * 2;
            m.AddQuad(b0, b0 + 2, b0 + 3, b0 + 1);
        }
        if (open) return m;
        for (int cap = -1; cap <= 1; cap += 2)
        {
            var up = new Vector3(0f, cap, 0f);
            int center = m.AddVertex(Tapered(up * 0.5f, taper), up, new Vector2(0.5f, 0.5f));
            int rim = m.VertexCount;
            for (int s = 0; s < n; s++)
            {
                float a = MathF.Tau * s / n;
                float cx = MathF.Cos(a), cz = MathF.Sin(a);
                m.AddVertex(Tapered(new Vector3(cx * 0.5f, cap * 0.5f, cz * 0.5f), taper), outline ? new Vector3(cx, cap, cz) : up,
                    new Vector2(cx * 0.5f + 0.5f, cz * 0.5f + 0.5f));
            }
            for (int s = 0; s < n; s++) m.AddTriangle(center, rim + s, rim + (s + 1) % n);
        }
        return m;
    }

    private static MeshData Cone(bool outline, int n)
    {
        var m = new MeshData();
        for (int s = 0; s < n; s++)
        {
            float a0 = MathF.Tau * s / n, a1 = MathF.Tau * (s + 1) / n, am = (a0 + a1) * 0.5f;
            // Slant normal of a cone of radius 0.5 and height 1.
            Vector3 Slant(float a) => Vector3.Normalize(new Vector3(MathF.Cos(a), 0.5f, MathF.Sin(a)));
            Vector3 Rim(float a) => new(MathF.Cos(a) * 0.5f, -0.5f, MathF.Sin(a) * 0.5f);
            int b0 = m.AddVertex(Rim(a0), outline ? new Vector3(MathF.Cos(a0), -1f, MathF.Sin(a0)) : Slant(a0), new Vector2(s / (float)n, 1f));
            int b1 = m.AddVertex(Rim(a1), outline ? new Vector3(MathF.Cos(a1), -1f, MathF.Sin(a1)) : Slant(a1), new Vector2((s + 1f) / n, 1f));
            int tip = m.AddVertex(new Vector3(0f, 0.5f, 0f), outline ? new Vector3(0f, 2.2f, 0f) : Slant(am), new Vector2((s + 0.5f) / n, 0f));
            m.AddTriangle(b0, b1, tip);
        }
        var down = -Vector3.UnitY;
        int center = m.AddVertex(new Vector3(0f, -0.5f, 0f), down, new Vector2(0.5f, 0.5f));
        int rim = m.VertexCount;
        for (int s = 0; s < n; s++)
        {
            float a = MathF.Tau * s / n;
            m.AddVertex(new Vector3(MathF.Cos(a) * 0.5f, -0.5f, MathF.Sin(a) * 0.5f), outline ? new Vector3(MathF.Cos(a), -1f, MathF.Sin(a)) : down,
                new Vector2(MathF.Cos(a) * 0.5f + 0.5f, MathF.Sin(a) * 0.5f + 0.5f));
        }
        for (int s = 0; s < n; s++) m.AddTriangle(center, rim + s, rim + (s + 1) % n);
        return m;
    }
}
