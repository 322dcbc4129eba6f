using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json.Nodes;
using Sidestrike.Game.Content;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Support;

/// <summary>
/// A copy of the shipped content with one file damaged, and the game started on it as the program starts it (the start-up scene, then the game's):
/// a <see cref="ContentError"/> is the program's exit code 2 with its message; otherwise the game plays on (0) and
/// the warnings and errors of its log are what the player is told.
/// </summary>
public static class DamagedContent
{
    /// <summary>Text that stands for the whole file cut off in the middle, which no JSON reader accepts.</summary>
    public const string Truncated = "<truncated>";

    /// <param name="path">Where in the file: field names joined by '.', list items as [i]; empty for the whole file, which then holds <paramref name="json"/> as it is.</param>
    /// <param name="json">The value put there, as JSON; null removes the field; <see cref="Truncated"/> cuts the file.</param>
    public static (int ExitCode, string Said) Start(string file, string path, string? json)
    {
        using var content = new TempDataDir();
        ShippedContent.CopyTo(content.Path);
        File.WriteAllText(Path.Combine(content.Path, file), Damaged(file, path, json));
        using var host = HeadlessHost.Create(contentDir: content.Path, rethrow: false, hookAssemblies: typeof(GameScene).Assembly);
        host.Runtime.Services.Kit.InitializeDelaySeconds = 0.3f;
        try
        {
            StartupScene.Register(host.Runtime, StartupSettings.Production);
            GameScene.Register(host.Runtime);
            host.Boot(StartupScene.BuildIndex);
            host.TickUntil(() => host.Runtime.Scenes.ActiveIndex == GameScene.BuildIndex, 60 * 20);
            host.TickSeconds(2f); // long enough for the services that read their files after the first second
        }
        catch (ContentError e)
        {
            return (2, e.Message);
        }
        var said = new List<string>();
        foreach (var line in host.Runtime.Log.Lines)
            if (line.Level != LogLevel.Info) said.Add(line.Message);
        return (0, string.Join('\n', said));
    }

    private static string Damaged(string file, string path, string? json)
    {
        var text = File.ReadAllText(Path.Combine(ShippedContent.Folder, file));
        if (json == Truncated) return text[..(text.Length / 2)];
        if (path.Length == 0) return json ?? "";
        var root = ShippedContent.Parse(file);
        int dot = path.LastIndexOf('.');
        var (parentPath, last) = dot < 0 ? ("", path) : (path[..dot], path[(dot + 1)..]);
        var parent = At(root, parentPath);
        var value = json == null ? null : JsonNode.Parse(json);
        if (last.EndsWith(']'))
        {
            int open = last.IndexOf('[');
            var list = At(parent, last[..open]).AsArray();
            list[int.Parse(last[(open + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)] = value;
        }
        else if (json == null) parent.AsObject().Remove(last);
        else parent[last] = value;
        return root.ToJsonString();
    }

    private static JsonNode At(JsonNode node, string path)
    {
        foreach (var part in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            int open = part.IndexOf('[');
            node = open < 0 ? node[part]! : node[part[..open]]![int.Parse(part[(open + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)]!;
        }
        return node;
    }
}
