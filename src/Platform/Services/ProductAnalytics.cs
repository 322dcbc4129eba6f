using System.Collections.Generic;
using System.Globalization;

namespace Sidestrike.Platform;

/// <summary>The product-analytics SDK, our stand-in: progression events and design events with a value.</summary>
public sealed class ProductAnalytics
{
    public const string ServiceName = "ProductAnalytics";
    private readonly AnalyticsSink sink;

    internal ProductAnalytics(AnalyticsSink sink) => this.sink = sink;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void AddProgressionEvent(ProgressionStatus status, string progression)
    {
        var s = status switch { ProgressionStatus.Start => "start", ProgressionStatus.Complete => "complete", _ => "fail" };
        sink.Record(new AnalyticsEvent(ServiceName, "progression", progression, new KeyValuePair<string, string>[] { new("status", s) }));
    }

    public void AddDesignEvent(string eventName, float value) =>
        sink.Record(new AnalyticsEvent(ServiceName, "design", eventName,
            new KeyValuePair<string, string>[] { new("value", value.ToString(CultureInfo.InvariantCulture)) }));
}
