/*
 * Reuses scene objects instead of building new ones: Instantiate takes a parked copy from its
 * template's list or creates one, and Destroy switches the copy off and puts it back. Two books
 * must agree: the list of parked copies per template, and the map from a copy, parked or handed
 * out, to its template. PooledItem on the copy carries the alive flag, registers copies prepared
 * in the scene and calls Forget when the engine destroys one.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Sidestrike.Platform;

namespace VESK;

// Parks released copies of a template and hands them out again, last released first.
public static class Pool
{
    private static readonly PerRuntime<PoolState> state = new(() => new PoolState());

    /// <summary>
    /// Counts templates, not objects: parking three copies of one template adds 1, and the number
    /// does not fall when a list empties.
    /// </summary>
    public static int poolCount => state.Value.poolCount;

    /// <summary>
    /// The fallback parent for Instantiate and the place for trashed copies. A null or destroyed
    /// value is replaced at the next use.
    /// </summary>
    public static Transform? UnmanagedPooledObjectParent
    {
        get => state.Value.parent;
        set => state.Value.parent = value;
    }

    public static SceneObject Instantiate(Template original, Transform? parent) =>
        Instantiate(original, Vector3.Zero, Quaternion.Identity, parent);

    public static SceneObject Instantiate(Template original, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var s = state.Value;
        var pool = PoolOf(s, original);
        EnsurePoolMainHierarchyExists();
        // Must run before the list is read, or the last entry could be a destroyed object.
        CleanPool(pool);
        parent ??= s.parent;

        SceneObject obj;
        if (pool.Count > 0)
        {
            obj = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            var item = obj.GetComponent<PooledItem>()!;
            if (item.alive) Log.Error(string.Format(CultureInfo.InvariantCulture, "Pool Error On - {0}", obj.Name));
            // A new copy starts at 1, so its second hand-out makes this 2.
            item.useCount++;
            item.alive = true;
            obj.SetActive(true);
        }
        else
        {
            obj = original.Instantiate(position, rotation);
            var item = obj.GetComponent<PooledItem>() ?? obj.AddComponent<PooledItem>();
            item.original = original;
            item.alive = true;
            item.useCount = 1;
            s.templateMap[obj] = original;
        }

        if (obj.Transform.Parent != parent) obj.Transform.SetParent(parent);
        // A reused copy still has the pose it was released with, so both branches pass through
        // here.
        obj.Transform.SetPositionAndRotation(position, rotation);
        return obj;
    }

    public static void Destroy(SceneObject? gameObject, bool shouldTrash)
    {
        if (!gameObject.IsAlive()) return;
        var s = state.Value;
        // The map decides ownership: an object the pool does not know is really destroyed.
        if (!s.templateMap.TryGetValue(gameObject!, out var original))
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        var item = gameObject!.GetComponent<PooledItem>()!;
        // Parking a copy twice would list it twice and hand one object to two callers.
        if (!item.alive)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Tried to destroy an object twice - {0}", gameObject.Name));
            return;
        }
        item.alive = false;
        gameObject.SetActive(false);
        PoolOf(s, original).Add(gameObject);
        // Without trashing, the parked copy stays inactive under its current parent.
        if (!shouldTrash) return;
        // Kept as the parent from now on, so trashing never makes more than one.
        if (!Exists(s.parent)) s.parent = new SceneObject("PoolManager").Transform;
        gameObject.Transform.SetParent(s.parent);
    }

    // An object the engine destroyed: dropped from its pool and from the owner map.
    public static void Forget(SceneObject gameObject)
    {
        var s = state.Value;
        if (!s.templateMap.Remove(gameObject, out var original)) return;
        if (s.poolDictionary.TryGetValue(original, out var pool)) pool.Remove(gameObject);
    }

    public static bool IsPooled(SceneObject gameObject) => state.Value.templateMap.ContainsKey(gameObject);

    /// <summary>
    /// Expects alive to be false already, as PooledItem.Awake checks; Instantiate logs an error for
    /// a parked copy still marked alive.
    /// </summary>
    public static void RegisterToPool(PooledItem? ppitem)
    {
        if (ppitem == null || ppitem.original == null)
        {
            Log.Error("Pre pooled item is null");
            return;
        }
        var s = state.Value;
        var obj = ppitem.SceneObject;
        s.templateMap[obj] = ppitem.original;
        PoolOf(s, ppitem.original).Add(obj);
        obj.SetActive(false);
    }

    public static void EnsurePoolMainHierarchyExists()
    {
        var s = state.Value;
        if (Exists(s.parent)) return;
        s.parent = FindObject("PoolKeeper")?.Transform ?? new SceneObject("PoolKeeper").Transform;
    }

    // Drops parked objects that were destroyed meanwhile, from the pool and from the owner map.
    public static void CleanPool(List<SceneObject> currentPool)
    {
        var s = state.Value;
        // Runs backwards because RemoveAt shifts later entries down, which a forward loop would
        // skip.
        for (int i = currentPool.Count - 1; i >= 0; i--)
        {
            if (!currentPool[i].IsDestroyed) continue;
            s.templateMap.Remove(currentPool[i]);
            currentPool.RemoveAt(i);
        }
    }

    private static List<SceneObject> PoolOf(PoolState s, Template original)
    {
        if (!s.poolDictionary.TryGetValue(original, out var pool))
        {
            pool = new List<SceneObject>();
            s.poolDictionary.Add(original, pool);
            s.poolCount++;
        }
        return pool;
    }

    /// <summary>
    /// Scans the runtime's objects, so it is called only when the parent is missing.
    /// </summary>
    private static SceneObject? FindObject(string name)
    {
        foreach (var obj in Runtime.Current.Objects)
            if (!obj.IsDestroyed && obj.Name == name) return obj;
        return null;
    }

    private static bool Exists(Transform? t) => t != null && !t.SceneObject.IsDestroyed;

    private sealed class PoolState
    {
        public readonly Dictionary<Template, List<SceneObject>> poolDictionary = new();
        public readonly Dictionary<SceneObject, Template> templateMap = new();
        public int poolCount;
        public Transform? parent;
    }
}
