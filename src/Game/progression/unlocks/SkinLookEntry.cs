using System.Text.Json.Serialization;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The clothes of a skin as content/skins.json writes them: each value left out keeps the hero's own. Colours are
/// "#RRGGBB"; hands, belt and beard also take "none"; the styles, hat and cover are the names of their kinds.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SkinLookEntry
{
    public string? skin { get; set; }
    public string? hair { get; set; }
    public string? hairStyle { get; set; }
    public string? top { get; set; }
    public string? topStyle { get; set; }
    public string? topDetail { get; set; }
    public string? topDetail2 { get; set; }
    public string? sleeves { get; set; }
    public bool? longSleeves { get; set; }
    public string? hands { get; set; }
    public string? belt { get; set; }
    public string? pants { get; set; }
    public string? shoes { get; set; }
    public string? soles { get; set; }
    public string? hat { get; set; }
    public string? hatColor { get; set; }
    public string? hatDetail { get; set; }
    public string? cover { get; set; }
    public string? coverColor { get; set; }
    public string? beard { get; set; }
    public bool? goldChain { get; set; }
}
