using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>Starts the product-analytics SDK when it starts, after asking for tracking consent on iOS; every answer starts it.</summary>
public sealed class MyScript : Component, ITrackingAuthorizationListener
{
    public void OnTrackingAuthorization(TrackingAuthorizationStatus status) => ProductAnalyticsSdk.Instance.Initialize();

    protected override void Start()
    {
        if (Application.Platform == ProductAnalytics.IosPlatform) ProductAnalyticsSdk.Instance.RequestTrackingAuthorization(this);
        else ProductAnalyticsSdk.Instance.Initialize();
    }
}
