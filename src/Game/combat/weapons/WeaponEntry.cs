using System.Text.Json.Serialization;

namespace Sidestrike.Game.Combat;

/// <summary>One hero weapon as content/weapons.json writes it.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class WeaponEntry
{
    public string title { get; set; } = "";
    public string icon { get; set; } = "";

    /// <summary>The hero's clip the offer's preview plays with the weapon in hand.</summary>
    public string preview { get; set; } = "";
}
