using System;
using System.Collections.Generic;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Flow;

/// <summary>The flow managers on one small scene, with a chosen number of empty level value sets.</summary>
public sealed class FlowFixture : IDisposable
{
    public FlowFixture(int valueSets = 3, string? dataDir = null, Action<GameManagementMain>? configure = null)
    {
        Host = HeadlessHost.Create(dataDir: dataDir);
        Host.Runtime.Scenes.Register(1, "Game", () =>
        {
            var flow = new SceneObject("Flow");
            States = flow.AddComponent<GameStatesControl>();
            var management = new GameManagementMain { maxLevelIndex = valueSets - 1 };
            configure?.Invoke(management);
            Management = flow.AddComponent(management);
            Levels = flow.AddComponent<LevelManager>();
            Difficulty = flow.AddComponent<LevelDifficultyTweaking>();
            var values = new SceneObject("LevelValues");
            Assign = values.AddComponent<LevelVauesAssignManager>();
            for (int i = 0; i < valueSets; i++)
                Assign.levelValues.Add(new LevelVauesAssignManager.LevelValues { title = "set " + i });
            Current = values.AddComponent<LevelValuesCurrent>();
        });
        Host.Boot(1);
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    public GameStatesControl States { get; private set; } = null!;
    public GameManagementMain Management { get; private set; } = null!;
    public LevelManager Levels { get; private set; } = null!;
    public LevelDifficultyTweaking Difficulty { get; private set; } = null!;
    public LevelVauesAssignManager Assign { get; private set; } = null!;
    public LevelValuesCurrent Current { get; private set; } = null!;

    public List<string> StatesEntered()
    {
        var seen = new List<string>();
        foreach (var line in Host.Runtime.Log.Lines)
            if (line.Message.StartsWith("Changed State To: ", StringComparison.Ordinal))
                seen.Add(line.Message["Changed State To: ".Length..]);
        return seen;
    }

    public void Dispose() => Host.Dispose();
}
