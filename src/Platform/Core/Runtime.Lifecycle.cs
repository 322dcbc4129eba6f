/*
 * Drives components through their callbacks, from Awake and OnEnable through Start and the
 * per-frame passes to OnDisable. Closing a build or activating an object wakes and enables its
 * components; enabling queues a start, and Tick flushes that queue before it runs the update
 * passes. Flags on each component record how far it has come, so repeated requests do not repeat a
 * callback. An exception goes to HandleException, which logs it and lets the rest go on, or
 * rethrows when the options ask for that.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Sidestrike.Platform;

public sealed partial class Runtime
{
    private readonly UpdateList updates = new();
    private readonly UpdateList lateUpdates = new();
    private readonly UpdateList fixedUpdates = new();
    private readonly List<Component> pendingWake = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startBatch = new();
    private readonly List<Action> startupHooks = new();
    /// <summary>
    /// Open builds, counted because they nest: a template copied during a scene load raises it to
    /// 2, its EndBuild drops it to 1 and wakes nothing, and the scene's EndBuild wakes everything.
    /// </summary>
    private int buildDepth;

    /// <summary>Adds a hook that <see cref="Boot"/> runs once before the first scene loads.</summary>
    public void AddStartupHook(Action hook)
    {
        // Boot sets the flag before it runs the hooks, so a hook that adds another lands here
        // instead of changing the list being enumerated.
        if (booted) throw new InvalidOperationException("Start-up hooks run at boot; the runtime has booted already.");
        startupHooks.Add(hook);
    }

    /// <summary>
    /// Opens a build: components added until the matching <see cref="EndBuild"/> wake together when it closes,
    /// so that all of them wake before any starts (scene loads, template copies).
    /// </summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--buildDepth > 0) return;
        // Copied and cleared first: an Awake may instantiate a template, whose EndBuild re-enters
        // this method and must find only its own components pending.
        var batch = new List<Component>(pendingWake);
        pendingWake.Clear();
        UpdateList.SortByOrder(batch);
        foreach (var c in batch)
        {
            // An earlier callback in the batch may have destroyed this one. Components on inactive
            // objects are dropped here and wake through OnActiveChanged.
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
            Wake(c);
            EnableIfNeeded(c);
        }
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.Enabled) EnableIfNeeded(c);
        else DisableIfNeeded(c);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        var list = obj.components;
        // Indexed with a fresh Count, since callbacks may add components to this object while the
        // loop runs.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                // Left to EndBuild, which wakes pending components whose objects are active by
                // then.
                if (buildDepth > 0) continue;
                Wake(c);
                EnableIfNeeded(c);
            }
            else
            {
                DisableIfNeeded(c);
                // Routines end with their object's activity, not with the component's enabled flag.
                Routines.StopAll(c);
            }
        }
    }

    private void Wake(Component c)
    {
        if (c.awoken) return;
        // Set before the call, so re-entry cannot wake it twice and an Awake that throws is not
        // tried again.
        c.awoken = true;
        Call(c, Phase.Awake);
    }

    private void EnableIfNeeded(Component c)
    {
        if (!c.awoken || c.enabledCalled || !c.IsActiveAndEnabled) return;
        c.enabledCalled = true;
        Call(c, Phase.Enable);
        // Checked again because OnEnable may have switched the component off. The queued flag
        // keeps one entry however often it is toggled before the flush.
        if (!c.started && !c.startQueued && c.IsActiveAndEnabled)
        {
            c.startQueued = true;
            pendingStarts.Add(c);
        }
    }

    private void DisableIfNeeded(Component c)
    {
        // OnDisable runs only to match an earlier OnEnable.
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        Call(c, Phase.Disable);
    }

    private void FlushStarts()
    {
        // Starts may create components that must start this frame too.
        for (int guard = 0; guard < 16 && pendingStarts.Count > 0; guard++)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            UpdateList.SortByOrder(startBatch);
            foreach (var c in startBatch)
            {
                // Cleared before the checks, or a component skipped as disabled could never queue
                // again.
                c.startQueued = false;
                if (c.started || c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled) continue; // queued again when it is enabled
                c.started = true;
                Call(c, Phase.Start);
            }
        }
        startBatch.Clear();
    }

    private void ApplyPendingLists()
    {
        updates.Apply();
        lateUpdates.Apply();
        fixedUpdates.Apply();
    }

    private void RunUpdates() => Run(updates.Items, Phase.Update);
    private void RunLateUpdates() => Run(lateUpdates.Items, Phase.LateUpdate);
    private void RunFixedUpdates() => Run(fixedUpdates.Items, Phase.FixedUpdate);

    private void Run(List<Component> list, Phase phase)
    {
        // One protected region for the whole pass, entered again after a component that throws: the frame's
        // entry points are called straight, not through Call's switch and handler each.
        int i = 0;
        while (i < list.Count)
        {
            try
            {
                for (; i < list.Count; i++)
                {
                    var c = list[i];
                    // A component enabled after this frame's flush waits for its Start in the next
                    // one. Activity is read per item because earlier callbacks in the pass can
                    // change it.
                    if (!c.started || !c.IsActiveAndEnabled) continue;
                    if (phase == Phase.Update) c.Update();
                    else if (phase == Phase.LateUpdate) c.LateUpdate();
                    else c.FixedUpdate();
                }
            }
            catch (Exception e)
            {
                // The throw skipped the loop's increment, so i still points at the failing
                // component: if item 2 of 5 throws, it is reported and the pass resumes at item 3.
                HandleException(e, list[i], PhaseName(phase));
                i++;
            }
        }
    }

    private void Call(Component c, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: c.Awake(); break;
                case Phase.Enable: c.OnEnable(); break;
                case Phase.Start: c.Start(); break;
                case Phase.Update: c.Update(); break;
                case Phase.LateUpdate: c.LateUpdate(); break;
                case Phase.FixedUpdate: c.FixedUpdate(); break;
                case Phase.Disable: c.OnDisable(); break;
                case Phase.Destroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            HandleException(e, c, PhaseName(phase));
        }
    }

    /// <summary>
    /// Unlisted phases read as OnDestroy, so a new phase needs an arm here as well as a case in
    /// Call, which would otherwise do nothing.
    /// </summary>
    private static string PhaseName(Phase p) => p switch
    {
        Phase.Awake => "Awake",
        Phase.Enable => "OnEnable",
        Phase.Start => "Start",
        Phase.Update => "Update",
        Phase.LateUpdate => "LateUpdate",
        Phase.FixedUpdate => "FixedUpdate",
        Phase.Disable => "OnDisable",
        _ => "OnDestroy",
    };

    /// <summary>Calls a trigger entry point on every live component of <paramref name="obj"/>.</summary>
    internal void RaiseTrigger(SceneObject obj, Collider other, bool enter)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Unlike Run, this does not ask for started, so a trigger can arrive before Start.
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (enter) c.OnTriggerEnter(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                HandleException(e, c, enter ? "OnTriggerEnter" : "OnTriggerExit");
            }
        }
    }

    private void RunStartupHooks()
    {
        var found = new List<(int Order, string Name, MethodInfo Method)>();
        foreach (var asm in Options.HookAssemblies)
            foreach (var type in asm.GetTypes())
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    var attr = m.GetCustomAttribute<StartupHookAttribute>();
                    if (attr == null) continue;
                    // Thrown during the search, so a malformed hook stops the boot before any hook
                    // has run.
                    if (m.GetParameters().Length != 0)
                        throw new InvalidOperationException($"Start-up hook {type.Name}.{m.Name} must take no parameters.");
                    found.Add((attr.Order, type.FullName + "." + m.Name, m));
                }
        // Ties fall back to the ordinal name, which keeps the order independent of reflection and
        // of the unstable sort: (0, B), (0, A), (-1, Z) runs as Z, A, B.
        found.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.Name, b.Name));
        foreach (var hook in found)
        {
            // Invoke wraps what the hook threw, so the inner exception is the one reported.
            try { hook.Method.Invoke(null, null); }
            catch (TargetInvocationException e) { HandleException(e.InnerException ?? e, null, "start-up hook " + hook.Name); }
        }
        // Hooks added by code run after all attributed ones, in the order they were added.
        foreach (var hook in startupHooks)
        {
            try { hook(); }
            catch (Exception e) { HandleException(e, null, "start-up hook"); }
        }
    }
}
