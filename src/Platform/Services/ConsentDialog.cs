namespace Sidestrike.Platform;

/// <summary>The consent package of the runtime running on this thread.</summary>
public static class ConsentDialog
{
    public static Consent Instance => Runtime.Current.Services.Consent;
}
