namespace Sidestrike.Platform;

/// <summary>The product-analytics SDK of the runtime running on this thread.</summary>
public static class ProductAnalyticsSdk
{
    public static ProductAnalytics Instance => Runtime.Current.Services.ProductAnalytics;
}
