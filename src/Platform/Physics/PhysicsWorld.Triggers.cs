using System.Collections.Generic;

namespace Sidestrike.Platform;

public sealed partial class PhysicsWorld
{
    // Contacts in the order they began; the stamp says in which pass each pair was last seen overlapping.
    private readonly List<TriggerPair> contacts = new();
    private readonly Dictionary<long, int> contactStamps = new();
    private readonly List<Collider> triggerScratch = new();
    private readonly List<TriggerPair> enters = new();
    private readonly List<TriggerPair> exits = new();
    private int contactStamp;

    /// <summary>
    /// Finds the pairs with at least one trigger that overlap and raises enter once when a pair begins and exit
    /// once when it ends. A pair also ends when either collider stops taking part (disabled, deactivated,
    /// destroyed): each enabled period has its own id, so such a pair is simply never seen again.
    /// </summary>
    private void UpdateTriggers()
    {
        contactStamp++;
        triggerScratch.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Refresh();
            if (c.IsTrigger) triggerScratch.Add(c);
        }

        if (triggerScratch.Count > 0)
        {
            int firstLaterTrigger = 0;
            for (int i = 0; i < colliders.Count; i++)
            {
                var a = colliders[i];
                if (a.IsTrigger)
                {
                    for (int j = i + 1; j < colliders.Count; j++) TestPair(a, colliders[j]);
                    continue;
                }
                while (firstLaterTrigger < triggerScratch.Count && triggerScratch[firstLaterTrigger].sequence <= a.sequence) firstLaterTrigger++;
                for (int j = firstLaterTrigger; j < triggerScratch.Count; j++) TestPair(a, triggerScratch[j]);
            }
        }

        int kept = 0;
        for (int i = 0; i < contacts.Count; i++)
        {
            var p = contacts[i];
            if (contactStamps[p.Key] == contactStamp) contacts[kept++] = p;
            else
            {
                exits.Add(p);
                contactStamps.Remove(p.Key);
            }
        }
        contacts.RemoveRange(kept, contacts.Count - kept);
        for (int i = 0; i < enters.Count; i++) contacts.Add(enters[i]);

        // Callbacks may disable, destroy or add colliders; they run after the lists above are settled.
        for (int i = 0; i < exits.Count; i++) Raise(exits[i], enter: false);
        for (int i = 0; i < enters.Count; i++) Raise(enters[i], enter: true);
        exits.Clear();
        enters.Clear();
        triggerScratch.Clear();
    }

    private void TestPair(Collider a, Collider b)
    {
        if (!BoundsOverlap(a.BoundsMin, a.BoundsMax, b.BoundsMin, b.BoundsMax)) return;
        if (a.SceneObject == b.SceneObject) return;
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        // Parts of one rigid body never touch each other.
        if (bodyA != null && bodyA == bodyB) return;
        if (!ShapeOverlap.Test(a, b)) return;

        long key = ((long)a.Id << 32) | (uint)b.Id;
        if (contactStamps.ContainsKey(key))
        {
            contactStamps[key] = contactStamp;
            return;
        }
        contactStamps.Add(key, contactStamp);
        enters.Add(new TriggerPair(key, a, b, OtherObject(bodyA, a), OtherObject(bodyB, b)));
    }

    private static SceneObject? OtherObject(Rigidbody? body, Collider c) =>
        body != null && body.SceneObject != c.SceneObject ? body.SceneObject : null;

    private void Raise(in TriggerPair p, bool enter)
    {
        runtime.RaiseTrigger(p.A.SceneObject, p.B, enter);
        runtime.RaiseTrigger(p.B.SceneObject, p.A, enter);
        if (p.BodyA != null) runtime.RaiseTrigger(p.BodyA, p.B, enter);
        if (p.BodyB != null) runtime.RaiseTrigger(p.BodyB, p.A, enter);
    }
}
