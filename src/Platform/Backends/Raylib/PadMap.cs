/*
 * Table that RaylibInputSource walks on each poll with a connected pad, copying every listed
 * raylib button's held state into PadState.
 */
using Raylib_cs;

namespace Sidestrike.Platform.Raylib;

/// <summary>Our pad buttons and raylib's; the triggers and stick directions come from the axes instead.</summary>
internal static class PadMap
{
    /// <summary>
    /// Raylib names buttons by place: LeftFace is the D-pad, RightFace the action buttons, and
    /// Trigger1 the shoulder above the analog trigger. PollPad sets only buttons listed here.
    /// </summary>
    public static readonly (PadButton Button, GamepadButton Raylib)[] Pairs =
    [
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.FaceLeft, GamepadButton.RightFaceLeft), (PadButton.FaceRight, GamepadButton.RightFaceRight),
        (PadButton.FaceUp, GamepadButton.RightFaceUp), (PadButton.FaceDown, GamepadButton.RightFaceDown),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
    ];
}
