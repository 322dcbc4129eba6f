namespace Sidestrike.Game;

public enum InputTouchMode
{
    Swipe = 0,
    Tap = 1,
}
