using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>The looks an area's street can have, by the backdrop id the areas name.</summary>
public static class StreetStyles
{
    /// <summary>Pastel shops under a blue noon sky: the street as the game began with it.</summary>
    public static readonly StreetStyle Downtown = new()
    {
        Id = "downtown",
        Scenery = StreetScenery.Downtown,
        SkyTop = Color.FromHex("#4F97E6"),
        SkyBottom = Color.FromHex("#9CCAF2"),
        Horizon = Color.FromHex("#FCDDBD"),
        KeyLight = Color.FromHex("#FFF1DC"),
        AmbientSky = Color.FromHex("#B9CCF2"),
        AmbientGround = Color.FromHex("#E0BE9C"),
    };

    /// <summary>Warehouses, stacked containers and cranes by the water, under a pale sea sky in a cool breeze of light.</summary>
    public static readonly StreetStyle Harbour = new()
    {
        Id = "harbour",
        Scenery = StreetScenery.Harbour,
        SkyTop = Color.FromHex("#3FA3C8"),
        SkyBottom = Color.FromHex("#BDE6EE"),
        Horizon = Color.FromHex("#D4ECEC"),
        KeyLight = Color.FromHex("#F4FAFF"),
        AmbientSky = Color.FromHex("#A8DCE6"),
        AmbientGround = Color.FromHex("#B8C7C0"),
    };

    /// <summary>Dark towers with lit windows, bars with neon signs and glowing lamps under a moonlit navy sky.</summary>
    public static readonly StreetStyle NightDistrict = new()
    {
        Id = "night",
        Scenery = StreetScenery.NightDistrict,
        SkyTop = Color.FromHex("#070B24"),
        SkyBottom = Color.FromHex("#28346E"),
        Horizon = Color.FromHex("#2C2F5C"),
        KeyLight = Color.FromHex("#8C9CE0"),
        AmbientSky = Color.FromHex("#4A55A0"),
        AmbientGround = Color.FromHex("#7A5A8C"),
    };

    public static readonly IReadOnlyList<StreetStyle> All = [Downtown, Harbour, NightDistrict];

    public static StreetStyle? Find(string id)
    {
        foreach (var s in All)
            if (s.Id == id) return s;
        return null;
    }
}
