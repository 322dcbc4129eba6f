/*
 * Assembles a character's head from simple shapes attached to the head transform, choosing parts
 * and colours from a CharacterLook. Build makes the skull and ears, then hands over to Face, Hair
 * and Hat, which each read the look for themselves and share no results. Positions are offsets
 * from one Center, with +z toward the face, and many sit only thousandths above the surface
 * beneath, so changing one size can bury another part. Face cover and hat also decide what is left
 * out: a ninja's wrap drops hair, nose and mouth, and some hats drop the hair.
 */
using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>The head on its bone: skull, face (eyes with glints, brows, nose, mouth), ears, hair, hat and face cover.</summary>
internal static class HeadBuilder
{
    /// <summary>
    /// The offsets below are plain numbers tuned to this radius and do not scale with it; change it
    /// and the features sink in or float off.
    /// </summary>
    private const float Radius = 0.24f;
    private static readonly Vector3 Center = new(0f, 0.30f, 0f);
    private static readonly Color Ink = Color.FromHex("#15111E");
    private static readonly Color Lips = Color.FromHex("#6B3434");

    public static void Build(PartKit kit, Transform head, CharacterLook look)
    {
        // A ninja's skull and ears take the cover's colour, so the head itself is the wrap; Face
        // then lays a strip of skin over it for the eyes.
        bool ninja = look.Cover == FaceCover.Ninja;
        var skin = kit.Paint(look.Skin, outline: false);
        kit.Part(head, "Skull", Shape.Sphere, Center, new Vector3(Radius * 2f), kit.Paint(ninja ? look.CoverColor : look.Skin, outline: true));
        var ears = ninja ? kit.Paint(look.CoverColor, outline: false) : kit.Paint(look.Skin.Scaled(0.95f), outline: false);
        for (int side = -1; side <= 1; side += 2)
            kit.Part(head, "Ear", Shape.Sphere, Center + new Vector3(side * 0.232f, -0.015f, -0.025f), new Vector3(0.06f, 0.1f, 0.075f), ears);

        Face(kit, head, look, skin);
        Hair(kit, head, look);
        Hat(kit, head, look);
    }

    /// <summary>
    /// The skin material is used here for the ninja's eye slit, a cylinder of radius 0.243 that
    /// just breaks through the skull's 0.24.
    /// </summary>
    private static void Face(PartKit kit, Transform head, CharacterLook look, Material skin)
    {
        var ink = kit.Paint(Ink, outline: false);
        var white = kit.Paint(Color.White, outline: false);
        if (look.Cover == FaceCover.Ninja)
            kit.Part(head, "EyeSlit", Shape.Cylinder, Center + new Vector3(0f, 0.03f, 0.004f), new Vector3(0.486f, 0.1f, 0.486f), skin);
        if (look.Cover == FaceCover.EyeMask)
            kit.Part(head, "Mask", Shape.Cylinder, Center + new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.095f, 0.5f), kit.Paint(look.CoverColor, outline: true));

        bool whites = look.Cover is FaceCover.EyeMask;
        // Moves eyes and brows forward to clear the mask or slit. Beside the eye, at x = 0.082,
        // the mask's surface lies near z = 0.236; an unmoved eye reaches about 0.235 and would be
        // buried, a moved one about 0.247.
        float out0 = look.Cover is FaceCover.EyeMask or FaceCover.Ninja ? 0.012f : 0f;
        if (look.Cover != FaceCover.Shades)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The yaw of 21 degrees matches the eye's bearing from the head's centre (0.082
                // across, 0.212 forward), so each eye lies flat on the curve.
                var eye = Center + new Vector3(side * 0.082f, 0.03f, 0.212f + out0);
                var yaw = new Vector3(0f, side * 21f, 0f);
                // The white is larger than the dark eye but 0.004 further back, so it shows as a
                // rim around it.
                if (whites) kit.Part(head, "EyeWhite", Shape.Sphere, eye + new Vector3(0f, 0f, -0.004f), new Vector3(0.1f, 0.12f, 0.045f), white, yaw);
                kit.Part(head, "Eye", Shape.Sphere, eye, new Vector3(0.074f, 0.104f, 0.045f), ink, yaw);
                // Both glints shift toward -x instead of mirroring, as if one light lit both eyes.
                kit.Part(head, "Glint", Shape.Sphere, eye + new Vector3(-0.014f + side * 0.004f, 0.024f, 0.02f), new Vector3(0.026f), white);
            }
        }
        else
        {
            // Two lenses laid on the face where the eyes sit and turned with it, so they follow the head's curve
            // instead of a flat bar that stands off it; no hull, which would widen them past the head.
            var lens = kit.Paint(look.CoverColor, outline: false, shiny: true);
            for (int side = -1; side <= 1; side += 2)
                kit.Part(head, "ShadesLens", Shape.Sphere, Center + new Vector3(side * 0.085f, 0.035f, 0.205f), new Vector3(0.12f, 0.085f, 0.05f), lens,
                    new Vector3(0f, side * 21f, 0f));
            // The bridge is 0.07 wide so that its ends run slightly into the lenses' inner edges
            // and leave no gap.
            kit.Part(head, "ShadesBridge", Shape.Box, Center + new Vector3(0f, 0.05f, 0.228f), new Vector3(0.07f, 0.016f, 0.02f), lens);
            kit.Part(head, "ShadesGlint", Shape.Sphere, Center + new Vector3(-0.105f, 0.055f, 0.222f), new Vector3(0.035f, 0.016f, 0.01f), white,
                new Vector3(0f, -21f, 0f));
        }

        float brow = look.BrowAngle;
        // Brows follow the hair, darkened to 0.8. A bald look uses ink instead of its hair colour,
        // and so does a ninja.
        var browPaint = look.Cover == FaceCover.Ninja ? ink : kit.Paint(look.HairStyle == HairStyle.Bald ? Ink : look.Hair.Scaled(0.8f), outline: false);
        // Multiplying the roll by side mirrors the brows, so one BrowAngle tilts both alike
        // relative to the nose.
        if (look.Cover != FaceCover.Shades)
            for (int side = -1; side <= 1; side += 2)
                kit.Part(head, "Brow", Shape.Box, Center + new Vector3(side * 0.085f, 0.112f + out0 * 0.5f, 0.2f + out0), new Vector3(0.1f, 0.026f, 0.03f), browPaint,
                    new Vector3(-8f, side * 20f, side * brow));

        if (look.Cover != FaceCover.Ninja)
        {
            kit.Part(head, "Nose", Shape.Sphere, Center + new Vector3(0f, -0.03f, 0.232f), new Vector3(0.055f, 0.062f, 0.06f), kit.Paint(look.Skin.Scaled(0.93f), outline: false));
            // The mouth sits about 30 degrees below straight ahead, and the 29-degree pitch lays
            // it along the skull there. Its centre is 0.232 from the head's centre, so half its
            // 0.02 depth lifts it just past the 0.24 surface.
            kit.Part(head, "Mouth", Shape.Box, Center + new Vector3(0f, -0.118f, 0.2f), new Vector3(0.075f, 0.017f, 0.02f), kit.Paint(Lips, outline: false),
                new Vector3(29f, 0f, 0f));
        }
        // A null Beard adds nothing. Otherwise the beard's front, near z = 0.23, covers the mouth
        // at about 0.21, and the moustache stands out in front of it.
        if (look.Beard is Color beard)
        {
            var fur = kit.Paint(beard, outline: false);
            kit.Part(head, "Beard", Shape.Sphere, Center + new Vector3(0f, -0.135f, 0.105f), new Vector3(0.36f, 0.25f, 0.26f), fur);
            kit.Part(head, "Moustache", Shape.Box, Center + new Vector3(0f, -0.08f, 0.222f), new Vector3(0.15f, 0.04f, 0.04f), fur, new Vector3(20f, 0f, 0f));
        }
    }

    private static void Hair(PartKit kit, Transform head, CharacterLook look)
    {
        // These hats replace the hair altogether; the others are worn over it.
        if (look.HairStyle == HairStyle.Bald || look.Cover == FaceCover.Ninja || look.Hat is HatKind.Hood or HatKind.Bandana or HatKind.Beanie or HatKind.PomBeanie) return;
        var hair = kit.Paint(look.Hair, outline: true);
        // A mohawk returns before the full shell is added, so the skull stays bare on both sides
        // of the crest.
        if (look.HairStyle == HairStyle.Mohawk)
        {
            kit.Part(head, "Mohawk", Shape.Box, Center + new Vector3(0f, 0.25f, -0.03f), new Vector3(0.065f, 0.2f, 0.36f), hair,
                new Vector3(-10f, 0f, 0f), new Vector2(0.7f, 0.8f));
            return;
        }
        // Raising the shell and moving it back covers the crown by 0.04 while its front, at z =
        // 0.225, stays behind the skull's, leaving the face open.
        kit.Part(head, "Hair", Shape.Sphere, Center + new Vector3(0f, 0.045f, -0.035f), new Vector3(0.515f, 0.47f, 0.52f), hair);
        if (look.HairStyle != HairStyle.Spiky) return;
        // Each offset lies inside the hair shell, so a cone's base is hidden and its tip comes
        // through.
        ReadOnlySpan<Vector3> spikes =
        [
            new(0f, 0.24f, 0.06f), new(-0.1f, 0.22f, 0.04f), new(0.1f, 0.22f, 0.05f), new(-0.16f, 0.17f, -0.02f),
            new(0.17f, 0.16f, -0.01f), new(0f, 0.22f, -0.09f), new(-0.08f, 0.18f, -0.16f), new(0.09f, 0.18f, -0.15f),
        ];
        foreach (var p in spikes)
        {
            // Each spike leans away from the crown, and all of them a little back.
            var lean = new Vector3(p.Z * 200f - 22f, 0f, -p.X * 230f);
            // The spike at (0.1, 0.22, 0.05) gets a pitch of 10 - 22 = -12 and a roll of -23:
            // slightly back and out toward +x. Even the foremost, at z = 0.06, still leans back by
            // 10.
            kit.Part(head, "Spike", Shape.Cone, Center + p, new Vector3(0.1f, 0.17f, 0.1f), hair, lean);
        }
    }

    private static void Hat(PartKit kit, Transform head, CharacterLook look)
    {
        var hat = kit.Paint(look.HatColor, outline: true);
        var trim = kit.Paint(look.HatDetail, outline: false);
        // HatKind.None matches no case and adds nothing here.
        switch (look.Hat)
        {
            case HatKind.Hood:
                kit.Part(head, "Hood", Shape.Sphere, Center + new Vector3(0f, 0.015f, -0.07f), new Vector3(0.6f, 0.6f, 0.58f), hat);
                // The darker rim is smaller but set 0.02 further forward, so it shows 0.01 ahead
                // of the hood as an edge around the face.
                kit.Part(head, "HoodRim", Shape.Sphere, Center + new Vector3(0f, 0.015f, -0.05f), new Vector3(0.56f, 0.57f, 0.56f), kit.Paint(look.HatColor.Scaled(0.78f), outline: false));
                break;
            case HatKind.HardHat:
            case HatKind.MinerHelmet:
                kit.Part(head, "Dome", Shape.Sphere, Center + new Vector3(0f, 0.1f, 0f), new Vector3(0.54f, 0.4f, 0.56f), hat);
                kit.Part(head, "Brim", Shape.Cylinder, Center + new Vector3(0f, 0.1f, 0.03f), new Vector3(0.62f, 0.03f, 0.66f), hat);
                kit.Part(head, "Ridge", Shape.Box, Center + new Vector3(0f, 0.27f, 0f), new Vector3(0.07f, 0.05f, 0.46f), hat);
                if (look.Hat == HatKind.MinerHelmet)
                {
                    // A pitch of 80 rather than 90 aims the lamp 10 degrees above straight ahead;
                    // the glass, already facing forward, needs -10 to match.
                    kit.Part(head, "Lamp", Shape.Cylinder, Center + new Vector3(0f, 0.2f, 0.255f), new Vector3(0.13f, 0.07f, 0.13f), kit.Paint(look.HatDetail, outline: true),
                        new Vector3(80f, 0f, 0f));
                    // Unlit keeps the glass at its full colour whatever the scene's lighting, and
                    // that colour is fixed, not taken from the look.
                    var light = new Material("Lamp") { Color = Color.FromHex("#FFE680"), Unlit = true };
                    kit.Part(head, "LampGlass", Shape.Sphere, Center + new Vector3(0f, 0.205f, 0.29f), new Vector3(0.09f, 0.09f, 0.03f), light, new Vector3(-10f, 0f, 0f));
                }
                break;
            case HatKind.Cap:
            case HatKind.BackwardsCap:
                // The sign flips both the visor's place and its pitch, so its outer edge dips at
                // the front or the back; flipping the place alone would make a backwards visor
                // point up.
                float dir = look.Hat == HatKind.Cap ? 1f : -1f;
                kit.Part(head, "Crown", Shape.Sphere, Center + new Vector3(0f, 0.085f, -0.005f), new Vector3(0.53f, 0.38f, 0.53f), hat);
                kit.Part(head, "Visor", Shape.Box, Center + new Vector3(0f, 0.115f, dir * 0.25f), new Vector3(0.3f, 0.025f, 0.2f), hat,
                    new Vector3(dir * 10f, 0f, 0f));
                kit.Part(head, "Button", Shape.Sphere, Center + new Vector3(0f, 0.275f, 0f), new Vector3(0.05f, 0.03f, 0.05f), trim);
                break;
            case HatKind.Beanie:
            case HatKind.PomBeanie:
                kit.Part(head, "Beanie", Shape.Sphere, Center + new Vector3(0f, 0.075f, -0.01f), new Vector3(0.53f, 0.47f, 0.53f), hat);
                kit.Part(head, "Cuff", Shape.Cylinder, Center + new Vector3(0f, 0.07f, -0.008f), new Vector3(0.535f, 0.085f, 0.535f), kit.Paint(look.HatDetail, outline: true));
                if (look.Hat == HatKind.PomBeanie)
                    kit.Part(head, "Pompom", Shape.Sphere, Center + new Vector3(0f, 0.315f, -0.02f), new Vector3(0.11f), hat);
                break;
            case HatKind.Headband:
                kit.Part(head, "Band", Shape.Cylinder, Center + new Vector3(0f, 0.1f, 0f), new Vector3(0.505f, 0.06f, 0.505f), hat);
                // Opposite rolls spread the two tails apart.
                for (int side = -1; side <= 1; side += 2)
                    kit.Part(head, "BandTail", Shape.Box, Center + new Vector3(side * 0.05f, 0.04f, -0.26f), new Vector3(0.05f, 0.16f, 0.015f), hat,
                        new Vector3(-25f, 0f, side * 22f));
                break;
            case HatKind.Bandana:
                kit.Part(head, "Bandana", Shape.Sphere, Center + new Vector3(0f, 0.05f, -0.02f), new Vector3(0.525f, 0.47f, 0.53f), hat);
                kit.Part(head, "Knot", Shape.Sphere, Center + new Vector3(0f, 0.05f, -0.26f), new Vector3(0.08f), hat);
                kit.Part(head, "KnotTail", Shape.Box, Center + new Vector3(0.03f, -0.04f, -0.27f), new Vector3(0.05f, 0.14f, 0.015f), hat, new Vector3(-20f, 0f, 12f));
                break;
            case HatKind.Toque:
                // The three pieces overlap in height (the band ends at 0.22, the tall part starts
                // at 0.19 and ends at 0.39, the puff starts at 0.27), so no gap opens between
                // them.
                kit.Part(head, "ToqueBand", Shape.Cylinder, Center + new Vector3(0f, 0.17f, 0f), new Vector3(0.47f, 0.1f, 0.47f), hat);
                kit.Part(head, "ToqueTall", Shape.Cylinder, Center + new Vector3(0f, 0.29f, 0f), new Vector3(0.42f, 0.2f, 0.42f), hat);
                kit.Part(head, "ToquePuff", Shape.Sphere, Center + new Vector3(0f, 0.44f, 0f), new Vector3(0.58f, 0.34f, 0.58f), hat);
                break;
        }
        // A hatless ninja still gets a band in HatColor, above the eye slit; choosing a hat leaves
        // it out.
        if (look.Cover == FaceCover.Ninja && look.Hat == HatKind.None)
            kit.Part(head, "Band", Shape.Cylinder, Center + new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.055f, 0.5f), hat);
    }
}
