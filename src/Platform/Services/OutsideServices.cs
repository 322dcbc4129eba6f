using System;

namespace Sidestrike.Platform;

/// <summary>The stand-ins of the outside services for one runtime.</summary>
public sealed class OutsideServices : IDisposable
{
    internal OutsideServices(Runtime runtime)
    {
        Analytics = new AnalyticsSink(runtime.DataFolder is { IsReadOnly: false } folder ? folder.Path : null, runtime.Log);
        AdMediation = new AdMediation(runtime.Log);
        Kit = new PublisherKit(runtime, Analytics, AdMediation);
        ProductAnalytics = new ProductAnalytics(Analytics, runtime.Options.PlatformName, runtime.Log);
        Social = new Social(Analytics);
        Attribution = new Attribution(Analytics, runtime.Log);
        AppPlatform = new AppPlatform(Analytics);
        Consent = new Consent(runtime);
        StoreReview = new StoreReview(runtime);
        Notifications = new LocalNotifications(runtime);
        AdsMode = AdsModes.FromPreferences(runtime.Store, runtime.Log);
        runtime.AddStartupHook(Kit.Start);
    }

    /// <summary>Every analytics event delivered, in memory and in analytics.jsonl.</summary>
    public AnalyticsSink Analytics { get; }

    /// <summary>The publisher kit: analytics, advertisements, remote configuration.</summary>
    public PublisherKit Kit { get; }

    public AdMediation AdMediation { get; }
    public ProductAnalytics ProductAnalytics { get; }
    public Social Social { get; }
    public Attribution Attribution { get; }
    public AppPlatform AppPlatform { get; }

    /// <summary>The consent (privacy) package; <see cref="Consent.Required"/> is set from the --consent option.</summary>
    public Consent Consent { get; }

    /// <summary>The store's in-app review flow: a rating dialog in the game.</summary>
    public StoreReview StoreReview { get; }

    /// <summary>Local notifications, kept across runs; shown by the game when their time comes.</summary>
    public LocalNotifications Notifications { get; }

    /// <summary>How advertisements behave: read from the "adsMode" setting, replaced by the --ads option.</summary>
    public AdsMode AdsMode
    {
        get => Kit.Ads.Mode;
        set => Kit.Ads.Mode = value;
    }

    public void Dispose() => Analytics.Dispose();
}
