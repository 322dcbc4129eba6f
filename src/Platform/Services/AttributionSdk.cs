namespace Sidestrike.Platform;

/// <summary>The attribution SDK of the runtime running on this thread.</summary>
public static class AttributionSdk
{
    public static Attribution Instance => Runtime.Current.Services.Attribution;
}
