using System.Text.Json.Serialization;

namespace Sidestrike.Game.Progression;

/// <summary>How one item of a tab is had: for <see cref="price"/> dollars, or for a rewarded advertisement.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ShopButtonEntry
{
    public bool withMoney { get; set; }
    public float price { get; set; }
}
