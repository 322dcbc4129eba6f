/*
 * Get answers from a dictionary while a texture's version is unchanged; otherwise it copies the
 * pixels as RGBA bytes into one shared scratch buffer and sends them to the GPU. An entry lives
 * until Dispose unloads it, or until a change of size replaces its GPU texture.
 */
using System;
using System.Collections.Generic;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Sidestrike.Platform.Raylib;

/// <summary>GPU copies of the game's in-memory textures, uploaded on first use and again whenever their version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, (RlTexture Gpu, int Version)> uploaded = new();
    private byte[] scratch = [];

    public unsafe RlTexture Get(Texture texture)
    {
        // On a miss, entry is the default value, so a zero Gpu.Id below means that nothing was
        // uploaded yet.
        if (uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version) return entry.Gpu;
        int bytes = texture.Width * texture.Height * 4;
        if (scratch.Length < bytes) scratch = new byte[bytes];
        RgbaPixels.Copy(texture, scratch);
        RlTexture gpu;
        fixed (byte* p = scratch)
        {
            // UpdateTexture can only overwrite existing storage, so it serves an unchanged size
            // and keeps the GPU id; another size unloads the old texture and makes a new one.
            if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                gpu = entry.Gpu;
                Rl.UpdateTexture(gpu, p);
            }
            else
            {
                if (entry.Gpu.Id != 0) Rl.UnloadTexture(entry.Gpu);
                var image = new Raylib_cs.Image
                {
                    Data = p,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Rl.LoadTextureFromImage(image);
                Rl.SetTextureFilter(gpu, Raylib_cs.TextureFilter.Bilinear);
            }
        }
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in uploaded.Values) Rl.UnloadTexture(e.Gpu);
        uploaded.Clear();
    }
}
