using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// The gamepad in use this frame: sources set what is held, the axes and whether one is connected; the trigger and
/// stick buttons and every edge are derived from the previous frame. A pad that goes away lets go of everything.
/// </summary>
public sealed class PadState
{
    /// <summary>How far a trigger (0 at rest, 1 full) or the stick (−1…1 on each axis) goes before it counts as pressed.</summary>
    public const float AxisThreshold = 0.5f;

    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] wasHeld = new bool[ButtonCount];
    private bool wasConnected;

    public bool Connected { get; set; }

    /// <summary>The pad's own name, as the system reports it.</summary>
    public string Name { get; set; } = "";

    /// <summary>0 at rest to 1 fully pulled.</summary>
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    /// <summary>The left stick, x to the right and y up, each −1…1.</summary>
    public Vector2 LeftStick { get; set; }

    public bool JustConnected => Connected && !wasConnected;
    public bool JustDisconnected => !Connected && wasConnected;

    /// <summary>Some button (a trigger or a stick direction too) went down this frame.</summary>
    public bool AnyPressed { get; private set; }

    public void SetButton(PadButton button, bool isHeld) => held[(int)button] = isHeld;

    public bool GetButton(PadButton button) => held[(int)button];
    public bool GetButtonDown(PadButton button) => held[(int)button] && !wasHeld[(int)button];
    public bool GetButtonUp(PadButton button) => !held[(int)button] && wasHeld[(int)button];

    internal void BeginPoll()
    {
        Array.Copy(held, wasHeld, ButtonCount);
        wasConnected = Connected;
    }

    internal void EndPoll()
    {
        if (!Connected)
        {
            Array.Clear(held);
            LeftTrigger = RightTrigger = 0f;
            LeftStick = Vector2.Zero;
        }
        SetButton(PadButton.LeftTrigger, LeftTrigger > AxisThreshold);
        SetButton(PadButton.RightTrigger, RightTrigger > AxisThreshold);
        var stick = LeftStick;
        SetButton(PadButton.StickLeft, stick.X < -AxisThreshold);
        SetButton(PadButton.StickRight, stick.X > AxisThreshold);
        SetButton(PadButton.StickUp, stick.Y > AxisThreshold);
        SetButton(PadButton.StickDown, stick.Y < -AxisThreshold);
        AnyPressed = false;
        for (int i = 0; i < ButtonCount; i++)
            if (held[i] && !wasHeld[i]) AnyPressed = true;
    }
}
