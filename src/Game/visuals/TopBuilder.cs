/*
 * Adds the small clothing parts that set one top apart from another, as thin pieces laid on a
 * torso shaped elsewhere. Build picks the pieces by the look's TopStyle, then adds a belt and a
 * gold chain, which depend on their own settings and can go with any style. Heights are measured
 * up from the spine bone, and Front turns a height into the depth at which a piece just shows.
 * Band does the same for strips that run right round the body. Both repeat the torso's taper as
 * plain numbers, so a change to the torso's shape has to be made in both of them.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>Trims on the torso that tell the tops apart: collars, stripes, pockets, panels, belts and the boss's chain.</summary>
internal static class TopBuilder
{
    private static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>
    /// Belt pieces hang on the hips and all others on the spine, so the belt follows the hips when
    /// the upper body bends.
    /// </summary>
    public static void Build(PartKit kit, Transform hips, Transform spine, CharacterLook look)
    {
        // Only measures multiplied by b grow with the body; a hoodie string or a coat button keeps
        // its size on a bulky figure.
        float b = look.Bulk;
        var detail = kit.Paint(look.TopDetail, outline: false);
        var detail2 = kit.Paint(look.TopDetail2, outline: false);
        // Plain, NinjaSuit and TankTop have no case and get no trim here, though the belt and
        // chain below still apply to them.
        switch (look.TopStyle)
        {
            case TopStyle.Gi:
                // The collar is a darker shade of the top's own colour, so the detail colours have
                // no effect on a Gi.
                var collar = kit.Paint(look.Top.Scaled(0.38f), outline: false);
                // Side takes the values -1 and 1, which mirrors both the position and the tilt,
                // giving a pair that leans symmetrically; the other side loops work the same way.
                for (int side = -1; side <= 1; side += 2)
                    kit.Part(spine, "Collar", Shape.Box, new Vector3(side * 0.055f * b, 0.39f, Front(0.39f, b)), new Vector3(0.06f, 0.28f, 0.014f), collar,
                        new Vector3(0f, 0f, side * 24f));
                kit.Part(spine, "Lapel", Shape.Box, new Vector3(0.03f * b, 0.2f, Front(0.2f, b)), new Vector3(0.05f, 0.22f, 0.012f), collar, new Vector3(0f, 0f, -12f));
                break;
            case TopStyle.Hoodie:
                kit.Part(spine, "Pocket", Shape.Box, new Vector3(0f, 0.12f, Front(0.12f, b)), new Vector3(0.27f * b, 0.11f, 0.014f), kit.Paint(look.Top.Scaled(0.82f), outline: false));
                for (int side = -1; side <= 1; side += 2)
                    kit.Part(spine, "String", Shape.Box, new Vector3(side * 0.045f, 0.38f, Front(0.38f, b)), new Vector3(0.016f, 0.12f, 0.012f), detail);
                break;
            case TopStyle.SafetyVest:
                // The bands cover heights 0.1475 to 0.1925 and 0.2875 to 0.3325, which leaves the
                // badge, starting at 0.395, clear of them.
                Band(kit, spine, 0.17f, 0.045f, b, detail);
                Band(kit, spine, 0.31f, 0.045f, b, detail);
                kit.Part(spine, "Badge", Shape.Box, new Vector3(-0.09f * b, 0.42f, Front(0.42f, b)), new Vector3(0.07f, 0.05f, 0.012f), detail2);
                break;
            case TopStyle.FieldJacket:
                for (int side = -1; side <= 1; side += 2)
                {
                    kit.Part(spine, "Pocket", Shape.Box, new Vector3(side * 0.1f * b, 0.33f, Front(0.33f, b)), new Vector3(0.11f, 0.1f, 0.014f), detail);
                    // The flap overlaps the pocket between 0.37 and 0.38, so it sits 0.003 further
                    // out and is slightly thicker; at equal depth the two faces would nearly
                    // coincide and could flicker.
                    kit.Part(spine, "Flap", Shape.Box, new Vector3(side * 0.1f * b, 0.385f, Front(0.385f, b) + 0.003f), new Vector3(0.12f, 0.03f, 0.016f), detail2);
                }
                break;
            case TopStyle.OpenJacket:
            case TopStyle.VestOverTee:
            case TopStyle.BossJacket:
                // These three cuts share one shirt panel showing between the open fronts; the
                // boss's is a third wider.
                float w = look.TopStyle == TopStyle.BossJacket ? 0.16f : 0.12f;
                kit.Part(spine, "Shirt", Shape.Box, new Vector3(0f, 0.26f, Front(0.26f, b)), new Vector3(w * b, 0.5f, 0.012f), detail);
                break;
            case TopStyle.Jersey:
                kit.Part(spine, "Placket", Shape.Box, new Vector3(0.025f, 0.27f, Front(0.27f, b)), new Vector3(0.022f, 0.48f, 0.012f), detail);
                kit.Part(spine, "Number", Shape.Box, new Vector3(-0.11f * b, 0.36f, Front(0.36f, b)), new Vector3(0.06f, 0.07f, 0.012f), detail);
                Band(kit, spine, 0.51f, 0.03f, b, detail);
                break;
            case TopStyle.Stripes:
                // Stripes are centred at 0.10, 0.22, 0.34 and 0.46; each is 0.05 high, leaving
                // gaps of 0.07.
                for (int k = 0; k < 4; k++) Band(kit, spine, 0.1f + k * 0.12f, 0.05f, b, detail);
                break;
            case TopStyle.Overalls:
                kit.Part(spine, "Bib", Shape.Box, new Vector3(0f, 0.17f, Front(0.17f, b)), new Vector3(0.27f * b, 0.3f, 0.016f), detail);
                // The pocket lies on the bib and is equally thick, so the extra 0.004 is what
                // keeps it visible.
                kit.Part(spine, "BibPocket", Shape.Box, new Vector3(0f, 0.22f, Front(0.22f, b) + 0.004f), new Vector3(0.12f, 0.1f, 0.016f), detail2);
                for (int side = -1; side <= 1; side += 2)
                    kit.Part(spine, "Strap", Shape.Box, new Vector3(side * 0.11f * b, 0.4f, Front(0.4f, b)), new Vector3(0.045f, 0.24f, 0.016f), detail);
                // This waistband spans 0 to 0.1 and covers the bib's lower edge at 0.02; the
                // straps start at 0.28, inside the bib's top at 0.32, so no gap shows.
                Band(kit, spine, 0.05f, 0.1f, b, detail);
                break;
            case TopStyle.ChefCoat:
                var button = kit.Paint(look.TopDetail2, outline: false);
                // Three rows at 0.14, 0.24 and 0.34 with two buttons each make six.
                for (int row = 0; row < 3; row++)
                    for (int side = -1; side <= 1; side += 2)
                        kit.Part(spine, "Button", Shape.Sphere, new Vector3(side * 0.065f * b, 0.14f + row * 0.1f, Front(0.14f + row * 0.1f, b)), new Vector3(0.032f), button);
                // The half turn about X flips the cone end for end, and the knot is centred on its
                // upper end at 0.5.
                kit.Part(spine, "Neckerchief", Shape.Cone, new Vector3(0f, 0.44f, Front(0.44f, b) + 0.01f), new Vector3(0.14f, 0.12f, 0.03f), detail, new Vector3(180f, 0f, 0f));
                kit.Part(spine, "Knot", Shape.Sphere, new Vector3(0f, 0.5f, Front(0.5f, b)), new Vector3(0.07f), detail);
                break;
            case TopStyle.Tracksuit:
                kit.Part(spine, "Zip", Shape.Box, new Vector3(0f, 0.26f, Front(0.26f, b)), new Vector3(0.02f, 0.5f, 0.012f), detail);
                for (int side = -1; side <= 1; side += 2)
                    kit.Part(spine, "Stripe", Shape.Box, new Vector3(side * 0.16f * b, 0.28f, Front(0.28f, b)), new Vector3(0.03f, 0.44f, 0.012f), detail, new Vector3(0f, 0f, side * 8f));
                break;
            case TopStyle.Biker:
                kit.Part(spine, "Zip", Shape.Box, new Vector3(0.04f, 0.26f, Front(0.26f, b)), new Vector3(0.018f, 0.5f, 0.012f), detail, new Vector3(0f, 0f, 14f));
                kit.Part(spine, "Lapel", Shape.Box, new Vector3(-0.08f * b, 0.42f, Front(0.42f, b)), new Vector3(0.12f, 0.14f, 0.014f), detail2, new Vector3(0f, 0f, -20f));
                break;
        }

        // A look with no belt colour skips the whole block.
        if (look.Belt is Color belt)
        {
            // Gi and NinjaSuit belts are tied, with knot and tail in the belt's own outlined
            // paint; other styles get a gold buckle instead.
            var paint = kit.Paint(belt, outline: look.TopStyle is TopStyle.Gi or TopStyle.NinjaSuit);
            // Half the belt's depth is 0.125 * b, so the buckle and knot, centred at 0.128 * b and
            // 0.13 * b, stand out in front of it.
            kit.Part(hips, "Belt", Shape.RoundedBox, new Vector3(0f, 0.085f, 0f), new Vector3(0.425f * b, 0.075f, 0.25f * b), paint);
            if (look.TopStyle is TopStyle.Gi or TopStyle.NinjaSuit)
            {
                kit.Part(hips, "BeltKnot", Shape.Box, new Vector3(0.07f, 0.085f, 0.13f * b), new Vector3(0.08f, 0.07f, 0.04f), paint);
                kit.Part(hips, "BeltTail", Shape.Box, new Vector3(0.08f, -0.0f, 0.135f * b), new Vector3(0.05f, 0.16f, 0.02f), paint, new Vector3(0f, 0f, 12f));
            }
            else kit.Part(hips, "Buckle", Shape.Box, new Vector3(0f, 0.085f, 0.128f * b), new Vector3(0.08f, 0.05f, 0.012f), kit.Paint(Gold, outline: false, shiny: true));
        }

        if (look.GoldChain)
        {
            var gold = kit.Paint(Gold, outline: false, shiny: true);
            // Nine beads run from t = -1 to 1 along a parabola: the ends hang at 0.45, t = 0.5
            // gives 0.345 and the middle drops to 0.31.
            for (int k = -4; k <= 4; k++)
            {
                float t = k / 4f;
                float y = 0.47f - 0.14f * (1f - t * t) - 0.02f;
                kit.Part(spine, "Chain", Shape.Sphere, new Vector3(t * 0.1f * b, y, Front(y, b) + 0.012f), new Vector3(0.035f), gold);
            }
            // The pendant reaches up to 0.32, overlapping the middle bead so that it appears to
            // hang from the chain.
            kit.Part(spine, "Pendant", Shape.Sphere, new Vector3(0f, 0.28f, Front(0.28f, b) + 0.02f), new Vector3(0.07f, 0.08f, 0.04f), gold);
        }
    }

    /// <summary>Front of the torso at height <paramref name="y"/> above the spine bone, just outside its surface.</summary>
    private static float Front(float y, float bulk) => 0.31f * bulk * (1f - 0.06f * y / 0.52f) * 0.5f + 0.004f;

    /// <summary>
    /// Lays one box through the whole torso, centred on the bone, so only its rim shows, on the
    /// front, back and sides.
    /// </summary>
    private static void Band(PartKit kit, Transform spine, float y, float height, float bulk, Material paint)
    {
        // For bulk 1 the torso widens from 0.41 at the bone to 0.56 at height 0.52; the added
        // 0.012 leaves 0.006 showing on each side.
        float width = (0.41f + 0.15f * y / 0.52f) * bulk + 0.012f;
        float depth = 0.31f * bulk * (1f - 0.06f * y / 0.52f) + 0.012f;
        kit.Part(spine, "Band", Shape.RoundedBox, new Vector3(0f, y, 0f), new Vector3(width, height, depth), paint);
    }
}
