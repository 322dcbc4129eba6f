using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Input played from a script, frame by frame, for tests and replays. Calls queue steps; each frame applies the
/// steps up to the next frame break. What is held stays held until released.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private enum Kind { Break, PointerTo, PointerDown, PointerUp, KeyDown, KeyUp, Type, Screen, Scroll, Focus, PadConnect, PadDown, PadUp, PadTrigger, PadStick }

    private readonly record struct Step(Kind Kind, Vector2 Point = default, Key Key = Key.None, char Char = '\0', int W = 0, int H = 0, float Amount = 0f, bool On = true, PadButton Pad = default, string? Name = null);

    private static readonly Key[] AllKeys = System.Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = System.Enum.GetValues<PadButton>();
    private readonly Queue<Step> steps = new();
    private Vector2 pointer;
    private bool pointerHeld;
    private readonly HashSet<Key> keys = new();
    private readonly List<char> typed = new();
    private int width = 1280, height = 720;
    private bool focused = true;
    private bool padConnected;
    private string padName = "";
    private readonly HashSet<PadButton> padButtons = new();
    private float leftTrigger, rightTrigger;
    private Vector2 stick;

    /// <summary>Frames still queued.</summary>
    public bool IsIdle => steps.Count == 0;

    public ScriptedInput SetScreen(int w, int h) => Add(new Step(Kind.Screen, W: w, H: h));

    /// <summary>Puts the pointer down at (x, y) pixels, origin bottom-left, on the next frame.</summary>
    public ScriptedInput Press(float x, float y) => Add(new Step(Kind.PointerTo, new Vector2(x, y))).Add(new Step(Kind.PointerDown)).Frame();

    public ScriptedInput MoveTo(float x, float y) => Add(new Step(Kind.PointerTo, new Vector2(x, y))).Frame();

    public ScriptedInput Release() => Add(new Step(Kind.PointerUp)).Frame();

    /// <summary>Press and release at (x, y) on two consecutive frames.</summary>
    public ScriptedInput Tap(float x, float y) => Press(x, y).Release();

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="frames"/> frames, release.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        Press(from.X, from.Y);
        if (frames < 1) frames = 1;
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            MoveTo(p.X, p.Y);
        }
        return release ? Release() : this;
    }

    public ScriptedInput KeyDown(Key key) => Add(new Step(Kind.KeyDown, Key: key)).Frame();
    public ScriptedInput KeyUp(Key key) => Add(new Step(Kind.KeyUp, Key: key)).Frame();

    /// <summary>Key held for one frame, released on the next.</summary>
    public ScriptedInput TapKey(Key key) => KeyDown(key).KeyUp(key);

    public ScriptedInput Type(string text)
    {
        foreach (char c in text) Add(new Step(Kind.Type, Char: c));
        return Frame();
    }

    /// <summary>The wheel turned by <paramref name="notches"/> (positive away from the user) for one frame.</summary>
    public ScriptedInput Scroll(float notches) => Add(new Step(Kind.Scroll, Amount: notches)).Frame();

    /// <summary>The window gains or loses focus on the next frame, and stays so.</summary>
    public ScriptedInput Focus(bool on) => Add(new Step(Kind.Focus, On: on)).Frame();

    /// <summary>A virtual gamepad is plugged in (or pulled out) on the next frame.</summary>
    public ScriptedInput PadConnect(bool on = true, string? name = null) => Add(new Step(Kind.PadConnect, On: on, Name: name)).Frame();

    public ScriptedInput PadDown(PadButton button) => Add(new Step(Kind.PadDown, Pad: button)).Frame();
    public ScriptedInput PadUp(PadButton button) => Add(new Step(Kind.PadUp, Pad: button)).Frame();

    /// <summary>Pad button held for one frame, released on the next.</summary>
    public ScriptedInput TapPad(PadButton button) => PadDown(button).PadUp(button);

    /// <summary>A trigger pulled to <paramref name="amount"/> (0 rest, 1 full) on the next frame, and held there.</summary>
    public ScriptedInput PadTrigger(bool right, float amount) => Add(new Step(Kind.PadTrigger, Amount: amount, On: right)).Frame();

    /// <summary>The left stick at (x, y), x right and y up, on the next frame, and held there.</summary>
    public ScriptedInput PadStick(float x, float y) => Add(new Step(Kind.PadStick, new Vector2(x, y))).Frame();

    /// <summary>Frames on which nothing changes.</summary>
    public ScriptedInput Wait(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
        return this;
    }

    public void Poll(InputState state)
    {
        typed.Clear();
        float scroll = 0f;
        while (steps.Count > 0)
        {
            var s = steps.Dequeue();
            if (s.Kind == Kind.Break) break;
            switch (s.Kind)
            {
                case Kind.PointerTo: pointer = s.Point; break;
                case Kind.PointerDown: pointerHeld = true; break;
                case Kind.PointerUp: pointerHeld = false; break;
                case Kind.KeyDown: keys.Add(s.Key); break;
                case Kind.KeyUp: keys.Remove(s.Key); break;
                case Kind.Type: typed.Add(s.Char); break;
                case Kind.Screen: width = s.W; height = s.H; break;
                case Kind.Scroll: scroll += s.Amount; break;
                case Kind.Focus: focused = s.On; break;
                case Kind.PadConnect: Plug(s.On, s.Name); break;
                case Kind.PadDown: padButtons.Add(s.Pad); break;
                case Kind.PadUp: padButtons.Remove(s.Pad); break;
                case Kind.PadTrigger: if (s.On) rightTrigger = s.Amount; else leftTrigger = s.Amount; break;
                case Kind.PadStick: stick = s.Point; break;
            }
        }
        state.PointerPosition = pointer;
        state.PointerHeld = pointerHeld;
        state.ScreenWidth = width;
        state.ScreenHeight = height;
        state.ScrollDelta = scroll;
        state.WindowFocused = focused;
        foreach (var k in AllKeys)
            state.SetKey(k, keys.Contains(k));
        foreach (char c in typed) state.AddTypedCharacter(c);
        PollPad(state.Pad);
    }

    // A pad pulled out lets go of everything, so it comes back at rest.
    private void Plug(bool on, string? name)
    {
        padConnected = on;
        if (on) padName = name ?? "Scripted Pad";
        padButtons.Clear();
        leftTrigger = rightTrigger = 0f;
        stick = Vector2.Zero;
    }

    private void PollPad(PadState pad)
    {
        pad.Connected = padConnected;
        pad.Name = padName;
        foreach (var b in AllPadButtons) pad.SetButton(b, padButtons.Contains(b));
        pad.LeftTrigger = leftTrigger;
        pad.RightTrigger = rightTrigger;
        pad.LeftStick = stick;
    }

    private ScriptedInput Frame() => Add(new Step(Kind.Break));

    private ScriptedInput Add(Step s)
    {
        steps.Enqueue(s);
        return this;
    }
}
