/*
 * The two outcomes of a level; Success is the zero value.
 */
namespace Sidestrike.Game.Flow;

public enum LevelResultType
{
    Success = 0,
    Fail = 1,
}
