using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Bone names of the character rig; animators find them under their object by name, depth first.</summary>
public static class RigBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";
    public const string WeaponL = "Weapon.L";
    public const string WeaponR = "Weapon.R";

    public static IReadOnlyList<string> All { get; } =
    [
        Hips, Spine, Head,
        UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
        WeaponL, WeaponR,
    ];

    /// <summary>The bone on the other side: ".L" and ".R" endings swap; a middle bone is its own mirror.</summary>
    public static string Mirror(string bone)
    {
        if (bone.EndsWith(".L", StringComparison.Ordinal)) return string.Concat(bone.AsSpan(0, bone.Length - 2), ".R");
        if (bone.EndsWith(".R", StringComparison.Ordinal)) return string.Concat(bone.AsSpan(0, bone.Length - 2), ".L");
        return bone;
    }
}
