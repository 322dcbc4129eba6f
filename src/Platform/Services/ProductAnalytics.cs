using System.Collections.Generic;
using System.Globalization;

namespace Sidestrike.Platform;

/// <summary>
/// The product-analytics SDK, our stand-in: initialisation, the tracking-authorisation question (iOS only),
/// progression events and design events with a value.
/// </summary>
public sealed class ProductAnalytics
{
    public const string ServiceName = "ProductAnalytics";
    public const string IosPlatform = "iOS";
    private readonly AnalyticsSink sink;
    private readonly string platform;
    private readonly PlatformLog log;

    internal ProductAnalytics(AnalyticsSink sink, string platform, PlatformLog log)
    {
        this.sink = sink;
        this.platform = platform;
        this.log = log;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The player's answer to the tracking question.</summary>
    public TrackingAuthorizationStatus TrackingAnswer { get; set; } = TrackingAuthorizationStatus.Authorized;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        sink.Record(new AnalyticsEvent(ServiceName, "initialize", "initialize", []));
    }

    /// <summary>Asks the player whether the game may track them and hands the answer to <paramref name="listener"/>; only iOS asks.</summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        if (platform != IosPlatform)
        {
            log.Warning("Tracking authorisation is asked on iOS only; this is " + platform + ".");
            return;
        }
        listener.OnTrackingAuthorization(TrackingAnswer);
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression)
    {
        var s = status switch { ProgressionStatus.Start => "start", ProgressionStatus.Complete => "complete", _ => "fail" };
        sink.Record(new AnalyticsEvent(ServiceName, "progression", progression, new KeyValuePair<string, string>[] { new("status", s) }));
    }

    public void AddDesignEvent(string eventName, float value) =>
        sink.Record(new AnalyticsEvent(ServiceName, "design", eventName,
            new KeyValuePair<string, string>[] { new("value", value.ToString(CultureInfo.InvariantCulture)) }));
}
