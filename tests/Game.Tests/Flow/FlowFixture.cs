/*
 * Boots a one-scene game that holds only the flow managers, for tests that need states and level
 * numbers but no fight. The constructor registers the scene builder, boots it and ticks once, so
 * the properties are filled and the first state is entered by the time it returns. Two fixtures
 * opened one after the other on the same dataDir act as a game closed and started again.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Flow;

/// <summary>The flow managers as the game scene builds them, on one small scene, with a chosen number of empty level value sets.</summary>
public sealed class FlowFixture : IDisposable
{
    private StateRecorder recorder = null!;

    public FlowFixture(int valueSets = 3, string? dataDir = null, Action<GameManagementMain>? configure = null)
    {
        Host = HeadlessHost.Create(dataDir: dataDir);
        Host.Runtime.Scenes.Register(1, "Game", () =>
        {
            var parts = new GameSceneParts();
            GameScene.BuildFlow(parts);
            States = parts.States;
            Management = parts.Management;
            // Keeps the highest index in step with the number of sets added below.
            Management.maxLevelIndex = valueSets - 1;
            // Runs while the scene is being built, so a test can change settings such as
            // useSavedLevel before the saved level is read.
            configure?.Invoke(Management);
            Levels = parts.Levels;
            Difficulty = parts.Flow.GetComponent<LevelDifficultyTweaking>()!;
            Assign = parts.LevelValues.GetComponent<LevelVauesAssignManager>()!;
            for (int i = 0; i < valueSets; i++)
                Assign.levelValues.Add(new LevelVauesAssignManager.LevelValues { title = "set " + i });
            Current = parts.LevelValues.GetComponent<LevelValuesCurrent>()!;
            // Attached during the build so that it also records the first entry into MenuIdle.
            recorder = new StateRecorder(States);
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

    public List<string> StatesEntered() => recorder.Entered;

    public void Dispose() => Host.Dispose();
}
