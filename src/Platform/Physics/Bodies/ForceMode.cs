namespace Sidestrike.Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in N·m), acting over the next fixed step.</summary>
    Force,
    /// <summary>An acceleration acting over the next fixed step, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant impulse in N·s, divided by the mass (or inertia).</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
