/*
 * Builds a fifteen-bone figure of plain scene objects for the ragdoll tests. Build walks the
 * Layout table once from top to bottom and hangs each bone under the transform already made for
 * its parent. The objects carry no components, so a test adds what it needs to the returned root.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Tests.Physics;

/// <summary>A standing character rig with the engine's bone names, hips one metre above its root.</summary>
internal static class Rig
{
    /// <summary>
    /// A parent's row must come before its children's, because Build makes a single pass. Offsets
    /// are relative to the parent: the head ends at 1 + 0.25 + 0.35 = 1.6 above the root.
    /// RagdollTests relies on these lengths and on the number of rows.
    /// </summary>
    private static readonly (string Bone, string Parent, Vector3 Local)[] Layout =
    [
        (RigBones.Hips, "", new Vector3(0f, 1f, 0f)),
        (RigBones.Spine, RigBones.Hips, new Vector3(0f, 0.25f, 0f)),
        (RigBones.Head, RigBones.Spine, new Vector3(0f, 0.35f, 0f)),
        (RigBones.UpperArmL, RigBones.Spine, new Vector3(-0.2f, 0.25f, 0f)),
        (RigBones.LowerArmL, RigBones.UpperArmL, new Vector3(-0.3f, 0f, 0f)),
        (RigBones.HandL, RigBones.LowerArmL, new Vector3(-0.25f, 0f, 0f)),
        (RigBones.UpperArmR, RigBones.Spine, new Vector3(0.2f, 0.25f, 0f)),
        (RigBones.LowerArmR, RigBones.UpperArmR, new Vector3(0.3f, 0f, 0f)),
        (RigBones.HandR, RigBones.LowerArmR, new Vector3(0.25f, 0f, 0f)),
        (RigBones.UpperLegL, RigBones.Hips, new Vector3(-0.1f, -0.05f, 0f)),
        (RigBones.LowerLegL, RigBones.UpperLegL, new Vector3(0f, -0.45f, 0f)),
        (RigBones.FootL, RigBones.LowerLegL, new Vector3(0f, -0.42f, 0.05f)),
        (RigBones.UpperLegR, RigBones.Hips, new Vector3(0.1f, -0.05f, 0f)),
        (RigBones.LowerLegR, RigBones.UpperLegR, new Vector3(0f, -0.45f, 0f)),
        (RigBones.FootR, RigBones.LowerLegR, new Vector3(0f, -0.42f, 0.05f)),
    ];

    /// <summary>Builds the rig under a new root at <paramref name="position"/>, leaving out the bones in <paramref name="skip"/> and everything below them.</summary>
    public static SceneObject Build(HeadlessHost host, Vector3 position, params string[] skip)
    {
        var root = new SceneObject(host.Runtime, "Character");
        root.Transform.Position = position;
        // The root is entered under the key that the Hips row names as its parent, so the first
        // lookup succeeds.
        var made = new Dictionary<string, Transform> { [""] = root.Transform };
        foreach (var (bone, parent, local) in Layout)
        {
            // A skipped bone never enters the dictionary, so its children fail the parent lookup
            // and are skipped in turn: leaving out UpperArmL also drops LowerArmL and HandL.
            if (System.Array.IndexOf(skip, bone) >= 0 || !made.TryGetValue(parent, out var parentTransform)) continue;
            var obj = new SceneObject(host.Runtime, bone, parentTransform);
            obj.Transform.LocalPosition = local;
            made[bone] = obj.Transform;
        }
        return root;
    }
}
