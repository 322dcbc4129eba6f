using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// The hero's two weapons, 1.45 times real size in the hero's colours: a round shield and a sledgehammer. Each is
/// built around its own centre, along +y with its broad side facing +z, so it can be held, thrown and spun about
/// that centre and still face the camera flat.
/// </summary>
public static class HeroWeaponModels
{
    private static readonly Color Blue = Color.FromHex("#2E9BFF");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Rim = Color.FromHex("#5A6478");
    private static readonly Color Rivet = Color.FromHex("#D7DEE8");
    private static readonly Color Head = Color.FromHex("#4D586C");
    private static readonly Color Cap = Color.FromHex("#8E99AB");
    private static readonly Color Wood = Color.FromHex("#9B6A3C");

    // Discs are cylinders turned to face +z.
    private static readonly Vector3 FacingZ = new(90f, 0f, 0f);

    /// <summary>A round shield 0.74 across: a steel rim with rivets, blue and gold rings and a gold boss.</summary>
    public static IReadOnlyList<ShapeRenderer> Shield(Transform model)
    {
        var kit = new PartKit();
        kit.Part(model, "Rim", Shape.Cylinder, Vector3.Zero, new Vector3(0.74f, 0.08f, 0.74f), kit.Paint(Rim, outline: true, shiny: true), FacingZ);
        Disc(kit, model, "Face", 0.61f, 0.052f, kit.Paint(Blue, outline: false, shiny: true));
        Disc(kit, model, "Ring", 0.43f, 0.064f, kit.Paint(Gold, outline: false, shiny: true));
        Disc(kit, model, "Centre", 0.28f, 0.076f, kit.Paint(Blue, outline: false, shiny: true));
        kit.Part(model, "Boss", Shape.Sphere, new Vector3(0f, 0f, 0.08f), new Vector3(0.17f, 0.17f, 0.12f), kit.Paint(Gold, outline: true, shiny: true));
        var rivet = kit.Paint(Rivet, outline: false, shiny: true);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            kit.Part(model, "Rivet", Shape.Sphere, new Vector3(MathF.Cos(a) * 0.337f, MathF.Sin(a) * 0.337f, 0.04f), new Vector3(0.045f), rivet);
        }
        return kit.Made;
    }

    /// <summary>A sledgehammer 1.1 long with a blue grip and gold fittings, centred near its head where it balances.</summary>
    public static IReadOnlyList<ShapeRenderer> Sledgehammer(Transform model)
    {
        var kit = new PartKit();
        var gold = kit.Paint(Gold, outline: true, shiny: true);
        kit.Part(model, "Handle", Shape.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(0.085f, 0.92f, 0.085f), kit.Paint(Wood, outline: true, shiny: true));
        kit.Part(model, "Grip", Shape.Cylinder, new Vector3(0f, -0.45f, 0f), new Vector3(0.1f, 0.26f, 0.1f), kit.Paint(Blue, outline: true, shiny: true));
        kit.Part(model, "Knob", Shape.Cylinder, new Vector3(0f, -0.6f, 0f), new Vector3(0.12f, 0.05f, 0.12f), gold);
        kit.Part(model, "Collar", Shape.Cylinder, new Vector3(0f, 0.27f, 0f), new Vector3(0.12f, 0.07f, 0.12f), gold);
        kit.Part(model, "Head", Shape.Box, new Vector3(0f, 0.42f, 0f), new Vector3(0.46f, 0.26f, 0.26f), kit.Paint(Head, outline: true, shiny: true));
        kit.Part(model, "Band", Shape.Box, new Vector3(0f, 0.42f, 0f), new Vector3(0.07f, 0.275f, 0.275f), gold);
        var cap = kit.Paint(Cap, outline: true, shiny: true);
        for (int side = -1; side <= 1; side += 2)
            kit.Part(model, "Face", Shape.Box, new Vector3(side * 0.235f, 0.42f, 0f), new Vector3(0.045f, 0.3f, 0.3f), cap);
        return kit.Made;
    }

    private static void Disc(PartKit kit, Transform model, string name, float diameter, float front, Material m) =>
        kit.Part(model, name, Shape.Cylinder, new Vector3(0f, 0f, front - 0.02f), new Vector3(diameter, 0.04f, diameter), m, FacingZ);
}
