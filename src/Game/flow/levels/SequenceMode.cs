namespace Sidestrike.Game.Flow;

/// <summary>Where the level table's rows come from.</summary>
public enum SequenceMode
{
    /// <summary>From a level table, read at start once the A/B values are in.</summary>
    CSV = 0,

    /// <summary>The rows set in the scene.</summary>
    LOCAL = 1,
}
