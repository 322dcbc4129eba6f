using System;

namespace Sidestrike.Platform;

/// <summary>Runs a component type's entry points before (lower) or after (higher) the default 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
