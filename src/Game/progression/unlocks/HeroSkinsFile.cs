using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Sidestrike.Game.Progression;

/// <summary>The shape of content/skins.json: when a skin is offered, and the hero's skins in shop order.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class HeroSkinsFile
{
    /// <summary>A skin is offered after every this many levels of the value-set cycle; 0 offers none.</summary>
    public float skinUnlockAppearIntervals { get; set; }

    /// <summary>The remainder of (level value set index + 1) by the interval at which the offer comes.</summary>
    public float skinUnlockAppearOffset { get; set; }

    public List<HeroSkinEntry> skins { get; set; } = new();
}
