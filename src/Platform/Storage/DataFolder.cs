using System;
using System.IO;

namespace Sidestrike.Platform;

/// <summary>Finds the folder where the game keeps its saves, preferences and log.</summary>
public static class DataFolder
{
    private const string NothingSaved = "the game runs in memory; nothing will be saved";
    private const string NotSaved = "but progress will not be saved";

    /// <summary>
    /// Returns the data folder, created and checked writable: <paramref name="overrideDir"/> if given, else
    /// <c>$XDG_DATA_HOME/sidestrike</c>, else <c>~/.local/share/sidestrike</c> on Linux or
    /// ApplicationData/Sidestrike on Windows and macOS, held against other copies of the game.
    /// A folder that exists but takes no writes, or that another copy holds, is returned read-only after one
    /// warning; null after one warning when it can't be used at all.
    /// </summary>
    public static DataFolderAccess? Resolve(string? overrideDir, PlatformLog log)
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

        DataFolderLock? hold;
        try
        {
            folder = Path.GetFullPath(folder);
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
            try
            {
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
            }
            catch (Exception ex) when (IsRefusal(ex) && Directory.Exists(folder))
            {
                log.Warning($"Data folder '{folder}' can't be written ({ex.Message}); the saved progress is read from it, {NotSaved}.");
                return new DataFolderAccess(folder, null);
            }

            hold = DataFolderLock.TryTake(folder, out string holder);
            if (hold is null)
            {
                log.Warning($"Data folder '{folder}' is in use by another copy of the game ({holder}); this copy reads the saved progress, {NotSaved}.");
                return new DataFolderAccess(folder, null);
            }
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            log.Warning($"Data folder '{folder}' is not usable ({ex.Message}); {NothingSaved}.");
            return null;
        }

        RemoveStaleProbes(folder, log);
        log.Info($"Data folder: {folder}");
        return new DataFolderAccess(folder, hold);
    }

    private static bool IsRefusal(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    // A copy killed between writing its probe and deleting it leaves the probe behind; holding the folder, we
    // know no other copy is probing it now.
    private static void RemoveStaleProbes(string folder, PlatformLog log)
    {
        try
        {
            foreach (string stale in Directory.EnumerateFiles(folder, ".write-probe-*"))
            {
                File.Delete(stale);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Data folder '{folder}': a stale write probe could not be removed ({ex.Message}).");
        }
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
