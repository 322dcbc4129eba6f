using System;
using System.IO;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>
/// A data folder of a replay's own, made fresh and removed afterwards, so replaying never touches the player's store,
/// log or analytics. It starts with the recorded store and remote configuration override, written before the world
/// opens it: some services read the store as the world is made.
/// </summary>
internal sealed class ReplayFolder : IDisposable
{
    public ReplayFolder(ReplayHeader header)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sidestrike-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        if (header.RemoteConfig != null) File.WriteAllText(System.IO.Path.Combine(Path, KitRemoteConfig.OverrideFileName), header.RemoteConfig);
        using var log = new PlatformLog(null, echoToConsole: false, echoProblems: true);
        using var store = PreferenceStore.Open(Path, log);
        foreach (var (key, value) in header.Ints) store.SetInt(key, value);
        foreach (var (key, value) in header.Floats) store.SetFloat(key, value);
        foreach (var (key, value) in header.Strings) store.SetString(key, value);
    }

    public string Path { get; }

    /// <summary>The override in <paramref name="dataFolder"/> as the run starts, or null when there is none or it cannot be read.</summary>
    public static string? ReadOverride(string? dataFolder)
    {
        if (dataFolder == null) return null;
        try
        {
            string file = System.IO.Path.Combine(dataFolder, KitRemoteConfig.OverrideFileName);
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game's own reading of it warns; the replay then starts without it, as the run did.
            return null;
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind harms nothing.
        }
    }
}
