/*
 * Freezes one moment of a running scene and its UI into flat arrays, then replays them each frame
 * with direct draw calls. The constructor does the capturing: it reads the main camera, sorts
 * shapes into solid, see-through and outlined ones, and walks each canvas to turn images and text
 * lines into window-pixel rectangles. Frame only loops over those arrays, 3D first and widgets
 * last, so later changes to object positions or text don't show. The window must be open from
 * construction until Dispose, since meshes, textures, fonts and the shader live on its graphics
 * context.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Rectangle = Raylib_cs.Rectangle;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using Rlgl = Raylib_cs.Rlgl;

namespace Sidestrike.Bench;

/// <summary>
/// The baseline for the window bench: a snapshot of what a built scene contains, drawn each frame with plain
/// raylib and rlgl calls straight into the window. Every shape renderer is one draw of its mesh from the backend's
/// mesh library through the backend's lit shader (nothing merged), outlined parts add their hull, blob shadows their
/// disc, see-through parts come far to near; the UI's panels and circles are raylib rounded rectangles and its text
/// lines raylib text in the house font (a drop shadow where the label has one, no ink outline). Built-in icons are
/// left out. No engine tick and nothing allocated per frame.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    private const int FontBaseSize = 80;
    /// <summary>
    /// Fractions of a size, not pixels: ShadowShare is taken of the font size, RingShare of the
    /// ring's diameter, and ShadowAlpha multiplies the ink's own alpha.
    /// </summary>
    private const float ShadowShare = 0.07f, ShadowAlpha = 0.55f, RingShare = 0.14f;
    private readonly LitShader lit = new();
    private readonly MeshLibrary meshes = new();
    private readonly TextureCache textures = new();
    private readonly RlFont bold, regular;
    /// <summary>
    /// Set by LoadFont, and true only for a font loaded from a file; Dispose unloads those and
    /// leaves raylib's built-in font alone.
    /// </summary>
    private readonly bool ownsBold, ownsRegular;
    private readonly float outlineWidth = SceneRenderer.OutlineWidth;
    private readonly RenderSettings settings;
    private readonly Vector3 eye;
    private readonly Matrix4x4 view, projection;
    private readonly RlColor background;
    private readonly BareShape[] opaque, shadows, transparent;
    private readonly (GpuMesh Hull, Matrix4x4 World, float Fade)[] hulls;
    private readonly BareWidget[] widgets;

    /// <summary>Takes the snapshot of <paramref name="runtime"/>'s scene and UI as the window shows them now; needs the window's GL context.</summary>
    public BareLoop(Runtime runtime)
    {
        (bold, ownsBold) = LoadFont(FontLocator.Find().Bold);
        (regular, ownsRegular) = LoadFont(FontLocator.Find().Regular);
        // Set before any UI capture, because ToWindow needs Height to turn y-up rectangles into
        // y-down ones. The values are not read again, so a resized window would still get the old
        // layout and projection.
        Width = Rl.GetScreenWidth();
        Height = Rl.GetScreenHeight();
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera to draw from.");
        settings = runtime.Effects.Settings;
        eye = camera.Transform.Position;
        view = camera.ViewMatrix;
        // The divisor is kept at 1 or more so a window of height 0 can't cause a division by zero.
        projection = camera.GetProjectionMatrix(Width / (float)Math.Max(Height, 1));
        background = SceneRenderer.ToRl(camera.BackgroundColor);

        var solid = new List<BareShape>();
        var seeThrough = new List<(float Depth, BareShape Shape)>();
        var outlined = new List<(GpuMesh, Matrix4x4, float)>();
        // Reads the eye field, so the camera must have been read by now.
        CaptureShapes(runtime, camera.Transform.Forward, solid, seeThrough, outlined);
        // Far to near once: the camera of the snapshot does not move.
        seeThrough.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        opaque = solid.ToArray();
        transparent = seeThrough.ConvertAll(static s => s.Shape).ToArray();
        hulls = outlined.ToArray();
        shadows = CaptureShadows(runtime);

        var ui = new List<BareWidget>();
        var canvases = new List<Canvas>();
        runtime.Ui.CollectCanvases(canvases);
        foreach (var canvas in canvases) CaptureNode(canvas.RectTransform, canvas.ScreenFrame(), ui);
        widgets = ui.ToArray();

        // The same arrays are drawn every frame, so the totals are added up once here instead of
        // during Frame.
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
    public int Panels { get; private set; }
    public int TextLines { get; private set; }
    public int TextShadows { get; private set; }
    public int IconsLeftOut { get; private set; }
    public string FontName { get; private set; } = "raylib's built-in font";

    /// <summary>Draws one frame of the snapshot and shows it.</summary>
    public void Frame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(background);
        // Flushes whatever raylib has batched before the depth and culling state changes, so that
        // earlier 2D work isn't drawn under the 3D settings.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        lit.Begin(settings, eye, view, projection);
        for (int i = 0; i < opaque.Length; i++)
        {
            ref readonly var s = ref opaque[i];
            lit.Draw(s.Mesh, s.Material, s.World, s.Texture, s.Tint);
        }
        // With front faces culled, only the inner far side of each widened hull is drawn. The
        // solid shapes already in the depth buffer hide its middle, which leaves a rim around the
        // silhouette.
        Rlgl.SetCullFace(CullFront);
        for (int i = 0; i < hulls.Length; i++)
        {
            ref readonly var h = ref hulls[i];
            lit.DrawOutline(h.Hull, h.World, outlineWidth, h.Fade);
        }
        Rlgl.SetCullFace(CullBack);
        // From here on shapes blend over the picture: they are still tested against solid depth
        // but don't write their own, so one layer can't cut out another.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < shadows.Length; i++)
        {
            ref readonly var s = ref shadows[i];
            lit.Draw(s.Mesh, s.Material, s.World, s.Texture, s.Tint);
        }
        for (int i = 0; i < transparent.Length; i++)
        {
            ref readonly var s = ref transparent[i];
            // A see-through material that asks for depth writing gets it for its own draw alone;
            // the mask goes off again before the next shape.
            if (s.Material.DepthWrite) Rlgl.EnableDepthMask();
            lit.Draw(s.Mesh, s.Material, s.World, s.Texture, s.Tint);
            if (s.Material.DepthWrite) Rlgl.DisableDepthMask();
        }
        // The mask has to be on again before the next frame, because clearing the depth buffer
        // obeys it; left off, old depths would survive ClearBackground.
        Rlgl.EnableDepthMask();
        lit.End();
        // Widgets have no depth of their own, so they must cover the 3D picture and each other
        // purely by array order.
        Rlgl.DisableDepthTest();

        for (int i = 0; i < widgets.Length; i++)
        {
            ref readonly var w = ref widgets[i];
            if (w.Utf8 != null)
            {
                // raylib reads up to a zero byte, which CaptureText has appended. The array is
                // pinned for the call, so no string is converted per frame.
                fixed (byte* text = w.Utf8) Rl.DrawTextEx(w.Bold ? bold : regular, (sbyte*)text, new Vector2(w.Rect.X, w.Rect.Y), w.FontSize, 0f, w.Fill);
                continue;
            }
            // A fill with alpha 0 is skipped, which is how a ring, stored with a default fill,
            // ends up as an edge alone.
            if (w.Fill.A > 0) Rl.DrawRectangleRounded(w.Rect, w.Roundness, 0, w.Fill);
            if (w.EdgeWidth > 0f) Rl.DrawRectangleRoundedLinesEx(w.Rect, w.Roundness, 0, w.EdgeWidth, w.Edge);
        }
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
                // One copy is made per shared material, at the first renderer that uses it, and
                // the others reuse it. Draws therefore keep the look captured here if the scene
                // changes the source material later.
                if (!frozen.TryGetValue(r.SharedMaterial, out var m)) frozen[r.SharedMaterial] = m = new Material(r.SharedMaterial);
                var world = r.Transform.LocalToWorld;
                var mesh = meshes.Get(r.Shape, r.Taper, MeshLibrary.SizeOf(world));
                var shape = new BareShape(mesh.Surface, m, world, m.MainTexture == null ? null : textures.Get(m.MainTexture).Id, Color.White);
                if (m.Transparent)
                {
                    // Depth is measured along the camera's forward axis, not as straight distance.
                    // With the eye at the origin looking along +Z, a shape at (3, 0, 4) gets depth
                    // 4, not 5. See-through shapes leave the loop here, so they get no hull.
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

    /// <summary>Walks a canvas in drawing order, as the UI renderer does, keeping what each shown graphic draws.</summary>
    private void CaptureNode(RectTransform rt, UiFrame frame, List<BareWidget> into)
    {
        // Returning here drops the whole subtree, whereas a disabled graphic further down only
        // skips its own drawing and its children are still visited.
        if (rt.hiddenByAnchor) return;
        var graphic = rt.graphic;
        if (graphic is Image image && image.IsActiveAndEnabled) CaptureImage(image, frame, into);
        else if (graphic is Text text && text.IsActiveAndEnabled) CaptureText(text, frame, into);
        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var crt = child.GetComponent<RectTransform>();
            // Children without a RectTransform, or with a canvas set, are skipped together with
            // everything below them; the constructor starts a separate walk at each canvas it
            // collected.
            if (crt == null || crt.canvas != null) continue;
            CaptureNode(crt, crt.Place(frame), into);
        }
    }

    private void CaptureImage(Image image, UiFrame frame, List<BareWidget> into)
    {
        var rect = ToWindow(frame.Rect);
        var shape = image.Sprite?.Shape;
        float edge = image.OutlineWidth * frame.Scale.Y;
        if (image.Sprite == null)
        {
            // A horizontal fill keeps the left edge and shortens the width, so 200 pixels at an
            // amount of 0.25 become 50. Other fill methods are drawn at full size. This must
            // precede the roundness, which depends on the shorter side.
            if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Horizontal) rect.Width *= image.FillAmount;
            float radius = image.CornerRadius * frame.Scale.Y;
            // raylib takes roundness as a share of half the shorter side, so a radius of 10 on a
            // 200 by 40 panel gives 2 * 10 / 40 = 0.5. The floor of 1 avoids dividing by zero on
            // an empty panel.
            float roundness = Math.Clamp(2f * radius / MathF.Max(MathF.Min(rect.Width, rect.Height), 1f), 0f, 1f);
            into.Add(new BareWidget(rect, roundness, SceneRenderer.ToRl(image.Color), edge, SceneRenderer.ToRl(image.OutlineColor), null, false, 0f));
            Panels++;
            return;
        }
        if (shape is not (SpriteShape.Circle or SpriteShape.Ring))
        {
            IconsLeftOut++;
            return;
        }
        // Circles keep their shape by using the largest centred square: in a 100 by 60 rectangle d
        // is 60 and the square starts 20 pixels in from the left.
        float d = MathF.Min(rect.Width, rect.Height);
        var square = new Rectangle(rect.X + (rect.Width - d) * 0.5f, rect.Y + (rect.Height - d) * 0.5f, d, d);
        bool ring = shape == SpriteShape.Ring;
        into.Add(ring
            ? new BareWidget(square, 1f, default, d * RingShare, SceneRenderer.ToRl(image.Color), null, false, 0f)
            : new BareWidget(square, 1f, SceneRenderer.ToRl(image.Color), edge, SceneRenderer.ToRl(image.OutlineColor), null, false, 0f));
        Panels++;
    }

    /// <summary>Each line of the label's own layout, placed by its alignment and measured in the bare font.</summary>
    private void CaptureText(Text text, UiFrame frame, List<BareWidget> into)
    {
        var scale = frame.Scale;
        // Besides skipping empty labels, this protects the divisions by scale in the layout call
        // below.
        if (text.Value.Length == 0 || scale.X <= 0f || scale.Y <= 0f) return;
        var r = frame.Rect;
        // The layout works in the label's own units, so the frame is divided by its scale going
        // in, and font size and line height are multiplied by it coming out.
        var layout = text.Layout(r.Width / scale.X, r.Height / scale.Y);
        float em = layout.FontSize * scale.Y, lineHeight = layout.LineHeight * scale.Y;
        float block = layout.Lines.Count * lineHeight;
        // The alignment's number is read as a 3 by 3 grid, row first: 5 gives vertical 1 (middle)
        // and horizontal 2 (right).
        int vertical = (int)text.Alignment / 3, horizontal = (int)text.Alignment % 3;
        // The y of the text block's upper edge, with y pointing up. For a frame from 0 to 100 and
        // a block of 40, this is 100 for the top row, 70 for the middle and 40 for the bottom.
        float top = vertical switch
        {
            0 => r.YMax,
            1 => r.Y + (r.Height + block) * 0.5f,
            _ => r.Y + block,
        };
        var font = text.Bold ? bold : regular;
        var ink = text.OutlineColor ?? UiStyle.Ink;
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            var utf8 = Encoding.UTF8.GetBytes(text.Value.Substring(line.Start, line.Length) + "\0");
            float width;
            fixed (byte* p = utf8) width = Rl.MeasureTextEx(font, (sbyte*)p, em, 0f).X;
            float x = horizontal switch
            {
                0 => r.X,
                1 => r.X + (r.Width - width) * 0.5f,
                _ => r.XMax - width,
            };
            var at = ToWindow(new Rect(x, top - (l + 1) * lineHeight, width, lineHeight));
            if (text.Shadow)
            {
                var drop = at;
                // Window y grows downwards, so adding moves the shadow below the text: 2.8 pixels
                // at size 40, and at least 1 pixel for small text. The shadow is added first so
                // that the text covers it.
                drop.Y += MathF.Max(1f, em * ShadowShare);
                into.Add(new BareWidget(drop, 0f, SceneRenderer.ToRl(ink.WithAlpha(ink.A * ShadowAlpha)), 0f, default, utf8, text.Bold, em));
                TextShadows++;
            }
            into.Add(new BareWidget(at, 0f, SceneRenderer.ToRl(text.Color), 0f, default, utf8, text.Bold, em));
            TextLines++;
        }
    }

    /// <summary>A UI rect (origin bottom left, y up) in window pixels from the top left.</summary>
    private Rectangle ToWindow(Rect r) => new(r.X, Height - r.YMax, r.Width, r.Height);

    private void Count(GpuMesh mesh)
    {
        DrawCalls += mesh.Parts.Count;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>
    /// A missing path or a failed load falls back to raylib's built-in font, marked as not owned.
    /// FontName changes only on success, so when both files load, the regular font, loaded second,
    /// sets it.
    /// </summary>
    private (RlFont Font, bool Owned) LoadFont(string? path)
    {
        if (path == null) return (Rl.GetFontDefault(), false);
        var font = Rl.LoadFontEx(path, FontBaseSize, null!, 0);
        if (font.Texture.Id == 0) return (Rl.GetFontDefault(), false);
        // One atlas rasterized at FontBaseSize serves every text size, so its glyphs get scaled
        // and need smoothing.
        Rl.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        FontName = System.IO.Path.GetFileNameWithoutExtension(path).Split('-')[0];
        return (font, true);
    }


    public void Dispose()
    {
        if (ownsBold) Rl.UnloadFont(bold);
        if (ownsRegular) Rl.UnloadFont(regular);
        textures.Dispose();
        meshes.Dispose();
        lit.Dispose();
    }
}
