using System;
using System.IO;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Support;

/// <summary>
/// The game as a player starts it: the start-up scene first, headless, in a data folder of its own (or a shared
/// one, for a second run), with the kit answering after <c>kitDelay</c> real seconds and an optional override of
/// the remote configuration in the data folder.
/// </summary>
public sealed class StartupWorld : IDisposable
{
    private readonly TempDataDir? ownDir;

    public StartupWorld(StartupSettings? settings = null, string? dataDir = null, float kitDelay = 0.3f, string? remoteOverride = null)
    {
        if (dataDir == null) ownDir = new TempDataDir();
        DataDir = dataDir ?? ownDir!.Path;
        if (remoteOverride != null) File.WriteAllText(Path.Combine(DataDir, KitRemoteConfig.OverrideFileName), remoteOverride);
        Host = HeadlessHost.Create(dataDir: DataDir, hookAssemblies: typeof(GameScene).Assembly);
        Host.Runtime.Services.Kit.InitializeDelaySeconds = kitDelay;
        StartupScene.Register(Host.Runtime, settings ?? StartupSettings.Production);
        GameScene.Register(Host.Runtime);
        Host.Boot(StartupScene.BuildIndex);
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public Runtime Runtime => Host.Runtime;
    public int Scene => Host.Runtime.Scenes.ActiveIndex;

    /// <summary>Ticks until the game scene is up, at most <paramref name="seconds"/>; the seconds it took.</summary>
    public float TickUntilGame(float seconds = 20f)
    {
        double start = Host.Runtime.Clock.TotalTime;
        Host.TickUntil(() => Scene == GameScene.BuildIndex, (int)(seconds / HeadlessHost.FrameTime));
        return (float)(Host.Runtime.Clock.TotalTime - start);
    }

    public void Dispose()
    {
        Host.Dispose();
        ownDir?.Dispose();
    }
}
