/*
 * Turns attribution calls into analytics events: Start keeps the configuration and records one
 * "start" event, and TrackEvent records one "event" per call with the token as its name. Start
 * should come first.
 */
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>The attribution SDK, our stand-in: start with a configuration, then events by token, delivered to the analytics sink.</summary>
public sealed class Attribution
{
    public const string ServiceName = "Attribution";
    private readonly AnalyticsSink sink;
    private readonly PlatformLog log;

    internal Attribution(AnalyticsSink sink, PlatformLog log)
    {
        this.sink = sink;
        this.log = log;
    }

    public bool IsStarted { get; private set; }

    /// <summary>The configuration started with; its token is kept, never recorded.</summary>
    public AttributionConfig? Config { get; private set; }

    /// <summary>
    /// Takes effect at once: the delay is only reported as a parameter, not waited for. A second
    /// call replaces Config and records another start.
    /// </summary>
    public void Start(AttributionConfig config)
    {
        Config = config;
        IsStarted = true;
        // The environment becomes the event's name; anything but Production reads "sandbox".
        sink.Record(new AnalyticsEvent(ServiceName, "start", config.Environment == AttributionEnvironment.Production ? "production" : "sandbox",
            new KeyValuePair<string, string>[]
            {
                new("logLevel", config.LogLevel.ToString()),
                new("sendInBackground", config.SendInBackground ? "true" : "false"),
                new("eventBuffering", config.EventBuffering ? "true" : "false"),
                new("launchDeferredDeeplink", config.LaunchDeferredDeeplink ? "true" : "false"),
                new("delayStart", KitGameEvent.ValueText(config.DelayStartSeconds)),
            }));
    }

    public void TrackEvent(string eventToken)
    {
        // An early event is still recorded; the warning only points out the wrong order.
        if (!IsStarted) log.Warning("Attribution event '" + eventToken + "' tracked before the SDK started.");
        sink.Record(new AnalyticsEvent(ServiceName, "event", eventToken, []));
    }
}
