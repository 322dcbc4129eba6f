using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Sidestrike.Bench;

/// <summary>
/// The baseline for the window bench: a snapshot of what a built scene contains, drawn each frame with plain
/// raylib and rlgl calls straight into the window. Every shape renderer is one draw of its mesh from the backend's
/// mesh library through the backend's lit shader (nothing merged), outlined parts add their hull, blob shadows their
/// disc, see-through parts come far to near; the UI's panels and circles are raylib rounded rectangles and its text
/// lines raylib text in the house font (a drop shadow where the label has one, no ink outline), built-in icons plain
/// discs. No engine tick and nothing allocated per frame.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    private readonly LitShader lit = new();
    private readonly MeshLibrary meshes = new();
    private readonly TextureCache textures = new();
    private readonly float outlineWidth = SceneRenderer.OutlineWidth;
    private readonly RenderSettings settings;
    private readonly Vector3 eye;
    private readonly Matrix4x4 view, projection;
    private readonly RlColor background;
    private readonly BareShape[] opaque, shadows, transparent;
    private readonly (GpuMesh Hull, Matrix4x4 World, float Fade)[] hulls;

    /// <summary>Takes the snapshot of <paramref name="runtime"/>'s scene and UI as the window shows them now; needs the window's GL context.</summary>
    public BareLoop(Runtime runtime)
    {
        Width = Rl.GetScreenWidth();
        Height = Rl.GetScreenHeight();
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera to draw from.");
        settings = runtime.Effects.Settings;
        eye = camera.Transform.Position;
        view = camera.ViewMatrix;
        projection = camera.GetProjectionMatrix(Width / (float)Math.Max(Height, 1));
        background = SceneRenderer.ToRl(camera.BackgroundColor);

        var solid = new List<BareShape>();
        var seeThrough = new List<(float Depth, BareShape Shape)>();
        var outlined = new List<(GpuMesh, Matrix4x4, float)>();
        CaptureShapes(runtime, camera.Transform.Forward, solid, seeThrough, outlined);
        // Far to near once: the camera of the snapshot does not move.
        seeThrough.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        opaque = solid.ToArray();
        transparent = seeThrough.ConvertAll(static s => s.Shape).ToArray();
        hulls = outlined.ToArray();
        shadows = CaptureShadows(runtime);

        Ui = new BareUi(runtime, Height);

        foreach (var s in opaque) Count(s.Mesh);
        foreach (var h in hulls) Count(h.Hull);
        foreach (var s in shadows) Count(s.Mesh);
        foreach (var s in transparent) Count(s.Mesh);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Mesh draws per frame (each part of a split mesh counts, as the renderer counts them).</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int OpaqueShapes => opaque.Length;
    public int TransparentShapes => transparent.Length;
    public int Hulls => hulls.Length;
    public int Shadows => shadows.Length;
    public BareUi Ui { get; }

    /// <summary>Draws one frame of the snapshot and shows it.</summary>
    public void Frame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        lit.Begin(settings, eye, view, projection);
        for (int i = 0; i < opaque.Length; i++)
        {
            ref readonly var s = ref opaque[i];
            lit.Draw(s.Mesh, s.Material, s.World, s.Texture, s.Tint);
        }
        Rlgl.SetCullFace(CullFront);
        for (int i = 0; i < hulls.Length; i++)
        {
            ref readonly var h = ref hulls[i];
            lit.DrawOutline(h.Hull, h.World, outlineWidth, h.Fade);
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < shadows.Length; i++)
        {
            ref readonly var s = ref shadows[i];
            lit.Draw(s.Mesh, s.Material, s.World, s.Texture, s.Tint);
        }
        for (int i = 0; i < transparent.Length; i++)
        {
            ref readonly var s = ref transparent[i];
            if (s.Material.DepthWrite) Rlgl.EnableDepthMask();
            lit.Draw(s.Mesh, s.Material, s.World, s.Texture, s.Tint);
            if (s.Material.DepthWrite) Rlgl.DisableDepthMask();
        }
        Rlgl.EnableDepthMask();
        lit.End();
        Rlgl.DisableDepthTest();

        Ui.Draw();
        Rl.EndDrawing();
    }

    private void CaptureShapes(Runtime runtime, Vector3 forward, List<BareShape> solid, List<(float, BareShape)> seeThrough,
        List<(GpuMesh, Matrix4x4, float)> outlined)
    {
        var renderers = new List<ShapeRenderer>();
        var frozen = new Dictionary<Material, Material>();
        foreach (var obj in runtime.Objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            renderers.Clear();
            obj.GetComponents(renderers);
            foreach (var r in renderers)
            {
                if (!r.IsActiveAndEnabled) continue;
                if (!frozen.TryGetValue(r.SharedMaterial, out var m)) frozen[r.SharedMaterial] = m = new Material(r.SharedMaterial);
                var world = r.Transform.LocalToWorld;
                var mesh = meshes.Get(r.Shape, r.Taper, MeshLibrary.DetailSize(r.Shape, world));
                var shape = new BareShape(mesh.Surface, m, world, m.MainTexture == null ? null : textures.Get(m.MainTexture).Id, Color.White);
                if (m.Transparent)
                {
                    seeThrough.Add((Vector3.Dot(world.Translation - eye, forward), shape));
                    continue;
                }
                solid.Add(shape);
                if (m.Outline && mesh.Outline != null) outlined.Add((mesh.Outline, world, m.FadeValue));
            }
        }
    }

    private BareShape[] CaptureShadows(Runtime runtime)
    {
        var material = new Material("Blob shadow") { Unlit = true, Transparent = true };
        var found = runtime.Registry<BlobShadow>();
        var discs = new BareShape[found.Count];
        for (int i = 0; i < found.Count; i++)
        {
            var s = found[i];
            var scale = s.Transform.LossyScale;
            // Scale comes before translation, so the disc grows around its own centre. Abs keeps a
            // mirrored parent from flipping it: radius 0.5 under an X scale of -2 gives a factor
            // of 1.
            var world = Matrix4x4.CreateScale(s.Radius * MathF.Abs(scale.X), 1f, s.Radius * MathF.Abs(scale.Z)) * Matrix4x4.CreateTranslation(s.Center);
            discs[i] = new BareShape(meshes.ShadowDisc, material, world, null, s.Color.WithAlpha(s.Color.A * s.Opacity));
        }
        return discs;
    }

    private void Count(GpuMesh mesh)
    {
        DrawCalls += mesh.Parts.Count;
        Triangles += mesh.TriangleCount;
    }

    public void Dispose()
    {
        Ui.Dispose();
        textures.Dispose();
        meshes.Dispose();
        lit.Dispose();
    }
}
