/*
 * Poses and groups a frozen fight once, then redraws it each frame while counting the work. The
 * constructor reads the camera first, because the capture methods need the eye position for depth
 * sorting and for turning trails. It then fills meshes, a sorted see-through list and quad
 * batches, which Frame only walks through. Frame draws sky, solids, hulls, shadows, see-through
 * parts, quads and the HUD in that order, switching depth and culling state between the steps.
 * Construction, drawing and Dispose all need the window's GL context.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Sidestrike.Bench;

/// <summary>
/// The anchor for the fight frame: a snapshot of a frozen fight drawn as a careful raylib program would draw it.
/// Each character is posed on the CPU into one mesh and one outline mesh, each street tile merged into one mesh and
/// one outline mesh, other solid props one mesh per object; characters, tiles and props are tested against the view
/// every frame. Blob shadows are one mesh; trails and particles one streamed batch per texture and blend; see-through
/// parts far to near through the backend's lit shader; the HUD through raylib's batch; the sky a vertical gradient.
/// </summary>
internal sealed class BareFight : IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    // The outline ink of the game's look.
    private static readonly RlColor Ink = SceneRenderer.ToRl(Color.FromHex("#1E162C"));
    private readonly BareShader shader = new();
    private readonly LitShader lit = new();
    private readonly MeshLibrary library = new();
    private readonly TextureCache textures = new();
    private readonly RlTexture softDot;
    private readonly RenderSettings settings;
    private readonly Vector3 eye;
    private readonly Matrix4x4 view, projection, viewProjection;
    private readonly BareFrustum frustum;
    private readonly RlColor background, skyTop, skyHorizon;
    private readonly bool sky;
    /// <summary>
    /// surfaces holds the same mesh objects as characters, tiles and props, in that order, so
    /// Dispose goes through surfaces and hulls alone.
    /// </summary>
    private readonly BareMesh[] characters, tiles, props, surfaces, hulls;
    private readonly BareMesh shadows = new();
    private readonly BareShape[] seeThrough;
    private readonly BareQuads[] particles;

    /// <summary>Takes the snapshot of <paramref name="runtime"/> as the window shows it now; needs the window's GL context.</summary>
    public BareFight(Runtime runtime)
    {
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera to draw from.");
        int mask = camera.CullingMask;
        settings = runtime.Effects.Settings;
        eye = camera.Transform.Position;
        view = camera.ViewMatrix;
        // Height is raised to at least 1 so that a window reporting zero height does not divide by
        // zero.
        projection = camera.GetProjectionMatrix(width / (float)Math.Max(height, 1));
        viewProjection = view * projection;
        frustum = new BareFrustum(viewProjection);
        background = SceneRenderer.ToRl(camera.BackgroundColor);
        if (settings.Sky is Material skyMaterial && camera.DrawsSky)
        {
            sky = true;
            skyTop = SceneRenderer.ToRl(skyMaterial.GetColor(RenderSettings.SkyTopProperty));
            // A sky material without a horizon colour fades into the fog colour instead.
            skyHorizon = SceneRenderer.ToRl(skyMaterial.HasProperty(RenderSettings.SkyHorizonProperty)
                ? skyMaterial.GetColor(RenderSettings.SkyHorizonProperty) : settings.FogColor);
        }
        // The dot is white with only its alpha falling off, so a particle's own colour tints it
        // unchanged. The image can be unloaded once the texture holds its pixels.
        var image = Rl.GenImageGradientRadial(64, 64, 0.1f, RlColor.White, new RlColor(255, 255, 255, 0));
        softDot = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(softDot, Raylib_cs.TextureFilter.Bilinear);

        var loose = new List<(float Depth, BareShape Shape)>();
        var forward = camera.Transform.Forward;
        characters = Merge(runtime.Registry<DynamicBatch>(), mask, loose, forward, out var characterHulls);
        tiles = Merge(runtime.Registry<StaticBatch>(), mask, loose, forward, out var tileHulls);
        props = MergeLoose(runtime.Registry<ShapeRenderer>(), mask, loose, forward, out var propHulls);
        // Frame tells the kinds apart by index, so this order must stay. With 3 characters and 5
        // tiles, indices 0 to 2 count as characters, 3 to 7 as tiles, and the rest as props.
        surfaces = [.. characters, .. tiles, .. props];
        hulls = [.. characterHulls, .. tileHulls, .. propHulls];
        // All three merges add to the same list, so the sort must wait for the last one. Comparing
        // b with a puts the farthest first: depths 4, 12, 7 become 12, 7, 4. One sort is enough
        // because the eye stays fixed.
        loose.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        seeThrough = loose.ConvertAll(static s => s.Shape).ToArray();
        CaptureShadows(runtime.Registry<BlobShadow>(), mask);
        particles = CaptureEffects(runtime, mask, -camera.Transform.Right, camera.Transform.Up);
        Ui = new BareUi(runtime, height);
    }

    public BareUi Ui { get; }
    public int Characters => characters.Length;
    public int Tiles => tiles.Length;
    public int Props => props.Length;
    public int SeeThrough => seeThrough.Length;
    /// <summary>
    /// Counted while capturing, like the trail segments and shadow discs, so Frame does not reset
    /// it.
    /// </summary>
    public int Particles { get; private set; }
    public int TrailSegments { get; private set; }
    public int ShadowDiscs { get; private set; }
    /// <summary>Characters and tiles that passed the view test in the last frame.</summary>
    public int SeenCharacters { get; private set; }
    public int SeenTiles { get; private set; }
    /// <summary>Mesh draws and triangles of the last frame (each piece of a mesh counts), raylib's streamed batches left out.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Draws one frame of the snapshot straight into the window; with <paramref name="screenshot"/>, saves it there as a PNG too.</summary>
    public void Frame(string? screenshot = null)
    {
        DrawCalls = Triangles = SeenCharacters = SeenTiles = 0;
        Rl.BeginDrawing();
        Rl.ClearBackground(background);
        if (sky) Rl.DrawRectangleGradientV(0, 0, Rl.GetScreenWidth(), Rl.GetScreenHeight(), skyTop, skyHorizon);
        // The sky rectangle is still queued in raylib's batch. It has to be drawn before the
        // matrices change, or its screen coordinates would go through the fight camera.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        // System.Numerics builds matrices for row vectors and rlgl expects column vectors, hence
        // the transpose. The streamed quads rely on these two; the mesh shader gets its matrix as
        // a uniform.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        shader.Begin(settings, eye, viewProjection);
        // Characters first: they stand in front of the street, so software GL's depth test skips the pixels behind them.
        for (int i = 0; i < surfaces.Length; i++)
        {
            if (!DrawIfSeen(surfaces[i])) continue;
            if (i < characters.Length) SeenCharacters++;
            else if (i < characters.Length + tiles.Length) SeenTiles++;
        }
        // With front faces culled, only the far inside of each widened hull is drawn. The surface
        // already in the depth buffer covers its middle, which leaves an ink edge round the shape.
        Rlgl.SetCullFace(CullFront);
        for (int i = 0; i < hulls.Length; i++) DrawIfSeen(hulls[i]);
        Rlgl.SetCullFace(CullBack);
        // Blended things test depth but do not write it, so one drawn early cannot hide another
        // behind it. Writing stays off until the quads are done.
        Rlgl.DisableDepthMask();
        DrawIfSeen(shadows);
        shader.End();

        if (seeThrough.Length > 0)
        {
            lit.Begin(settings, eye, view, projection);
            for (int i = 0; i < seeThrough.Length; i++)
            {
                ref readonly var s = ref seeThrough[i];
                // An on-top part ignores depth and shows through solids in front of it; the test
                // comes back on for the next part.
                if (s.Material.OnTop) Rlgl.DisableDepthTest();
                lit.Draw(s.Mesh, s.Material, s.World, s.Texture, s.Tint);
                if (s.Material.OnTop) Rlgl.EnableDepthTest();
                // See-through parts skip the view test, so they add to the counts in every frame.
                DrawCalls += s.Mesh.Parts.Count;
                Triangles += s.Mesh.TriangleCount;
            }
            lit.End();
        }
        // Quads are visible from both sides here, so their corner order need not suit the culling.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < particles.Length; i++) particles[i].Draw();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        // The HUD is laid out in screen coordinates, so the saved matrices must be back before it
        // draws.
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();

        Ui.Draw();
        // Saved after the HUD, so that the picture includes it, and before EndDrawing swaps the
        // buffers.
        if (screenshot != null) Save(screenshot);
        Rl.EndDrawing();
    }

    /// <summary>Draws <paramref name="mesh"/> when its box is in view; whether it was.</summary>
    private bool DrawIfSeen(BareMesh mesh)
    {
        // An empty mesh still has its inverted starting box, with Min above Max, so emptiness is
        // checked before the box is used.
        if (mesh.IsEmpty || !frustum.Sees(mesh.Min, mesh.Max)) return false;
        mesh.Draw();
        DrawCalls += mesh.Draws;
        Triangles += mesh.Triangles;
        return true;
    }

    /// <summary>
    /// Builds one surface and one hull per active batch on a visible layer. Empty meshes are
    /// dropped from each list separately, so index i in the result and in outlines need not belong
    /// to the same batch.
    /// </summary>
    private BareMesh[] Merge<T>(IReadOnlyList<T> batches, int mask, List<(float, BareShape)> loose, Vector3 forward, out List<BareMesh> outlines)
        where T : ShapeBatch
    {
        var merged = new List<BareMesh>();
        outlines = new List<BareMesh>();
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!batch.IsActiveAndEnabled || !LayerMask.Contains(mask, batch.SceneObject.Layer)) continue;
            var surface = new BareMesh();
            var hull = new BareMesh();
            // Only the batch's layer was checked against the mask; AddPart checks whether each
            // renderer is active, not its layer.
            foreach (var r in batch.Renderers) AddPart(r, surface, hull, loose, forward);
            Keep(surface, merged);
            Keep(hull, outlines);
        }
        return merged.ToArray();
    }

    /// <summary>Renderers outside any batch, merged per top-level object.</summary>
    private BareMesh[] MergeLoose(IReadOnlyList<ShapeRenderer> renderers, int mask, List<(float, BareShape)> loose, Vector3 forward, out List<BareMesh> outlines)
    {
        var byRoot = new Dictionary<Transform, (BareMesh Surface, BareMesh Hull)>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // A renderer that belongs to a batch is left to Merge; taking it here as well would
            // draw it twice.
            if (r.Batch != null || !LayerMask.Contains(mask, r.SceneObject.Layer)) continue;
            var root = r.Transform.Root;
            if (!byRoot.TryGetValue(root, out var pair)) byRoot[root] = pair = (new BareMesh(), new BareMesh());
            AddPart(r, pair.Surface, pair.Hull, loose, forward);
        }
        var merged = new List<BareMesh>();
        outlines = new List<BareMesh>();
        foreach (var (surface, hull) in byRoot.Values)
        {
            Keep(surface, merged);
            Keep(hull, outlines);
        }
        return merged.ToArray();
    }

    /// <summary>
    /// Sends one renderer to where it can be drawn: see-through or textured parts to the loose
    /// list, the others into the merged surface, with a hull if outlined.
    /// </summary>
    private void AddPart(ShapeRenderer r, BareMesh surface, BareMesh hull, List<(float, BareShape)> loose, Vector3 forward)
    {
        if (!r.IsActiveAndEnabled) return;
        var m = r.SharedMaterial;
        var world = r.Transform.LocalToWorld;
        // Surface and hull are both requested with this size, so the outline is built for the same
        // detail as the shape it surrounds.
        float size = MeshLibrary.DetailSize(r.Shape, world);
        var shape = library.Get(r.Shape, r.Taper, size);
        // Merged meshes carry a colour per vertex but no texture, so a textured part must go
        // through the lit shader even when it is solid.
        if (m.Transparent || m.MainTexture != null)
        {
            // The part gets a Material of its own, because the live one can go on changing after
            // the snapshot.
            var frozen = new Material(m);
            var texture = m.MainTexture == null ? (uint?)null : textures.Get(m.MainTexture).Id;
            // Depth is measured along the view direction, not as straight distance: a part 10
            // ahead and 3 to the side has depth 10.
            loose.Add((Vector3.Dot(world.Translation - eye, forward), new BareShape(shape.Surface, frozen, world, texture, Color.White)));
            return;
        }
        // A hit flash is part of the snapshot's colour; emission lights unlit parts only.
        var c = Color.Lerp(m.Color, new Color(1f, 0.97f, 0.92f), Math.Clamp(m.FlashValue, 0f, 1f) * 0.8f);
        // Added after the flash blend, so a full flash, which replaces 0.8 of the base colour,
        // does not weaken the emission.
        if (m.Unlit) c += m.EmissionValue;
        surface.Add(shape.SurfaceData, world, SceneRenderer.ToRl(c), m.RimStrength, m.Unlit);
        if (!m.Outline) return;
        // A shape with no hull data simply gets no outline.
        var outline = MeshLibrary.HullData(r.Shape, r.Taper, size);
        if (outline != null) hull.Add(outline, world, Ink, 0f, true, SceneRenderer.OutlineWidth);
    }

    /// <summary>
    /// Call this after the last Add. A mesh with content is uploaded and passes to the list, from
    /// which Dispose later frees it; an empty one is released here and never listed.
    /// </summary>
    private static void Keep(BareMesh mesh, List<BareMesh> into)
    {
        if (mesh.IsEmpty)
        {
            mesh.Dispose();
            return;
        }
        mesh.Upload();
        into.Add(mesh);
    }

    private void CaptureShadows(IReadOnlyList<BlobShadow> found, int mask)
    {
        var disc = ShapeMeshes.Disc();
        for (int i = 0; i < found.Count; i++)
        {
            var s = found[i];
            if (!s.IsActiveAndEnabled || !LayerMask.Contains(mask, s.SceneObject.Layer)) continue;
            var scale = s.Transform.LossyScale;
            // Scale comes before translation, or the centre would be scaled too. A radius of 0.5
            // under a scale of (2, 1, -3) gives factors 1 and 1.5; the absolute values keep a
            // mirrored object from flipping the disc's winding and having it culled.
            var world = Matrix4x4.CreateScale(s.Radius * MathF.Abs(scale.X), 1f, s.Radius * MathF.Abs(scale.Z)) * Matrix4x4.CreateTranslation(s.Center);
            // Opacity multiplies the colour's alpha: 0.5 at opacity 0.6 gives 0.3.
            shadows.Add(disc, world, SceneRenderer.ToRl(s.Color.WithAlpha(s.Color.A * s.Opacity)), 0f, true);
            ShadowDiscs++;
        }
        // With no shadows this uploads nothing, and the mesh stays empty and is skipped when
        // drawing.
        shadows.Upload();
    }

    private static BareQuads Ribbons(Dictionary<(uint, bool), BareQuads> batches)
    {
        // raylib's default texture is plain white, so trails show just their vertex colours. They
        // share one batch with normal blending.
        uint white = Rlgl.GetTextureIdDefault();
        if (!batches.TryGetValue((white, false), out var quads)) batches[(white, false)] = quads = new BareQuads(white, false);
        return quads;
    }

    /// <summary>A trail as one quad per stretch between its points, turned to the eye, narrowing and fading with age.</summary>
    private void CaptureTrail(TrailRenderer trail, BareQuads into)
    {
        // The floor keeps a trail time of zero from dividing by zero in Edge.
        float life = MathF.Max(trail.Time, 1e-4f);
        // Starting at 1 gives one quad fewer than there are points, and none for a trail of zero
        // or one point.
        for (int i = 1; i < trail.PointCount; i++)
        {
            var (l0, r0, c0) = Edge(trail, i - 1, life);
            var (l1, r1, c1) = Edge(trail, i, life);
            // Left, right, right, left walks round the quad's edge. The next quad recomputes this
            // end with the same inputs, so neighbours meet without a gap.
            into.Add(l0, r0, r1, l1, c0, c1);
            TrailSegments++;
        }
    }

    private (Vector3 Left, Vector3 Right, RlColor Color) Edge(TrailRenderer trail, int i, float life)
    {
        float t = Math.Clamp(trail.GetAge(i) / life, 0f, 1f);
        var p = trail.GetPosition(i);
        // The direction runs between the two neighbours, clamped at the ends: of 5 points, point 2
        // uses 3 minus 1, while point 0 uses 1 minus 0.
        var along = trail.GetPosition(Math.Min(i + 1, trail.PointCount - 1)) - trail.GetPosition(Math.Max(i - 1, 0));
        // The cross product is at right angles to both the trail and the line of sight, which
        // turns the ribbon's flat side to the eye.
        var across = Vector3.Cross(along, eye - p);
        float length = across.Length();
        // If points coincide or the trail runs straight at the eye, the cross product is near zero
        // and up is used instead. For widths 0.4 to 0 at t = 0.25 the ribbon is 0.3 wide, 0.15 to
        // each side.
        var side = (length > 1e-9f ? across / length : Vector3.UnitY) * (float.Lerp(trail.WidthStart, trail.WidthEnd, t) * 0.5f);
        return (p - side, p + side, SceneRenderer.ToRl(Color.Lerp(trail.ColorStart, trail.ColorEnd, t)));
    }

    /// <summary>Particles and trails, grouped by texture and blend.</summary>
    private BareQuads[] CaptureEffects(Runtime runtime, int mask, Vector3 right, Vector3 up)
    {
        var batches = new Dictionary<(uint, bool), BareQuads>();
        var systems = runtime.Registry<ParticleSystem>();
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (!LayerMask.Contains(mask, ps.SceneObject.Layer) || ps.Particles.Length == 0) continue;
            uint texture = ps.Texture != null ? textures.Get(ps.Texture).Id : softDot.Id;
            if (!batches.TryGetValue((texture, ps.Additive), out var quads)) batches[(texture, ps.Additive)] = quads = new BareQuads(texture, ps.Additive);
            bool local = ps.SimulationSpace == SimulationSpace.Local;
            var world = ps.Transform.LocalToWorld;
            foreach (ref readonly var p in ps.Particles)
            {
                // Local particles are moved by their system's transform, which affects position
                // only; size and rotation stay as stored.
                var center = local ? Vector3.Transform(p.Position, world) : p.Position;
                float half = p.Size * 0.5f, cos = MathF.Cos(p.Rotation), sin = MathF.Sin(p.Rotation);
                // a and b are the quad's half edges, turned in the camera's plane. At rotation 0
                // they lie along right and up; a quarter turn makes them up and minus right.
                var a = (right * cos + up * sin) * half;
                var b = (up * cos - right * sin) * half;
                var color = SceneRenderer.ToRl(p.Color);
                quads.Add(center - a + b, center - a - b, center + a - b, center + a + b, color, color);
                Particles++;
            }
        }
        var trails = runtime.Registry<TrailRenderer>();
        for (int i = 0; i < trails.Count; i++)
            if (LayerMask.Contains(mask, trails[i].SceneObject.Layer)) CaptureTrail(trails[i], Ribbons(batches));
        // Blended ones first, glowing ones over them.
        var ordered = new List<BareQuads>(batches.Values);
        // False sorts before true, which puts normal blending first. The sort is not stable, so
        // the order within each group is not guaranteed.
        ordered.Sort(static (x, y) => x.Additive.CompareTo(y.Additive));
        return ordered.ToArray();
    }

    private static unsafe void Save(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) System.IO.Directory.CreateDirectory(folder);
        // HUD drawing may still be queued in raylib's batch and must reach the window before its
        // pixels are read.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        // Dropping alpha keeps the blending's leftover alpha values from making the PNG partly
        // transparent.
        Rl.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8);
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
    }

    public void Dispose()
    {
        // The particle batches own nothing on the GPU; their texture ids belong to softDot and
        // textures, and the see-through meshes to library.
        foreach (var m in surfaces) m.Dispose();
        foreach (var m in hulls) m.Dispose();
        shadows.Dispose();
        Ui.Dispose();
        Rl.UnloadTexture(softDot);
        textures.Dispose();
        library.Dispose();
        lit.Dispose();
        shader.Dispose();
    }
}
