/*
 * Fills the caller's settings object from JSON by matching member names to keys. Fill asks Values
 * for the merged table, which is built on the first call and reused after, so later edits to
 * either source have no effect on this instance. Merge adds one source to the table, and TryRead
 * converts a single entry to the member's type. Unreadable sources and values are logged and
 * skipped.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json;

namespace Sidestrike.Platform;

/// <summary>
/// The publisher kit's remote configuration, our stand-in: the values of content/remote-config.json, each replaced
/// by the same key of remote-config.json in the data folder when that file exists. Read once, at first use.
/// </summary>
public sealed class KitRemoteConfig
{
    public const string ResourceName = "remote-config";
    public const string OverrideFileName = "remote-config.json";
    private readonly ResourceLoader resources;
    private readonly string? dataFolder;
    private readonly PlatformLog log;
    /// <summary>
    /// Null until the first Fill. Keys match by exact case, and the source is kept so a warning can
    /// name where a bad value came from.
    /// </summary>
    private Dictionary<string, (JsonElement Value, string Source)>? values;

    internal KitRemoteConfig(ResourceLoader resources, string? dataFolder, PlatformLog log)
    {
        this.resources = resources;
        this.dataFolder = dataFolder;
        this.log = log;
    }

    /// <summary>Copies every value whose key names a public field or settable property of <paramref name="record"/>.</summary>
    public T Fill<T>(T record) where T : class
    {
        var all = Values();
        var type = record.GetType();
        // A member with no key, or with a value that does not convert, keeps what the record
        // already held, so its initial values act as defaults.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly && all.TryGetValue(field.Name, out var value) && TryRead(value, field.FieldType, field.Name, out var v))
                field.SetValue(record, v);
        // CanWrite is also true for private and init setters, so those properties are filled too.
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.CanWrite && all.TryGetValue(property.Name, out var value) && TryRead(value, property.PropertyType, property.Name, out var v))
                property.SetValue(record, v);
        return record;
    }

    private Dictionary<string, (JsonElement Value, string Source)> Values()
    {
        if (values != null) return values;
        // Set before any reading, so a failed source is not tried again on the next call.
        values = new Dictionary<string, (JsonElement, string)>(StringComparer.Ordinal);
        // The order gives the override the last word: content a=1, b=2 with override b=3 ends as
        // a=1, b=3.
        if (resources.TryLoadText(ResourceName, out var content)) Merge(content, "content/" + ResourceName + ".json");
        string? file = dataFolder == null ? null : Path.Combine(dataFolder, OverrideFileName);
        if (file != null && File.Exists(file))
        {
            try { Merge(File.ReadAllText(file), file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning("Remote config override '" + file + "' cannot be read: " + e.Message); }
        }
        return values;
    }

    private void Merge(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning("Remote config '" + source + "' is not a JSON object; ignored.");
                return;
            }
            // Clone lets the value outlive the document, which is disposed on return. A repeated
            // key replaces the whole earlier value; nested objects are not combined.
            foreach (var p in doc.RootElement.EnumerateObject()) values![p.Name] = (p.Value.Clone(), source);
        }
        catch (JsonException e)
        {
            log.Warning("Remote config '" + source + "' is not valid JSON (" + e.Message + "); ignored.");
        }
    }

    private bool TryRead((JsonElement Value, string Source) entry, Type type, string key, out object? result)
    {
        try
        {
            // A JSON null converts to null for a reference type and is then assigned, but for an
            // int it throws and the default stays.
            result = entry.Value.Deserialize(type);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            log.Warning("Remote config '" + entry.Source + "': the value of '" + key + "' (" + entry.Value.GetRawText() + ") is not a " + type.Name + "; the default holds.");
            result = null;
            return false;
        }
    }
}
