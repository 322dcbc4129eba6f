namespace Sidestrike.Platform;

/// <summary>The ad-mediation SDK of the runtime running on this thread.</summary>
public static class AdMediationSdk
{
    public static AdMediation Instance => Runtime.Current.Services.AdMediation;
}
