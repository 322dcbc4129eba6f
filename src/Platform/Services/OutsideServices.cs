using System;

namespace Sidestrike.Platform;

/// <summary>The stand-ins of the outside services for one runtime.</summary>
public sealed class OutsideServices : IDisposable
{
    internal OutsideServices(Runtime runtime)
    {
        Analytics = new AnalyticsSink(runtime.DataFolderPath, runtime.Log);
        KitAnalytics = new KitAnalytics(Analytics);
        ProductAnalytics = new ProductAnalytics(Analytics);
    }

    /// <summary>Every analytics event delivered, in memory and in analytics.jsonl.</summary>
    public AnalyticsSink Analytics { get; }

    /// <summary>The publisher kit's analytics.</summary>
    public KitAnalytics KitAnalytics { get; }

    public ProductAnalytics ProductAnalytics { get; }

    public void Dispose() => Analytics.Dispose();
}
