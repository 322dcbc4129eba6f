/*
 * Tells swipe input from tap input; Swipe is the default.
 */
namespace Sidestrike.Game.Flow;

public enum InputTouchMode
{
    Swipe = 0,
    Tap = 1,
}
