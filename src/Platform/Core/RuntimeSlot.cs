using System.Runtime.CompilerServices;

namespace Sidestrike.Platform;

/// <summary>The single published instance of a component in the runtime running on this thread; a destroyed one reads as none.</summary>
public sealed class RuntimeSlot<T> where T : Component
{
    private readonly ConditionalWeakTable<Runtime, T> values = new();

    public T? Value
    {
        get => Runtime.HasCurrent && values.TryGetValue(Runtime.Current, out var value) && value.IsAlive() ? value : null;
        set
        {
            if (value == null) values.Remove(Runtime.Current);
            else values.AddOrUpdate(Runtime.Current, value);
        }
    }
}
