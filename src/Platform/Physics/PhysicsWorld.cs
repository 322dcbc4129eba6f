using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// The physics of one runtime: colliders on layers for ray casts and overlap queries, trigger contacts, and rigid
/// bodies that fall under <see cref="Gravity"/>, rest on the ground plane at <see cref="GroundHeight"/> and are held
/// together by joints. Dynamic bodies collide with the ground only, not with each other.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime runtime;
    private readonly List<Collider> colliders;
    private readonly List<Rigidbody> bodies;
    private readonly List<Joint> joints;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private float groundHeight;
    private int nextColliderId;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        colliders = runtime.Registry<Collider>();
        bodies = runtime.Registry<Rigidbody>();
        joints = runtime.Registry<Joint>();
        Grid = new ColliderGrid(colliders);
    }

    internal ColliderGrid Grid { get; }

    /// <summary>Bodies asleep now, destroyed ones included: with none, no joint can join a sleeping body to an awake one.</summary>
    internal int SleepingBodies { get; set; }

    /// <summary>Acceleration of every dynamic body that uses gravity; (0, −9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            WakeAll();
        }
    }

    /// <summary>Height of the ground plane that dynamic bodies rest on.</summary>
    public float GroundHeight
    {
        get => groundHeight;
        set
        {
            groundHeight = value;
            WakeAll();
        }
    }

    internal int NextColliderId() => ++nextColliderId;

    /// <summary>One fixed step: bodies and joints move, then trigger contacts begin and end.</summary>
    internal void Step(float dt)
    {
        if (dt > 0f) StepBodies(dt);
        UpdateTriggers();
    }

    private void WakeAll()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].WakeUp();
    }
}
