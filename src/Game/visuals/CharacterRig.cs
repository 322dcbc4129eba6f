using System;
using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// The built figure of one character: its look, bones and parts. Without an animator it holds a still idle
/// pose (knees and elbows a little bent, fists up); with one, the clips move the bones from the rest pose.
/// </summary>
public sealed class CharacterRig : Component
{
    /// <summary>How far fighters turn from their side toward the camera, in degrees, and how much further the head turns.</summary>
    public const float BodyTurn = 30f, HeadTurn = 25f;

    private IReadOnlyList<ShapeRenderer> renderers = [];

    public CharacterLook Look { get; private set; } = new("Unbuilt");

    /// <summary>Carries the figure's scale; the bones hang below it.</summary>
    public Transform Model { get; private set; } = null!;

    /// <summary>Every part of the figure, for effects that touch them all (hit flash, fade).</summary>
    public IReadOnlyList<ShapeRenderer> Renderers => renderers;

    internal void Init(CharacterLook look, Transform model, IReadOnlyList<ShapeRenderer> parts)
    {
        Look = look;
        Model = model;
        renderers = parts;
    }

    /// <summary>The bone named <paramref name="name"/> (see <see cref="RigBones"/>).</summary>
    public Transform Bone(string name) =>
        Model.Find(name) ?? throw new ArgumentException("The rig has no bone named '" + name + "'.", nameof(name));

    /// <summary>
    /// Faces the character to world +x (<paramref name="side"/> 1) or −x (−1): the root turns to that side, the
    /// figure 30° back toward the camera and the head 25° further, so faces never show in profile.
    /// </summary>
    public void Face(float side)
    {
        float s = side >= 0f ? 1f : -1f;
        Transform.Rotation = Rotations.Euler(0f, s * 90f, 0f);
        Model.LocalRotation = Rotations.Euler(0f, -s * BodyTurn, 0f);
        var head = Bone(RigBones.Head);
        head.LocalRotation = Rotations.Euler(head.LocalEulerAngles.X, -s * HeadTurn, 0f);
    }

    /// <summary>Puts the bones into the still idle pose.</summary>
    public void ApplyIdlePose()
    {
        Set(RigBones.Spine, 4f, 0f, 0f);
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            string s = i == 0 ? ".L" : ".R";
            bool armed = i == 1 && Look.Weapon != WeaponKind.Fists;
            // Upper arms hang out and forward, forearms fold up so the fists guard the chest.
            Set("UpperArm" + s, armed ? -30f : -22f, side * 6f, side * (armed ? 22f : 16f));
            Set("LowerArm" + s, armed ? -95f : -118f, side * -10f, 0f);
            Set("Hand" + s, 10f, 0f, side * -8f);
            Set("UpperLeg" + s, -5f, side * 8f, side * 5f);
            Set("LowerLeg" + s, 10f, 0f, 0f);
            Set("Foot" + s, -5f, 0f, -side * 5f);
        }
        var head = Bone(RigBones.Head);
        head.LocalRotation = Rotations.Euler(-6f, head.LocalEulerAngles.Y, 0f);
    }

    /// <summary>Writes the hit flash (0 to 1) on each part's own material copy.</summary>
    public void SetFlash(float amount)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var m = renderers[i].Material;
            m.SetFloat(m.Shader.FlashProperty, amount);
        }
    }

    /// <summary>Writes the fade (−1 whole to +1 gone) on each part's own material copy.</summary>
    public void SetFade(float fade)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var m = renderers[i].Material;
            m.SetFloat(m.Shader.FadeProperty, fade);
        }
    }

    protected override void Start()
    {
        if (GetComponentInChildren<Animator>() == null) ApplyIdlePose();
    }

    private void Set(string bone, float x, float y, float z) => Bone(bone).LocalRotation = Rotations.Euler(x, y, z);
}
