using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A root of UI that covers the screen. Layout is in reference units: the screens were designed at
/// <see cref="ReferenceResolution"/> and scale by <see cref="ScaleFactor"/> to the window. Canvases draw
/// and take the pointer in <see cref="SortOrder"/> (higher on top); a canvas nested in another is a root of its own.
/// </summary>
public sealed class Canvas : Component
{
    private float match = 0.5f;
    private RectTransform? rect;

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>
    /// 0 scales with the width, 1 with the height, between them a logarithmic blend. The default 0.5 gives the
    /// same scale in a 16:9 landscape window and a 9:16 portrait one of the same area.
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Caps the scale so the reference, turned to the window's orientation, fits inside the window: screens laid out
    /// for 16:9 keep their corners apart in squarer or wider windows instead of running into each other.
    /// </summary>
    public bool FitReference { get; set; } = true;

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit for the current screen size.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.InputState;
            float scale = ComputeScale(screen.ScreenWidth, screen.ScreenHeight, ReferenceResolution, match);
            return FitReference ? MathF.Min(scale, FitScale(screen.ScreenWidth, screen.ScreenHeight, ReferenceResolution)) : scale;
        }
    }

    public RectTransform RectTransform => rect ??= RectTransform.Require(SceneObject);

    internal static float ComputeScale(float width, float height, Vector2 reference, float match)
    {
        if (width <= 0f || height <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logW = MathF.Log2(width / reference.X);
        float logH = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }

    private static float FitScale(float width, float height, Vector2 reference)
    {
        if (width <= 0f || height <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float shortSide = MathF.Min(reference.X, reference.Y), longSide = MathF.Max(reference.X, reference.Y);
        var turned = width >= height ? new Vector2(longSide, shortSide) : new Vector2(shortSide, longSide);
        return MathF.Min(width / turned.X, height / turned.Y);
    }

    internal UiFrame ScreenFrame()
    {
        var screen = Runtime.InputState;
        float s = ScaleFactor;
        return new UiFrame(new Rect(0f, 0f, screen.ScreenWidth, screen.ScreenHeight), new Vector2(s, s));
    }

    internal void ReleaseRect() => rect = null;

    protected internal override void Awake() => RectTransform.canvas = this;

    protected internal override void OnEnable() => Runtime.Registry<Canvas>().Add(this);

    protected internal override void OnDisable() => Runtime.Registry<Canvas>().Remove(this);

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.canvas == this) rect.canvas = null;
    }
}
