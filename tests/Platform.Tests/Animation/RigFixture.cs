using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform.Tests.Animation;

/// <summary>A character with the standard rig under an animator, in a fresh headless world.</summary>
internal sealed class RigFixture : IDisposable
{
    private readonly Dictionary<string, Transform> bones = new();

    public RigFixture(AnimatorController controller, params string[] leaveOut)
    {
        Host = HeadlessHost.Create(seed: 1);
        Character = new SceneObject(Host.Runtime, "Hero");
        AddBone(RigBones.Hips, Character.Transform, leaveOut);
        AddBone(RigBones.Spine, bones[RigBones.Hips], leaveOut);
        AddBone(RigBones.Head, bones[RigBones.Spine], leaveOut);
        foreach (var side in new[] { ".L", ".R" })
        {
            var arm = AddBone("UpperArm" + side, bones[RigBones.Spine], leaveOut);
            var lower = AddBone("LowerArm" + side, arm, leaveOut);
            var hand = AddBone("Hand" + side, lower, leaveOut);
            AddBone("Weapon" + side, hand, leaveOut);
            var leg = AddBone("UpperLeg" + side, bones[RigBones.Hips], leaveOut);
            AddBone("Foot" + side, AddBone("LowerLeg" + side, leg, leaveOut), leaveOut);
        }
        Probe = Character.AddComponent<EventProbe>();
        Animator = Character.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public HeadlessHost Host { get; }
    public SceneObject Character { get; }
    public Animator Animator { get; }
    public EventProbe Probe { get; }

    public Transform Bone(string name) => bones[name];

    /// <summary>One frame of <paramref name="seconds"/>.</summary>
    public void Tick(float seconds) => Host.Runtime.Tick(seconds);

    /// <summary>Frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float step)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += step) Tick(step);
    }

    public List<string> LogLinesWith(string fragment)
    {
        var found = new List<string>();
        foreach (var line in Host.Runtime.Log.Lines)
            if (line.Message.Contains(fragment, StringComparison.Ordinal)) found.Add(line.Message);
        return found;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A clip holding one bone at one rotation about x.</summary>
    public static AnimationClip Hold(string name, string bone, float degrees, float length = 1f, bool loop = false) =>
        new AnimationClip(name, length, loop).Rotate(bone, 0f, new Vector3(degrees, 0f, 0f));

    /// <summary>The angle of <paramref name="bone"/>'s local rotation about x, in degrees.</summary>
    public float PitchOf(string bone)
    {
        var q = Bone(bone).LocalRotation;
        return 2f * MathF.Atan2(q.X, q.W) * Rotations.Rad2Deg;
    }

    private Transform AddBone(string name, Transform parent, string[] leaveOut)
    {
        // A left-out bone's children hang from its parent, so the rest of the rig is still found.
        if (Array.IndexOf(leaveOut, name) >= 0) return parent;
        var bone = new SceneObject(Host.Runtime, name, parent).Transform;
        bones[name] = bone;
        return bone;
    }
}
