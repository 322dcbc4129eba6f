/*
 * Turns the playback state into local bone transforms. ApplyPose binds the bones if needed, has
 * EvaluatePose sample and cross-fade the clips, blends in the mirror image and writes the result
 * on top of the rest pose. Bones, rest values, poses and mirror partners share one index, the
 * order of the plan's BoneNames.
 */
using System.Numerics;
using System.Text;

namespace Sidestrike.Platform;

public sealed partial class Animator
{
    /// <summary>
    /// Null until the next ApplyPose binds; a null entry is a bone that was not found and is
    /// skipped.
    /// </summary>
    private Transform?[]? bones;
    private Quaternion[] restRotations = [];
    private Vector3[] restPositions = [];
    private Pose? pose;
    private Pose? outgoingPose;
    private Pose? snapshot;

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
        if (missing != null)
            Runtime.Log.Warning($"Animator on '{Name}': no bone named {missing} under it; controller '{plan.Name}' leaves them out.");
    }

    /// <summary>
    /// Must run before bones is cleared: Bind takes whatever pose it finds as rest, so an animated
    /// pose left in place would become the new rest.
    /// </summary>
    private void RestoreRest()
    {
        if (bones == null) return;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone == null) continue;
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

    private void ApplyPose()
    {
        if (bones == null) Bind();
        var p = pose!;
        EvaluatePose(p);
        float mirror = 0f;
        if (plan!.MirrorParameter >= 0)
        {
            float x = values[plan.MirrorParameter];
            x = x < -1f ? -1f : x > 1f ? 1f : x;
            // Maps 1 to 0 (as authored), 0 to 0.5 and -1 to 1 (fully mirrored).
            mirror = (1f - x) * 0.5f;
        }
        var partner = plan.MirrorPartner;
        var bound = bones!;
        for (int i = 0; i < bound.Length; i++)
        {
            var bone = bound[i];
            if (bone == null) continue;
            // Results go to the bones and not back into p, so a partner handled earlier in the
            // loop still reads unmirrored here.
            p.Get(i, out var rotation, out var offset);
            if (mirror > 0f)
            {
                // The partner's pose reflected across the YZ plane: (x, y, z, w) -> (x, -y, -z, w), offset x negated.
                p.Get(partner[i], out var other, out var otherOffset);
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
            // Keys are relative to rest: an identity rotation and a zero offset leave the bone
            // exactly at its rest pose.
            bone.LocalRotation = restRotations[i] * rotation;
            bone.LocalPosition = restPositions[i] + offset;
        }
    }
}
