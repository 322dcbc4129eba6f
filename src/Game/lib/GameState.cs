/*
 * The states GameStateManager moves through; StateMate keys boards by these numbers.
 */
namespace VESK;

public enum GameState
{
    Init = 0,
    Upgrade = 1,
    Action = 2,
    Fail = 3,
    Success = 4,
}
