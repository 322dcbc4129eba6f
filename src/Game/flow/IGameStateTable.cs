namespace Sidestrike.Game.Flow;

/// <summary>Who reacts to each game state and in which order; the scene hands one to the game-state control.</summary>
public interface IGameStateTable
{
    /// <summary>Appends every entry to the state lists of <paramref name="states"/>, list by list in order.</summary>
    void AppendTo(GameStatesControl states);

    /// <summary>What follows the end panel: the revive after a loss, the level-end chain after a win.</summary>
    void LevelEndFollowUp(LevelResultType result);
}
