using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Sidestrike.Game.Flow;

/// <summary>The shape of content/abilities.json: the eight abilities in effect order and the cards' prices.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class AbilitiesFile
{
    public List<AbilityEntry> abilities { get; set; } = new();

    /// <summary>Each card's price on the first two levels, from the left.</summary>
    public float[] cardBasePrices { get; set; } = [];

    /// <summary>What a card costs more with each level after the second.</summary>
    public float priceStepPerLevel { get; set; }
}
