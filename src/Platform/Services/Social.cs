using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>The social SDK, our stand-in: initialisation, app activation and app events, delivered to the analytics sink.</summary>
public sealed class Social
{
    public const string ServiceName = "Social";
    private readonly AnalyticsSink sink;

    internal Social(AnalyticsSink sink) => this.sink = sink;

    public bool IsInitialized { get; private set; }

    /// <summary>Initialises and then calls <paramref name="onInitComplete"/>; the stand-in never hides the game, so <paramref name="onHideGame"/> is never called.</summary>
    public void Init(Action onInitComplete, Action<bool>? onHideGame = null)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => sink.Record(new AnalyticsEvent(ServiceName, "activateApp", "activateApp", []));

    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyList<KeyValuePair<string, object>>? parameters)
    {
        var texts = new List<KeyValuePair<string, string>>();
        if (valueToSum is float v) texts.Add(new("valueToSum", KitGameEvent.ValueText(v)));
        if (parameters != null)
            foreach (var p in parameters) texts.Add(new(p.Key, KitGameEvent.ValueText(p.Value)));
        sink.Record(new AnalyticsEvent(ServiceName, "appEvent", eventName, texts));
    }
}
