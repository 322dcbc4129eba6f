namespace Sidestrike.Platform;

/// <summary>The app-platform SDK of the runtime running on this thread.</summary>
public static class AppPlatformSdk
{
    public static AppPlatform Instance => Runtime.Current.Services.AppPlatform;
}
