using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Matrix4x4 worldInverse = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Both flags start true so the first read computes. The inverse has its own flag because many
    /// reads need only the forward matrix, which spares them the inversion.
    /// </summary>
    private bool worldDirty = true;
    private bool inverseDirty = true;

    // The colliders on this object, told when the world matrix changes so the physics grid files them again.
    internal List<Collider>? colliders;

    // The animator posing this bone, and the pose last written: a newer one is written the first time anyone looks.
    private Animator? poser;
    private int poserBone;
    private int writtenPose;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Goes up each time the world matrix stops being current: whoever saw an older value must look again.</summary>
    internal int Version { get; private set; }
    public Transform? Parent => parent;
    /// <summary>
    /// A live view, not a copy: reparenting or destroying a child during a foreach over it breaks
    /// the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    // Writing the value already held changes nothing: the hierarchy below is not marked, nothing is recomputed.
    public Vector3 LocalPosition
    {
        get
        {
            Settle();
            return localPosition;
        }
        set
        {
            Settle();
            if (value == localPosition) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            Settle();
            return localRotation;
        }
        set
        {
            Settle();
            var q = Quaternion.Normalize(value);
            if (q == localRotation) return;
            localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            if (worldDirty) Recompute();
            return world;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Settle();
            if (worldDirty) Recompute();
            if (inverseDirty)
            {
                Matrix4x4.Invert(world, out worldInverse);
                inverseDirty = false;
            }
            return worldInverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // The world point is stored in the parent's space: with a parent at x = 10 and scale 2,
        // setting world x = 14 stores local x = 2.
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Settle();
            if (worldDirty) Recompute();
            return worldRotation;
        }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring any shear that rotated parents with uneven scale produce.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>
    /// The offset is in world units, so under an unrotated parent of scale 2 an offset of 4 changes
    /// the local position by 2.
    /// </summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = LocalRotation * Rotations.Euler(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns +Z toward <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the current rotation is
        // kept.
        if (dir.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Moves this transform under <paramref name="newParent"/>; with <paramref name="worldPositionStays"/> it keeps its place in the world.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
        if (newParent != null && newParent.SceneObject.Runtime != SceneObject.Runtime)
            throw new InvalidOperationException("A transform cannot be parented across runtimes.");
        Settle();
        // The animator marks the top of its rig only, so it must look again at which bones are on top.
        poser?.RigChanged();

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localPosition = newParent == null ? pos : newParent.InverseTransformPoint(pos);
            localRotation = newParent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
            localScale = new Vector3(SafeDiv(scale.X, parentScale.X), SafeDiv(scale.Y, parentScale.Y), SafeDiv(scale.Z, parentScale.Z));
        }
        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
    }

    /// <summary>Moves this transform to the end of its parent's children: the UI draws it over its siblings and asks it first.</summary>
    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    /// <summary>
    /// Counts the transform itself: t.IsChildOf(t) is true.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>The first descendant with this name, searched depth first; null when none.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in children)
        {
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child wins over a direct second child of that name.
            if (c.SceneObject.Name == name) return c;
            var deeper = c.Find(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Only cuts the link to the parent; children stay attached. It edits the parent's child list,
    /// so a caller must not be enumerating that list.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>Hands this transform to <paramref name="animator"/> as its bone <paramref name="bone"/>, with its current pose written.</summary>
    internal void BindPose(Animator animator, int bone)
    {
        poser = animator;
        poserBone = bone;
        writtenPose = animator.PoseSerial;
    }

    /// <summary>Takes this transform back from its animator; a pose not yet written is dropped.</summary>
    internal void UnbindPose() => poser = null;

    /// <summary>Marks the world matrices here and below stale, as a write of a new pose would.</summary>
    internal void MarkPosed() => MarkDirty();

    /// <summary>Writes the animator's newest pose, if this transform has not had it yet.</summary>
    internal void Settle()
    {
        var animator = poser;
        if (animator == null || animator.PoseSerial == writtenPose) return;
        writtenPose = animator.PoseSerial;
        animator.WriteBone(poserBone, this);
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty already: reading a child's matrix cleans its parents first.
        if (worldDirty) return;
        worldDirty = true;
        inverseDirty = true;
        Version++;
        if (colliders != null)
            for (int i = 0; i < colliders.Count; i++) colliders[i].TransformChanged();
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.worldDirty) child.MarkDirty();
        }
    }

    private void Recompute()
    {
        // Scale, then rotation, then translation, without the two matrix products: each row of the rotation scaled
        // and the position as the last row. Adding 0 turns a -0 into the +0 the products give, so not a bit differs.
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.M11 = local.M11 * localScale.X + 0f;
        local.M12 = local.M12 * localScale.X + 0f;
        local.M13 = local.M13 * localScale.X + 0f;
        local.M21 = local.M21 * localScale.Y + 0f;
        local.M22 = local.M22 * localScale.Y + 0f;
        local.M23 = local.M23 * localScale.Y + 0f;
        local.M31 = local.M31 * localScale.Z + 0f;
        local.M32 = local.M32 * localScale.Z + 0f;
        local.M33 = local.M33 * localScale.Z + 0f;
        local.Translation = localPosition + Vector3.Zero;
        if (parent == null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        worldDirty = false;
        inverseDirty = true;
    }

    /// <summary>
    /// World scale 6 under a parent of scale 2 gives local 3; under a parent flattened to 0 the 6
    /// is kept, avoiding an infinite or NaN scale.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
