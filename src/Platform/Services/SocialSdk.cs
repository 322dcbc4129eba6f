namespace Sidestrike.Platform;

/// <summary>The social SDK of the runtime running on this thread.</summary>
public static class SocialSdk
{
    public static Social Instance => Runtime.Current.Services.Social;
}
