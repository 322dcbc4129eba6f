namespace Sidestrike.Game;

public enum LevelResultType
{
    Success = 0,
    Fail = 1,
}
