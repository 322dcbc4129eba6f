namespace Sidestrike.Platform;

/// <summary>Receives the answer to <see cref="ProductAnalytics.RequestTrackingAuthorization"/>.</summary>
public interface ITrackingAuthorizationListener
{
    void OnTrackingAuthorization(TrackingAuthorizationStatus status);
}
