/*
 * Streams trails, lines and particles as triangles and quads built on the CPU each frame. Draw
 * walks the three registries, skips objects whose layer is not in the mask, and sets the depth and
 * culling state around the whole pass. Trails and lines share one scheme: Side finds the direction
 * across the strip and Segment joins two neighbouring cross-sections. Because raylib's batch draws
 * with its own shader, a LitShader pass in progress has to call Resume afterwards.
 */
using System;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;
using RlTexture = Raylib_cs.Texture2D;

namespace Sidestrike.Platform.Raylib;

/// <summary>Camera-facing particles, trail ribbons and lines, streamed through raylib's batch without depth writes.</summary>
internal sealed class EffectsPass : IDisposable
{
    /// <summary>
    /// Borrowed from the caller and not released in Dispose; only the dot texture below belongs to
    /// this class.
    /// </summary>
    private readonly TextureCache textures;
    private readonly RlTexture softDot;

    public EffectsPass(TextureCache textures)
    {
        this.textures = textures;
        // A density of 0.1 keeps the inner tenth of the 32-pixel radius, about 3 pixels, fully
        // white; from there the alpha falls to zero at the rim.
        var image = Rl.GenImageGradientRadial(64, 64, 0.1f, new RlColor(255, 255, 255, 255), new RlColor(255, 255, 255, 0));
        softDot = Rl.LoadTextureFromImage(image);
        // The pixels now live in the GPU texture, so the copy in main memory can go.
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(softDot, Raylib_cs.TextureFilter.Bilinear);
    }

    /// <summary>The trails, lines and particles on the layers of <paramref name="mask"/>.</summary>
    public void Draw(Runtime runtime, int mask, Vector3 eye, Vector3 screenRight, Vector3 screenUp)
    {
        // Batched vertices are drawn with the GL state in force when the batch is flushed, so
        // whatever is waiting must go out before depth writes and culling are turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var trails = runtime.Registry<TrailRenderer>();
        for (int i = 0; i < trails.Count; i++)
            if (LayerMask.Contains(mask, trails[i].SceneObject.Layer)) DrawTrail(trails[i], eye);
        var lines = runtime.Registry<LineRenderer>();
        for (int i = 0; i < lines.Count; i++)
            if (LayerMask.Contains(mask, lines[i].SceneObject.Layer)) DrawLine(lines[i], eye);
        var systems = runtime.Registry<ParticleSystem>();
        for (int i = 0; i < systems.Count; i++)
            if (LayerMask.Contains(mask, systems[i].SceneObject.Layer)) DrawParticles(systems[i], screenRight, screenUp);
        // The effects must be flushed while their own state still holds; restoring it first would
        // draw the last of them with depth writes and culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(ParticleSystem ps, Vector3 right, Vector3 up)
    {
        var particles = ps.Particles;
        // Leaves before the blend mode is touched, so Begin and End stay paired.
        if (particles.Length == 0) return;
        var texture = ps.Texture != null ? textures.Get(ps.Texture) : softDot;
        bool local = ps.SimulationSpace == SimulationSpace.Local;
        var world = ps.Transform.LocalToWorld;
        if (ps.Additive)
        {
            Rlgl.DrawRenderBatchActive();
            Rl.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        }
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Only the centre goes through the object's matrix; the size is used as it stands, so
            // scaling the object spreads local particles without enlarging them.
            var center = local ? Vector3.Transform(p.Position, world) : p.Position;
            float half = p.Size * 0.5f;
            float cos = MathF.Cos(p.Rotation), sin = MathF.Sin(p.Rotation);
            // Turns the screen axes by the particle's rotation. At 0, a points right and b up; at
            // a quarter turn a points up and b left. Both are half the size long, so the corners
            // lie at the centre plus or minus each.
            var a = (right * cos + up * sin) * half;
            var b = (up * cos - right * sin) * half;
            var (r, g, bl, al) = p.Color.ToBytes();
            // Flushes if four more vertices would not fit, so that a quad is never split between
            // two batches.
            Rlgl.CheckRenderBatchLimit(4);
            // After Begin: a change of draw mode, or a flush of a full batch, resets the texture.
            Rlgl.Begin(Raylib_cs.DrawMode.Quads);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Color4ub(r, g, bl, al);
            Corner(center - a + b, 0f, 0f);
            Corner(center - a - b, 0f, 1f);
            Corner(center + a - b, 1f, 1f);
            Corner(center + a + b, 1f, 0f);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (ps.Additive)
        {
            // Sends the additive quads out before the blend mode goes back to normal.
            Rlgl.DrawRenderBatchActive();
            Rl.EndBlendMode();
        }
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        int n = trail.PointCount;
        if (n < 2) return;
        // The lower limit keeps the division below defined for a trail whose time is zero.
        float life = MathF.Max(trail.Time, 1e-4f);
        Vector3 previousLeft = default, previousRight = default;
        Color previousColor = default;
        for (int i = 0; i < n; i++)
        {
            // The share of its life a point has used up: age 0.1 in a trail of 0.5 gives 0.2, so a
            // width running from 1 to 0 is 0.8 there.
            float t = Math.Clamp(trail.GetAge(i) / life, 0f, 1f);
            float width = trail.WidthStart + (trail.WidthEnd - trail.WidthStart) * t;
            var color = Color.Lerp(trail.ColorStart, trail.ColorEnd, t);
            var p = trail.GetPosition(i);
            // The direction at a point runs from its previous to its next neighbour, which smooths
            // the bends. The clamped indices make the two end points use their single neighbour.
            var along = trail.GetPosition(Math.Min(i + 1, n - 1)) - trail.GetPosition(Math.Max(i - 1, 0));
            var side = Side(along, eye - p) * (width * 0.5f);
            // The first point only records its edges. Each later segment starts from the exact
            // edges where the last one ended, so the ribbon has no gaps.
            if (i > 0) Segment(previousLeft, previousRight, previousColor, p - side, p + side, color);
            previousLeft = p - side;
            previousRight = p + side;
            previousColor = color;
        }
    }

    private static void DrawLine(LineRenderer line, Vector3 eye)
    {
        int n = line.PositionCount;
        // Needs two points: one alone has no direction and would make n - 1 below zero.
        if (n < 2) return;
        Vector3 previousLeft = default, previousRight = default;
        Color previousColor = default;
        if (line.Additive)
        {
            Rlgl.DrawRenderBatchActive();
            Rl.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        }
        for (int i = 0; i < n; i++)
        {
            // Spaced by index and not by distance: five points get 0, 0.25, 0.5, 0.75 and 1
            // however far apart they are.
            float t = i / (float)(n - 1);
            float width = line.WidthStart + (line.WidthEnd - line.WidthStart) * t;
            var color = Color.Lerp(line.ColorStart, line.ColorEnd, t);
            var p = line.GetWorldPosition(i);
            var along = line.GetWorldPosition(Math.Min(i + 1, n - 1)) - line.GetWorldPosition(Math.Max(i - 1, 0));
            var side = Side(along, eye - p) * (width * 0.5f);
            if (i > 0) Segment(previousLeft, previousRight, previousColor, p - side, p + side, color);
            previousLeft = p - side;
            previousRight = p + side;
            previousColor = color;
        }
        if (line.Additive)
        {
            Rlgl.DrawRenderBatchActive();
            Rl.EndBlendMode();
        }
    }

    /// <summary>The unit vector across a strip running along <paramref name="along"/>, turned to face the eye.</summary>
    private static Vector3 Side(Vector3 along, Vector3 toEye)
    {
        var side = Vector3.Cross(along, toEye);
        float l = side.Length();
        // The cross product vanishes when neighbouring points coincide or the strip runs straight
        // at the eye; a fixed up vector then avoids dividing by zero.
        return l > 1e-9f ? side / l : Vector3.UnitY;
    }

    /// <summary>
    /// Splits the quad between two cross-sections into the triangles l0, l1, r1 and l0, r1, r0.
    /// Colours are set per vertex, so they blend along the strip.
    /// </summary>
    private static void Segment(Vector3 l0, Vector3 r0, Color c0, Vector3 l1, Vector3 r1, Color c1)
    {
        var (ar, ag, ab, aa) = c0.ToBytes();
        var (br, bg, bb, ba) = c1.ToBytes();
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
        Rlgl.Color4ub(ar, ag, ab, aa); Rlgl.Vertex3f(l0.X, l0.Y, l0.Z);
        Rlgl.Color4ub(br, bg, bb, ba); Rlgl.Vertex3f(l1.X, l1.Y, l1.Z);
        Rlgl.Color4ub(br, bg, bb, ba); Rlgl.Vertex3f(r1.X, r1.Y, r1.Z);
        Rlgl.Color4ub(ar, ag, ab, aa); Rlgl.Vertex3f(l0.X, l0.Y, l0.Z);
        Rlgl.Color4ub(br, bg, bb, ba); Rlgl.Vertex3f(r1.X, r1.Y, r1.Z);
        Rlgl.Color4ub(ar, ag, ab, aa); Rlgl.Vertex3f(r0.X, r0.Y, r0.Z);
        Rlgl.End();
    }

    public void Dispose() => Rl.UnloadTexture(softDot);
}
