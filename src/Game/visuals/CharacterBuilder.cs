using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// Builds the articulated figure of a <see cref="CharacterLook"/> under a root object: a bone hierarchy
/// (Hips → Spine → Head and arms, Hips → legs) standing at rest with arms hanging, with shape parts on the
/// bones. The figure faces +z; ".L" bones are on its own left, which is +x.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>Builds the figure under <paramref name="root"/> and returns its rig, which takes the idle pose when it starts without an animator.</summary>
    public static CharacterRig Build(SceneObject root, CharacterLook look)
    {
        var model = PartKit.Bone(root.Transform, "Model", Vector3.Zero);
        model.LocalScale = new Vector3(look.Scale);
        var kit = new PartKit();
        var hips = Figure(kit, model, look);

        // One batch for the whole figure: a few draws however many parts, each part still posed by its bone.
        root.AddComponent<DynamicBatch>();
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Anchor = hips;
        shadow.Radius = 0.5f * look.Scale * look.Bulk;

        var rig = root.AddComponent<CharacterRig>();
        rig.Init(look, model, kit.Made);
        return rig;
    }

    /// <summary>
    /// Puts <paramref name="look"/> on a built figure: its parts are made anew on the same bones, so the animator, what
    /// hangs on the bones (trails, effects) and the figure's components carry on. Nothing is made when it wears that look already.
    /// </summary>
    /// <exception cref="ArgumentException">The look has another size than the figure's bones were placed for.</exception>
    public static void Dress(CharacterRig rig, CharacterLook look)
    {
        if (rig.Look == look) return;
        if (look.Scale != rig.Look.Scale || look.Bulk != rig.Look.Bulk)
            throw new ArgumentException("The look '" + look.Name + "' has another scale or bulk than the figure it should dress.", nameof(look));
        var old = rig.Renderers;
        for (int i = 0; i < old.Count; i++) SceneObject.Destroy(old[i].SceneObject);
        var kit = new PartKit();
        Figure(kit, rig.Model, look);
        rig.Init(look, rig.Model, kit.Made);
    }

    /// <summary>Degrees a held weapon leans off the fist within its flat side, so in the guard its tip clears the face.</summary>
    private const float WeaponTilt = 35f;

    /// <summary>The bones under <paramref name="model"/> (those it has already are kept) and the look's parts on them; returns the hips.</summary>
    private static Transform Figure(PartKit kit, Transform model, CharacterLook look)
    {
        float b = look.Bulk;
        var hips = PartKit.Bone(model, RigBones.Hips, new Vector3(0f, 0.86f, 0f));
        var pants = kit.Paint(look.Pants, outline: true);
        kit.Part(hips, "Pelvis", Shape.RoundedBox, Vector3.Zero, new Vector3(0.40f * b, 0.22f, 0.225f * b), pants);

        var spine = PartKit.Bone(hips, RigBones.Spine, new Vector3(0f, 0.06f, 0f));
        kit.Part(spine, "Torso", Shape.RoundedBox, new Vector3(0f, 0.26f, 0f), new Vector3(0.41f * b, 0.52f, 0.31f * b), kit.Paint(look.Top, outline: true),
            taper: new Vector2(0.56f / 0.41f, 0.94f));
        kit.Part(spine, "Neck", Shape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.14f * b, 0.14f, 0.14f * b), kit.Paint(look.Skin, outline: false));
        TopBuilder.Build(kit, hips, spine, look);

        var head = PartKit.Bone(spine, RigBones.Head, new Vector3(0f, 0.53f, 0f));
        HeadBuilder.Build(kit, head, look);

        if (look.Slung != WeaponKind.Fists)
        {
            // Grip up behind the right shoulder, the business end down towards the left hip, its flat side on the back.
            var slung = PartKit.Bone(spine, "Slung", new Vector3(-0.2f * b, 0.6f, -0.19f * b));
            slung.LocalRotation = Rotations.Euler(0f, 0f, -125f);
            WeaponBuilder.Build(kit, slung, look.Slung);
        }

        var arm = kit.Paint(look.Sleeves, outline: true);
        var forearm = kit.Paint(look.LongSleeves ? look.Sleeves : look.Skin, outline: true);
        // Joint spheres carry hulls like the limbs they join, so the outline runs on round a bent elbow or knee.
        var elbow = kit.Paint(look.LongSleeves ? look.Sleeves : look.Skin, outline: true);
        var knee = pants;
        var fist = kit.Paint(look.Hands ?? look.Skin, outline: true);
        var shoes = kit.Paint(look.Shoes, outline: true);
        var soles = kit.Paint(look.Soles, outline: true);
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            string s = i == 0 ? ".L" : ".R";

            var upperArm = PartKit.Bone(spine, "UpperArm" + s, new Vector3(side * 0.29f * b, 0.45f, 0f));
            kit.Part(upperArm, "Shoulder", Shape.Sphere, Vector3.Zero, new Vector3(0.19f * b), arm);
            kit.Limb(upperArm, "Arm", 0.27f, 0.08f * b, 0.07f * b, arm);
            var lowerArm = PartKit.Bone(upperArm, "LowerArm" + s, new Vector3(0f, -0.27f, 0f));
            kit.Part(lowerArm, "Elbow", Shape.Sphere, Vector3.Zero, new Vector3(0.14f * b), elbow);
            kit.Limb(lowerArm, "Forearm", 0.25f, 0.07f * b, 0.062f * b, forearm);
            var hand = PartKit.Bone(lowerArm, "Hand" + s, new Vector3(0f, -0.25f, 0f));
            kit.Part(hand, "Fist", Shape.Sphere, new Vector3(0f, -0.07f, 0f), new Vector3(0.2f * b, 0.21f * b, 0.2f * b), fist);
            var anchor = PartKit.Bone(hand, "Weapon" + s, new Vector3(0f, -0.07f, 0f));
            // Weapons are modelled along +y with their flat side facing +z; in the hand that is forward and sideways,
            // leaning away from the head.
            var grip = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                0f, 1f, 0f, 0f,
                0f, 0f, 1f, 0f,
                1f, 0f, 0f, 0f,
                0f, 0f, 0f, 1f));
            anchor.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WeaponTilt * Rotations.Deg2Rad), grip);
            if (i == 1 || look.Weapon == WeaponKind.GoldKnuckles) WeaponBuilder.Build(kit, anchor, look.Weapon);

            var upperLeg = PartKit.Bone(hips, "UpperLeg" + s, new Vector3(side * 0.1f * b, -0.01f, 0f));
            kit.Limb(upperLeg, "Thigh", 0.36f, 0.11f * b, 0.092f * b, pants);
            var lowerLeg = PartKit.Bone(upperLeg, "LowerLeg" + s, new Vector3(0f, -0.36f, 0f));
            kit.Part(lowerLeg, "Knee", Shape.Sphere, Vector3.Zero, new Vector3(0.184f * b), knee);
            kit.Limb(lowerLeg, "Shin", 0.36f, 0.092f * b, 0.078f * b, pants);
            var foot = PartKit.Bone(lowerLeg, "Foot" + s, new Vector3(0f, -0.36f, 0f));
            kit.Part(foot, "Shoe", Shape.Box, new Vector3(0f, -0.035f, 0.055f), new Vector3(0.16f * b, 0.11f, 0.29f), shoes);
            kit.Part(foot, "Sole", Shape.Box, new Vector3(0f, -0.1075f, 0.06f), new Vector3(0.17f * b, 0.035f, 0.30f), soles);
        }
        return hips;
    }
}
