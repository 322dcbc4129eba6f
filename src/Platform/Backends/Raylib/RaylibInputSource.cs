using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Mouse, keyboard and typed text from the raylib window. The mouse is the primary pointer, in frame pixels
/// with the origin at the bottom-left; the screen size is the frame's size in pixels; focus is the window's.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    public void Poll(InputState state)
    {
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
}
