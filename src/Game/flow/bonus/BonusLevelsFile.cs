using System.Collections.Generic;

namespace Sidestrike.Game.Flow;

/// <summary>The shape of content/bonus.json: when a bonus level comes, how hard the hero strikes in it, its colours and its value sets.</summary>
public sealed class BonusLevelsFile
{
    /// <summary>A bonus level is offered after every this many won levels; 0 offers none.</summary>
    public float appearInterval { get; set; }

    /// <summary>The factor on the hero's blows during a bonus level.</summary>
    public float hitMultiplier { get; set; } = 1000f;

    public BonusColoursEntry colours { get; set; } = new();

    public List<LevelSetEntry> sets { get; set; } = new();
}
