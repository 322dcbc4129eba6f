namespace Sidestrike.Platform;

/// <summary>
/// Gamepad buttons by position, Xbox names with the PlayStation ones beside. The triggers and the left stick's four
/// directions count as buttons once pushed past <see cref="PadState.AxisThreshold"/>.
/// </summary>
public enum PadButton
{
    LeftShoulder, RightShoulder,
    LeftTrigger, RightTrigger,
    DpadLeft, DpadRight, DpadUp, DpadDown,
    /// <summary>X / Square.</summary>
    FaceLeft,
    /// <summary>B / Circle.</summary>
    FaceRight,
    /// <summary>Y / Triangle.</summary>
    FaceUp,
    /// <summary>A / Cross.</summary>
    FaceDown,
    Start, Select,
    StickLeft, StickRight, StickUp, StickDown,
}
