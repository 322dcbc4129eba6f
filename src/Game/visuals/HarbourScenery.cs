/*
 * Places a harbour backdrop through the StreetKit it is given, as boxes and cylinders at fixed
 * depths: z falls from the quay through the sheds and containers to the cranes. Build calls one
 * method per layer, then lays the sea itself. Each layer works out its own positions from
 * halfLength, its own loop counters and StreetBackdrop's depths, so no layer relies on another
 * having run first. Nothing is random: the same halfLength gives the same colours, heights and
 * stacks. The class keeps no state beyond its colour tables.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// The harbour along the street: ribbed warehouses with roller doors, bollards and crates on the quay, stacked
/// containers behind, gantry cranes over the water beyond.
/// </summary>
internal static class HarbourScenery
{
    /// <summary>
    /// Warehouses picks from WallColors and RibColors with the same counter, so entry n of one is
    /// the darker partner of entry n of the other; keep the two in step.
    /// </summary>
    private static readonly string[] WallColors = ["#B5533C", "#2F7F86", "#34507A", "#D6A23A", "#6F8F7A"];
    private static readonly string[] RibColors = ["#96432F", "#25686E", "#2A4264", "#B8872C", "#5B7866"];
    private static readonly string[] ContainerColors = ["#E0702F", "#2E6FB5", "#C8403A", "#3F9A62", "#E8C13A", "#8A5BB0"];

    /// <summary>
    /// The street runs along x from -halfLength to +halfLength. The sea slab's top lies at y =
    /// -0.01, just under the ground plane the layers stand on, and it spans z = -75 to -15, so the
    /// cranes at z = -22 stand over it.
    /// </summary>
    public static void Build(StreetKit kit, float halfLength)
    {
        Quay(kit, halfLength);
        Warehouses(kit, halfLength);
        Containers(kit, halfLength);
        Cranes(kit, halfLength);
        // The sea reaches the horizon behind the yard.
        kit.Box("Sea", new Vector3(0f, -0.02f, -45f), new Vector3(halfLength * 4f, 0.02f, 60f), kit.Paint("#3C8FB0"));
    }

    private static void Warehouses(StreetKit kit, float halfLength)
    {
        // The walls' front face lies exactly at z; details are set forward of it in small steps so
        // that no two faces share a plane and flicker.
        const float width = 6.6f, z = StreetBackdrop.ShopFront;
        var trim = kit.Paint("#E8E4DA");
        var door = kit.Paint("#8C9299");
        var slat = kit.Paint("#737A82");
        var glass = kit.Paint("#4E6488");
        int i = 0;
        // Bays are laid whole, so the last may run past the end: with halfLength 20 the seventh
        // starts at x = 19.6 and ends at 26.2.
        for (float x = -halfLength; x < halfLength; x += width, i++)
        {
            float cx = x + width * 0.5f;
            // Low sheds, so the landscape camera sees the sea sky and the cranes over their roofs.
            float h = 4.15f + (i % 2) * 0.45f;
            // The lower shed is 4.15 high and the bay sign reaches 3.975, so a much lower roof
            // would leave the sign standing above it.
            var wall = kit.Paint(WallColors[i % WallColors.Length]);
            var rib = kit.Paint(RibColors[i % RibColors.Length]);
            kit.Box("Warehouse", new Vector3(cx, h * 0.5f, z - 1.5f), new Vector3(width - 0.1f, h, 3f), wall);
            // Corrugated sheet: thin ribs down the front.
            for (float rx = cx - width * 0.5f + 0.3f; rx < cx + width * 0.5f - 0.2f; rx += 0.45f)
                kit.Box("Rib", new Vector3(rx, h * 0.5f, z + 0.01f), new Vector3(0.1f, h - 0.1f, 0.04f), rib);
            // The gutter's underside meets the wall top at h, and its front overhangs the wall by
            // 0.125, further than the door parts reach.
            kit.Box("Gutter", new Vector3(cx, h + 0.08f, z - 1.45f), new Vector3(width, 0.16f, 3.15f), trim);
            // A roller door of slats and a small door beside it.
            kit.Box("RollerDoor", new Vector3(cx - 0.8f, 1.45f, z + 0.05f), new Vector3(2.8f, 2.9f, 0.05f), door);
            // Nine slats fit, from 0.25 to 2.81; the limit is the door's top edge at 2.9.
            for (float sy = 0.25f; sy < 2.9f; sy += 0.32f)
                kit.Box("Slat", new Vector3(cx - 0.8f, sy, z + 0.085f), new Vector3(2.8f, 0.05f, 0.02f), slat);
            kit.Box("DoorFrame", new Vector3(cx - 0.8f, 2.98f, z + 0.06f), new Vector3(3f, 0.16f, 0.08f), trim);
            kit.Box("Door", new Vector3(cx + 1.75f, 0.95f, z + 0.05f), new Vector3(0.8f, 1.9f, 0.05f), trim);
            // High windows and the painted bay number.
            kit.Box("HighWindow", new Vector3(cx + 1.75f, 3.3f, z + 0.05f), new Vector3(1.2f, 0.6f, 0.05f), glass);
            kit.Box("BaySign", new Vector3(cx - 0.8f, 3.7f, z + 0.05f), new Vector3(1.6f, 0.55f, 0.05f), trim);
            kit.Box("BayMark", new Vector3(cx - 0.8f, 3.7f, z + 0.08f), new Vector3(1.1f, 0.16f, 0.02f), rib);
        }
    }

    private static void Quay(StreetKit kit, float halfLength)
    {
        // Pairs mirror about x = 0 and depend on halfLength: 20 gives 4.2, 9.7 and 15.2 on each
        // side, while 4.2 or less gives none.
        var bollard = kit.Paint("#2C3138");
        var cap = kit.Paint("#F0C24A");
        // Bollards stand wide of the fight, never behind the fighters.
        for (float x = 4.2f; x < halfLength; x += 5.5f)
            for (int side = -1; side <= 1; side += 2)
            {
                float px = side * x;
                kit.Round("Bollard", Shape.Cylinder, new Vector3(px, 0.35f, StreetBackdrop.AsphaltBack - 0.6f), new Vector3(0.32f, 0.7f, 0.32f), bollard);
                kit.Round("BollardCap", Shape.Cylinder, new Vector3(px, 0.72f, StreetBackdrop.AsphaltBack - 0.6f), new Vector3(0.42f, 0.08f, 0.42f), cap);
            }
        var crate = kit.Paint("#B88A55");
        var band = kit.Paint("#7E5A33");
        // Crates stay at x = 7.2 on both sides whatever halfLength is. Multiplying the offsets by
        // side puts the second crate outward, and the third, at y = 1.2, rests across the two
        // 0.8-high ones.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 7.2f;
            float z = StreetBackdrop.AsphaltBack - 1.6f;
            kit.Box("Crate", new Vector3(x, 0.4f, z), new Vector3(0.8f, 0.8f, 0.8f), crate);
            kit.Box("Crate", new Vector3(x + side * 0.85f, 0.4f, z - 0.1f), new Vector3(0.8f, 0.8f, 0.8f), crate, yaw: 8f);
            kit.Box("Crate", new Vector3(x + side * 0.4f, 1.2f, z - 0.05f), new Vector3(0.8f, 0.8f, 0.8f), crate, yaw: -6f);
            kit.Box("CrateBand", new Vector3(x, 0.4f, z + 0.41f), new Vector3(0.82f, 0.1f, 0.02f), band);
        }
        // A life ring on its post by the water's edge.
        var post = kit.Paint("#33475B");
        kit.Box("RingPost", new Vector3(-10.5f, 0.9f, StreetBackdrop.AsphaltBack - 0.8f), new Vector3(0.12f, 1.8f, 0.12f), post);
        kit.Round("LifeRing", Shape.Cylinder, new Vector3(-10.5f, 1.3f, StreetBackdrop.AsphaltBack - 0.72f), new Vector3(0.7f, 0.1f, 0.7f), kit.Paint("#E8553F"), pitch: 90f);
        // The hole is no opening but a smaller disc in the post's colour, set 0.06 further forward
        // so it shows in front of the ring. The pitch of 90 turns both discs to face the street.
        kit.Round("LifeRingHole", Shape.Cylinder, new Vector3(-10.5f, 1.3f, StreetBackdrop.AsphaltBack - 0.66f), new Vector3(0.36f, 0.1f, 0.36f), post, pitch: 90f);
    }

    private static void Containers(StreetKit kit, float halfLength)
    {
        int i = 0;
        for (float x = -halfLength - 2f; x < halfLength + 2f; x += 2.7f, i++)
        {
            // The remainder runs 0, 1, 2, so stacks repeat as two, three and four high. A stack of
            // four tops out at 5.26, above the sheds' roofs; one of three, at 3.94, does not.
            int stack = 2 + (i * 7 % 3);
            float z = -12f - (i % 2) * 2.8f;
            for (int level = 0; level < stack; level++)
            {
                // Adding 3 per level in a table of six alternates two colours up a stack: for i =
                // 2 the indices go 4, 1, 4, 1. The door takes the next entry, so it differs from
                // its container. Another table length would change this pattern.
                var colour = ContainerColors[(i * 5 + level * 3) % ContainerColors.Length];
                kit.Box("Container", new Vector3(x, 0.65f + level * 1.32f, z), new Vector3(2.5f, 1.3f, 5f), kit.Paint(colour));
                kit.Box("ContainerDoor", new Vector3(x, 0.65f + level * 1.32f, z + 2.51f), new Vector3(2.3f, 1.1f, 0.02f),
                    kit.Paint(ContainerColors[(i * 5 + level * 3 + 1) % ContainerColors.Length]));
            }
        }
    }

    private static void Cranes(StreetKit kit, float halfLength)
    {
        var steel = kit.Paint("#D94A38");
        var white = kit.Paint("#F2EFE8");
        // With halfLength 20 the cranes stand at x = -14, 2 and 18. A beam reaches from x - 5 to x
        // + 9, so the spacing of 16 leaves a gap of 2 before the next.
        for (float x = -halfLength + 6f; x < halfLength; x += 16f)
        {
            const float z = -22f, h = 15f;
            kit.Box("CraneLeg", new Vector3(x - 2.5f, h * 0.5f, z), new Vector3(0.5f, h, 0.5f), steel);
            kit.Box("CraneLeg", new Vector3(x + 2.5f, h * 0.5f, z), new Vector3(0.5f, h, 0.5f), steel);
            kit.Box("CraneBrace", new Vector3(x, h * 0.45f, z), new Vector3(5.5f, 0.35f, 0.35f), steel);
            kit.Box("CraneBeam", new Vector3(x + 2f, h + 0.3f, z), new Vector3(14f, 0.7f, 0.7f), steel);
            kit.Box("CraneCab", new Vector3(x + 1f, h - 0.7f, z + 0.3f), new Vector3(1.6f, 1.2f, 1.2f), white);
            kit.Box("CraneMast", new Vector3(x, h + 2f, z), new Vector3(0.4f, 3f, 0.4f), steel);
            // The cable hangs from y = 15, inside the beam, down to 9, under the arm that reaches
            // past the right leg.
            kit.Box("CraneCable", new Vector3(x + 6.5f, h - 3f, z), new Vector3(0.06f, 6f, 0.06f), kit.Paint("#2C3138"));
        }
    }
}
