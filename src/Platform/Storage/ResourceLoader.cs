using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Sidestrike.Platform;

/// <summary>
/// Loads text and JSON configuration from the content folder by name without extension, with <c>/</c> between
/// folders, e.g. <c>levels/level-table</c>; a name that ends in one of the known extensions names that file alone,
/// e.g. <c>levels.csv</c> beside <c>levels.json</c>. Texts are cached by name.
/// </summary>
public sealed partial class ResourceLoader
{
    private static readonly string[] Extensions = [".json", ".txt", ".csv", ".xml"];

    private static readonly JsonSerializerOptions ConfigOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
    };

    // The syntax check reads the text as the serializer does.
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = ConfigOptions.ReadCommentHandling,
        AllowTrailingCommas = ConfigOptions.AllowTrailingCommas,
    };

    private readonly string? _root;
    private readonly PlatformLog _log;
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    /// <summary>Creates a loader over <paramref name="contentRoot"/>; with a null root nothing is found.</summary>
    public ResourceLoader(string? contentRoot, PlatformLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _root = contentRoot is null ? null : Path.GetFullPath(contentRoot);
        _log = log;
    }

    /// <summary>
    /// Reads the first of <c>name.json</c>, <c>.txt</c>, <c>.csv</c>, <c>.xml</c> that exists (or the named file itself).
    /// A missing resource is not logged; a refused name or a read failure is.
    /// </summary>
    public bool TryLoadText(string name, out string text)
    {
        string? found = Read(name, false);
        text = found ?? string.Empty;
        return found is not null;
    }

    /// <summary>The text of a resource, or null after logging an error that names it and the folder searched.</summary>
    public string? LoadText(string name) => Read(name, true);

    /// <summary>
    /// Deserialises a JSON resource (property names in any case; comments, trailing commas and fields allowed).
    /// Returns default after logging an error when it is missing or invalid.
    /// </summary>
    public T? LoadConfig<T>(string name)
    {
        if (TryLoadConfig(name, out T? value, out string problem))
        {
            return value;
        }

        _log.Error($"Config '{name}' {problem}");
        return default;
    }

    /// <summary>
    /// Deserialises a JSON resource as <see cref="LoadConfig{T}"/> does, logging nothing: on failure
    /// <paramref name="problem"/> says what is wrong and where, e.g. "is not a valid X at line 3, position 9 (path $.a): …".
    /// </summary>
    public bool TryLoadConfig<T>(string name, out T? value, out string problem)
    {
        value = default;
        string? text = Read(name, false);
        if (text is null)
        {
            problem = _root is null ? "not found: there is no content folder." : $"not found in '{_root}' (tried {string.Join(", ", Extensions)}).";
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(text, ConfigOptions);
        }
        catch (JsonException ex)
        {
            // The serializer stops at the first member it can't place, even in text cut off further on: broken
            // JSON is named as such first.
            problem = SyntaxProblem(text) ?? $"is not a valid {typeof(T).Name} at {Place(ex)} (path {ex.Path ?? "$"}): {Reason(ex)}";
            return false;
        }

        if (value is null)
        {
            problem = $"is not a valid {typeof(T).Name}: the file holds null.";
            return false;
        }

        problem = string.Empty;
        return true;
    }

    private string? Read(string name, bool reportMissing)
    {
        if (name is null || !IsAllowed(name))
        {
            _log.Error($"Resource name '{name}' was refused: names are relative, with '/' between folders and no '..'.");
            return null;
        }

        if (_texts.TryGetValue(name, out string? cached))
        {
            return cached;
        }

        if (_root is null)
        {
            if (reportMissing)
            {
                _log.Error($"Resource '{name}' not found: there is no content folder.");
            }

            return null;
        }

        string stem = Path.Combine(_root, name.Replace('/', Path.DirectorySeparatorChar));
        string[] candidates = HasKnownExtension(name) ? [""] : Extensions;
        foreach (string extension in candidates)
        {
            string file = stem + extension;
            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                string text = File.ReadAllText(file);
                _texts[name] = text;
                return text;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Resource '{name}' could not be read from '{file}' ({ex.Message}).");
                return null;
            }
        }

        if (reportMissing)
        {
            string tried = candidates.Length == 1 ? "no such file" : "tried " + string.Join(", ", candidates);
            _log.Error($"Resource '{name}' not found in '{_root}' ({tried}).");
        }

        return null;
    }

    private static bool HasKnownExtension(string name)
    {
        foreach (string extension in Extensions)
        {
            if (name.EndsWith(extension, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsAllowed(string name)
    {
        if (name.Length == 0 || name.Contains('\\', StringComparison.Ordinal) || name.StartsWith('/') || Path.IsPathRooted(name))
        {
            return false;
        }

        foreach (string segment in name.Split('/'))
        {
            if (segment is "" or "." or "..")
            {
                return false;
            }
        }

        return true;
    }

    // Null when the text is well-formed JSON; else where it breaks, and whether it merely stops too early.
    private static string? SyntaxProblem(string text)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        if (Tokenize(bytes, isFinalBlock: true) is not JsonException broken)
        {
            return null;
        }

        // Read as a block that more text could follow, a cut-off file has nothing wrong in it.
        return Tokenize(bytes, isFinalBlock: false) is null
            ? $"is not valid JSON: it ends at {Place(broken)} before its objects and lists are closed (is the file cut off?)."
            : $"is not valid JSON at {Place(broken)}: {Reason(broken)}";
    }

    private static JsonException? Tokenize(byte[] bytes, bool isFinalBlock)
    {
        var reader = new Utf8JsonReader(bytes, isFinalBlock, new JsonReaderState(ReaderOptions));
        try
        {
            while (reader.Read())
            {
            }

            return null;
        }
        catch (JsonException ex)
        {
            return ex;
        }
    }

    private static string Place(JsonException ex) => ex.LineNumber is long line
        ? $"line {line + 1}, position {ex.BytePositionInLine + 1}"
        : "an unknown place";

    // The JsonException message ends with its own zero-based position; the line above already gives it.
    // .NET type names are put in a designer's words.
    private static string Reason(JsonException ex)
    {
        int cut = ex.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = ex.Message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }

        string reason = cut > 0 ? ex.Message[..cut] : ex.Message;
        return TypeName().Replace(reason, m => Friendly(m.Value));
    }

    private static string Friendly(string type)
    {
        const string list = "System.Collections.Generic.List`1[";
        if (type.StartsWith(list, StringComparison.Ordinal) && type.EndsWith(']'))
        {
            return "a list of " + Plural(Friendly(type[list.Length..^1]));
        }

        return type switch
        {
            "System.Single" or "System.Double" => "a number",
            "System.Int32" or "System.Int64" => "a whole number",
            "System.String" => "a text",
            "System.Boolean" => "true or false",
            _ when type.StartsWith("System.", StringComparison.Ordinal) => "a " + type[(type.LastIndexOf('.') + 1)..],
            _ => "an object (" + type[(type.LastIndexOf('.') + 1)..] + ")",
        };
    }

    private static string Plural(string one) => one switch
    {
        "true or false" => "true or false values",
        _ when one.StartsWith("a ", StringComparison.Ordinal) => one[2..] + "s",
        _ when one.StartsWith("an object", StringComparison.Ordinal) => "objects" + one[9..],
        _ => one,
    };

    [System.Text.RegularExpressions.GeneratedRegex(@"(System|Sidestrike)(\.[\w`]+)+(\[[^\s]*\])?")]
    private static partial System.Text.RegularExpressions.Regex TypeName();
}
