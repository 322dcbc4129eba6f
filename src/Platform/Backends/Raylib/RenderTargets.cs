using System;
using System.Collections.Generic;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The GPU render textures behind the game's <see cref="RenderTexture"/>s: made when a camera first draws into one,
/// kept while a camera does, freed once no camera draws into it for a frame (unless the texture asks to be kept).
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = new();
    private readonly HashSet<RenderTexture> drawn = new();
    private readonly List<RenderTexture> unused = new();

    /// <summary>The target to draw <paramref name="texture"/> into this frame.</summary>
    public RenderTexture2D Use(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var gpu))
        {
            gpu = Rl.LoadRenderTexture(texture.Width, texture.Height);
            Rl.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            targets[texture] = gpu;
        }
        drawn.Add(texture);
        return gpu;
    }

    /// <summary>The GL texture holding the last view drawn into <paramref name="texture"/>, or 0 when none is held.</summary>
    public uint TextureId(RenderTexture texture) => targets.TryGetValue(texture, out var gpu) ? gpu.Texture.Id : 0;

    /// <summary>Frees the targets no camera drew into since the last call.</summary>
    public void EndFrame()
    {
        unused.Clear();
        foreach (var texture in targets.Keys)
            if (!texture.Keep && !drawn.Contains(texture)) unused.Add(texture);
        foreach (var texture in unused)
        {
            Rl.UnloadRenderTexture(targets[texture]);
            targets.Remove(texture);
        }
        drawn.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in targets.Values) Rl.UnloadRenderTexture(gpu);
        targets.Clear();
    }
}
