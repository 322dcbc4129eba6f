using System;

namespace Sidestrike.Platform;

/// <summary>A texture made by the game in memory (no image files); the window backend uploads it when <see cref="Version"/> changes.</summary>
public class Texture
{
    private readonly Color[] pixels;

    public Texture(string name, int width, int height) : this(name, width, height, true) { }

    /// <summary>Without <paramref name="withPixels"/> the texture holds no CPU copy: the backend fills it.</summary>
    private protected Texture(string name, int width, int height, bool withPixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        pixels = withPixels ? new Color[width * height] : [];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads on a change.</summary>
    public int Version { get; private set; }

    /// <summary>Pixels row by row, the first row at the top.</summary>
    public ReadOnlySpan<Color> Pixels => pixels;

    public Color GetPixel(int x, int y) => pixels[y * Width + x];
    public void SetPixel(int x, int y, Color c) => pixels[y * Width + x] = c;

    public void Fill(Color c) => Array.Fill(pixels, c);

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;
}
