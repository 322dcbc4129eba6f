using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>The keys of one bone of a clip, by the bone's name in the rig.</summary>
public sealed class BoneTrack
{
    public BoneTrack() { }

    public BoneTrack(string bone) => Bone = bone;

    public string Bone { get; set; } = "";
    public List<Keyframe> Keys { get; set; } = new();
}
