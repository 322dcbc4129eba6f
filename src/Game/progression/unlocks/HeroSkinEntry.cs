using System.Text.Json.Serialization;

namespace Sidestrike.Game.Progression;

/// <summary>One skin as content/skins.json writes it.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class HeroSkinEntry
{
    public string title { get; set; } = "";

    /// <summary>"#RRGGBB": the glow behind the skin's picture.</summary>
    public string color { get; set; } = "#FFFFFF";

    public SkinLookEntry look { get; set; } = new();
}
