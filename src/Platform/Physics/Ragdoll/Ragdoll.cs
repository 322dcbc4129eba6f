using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Turns a character rig into jointed bodies. Put it on the character's root: it finds the bones below by name
/// ("Hips", "Spine", "Head", "UpperArm.L", "LowerArm.L", "Hand.L", … "Foot.R"; missing ones are skipped) and gives
/// each main bone a collider sized from the bone to its child, a Rigidbody and a joint to the nearest built bone
/// above it. Until <see cref="Activate"/> the bodies are kinematic and their colliders off, so the bones follow the
/// animation and nothing sees them; activating switches off the character's <see cref="Animator"/>.
/// </summary>
public sealed class Ragdoll : Component
{
    private static readonly RagdollPart[] Parts =
    [
        new(RigBones.Hips, RigBones.Spine, RagdollShape.Box, 0.22f, 0.6f, RigBones.UpperLegL, RigBones.UpperLegR),
        new(RigBones.Spine, RigBones.Head, RagdollShape.Box, 0.20f, 0.5f, RigBones.UpperArmL, RigBones.UpperArmR),
        new(RigBones.Head, null, RagdollShape.Sphere, 0.08f, 0.3f),
        new(RigBones.UpperArmL, RigBones.LowerArmL, RagdollShape.Capsule, 0.05f, 0.16f),
        new(RigBones.LowerArmL, RigBones.HandL, RagdollShape.Capsule, 0.04f, 0.14f),
        new(RigBones.UpperArmR, RigBones.LowerArmR, RagdollShape.Capsule, 0.05f, 0.16f),
        new(RigBones.LowerArmR, RigBones.HandR, RagdollShape.Capsule, 0.04f, 0.14f),
        new(RigBones.UpperLegL, RigBones.LowerLegL, RagdollShape.Capsule, 0.10f, 0.18f),
        new(RigBones.LowerLegL, RigBones.FootL, RagdollShape.Capsule, 0.06f, 0.14f),
        new(RigBones.UpperLegR, RigBones.LowerLegR, RagdollShape.Capsule, 0.10f, 0.18f),
        new(RigBones.LowerLegR, RigBones.FootR, RagdollShape.Capsule, 0.06f, 0.14f),
    ];

    private const float MaxKickSpin = 10f;

    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> shapes = new();
    private readonly List<Joint> joints = new();
    private float totalMass = 60f;

    /// <summary>Mass of the whole character in kilograms, shared out over the bones when the ragdoll is built.</summary>
    public float TotalMass
    {
        get => totalMass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(TotalMass), value, "A ragdoll's total mass must be a finite value above 0.");
            if (IsBuilt) throw new InvalidOperationException("Set the total mass of the ragdoll on '" + Name + "' before it is built.");
            totalMass = value;
        }
    }

    public bool IsBuilt { get; private set; }
    public bool IsActive { get; private set; }
    public IReadOnlyList<Rigidbody> Bodies => bodies;
    public IReadOnlyList<Joint> Joints => joints;

    /// <summary>Builds the bodies now; otherwise this happens when the component starts. Later calls do nothing.</summary>
    public void Build()
    {
        if (IsBuilt) return;
        IsBuilt = true;
        float shares = 0f;
        foreach (var part in Parts)
            if (Transform.Find(part.Bone) != null) shares += part.MassShare;
        if (shares <= 0f)
        {
            Runtime.Log.Warning("Ragdoll on '" + Name + "' found none of its bones (Hips, Spine, Head, …) below it.");
            return;
        }
        foreach (var part in Parts)
        {
            var bone = Transform.Find(part.Bone);
            if (bone != null) AddBody(part, bone, totalMass * part.MassShare / shares);
        }
    }

    /// <summary>
    /// Lets physics take over from the animation (the animator is switched off) and pushes the figure with
    /// <paramref name="impulse"/> (N·s) struck at <paramref name="atPoint"/>, taken to the nearest point of the body.
    /// Calling it again only pushes.
    /// </summary>
    public void Activate(Vector3 impulse, Vector3 atPoint)
    {
        Build();
        if (bodies.Count == 0) return;
        if (!IsActive)
        {
            IsActive = true;
            var animator = GetComponentInChildren<Animator>();
            if (animator != null) animator.Enabled = false;
            for (int i = 0; i < joints.Count; i++)
            {
                var j = joints[i];
                // The pose at the moment of death is the rest pose of the joints.
                j.ConnectedAnchor = j.ConnectedBody!.Transform.InverseTransformPoint(j.WorldAnchor);
            }
            for (int i = 0; i < bodies.Count; i++)
            {
                shapes[i].Enabled = true;
                bodies[i].IsKinematic = false;
                bodies[i].Velocity = Vector3.Zero;
                bodies[i].AngularVelocity = Vector3.Zero;
            }
        }
        if (impulse == Vector3.Zero) return;
        Kick(impulse, shapes[Nearest(atPoint)].ClosestPoint(atPoint));
    }

    /// <summary>
    /// Gives the figure the motion a rigid body of the same shape would take from the blow. A rigid motion keeps
    /// every joint closed, so even a hard hit on a hand does not tear at the arm in the first steps.
    /// </summary>
    private void Kick(Vector3 impulse, Vector3 point)
    {
        var center = Vector3.Zero;
        float mass = 0f;
        for (int i = 0; i < bodies.Count; i++)
        {
            center += bodies[i].Mass * bodies[i].WorldCenterOfMass;
            mass += bodies[i].Mass;
        }
        center /= mass;
        var inertia = Mat3.Zero;
        for (int i = 0; i < bodies.Count; i++)
        {
            var skew = Mat3.Skew(bodies[i].WorldCenterOfMass - center);
            inertia = inertia + bodies[i].WorldInertia() - Mat3.Scalar(bodies[i].Mass) * skew * skew;
        }
        var spin = inertia.Inverse().Transform(Vector3.Cross(point - center, impulse));
        // A blow low on the legs would otherwise send the figure spinning like a propeller.
        float turn = spin.Length();
        if (turn > MaxKickSpin) spin *= MaxKickSpin / turn;
        var velocity = impulse / mass;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.AddForce(velocity + Vector3.Cross(spin, b.WorldCenterOfMass - center), ForceMode.VelocityChange);
            b.AddTorque(spin, ForceMode.VelocityChange);
        }
    }

    protected internal override void Start() => Build();

    private void AddBody(in RagdollPart part, Transform bone, float mass)
    {
        var obj = bone.SceneObject;
        var body = obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        body.Drag = 0.05f;
        body.AngularDrag = 1f;
        body.Bounciness = 0f;

        var parentBody = NearestBuiltAbove(bone);
        var shape = AddShape(part, bone, parentBody?.Transform);
        shape.Enabled = false;
        bodies.Add(body);
        shapes.Add(shape);

        if (parentBody == null) return;
        var joint = obj.AddComponent<Joint>();
        joint.ConnectedBody = parentBody;
        joint.Anchor = Vector3.Zero;
        joint.ConnectedAnchor = parentBody.Transform.InverseTransformPoint(bone.Position);
        joints.Add(joint);
    }

    private Collider AddShape(in RagdollPart part, Transform bone, Transform? parentBone)
    {
        var obj = bone.SceneObject;
        var end = EndOf(part, bone);
        if (part.Shape == RagdollShape.Sphere || end == null)
        {
            // A head (or a bone with nothing below it) is a ball sized from the bone above.
            float reach = parentBone != null ? Vector3.Distance(parentBone.Position, bone.Position) : 0.3f;
            var up = parentBone != null ? bone.InverseTransformPoint(bone.Position + (bone.Position - parentBone.Position)) : Vector3.UnitY;
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = MathF.Max(part.Thickness * reach / MaxScale(bone), 0.01f);
            sphere.Center = up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) * sphere.Radius : Vector3.Zero;
            return sphere;
        }

        var along = bone.InverseTransformPoint(end.Position);
        int axis = DominantAxis(along, -1);
        float length = MathF.Max(along.Length(), 0.01f);
        if (part.Shape == RagdollShape.Capsule)
        {
            var capsule = obj.AddComponent<CapsuleCollider>();
            capsule.Direction = axis;
            capsule.Center = along * 0.5f;
            capsule.Radius = part.Thickness * length;
            capsule.Height = length;
            return capsule;
        }

        float width = length;
        int widthAxis = (axis + 1) % 3;
        var left = part.WidthLeft != null ? Transform.Find(part.WidthLeft) : null;
        var right = part.WidthRight != null ? Transform.Find(part.WidthRight) : null;
        if (left != null && right != null)
        {
            var span = bone.InverseTransformPoint(left.Position) - bone.InverseTransformPoint(right.Position);
            width = MathF.Max(span.Length() * 1.2f, 0.01f);
            widthAxis = DominantAxis(span, axis);
        }
        int depthAxis = 3 - axis - widthAxis;
        var size = Vector3.Zero;
        size = WithAxis(size, axis, length);
        size = WithAxis(size, widthAxis, width);
        size = WithAxis(size, depthAxis, part.Thickness * width);
        var box = obj.AddComponent<BoxCollider>();
        box.Center = along * 0.5f;
        box.Size = size;
        return box;
    }

    private static Transform? EndOf(in RagdollPart part, Transform bone)
    {
        var end = part.End != null ? bone.Find(part.End) : null;
        return end ?? (bone.ChildCount > 0 ? bone.GetChild(0) : null);
    }

    private Rigidbody? NearestBuiltAbove(Transform bone)
    {
        for (var t = bone.Parent; t != null && t != Transform; t = t.Parent)
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].Transform == t) return bodies[i];
        return null;
    }

    private int Nearest(Vector3 point)
    {
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < shapes.Count; i++)
        {
            float d = Vector3.DistanceSquared(shapes[i].ClosestPoint(point), point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private static int DominantAxis(Vector3 v, int except)
    {
        float x = except == 0 ? -1f : MathF.Abs(v.X);
        float y = except == 1 ? -1f : MathF.Abs(v.Y);
        float z = except == 2 ? -1f : MathF.Abs(v.Z);
        return x >= y && x >= z ? 0 : y >= z ? 1 : 2;
    }

    private static Vector3 WithAxis(Vector3 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : axis == 1 ? v with { Y = value } : v with { Z = value };

    private static float MaxScale(Transform t)
    {
        var s = t.LossyScale;
        float m = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return m > 1e-6f ? m : 1f;
    }
}
