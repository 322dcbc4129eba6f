using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A whole-body pose of the character rig: Euler degrees per bone against the rest pose (standing, arms hanging,
/// facing +z) and an offset of the hips. Every key of a clip writes every bone, so no limb drops to rest between
/// keys. Poses are values: each change returns a new one.
/// </summary>
internal sealed class BodyPose
{
    private static readonly string[] Bones =
    [
        RigBones.Hips, RigBones.Spine, RigBones.Head,
        RigBones.UpperArmL, RigBones.LowerArmL, RigBones.HandL,
        RigBones.UpperArmR, RigBones.LowerArmR, RigBones.HandR,
        RigBones.UpperLegL, RigBones.LowerLegL, RigBones.FootL,
        RigBones.UpperLegR, RigBones.LowerLegR, RigBones.FootR,
    ];

    private readonly Vector3[] angles = new Vector3[Bones.Length];
    private Vector3 hipsOffset;

    public static BodyPose Rest { get; } = new();

    /// <summary>Hips yaw of a fighter facing right: toward +x, yet still turned toward the camera.</summary>
    public const float Face = 90f - Visuals.CharacterRig.BodyTurn;

    /// <summary>World yaw the head keeps, so the face never shows in profile.</summary>
    public const float HeadYaw = Face - Visuals.CharacterRig.HeadTurn;

    /// <summary><paramref name="p"/> with the hips, chest and head turned; the neck takes up what keeps the face to the camera.</summary>
    public static BodyPose Torso(BodyPose p, float hipsYaw, float chestYaw, float lean, float side = 0f, float nod = -6f)
    {
        float neck = Math.Clamp(HeadYaw - hipsYaw - chestYaw, -55f, 55f);
        return p.With(RigBones.Hips, 0f, hipsYaw, 0f).With(RigBones.Spine, lean, chestYaw, side).With(RigBones.Head, nod, neck, -side * 0.7f);
    }

    /// <summary>This pose with <paramref name="bone"/> at (pitch, yaw, roll) degrees.</summary>
    public BodyPose With(string bone, float x, float y, float z)
    {
        var p = Copy();
        p.angles[IndexOf(bone)] = new Vector3(x, y, z);
        return p;
    }

    /// <summary>This pose with the hips offset by (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>), x toward the facing side.</summary>
    public BodyPose Hips(float x, float y, float z)
    {
        var p = Copy();
        p.hipsOffset = new Vector3(x, y, z);
        return p;
    }

    /// <summary>Writes this pose into <paramref name="clip"/> at <paramref name="time"/>; <paramref name="ease"/> eases the motion into it.</summary>
    public void Key(AnimationClip clip, float time, bool ease = true)
    {
        for (int i = 0; i < Bones.Length; i++) clip.Rotate(Bones[i], time, angles[i], ease);
        clip.Move(RigBones.Hips, time, hipsOffset, ease);
    }

    private BodyPose Copy()
    {
        var p = new BodyPose { hipsOffset = hipsOffset };
        Array.Copy(angles, p.angles, angles.Length);
        return p;
    }

    private static int IndexOf(string bone)
    {
        int i = Array.IndexOf(Bones, bone);
        if (i < 0) throw new ArgumentException("A body pose has no bone '" + bone + "'.", nameof(bone));
        return i;
    }
}
