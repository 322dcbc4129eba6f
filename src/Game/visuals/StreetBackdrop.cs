using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// The street the fights happen on, along world x: asphalt with lane dashes between two kerbs and tiled
/// pavements, and the scenery of its look beyond them (downtown: a low row of pastel shops, fogged towers behind
/// and clouds; the harbour and the night district have their own). Everything is one static batch,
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

    /// <summary>Builds the street of <paramref name="style"/> under <paramref name="parent"/>, <paramref name="halfLength"/> units to each side of x = 0.</summary>
    public static SceneObject Build(Transform? parent, float halfLength, StreetStyle style)
    {
        var root = new SceneObject("Street " + style.Id, parent);
        var kit = new StreetKit(root.Transform);
        float len = halfLength * 2f;
        // Near to far: the merged groups draw in the order their colours first appear, and under software GL
        // whatever is drawn first hides the pixels behind it from the shader.
        Tiles(kit, kit.Paint("#B9AC98"), kit.Paint("#8F8372"), halfLength, AsphaltFront + 0.25f, 14f, 1.25f, 0.12f);
        kit.Box("KerbFront", new Vector3(0f, 0.06f, AsphaltFront + 0.12f), new Vector3(len, 0.12f, 0.26f), kit.Paint("#CFC8BC"));
        kit.Box("KerbFrontEdge", new Vector3(0f, 0.004f, AsphaltFront - 0.06f), new Vector3(len, 0.01f, 0.07f), kit.Paint("#E9E4DA"));
        for (float x = -halfLength + 0.8f; x < halfLength; x += 3.2f)
            kit.Box("Dash", new Vector3(x, 0.005f, -0.95f), new Vector3(1.6f, 0.01f, 0.11f), kit.Paint("#F2E7CF"));
        var patch = kit.Paint("#515669");
        for (float x = -halfLength + 2f; x < halfLength; x += 7.3f)
        {
            kit.Box("Patch", new Vector3(x, 0.003f, 1.35f), new Vector3(1.9f, 0.006f, 0.9f), patch, yaw: 4f);
            kit.Box("Patch", new Vector3(x + 3.4f, 0.003f, -1.75f), new Vector3(1.3f, 0.006f, 0.5f), patch, yaw: -3f);
        }
        kit.Round("Manhole", Shape.Cylinder, new Vector3(-3.1f, 0.004f, 1.2f), new Vector3(0.95f, 0.01f, 0.95f), kit.Paint("#4A4F60"));
        kit.Box("KerbLine", new Vector3(0f, 0.004f, AsphaltBack + 0.08f), new Vector3(len, 0.01f, 0.1f), kit.Paint("#F0C24A"));
        kit.Box("Asphalt", new Vector3(0f, -0.05f, (AsphaltBack + AsphaltFront) * 0.5f), new Vector3(len, 0.1f, AsphaltFront - AsphaltBack), kit.Paint("#565C70"));
        kit.Box("KerbBack", new Vector3(0f, 0.06f, AsphaltBack - 0.12f), new Vector3(len, 0.12f, 0.26f), kit.Paint("#CFC8BC"));
        Tiles(kit, kit.Paint("#D9CDBB"), kit.Paint("#B2A797"), halfLength, ShopFront, AsphaltBack - 0.25f, 0.86f, 0.07f);

        switch (style.Scenery)
        {
            case StreetScenery.Harbour:
                HarbourScenery.Build(kit, halfLength);
                Clouds(root.Transform, halfLength);
                break;
            case StreetScenery.NightDistrict:
                NightScenery.Build(kit, halfLength);
                break;
            default:
                Props(kit, halfLength);
                Shops(kit, halfLength);
                Towers(kit, halfLength);
                Clouds(root.Transform, halfLength);
                break;
        }

        root.AddComponent<StaticBatch>();
        return root;
    }

    private static void Tiles(StreetKit kit, Material tile, Material grout,
        float halfLength, float zFrom, float zTo, float size, float gap)
    {
        float depth = zTo - zFrom;
        int row = 0;
        for (float z = zFrom + size * 0.5f; z < zTo; z += size, row++)
        {
            // Every other row shifts by half a tile, like laid slabs.
            float shift = (row & 1) * size * 0.5f;
            for (float x = -halfLength + shift; x < halfLength; x += size)
                kit.Box("Tile", new Vector3(x, 0.005f, z), new Vector3(size - gap, 0.05f, size - gap), tile);
        }
        kit.Box("Grout", new Vector3(0f, -0.02f, (zFrom + zTo) * 0.5f), new Vector3(halfLength * 2f, 0.04f, depth), grout);
    }

    private static void Shops(StreetKit kit, float halfLength)
    {
        const float width = 3.3f, height = 3.7f, z = ShopFront;
        var glass = kit.Paint("#4E6488");
        var frame = kit.Paint("#F4EFE6");
        var door = kit.Paint("#8F5E3F");
        var white = kit.Paint("#FAF6EE");
        int i = 0;
        for (float x = -halfLength; x < halfLength; x += width, i++)
        {
            float cx = x + width * 0.5f;
            var wall = kit.Paint(FacadeColors[i % FacadeColors.Length]);
            var awning = kit.Paint(AwningColors[i % AwningColors.Length]);
            float h = height + (i % 3) * 0.35f;
            kit.Box("Facade", new Vector3(cx, h * 0.5f, z - 0.6f), new Vector3(width - 0.06f, h, 1.2f), wall);
            kit.Box("Cornice", new Vector3(cx, h + 0.06f, z - 0.55f), new Vector3(width + 0.04f, 0.14f, 1.32f), frame);
            kit.Box("Base", new Vector3(cx, 0.18f, z + 0.02f), new Vector3(width - 0.06f, 0.36f, 0.06f), kit.Paint("#C4B8A6"));
            // Shop window and door, set into the wall.
            kit.Box("WindowFrame", new Vector3(cx - 0.35f, 1.2f, z + 0.01f), new Vector3(1.9f, 1.45f, 0.05f), frame);
            kit.Box("Window", new Vector3(cx - 0.35f, 1.2f, z + 0.03f), new Vector3(1.76f, 1.3f, 0.05f), glass);
            kit.Box("Sill", new Vector3(cx - 0.35f, 0.62f, z + 0.04f), new Vector3(1.76f, 0.22f, 0.06f), kit.Paint("#B7AE9C"));
            kit.Box("DoorFrame", new Vector3(cx + 1.02f, 0.95f, z + 0.01f), new Vector3(0.78f, 1.9f, 0.05f), kit.Paint("#B9A07E"));
            kit.Box("Door", new Vector3(cx + 1.02f, 0.9f, z + 0.03f), new Vector3(0.62f, 1.76f, 0.05f), door);
            // Striped awning over the window, tilted toward the street.
            for (int s = 0; s < 8; s++)
            {
                var stripe = (s & 1) == 0 ? awning : white;
                kit.Box("Awning", new Vector3(cx - 0.35f - 0.95f + 0.119f + s * 0.2375f, 2.13f, z + 0.3f), new Vector3(0.2375f, 0.05f, 0.7f), stripe, pitch: 28f);
            }
            kit.Box("AwningLip", new Vector3(cx - 0.35f, 1.95f, z + 0.62f), new Vector3(1.92f, 0.16f, 0.03f), awning);
            // Sign board with a white name strip.
            kit.Box("Sign", new Vector3(cx - 0.35f, 2.75f, z + 0.03f), new Vector3(1.5f, 0.42f, 0.06f), awning);
            kit.Box("SignText", new Vector3(cx - 0.35f, 2.75f, z + 0.065f), new Vector3(1.1f, 0.12f, 0.02f), white);
            if (h > 4f)
            {
                kit.Box("UpperWindow", new Vector3(cx - 0.35f, 3.55f, z + 0.02f), new Vector3(0.7f, 0.5f, 0.05f), glass);
                kit.Box("UpperWindow", new Vector3(cx + 0.75f, 3.55f, z + 0.02f), new Vector3(0.7f, 0.5f, 0.05f), glass);
            }
        }
    }

    private static void Towers(StreetKit kit, float halfLength)
    {
        // Low enough that the landscape camera, 2.65 up and looking 7 degrees down, sees sky over them; every
        // third lot is left empty so the far row and the sky show through.
        string[] tones = ["#E8C3A8", "#F0D2BA", "#DDB9A6", "#EBCDB4", "#E2BFAE"];
        int i = 0;
        for (float x = -halfLength - 2f; x < halfLength + 2f; x += 4.1f, i++)
        {
            if (i % 3 == 2) continue;
            float h = 4.5f + (i * 37 % 5) * 0.4f;
            float w = 3.2f + (i % 2) * 0.8f;
            kit.Box("Tower", new Vector3(x, h * 0.5f, -11f - (i % 3) * 1.5f), new Vector3(w, h, 3f), kit.Paint(tones[i % tones.Length]));
            if (i % 4 == 1)
            {
                float top = h;
                kit.Round("TankLeg", Shape.Cylinder, new Vector3(x, top + 0.35f, -10.8f), new Vector3(1.2f, 0.7f, 1.2f), kit.Paint("#8E6A52"));
                kit.Round("Tank", Shape.Cylinder, new Vector3(x, top + 1.3f, -10.8f), new Vector3(1.5f, 1.3f, 1.5f), kit.Paint("#C58B62"));
                kit.Round("TankRoof", Shape.Cone, new Vector3(x, top + 2.25f, -10.8f), new Vector3(1.62f, 0.6f, 1.62f), kit.Paint("#A8704E"));
            }
        }
        for (float x = -halfLength * 1.6f; x < halfLength * 1.6f; x += 7.5f, i++)
        {
            float h = 5.5f + (i * 53 % 7) * 0.45f;
            kit.Box("FarTower", new Vector3(x, h * 0.5f, -30f), new Vector3(5f, h, 4f), kit.Paint(tones[(i + 2) % tones.Length]));
        }
    }

    private static void Props(StreetKit kit, float halfLength)
    {
        var pole = kit.Paint("#33475B");
        // Lamp posts stand wide of the fight, never behind the fighters.
        for (float x = 5.6f; x < halfLength; x += 11f)
            for (int side = -1; side <= 1; side += 2)
            {
                float px = side * x;
                kit.Round("Pole", Shape.Cylinder, new Vector3(px, 2.3f, AsphaltBack - 0.7f), new Vector3(0.14f, 4.6f, 0.14f), pole);
                kit.Box("Arm", new Vector3(px - side * 0.45f, 4.55f, AsphaltBack - 0.7f), new Vector3(0.9f, 0.08f, 0.08f), pole);
                kit.Box("Lamp", new Vector3(px - side * 0.85f, 4.48f, AsphaltBack - 0.7f), new Vector3(0.36f, 0.1f, 0.22f), pole);
            }
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 3.6f;
            kit.Round("Bin", Shape.Cylinder, new Vector3(x, 0.45f, AsphaltBack - 1.1f), new Vector3(0.5f, 0.9f, 0.5f), kit.Paint("#3E8A62"));
            kit.Round("BinLid", Shape.Cylinder, new Vector3(x, 0.93f, AsphaltBack - 1.1f), new Vector3(0.56f, 0.06f, 0.56f), kit.Paint("#35775A"));
        }
        var hydrant = kit.Paint("#D8443A");
        kit.Round("Hydrant", Shape.Cylinder, new Vector3(-6.9f, 0.3f, AsphaltBack - 0.6f), new Vector3(0.24f, 0.6f, 0.24f), hydrant);
        kit.Round("HydrantTop", Shape.Sphere, new Vector3(-6.9f, 0.6f, AsphaltBack - 0.6f), new Vector3(0.26f), hydrant);
        kit.Box("HydrantArm", new Vector3(-6.9f, 0.38f, AsphaltBack - 0.6f), new Vector3(0.38f, 0.09f, 0.09f), hydrant);
    }

    private static void Clouds(Transform root, float halfLength)
    {
        // Clouds are flat-lit and unfogged so they stay white against the sky.
        var top = new Material("Cloud") { Color = Color.FromHex("#FFFFFF"), Unlit = true };
        var under = new Material("Cloud shade") { Color = Color.FromHex("#E6EEF9"), Unlit = true };
        ReadOnlySpan<Vector4> puffs = [new(0f, 0f, 0f, 2.2f), new(1.9f, -0.4f, 0.2f, 1.7f), new(-1.9f, -0.5f, 0.1f, 1.6f), new(0.9f, 0.9f, -0.2f, 1.6f)];
        // The low ones sit in the landscape view's band of sky over the roofs, the high ones fill the portrait view's.
        ReadOnlySpan<Vector3> clusters = [new(-5f, 8.8f, -40f), new(9f, 9.6f, -42f), new(-17f, 9.2f, -41f), new(20f, 8.6f, -40f),
            new(-9f, 15f, -34f), new(6f, 18.5f, -36f), new(-2f, 22f, -38f), new(12f, 13.5f, -33f), new(-15f, 20f, -36f), new(17f, 23f, -40f)];
        foreach (var c in clusters)
        {
            if (MathF.Abs(c.X) > halfLength * 1.2f) continue;
            foreach (var p in puffs)
            {
                Puff(root, c + new Vector3(p.X, p.Y, p.Z) * 1.3f, p.W * 1.3f, top);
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
