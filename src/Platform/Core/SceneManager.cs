using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Scenes by build index. Loading one destroys every object not marked to survive scene loads, then builds the new one.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, (string Name, Action Build)> scenes = new();
    private int? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Build index of the loaded scene; -1 before the first load.</summary>
    public int ActiveIndex { get; private set; } = -1;
    public string ActiveName { get; private set; } = "";

    /// <summary>Raised with the build index once a scene is built and its components have woken.</summary>
    public event Action<int>? Loaded;

    /// <summary>Registers the builder of a scene; it creates the scene's objects on the current runtime.</summary>
    public void Register(int buildIndex, string name, Action build) => scenes[buildIndex] = (name, build);

    public bool Has(int buildIndex) => scenes.ContainsKey(buildIndex);

    /// <summary>The name a scene was registered with, or null when no scene has that build index.</summary>
    public string? NameOf(int buildIndex) => scenes.TryGetValue(buildIndex, out var scene) ? scene.Name : null;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        if (!scenes.ContainsKey(buildIndex))
        {
            runtime.Log.Error($"Scene with build index {buildIndex} is not registered.");
            return;
        }
        pending = buildIndex;
    }

    internal void ApplyPending()
    {
        if (pending is not int index) return;
        pending = null;
        LoadNow(index);
    }

    internal void LoadNow(int index)
    {
        if (!scenes.TryGetValue(index, out var scene))
        {
            runtime.Log.Error($"Scene with build index {index} is not registered.");
            return;
        }
        var objects = runtime.Objects;
        var doomed = new List<SceneObject>();
        foreach (var o in objects)
            if (o.Transform.Parent == null && !o.IsDestroyed && !o.SurvivesSceneLoad) doomed.Add(o);
        foreach (var o in doomed) runtime.DestroyNow(o);
        runtime.CompactObjects();

        runtime.BeginBuild();
        try
        {
            scene.Build();
        }
        finally
        {
            ActiveIndex = index;
            ActiveName = scene.Name;
            runtime.EndBuild();
        }
        Loaded?.Invoke(index);
    }
}
