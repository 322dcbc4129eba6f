using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The money objects: fallen enemies drop them, and when a level is decided every one still lying flies to the
/// destination. Copies are pooled under this object and never destroyed; the pool only grows.
/// </summary>
public sealed class DollarsObjmanager : Component
{
    private static readonly RuntimeSlot<DollarsObjmanager> Slot = new();

    public static DollarsObjmanager? instance => Slot.Value;

    public Template? dollarObj;
    public SceneObject? dollarDestination;
    // Not VESK.Pool: its release deactivates a copy and it hands out the last one released, while a coin here goes
    // back idle still flying to the counter and the first idle one is taken.
    public List<DollarObj> dollarsHidden = new();
    public List<DollarObj> dollarsAlive = new();

    /// <summary>Points of an enemy's maximum health per money object it drops.</summary>
    public float healthPerDollar;

    protected override void Awake() => Slot.Value = this;

    /// <summary>Drops one money object at world position <paramref name="pos"/>, reusing an idle one when there is one.</summary>
    public void AliveADollar(Vector3 pos)
    {
        if (dollarsHidden.Count == 0)
        {
            var copy = dollarObj?.Instantiate(Transform.Position, Transform.Rotation, Transform);
            var made = copy?.GetComponent<DollarObj>();
            if (made == null)
            {
                Log.Error("DollarsObjmanager on " + Name + " has no money template with a DollarObj: nothing dropped.");
                if (copy != null) SceneObject.Destroy(copy);
                return;
            }
            dollarsHidden.Add(made);
        }
        var dollar = dollarsHidden[0];
        dollarsHidden.RemoveAt(0);
        dollarsAlive.Add(dollar);
        dollar.SceneObject.SetActive(true);
        dollar.InitiateDollarForFalling(pos);
    }

    /// <summary>A fallen enemy's money at <paramref name="pos"/>: one object per whole <see cref="healthPerDollar"/> of its maximum health <paramref name="h"/>.</summary>
    public void GenerateDollarsAccordingToEnemyHealth(float h, Vector3 pos)
    {
        // A manager without a rule drops nothing, rather than an endless stream.
        if (healthPerDollar <= 0f) return;
        int count = (int)MathF.Truncate(h / healthPerDollar);
        for (int i = 0; i < count; i++) AliveADollar(pos);
    }

    /// <summary>Sends every lying object to the destination; they go back to the pool at once and fly on from there.</summary>
    public void ExecuteAllAliveDollars()
    {
        if (dollarDestination == null)
        {
            Log.Error("DollarsObjmanager on " + Name + " has no destination: the money stays where it lies.");
            return;
        }
        var to = dollarDestination.Transform.Position;
        for (int i = 0; i < dollarsAlive.Count; i++) dollarsAlive[i].SnapInitiate(to);
        dollarsHidden.AddRange(dollarsAlive);
        dollarsAlive.Clear();
    }
}
