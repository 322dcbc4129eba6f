using System;

namespace Sidestrike.Platform;

/// <summary>Yield to resume on the first later frame on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
