namespace Sidestrike.Platform;

/// <summary>Facts about the running application.</summary>
public static class Application
{
    public static string Platform => Runtime.Current.Options.PlatformName;
    public static NetworkReachability InternetReachability => Runtime.Current.Reachability;
    public static string? DataPath => Runtime.Current.DataFolderPath;

    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <summary>Saves the last drawn frame as a PNG; false when there is no window to capture.</summary>
    public static bool CaptureScreenshot(string path) => Runtime.Current.SaveScreenshot(path);
}
