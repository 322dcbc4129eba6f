namespace Sidestrike.Platform;

/// <summary>What the player last worked: hints name its buttons and the pad's focus ring shows only for the pad.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Pad,
}
