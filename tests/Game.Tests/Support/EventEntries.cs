using System;
using System.Reflection;

namespace Sidestrike.Game.Tests.Support;

/// <summary>
/// Reads who is subscribed to an event, in order, as "Type.Method", for tests that check a table of entries. The type
/// is the listener's own, so kinds sharing an inherited method tell apart.
/// </summary>
public static class EventEntries
{
    public static string[] Of(object owner, string eventName)
    {
        // A field-like event keeps its delegate in a private field of the same name.
        var field = owner.GetType().GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new ArgumentException(owner.GetType().Name + " has no event " + eventName, nameof(eventName));
        if (field.GetValue(owner) is not Delegate list) return [];
        var entries = list.GetInvocationList();
        var names = new string[entries.Length];
        for (int i = 0; i < entries.Length; i++) names[i] = (entries[i].Target?.GetType() ?? entries[i].Method.DeclaringType!).Name + "." + entries[i].Method.Name;
        return names;
    }
}
