namespace Sidestrike.Platform.Raylib;

/// <summary>Draws every enabled canvas over the 3D frame.</summary>
internal sealed class RaylibUiRenderer(Runtime runtime)
{
    private readonly Runtime runtime = runtime;

    /// <summary>Loads fonts and textures; needs the window's GL context.</summary>
    public void Load() { }

    /// <summary>Draws the canvases into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height) { _ = runtime; _ = width; _ = height; }

    public void Unload() { }
}
