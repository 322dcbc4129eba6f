using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A ball joint: keeps <see cref="Anchor"/> (in this object's local space) on <see cref="ConnectedAnchor"/> (in the
/// connected body's local space, or in world space when there is no connected body). The joint moves the
/// Rigidbody on its own object; if the connected body is destroyed or disabled the joint lets go.
/// </summary>
public sealed class Joint : Component
{
    private Rigidbody? body;
    private Rigidbody? other;
    private Vector3 offset;
    private Vector3 connectedOffset;
    private Mat3 inverseMass;
    private bool reportedNoBody;
    // The object's body, kept while it lives: every step asks for it.
    private Rigidbody? ownBody;

    public Rigidbody? ConnectedBody { get; set; }
    public Vector3 Anchor { get; set; }
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>The anchor in world space.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    /// <summary>The connected anchor in world space.</summary>
    public Vector3 ConnectedWorldAnchor => ConnectedBody.IsAlive() ? ConnectedBody!.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;

    /// <summary>How far apart the two anchors are now; the joint keeps it near 0.</summary>
    public float AnchorSeparation => Vector3.Distance(WorldAnchor, ConnectedWorldAnchor);

    protected internal override void OnEnable() => CreationOrder.Insert(Runtime.Registry<Joint>(), this);

    protected internal override void OnDisable() => Runtime.Registry<Joint>().Remove(this);

    /// <summary>The two bodies when the joint holds now; <paramref name="connected"/> is null for a world anchor.</summary>
    internal bool TryGetBodies(out Rigidbody own, out Rigidbody? connected)
    {
        if (!ownBody.IsAlive()) ownBody = GetComponent<Rigidbody>();
        own = ownBody!;
        connected = ConnectedBody;
        if (own == null)
        {
            if (!reportedNoBody)
            {
                reportedNoBody = true;
                Runtime.Log.Error("Joint on '" + Name + "' has no Rigidbody on its object; it holds nothing.");
            }
            return false;
        }
        if (!own.IsActiveAndEnabled) return false;
        return connected == null || (connected.IsAlive() && connected.IsActiveAndEnabled && connected != own);
    }

    internal bool Prepare()
    {
        if (!TryGetBodies(out var own, out var connected)) return false;
        if (!own.InStep && (connected == null || !connected.InStep)) return false;
        body = own;
        other = connected;
        if (!own.InStep) own.LoadFixed();
        if (connected != null && !connected.InStep) connected.LoadFixed();
        offset = own.ToBodyOffset(Transform.TransformPoint(Anchor) - own.StepCom);
        if (connected != null) connectedOffset = connected.ToBodyOffset(connected.Transform.TransformPoint(ConnectedAnchor) - connected.StepCom);
        inverseMass = EffectiveMass(own.ToWorldOffset(offset), connected?.ToWorldOffset(connectedOffset) ?? Vector3.Zero).Inverse();
        return true;
    }

    /// <summary>Removes the anchors' relative velocity.</summary>
    internal void SolveVelocity()
    {
        var a = body!;
        var rA = a.ToWorldOffset(offset);
        var rB = other?.ToWorldOffset(connectedOffset) ?? Vector3.Zero;
        var dv = (other?.PointVelocity(rB) ?? Vector3.Zero) - a.PointVelocity(rA);
        var impulse = inverseMass.Transform(dv);
        a.ApplyImpulse(impulse, rA);
        other?.ApplyImpulse(-impulse, rB);
    }

    /// <summary>Pulls the anchors back together after the bodies moved; returns how far apart they were.</summary>
    internal float SolvePosition()
    {
        var a = body!;
        var rA = a.ToWorldOffset(offset);
        var rB = other?.ToWorldOffset(connectedOffset) ?? Vector3.Zero;
        var target = other != null ? other.StepCom + rB : ConnectedAnchor;
        var error = target - (a.StepCom + rA);
        float gap = error.Length();
        if (gap < 1e-6f) return gap;
        // Recomputed: the bodies may have turned far since the start of the step.
        var shift = EffectiveMass(rA, rB).Inverse().Transform(error);
        a.ApplyShift(shift, rA);
        other?.ApplyShift(-shift, rB);
        return gap;
    }

    private Mat3 EffectiveMass(Vector3 rA, Vector3 rB)
    {
        var k = body!.PointInverseMass(rA);
        return other != null ? k + other.PointInverseMass(rB) : k;
    }
}
