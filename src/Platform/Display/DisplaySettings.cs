namespace Sidestrike.Platform;

/// <summary>
/// Full screen and vsync as the player chose them, kept in the preference store. The window host follows these
/// every frame; a host without a window only keeps them. A command-line choice holds for its run without being kept.
/// </summary>
public sealed class DisplaySettings
{
    public const string FullscreenKey = "fullscreen";
    public const string VSyncKey = "vsync";
    private readonly PreferenceStore store;

    internal DisplaySettings(PreferenceStore store)
    {
        this.store = store;
        Fullscreen = store.GetInt(FullscreenKey) != 0;
        VSync = store.GetInt(VSyncKey, 1) != 0;
    }

    public bool Fullscreen { get; private set; }
    public bool VSync { get; private set; }

    public void SetFullscreen(bool on)
    {
        Fullscreen = on;
        store.SetInt(FullscreenKey, on ? 1 : 0);
    }

    public void SetVSync(bool on)
    {
        VSync = on;
        store.SetInt(VSyncKey, on ? 1 : 0);
    }

    /// <summary>For this run only, as the command line asks: null leaves the kept choice.</summary>
    public void HoldForRun(bool? fullscreen, bool? vsync)
    {
        if (fullscreen is bool f) Fullscreen = f;
        if (vsync is bool v) VSync = v;
    }
}
