using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Rectangle = Raylib_cs.Rectangle;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Sidestrike.Bench;

/// <summary>
/// A snapshot of a runtime's canvases for the bare loops: panels and circles as raylib rounded rectangles, text lines
/// as raylib text in the house font (a drop shadow where the label has one, no ink outline); built-in icons as plain discs.
/// </summary>
internal sealed unsafe class BareUi : IDisposable
{
    private const int FontBaseSize = 80;
    private const float ShadowShare = 0.07f, ShadowAlpha = 0.55f, RingShare = 0.14f, IconShare = 0.6f;
    private readonly RlFont bold, regular;
    private readonly bool ownsBold, ownsRegular;
    private readonly BareWidget[] widgets;

    /// <summary>Takes the snapshot of <paramref name="runtime"/>'s canvases as a window of <paramref name="height"/> shows them now.</summary>
    public BareUi(Runtime runtime, int height)
    {
        Height = height;
        (bold, ownsBold) = LoadFont(FontLocator.Find().Bold);
        (regular, ownsRegular) = LoadFont(FontLocator.Find().Regular);
        var ui = new List<BareWidget>();
        var canvases = new List<Canvas>();
        runtime.Ui.CollectCanvases(canvases);
        foreach (var canvas in canvases) CaptureNode(canvas.RectTransform, canvas.ScreenFrame(), InheritedAlpha(canvas), ui);
        widgets = ui.ToArray();
    }

    private int Height { get; }
    public int Panels { get; private set; }
    public int TextLines { get; private set; }
    public int TextShadows { get; private set; }
    /// <summary>Built-in icons, each drawn as a plain disc in its colour.</summary>
    public int Icons { get; private set; }
    public string FontName { get; private set; } = "raylib's built-in font";

    /// <summary>Draws the widgets in canvas order through raylib's batch.</summary>
    public void Draw()
    {
        for (int i = 0; i < widgets.Length; i++)
        {
            ref readonly var w = ref widgets[i];
            if (w.Utf8 != null)
            {
                fixed (byte* text = w.Utf8) Rl.DrawTextEx(w.Bold ? bold : regular, (sbyte*)text, new Vector2(w.Rect.X, w.Rect.Y), w.FontSize, 0f, w.Fill);
                continue;
            }
            if (w.Fill.A > 0) Rl.DrawRectangleRounded(w.Rect, w.Roundness, 0, w.Fill);
            if (w.EdgeWidth > 0f) Rl.DrawRectangleRoundedLinesEx(w.Rect, w.Roundness, 0, w.EdgeWidth, w.Edge);
        }
    }

    /// <summary>Walks a canvas in drawing order, as the UI renderer does, keeping what each shown graphic draws.</summary>
    private void CaptureNode(RectTransform rt, UiFrame frame, float alpha, List<BareWidget> into)
    {
        if (rt.hiddenByAnchor) return;
        // A faded group hides its widgets, as in the game's UI renderer.
        if (rt.group is CanvasGroup group && group.IsActiveAndEnabled) alpha *= group.Alpha;
        if (alpha <= 0.002f) return;
        var graphic = rt.graphic;
        if (graphic is Image image && image.IsActiveAndEnabled) CaptureImage(image, frame, alpha, into);
        else if (graphic is Text text && text.IsActiveAndEnabled) CaptureText(text, frame, alpha, into);
        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var crt = child.GetComponent<RectTransform>();
            if (crt == null || crt.canvas != null) continue;
            CaptureNode(crt, crt.Place(frame), alpha, into);
        }
    }

    private void CaptureImage(Image image, UiFrame frame, float alpha, List<BareWidget> into)
    {
        var rect = ToWindow(frame.Rect);
        var shape = image.Sprite?.Shape;
        float edge = image.OutlineWidth * frame.Scale.Y;
        if (image.Sprite == null)
        {
            if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Horizontal) rect.Width *= image.FillAmount;
            float radius = image.CornerRadius * frame.Scale.Y;
            float roundness = Math.Clamp(2f * radius / MathF.Max(MathF.Min(rect.Width, rect.Height), 1f), 0f, 1f);
            into.Add(new BareWidget(rect, roundness, Faded(image.Color, alpha), edge, Faded(image.OutlineColor, alpha), null, false, 0f));
            Panels++;
            return;
        }
        float d = MathF.Min(rect.Width, rect.Height);
        if (shape is not (SpriteShape.Circle or SpriteShape.Ring))
        {
            // An icon's few convex pieces cost about one small disc in its colour.
            float k = d * IconShare;
            into.Add(new BareWidget(new Rectangle(rect.X + (rect.Width - k) * 0.5f, rect.Y + (rect.Height - k) * 0.5f, k, k), 1f,
                Faded(image.Color, alpha), 0f, default, null, false, 0f));
            Icons++;
            return;
        }
        var square = new Rectangle(rect.X + (rect.Width - d) * 0.5f, rect.Y + (rect.Height - d) * 0.5f, d, d);
        bool ring = shape == SpriteShape.Ring;
        into.Add(ring
            ? new BareWidget(square, 1f, default, d * RingShare, Faded(image.Color, alpha), null, false, 0f)
            : new BareWidget(square, 1f, Faded(image.Color, alpha), edge, Faded(image.OutlineColor, alpha), null, false, 0f));
        Panels++;
    }

    /// <summary>Each line of the label's own layout, placed by its alignment and measured in the bare font.</summary>
    private void CaptureText(Text text, UiFrame frame, float alpha, List<BareWidget> into)
    {
        var scale = frame.Scale;
        // A label faded right out draws nothing, drop shadow included, as in the game.
        if (text.Value.Length == 0 || scale.X <= 0f || scale.Y <= 0f || text.Color.A * alpha <= 0f) return;
        var r = frame.Rect;
        var layout = text.Layout(r.Width / scale.X, r.Height / scale.Y);
        float em = layout.FontSize * scale.Y, lineHeight = layout.LineHeight * scale.Y;
        float block = layout.Lines.Count * lineHeight;
        int vertical = (int)text.Alignment / 3, horizontal = (int)text.Alignment % 3;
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
                drop.Y += MathF.Max(1f, em * ShadowShare);
                into.Add(new BareWidget(drop, 0f, Faded(ink.WithAlpha(ink.A * ShadowAlpha), alpha), 0f, default, utf8, text.Bold, em));
                TextShadows++;
            }
            into.Add(new BareWidget(at, 0f, Faded(text.Color, alpha), 0f, default, utf8, text.Bold, em));
            TextLines++;
        }
    }

    private static Raylib_cs.Color Faded(Color c, float alpha) => SceneRenderer.ToRl(c.WithAlpha(c.A * alpha));

    /// <summary>The alpha that canvas groups above a nested canvas give it.</summary>
    private static float InheritedAlpha(Canvas canvas)
    {
        float alpha = 1f;
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is CanvasGroup group && group.IsActiveAndEnabled) alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>A UI rect (origin bottom left, y up) in window pixels from the top left.</summary>
    private Rectangle ToWindow(Rect r) => new(r.X, Height - r.YMax, r.Width, r.Height);

    private (RlFont Font, bool Owned) LoadFont(string? path)
    {
        if (path == null) return (Rl.GetFontDefault(), false);
        var font = Rl.LoadFontEx(path, FontBaseSize, null!, 0);
        if (font.Texture.Id == 0) return (Rl.GetFontDefault(), false);
        Rl.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        FontName = System.IO.Path.GetFileNameWithoutExtension(path).Split('-')[0];
        return (font, true);
    }

    public void Dispose()
    {
        if (ownsBold) Rl.UnloadFont(bold);
        if (ownsRegular) Rl.UnloadFont(regular);
    }
}
