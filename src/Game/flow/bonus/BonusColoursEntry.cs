using System.Collections.Generic;

namespace Sidestrike.Game.Flow;

/// <summary>The bonus scheme as the designer writes it, in "#RRGGBB" colours.</summary>
public sealed class BonusColoursEntry
{
    public string skyTop { get; set; } = "";
    public string skyBottom { get; set; } = "";

    /// <summary>The haze toward the horizon: the renderer's fog colour, which the sky also takes at eye level.</summary>
    public string horizon { get; set; } = "";

    public string cameraBackground { get; set; } = "";

    /// <summary>The light of the street: the key light, and the ambient from the sky and from the ground.</summary>
    public string keyLight { get; set; } = "";
    public string ambientSky { get; set; } = "";
    public string ambientGround { get; set; } = "";

    /// <summary>The street's floor colours as it is built, each with the colour it turns to.</summary>
    public Dictionary<string, string> floor { get; set; } = new();
}
