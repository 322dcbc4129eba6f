using System.Numerics;
using System.Text;

namespace Sidestrike.Platform;

public sealed partial class Animator
{
    private Transform?[]? bones;
    // The bound bones with no bound bone above them: marking these marks the whole rig stale.
    private Transform[]? topBones;
    private Quaternion[] restRotations = [];
    private Vector3[] restPositions = [];
    private Pose? pose;
    private Pose? outgoingPose;
    private Pose? snapshot;

    // What the last advance posed, kept so each bone can be written from it when first looked at.
    private ClipPlan? posedClip;
    private float posedTime;
    private ClipPlan? posedFromClip;
    private float posedFromTime;
    private bool posedFromSnapshot;
    private float posedWeight;
    private float posedMirror;

    /// <summary>Goes up with each pose taken down; a bone that wrote an older one writes this one when looked at.</summary>
    internal int PoseSerial { get; private set; }

    /// <summary>
    /// Replaces the rest arrays, so RestoreRest must run before it when the controller changes.
    /// </summary>
    private void AllocatePoses()
    {
        int count = plan?.BoneNames.Length ?? 0;
        pose = new Pose(count);
        outgoingPose = new Pose(count);
        snapshot = new Pose(count);
        restRotations = new Quaternion[count];
        restPositions = new Vector3[count];
    }

    // Finds the bones under this object by name, depth first, and takes their current local pose as rest.
    private void Bind()
    {
        var names = plan!.BoneNames;
        bones = new Transform?[names.Length];
        StringBuilder? missing = null;
        for (int i = 0; i < names.Length; i++)
        {
            var bone = Transform.Find(names[i]);
            bones[i] = bone;
            if (bone != null)
            {
                restRotations[i] = bone.LocalRotation;
                restPositions[i] = bone.LocalPosition;
            }
            else
            {
                missing = missing == null ? new StringBuilder() : missing.Append(", ");
                missing.Append(names[i]);
            }
        }
        for (int i = 0; i < bones.Length; i++) bones[i]?.BindPose(this, i);
        topBones = null;
        if (missing != null)
            Runtime.Log.Warning($"Animator on '{Name}': no bone named {missing} under it; controller '{plan.Name}' leaves them out.");
    }

    private void RestoreRest()
    {
        if (bones == null) return;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone == null) continue;
            bone.UnbindPose();
            bone.LocalRotation = restRotations[i];
            bone.LocalPosition = restPositions[i];
        }
    }

    // The pose before mirroring: the current state, cross-faded from the outgoing state or the snapshot.
    private void EvaluatePose(Pose into)
    {
        into.Sample(plan!.States[current.State].Clip, current.Time);
        if (!fading) return;
        // The share of the current state: 0.1 s into a 0.4 s fade gives 0.25, leaving 0.75 to the
        // old pose.
        float weight = fadeDuration > 0f ? fadeElapsed / fadeDuration : 1f;
        if (weight >= 1f) return;
        var from = snapshot!;
        if (!fadeFromSnapshot)
        {
            from = outgoingPose!;
            from.Sample(plan.States[outgoing.State].Clip, outgoing.Time);
        }
        into.BlendFrom(from, weight);
    }

    // Takes down the pose of this advance; the bones are written when something reads them, most often this frame's
    // drawing, while one that nobody reads (headless, say) costs nothing but being marked.
    private void ApplyPose()
    {
        if (bones == null) Bind();
        posedClip = plan!.States[current.State].Clip;
        posedTime = posedClip.LocalTime(current.Time);
        posedWeight = 1f;
        if (fading)
        {
            float weight = fadeDuration > 0f ? fadeElapsed / fadeDuration : 1f;
            if (weight < 1f)
            {
                posedWeight = weight;
                posedFromSnapshot = fadeFromSnapshot;
                if (!fadeFromSnapshot)
                {
                    posedFromClip = plan.States[outgoing.State].Clip;
                    posedFromTime = posedFromClip.LocalTime(outgoing.Time);
                }
            }
        }
        posedMirror = 0f;
        if (plan.MirrorParameter >= 0)
        {
            float x = values[plan.MirrorParameter];
            x = x < -1f ? -1f : x > 1f ? 1f : x;
            posedMirror = (1f - x) * 0.5f;
        }
        PoseSerial++;
        topBones ??= TopBones(bones!);
        for (int i = 0; i < topBones.Length; i++) topBones[i].MarkPosed();
    }

    internal void RigChanged() => topBones = null;

    private static Transform[] TopBones(Transform?[] bound)
    {
        var top = new System.Collections.Generic.List<Transform>();
        foreach (var bone in bound)
        {
            if (bone == null) continue;
            bool under = false;
            foreach (var other in bound)
                if (other != null && other != bone && bone.IsChildOf(other)) under = true;
            if (!under) top.Add(bone);
        }
        return top.ToArray();
    }

    /// <summary>Writes the bones still waiting for the last pose, before what that pose was made from changes.</summary>
    private void WritePosedBones()
    {
        if (bones == null) return;
        for (int i = 0; i < bones.Length; i++) bones[i]?.Settle();
    }

    /// <summary>Writes bone <paramref name="i"/> as the last advance posed it: on top of its rest pose, mirrored as far as asked.</summary>
    internal void WriteBone(int i, Transform bone)
    {
        float mirror = posedMirror;
        // Fully mirrored, the bone's own key is not wanted.
        Quaternion rotation = default;
        Vector3 offset = default;
        if (mirror < 1f) PosedKey(i, out rotation, out offset);
        if (mirror > 0f)
        {
            // The partner's pose reflected across the YZ plane: (x, y, z, w) -> (x, -y, -z, w), offset x negated.
            PosedKey(plan!.MirrorPartner[i], out var other, out var otherOffset);
            var mirrored = new Quaternion(other.X, -other.Y, -other.Z, other.W);
            var mirroredOffset = new Vector3(-otherOffset.X, otherOffset.Y, otherOffset.Z);
            if (mirror >= 1f)
            {
                rotation = mirrored;
                offset = mirroredOffset;
            }
            else
            {
                rotation = Quaternion.Slerp(rotation, mirrored, mirror);
                offset = Vector3.Lerp(offset, mirroredOffset, mirror);
            }
        }
        bone.LocalRotation = restRotations[i] * rotation;
        bone.LocalPosition = restPositions[i] + offset;
    }

    // Bone i's key before mirroring, as EvaluatePose would give it for the posed moment; rest when nothing keys it.
    private void PosedKey(int i, out Quaternion rotation, out Vector3 offset)
    {
        bool keyed = posedClip!.Sample(i, posedTime, out rotation, out offset);
        if (posedWeight < 1f)
        {
            Quaternion fromRotation;
            Vector3 fromOffset;
            bool fromKeyed;
            if (posedFromSnapshot)
            {
                var from = snapshot!;
                fromKeyed = from.Keyed[i];
                fromRotation = from.Rotations[i];
                fromOffset = from.Offsets[i];
            }
            else fromKeyed = posedFromClip!.Sample(i, posedFromTime, out fromRotation, out fromOffset);
            Pose.Blend(fromKeyed, fromRotation, fromOffset, posedWeight, ref keyed, ref rotation, ref offset);
        }
        if (keyed) return;
        rotation = Quaternion.Identity;
        offset = Vector3.Zero;
    }
}
