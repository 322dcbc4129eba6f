/*
 * Assembles a weapon from a few simple shapes hung directly on the hand's anchor. Build takes the
 * finishes that several weapons share from the figure's PartKit, then one switch case adds the
 * parts of the given kind. Sizes and positions are plain numbers in the anchor's space, chosen so
 * neighbouring parts overlap or touch; moving one usually means moving the next. PartKit records
 * each part it makes, and equal paints come back as one material.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// Weapons on a hand's anchor, 1.45 times real size: the grip at the anchor, the business end along +y,
/// blades flat in the x-y plane so their broad side faces the camera.
/// </summary>
internal static class WeaponBuilder
{
    /// <summary>
    /// These colours are kit keys as well: a part painted with the same constant and the same flags
    /// shares its material, while a scaled shade gets another.
    /// </summary>
    private static readonly Color Wood = Color.FromHex("#A8713E");
    private static readonly Color Grip = Color.FromHex("#2E2630");
    private static readonly Color Steel = Color.FromHex("#6E7885");
    private static readonly Color Blade = Color.FromHex("#B8C2CE");
    private static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>
    /// Adds parts without removing earlier ones, so calling it twice on an anchor stacks two
    /// weapons. A kind without a case adds nothing.
    /// </summary>
    public static void Build(PartKit kit, Transform anchor, WeaponKind kind)
    {
        // Fetched before the switch because more than one case uses them; PartKit makes each on
        // its first request and returns it afterwards.
        var wood = kit.Paint(Wood, outline: true, shiny: true);
        var grip = kit.Paint(Grip, outline: true, shiny: true);
        var blade = kit.Paint(Blade, outline: true, shiny: true);
        switch (kind)
        {
            case WeaponKind.Hammer:
                // A centred cylinder 0.98 long, from y = -0.21 to 0.77. It passes through the hand
                // and ends inside the head, which starts at 0.71.
                kit.Part(anchor, "Handle", Shape.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.075f, 0.98f, 0.075f), wood);
                kit.Part(anchor, "Head", Shape.Box, new Vector3(0f, 0.82f, 0f), new Vector3(0.36f, 0.22f, 0.22f), kit.Paint(Steel, outline: true, shiny: true));
                // The head's side is at x = -0.18; this plate sinks 0.005 into it and stands out
                // 0.025, in a lighter steel. It is not outlined, since it lies against a part that
                // is.
                kit.Part(anchor, "Face", Shape.Box, new Vector3(-0.19f, 0.82f, 0f), new Vector3(0.03f, 0.19f, 0.19f), kit.Paint(Steel.Scaled(1.25f), outline: false, shiny: true));
                break;
            case WeaponKind.Grenade:
                var green = kit.Paint(Color.FromHex("#3F7A31"), outline: true, shiny: true);
                kit.Part(anchor, "Body", Shape.Sphere, new Vector3(0f, 0.08f, 0f), new Vector3(0.21f, 0.25f, 0.21f), green);
                // Spans y 0.19 to 0.25, so its foot is buried in the body, whose top is at 0.205.
                kit.Part(anchor, "Fuse", Shape.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.08f, 0.06f, 0.08f), kit.Paint(Steel, outline: true, shiny: true));
                kit.Part(anchor, "Lever", Shape.Box, new Vector3(0.065f, 0.15f, 0f), new Vector3(0.03f, 0.15f, 0.035f), kit.Paint(Steel, outline: true, shiny: true), new Vector3(0f, 0f, -12f));
                // A quarter turn about x points the flat cylinder's axis along z, so its round
                // face shows to the camera.
                kit.Part(anchor, "Pin", Shape.Cylinder, new Vector3(-0.075f, 0.23f, 0f), new Vector3(0.085f, 0.018f, 0.085f), kit.Paint(Gold, outline: true, shiny: true),
                    new Vector3(90f, 0f, 0f));
                break;
            case WeaponKind.Molotov:
                var glass = kit.Paint(Color.FromHex("#3E9B57"), outline: true, shiny: true);
                kit.Part(anchor, "Bottle", Shape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.15f, 0.27f, 0.15f), glass);
                // Taper scales the top end relative to the given size: 0.15 * 0.45 = 0.0675, which
                // nearly meets the neck's 0.065. It starts at y = 0.235, exactly where the bottle
                // ends.
                kit.Part(anchor, "Shoulder", Shape.Cylinder, new Vector3(0f, 0.27f, 0f), new Vector3(0.15f, 0.07f, 0.15f), glass, taper: new Vector2(0.45f, 0.45f));
                kit.Part(anchor, "Neck", Shape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.065f, 0.12f, 0.065f), glass);
                kit.Part(anchor, "Rag", Shape.Box, new Vector3(0f, 0.43f, 0f), new Vector3(0.07f, 0.09f, 0.07f), kit.Paint(Color.FromHex("#EFE6D0"), outline: true), new Vector3(0f, 0f, 8f));
                // Made directly, since the kit's Paint offers no unlit material. These two are
                // therefore not shared: each Molotov built makes a new pair.
                kit.Part(anchor, "Flame", Shape.Cone, new Vector3(0f, 0.56f, 0f), new Vector3(0.15f, 0.22f, 0.1f), new Material("Flame") { Color = Color.FromHex("#FF6A1F"), Unlit = true });
                // Moved 0.035 toward the camera, so its front reaches z = 0.06, past the flame's
                // 0.05, and the lighter core stays visible.
                kit.Part(anchor, "FlameCore", Shape.Cone, new Vector3(0f, 0.54f, 0.035f), new Vector3(0.085f, 0.14f, 0.05f), new Material("Flame core") { Color = Color.FromHex("#FFC23A"), Unlit = true });
                break;
            case WeaponKind.Shuriken:
                var star = kit.Paint(Color.FromHex("#B9C3CF"), outline: true, shiny: true);
                for (int k = 0; k < 4; k++)
                {
                    // Four points at 45, 135, 225 and 315 degrees, so the star stands as a
                    // diagonal cross.
                    float a = 45f + k * 90f;
                    // This is where +y ends up after a turn of a about z: 45 degrees gives (-0.71,
                    // 0.71). The same angle turns the cone below, so each point faces straight
                    // out; change both together.
                    var dir = new Vector3(-System.MathF.Sin(a * Rotations.Deg2Rad), System.MathF.Cos(a * Rotations.Deg2Rad), 0f);
                    // Each cone runs from 0.01 to 0.17 from the centre, so the hub, of radius
                    // 0.05, hides the bases.
                    kit.Part(anchor, "Point", Shape.Cone, new Vector3(0f, 0.1f, 0f) + dir * 0.09f, new Vector3(0.09f, 0.16f, 0.025f), star, new Vector3(0f, 0f, a));
                }
                kit.Part(anchor, "Hub", Shape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.1f, 0.03f, 0.1f), star, new Vector3(90f, 0f, 0f));
                // A dark disc, not an opening: its front is at z = 0.025, against 0.015 for the
                // hub, so it is drawn over it.
                kit.Part(anchor, "Hole", Shape.Cylinder, new Vector3(0f, 0.1f, 0.01f), new Vector3(0.035f, 0.03f, 0.035f), kit.Paint(Grip, outline: false), new Vector3(90f, 0f, 0f));
                break;
            case WeaponKind.Machete:
                kit.Part(anchor, "Grip", Shape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.065f, 0.22f, 0.065f), grip);
                // Widens from 0.1 at the grip to 0.145 at the top; the second taper value of 1
                // keeps the thickness even.
                kit.Part(anchor, "Blade", Shape.Box, new Vector3(0.02f, 0.46f, 0f), new Vector3(0.1f, 0.64f, 0.022f), blade, taper: new Vector2(1.45f, 1f));
                kit.Part(anchor, "Tip", Shape.Box, new Vector3(0.0f, 0.8f, 0f), new Vector3(0.1f, 0.09f, 0.022f), blade, new Vector3(0f, 0f, 35f));
                // Slightly thicker than the blade, 0.026 against 0.022, so it shows as a line on
                // both faces.
                kit.Part(anchor, "Spine", Shape.Box, new Vector3(-0.03f, 0.46f, 0f), new Vector3(0.014f, 0.62f, 0.026f), kit.Paint(Steel, outline: false, shiny: true));
                break;
            case WeaponKind.Dagger:
                kit.Part(anchor, "Grip", Shape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.055f, 0.15f, 0.055f), grip);
                kit.Part(anchor, "Guard", Shape.Box, new Vector3(0f, 0.11f, 0f), new Vector3(0.17f, 0.035f, 0.05f), kit.Paint(Gold, outline: true, shiny: true));
                // Narrows from 0.07 to 0.0175 to form the point, so no separate tip is needed. Its
                // foot at y = 0.13 sits just over the guard's top at 0.1275; keep the two close
                // when resizing.
                kit.Part(anchor, "Blade", Shape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.07f, 0.34f, 0.018f), blade, taper: new Vector2(0.25f, 1f));
                break;
            case WeaponKind.Bat:
                // Size gives the handle end: 0.07 there grows by the taper to about 0.13 at the
                // top, y = 0.95.
                kit.Part(anchor, "Bat", Shape.Cylinder, new Vector3(0f, 0.42f, 0f), new Vector3(0.07f, 1.06f, 0.07f), kit.Paint(Color.FromHex("#DDA868"), outline: true, shiny: true),
                    taper: new Vector2(1.85f, 1.85f));
                // Nearly as wide as the bat's top and centred on it, so the flat end looks
                // rounded. The colour and flags must match the bat's to share its material.
                kit.Part(anchor, "Cap", Shape.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.128f, 0.06f, 0.128f), kit.Paint(Color.FromHex("#DDA868"), outline: true, shiny: true));
                kit.Part(anchor, "Knob", Shape.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(0.1f, 0.03f, 0.1f), grip);
                kit.Part(anchor, "Tape", Shape.Cylinder, new Vector3(0f, 0.0f, 0f), new Vector3(0.077f, 0.2f, 0.077f), grip);
                break;
            case WeaponKind.Crowbar:
                var red = kit.Paint(Color.FromHex("#D8362E"), outline: true, shiny: true);
                kit.Part(anchor, "Bar", Shape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.055f, 0.96f, 0.055f), red);
                // Sits on the bar's end with the same diameter, filling the corner where the hook
                // turns off.
                kit.Part(anchor, "Bend", Shape.Sphere, new Vector3(0f, 0.78f, 0f), new Vector3(0.055f), red);
                // A turn of -60 degrees leans the top toward +x. The lower end comes out near
                // (0.001, 0.79), inside the bend, and the upper near (0.149, 0.87), by the claw.
                kit.Part(anchor, "Hook", Shape.Cylinder, new Vector3(0.075f, 0.83f, 0f), new Vector3(0.05f, 0.17f, 0.05f), red, new Vector3(0f, 0f, -60f));
                kit.Part(anchor, "Claw", Shape.Box, new Vector3(0.145f, 0.84f, 0f), new Vector3(0.05f, 0.05f, 0.03f), red, new Vector3(0f, 0f, -150f));
                kit.Part(anchor, "Chisel", Shape.Box, new Vector3(0f, -0.2f, 0f), new Vector3(0.06f, 0.05f, 0.025f), red);
                break;
            case WeaponKind.Pickaxe:
                kit.Part(anchor, "Handle", Shape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.075f, 1.0f, 0.075f), wood);
                var iron = kit.Paint(Steel, outline: true, shiny: true);
                kit.Part(anchor, "Eye", Shape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(0.12f, 0.12f, 0.1f), iron);
                // Each cone is turned 100 degrees outward, so it points sideways and 10 degrees
                // down. Its base, about 0.04 from the middle, is hidden in the eye, which reaches
                // 0.06.
                for (int side = -1; side <= 1; side += 2)
                    kit.Part(anchor, "Pick", Shape.Cone, new Vector3(side * 0.2f, 0.77f, 0f), new Vector3(0.09f, 0.33f, 0.06f), iron, new Vector3(0f, 0f, -side * 100f));
                break;
            case WeaponKind.Knife:
                kit.Part(anchor, "Grip", Shape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.05f, 0.16f, 0.045f), grip);
                kit.Part(anchor, "Bolster", Shape.Box, new Vector3(0f, 0.11f, 0f), new Vector3(0.07f, 0.03f, 0.04f), kit.Paint(Steel, outline: true, shiny: true));
                // Narrows from 0.12 to 0.042 and starts at y = 0.12, just inside the bolster,
                // which ends at 0.125.
                kit.Part(anchor, "Blade", Shape.Box, new Vector3(0.025f, 0.31f, 0f), new Vector3(0.12f, 0.38f, 0.016f), blade, taper: new Vector2(0.35f, 1f));
                break;
            case WeaponKind.GoldKnuckles:
                // The longest side lies along z, not y, so this one has no end that points up from
                // the hand.
                kit.Part(anchor, "Knuckles", Shape.Box, new Vector3(0f, 0.06f, 0f), new Vector3(0.1f, 0.08f, 0.2f), kit.Paint(Gold, outline: true, shiny: true));
                break;
        }
    }
}
