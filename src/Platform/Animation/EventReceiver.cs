using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sidestrike.Platform;

/// <summary>
/// The method a clip event calls on one component type: an instance method of the event's name, public or not,
/// taking nothing or one string, float or int and returning nothing or a routine (which is started). Found once
/// per (type, name) and kept as a typed delegate, so a call costs no reflection and no boxing.
/// </summary>
internal sealed class EventReceiver
{
    private static readonly ConcurrentDictionary<(Type, string), EventReceiver?> Cache = new();
    private static readonly Assembly Engine = typeof(Component).Assembly;
    private static readonly MethodInfo WrapMethod = typeof(EventReceiver).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Action<Component, AnimationEvent> call;

    private EventReceiver(Action<Component, AnimationEvent> call) => this.call = call;

    /// <summary>The receiver of <paramref name="function"/> on <paramref name="type"/>, or null when it has none.</summary>
    public static EventReceiver? Find(Type type, string function) =>
        Cache.GetOrAdd((type, function), static key => Resolve(key.Item1, key.Item2));

    public void Invoke(Component target, AnimationEvent e) => call(target, e);

    private static EventReceiver? Resolve(Type type, string function)
    {
        // Most derived first; the engine's own types never receive: events are for the game's components.
        for (var t = type; t != null && t.Assembly != Engine; t = t.BaseType)
        {
            MethodInfo? best = null;
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != function || m.IsGenericMethodDefinition || !Fits(m)) continue;
                // A parameterless overload wins over one taking an argument.
                if (best == null || m.GetParameters().Length == 0) best = m;
            }
            if (best != null)
            {
                var parameters = best.GetParameters();
                var arg = parameters.Length == 0 ? typeof(void) : parameters[0].ParameterType;
                var wrap = WrapMethod.MakeGenericMethod(best.DeclaringType!);
                return new EventReceiver((Action<Component, AnimationEvent>)wrap.Invoke(null, [best, arg])!);
            }
        }
        return null;
    }

    private static bool Fits(MethodInfo m)
    {
        if (m.ReturnType != typeof(void) && m.ReturnType != typeof(IEnumerator)) return false;
        var parameters = m.GetParameters();
        if (parameters.Length == 0) return true;
        if (parameters.Length > 1) return false;
        var p = parameters[0].ParameterType;
        return p == typeof(string) || p == typeof(float) || p == typeof(int);
    }

    private static Action<Component, AnimationEvent> Wrap<T>(MethodInfo m, Type arg) where T : Component
    {
        bool routine = m.ReturnType == typeof(IEnumerator);
        if (arg == typeof(void))
        {
            if (!routine)
            {
                var f = m.CreateDelegate<Action<T>>();
                return (c, _) => f((T)c);
            }
            var r = m.CreateDelegate<Func<T, IEnumerator>>();
            return (c, _) => Start(c, r((T)c));
        }
        if (arg == typeof(string))
        {
            if (!routine)
            {
                var f = m.CreateDelegate<Action<T, string>>();
                return (c, e) => f((T)c, e.StringArgument ?? "");
            }
            var r = m.CreateDelegate<Func<T, string, IEnumerator>>();
            return (c, e) => Start(c, r((T)c, e.StringArgument ?? ""));
        }
        if (arg == typeof(float))
        {
            if (!routine)
            {
                var f = m.CreateDelegate<Action<T, float>>();
                return (c, e) => f((T)c, e.FloatArgument);
            }
            var r = m.CreateDelegate<Func<T, float, IEnumerator>>();
            return (c, e) => Start(c, r((T)c, e.FloatArgument));
        }
        if (!routine)
        {
            var f = m.CreateDelegate<Action<T, int>>();
            return (c, e) => f((T)c, e.IntArgument);
        }
        var ri = m.CreateDelegate<Func<T, int, IEnumerator>>();
        return (c, e) => Start(c, ri((T)c, e.IntArgument));
    }

    private static void Start(Component c, IEnumerator? routine)
    {
        if (routine != null) c.StartRoutine(routine);
    }
}
