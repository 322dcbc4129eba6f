/*
 * Keeps one component in the scene whose Update walks the repeating actions and then the delayed
 * ones. The static add methods create it on demand through Init. Repeating entries sit in a
 * dictionary under an integer key that Remove_Update accepts; delayed ones sit in a list and are
 * dropped early only when a tied owner dies. Both walks allow an action to register or remove
 * others while it runs, and an exception thrown during a walk is logged without stopping the rest.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Platform;

namespace VESK;

// Runs registered repeating actions at their intervals and one-shot delayed actions when due, every frame.
public sealed class Centralizer : Component
{
    private static readonly RuntimeSlot<Centralizer> _instance = new();

    /// <summary>
    /// Next key to hand out; it only counts up, so a late Remove_Update with an old key does not
    /// hit a newer entry.
    /// </summary>
    private int actCount;
    private readonly Dictionary<int, UpdateableAction> updateableActionDictionary = new();
    private readonly List<int> trashList = new();
    private readonly List<int> walkKeys = new();
    private readonly List<DelayedAct> delayedActions = new();

    public static Centralizer? instance => _instance.Value;

    public static void Init()
    {
        if (instance != null) return;
        var obj = new SceneObject("Centralization Manager");
        _instance.Value = obj.AddComponent<Centralizer>();
    }

    public static int Add_Update(Component? owner, Action? act, float timeGap, float initialGap)
    {
        if (owner == null)
        {
            Log.Error("Tried to add null mono behaviour on unified update manager!");
            return -1;
        }
        if (act == null)
        {
            Log.Error("Tried to add null action on unified update manager!");
            return -1;
        }
        Init();
        var self = instance!;
        float now = Time.TotalTime;
        // Backdated so that the first run falls at now + initialGap: at time 10 with a gap of 2
        // and an initial gap of 0.5, lastTime is 8.5 and the entry is due at 10.5.
        var entry = new UpdateableAction(owner, act, timeGap, now - timeGap + initialGap);
        if (initialGap <= 0f)
        {
            // Runs before the entry is stored, so an exception here reaches the caller and nothing
            // is registered.
            act();
            entry.lastTime = now;
        }
        int key = self.actCount++;
        self.updateableActionDictionary.Add(key, entry);
        return key;
    }

    /// <summary>
    /// Returns false when no manager exists or the key is unknown, which covers the -1 of a failed
    /// add.
    /// </summary>
    public static bool Remove_Update(int key)
    {
        var self = instance;
        return self != null && self.updateableActionDictionary.Remove(key);
    }

    public static void Add_DelayedAct(Action? act, float delay, bool useRealTime) =>
        AddDelayed(act, delay, useRealTime, false, null);

    // Dropped unrun when the owner is destroyed before it is due.
    public static void Add_DelayedMonoAct(Component? owner, Action? act, float delay, bool useRealTime) =>
        AddDelayed(act, delay, useRealTime, true, owner);

    // Marked on waking rather than on starting, so a scene change in the frame it was made cannot drop it.
    protected override void Awake() => SceneObject.SurvivesSceneLoad = true;

    protected override void Update()
    {
        // Repeating actions go first, so a zero delay they queue is already due in the same
        // frame's RunDelayed.
        RunUpdateables();
        RunDelayed();
    }

    private static void AddDelayed(Action? act, float delay, bool useRealTime, bool tied, Component? owner)
    {
        if (act == null)
        {
            Log.Error("Tried to add null action on delayed act manager!");
            return;
        }
        Init();
        float time = (useRealTime ? Time.UnscaledTotalTime : Time.TotalTime) + delay;
        instance!.delayedActions.Add(new DelayedAct(act, time, useRealTime, tied, owner));
    }

    private void RunUpdateables()
    {
        trashList.Clear();
        // A snapshot of the keys: actions may add or remove entries while we walk.
        walkKeys.Clear();
        foreach (int key in updateableActionDictionary.Keys) walkKeys.Add(key);
        float now = Time.TotalTime;
        foreach (int key in walkKeys)
        {
            if (!updateableActionDictionary.TryGetValue(key, out var entry)) continue;
            if (!entry.owner.IsAlive())
            {
                trashList.Add(key);
                continue;
            }
            // A disabled or inactive owner only holds its action back: lastTime stays, so an
            // overdue action runs on the first walk after the owner returns.
            if (!entry.owner.Enabled || !entry.go.ActiveInHierarchy) continue;
            if (now < entry.lastTime + entry.timeGap) continue;
            // Counts from the actual run, so missed intervals are not made up: with a gap of 1, a
            // last run at 10 and a frame at 13.2, it runs once and is next due at 14.2.
            entry.lastTime = now;
            try
            {
                entry.act();
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                // A throwing action is dropped for good, not retried.
                trashList.Add(key);
            }
        }
        foreach (int key in trashList) updateableActionDictionary.Remove(key);
    }

    private void RunDelayed()
    {
        float scaled = Time.TotalTime;
        float real = Time.UnscaledTotalTime;
        // Actions added while walking are appended past the end and wait for the next frame.
        int count = delayedActions.Count;
        // Moves on only past entries that still wait. A removal slides the next entry into i, and
        // count shrinks with it to keep marking the end of the entries present at the start.
        int i = 0;
        while (i < count)
        {
            var entry = delayedActions[i];
            if (entry.tiedToOwner && !entry.owner.IsAlive())
            {
                delayedActions.RemoveAt(i);
                count--;
                continue;
            }
            if ((entry.useRealTime ? real : scaled) < entry.time)
            {
                i++;
                continue;
            }
            // Taken out before it runs, so it runs once even if it throws.
            delayedActions.RemoveAt(i);
            count--;
            try
            {
                entry.act();
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
            }
        }
    }

    public sealed class UpdateableAction(Component owner, Action act, float timeGap, float lastTime)
    {
        public readonly Component owner = owner;
        public readonly Action act = act;
        public readonly float timeGap = timeGap;
        public float lastTime = lastTime;
        private readonly SceneObject _go = owner.SceneObject;

        public SceneObject go => _go;
    }

    public sealed class DelayedAct(Action act, float time, bool useRealTime, bool tiedToOwner, Component? owner)
    {
        public readonly Action act = act;
        public readonly float time = time;
        public readonly bool useRealTime = useRealTime;
        public readonly bool tiedToOwner = tiedToOwner;
        public readonly Component? owner = owner;
    }
}
