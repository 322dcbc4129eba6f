using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Where a body may touch the ground during one step: a corner, or the bottom of a round end (a ball of
/// <see cref="Radius"/>), with the impulses it has taken so far.
/// </summary>
internal struct GroundContact
{
    public Rigidbody Body;
    /// <summary>The corner or ball centre from the centre of mass, in body axes, so it follows the body while positions are corrected.</summary>
    public Vector3 Offset;
    public float Radius;
    /// <summary>The touching point from the centre of mass in world space at the start of the step.</summary>
    public Vector3 R;
    public bool Touching;
    public float NormalMass;
    public float TargetSpeed;
    public float NormalImpulse;
    public Vector3 FrictionImpulse;
}
