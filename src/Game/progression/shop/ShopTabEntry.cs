using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Sidestrike.Game.Progression;

/// <summary>One tab of content/shop.json.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ShopTabEntry
{
    /// <summary>The tab's advertisement placement, and the prefix of its buttons' stored "seen" flags.</summary>
    public string placement { get; set; } = "";

    public List<ShopButtonEntry> buttons { get; set; } = new();
}
