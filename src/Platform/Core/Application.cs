namespace Sidestrike.Platform;

/// <summary>Facts about the running application.</summary>
public static class Application
{
    public static string Platform => Runtime.Current.Options.PlatformName;
    public static NetworkReachability InternetReachability => Runtime.Current.Reachability;
    public static string? DataPath => Runtime.Current.DataFolderPath;

    /// <summary>Whether the window has the keyboard; a host without one always says yes.</summary>
    public static bool IsFocused => Runtime.Current.InputState.WindowFocused;

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <summary>Saves the last drawn frame as a PNG; false when there is no window to capture.</summary>
    public static bool CaptureScreenshot(string path) => Runtime.Current.SaveScreenshot(path);
}
