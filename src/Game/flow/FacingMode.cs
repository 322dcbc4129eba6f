namespace Sidestrike.Game;

public enum FacingMode
{
    Right = 0,
    Left = 1,
}
