using System.Text.Json.Serialization;

namespace Sidestrike.Game.Progression;

/// <summary>The shape of content/shop.json: each tab's advertisement title and its buttons, in the order of the tab's items.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ShopFile
{
    public ShopTabEntry skins { get; set; } = new();
    public ShopTabEntry weapons { get; set; } = new();
    public ShopTabEntry supers { get; set; } = new();
}
