using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>A texture's pixels as raylib takes them: four bytes each, red first, the top row first.</summary>
internal static class RgbaPixels
{
    /// <summary>Fills <paramref name="bytes"/> (at least width × height × 4 long) from <paramref name="texture"/>.</summary>
    public static void Copy(Texture texture, Span<byte> bytes)
    {
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var (r, g, b, a) = pixels[i].ToBytes();
            bytes[i * 4] = r;
            bytes[i * 4 + 1] = g;
            bytes[i * 4 + 2] = b;
            bytes[i * 4 + 3] = a;
        }
    }

    /// <summary>Runs <paramref name="use"/> with a raylib image that borrows the texture's bytes for the call only.</summary>
    public static unsafe void WithImage(Texture texture, Action<Raylib_cs.Image> use)
    {
        var bytes = new byte[texture.Width * texture.Height * 4];
        Copy(texture, bytes);
        fixed (byte* p = bytes)
        {
            use(new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
