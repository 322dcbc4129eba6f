using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Poses of the rig over <see cref="Length"/> seconds, per bone name, with named events. Built in code with the
/// fluent methods, e.g. <c>new AnimationClip("punchOne", 0.45f).Rotate("UpperArm.R", 0f, euler).Event(0.16f, "HeroHitEnemy")</c>,
/// or read from content. A looping clip should repeat its first key at its length: the last key holds until the wrap.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip() { }

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; set; } = "";
    public float Length { get; set; }
    public bool Loop { get; set; }
    public List<BoneTrack> Tracks { get; set; } = new();
    public List<AnimationEvent> Events { get; set; } = new();

    public AnimationClip Looping()
    {
        Loop = true;
        return this;
    }

    /// <summary>Keys <paramref name="bone"/>'s rotation, as Euler degrees, relative to its rest pose.</summary>
    public AnimationClip Rotate(string bone, float time, Vector3 eulerDegrees, bool ease = false) =>
        Rotate(bone, time, Rotations.Euler(eulerDegrees), ease);

    /// <summary>Keys <paramref name="bone"/>'s rotation relative to its rest pose; keys of one bone at one time merge.</summary>
    public AnimationClip Rotate(string bone, float time, Quaternion rotation, bool ease = false)
    {
        var key = KeyAt(bone, time, ease);
        key.Rotation = rotation;
        return this;
    }

    /// <summary>Keys <paramref name="bone"/>'s offset from its rest position; keys of one bone at one time merge.</summary>
    public AnimationClip Move(string bone, float time, Vector3 offset, bool ease = false)
    {
        var key = KeyAt(bone, time, ease);
        key.Offset = offset;
        return this;
    }

    public AnimationClip Event(float time, string function) =>
        AddEvent(new AnimationEvent { Time = time, Function = function });

    public AnimationClip Event(float time, string function, string argument) =>
        AddEvent(new AnimationEvent { Time = time, Function = function, StringArgument = argument });

    public AnimationClip Event(float time, string function, float argument) =>
        AddEvent(new AnimationEvent { Time = time, Function = function, FloatArgument = argument });

    public AnimationClip Event(float time, string function, int argument) =>
        AddEvent(new AnimationEvent { Time = time, Function = function, IntArgument = argument });

    /// <summary>The track of <paramref name="bone"/>, or null when the clip does not key it.</summary>
    public BoneTrack? FindTrack(string bone)
    {
        foreach (var track in Tracks)
            if (track.Bone == bone) return track;
        return null;
    }

    public override string ToString() => Name;

    private Keyframe KeyAt(string bone, float time, bool ease)
    {
        var track = FindTrack(bone);
        if (track == null)
        {
            track = new BoneTrack(bone);
            Tracks.Add(track);
        }
        Keyframe? key = null;
        foreach (var k in track.Keys)
            if (k.Time == time) key = k;
        if (key == null)
        {
            key = new Keyframe { Time = time };
            track.Keys.Add(key);
        }
        if (ease) key.Ease = true;
        return key;
    }

    private AnimationClip AddEvent(AnimationEvent e)
    {
        Events.Add(e);
        return this;
    }
}
