/*
 * Fills a StreetKit's root with glowing bars, lamps, towers, a moon and stars, as the night look
 * of the street that StreetBackdrop.Build assembles. It runs after the floor is laid and before
 * the static batch is added to the root. Each helper walks along x and picks sizes, colours and
 * lit windows by arithmetic on a running index, not by chance, so the same half length gives the
 * same scene. The kit caches paints by colour and glow, so asking for one again inside a loop
 * makes no new material.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// The night district along the street: dark bars and clubs with lit windows and neon signs, glowing lamps, towers
/// pricked with lit windows behind, and a moon among stars.
/// </summary>
internal static class NightScenery
{
    private static readonly string[] FacadeColors = ["#2E2A45", "#3B2F4F", "#263447", "#402C3C", "#2B3A3F"];
    private static readonly string[] NeonColors = ["#FF4FA3", "#3DE8FF", "#B6FF4A", "#FFB23D", "#B77BFF"];
    private static readonly string[] TowerTones = ["#1F2440", "#262B4D", "#1C2236", "#2A2A48"];

    /// <summary>
    /// Goes from near to far, lamps at z = -3.1, bars at -6, towers from -17 and sky beyond -40,
    /// because the order in which colours first appear sets the draw order of the merged groups.
    /// </summary>
    public static void Build(StreetKit kit, float halfLength)
    {
        Lamps(kit, halfLength);
        Bars(kit, halfLength);
        Towers(kit, halfLength);
        Sky(kit, halfLength);
    }

    /// <summary>
    /// Small steps in z stack the flat parts toward the street: the facade's face lies at z, then
    /// come frame, pane and mullion, each a little further out so that none is buried in the one
    /// behind.
    /// </summary>
    private static void Bars(StreetKit kit, float halfLength)
    {
        const float width = 3.3f, height = 3.9f, z = StreetBackdrop.ShopFront;
        var window = kit.Paint("#FFD27A", glow: true);
        var frame = kit.Paint("#15131F");
        var door = kit.Paint("#5A3A2E");
        int i = 0;
        for (float x = -halfLength; x < halfLength; x += width, i++)
        {
            float cx = x + width * 0.5f;
            // Heights cycle through 3.9, 4.35 and 4.8; the upper windows end at 3.7, so they clear
            // the roof neon even on the lowest bar.
            float h = height + (i % 3) * 0.45f;
            var neon = kit.Paint(NeonColors[i % NeonColors.Length], glow: true);
            kit.Box("Facade", new Vector3(cx, h * 0.5f, z - 0.6f), new Vector3(width - 0.06f, h, 1.2f), kit.Paint(FacadeColors[i % FacadeColors.Length]));
            // A neon tube along the roofline and a glowing sign over the door.
            kit.Box("RoofNeon", new Vector3(cx, h - 0.08f, z + 0.03f), new Vector3(width - 0.3f, 0.07f, 0.05f), neon);
            kit.Box("WindowFrame", new Vector3(cx - 0.35f, 1.2f, z + 0.01f), new Vector3(1.9f, 1.45f, 0.05f), frame);
            kit.Box("Window", new Vector3(cx - 0.35f, 1.2f, z + 0.03f), new Vector3(1.76f, 1.3f, 0.05f), window);
            kit.Box("Mullion", new Vector3(cx - 0.35f, 1.2f, z + 0.06f), new Vector3(0.06f, 1.3f, 0.02f), frame);
            kit.Box("DoorFrame", new Vector3(cx + 1.02f, 0.95f, z + 0.01f), new Vector3(0.78f, 1.9f, 0.05f), frame);
            kit.Box("Door", new Vector3(cx + 1.02f, 0.9f, z + 0.03f), new Vector3(0.62f, 1.76f, 0.05f), door);
            kit.Box("SignBack", new Vector3(cx - 0.35f, 2.55f, z + 0.03f), new Vector3(1.7f, 0.5f, 0.05f), frame);
            kit.Box("Sign", new Vector3(cx - 0.35f, 2.55f, z + 0.07f), new Vector3(1.3f, 0.16f, 0.02f), neon);
            kit.Box("SignEdge", new Vector3(cx - 0.35f, 2.79f, z + 0.07f), new Vector3(1.66f, 0.04f, 0.02f), neon);
            kit.Box("SignEdge", new Vector3(cx - 0.35f, 2.31f, z + 0.07f), new Vector3(1.66f, 0.04f, 0.02f), neon);
            // Upstairs, some flats are lit.
            for (int w = 0; w < 2; w++)
                if ((i + w) % 3 != 0)
                    kit.Box("UpperWindow", new Vector3(cx - 0.35f + w * 1.1f, 3.45f, z + 0.02f), new Vector3(0.7f, 0.5f, 0.05f), window);
        }
    }

    private static void Lamps(StreetKit kit, float halfLength)
    {
        var pole = kit.Paint("#1E2A3A");
        var glow = kit.Paint("#FFE8A0", glow: true);
        // Lamp posts stand wide of the fight, never behind the fighters.
        for (float x = 5.6f; x < halfLength; x += 11f)
            for (int side = -1; side <= 1; side += 2)
            {
                // Arm and lamp are offset by minus side, so on both halves of the street they
                // reach inward, toward x = 0.
                float px = side * x;
                const float z = StreetBackdrop.AsphaltBack - 0.7f;
                kit.Round("Pole", Shape.Cylinder, new Vector3(px, 2.3f, z), new Vector3(0.14f, 4.6f, 0.14f), pole);
                kit.Box("Arm", new Vector3(px - side * 0.45f, 4.55f, z), new Vector3(0.9f, 0.08f, 0.08f), pole);
                kit.Box("Lamp", new Vector3(px - side * 0.85f, 4.48f, z), new Vector3(0.36f, 0.1f, 0.22f), pole);
                kit.Round("LampGlow", Shape.Sphere, new Vector3(px - side * 0.85f, 4.36f, z), new Vector3(0.3f, 0.16f, 0.3f), glow);
            }
    }

    private static void Towers(StreetKit kit, float halfLength)
    {
        var lit = kit.Paint("#FFE29A", glow: true);
        var cool = kit.Paint("#9FD8FF", glow: true);
        int i = 0;
        for (float x = -halfLength - 2f; x < halfLength + 2f; x += 4.4f, i++)
        {
            // Set back and kept low so the landscape camera sees the night sky over them.
            float h = 5.2f + (i * 37 % 5) * 0.55f;
            // Widths alternate between 3.4 and 4.2, so neighbours 4.4 apart keep a gap of 0.6.
            float w = 3.4f + (i % 2) * 0.8f;
            float z = -17f - (i % 3) * 1.5f;
            kit.Box("Tower", new Vector3(x, h * 0.5f, z), new Vector3(w, h, 3f), kit.Paint(TowerTones[i % TowerTones.Length]));
            // Counts dark cells as well as lit ones and runs on across rows; on tower 0, cells 0
            // and 3 of the first five are lit, cell 0 in the cool tone.
            int n = 0;
            for (float wy = 1.2f; wy < h - 0.6f; wy += 1.1f)
                for (float wx = -w * 0.5f + 0.55f; wx < w * 0.5f - 0.3f; wx += 0.8f, n++)
                    // A scatter of lit windows, the same on every tile.
                    if ((n * 7 + i * 3) % 5 < 2)
                        kit.Box("TowerWindow", new Vector3(x + wx, wy, z + 1.51f), new Vector3(0.42f, 0.5f, 0.02f), (n + i) % 4 == 0 ? cool : lit);
            if (i % 3 == 1)
                kit.Round("Beacon", Shape.Sphere, new Vector3(x, h + 0.3f, z), new Vector3(0.3f), kit.Paint("#FF4040", glow: true));
        }
    }

    private static void Sky(StreetKit kit, float halfLength)
    {
        kit.Round("Moon", Shape.Sphere, new Vector3(7f, 10.6f, -44f), new Vector3(3.4f), kit.Paint("#FFF6D8", glow: true));
        var star = kit.Paint("#E8ECFF", glow: true);
        for (int s = 0; s < 40; s++)
        {
            // 37 and 40 share no factor, so the 40 stars take 40 different columns; star 1 lands
            // at 37/40 of the span, or 1.19 half lengths. The division must stay in floats, or
            // each fraction would be zero.
            float x = -halfLength * 1.4f + (s * 37 % 40) / 40f * halfLength * 2.8f;
            float y = 8.5f + (s * 53 % 17) * 1.2f;
            kit.Round("Star", Shape.Sphere, new Vector3(x, y, -42f), new Vector3(0.12f + (s % 3) * 0.05f), star);
        }
    }
}
