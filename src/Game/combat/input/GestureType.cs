/*
 * Outcomes of one press: PROCESSING until decided, then one final value.
 */
namespace Sidestrike.Game.Combat;

public enum GestureType
{
    UNRECOGNIZED = -1,
    PROCESSING = 0,
    SWIPE_UP = 1,
    SWIPE_DOWN = 2,
    SWIPE_LEFT = 3,
    SWIPE_RIGHT = 4,
}
