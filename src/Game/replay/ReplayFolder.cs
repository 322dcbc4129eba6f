using System;
using System.IO;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>
/// A data folder of a replay's own, made fresh and removed afterwards, so replaying never touches the player's store,
/// log or analytics; it holds the recorded run's remote configuration override, if it had one.
/// </summary>
internal sealed class ReplayFolder : IDisposable
{
    public ReplayFolder(string? remoteConfigOverride)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sidestrike-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        if (remoteConfigOverride != null) File.WriteAllText(System.IO.Path.Combine(Path, KitRemoteConfig.OverrideFileName), remoteConfigOverride);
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
