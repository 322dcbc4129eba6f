using System;
using System.Collections.Generic;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Draws the main camera's view of a runtime into the current target: sky, opaque shapes with their
/// outlines, merged static scenery, blob shadows, see-through shapes far to near, then effects.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float OutlineWidth = 0.024f;
    private const int CullFront = 0, CullBack = 1;
    private readonly LitShader lit = new();
    private readonly SkyPass sky = new();
    private readonly MeshLibrary meshes = new();
    private readonly TextureCache textures = new();
    private readonly EffectsPass effects;
    private readonly Dictionary<StaticBatch, BakedBatch> baked = new();
    private readonly List<StaticBatch> gone = new();
    private readonly Material shadowMaterial = new("Blob shadow") { Unlit = true, Transparent = true };
    private TransparentItem[] transparent = new TransparentItem[64];
    private int transparentCount;

    public SceneRenderer() => effects = new EffectsPass(textures);

    /// <summary>Draw calls issued for shapes in the last frame (each part of a split mesh counts).</summary>
    public int DrawCalls { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        DrawCalls = 0;
        var camera = MainCamera(runtime);
        if (camera == null)
        {
            Rl.ClearBackground(new RlColor(12, 10, 20, 255));
            return;
        }
        var settings = runtime.Effects.Settings;
        Rl.ClearBackground(ToRl(camera.BackgroundColor));
        if (settings.Sky != null) sky.Draw(camera, settings, settings.Sky, width, height);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        var view = camera.ViewMatrix;
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.GetProjectionMatrix(width / (float)Math.Max(height, 1))));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var ct = camera.Transform;
        var eye = ct.Position;
        var forward = ct.Forward;
        lit.BeginFrame(settings, eye);
        transparentCount = 0;
        DrawOpaqueRenderers(runtime, eye, forward);
        DrawBatches(runtime, eye, forward);

        Rlgl.DisableDepthMask();
        DrawShadows(runtime);
        DrawTransparent();
        Rlgl.EnableDepthMask();
        effects.Draw(runtime, eye, -ct.Right, ct.Up);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
        EvictDestroyedBatches();
    }

    private static Camera? MainCamera(Runtime runtime)
    {
        var cameras = runtime.Registry<Camera>();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].IsMain) return cameras[i];
        return null;
    }

    private void DrawOpaqueRenderers(Runtime runtime, Vector3 eye, Vector3 forward)
    {
        var renderers = runtime.Registry<ShapeRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var m = r.SharedMaterial;
            var world = r.Transform.LocalToWorld;
            if (m.Transparent)
            {
                Queue(Vector3.Dot(world.Translation - eye, forward), r, null, null);
                continue;
            }
            var mesh = meshes.Get(r.Shape, r.Taper);
            lit.Draw(mesh.Surface, m, world, TextureOf(m), Color.White);
            DrawCalls += mesh.Surface.Parts.Count;
            if (m.Outline && mesh.Outline != null) DrawHull(mesh.Outline, world);
        }
    }

    private void DrawBatches(Runtime runtime, Vector3 eye, Vector3 forward)
    {
        var batches = runtime.Registry<StaticBatch>();
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!baked.TryGetValue(batch, out var b)) baked[batch] = b = new BakedBatch();
            if (b.IsStale(batch)) b.Bake(batch, meshes);
            var world = batch.Transform.LocalToWorld;
            var groups = b.Groups;
            for (int g = 0; g < groups.Count; g++)
            {
                var group = groups[g];
                var m = group.Material;
                if (m.Transparent)
                {
                    Queue(Vector3.Dot(world.Translation - eye, forward), null, group, batch);
                    continue;
                }
                lit.Draw(group.Surface, m, world, TextureOf(m), Color.White);
                DrawCalls += group.Surface.Parts.Count;
                if (m.Outline && group.Hull != null) DrawHull(group.Hull, world);
            }
        }
    }

    private void DrawHull(GpuMesh hull, Matrix4x4 world)
    {
        Rlgl.SetCullFace(CullFront);
        lit.DrawOutline(hull, world, OutlineWidth);
        Rlgl.SetCullFace(CullBack);
        DrawCalls += hull.Parts.Count;
    }

    private void DrawShadows(Runtime runtime)
    {
        var shadows = runtime.Registry<BlobShadow>();
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            var scale = s.Transform.LossyScale;
            float radius = s.Radius;
            var world = Matrix4x4.CreateScale(radius * MathF.Abs(scale.X), 1f, radius * MathF.Abs(scale.Z)) * Matrix4x4.CreateTranslation(s.Center);
            lit.Draw(meshes.ShadowDisc, shadowMaterial, world, null, s.Color.WithAlpha(s.Color.A * s.Opacity));
            DrawCalls++;
        }
    }

    private void Queue(float depth, ShapeRenderer? r, BakedGroup? g, StaticBatch? b)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem { Depth = depth, Renderer = r, Group = g, Batch = b };
    }

    private void DrawTransparent()
    {
        var items = transparent.AsSpan(0, transparentCount);
        items.Sort(new TransparentItem.FarToNear());
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            Material m;
            GpuMesh mesh;
            Matrix4x4 world;
            if (item.Renderer != null)
            {
                m = item.Renderer.SharedMaterial;
                mesh = meshes.Get(item.Renderer.Shape, item.Renderer.Taper).Surface;
                world = item.Renderer.Transform.LocalToWorld;
            }
            else
            {
                m = item.Group!.Material;
                mesh = item.Group.Surface;
                world = item.Batch!.Transform.LocalToWorld;
            }
            if (m.DepthWrite) Rlgl.EnableDepthMask();
            lit.Draw(mesh, m, world, TextureOf(m), Color.White);
            if (m.DepthWrite) Rlgl.DisableDepthMask();
            DrawCalls += mesh.Parts.Count;
            item = default;
        }
    }

    private RlTexture? TextureOf(Material m) => m.MainTexture == null ? null : textures.Get(m.MainTexture);

    private void EvictDestroyedBatches()
    {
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

    public void Dispose()
    {
        foreach (var b in baked.Values) b.Dispose();
        baked.Clear();
        effects.Dispose();
        textures.Dispose();
        meshes.Dispose();
        sky.Dispose();
        lit.Dispose();
    }
}
