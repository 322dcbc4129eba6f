/*
 * Carries one ability from JSON into the program: an absent property keeps the default set here,
 * while an unknown one makes deserialization throw instead of being ignored.
 */
using System.Text.Json.Serialization;

namespace Sidestrike.Game.Flow;

/// <summary>One ability as content/abilities.json writes it.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class AbilityEntry
{
    public string title { get; set; } = "";
    public string icon { get; set; } = "";
    public string colour { get; set; } = "";
    public float percent { get; set; }
    public string caption { get; set; } = "";
    public bool heathType { get; set; }
    public bool rejectedForNow { get; set; }
}
