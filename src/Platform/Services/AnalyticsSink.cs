using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Sidestrike.Platform;

/// <summary>
/// Where the analytics stand-ins deliver: every event is kept in memory (tests read it) and appended as one
/// JSON line to analytics.jsonl in the data folder, kept under a size cap with one older file beside it.
/// </summary>
public sealed class AnalyticsSink : IDisposable
{
    private const int MaxKept = 4096;
    internal const long DefaultMaxFileBytes = 1 << 20;
    private readonly List<AnalyticsEvent> events = new();
    private readonly PlatformLog log;
    private CappedFile? file;
    private bool fileFailed;

    /// <summary>
    /// A null folder leaves FilePath null, which keeps the sink in memory only.
    /// </summary>
    public AnalyticsSink(string? dataFolder, PlatformLog log)
    {
        this.log = log;
        FilePath = dataFolder == null ? null : Path.Combine(dataFolder, "analytics.jsonl");
    }

    public string? FilePath { get; }

    /// <summary>Size at which the file is moved to <c>analytics.jsonl.1</c> and started afresh.</summary>
    internal long MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public event Action<AnalyticsEvent>? Recorded;

    public void Record(AnalyticsEvent e)
    {
        // At the limit the oldest event makes room: number 4097 pushes out number 1. The file
        // keeps both.
        if (events.Count == MaxKept) events.RemoveAt(0);
        events.Add(e);
        Append(e);
        Recorded?.Invoke(e);
    }

    /// <summary>The events of one service and kind, in order.</summary>
    public List<AnalyticsEvent> Of(string service, string kind)
    {
        // A new list, unaffected by later records, whereas Events exposes the live one.
        var found = new List<AnalyticsEvent>();
        foreach (var e in events)
            if (e.Service == service && e.Kind == kind) found.Add(e);
        return found;
    }

    /// <summary>
    /// Empties memory only; lines already in the file stay.
    /// </summary>
    public void Clear() => events.Clear();

    private void Append(AnalyticsEvent e)
    {
        if (FilePath == null || fileFailed) return;
        try
        {
            file ??= new CappedFile(FilePath, MaxFileBytes);
            file.WriteLine(ToJson(e));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop the game; one warning, then memory only.
            fileFailed = true;
            file?.Dispose();
            file = null;
            log.Warning($"Analytics file '{FilePath}' cannot be written ({ex.Message}); events stay in memory.");
        }
    }

    private static string ToJson(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        // This writer must be disposed before the buffer is read, since disposing flushes the last
        // bytes into it.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("service", e.Service);
            w.WriteString("kind", e.Kind);
            w.WriteString("name", e.Name);
            w.WriteStartObject("params");
            foreach (var p in e.Parameters) w.WriteString(p.Key, p.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Dispose() => file?.Dispose();
}
