/*
 * Numbers the states whose lists and follow-ups GameStatesControl runs.
 */
namespace Sidestrike.Game.Flow;

public enum GameStates
{
    MenuIdle = 0,
    GameStart = 1,
    LevelStart = 2,
    GamePlay = 3,
    LevelResult = 4,
    LevelEnd = 5,
    BonusLevel = 6,
}
