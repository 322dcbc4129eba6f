using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// The publisher kit's analytics, our stand-in: level progression and named events, each delivered to the
/// analytics sink and announced through <see cref="EventLogged"/> for the forwarders of the wrapper layer.
/// </summary>
public sealed class KitAnalytics
{
    public const string ServiceName = "TamselKit";
    private readonly AnalyticsSink sink;

    internal KitAnalytics(AnalyticsSink sink) => this.sink = sink;

    /// <summary>Raised after every event with its name and parameters.</summary>
    public event Action<KitGameEvent>? EventLogged;

    /// <summary>Raised after events that count for user acquisition (level progression).</summary>
    public event Action<KitGameEvent>? UserAcquisitionEventLogged;

    public void LevelStarted(int level, int score) => Level("levelStarted", level, score);

    public void LevelCompleted(int level) => Level("levelCompleted", level, null);

    public void LevelFailed(int level, int score) => Level("levelFailed", level, score);

    /// <summary>A named event with parameters in the given order.</summary>
    public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var texts = new List<KeyValuePair<string, string>>(parameters.Count);
        foreach (var p in parameters) texts.Add(new(p.Key, Text(p.Value)));
        sink.Record(new AnalyticsEvent(ServiceName, "event", eventName, texts));
        EventLogged?.Invoke(new KitGameEvent(eventName, parameters));
    }

    private void Level(string kind, int level, int? score)
    {
        var texts = new List<KeyValuePair<string, string>> { new("level", Text(level)) };
        var values = new List<KeyValuePair<string, object>> { new("level", level) };
        if (score is int s)
        {
            texts.Add(new("score", Text(s)));
            values.Add(new("score", s));
        }
        sink.Record(new AnalyticsEvent(ServiceName, kind, kind, texts));
        var e = new KitGameEvent(kind, values);
        EventLogged?.Invoke(e);
        UserAcquisitionEventLogged?.Invoke(e);
    }

    private static string Text(object? v) => KitGameEvent.ValueText(v);
}
