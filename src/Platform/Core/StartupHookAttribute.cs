using System;

namespace Sidestrike.Platform;

/// <summary>Marks a static parameterless method to run once when the runtime boots, before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(int order = 0) : Attribute
{
    public int Order { get; } = order;
}
