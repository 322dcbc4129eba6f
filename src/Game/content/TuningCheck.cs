using System;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Content;

/// <summary>
/// Checks designer values as they come out of a content file: a value that breaks its rule is logged with the
/// file, its place and what was expected, and the default takes its place, so one typo never stops the fight.
/// </summary>
public static class TuningCheck
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Reads a tuning file (null after an error when it can't be read); each field the file leaves out keeps its
    /// default and is named in one error, so a misspelt or forgotten value never goes unseen.
    /// </summary>
    public static T? Load<T>(string resourceName, string file) where T : class, new()
    {
        var resources = Runtime.Current.Resources;
        if (!resources.TryLoadConfig(resourceName, out T? loaded, out string problem))
        {
            Log.Error(file + " " + problem);
            return null;
        }
        if (resources.TryLoadText(resourceName, out string text))
        {
            using var document = JsonDocument.Parse(text, Lenient);
            NameMissing(file, "", document.RootElement, typeof(T), new T());
        }
        return loaded;
    }

    /// <summary>The file could not be read at all; every value keeps its default.</summary>
    public static void NotLoaded(string file) =>
        Log.Error(file + ": not loaded (see the line above); its default values are used.");

    /// <summary><paramref name="value"/> when it is finite and above <paramref name="min"/> (or equal to it, with <paramref name="orEqual"/>).</summary>
    public static float AtLeast(string file, string place, float value, float fallback, float min, bool orEqual, string expected)
    {
        if (float.IsFinite(value) && (value > min || (orEqual && value == min))) return value;
        Refused(file, place, expected, Num(value), Num(fallback));
        return fallback;
    }

    /// <summary><paramref name="value"/> when it lies strictly between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Between(string file, string place, float value, float fallback, float min, float max, string expected)
    {
        if (value > min && value < max) return value;
        Refused(file, place, expected, Num(value), Num(fallback));
        return fallback;
    }

    /// <summary><paramref name="value"/> when it is a whole number from <paramref name="min"/> up.</summary>
    public static int AtLeast(string file, string place, int value, int fallback, int min, string expected)
    {
        if (value >= min) return value;
        Refused(file, place, expected, Num(value), Num(fallback));
        return fallback;
    }

    /// <summary><paramref name="value"/> when it holds exactly <paramref name="count"/> finite numbers.</summary>
    public static float[] Numbers(string file, string place, float[]? value, float[] fallback, int count)
    {
        bool ok = value != null && value.Length == count;
        for (int i = 0; ok && i < count; i++) ok = float.IsFinite(value![i]);
        if (ok) return value!;
        Refused(file, place, Num(count) + " finite numbers", value == null ? "null" : List(value), List(fallback));
        return fallback;
    }

    public static Vector3 Point(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);

    public static Vector2 Pair(float[] xy) => new(xy[0], xy[1]);

    /// <summary>Logs one refused value: where it was, what was expected, what was found and what is used instead.</summary>
    public static void Refused(string file, string place, string expected, string found, string used) =>
        Log.Error(file + ": " + place + ": expected " + expected + ", found " + found + "; using the default " + used + ".");

    private static void NameMissing(string file, string prefix, JsonElement json, Type type, object defaults)
    {
        if (json.ValueKind != JsonValueKind.Object) return;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanWrite || property.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            string name = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
            object? fallback = property.GetValue(defaults);
            if (!TryGet(json, property.Name, out var value))
                Log.Error(file + ": " + prefix + name + ": missing; using the default " + Describe(fallback) + ".");
            // A nested object the file gives is read into a fresh one, so its missing fields take that type's defaults.
            else if (Type.GetTypeCode(property.PropertyType) == TypeCode.Object && !property.PropertyType.IsArray
                     && property.PropertyType.GetConstructor(Type.EmptyTypes) is { } fresh)
                NameMissing(file, prefix + name + ".", value, property.PropertyType, fresh.Invoke(null));
        }
    }

    private static bool TryGet(JsonElement json, string name, out JsonElement value)
    {
        foreach (var p in json.EnumerateObject())
        {
            if (!string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            value = p.Value;
            return true;
        }
        value = default;
        return false;
    }

    private static string Describe(object? value) => value switch
    {
        float f => Num(f),
        int i => Num(i),
        float[] list => List(list),
        null => "null",
        _ => "(" + value.GetType().Name + ")",
    };

    private static string List(float[] values)
    {
        var parts = new string[values.Length];
        for (int i = 0; i < values.Length; i++) parts[i] = Num(values[i]);
        return "[" + string.Join(", ", parts) + "]";
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
