using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Mouse, keyboard and typed text from the raylib window. The mouse is the primary pointer, in frame pixels
/// with the origin at the bottom-left; the screen size is the frame's size in pixels; focus is the window's. The
/// first connected gamepad is kept until it goes away; then, a frame later, the next one found takes over.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int PadSlots = 4;
    private int padIndex = -1;

    public void Poll(InputState state)
    {
        PollPad(state.Pad);
        int pixelsWide = Rl.GetRenderWidth(), pixelsHigh = Rl.GetRenderHeight();
        int screenWide = Rl.GetScreenWidth(), screenHigh = Rl.GetScreenHeight();
        state.ScreenWidth = pixelsWide;
        state.ScreenHeight = pixelsHigh;
        state.WindowFocused = Rl.IsWindowFocused();

        // The mouse reports window coordinates, which differ from pixels on high-density displays.
        var mouse = Rl.GetMousePosition();
        float sx = screenWide > 0 ? pixelsWide / (float)screenWide : 1f;
        float sy = screenHigh > 0 ? pixelsHigh / (float)screenHigh : 1f;
        state.PointerPosition = new Vector2(mouse.X * sx, pixelsHigh - mouse.Y * sy);
        state.PointerHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        state.ScrollDelta = Rl.GetMouseWheelMove();

        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++) state.SetKey(pairs[i].Key, Rl.IsKeyDown(pairs[i].Raylib));

        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (c <= 0xFFFF)
            {
                state.AddTypedCharacter((char)c);
                continue;
            }
            // Characters beyond the basic plane arrive as one code point; text inputs get its two halves.
            int v = c - 0x10000;
            state.AddTypedCharacter((char)(0xD800 + (v >> 10)));
            state.AddTypedCharacter((char)(0xDC00 + (v & 0x3FF)));
        }
    }

    private void PollPad(PadState pad)
    {
        if (padIndex >= 0 && !Rl.IsGamepadAvailable(padIndex))
        {
            // One frame without a pad, so the game sees the one in use go away even when another is plugged in.
            padIndex = -1;
            pad.Connected = false;
            return;
        }
        if (padIndex < 0)
        {
            for (int i = 0; i < PadSlots && padIndex < 0; i++)
                if (Rl.IsGamepadAvailable(i)) padIndex = i;
            if (padIndex < 0)
            {
                pad.Connected = false;
                return;
            }
            pad.Name = Rl.GetGamepadName_(padIndex);
        }
        pad.Connected = true;
        var pairs = PadMap.Pairs;
        for (int i = 0; i < pairs.Length; i++) pad.SetButton(pairs[i].Button, Rl.IsGamepadButtonDown(padIndex, pairs[i].Raylib));
        // Raylib's triggers rest at −1 and its stick's y grows downward.
        pad.LeftTrigger = (Rl.GetGamepadAxisMovement(padIndex, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        pad.RightTrigger = (Rl.GetGamepadAxisMovement(padIndex, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        pad.LeftStick = new Vector2(Rl.GetGamepadAxisMovement(padIndex, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(padIndex, GamepadAxis.LeftY));
    }
}
