/*
 * Renders a runtime's cameras through one shared path, first those with target textures and then
 * the main camera for the screen. Each view sets the matrices, frustum and layer mask, draws
 * opaque geometry at once, and puts outline hulls and see-through items in reusable arrays that
 * are drained later in the same view. The order of passes matters, because they share GL depth and
 * cull state as well as the lit shader. Baked batches, meshes and textures are cached between
 * frames, and batches whose source was destroyed are freed at the end of each view.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Draws a camera's view of a runtime, the objects on its culling mask's layers, into the current target: sky, opaque shapes and meshes, shape
/// outlines, merged static scenery, blob shadows, see-through shapes far to near, see-through meshes, then effects.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Also added to the culling radius in DrawAlone, so a shape just outside the view is kept
    /// while its outline can still show.
    /// </summary>
    internal const float OutlineWidth = 0.024f;
    private const int CullFront = 0, CullBack = 1;
    private readonly LitShader lit = new();
    private readonly SkyPass sky = new();
    private readonly MeshLibrary meshes = new();
    private readonly MeshUploads uploads = new();
    private readonly TextureCache textures = new();
    private readonly EffectsPass effects;
    /// <summary>
    /// Baked on first sight, rebaked when stale, and owned here until the batch is destroyed or the
    /// renderer is disposed.
    /// </summary>
    private readonly Dictionary<StaticBatch, BakedBatch> baked = new();
    private readonly List<StaticBatch> gone = new();
    private readonly Dictionary<DynamicBatch, BakedDynamicBatch> dynamic = new();
    private readonly List<DynamicBatch> goneDynamic = new();
    /// <summary>
    /// Only the first chunkHullCount entries are live. The array doubles when full, 64 to 128, and
    /// keeps its size so that later frames need not allocate.
    /// </summary>
    private (BakedChunk Chunk, BakedDynamicBatch Batch)[] chunkHulls = new (BakedChunk, BakedDynamicBatch)[64];
    private int chunkHullCount;
    private (BakedSlots Slots, Matrix4x4 World)[] slotHulls = new (BakedSlots, Matrix4x4)[16];
    private int slotHullCount;
    /// <summary>
    /// One material serves every shadow; its colour and opacity come in as the tint of each draw.
    /// </summary>
    private readonly Material shadowMaterial = new("Blob shadow") { Unlit = true, Transparent = true };
    private TransparentItem[] transparent = new TransparentItem[64];
    private (GpuMesh Hull, Matrix4x4 World, float Fade)[] hulls = new (GpuMesh, Matrix4x4, float)[256];
    private int hullCount;
    private int transparentCount;
    /// <summary>
    /// The mask and the frustum belong to the view being drawn. Draw sets both before any pass that
    /// culls with them.
    /// </summary>
    private int mask = LayerMask.AllLayers;
    private ViewFrustum frustum;

    /// <summary>
    /// Built in the constructor because it shares the texture cache, and a field initializer cannot
    /// read another instance field.
    /// </summary>
    public SceneRenderer() => effects = new EffectsPass(textures);

    /// <summary>Draw calls issued for shapes in the last frame, previews included (each part of a split mesh counts).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles those draws sent, outline hulls included: under software GL the vertex work runs on one thread.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// Starts a frame: draws every enabled camera with a target texture into its GPU target. Called outside any
    /// other target, before <see cref="Draw(Runtime, int, int)"/>.
    /// </summary>
    public void DrawTargets(Runtime runtime, RenderTargets targets)
    {
        // The counters are reset here and not in Draw, so they add up over all target views and
        // the screen view that follows.
        DrawCalls = 0;
        Triangles = 0;
        var cameras = runtime.Registry<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var texture = camera.TargetTexture;
            if (texture == null) continue;
            Rl.BeginTextureMode(targets.Use(texture));
            Draw(runtime, camera, texture.Width, texture.Height);
            Rl.EndTextureMode();
        }
        // Runs once after the loop, since it frees targets that were not used since its last call;
        // inside the loop it would free those of cameras still to come.
        targets.EndFrame();
    }

    /// <summary>The screen's view, the main camera's, into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(Runtime runtime, int width, int height) => Draw(runtime, MainCamera(runtime), width, height);

    private void Draw(Runtime runtime, Camera? camera, int width, int height)
    {
        if (camera == null)
        {
            // With no camera the target is still cleared, so the last picture does not linger, and
            // no GL state has been touched yet.
            Rl.ClearBackground(new RlColor(12, 10, 20, 255));
            return;
        }
        var settings = runtime.Effects.Settings;
        Rl.ClearBackground(ToRl(camera.BackgroundColor));

        // Raylib applies the matrices when its batch is flushed, so anything already queued has to
        // go out before they change.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        var view = camera.ViewMatrix;
        // A height of 0 counts as 1, which avoids a division by zero.
        var projection = camera.GetProjectionMatrix(width / (float)Math.Max(height, 1));
        // Raylib's batch (effects) reads these; the lit shader gets the same matrices itself.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var ct = camera.Transform;
        var eye = ct.Position;
        var forward = ct.Forward;
        // Matrices here act on row vectors, so view comes first in the product.
        frustum = new ViewFrustum(view * projection);
        lit.Begin(settings, eye, view, projection);
        mask = camera.CullingMask;
        transparentCount = 0;
        hullCount = 0;
        chunkHullCount = 0;
        slotHullCount = 0;
        // Near things first (characters, then scenery), so software GL's depth test skips hidden pixels.
        DrawDynamicBatches(runtime, eye, forward);
        DrawOpaqueRenderers(runtime, eye, forward);
        DrawMeshRenderers(runtime, false);
        DrawBatches(runtime, eye, forward);
        // Hulls wait until the opaque surfaces have filled the depth buffer, which then hides all
        // of a hull but the rim around its shape.
        DrawHulls();

        if (settings.Sky != null && camera.DrawsSky)
        {
            // The sky must not write depth, or it could hide the see-through things drawn after
            // it. It also uses its own drawing state, so the lit shader is resumed afterwards.
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            sky.Draw(camera, settings, settings.Sky, width, height);
            Rlgl.EnableBackfaceCulling();
            lit.Resume();
        }
        // Already off if the sky was drawn, but needed when it was not. From here see-through
        // surfaces blend without hiding one another, unless their material asks to write depth.
        Rlgl.DisableDepthMask();
        DrawShadows(runtime);
        DrawTransparent();
        DrawMeshRenderers(runtime, true);
        Rlgl.EnableDepthMask();
        lit.End();
        effects.Draw(runtime, mask, eye, -ct.Right, ct.Up);

        // The effects in raylib's batch need this view's matrices, so they are flushed before the
        // saved ones return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
        EvictDestroyedBatches();
        uploads.EvictDestroyed();
    }

    /// <summary>
    /// Takes the first match in registry order. A main camera with a target texture is passed over,
    /// as DrawTargets has drawn it, and null makes Draw only clear.
    /// </summary>
    private static Camera? MainCamera(Runtime runtime)
    {
        var cameras = runtime.Registry<Camera>();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].IsMain && cameras[i].TargetTexture == null) return cameras[i];
        return null;
    }

    private void DrawOpaqueRenderers(Runtime runtime, Vector3 eye, Vector3 forward)
    {
        var renderers = runtime.Registry<ShapeRenderer>();
        for (int i = 0; i < renderers.Count; i++)
            if (Sees(renderers[i])) DrawAlone(renderers[i], eye, forward);
    }

    /// <summary>
    /// Culls by a bounding sphere: a sphere shape has radius 0.5, so at size 2 it is tested with
    /// 0.5 × 2 + 0.024 = 1.024. See-through shapes are queued and return early, so they get no
    /// outline. The caller checks the layer.
    /// </summary>
    private void DrawAlone(ShapeRenderer r, Vector3 eye, Vector3 forward)
    {
        var m = r.SharedMaterial;
        var world = r.Transform.LocalToWorld;
        float size = MeshLibrary.SizeOf(world);
        var mesh = meshes.Get(r.Shape, r.Taper, MeshLibrary.DetailSize(r.Shape, world));
        if (!frustum.Sees(world.Translation, mesh.Radius * size + OutlineWidth)) return;
        if (m.Transparent)
        {
            // Depth is the distance along the view direction, not the straight line: an object 5
            // ahead and 3 to the side sorts at 5, not 5.83.
            Queue(Vector3.Dot(world.Translation - eye, forward), r, null, null);
            return;
        }
        lit.Draw(mesh.Surface, m, world, TextureOf(m), Color.White);
        Count(mesh.Surface);
        if (m.Outline && mesh.Outline != null) QueueHull(mesh.Outline, world, m.FadeValue);
    }

    /// <summary>The mesh renderers whose material is see-through or not, as <paramref name="transparentPass"/> asks.</summary>
    private void DrawMeshRenderers(Runtime runtime, bool transparentPass)
    {
        var renderers = runtime.Registry<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var m = r.SharedMaterial;
            if (m.Transparent != transparentPass || !Sees(r)) continue;
            var mesh = uploads.Get(r);
            if (mesh == null) continue;
            // The mask is off during the see-through pass, so it is switched on just for this
            // mesh. In the opaque pass it is already on and must stay on, hence the test for the
            // pass.
            bool depthWrite = transparentPass && m.DepthWrite;
            if (depthWrite) Rlgl.EnableDepthMask();
            lit.Draw(mesh, m, r.Transform.LocalToWorld, TextureOf(m), Color.White);
            if (depthWrite) Rlgl.DisableDepthMask();
            Count(mesh);
        }
    }

    private void DrawDynamicBatches(Runtime runtime, Vector3 eye, Vector3 forward)
    {
        var batches = runtime.Registry<DynamicBatch>();
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!Sees(batch)) continue;
            if (!dynamic.TryGetValue(batch, out var b)) dynamic[batch] = b = new BakedDynamicBatch();
            // Baking comes before the Reaches test and the chunk loop, so both work on up-to-date
            // contents.
            if (b.IsStale(batch)) b.Bake(batch, meshes);
            if (!b.Reaches(frustum, meshes)) continue;
            var chunks = b.Chunks;
            for (int c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                // A width of 0 leaves the surface where it is; DrawHulls draws the matching hull
                // with OutlineWidth.
                lit.DrawBatch(chunk.Surface, b.Table(chunk), 0f);
                Count(chunk.Surface);
                if (chunk.Hull == null) continue;
                if (chunkHullCount == chunkHulls.Length) Array.Resize(ref chunkHulls, chunkHulls.Length * 2);
                // The batch is stored with the chunk because its table is asked for again when the
                // hull is drawn.
                chunkHulls[chunkHullCount++] = (chunk, b);
            }
            var loose = b.Loose;
            // Parts that were not merged are drawn one by one. Their active state is tested here
            // because DrawAlone does not look at it.
            for (int k = 0; k < loose.Count; k++)
                if (loose[k].IsActiveAndEnabled) DrawAlone(loose[k], eye, forward);
        }
    }

    private void DrawBatches(Runtime runtime, Vector3 eye, Vector3 forward)
    {
        var batches = runtime.Registry<StaticBatch>();
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!Sees(batch)) continue;
            if (!baked.TryGetValue(batch, out var b)) baked[batch] = b = new BakedBatch();
            if (b.IsStale(batch)) b.Bake(batch, meshes);
            var world = batch.Transform.LocalToWorld;
            var slotted = b.Slotted;
            for (int k = 0; k < slotted.Count; k++)
            {
                var slots = slotted[k];
                // The bounds are in the batch's own space, so the world matrix goes into the test
                // with them.
                if (!frustum.Sees(slots.Min, slots.Max, world)) continue;
                lit.DrawBatch(slots.Surface, slots.Table(world), 0f);
                Count(slots.Surface);
                if (slots.Hull == null) continue;
                if (slotHullCount == slotHulls.Length) Array.Resize(ref slotHulls, slotHulls.Length * 2);
                slotHulls[slotHullCount++] = (slots, world);
            }
            var groups = b.Groups;
            for (int g = 0; g < groups.Count; g++)
            {
                var group = groups[g];
                if (!frustum.Sees(group.Min, group.Max, world)) continue;
                var m = group.Material;
                if (m.Transparent)
                {
                    // Measured to the batch's origin, so all see-through groups of one batch share
                    // the same depth.
                    Queue(Vector3.Dot(world.Translation - eye, forward), null, group, batch);
                    continue;
                }
                lit.Draw(group.Surface, m, world, TextureOf(m), Color.White);
                Count(group.Surface);
                if (m.Outline && group.Hull != null) QueueHull(group.Hull, world, m.FadeValue);
            }
        }
    }

    private void QueueHull(GpuMesh hull, Matrix4x4 world, float fade)
    {
        if (hullCount == hulls.Length) Array.Resize(ref hulls, hulls.Length * 2);
        hulls[hullCount++] = (hull, world, fade);
    }

    /// <summary>All outline hulls in one run, so the cull face flips twice a frame instead of twice a part.</summary>
    private void DrawHulls()
    {
        // With front faces culled, only the inner far side of each widened hull is drawn, so it
        // cannot cover the shape in front of it.
        Rlgl.SetCullFace(CullFront);
        for (int i = 0; i < hullCount; i++)
        {
            var (hull, world, fade) = hulls[i];
            lit.DrawOutline(hull, world, OutlineWidth, fade);
            Count(hull);
            // Clearing the slot drops the reference, so the array does not keep a freed mesh
            // alive. The counts themselves are reset by the next Draw.
            hulls[i] = default;
        }
        for (int i = 0; i < chunkHullCount; i++)
        {
            var (chunk, batch) = chunkHulls[i];
            lit.DrawBatch(chunk.Hull!, batch.Table(chunk), OutlineWidth);
            Count(chunk.Hull!);
            chunkHulls[i] = default;
        }
        for (int i = 0; i < slotHullCount; i++)
        {
            var (slots, world) = slotHulls[i];
            lit.DrawBatch(slots.Hull!, slots.Table(world), OutlineWidth);
            Count(slots.Hull!);
            slotHulls[i] = default;
        }
        // Later passes count on back faces being culled, so this has to be put back.
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>
    /// Scales the unit disc by X and Z only and never rotates it, so a shadow stays level however
    /// its object is turned. Radius 0.5 with scale (2, 5, -3) gives half-widths 1 and 1.5, and the
    /// larger one is the culling radius.
    /// </summary>
    private void DrawShadows(Runtime runtime)
    {
        var shadows = runtime.Registry<BlobShadow>();
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!Sees(s)) continue;
            var scale = s.Transform.LossyScale;
            float radius = s.Radius;
            if (!frustum.Sees(s.Center, radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)))) continue;
            var world = Matrix4x4.CreateScale(radius * MathF.Abs(scale.X), 1f, radius * MathF.Abs(scale.Z)) * Matrix4x4.CreateTranslation(s.Center);
            lit.Draw(meshes.ShadowDisc, shadowMaterial, world, null, s.Color.WithAlpha(s.Color.A * s.Opacity));
            Count(meshes.ShadowDisc);
        }
    }

    /// <summary>Whether the camera being drawn sees <paramref name="c"/>'s layer.</summary>
    private bool Sees(Component c) => LayerMask.Contains(mask, c.SceneObject.Layer);

    private void Count(GpuMesh mesh)
    {
        DrawCalls += mesh.Parts.Count;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>
    /// Pass either a renderer alone or a group together with its batch; DrawQueued takes a null
    /// renderer to mean that the other two are set.
    /// </summary>
    private void Queue(float depth, ShapeRenderer? r, BakedGroup? g, StaticBatch? b)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem { Depth = depth, Renderer = r, Group = g, Batch = b };
    }

    private void DrawTransparent()
    {
        // Sorts only the filled part, so the empty slots behind it stay out. Both passes below
        // walk this one order.
        var items = transparent.AsSpan(0, transparentCount);
        items.Sort(TransparentItem.FarToNear);
        DrawQueued(items, onTop: false);
        // Warnings over everything: the depth test is off for them alone.
        Rlgl.DisableDepthTest();
        DrawQueued(items, onTop: true);
        Rlgl.EnableDepthTest();
        items.Clear();
    }

    /// <summary>
    /// Draws the items whose material matches onTop and skips the rest, so two calls with opposite
    /// values draw each item once.
    /// </summary>
    private void DrawQueued(Span<TransparentItem> items, bool onTop)
    {
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            if ((item.Renderer != null ? item.Renderer.SharedMaterial : item.Group!.Material).OnTop != onTop) continue;
            Material m;
            GpuMesh mesh;
            Matrix4x4 world;
            if (item.Renderer != null)
            {
                m = item.Renderer.SharedMaterial;
                world = item.Renderer.Transform.LocalToWorld;
                mesh = meshes.Get(item.Renderer.Shape, item.Renderer.Taper, MeshLibrary.DetailSize(item.Renderer.Shape, world)).Surface;
            }
            else
            {
                m = item.Group!.Material;
                mesh = item.Group.Surface;
                world = item.Batch!.Transform.LocalToWorld;
            }
            // The mask is off around this loop, so it is opened for this item and closed again
            // before the next.
            if (m.DepthWrite) Rlgl.EnableDepthMask();
            lit.Draw(mesh, m, world, TextureOf(m), Color.White);
            if (m.DepthWrite) Rlgl.DisableDepthMask();
            Count(mesh);
        }
    }

    /// <summary>
    /// Null means that the material has no texture, which the lit shader is told instead of a
    /// texture id.
    /// </summary>
    private uint? TextureOf(Material m) => m.MainTexture == null ? null : textures.Get(m.MainTexture).Id;

    /// <summary>
    /// Destroyed batches are gathered first and removed in a second loop, so a dictionary does not
    /// change while its keys are read. Each baked copy is disposed before its entry goes, as the
    /// entry is the way to reach it.
    /// </summary>
    private void EvictDestroyedBatches()
    {
        goneDynamic.Clear();
        foreach (var batch in dynamic.Keys)
            if (batch.IsDestroyed) goneDynamic.Add(batch);
        foreach (var batch in goneDynamic)
        {
            dynamic[batch].Dispose();
            dynamic.Remove(batch);
        }
        gone.Clear();
        foreach (var batch in baked.Keys)
            if (batch.IsDestroyed) gone.Add(batch);
        foreach (var batch in gone)
        {
            baked[batch].Dispose();
            baked.Remove(batch);
        }
    }

    public static RlColor ToRl(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>
    /// Baked batches and effects go before the mesh library and texture cache they were given to
    /// work with.
    /// </summary>
    public void Dispose()
    {
        foreach (var b in baked.Values) b.Dispose();
        baked.Clear();
        foreach (var b in dynamic.Values) b.Dispose();
        dynamic.Clear();
        uploads.Dispose();
        effects.Dispose();
        textures.Dispose();
        meshes.Dispose();
        sky.Dispose();
        lit.Dispose();
    }
}
