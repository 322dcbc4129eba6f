using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A recipe that builds a fresh object tree with its components and designer values; pools key on it.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    /// <param name="name">Name of every copy's root object.</param>
    /// <param name="build">Fills the new root: components, children, values. It must not move the root itself.</param>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy at a world position and rotation; its components wake together once it is complete.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var runtime = Runtime.Current;
        runtime.BeginBuild();
        try
        {
            var root = new SceneObject(runtime, Name, parent);
            root.Transform.SetPositionAndRotation(position, rotation);
            build(root);
            return root;
        }
        finally
        {
            runtime.EndBuild();
        }
    }

    /// <summary>Builds a copy under <paramref name="parent"/> at its local origin.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var runtime = Runtime.Current;
        runtime.BeginBuild();
        try
        {
            var root = new SceneObject(runtime, Name, parent);
            build(root);
            return root;
        }
        finally
        {
            runtime.EndBuild();
        }
    }

    public override string ToString() => $"Template '{Name}'";
}
