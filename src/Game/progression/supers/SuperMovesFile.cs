using System.Collections.Generic;

namespace Sidestrike.Game.Progression;

/// <summary>The shape of content/supers.json: the super moves in unlock order and the charge bar's values.</summary>
public sealed class SuperMovesFile
{
    public List<SuperMoveEntry> moves { get; set; } = new();

    /// <summary>The move the hero has equipped before the player owns any.</summary>
    public int startingMove { get; set; }

    /// <summary>Charge per hit an enemy or the hero takes; 100 fills the bar.</summary>
    public float fillIncreaseOnHit { get; set; } = 8f;

    /// <summary>The bar is always full: for trying the moves out.</summary>
    public bool alwaysAvailable { get; set; }
}
