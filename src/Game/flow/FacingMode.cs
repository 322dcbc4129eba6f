/*
 * Names the two facing directions; an unset field reads Right.
 */
namespace Sidestrike.Game.Flow;

public enum FacingMode
{
    Right = 0,
    Left = 1,
}
