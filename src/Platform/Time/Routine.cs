using System.Collections;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>A running routine; hand it to <see cref="Component.StopRoutine"/>, or yield it to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal object? wait;
    internal int yieldFrame;
    internal double waitStart;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
