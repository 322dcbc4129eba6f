namespace Sidestrike.Game.Combat;

/// <summary>What a rebindable key does in a fight.</summary>
public enum KeyAction
{
    Left,
    Right,
    Super,
    Pause,
}
