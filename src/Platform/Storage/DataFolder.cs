using System;
using System.IO;

namespace Sidestrike.Platform;

/// <summary>Finds the folder where the game keeps its saves, preferences and log.</summary>
public static class DataFolder
{
    private const string NothingSaved = "the game runs in memory; nothing will be saved";

    /// <summary>
    /// Returns the data folder, created and checked writable: <paramref name="overrideDir"/> if given, else
    /// <c>$XDG_DATA_HOME/sidestrike</c>, else <c>~/.local/share/sidestrike</c> on Linux or
    /// ApplicationData/Sidestrike on Windows and macOS. Returns null after one warning when it can't be used.
    /// </summary>
    public static string? Resolve(string? overrideDir, PlatformLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string? folder = Choose(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());
        if (folder is null)
        {
            log.Warning($"No data folder: neither a home folder nor an application data folder is known; {NothingSaved}.");
            return null;
        }

        try
        {
            folder = Path.GetFullPath(folder);
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Data folder '{folder}' is not usable ({ex.Message}); {NothingSaved}.");
            return null;
        }

        log.Info($"Data folder: {folder}");
        return folder;
    }

    // Which folder to use, from what the machine reports; null when nothing fits.
    internal static string? Choose(string? overrideDir, string? xdgDataHome, string? home, string? appData, bool useAppData)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            return overrideDir;
        }

        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, "sidestrike");
        }

        if (useAppData)
        {
            return string.IsNullOrEmpty(appData) ? null : Path.Combine(appData, "Sidestrike");
        }

        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share", "sidestrike");
    }
}
