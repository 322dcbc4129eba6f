using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Finds the house font: DejaVu Sans, else Liberation Sans, else Noto Sans, in <c>fonts/</c> beside the game (a
/// published folder carries DejaVu Sans there, for machines without it), else on the machine.
/// </summary>
internal static class FontLocator
{
    /// <summary>
    /// Order is preference: an earlier family wins even if a later one has both faces.
    /// </summary>
    private static readonly (string Family, string Bold, string Regular)[] Families =
    [
        ("DejaVu Sans", "DejaVuSans-Bold.ttf", "DejaVuSans.ttf"),
        ("Liberation Sans", "LiberationSans-Bold.ttf", "LiberationSans-Regular.ttf"),
        ("Noto Sans", "NotoSans-Bold.ttf", "NotoSans-Regular.ttf"),
    ];

    private static readonly string[] Folders =
    [
        Path.Combine(AppContext.BaseDirectory, "fonts"),
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/truetype/liberation",
        "/usr/share/fonts/truetype/liberation2",
        "/usr/share/fonts/liberation",
        "/usr/share/fonts/truetype/noto",
        "/usr/share/fonts/noto",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
    ];

    /// <summary>Paths of the bold and regular faces of the first family found; null for a face that is missing.</summary>
    public static (string? Bold, string? Regular) Find() => Find(Folders, askFontconfig: true);

    /// <summary>The same search over <paramref name="folders"/>, in order, and fontconfig if asked.</summary>
    internal static (string? Bold, string? Regular) Find(IReadOnlyList<string> folders, bool askFontconfig)
    {
        string? Look(string family, string file, params string[] styles)
        {
            string? found = InFolders(folders, file);
            for (int i = 0; found == null && askFontconfig && i < styles.Length; i++) found = FromFontconfig(family, styles[i], file);
            return found;
        }
        foreach (var (family, bold, regular) in Families)
        {
            string? b = Look(family, bold, "Bold");
            if (b != null) return (b, Look(family, regular, "Book", "Regular"));
        }
        return (null, null);
    }

    private static string? InFolders(IReadOnlyList<string> folders, string file)
    {
        foreach (var folder in folders)
        {
            if (string.IsNullOrEmpty(folder)) continue;
            var path = Path.Combine(folder, file);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Asks fc-match, which always answers something: only the face's own file counts.</summary>
    private static string? FromFontconfig(string family, string style, string file)
    {
        try
        {
            // The format makes fc-match print just the matched file's path.
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", family + ":style=" + style])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(info);
            if (p == null) return null;
            // Output is read before waiting, since a child blocked on a full output pipe would not
            // exit.
            string path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) return null;
            // Asked for a missing NotoSans-Bold.ttf, fc-match may answer with DejaVuSans-Bold.ttf;
            // the names differ, so the result is null.
            return Path.GetFileName(path).Equals(file, StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, which counts as
            // not found.
            return null;
        }
    }
}
