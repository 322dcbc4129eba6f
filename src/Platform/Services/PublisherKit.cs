using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// The publisher kit, our stand-in: it reports itself initialised <see cref="InitializeDelaySeconds"/> real seconds
/// after boot, first starting the ad-mediation SDK and running the actions handed to <see cref="WhenAdsInitialized"/>.
/// </summary>
public sealed class PublisherKit
{
    private readonly Runtime runtime;
    private readonly AdMediation mediation;
    private List<Action> whenAdsReady = new();
    private double sinceBoot;
    private bool started;

    internal PublisherKit(Runtime runtime, AnalyticsSink sink, AdMediation mediation)
    {
        this.runtime = runtime;
        this.mediation = mediation;
        Analytics = new KitAnalytics(sink);
        Ads = new KitAds(runtime, runtime.Log);
        RemoteConfig = new KitRemoteConfig(runtime.Resources, runtime.DataFolderPath, runtime.Log);
    }

    public KitAnalytics Analytics { get; }
    public KitAds Ads { get; }
    public KitRemoteConfig RemoteConfig { get; }

    public float InitializeDelaySeconds { get; set; } = 0.3f;

    public bool IsInitialized { get; private set; }

    /// <summary>Raised once, on the main thread. Adding or removing a handler is safe from any thread.</summary>
    public event Action? Initialized;

    /// <summary>Runs <paramref name="action"/> once the advertisement layer is initialised: now if it is already.</summary>
    public void WhenAdsInitialized(Action action)
    {
        if (mediation.IsInitialized) action();
        else whenAdsReady.Add(action);
    }

    /// <summary>The kit's debugger: its state as one log line.</summary>
    public void ShowDebugger() =>
        runtime.Log.Info("TamselKit debugger: initialised " + (IsInitialized ? "yes" : "no") + ", ads " + AdsModes.ToText(Ads.Mode) +
            ", banner " + (Ads.IsBannerShowing ? "shown" : "hidden"));

    /// <summary>Creates the object that drives the kit's clock; run at boot.</summary>
    internal void Start()
    {
        if (started) return;
        started = true;
        var obj = new SceneObject(runtime, "TamselKit") { SurvivesSceneLoad = true };
        obj.AddComponent(new PublisherKitDriver(this));
    }

    internal void Update(float realSeconds)
    {
        Ads.Update(realSeconds);
        if (IsInitialized) return;
        sinceBoot += realSeconds;
        if (sinceBoot < InitializeDelaySeconds) return;
        mediation.MarkInitialized();
        var ready = whenAdsReady;
        whenAdsReady = new List<Action>();
        foreach (var action in ready) action();
        IsInitialized = true;
        Initialized?.Invoke();
    }
}
