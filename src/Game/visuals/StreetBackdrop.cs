/*
 * Builds the whole street once, as plain shapes with fixed measures under a single root. Build
 * owns a dictionary of materials keyed by colour and three local functions that add shapes or look
 * up paints; it hands them as delegates to Tiles, Props, Shops and Towers, so those helpers hold
 * no state. Clouds makes its own two unlit materials and places its spheres through Puff. Variety
 * comes from running counters and remainders, not from random numbers, so the same halfLength
 * gives the same street. Parts are added from near to far, and the StaticBatch goes onto the root
 * after the last of them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// The street the fights happen on, along world x: asphalt with lane dashes between two kerbs, tiled
/// pavements, a low row of pastel shops, fogged towers behind and clouds. Everything is one static batch,
/// so the whole street costs a few dozen draws and moves as one piece.
/// </summary>
public static class StreetBackdrop
{
    /// <summary>
    /// Edges on the z axis, where larger z is nearer the camera. Kerbs, pavements, props and shops
    /// are all placed from these, so the back pavement runs from -6 to -2.4 - 0.25 = -2.65. Moving
    /// an edge moves everything tied to it, but the dashes, patches and manhole have z values of
    /// their own.
    /// </summary>
    public const float AsphaltBack = -2.4f, AsphaltFront = 2.6f, ShopFront = -6f;

    private static readonly string[] FacadeColors = ["#E3B9A0", "#A9C9C1", "#E4D3AE", "#C6ABBF", "#AEBBD6", "#D9A08A", "#BFD1A6"];
    private static readonly string[] AwningColors = ["#D9776A", "#5BAAA0", "#E6BC62", "#7D93CF"];

    /// <summary>Builds the street under <paramref name="parent"/>, <paramref name="halfLength"/> units to each side of x = 0.</summary>
    public static SceneObject Build(Transform? parent, float halfLength)
    {
        var root = new SceneObject("Street", parent);
        var paints = new Dictionary<string, Material>();
        Material Paint(string hex, float rim = 0.12f)
        {
            // The key is the colour alone, so the rim strength of the first request for a colour
            // is the one it keeps. Two parts of one colour that need different rims would need a
            // wider key.
            if (!paints.TryGetValue(hex, out var m)) paints[hex] = m = new Material("Street " + hex) { Color = Color.FromHex(hex), RimStrength = rim };
            return m;
        }
        // No shape is set here, so boxes rely on the renderer's default shape. When passed on as
        // an Action the optional angles are lost, which is why the helpers spell out 0f, 0f; yaw
        // comes before pitch.
        void Box(string name, Vector3 center, Vector3 size, Material m, float yaw = 0f, float pitch = 0f)
        {
            var o = new SceneObject(name, root.Transform);
            o.Transform.LocalPosition = center;
            o.Transform.LocalScale = size;
            if (yaw != 0f || pitch != 0f) o.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
            o.AddComponent<ShapeRenderer>().SharedMaterial = m;
        }
        void Round(string name, Shape shape, Vector3 center, Vector3 size, Material m)
        {
            var o = new SceneObject(name, root.Transform);
            o.Transform.LocalPosition = center;
            o.Transform.LocalScale = size;
            var r = o.AddComponent<ShapeRenderer>();
            r.Shape = shape;
            r.SharedMaterial = m;
        }

        float len = halfLength * 2f;
        // Near to far: the merged groups draw in the order their colours first appear, and under software GL
        // whatever is drawn first hides the pixels behind it from the shader.
        Tiles(Box, Paint("#B9AC98"), Paint("#8F8372"), halfLength, AsphaltFront + 0.25f, 14f, 1.25f, 0.12f);
        // Spans z 2.59 to 2.85: it overlaps the asphalt by 0.01 and ends where the front pavement
        // starts, so no seam opens. KerbBack mirrors this at -2.39 to -2.65.
        Box("KerbFront", new Vector3(0f, 0.06f, AsphaltFront + 0.12f), new Vector3(len, 0.12f, 0.26f), Paint("#CFC8BC"));
        Box("KerbFrontEdge", new Vector3(0f, 0.004f, AsphaltFront - 0.06f), new Vector3(len, 0.01f, 0.07f), Paint("#E9E4DA"));
        // Dashes are 1.6 long at steps of 3.2, so gaps equal dashes. The 0.8 is half a dash, which
        // puts the first one's end on the street's end.
        for (float x = -halfLength + 0.8f; x < halfLength; x += 3.2f)
            Box("Dash", new Vector3(x, 0.005f, -0.95f), new Vector3(1.6f, 0.01f, 0.11f), Paint("#F2E7CF"));
        var patch = Paint("#515669");
        for (float x = -halfLength + 2f; x < halfLength; x += 7.3f)
        {
            Box("Patch", new Vector3(x, 0.003f, 1.35f), new Vector3(1.9f, 0.006f, 0.9f), patch, yaw: 4f);
            Box("Patch", new Vector3(x + 3.4f, 0.003f, -1.75f), new Vector3(1.3f, 0.006f, 0.5f), patch, yaw: -3f);
        }
        Round("Manhole", Shape.Cylinder, new Vector3(-3.1f, 0.004f, 1.2f), new Vector3(0.95f, 0.01f, 0.95f), Paint("#4A4F60"));
        Box("KerbLine", new Vector3(0f, 0.004f, AsphaltBack + 0.08f), new Vector3(len, 0.01f, 0.1f), Paint("#F0C24A"));
        // Centred at z = 0.1 and 5 deep; at y = -0.05 with height 0.1 its top lies on y = 0, the
        // ground level other heights count from.
        Box("Asphalt", new Vector3(0f, -0.05f, (AsphaltBack + AsphaltFront) * 0.5f), new Vector3(len, 0.1f, AsphaltFront - AsphaltBack), Paint("#565C70"));
        Box("KerbBack", new Vector3(0f, 0.06f, AsphaltBack - 0.12f), new Vector3(len, 0.12f, 0.26f), Paint("#CFC8BC"));
        // Four rows fit, centred at z = -5.57, -4.71, -3.85 and -2.99. The last reaches -2.595,
        // past the pavement's edge at -2.65, but the taller back kerb covers the overhang.
        Tiles(Box, Paint("#D9CDBB"), Paint("#B2A797"), halfLength, ShopFront, AsphaltBack - 0.25f, 0.86f, 0.07f);
        Props(Box, Round, Paint, halfLength);

        Shops(Box, Paint, halfLength);
        Towers(Box, Round, Paint, halfLength);
        Clouds(root.Transform, halfLength);

        // Added once the parts are all under the root; put new scenery above this line so it is
        // there when the batch is made.
        root.AddComponent<StaticBatch>();
        return root;
    }

    /// <summary>
    /// Lays rows of square slabs over one grout slab, from zFrom to zTo. The size must be above
    /// zero, or the loops would not advance; gap is taken off each slab, not added to the step.
    /// </summary>
    private static void Tiles(Action<string, Vector3, Vector3, Material, float, float> box, Material tile, Material grout,
        float halfLength, float zFrom, float zTo, float size, float gap)
    {
        float depth = zTo - zFrom;
        int row = 0;
        for (float z = zFrom + size * 0.5f; z < zTo; z += size, row++)
        {
            // Every other row shifts by half a tile, like laid slabs.
            float shift = (row & 1) * size * 0.5f;
            // An unshifted row centres its first tile on the street's end, so half of it sticks
            // out there.
            for (float x = -halfLength + shift; x < halfLength; x += size)
                box("Tile", new Vector3(x, 0.005f, z), new Vector3(size - gap, 0.05f, size - gap), tile, 0f, 0f);
        }
        // The top is at y = 0 while tiles rise to 0.03, so the grout shows only in the gaps. Drawn
        // after the tiles to keep the near-to-far order.
        box("Grout", new Vector3(0f, -0.02f, (zFrom + zTo) * 0.5f), new Vector3(halfLength * 2f, 0.04f, depth), grout, 0f, 0f);
    }

    /// <summary>
    /// Repeats one shop every 3.3 units. Seven wall colours, four awning colours and three heights
    /// cycle separately, so a combination returns only after 84 shops.
    /// </summary>
    private static void Shops(Action<string, Vector3, Vector3, Material, float, float> box, Func<string, float, Material> paint, float halfLength)
    {
        const float width = 3.3f, height = 3.7f, z = ShopFront;
        var glass = paint("#4E6488", 0.12f);
        var frame = paint("#F4EFE6", 0.12f);
        var door = paint("#8F5E3F", 0.12f);
        var white = paint("#FAF6EE", 0.12f);
        int i = 0;
        // The last shop may run past the end: with halfLength 16 there are ten, ending at x = 17.
        for (float x = -halfLength; x < halfLength; x += width, i++)
        {
            float cx = x + width * 0.5f;
            var wall = paint(FacadeColors[i % FacadeColors.Length], 0.12f);
            var awning = paint(AwningColors[i % AwningColors.Length], 0.12f);
            float h = height + (i % 3) * 0.35f;
            // The front face lies exactly on ShopFront, since the centre is 0.6 behind it and the
            // depth is 1.2. Details below are offset from z by small steps, frames reaching 0.035
            // and panes 0.055, so each layer covers the one behind.
            box("Facade", new Vector3(cx, h * 0.5f, z - 0.6f), new Vector3(width - 0.06f, h, 1.2f), wall, 0f, 0f);
            box("Cornice", new Vector3(cx, h + 0.06f, z - 0.55f), new Vector3(width + 0.04f, 0.14f, 1.32f), frame, 0f, 0f);
            box("Base", new Vector3(cx, 0.18f, z + 0.02f), new Vector3(width - 0.06f, 0.36f, 0.06f), paint("#C4B8A6", 0.12f), 0f, 0f);
            // Shop window and door, set into the wall.
            box("WindowFrame", new Vector3(cx - 0.35f, 1.2f, z + 0.01f), new Vector3(1.9f, 1.45f, 0.05f), frame, 0f, 0f);
            box("Window", new Vector3(cx - 0.35f, 1.2f, z + 0.03f), new Vector3(1.76f, 1.3f, 0.05f), glass, 0f, 0f);
            box("Sill", new Vector3(cx - 0.35f, 0.62f, z + 0.04f), new Vector3(1.76f, 0.22f, 0.06f), paint("#B7AE9C", 0.12f), 0f, 0f);
            box("DoorFrame", new Vector3(cx + 1.02f, 0.95f, z + 0.01f), new Vector3(0.78f, 1.9f, 0.05f), paint("#B9A07E", 0.12f), 0f, 0f);
            box("Door", new Vector3(cx + 1.02f, 0.9f, z + 0.03f), new Vector3(0.62f, 1.76f, 0.05f), door, 0f, 0f);
            // Striped awning over the window, tilted toward the street.
            for (int s = 0; s < 8; s++)
            {
                var stripe = (s & 1) == 0 ? awning : white;
                // Eight stripes of 0.2375 make 1.9, the window frame's width; 0.119 is half a
                // stripe, to start flush with its left edge. The 28 degree pitch drops the front
                // edge to about y = 1.97, where the lip closes it.
                box("Awning", new Vector3(cx - 0.35f - 0.95f + 0.119f + s * 0.2375f, 2.13f, z + 0.3f), new Vector3(0.2375f, 0.05f, 0.7f), stripe, 0f, 28f);
            }
            box("AwningLip", new Vector3(cx - 0.35f, 1.95f, z + 0.62f), new Vector3(1.92f, 0.16f, 0.03f), awning, 0f, 0f);
            // Sign board with a white name strip.
            box("Sign", new Vector3(cx - 0.35f, 2.75f, z + 0.03f), new Vector3(1.5f, 0.42f, 0.06f), awning, 0f, 0f);
            box("SignText", new Vector3(cx - 0.35f, 2.75f, z + 0.065f), new Vector3(1.1f, 0.12f, 0.02f), white, 0f, 0f);
            // Heights are 3.7, 4.05 and 4.4. The upper windows reach y = 3.8, so the lowest shops
            // have no room for them.
            if (h > 4f)
            {
                box("UpperWindow", new Vector3(cx - 0.35f, 3.55f, z + 0.02f), new Vector3(0.7f, 0.5f, 0.05f), glass, 0f, 0f);
                box("UpperWindow", new Vector3(cx + 0.75f, 3.55f, z + 0.02f), new Vector3(0.7f, 0.5f, 0.05f), glass, 0f, 0f);
            }
        }
    }

    private static void Towers(Action<string, Vector3, Vector3, Material, float, float> box, Action<string, Shape, Vector3, Vector3, Material> round,
        Func<string, float, Material> paint, float halfLength)
    {
        string[] tones = ["#E8C3A8", "#F0D2BA", "#DDB9A6", "#EBCDB4", "#E2BFAE"];
        int i = 0;
        for (float x = -halfLength - 2f; x < halfLength + 2f; x += 4.1f, i++)
        {
            // The remainder steps through 0, 2, 4, 1, 3, giving heights 5, 7, 9, 6, 8 before
            // repeating, so neighbours differ.
            float h = 5f + (i * 37 % 5) * 1.0f;
            float w = 3.2f + (i % 2) * 0.8f;
            box("Tower", new Vector3(x, h * 0.5f, -11f - (i % 3) * 1.5f), new Vector3(w, h, 3f), paint(tones[i % tones.Length], 0.12f), 0f, 0f);
            if (i % 4 == 1)
            {
                float top = h;
                // Leg, tank and roof stack from the tower's top: 0 to 0.7, 0.65 to 1.95 and 1.95
                // to 2.55.
                round("TankLeg", Shape.Cylinder, new Vector3(x, top + 0.35f, -10.8f), new Vector3(1.2f, 0.7f, 1.2f), paint("#8E6A52", 0.12f));
                round("Tank", Shape.Cylinder, new Vector3(x, top + 1.3f, -10.8f), new Vector3(1.5f, 1.3f, 1.5f), paint("#C58B62", 0.12f));
                round("TankRoof", Shape.Cone, new Vector3(x, top + 2.25f, -10.8f), new Vector3(1.62f, 0.6f, 1.62f), paint("#A8704E", 0.12f));
            }
        }
        // The row is 1.6 times as long because perspective shows more of x at this depth. The
        // counter runs on from the near row, so its heights and tones depend on how many towers
        // came before.
        for (float x = -halfLength * 1.6f; x < halfLength * 1.6f; x += 6.5f, i++)
        {
            float h = 8.5f + (i * 53 % 7) * 1.2f;
            box("FarTower", new Vector3(x, h * 0.5f, -26f), new Vector3(5f, h, 4f), paint(tones[(i + 2) % tones.Length], 0.12f), 0f, 0f);
        }
    }

    private static void Props(Action<string, Vector3, Vector3, Material, float, float> box, Action<string, Shape, Vector3, Vector3, Material> round,
        Func<string, float, Material> paint, float halfLength)
    {
        var pole = paint("#33475B", 0.12f);
        // Lamp posts stand wide of the fight, never behind the fighters.
        for (float x = 5.6f; x < halfLength; x += 11f)
            for (int side = -1; side <= 1; side += 2)
            {
                float px = side * x;
                round("Pole", Shape.Cylinder, new Vector3(px, 2.3f, AsphaltBack - 0.7f), new Vector3(0.14f, 4.6f, 0.14f), pole);
                // Subtracting side turns the arm toward x = 0 on both sides: the post at 5.6 has
                // its lamp at 4.75, the one at -5.6 at -4.75.
                box("Arm", new Vector3(px - side * 0.45f, 4.55f, AsphaltBack - 0.7f), new Vector3(0.9f, 0.08f, 0.08f), pole, 0f, 0f);
                box("Lamp", new Vector3(px - side * 0.85f, 4.48f, AsphaltBack - 0.7f), new Vector3(0.36f, 0.1f, 0.22f), pole, 0f, 0f);
            }
        // Bins and hydrant have fixed x values whatever halfLength is; a street shorter than 6.9
        // to a side would leave the hydrant beyond its end.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 3.6f;
            round("Bin", Shape.Cylinder, new Vector3(x, 0.45f, AsphaltBack - 1.1f), new Vector3(0.5f, 0.9f, 0.5f), paint("#3E8A62", 0.12f));
            round("BinLid", Shape.Cylinder, new Vector3(x, 0.93f, AsphaltBack - 1.1f), new Vector3(0.56f, 0.06f, 0.56f), paint("#35775A", 0.12f));
        }
        var hydrant = paint("#D8443A", 0.12f);
        round("Hydrant", Shape.Cylinder, new Vector3(-6.9f, 0.3f, AsphaltBack - 0.6f), new Vector3(0.24f, 0.6f, 0.24f), hydrant);
        // Centred on the barrel's top at y = 0.6, so only its upper half shows, as a dome.
        round("HydrantTop", Shape.Sphere, new Vector3(-6.9f, 0.6f, AsphaltBack - 0.6f), new Vector3(0.26f), hydrant);
        box("HydrantArm", new Vector3(-6.9f, 0.38f, AsphaltBack - 0.6f), new Vector3(0.38f, 0.09f, 0.09f), hydrant, 0f, 0f);
    }

    private static void Clouds(Transform root, float halfLength)
    {
        // Clouds are flat-lit and unfogged so they stay white against the sky.
        var top = new Material("Cloud") { Color = Color.FromHex("#FFFFFF"), Unlit = true };
        var under = new Material("Cloud shade") { Color = Color.FromHex("#E6EEF9"), Unlit = true };
        // X, Y and Z offset a puff from its cluster's centre and W is its size; both are scaled by
        // 1.3 below.
        ReadOnlySpan<Vector4> puffs = [new(0f, 0f, 0f, 2.2f), new(1.9f, -0.4f, 0.2f, 1.7f), new(-1.9f, -0.5f, 0.1f, 1.6f), new(0.9f, 0.9f, -0.2f, 1.6f)];
        ReadOnlySpan<Vector3> clusters = [new(-9f, 15f, -34f), new(6f, 18.5f, -36f), new(-2f, 22f, -38f), new(12f, 13.5f, -33f), new(-15f, 20f, -36f), new(17f, 23f, -40f)];
        foreach (var c in clusters)
        {
            // Drops clusters well past the street's ends: with halfLength 11 the limit is 13.2, so
            // those at -15 and 17 go.
            if (MathF.Abs(c.X) > halfLength * 1.2f) continue;
            foreach (var p in puffs)
            {
                Puff(root, c + new Vector3(p.X, p.Y, p.Z) * 1.3f, p.W * 1.3f, top);
                // Low puffs get a slightly smaller grey one, shifted down and toward the camera so
                // it covers their underside. The puff at 0.9 sits on top of the others and gets
                // none.
                if (p.Y <= 0f) Puff(root, c + new Vector3(p.X, p.Y - 0.35f, p.Z + 0.6f) * 1.3f, p.W * 1.15f, under);
            }
        }
    }

    private static void Puff(Transform root, Vector3 at, float size, Material m)
    {
        var o = new SceneObject("Cloud", root);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(size * 1.25f, size, size);
        var r = o.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Sphere;
        r.SharedMaterial = m;
    }
}
