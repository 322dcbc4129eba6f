/*
 * Walks the UI tree of each collected canvas and turns its images and labels into one batch of
 * quads on the current render target. Load must run first, because it builds the atlas and the two
 * painters that Draw relies on, all of which write to the same UiBatch. Draw then prepares the UI,
 * collects the canvases and calls DrawNode on each root, which recurses with alpha, offset and
 * face colour carried in a DrawContext. Unload releases the GPU side and clears the atlas, which
 * turns Draw into a no-op.
 */
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;

namespace Sidestrike.Platform.Raylib;

/// <summary>Draws every enabled canvas over the 3D frame: by sort order, each in hierarchy order, all from one atlas.</summary>
internal sealed class RaylibUiRenderer(Runtime runtime, RenderTargets targets)
{
    private readonly Runtime runtime = runtime;
    private readonly List<Canvas> canvases = new();
    private readonly UiBatch batch = new();
    private readonly TextureCache textures = new();
    private UiAtlas? atlas;
    private TextPainter? text;
    private ImagePainter? images;

    /// <summary>Time the last <see cref="Draw"/> took on the CPU, batch flush included.</summary>
    internal double LastDrawMilliseconds { get; private set; }

    /// <summary>Loads fonts and textures; needs the window's GL context.</summary>
    public void Load()
    {
        var folder = runtime.DataFolder;
        // The second argument is true only when a data folder exists and is writable; a null
        // folder fails the pattern and gives false.
        atlas = UiAtlas.Load(folder?.Path, folder is { IsReadOnly: false }, runtime.Log);
        runtime.Ui.TextMetrics = new AtlasTextMetrics(atlas);
        text = new TextPainter(atlas, batch);
        images = new ImagePainter(batch, new ShapePainter(batch), textures, targets);
        runtime.Log.Info("UI font: " + atlas.Source);
    }

    /// <summary>Draws the canvases into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height)
    {
        // Returns before the timer starts, so LastDrawMilliseconds keeps its last value while no
        // atlas is loaded.
        if (atlas == null) return;
        long start = Stopwatch.GetTimestamp();
        var ui = runtime.Ui;
        ui.PrepareFrame();
        ui.CollectCanvases(canvases);
        if (canvases.Count > 0)
        {
            var screen = runtime.InputState;
            batch.Begin(atlas.TextureId, atlas.WhiteUv, width, height, screen.ScreenWidth, screen.ScreenHeight);
            for (int i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                DrawNode(canvas.RectTransform, canvas.ScreenFrame(), new DrawContext(InheritedAlpha(canvas), Vector2.Zero, null));
            }
            batch.End();
        }
        LastDrawMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Unload()
    {
        textures.Dispose();
        batch.Dispose();
        atlas?.Dispose();
        atlas = null;
        runtime.Ui.TextMetrics = null;
    }

    private void DrawNode(RectTransform rt, in UiFrame frame, DrawContext context)
    {
        if (rt.hiddenByAnchor) return;
        var group = rt.group;
        // Group alphas multiply down the tree: 0.5 inside 0.5 draws at 0.25. The context is a
        // copy, so siblings are not affected.
        if (group != null && group.IsActiveAndEnabled) context = context with { Alpha = context.Alpha * group.Alpha };
        if (context.Alpha <= 0.002f) return;

        var graphic = rt.graphic;
        if (graphic != null && graphic.IsActiveAndEnabled)
        {
            var r = frame.Rect;
            var rect = new Rect(r.X + context.Offset.X, r.Y + context.Offset.Y, r.Width, r.Height);
            if (graphic is Image image)
            {
                // The painter returns how far it moved the image, and adding that to the offset
                // moves the children along with it. The face colour passed on to labels changes
                // only at a Chunky button's target image; other images hand down what they got.
                var shift = images!.Draw(image, rect, frame.Scale, context.Alpha);
                var face = image.owner is Button { Style: ButtonStyle.Chunky } b && b.TargetGraphic == image ? image.Color : context.Face;
                context = context with { Offset = context.Offset + shift, Face = face };
            }
            else if (graphic is Text label)
            {
                text!.Draw(label, rect, frame.Scale, context.Alpha, context.Face);
            }
        }

        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var crt = child.GetComponent<RectTransform>();
            // A nested canvas draws in its own turn.
            if (crt == null || crt.canvas != null) continue;
            // Children are placed against the unshifted frame, since the offset is added only when
            // a graphic is drawn.
            DrawNode(crt, crt.Place(frame), context);
        }
    }

    /// <summary>The alpha that canvas groups above a nested canvas give it.</summary>
    private static float InheritedAlpha(Canvas canvas)
    {
        float alpha = 1f;
        // Starts at the parent because DrawNode applies the canvas's own group itself; starting at
        // the canvas would count that group twice.
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled) alpha *= group.Alpha;
        }
        return alpha;
    }
}
