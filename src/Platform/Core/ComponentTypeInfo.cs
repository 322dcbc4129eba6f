/*
 * Uses reflection to record a component type's execution order and which per-frame methods it
 * overrides, and caches the result by type, so that Runtime.AddComponent can enter a component in
 * just the update lists it needs.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sidestrike.Platform;

/// <summary>What a component type overrides, found once per type, so the frame loop only calls entry points that do something.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
    }

    public int Order { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An inherited method is its own base definition, so the two declaring types match; an
        // override is declared below Component, so they differ.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
