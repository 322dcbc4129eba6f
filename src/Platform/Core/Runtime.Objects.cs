/*
 * Keeps the world's scene objects, and attaches and destroys their components. AddComponent fills
 * in the component's links and enters it in the update lists before waking it or leaving it to
 * EndBuild. Destroy only queues; ProcessDestruction moves due delayed requests into the queue,
 * tears down queued components and objects, then drops dead objects from the list. Until that
 * compaction a destroyed object can still be in objects, so the searches test IsDestroyed.
 */
using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

public sealed partial class Runtime
{
    private readonly List<SceneObject> objects = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(SceneObject Obj, double Due)> delayedDestroys = new();
    private readonly List<SceneObject> hierarchyScratch = new();
    /// <summary>
    /// Each value is a list of its key's type, which is what makes the cast in Registry valid.
    /// </summary>
    private readonly Dictionary<Type, object> registries = new();
    private bool anyObjectGone;
    private long nextSequence;

    /// <summary>Live scene objects, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>The first active component of type <typeparamref name="T"/> in the scene, in creation order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> in the scene.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && (includeInactive || o.ActiveInHierarchy))
                o.GetComponents(results);
    }

    /// <summary>Enabled engine components of one kind (renderers, colliders, animators) that their systems walk every frame.</summary>
    internal List<T> Registry<T>() where T : Component
    {
        if (!registries.TryGetValue(typeof(T), out var list))
            registries[typeof(T)] = list = new List<T>();
        return (List<T>)list;
    }

    internal void Register(SceneObject obj) => objects.Add(obj);

    internal Component AddComponent(SceneObject obj, Component c)
    {
        if (c.SceneObject != null) throw new InvalidOperationException($"{c} is attached already.");
        if (obj.IsDestroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed '{obj.Name}'.");
        c.SceneObject = obj;
        c.info = ComponentTypeInfo.Of(c.GetType());
        c.sequence = nextSequence++;
        obj.components.Add(c);
        if (c.info.HasUpdate) updates.Add(c);
        if (c.info.HasLateUpdate) lateUpdates.Add(c);
        if (c.info.HasFixedUpdate) fixedUpdates.Add(c);

        // Outside a build, a component added to an inactive object is not woken here; it wakes
        // when OnActiveChanged reports the object active.
        if (buildDepth > 0) pendingWake.Add(c);
        else if (obj.ActiveInHierarchy)
        {
            Wake(c);
            EnableIfNeeded(c);
        }
        return c;
    }

    internal void Destroy(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed || obj.destroyQueued) return;
        if (delay > 0f)
        {
            // The due time is on the runtime's clock: at 10 s, a delay of 2.5 stores 12.5. The
            // object is not marked as queued, so an immediate Destroy can still overtake this
            // entry.
            delayedDestroys.Add((obj, Clock.TotalTime + delay));
            return;
        }
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    internal void Destroy(Component c)
    {
        if (!c.IsDestroyed && !componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    private void ProcessDestruction()
    {
        if (delayedDestroys.Count > 0)
        {
            // Backwards, so that RemoveAt does not shift entries still to be visited.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (obj, due) = delayedDestroys[i];
                // The tolerance allows for rounding in the clock: an entry due at 12.5 goes from
                // about 12.49999. An entry whose object is already gone is just dropped, as
                // Destroy ignores it.
                if (Clock.TotalTime >= due - 1e-5 || obj.IsDestroyed)
                {
                    delayedDestroys.RemoveAt(i);
                    Destroy(obj, 0f);
                }
            }
        }
        // OnDestroy may destroy more; keep going until nothing is queued.
        for (int guard = 0; guard < 64 && (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0); guard++)
        {
            // Indexed loops pick up entries that callbacks append while they run; a component
            // queued by an object's OnDestroy waits for the next round.
            for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }
        CompactObjects();
    }

    internal void CompactObjects()
    {
        if (!anyObjectGone) return;
        objects.RemoveAll(static o => o.IsDestroyed);
        anyObjectGone = false;
    }

    /// <summary>Destroys an object and its children at once: disables, then OnDestroy, then removal.</summary>
    internal void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed) return;
        hierarchyScratch.Clear();
        Collect(root.Transform, hierarchyScratch);
        foreach (var o in hierarchyScratch)
            for (int i = 0; i < o.components.Count; i++)
            {
                DisableIfNeeded(o.components[i]);
                Routines.StopAll(o.components[i]);
            }
        foreach (var o in hierarchyScratch)
            for (int i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c.IsDestroyed) continue;
                // A component that never woke gets no OnDestroy. IsDestroyed is set after the
                // call, so the component still counts as existing inside its own OnDestroy.
                if (c.awoken) Call(c, Phase.Destroy);
                c.IsDestroyed = true;
            }
        // Objects are marked only after the whole subtree has had its OnDestroy calls, so those
        // callbacks still see each other's objects as alive.
        foreach (var o in hierarchyScratch)
        {
            o.IsDestroyed = true;
            o.activeInHierarchy = false;
        }
        // Only the root is unlinked from its parent; its descendants go with it.
        root.Transform.DetachFromParentForDestroy();
        MarkListRemovals();
        anyObjectGone = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        DisableIfNeeded(c);
        Routines.StopAll(c);
        if (c.awoken) Call(c, Phase.Destroy);
        c.IsDestroyed = true;
        c.SceneObject.components.Remove(c);
        MarkListRemovals();
    }

    private void MarkListRemovals()
    {
        // All three lists are told, without checking which of them held the component.
        updates.MarkRemoval();
        lateUpdates.MarkRemoval();
        fixedUpdates.MarkRemoval();
    }

    /// <summary>
    /// Depth first, parent before children: a root with children A and B, where A holds A1, gives
    /// root, A, A1, B. DestroyNow makes its OnDisable and OnDestroy calls in this order.
    /// </summary>
    private static void Collect(Transform t, List<SceneObject> into)
    {
        into.Add(t.SceneObject);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }
}
