using System.Collections.Generic;

namespace Sidestrike.Game.Flow;

/// <summary>The shape of content/levels.json: the level value sets in play order.</summary>
public sealed class LevelSetsFile
{
    public List<LevelSetEntry> sets { get; set; } = new();
}
