/*
 * Moves the awake dynamic bodies through one fixed step. StepBodies wakes what has to move, then
 * collects the bodies, joints and ground contacts that take part. It solves velocities in repeated
 * passes, integrates, corrects positions in further passes, writes the poses and puts resting
 * bodies to sleep. The solving helpers share three scratch lists, filled in that order and emptied
 * at the end, so they depend on being called from within a step.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Sidestrike.Platform;

public sealed partial class PhysicsWorld
{
    private const int VelocityIterations = 10;
    private const int PositionIterations = 10;
    /// <summary>
    /// A gap up to this size counts as touching: a point 0.004 above the ground gets a contact
    /// impulse, one at 0.006 does not.
    /// </summary>
    private const float ContactSlop = 0.005f;
    private const float JointTolerance = 1e-4f;
    // Slower impacts do not bounce, so resting bodies do not jitter.
    private const float BounceSpeed = 0.5f;

    private readonly List<Rigidbody> stepBodies = new();
    private readonly List<Joint> stepJoints = new();
    private readonly List<GroundContact> groundContacts = new();

    private void StepBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].ApplyPendingMove();
            bodies[i].WakeIfMoved();
        }
        // Must follow the loop that wakes moved bodies and precede the one that picks awake
        // bodies, or a sleeping partner of a moving body would miss this step.
        WakeJointPartners();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.IsDynamicAndAwake) continue;
            b.BeginStep(dt, gravity);
            stepBodies.Add(b);
        }
        // The three scratch lists are still empty here, so leaving without clearing them is fine.
        if (stepBodies.Count == 0) return;

        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Prepare()) stepJoints.Add(joints[i]);
        GatherGroundContacts();
        // The span views the list's own storage, so nothing may be added to groundContacts while
        // it is in use.
        var contactSpan = CollectionsMarshal.AsSpan(groundContacts);
        for (int it = 0; it < VelocityIterations; it++)
        {
            for (int j = 0; j < stepJoints.Count; j++) stepJoints[j].SolveVelocity();
            for (int c = 0; c < contactSpan.Length; c++) SolveContact(ref contactSpan[c]);
        }
        for (int i = 0; i < stepBodies.Count; i++) stepBodies[i].Integrate(dt);
        // LiftAboveGround stands first in the exit test so that it runs on every pass; behind the
        // joint test, && would skip it while joints are still open.
        for (int it = 0; it < PositionIterations; it++)
        {
            float worst = 0f;
            for (int j = 0; j < stepJoints.Count; j++) worst = MathF.Max(worst, stepJoints[j].SolvePosition());
            // Done once the joints were already closed and nothing had to be lifted.
            if (!LiftAboveGround(contactSpan) && worst < JointTolerance) break;
        }
        for (int i = 0; i < stepBodies.Count; i++) stepBodies[i].EndStep(dt);
        // Has to come before the sleep loop below, which acts on the WantsSleep flags this
        // settles.
        KeepJointedBodiesAwakeTogether();
        WritePoses();
        for (int i = 0; i < stepBodies.Count; i++)
            if (stepBodies[i].WantsSleep) stepBodies[i].Sleep();

        stepBodies.Clear();
        stepJoints.Clear();
        groundContacts.Clear();
    }

    /// <summary>
    /// Spreads waking through joints whose two ends are both non-kinematic. With A awake and the
    /// joints listed C-D, B-C, A-B, the passes wake B, then C, then D, and a fourth confirms that
    /// nothing changes; hence one pass more than there are joints.
    /// </summary>
    private void WakeJointPartners()
    {
        if (SleepingBodies == 0) return;
        // A pass wakes one link further along a chain; stop as soon as a pass changes nothing.
        for (int pass = 0; pass <= joints.Count; pass++)
        {
            bool changed = false;
            for (int i = 0; i < joints.Count; i++)
            {
                if (!joints[i].TryGetBodies(out var a, out var b) || b == null || a.IsKinematic || b.IsKinematic) continue;
                if (a.IsSleeping != b.IsSleeping)
                {
                    a.WakeUp();
                    b.WakeUp();
                    changed = true;
                }
            }
            if (!changed) return;
        }
    }

    private void GatherGroundContacts()
    {
        Span<Vector3> points = stackalloc Vector3[Collider.MaxSupportPoints];
        for (int i = 0; i < stepBodies.Count; i++)
        {
            var body = stepBodies[i];
            // A body without a usable collider rests on its StepCom, as a single point of radius
            // 0.
            if (!GatherFrom(body, body.Transform, points)) AddGroundContact(body, body.StepCom, 0f);
        }
    }

    /// <summary>Adds the support points of the colliders that belong to <paramref name="body"/> on <paramref name="t"/> and below.</summary>
    private bool GatherFrom(Rigidbody body, Transform t, Span<Vector3> points)
    {
        bool any = false;
        var list = t.SceneObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider c || c.IsTrigger || !c.IsActiveAndEnabled) continue;
            any = true;
            c.Refresh();
            int n = c.SupportPoints(points, out float radius);
            for (int k = 0; k < n; k++) AddGroundContact(body, points[k], radius);
        }
        // The |= below still visits each child after a collider was found; a short-circuiting ||
        // would lose their contacts.
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            // A child with a body of its own rests by itself.
            if (child.SceneObject.GetComponent<Rigidbody>() == null) any |= GatherFrom(body, child, points);
        }
        return any;
    }

    private void AddGroundContact(Rigidbody body, Vector3 center, float radius)
    {
        // Every point is kept, also high ones: joints may pull any of them down during the step.
        var toCenter = center - body.StepCom;
        var r = toCenter - new Vector3(0f, radius, 0f);
        float gap = center.Y - radius - groundHeight;
        // Offset is kept in the body's own frame so that LiftAboveGround can find the point's
        // height again after the body has turned.
        var contact = new GroundContact
        {
            Body = body, Offset = body.ToBodyOffset(toCenter), Radius = radius, R = r, Touching = gap <= ContactSlop,
        };
        if (contact.Touching)
        {
            var rn = Vector3.Cross(r, Vector3.UnitY);
            // Inverse of the speed gained at the point per unit of upward impulse, including the
            // spin it causes; SolveContact multiplies a speed error by it to get an impulse.
            contact.NormalMass = 1f / (body.StepInvMass + Vector3.Dot(rn, body.StepInvInertia.Transform(rn)));
            float approach = body.PointVelocity(r).Y;
            // The speed to leave the ground with, fixed before solving starts: an approach of -4
            // with bounciness 0.5 gives 2, while -0.3 gives 0.
            contact.TargetSpeed = approach < -BounceSpeed ? -body.Bounciness * approach : 0f;
            body.Touching = true;
        }
        groundContacts.Add(contact);
    }

    private static void SolveContact(ref GroundContact c)
    {
        if (!c.Touching) return;
        var b = c.Body;
        float lambda = (c.TargetSpeed - b.PointVelocity(c.R).Y) * c.NormalMass;
        float before = c.NormalImpulse;
        // The running total is clamped, not the single change, so a later pass can take back an
        // earlier push without the ground ever pulling. From 3, a lambda of -5 gives a total of 0
        // and applies -3.
        c.NormalImpulse = MathF.Max(before + lambda, 0f);
        b.ApplyImpulse(new Vector3(0f, c.NormalImpulse - before, 0f), c.R);

        var v = b.PointVelocity(c.R);
        var slide = new Vector3(v.X, 0f, v.Z);
        float speed = slide.Length();
        if (speed < 1e-6f) return;
        var t = slide / speed;
        var rt = Vector3.Cross(c.R, t);
        float k = b.StepInvMass + Vector3.Dot(rt, b.StepInvInertia.Transform(rt));
        var total = c.FrictionImpulse - t * (speed / k);
        // Friction over all passes may not exceed this share of the normal impulse; a total of
        // length 5 against a limit of 2 is scaled by 0.4.
        float limit = b.Friction * c.NormalImpulse;
        float len = total.Length();
        if (len > limit) total *= limit / len;
        b.ApplyImpulse(total - c.FrictionImpulse, c.R);
        c.FrictionImpulse = total;
    }

    /// <summary>
    /// Raises each body by its deepest point alone, not the sum: depths of 0.03 and 0.01 lift it by
    /// 0.03. Contacts that were not touching when gathered are measured too, since the step may
    /// have brought them down.
    /// </summary>
    private bool LiftAboveGround(Span<GroundContact> contactSpan)
    {
        bool lifted = false;
        for (int i = 0; i < stepBodies.Count; i++)
        {
            stepBodies[i].Lift = 0f;
            stepBodies[i].LiftRow = stepBodies[i].HeightRow();
        }
        for (int c = 0; c < contactSpan.Length; c++)
        {
            ref var contact = ref contactSpan[c];
            var b = contact.Body;
            float depth = groundHeight + contact.Radius - (b.StepCom.Y + Vector3.Dot(b.LiftRow, contact.Offset));
            if (depth > b.Lift) b.Lift = depth;
        }
        for (int i = 0; i < stepBodies.Count; i++)
        {
            var b = stepBodies[i];
            if (b.Lift <= 0f) continue;
            b.StepCom.Y += b.Lift;
            lifted = true;
        }
        return lifted;
    }

    /// <summary>
    /// One end that wants to stay awake clears the wish to sleep at the other, and repeated passes
    /// carry this along a chain. Flags are only ever cleared, so the passes settle.
    /// </summary>
    private void KeepJointedBodiesAwakeTogether()
    {
        for (int pass = 0; pass <= stepJoints.Count; pass++)
        {
            bool changed = false;
            for (int i = 0; i < stepJoints.Count; i++)
            {
                if (!stepJoints[i].TryGetBodies(out var a, out var b) || b == null) continue;
                if (a.InStep && b.InStep && a.WantsSleep != b.WantsSleep)
                {
                    a.WantsSleep = b.WantsSleep = false;
                    changed = true;
                }
            }
            if (!changed) return;
        }
    }

    /// <summary>
    /// Reorders stepBodies in place by number of ancestors; the registry list bodies keeps its
    /// order.
    /// </summary>
    private void WritePoses()
    {
        for (int i = 0; i < stepBodies.Count; i++)
        {
            int depth = 0;
            for (var t = stepBodies[i].Transform.Parent; t != null; t = t.Parent) depth++;
            stepBodies[i].Depth = depth;
        }
        // Stable insertion sort: parents first, so writing a parent never moves an already written child.
        for (int i = 1; i < stepBodies.Count; i++)
        {
            var item = stepBodies[i];
            int j = i - 1;
            while (j >= 0 && stepBodies[j].Depth > item.Depth)
            {
                stepBodies[j + 1] = stepBodies[j];
                j--;
            }
            stepBodies[j + 1] = item;
        }
        for (int i = 0; i < stepBodies.Count; i++) stepBodies[i].WritePose();
    }
}
