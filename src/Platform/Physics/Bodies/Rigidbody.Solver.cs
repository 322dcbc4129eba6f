using System.Numerics;

namespace Sidestrike.Platform;

// The state a body carries through one fixed step: the solver works on it, then writes the pose back once.
public sealed partial class Rigidbody
{
    private const float RollingResistance = 4f;
    private const float SleepSpeed = 0.05f;
    private const float SleepSpin = 0.1f;
    private const float SleepDelay = 0.5f;

    private Vector3 comOffset;
    private Vector3 invInertiaLocal = Vector3.One;
    private bool massDirty = true;

    internal bool InStep;
    internal bool Touching;
    internal bool WantsSleep;
    internal int Depth;
    internal float Lift;
    internal Vector3 LiftRow;
    internal Vector3 StepCom;
    internal Quaternion StepRotation;
    internal Vector3 StepVelocity;
    internal Vector3 StepSpin;
    internal float StepInvMass;
    internal Mat3 StepInvInertia;

    internal bool IsDynamicAndAwake => !isKinematic && !IsSleeping && IsActiveAndEnabled;

    internal void MassPropertiesChanged() => massDirty = true;

    /// <summary>The inertia tensor about the centre of mass, in world axes.</summary>
    internal Mat3 WorldInertia()
    {
        EnsureMassProperties();
        return Mat3.Rotated(Transform.Rotation, Vector3.One / invInertiaLocal);
    }

    internal void ApplyPendingMove()
    {
        if (pendingPosition is Vector3 p) Transform.Position = p;
        if (pendingRotation is Quaternion q) Transform.Rotation = q;
        pendingPosition = null;
        pendingRotation = null;
    }

    /// <summary>Code moved a sleeping body: it must fall again.</summary>
    internal void WakeIfMoved()
    {
        if (IsSleeping && Transform.LocalToWorld != sleepMatrix) WakeUp();
    }

    internal void BeginStep(float dt, Vector3 gravity)
    {
        EnsureMassProperties();
        LoadPose();
        StepInvMass = 1f / mass;
        StepInvInertia = Mat3.Rotated(StepRotation, invInertiaLocal);
        var v = velocity;
        var w = angularVelocity;
        if (UseGravity) v += gravity * dt;
        v += linearAcceleration * dt;
        w += (angularAcceleration + StepInvInertia.Transform(torque)) * dt;
        linearAcceleration = angularAcceleration = torque = Vector3.Zero;
        StepVelocity = v / (1f + drag * dt);
        w /= 1f + angularDrag * dt;
        // A limb struck hard would otherwise turn so far in one step that its joints could not hold it.
        float spin = w.Length();
        StepSpin = spin > maxAngularVelocity ? w * (maxAngularVelocity / spin) : w;
        InStep = true;
        Touching = false;
        WantsSleep = false;
    }

    /// <summary>A kinematic (or otherwise unmoved) partner of a joint: an immovable anchor for this step.</summary>
    internal void LoadFixed()
    {
        EnsureMassProperties();
        LoadPose();
        StepInvMass = 0f;
        StepInvInertia = Mat3.Zero;
        StepVelocity = StepSpin = Vector3.Zero;
    }

    internal Vector3 ToBodyOffset(Vector3 worldOffset) => Vector3.Transform(worldOffset, Quaternion.Conjugate(StepRotation));

    internal Vector3 ToWorldOffset(Vector3 bodyOffset) => Vector3.Transform(bodyOffset, StepRotation);

    internal Vector3 PointVelocity(Vector3 r) => StepVelocity + Vector3.Cross(StepSpin, r);

    /// <summary>The solver's 3×3 effective inverse mass for an impulse at offset r from the centre of mass.</summary>
    internal Mat3 PointInverseMass(Vector3 r)
    {
        // Column j is w·e_j + (I⁻¹ (r × e_j)) × r; the matrix is symmetric, so columns serve as rows.
        var i = StepInvInertia;
        var x = Vector3.Cross(i.Transform(new Vector3(0f, r.Z, -r.Y)), r);
        var y = Vector3.Cross(i.Transform(new Vector3(-r.Z, 0f, r.X)), r);
        var z = Vector3.Cross(i.Transform(new Vector3(r.Y, -r.X, 0f)), r);
        return new Mat3(x + new Vector3(StepInvMass, 0f, 0f), y + new Vector3(0f, StepInvMass, 0f), z + new Vector3(0f, 0f, StepInvMass));
    }

    internal void ApplyImpulse(Vector3 impulse, Vector3 r)
    {
        StepVelocity += impulse * StepInvMass;
        StepSpin += StepInvInertia.Transform(Vector3.Cross(r, impulse));
    }

    /// <summary>Moves and turns the pose as an impulse would, for position corrections.</summary>
    internal void ApplyShift(Vector3 shift, Vector3 r)
    {
        StepCom += shift * StepInvMass;
        // Corrections turn by small angles: the first-order update is enough and needs no trigonometry.
        var turn = 0.5f * StepInvInertia.Transform(Vector3.Cross(r, shift));
        var q = StepRotation;
        var dq = new Quaternion(turn, 0f) * q;
        StepRotation = Quaternion.Normalize(new Quaternion(q.X + dq.X, q.Y + dq.Y, q.Z + dq.Z, q.W + dq.W));
    }

    /// <summary>The world height of a body-axes offset: the y row of the rotation.</summary>
    internal Vector3 HeightRow()
    {
        var q = StepRotation;
        return new Vector3(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z), 2f * (q.Y * q.Z - q.W * q.X));
    }

    internal void Integrate(float dt)
    {
        StepCom += StepVelocity * dt;
        StepRotation = Turned(StepRotation, StepSpin * dt);
    }

    internal void EndStep(float dt)
    {
        // Contact friction alone would let a round body roll forever.
        if (Touching) StepSpin /= 1f + RollingResistance * friction * dt;
        velocity = StepVelocity;
        angularVelocity = StepSpin;
        bool slow = Touching && velocity.LengthSquared() < SleepSpeed * SleepSpeed && angularVelocity.LengthSquared() < SleepSpin * SleepSpin;
        slowTime = slow ? slowTime + dt : 0f;
        WantsSleep = slowTime >= SleepDelay;
    }

    /// <summary>Writes the solved pose to the transform; parents must be written before their children.</summary>
    internal void WritePose()
    {
        InStep = false;
        if (!IsFinite(StepCom) || !float.IsFinite(StepRotation.W + StepRotation.X + StepRotation.Y + StepRotation.Z))
        {
            velocity = angularVelocity = Vector3.Zero;
            Runtime.Log.Error("Rigidbody on '" + SceneObject.Name + "' reached an invalid pose; it stays where it was.");
            return;
        }
        Transform.SetPositionAndRotation(StepCom - Vector3.Transform(comOffset, StepRotation), StepRotation);
    }

    private void LoadPose()
    {
        StepRotation = Transform.Rotation;
        StepCom = Transform.Position + Vector3.Transform(comOffset, StepRotation);
    }

    private void EnsureMassProperties()
    {
        if (!massDirty) return;
        massDirty = false;
        var origin = Transform.Position;
        var toBody = Quaternion.Conjugate(Transform.Rotation);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        AddColliderBounds(Transform, origin, toBody, ref min, ref max);
        Vector3 size;
        if (min.X <= max.X)
        {
            comOffset = 0.5f * (min + max);
            size = Vector3.Max(max - min, new Vector3(0.01f));
        }
        else
        {
            comOffset = Vector3.Zero;
            size = new Vector3(0.2f);
        }
        var sq = size * size;
        var inertia = mass / 12f * new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y);
        invInertiaLocal = Vector3.One / inertia;
    }

    private static void AddColliderBounds(Transform t, Vector3 origin, Quaternion toBody, ref Vector3 min, ref Vector3 max)
    {
        var list = t.SceneObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider c || c.IsTrigger || !c.IsActiveAndEnabled) continue;
            c.LocalBox(out var center, out var half);
            for (int k = 0; k < 8; k++)
            {
                var local = center + new Vector3((k & 1) == 0 ? -half.X : half.X, (k & 2) == 0 ? -half.Y : half.Y, (k & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(t.TransformPoint(local) - origin, toBody);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            // A child with a body of its own is another body.
            if (child.SceneObject.GetComponent<Rigidbody>() == null) AddColliderBounds(child, origin, toBody, ref min, ref max);
        }
    }

    private static Quaternion Turned(Quaternion q, Vector3 rotationVector)
    {
        float angle = rotationVector.Length();
        if (angle < 1e-9f) return q;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(rotationVector / angle, angle) * q);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
