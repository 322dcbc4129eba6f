using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>Pointer (the mouse is the primary touch), keyboard and gamepad of the runtime running on this thread.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.InputState;

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public static Vector2 PointerPosition => S.PointerPosition;
    /// <summary>The pointer went down this frame.</summary>
    public static bool PointerDown => S.PointerPressed;
    public static bool PointerHeld => S.PointerHeld;
    /// <summary>The pointer went up this frame.</summary>
    public static bool PointerUp => S.PointerReleased;
    public static float ScrollDelta => S.ScrollDelta;
    public static IReadOnlyList<char> TypedCharacters => S.TypedCharacters;

    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    /// <summary>The first connected gamepad.</summary>
    public static PadState Pad => S.Pad;

    public static InputDevice LastDevice => S.LastDevice;
}
