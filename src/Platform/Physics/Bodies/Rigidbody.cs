using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Moves its object by physics. A dynamic body falls under gravity, takes forces and torques, rests on the ground
/// plane with its colliders' lowest points, and is kept by joints; a kinematic one moves only when code moves it.
/// The centre of mass and inertia come from the box around the body's own (non-trigger) colliders.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private bool isKinematic;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float friction = 0.6f;
    private float bounciness = 0.1f;
    private float maxAngularVelocity = 50f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 linearAcceleration;
    private Vector3 angularAcceleration;
    private Vector3 torque;
    private Vector3? pendingPosition;
    private Quaternion? pendingRotation;
    private Matrix4x4 sleepMatrix;
    private float slowTime;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (!value) WakeUp();
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Mass in kilograms, above 0.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(Mass), value, "The mass of a rigid body must be a finite value above 0.");
            mass = value;
            MassPropertiesChanged();
        }
    }

    /// <summary>Linear damping per second; 0 for none.</summary>
    public float Drag
    {
        get => drag;
        set => drag = NonNegative(value, nameof(Drag));
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = NonNegative(value, nameof(AngularDrag));
    }

    /// <summary>Ground friction coefficient: slows sliding and rolling on the ground.</summary>
    public float Friction
    {
        get => friction;
        set => friction = NonNegative(value, nameof(Friction));
    }

    /// <summary>Share of the impact speed kept when bouncing off the ground, 0 to 1.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (!(value >= 0f && value <= 1f))
                throw new ArgumentOutOfRangeException(nameof(Bounciness), value, "Bounciness is 0 to 1.");
            bounciness = value;
        }
    }

    /// <summary>Cap on the angular speed in radians per second, so a hard blow cannot spin a body wildly.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = NonNegative(value, nameof(MaxAngularVelocity));
    }

    /// <summary>Velocity of the centre of mass in world space, m/s.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            EnsureMassProperties();
            return Transform.Position + Vector3.Transform(comOffset, Transform.Rotation);
        }
    }

    /// <summary>A sleeping body lies still and costs nothing until a force, a velocity or a move wakes it.</summary>
    public bool IsSleeping { get; private set; }

    public void Sleep()
    {
        velocity = angularVelocity = Vector3.Zero;
        linearAcceleration = angularAcceleration = torque = Vector3.Zero;
        slowTime = 0f;
        if (!IsSleeping) Runtime.Physics.SleepingBodies++;
        IsSleeping = true;
        sleepMatrix = Transform.LocalToWorld;
    }

    public void WakeUp()
    {
        if (IsSleeping) Runtime.Physics.SleepingBodies--;
        IsSleeping = false;
        slowTime = 0f;
    }

    /// <summary>Pushes the centre of mass; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: linearAcceleration += force / mass; break;
            case ForceMode.Acceleration: linearAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>Turns the body about its centre of mass; kinematic bodies ignore torques.</summary>
    public void AddTorque(Vector3 torqueVector, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        EnsureMassProperties();
        switch (mode)
        {
            case ForceMode.Force: torque += torqueVector; break;
            case ForceMode.Acceleration: angularAcceleration += torqueVector; break;
            case ForceMode.Impulse: angularVelocity += Mat3.Rotated(Transform.Rotation, invInertiaLocal).Transform(torqueVector); break;
            case ForceMode.VelocityChange: angularVelocity += torqueVector; break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Moves the body to a world position at the next fixed step.</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        WakeUp();
    }

    /// <summary>Turns the body to a world rotation at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        pendingRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    protected internal override void OnEnable()
    {
        CreationOrder.Insert(Runtime.Registry<Rigidbody>(), this);
        MassPropertiesChanged();
    }

    protected internal override void OnDisable() => Runtime.Registry<Rigidbody>().Remove(this);

    private static float NonNegative(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(name, value, name + " must be a finite value of at least 0.");
        return value;
    }
}
