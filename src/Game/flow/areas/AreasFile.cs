using System.Collections.Generic;

namespace Sidestrike.Game.Flow;

/// <summary>The shape of content/areas.json: the areas in order and the menu view's pan.</summary>
public sealed class AreasFile
{
    public List<AreaEntry> areas { get; set; } = new();
    public MapPanEntry map { get; set; } = new();
}
