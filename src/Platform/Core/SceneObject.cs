using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>An object placed in a scene: a name, a layer, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    private int layer;
    private bool activeSelf = true;
    internal bool activeInHierarchy = true;
    internal bool destroyQueued;

    /// <summary>Creates an object in the runtime running on this thread.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(Runtime.Current, name, parent) { }

    public SceneObject(Runtime runtime, string name, Transform? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        runtime.Register(this);
        if (parent != null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public Runtime Runtime { get; }

    /// <summary>Reported true once the object has been destroyed; a destroyed object no longer exists.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            if (layer == value) return;
            layer = value;
            // Remembered ray answers near its colliders no longer hold.
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider { gridMember: true } c) Runtime.Physics.Grid.Moved(c);
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Kept when another scene loads (applies to the whole hierarchy of its root).</summary>
    public bool SurvivesSceneLoad { get; set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)Runtime.AddComponent(this, new T());

    /// <summary>Adds a component built by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component => (T)Runtime.AddComponent(this, component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    /// <summary>Appends this object's components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Appends the components of this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys <paramref name="obj"/> and its children at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj.IsAlive()) obj!.Runtime.Destroy(obj, delay);
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Transform.Parent?.SceneObject.activeInHierarchy ?? true);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        Runtime.OnActiveChanged(this, now);
        // Callbacks may reparent children; index so a change does not break the walk.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.RefreshActiveInHierarchy();
    }
}
