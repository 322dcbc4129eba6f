using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The fight's gamepad buttons, fixed: left and right on the shoulders, the d-pad and the face buttons, the super on
/// either trigger or Y, pause on start. The moves count only in the running fight, where the pad does not work the
/// menus, and while time runs, so a paused or frozen fight takes none.
/// </summary>
public static class PadCommands
{
    public static bool Left => Live && (Down(PadButton.LeftShoulder) || Down(PadButton.DpadLeft) || Down(PadButton.FaceLeft));

    public static bool Right => Live && (Down(PadButton.RightShoulder) || Down(PadButton.DpadRight) || Down(PadButton.FaceRight));

    public static bool Super => Live && (Down(PadButton.LeftTrigger) || Down(PadButton.RightTrigger) || Down(PadButton.FaceUp));

    public static bool Pause => Down(PadButton.Start);

    /// <summary>B goes back in the pause menu; in the running fight it is the right strike instead.</summary>
    public static bool Back => Down(PadButton.FaceRight);

    /// <summary>The pad the player was playing with went away this frame.</summary>
    public static bool InUseLost => Input.Pad.JustDisconnected && Input.LastDevice == InputDevice.Pad;

    private static bool Live => Time.TimeScale > 0f && !Runtime.Current.Ui.PadNavigationEnabled;

    private static bool Down(PadButton b) => Input.Pad.GetButtonDown(b);
}
