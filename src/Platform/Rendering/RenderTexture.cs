namespace Sidestrike.Platform;

/// <summary>
/// A texture that a <see cref="Camera"/> draws its view into (see <see cref="Camera.TargetTexture"/>); a sprite of it
/// shows that view in the UI. It has no CPU pixels: the window backend keeps the image on the GPU.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height, false) { }

    /// <summary>
    /// Kept on the GPU with the last view drawn into it after every camera stops drawing into it: an icon drawn
    /// once at start. Otherwise a texture no camera draws into is freed after a frame.
    /// </summary>
    public bool Keep { get; init; }
}
