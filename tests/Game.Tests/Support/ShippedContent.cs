using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Support;

/// <summary>The game's own content folder, to copy whole or to change one file of for a test.</summary>
public static class ShippedContent
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string Folder => ContentRoot.Find()!;

    /// <summary>The shipped file as a JSON tree (its comments dropped).</summary>
    public static JsonNode Parse(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, file)), documentOptions: Lenient)!;

    /// <summary>The shipped <paramref name="file"/> with the top-level fields of <paramref name="overrides"/> put in.</summary>
    public static string With(string file, string overrides)
    {
        var shipped = Parse(file).AsObject();
        foreach (var field in JsonNode.Parse(overrides)!.AsObject())
            shipped[field.Key] = field.Value?.DeepClone();
        return shipped.ToJsonString();
    }

    /// <summary>Copies every shipped file, folders kept, into <paramref name="to"/>.</summary>
    public static void CopyTo(string to)
    {
        foreach (var dir in Directory.GetDirectories(Folder, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(Folder, dir)));
        foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(Folder, file)));
    }
}
