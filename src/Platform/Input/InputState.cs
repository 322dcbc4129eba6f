using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>One frame's input snapshot. Sources set what is held now; edges are derived from the previous frame.</summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>A pointer that moves less than 4 px in a frame is resting, not being used.</summary>
    private const float PointerMoveSquared = 16f;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private bool pointerWasHeld;
    private Vector2 pointerWas;
    private readonly List<char> typed = new();

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float ScrollDelta { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool WindowFocused { get; set; } = true;

    /// <summary>The first connected gamepad.</summary>
    public PadState Pad { get; } = new();

    /// <summary>The device the player last pressed, turned or moved; the pointer until anything else is used.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>Characters typed this frame, for text inputs.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    public void SetKey(Key key, bool isHeld) => held[(int)key] = isHeld;
    public void AddTypedCharacter(char c) => typed.Add(c);

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !held[(int)key] && wasHeld[(int)key];

    internal void BeginPoll()
    {
        Array.Copy(held, wasHeld, KeyCount);
        pointerWasHeld = PointerHeld;
        pointerWas = PointerPosition;
        typed.Clear();
        ScrollDelta = 0f;
        Pad.BeginPoll();
    }

    internal void EndPoll()
    {
        PointerPressed = PointerHeld && !pointerWasHeld;
        PointerReleased = !PointerHeld && pointerWasHeld;
        Pad.EndPoll();
        if (Pad.AnyPressed) LastDevice = InputDevice.Pad;
        else if (AnyKeyPressed()) LastDevice = InputDevice.Keyboard;
        else if (PointerPressed || ScrollDelta != 0f || Vector2.DistanceSquared(PointerPosition, pointerWas) > PointerMoveSquared)
            LastDevice = InputDevice.Pointer;
    }

    private bool AnyKeyPressed()
    {
        for (int i = 0; i < KeyCount; i++)
            if (held[i] && !wasHeld[i]) return true;
        return false;
    }
}
