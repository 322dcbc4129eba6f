namespace Sidestrike.Platform.Raylib;

/// <summary>A fill colour, flat or blending vertically from <see cref="Bottom"/> at y0 to <see cref="Top"/> at y1.</summary>
internal readonly record struct Paint(Color Top, Color Bottom, float Y0, float Y1)
{
    public static Paint Flat(Color c) => new(c, c, 0f, 1f);

    public static Paint Vertical(Color top, Color bottom, Rect rect) => new(top, bottom, rect.Y, rect.YMax);

    public bool IsFlat => Top == Bottom;

    public Color At(float y)
    {
        if (IsFlat || Y1 <= Y0) return Top;
        return Color.Lerp(Bottom, Top, (y - Y0) / (Y1 - Y0));
    }
}
