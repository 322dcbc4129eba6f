using System;
using System.Runtime.CompilerServices;

namespace Sidestrike.Platform;

/// <summary>
/// State that game code keeps in a static but that belongs to one world: the game runs one runtime, tests run
/// many side by side, and none may see another's.
/// </summary>
public sealed class PerRuntime<T> where T : class
{
    private readonly ConditionalWeakTable<Runtime, T> values = new();
    private readonly ConditionalWeakTable<Runtime, T>.CreateValueCallback create;

    public PerRuntime(Func<T> create) => this.create = _ => create();

    /// <summary>The value of the runtime running on this thread, created on first use.</summary>
    public T Value => values.GetValue(Runtime.Current, create);
}
