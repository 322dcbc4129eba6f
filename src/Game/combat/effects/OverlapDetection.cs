using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Keeps the colliders that are inside this object's trigger; its rigid body is made kinematic so that it only watches.</summary>
public sealed class OverlapDetection : Component
{
    public List<Collider> items = new();

    public bool IsOverLapping => items.Count > 0;

    protected override void Awake()
    {
        var body = GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
    }

    protected override void OnTriggerEnter(Collider other) => items.Add(other);

    protected override void OnTriggerExit(Collider other) => items.Remove(other);
}
