using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>
/// What the game saw of the input on one frame, and the frame delta it ran with: the one place that knows the
/// fields of a <see cref="ReplayFrame"/>, so a new kind of input is recorded by adding it here.
/// </summary>
internal sealed class InputSnapshot
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();
    private readonly HashSet<Key> held = new();
    private readonly List<Key> scratch = new();
    private readonly HashSet<PadButton> buttons = new();
    private readonly List<PadButton> buttonScratch = new();
    private bool pad;
    private string padName = "";
    private float lt, rt;
    private Vector2 stick;
    private float dt = -1f;
    private Vector2 pointer;
    private bool down;
    private bool focus = true;
    private int width = -1, height = -1;

    public float FrameTime => dt;

    /// <summary>Takes in <paramref name="state"/> ticked with <paramref name="frameTime"/>; the changes as a line, or null when nothing changed.</summary>
    public ReplayFrame? Capture(int frame, float frameTime, InputState state)
    {
        var line = new ReplayFrame { F = frame };
        bool changed = false;
        if (frameTime != dt) { dt = frameTime; line.Dt = frameTime; changed = true; }
        if (state.PointerPosition.X != pointer.X) { line.X = state.PointerPosition.X; changed = true; }
        if (state.PointerPosition.Y != pointer.Y) { line.Y = state.PointerPosition.Y; changed = true; }
        pointer = state.PointerPosition;
        if (state.PointerHeld != down) { down = state.PointerHeld; line.Down = down; changed = true; }
        if (state.WindowFocused != focus) { focus = state.WindowFocused; line.Focus = focus; changed = true; }
        if (state.ScreenWidth != width) { width = state.ScreenWidth; line.W = width; changed = true; }
        if (state.ScreenHeight != height) { height = state.ScreenHeight; line.H = height; changed = true; }
        if (state.ScrollDelta != 0f) { line.Scroll = state.ScrollDelta; changed = true; }
        if (state.TypedCharacters.Count > 0) { line.Typed = new string([.. state.TypedCharacters]); changed = true; }
        scratch.Clear();
        foreach (var k in AllKeys) if (state.GetKey(k)) scratch.Add(k);
        line.Keys = Changed(held, scratch);
        var p = state.Pad;
        if (p.Connected != pad) { pad = p.Connected; line.Pad = pad; changed = true; }
        if (p.Name != padName) { padName = p.Name; line.PadName = padName; changed = true; }
        if (p.LeftTrigger != lt) { lt = p.LeftTrigger; line.Lt = lt; changed = true; }
        if (p.RightTrigger != rt) { rt = p.RightTrigger; line.Rt = rt; changed = true; }
        if (p.LeftStick.X != stick.X) { line.Sx = p.LeftStick.X; changed = true; }
        if (p.LeftStick.Y != stick.Y) { line.Sy = p.LeftStick.Y; changed = true; }
        stick = p.LeftStick;
        buttonScratch.Clear();
        foreach (var b in AllButtons) if (p.GetButton(b)) buttonScratch.Add(b);
        line.PadButtons = Changed(buttons, buttonScratch);
        return changed || line.Keys != null || line.PadButtons != null ? line : null;
    }

    // The names of everything held now when that differs from what was held; null when it does not.
    private static string[]? Changed<T>(HashSet<T> was, List<T> now) where T : struct, Enum
    {
        if (was.SetEquals(now)) return null;
        was.Clear();
        was.UnionWith(now);
        return Array.ConvertAll(now.ToArray(), v => v.ToString());
    }

    private static bool Read<T>(string[]? names, HashSet<T> into, string kind, out string why) where T : struct, Enum
    {
        why = "";
        if (names == null) return true;
        into.Clear();
        foreach (string name in names)
        {
            if (!Enum.TryParse(name, out T value) || !Enum.IsDefined(value) || int.TryParse(name, out _))
            {
                why = "unknown " + kind + " '" + name + "'";
                return false;
            }
            into.Add(value);
        }
        return true;
    }

    /// <summary>Takes in a recorded line; false with <paramref name="why"/> when it names a key this game does not know.</summary>
    public bool Apply(ReplayFrame line, out string why)
    {
        why = "";
        if (line.Dt is float d) dt = d;
        pointer = new Vector2(line.X ?? pointer.X, line.Y ?? pointer.Y);
        down = line.Down ?? down;
        focus = line.Focus ?? focus;
        width = line.W ?? width;
        height = line.H ?? height;
        pad = line.Pad ?? pad;
        padName = line.PadName ?? padName;
        lt = line.Lt ?? lt;
        rt = line.Rt ?? rt;
        stick = new Vector2(line.Sx ?? stick.X, line.Sy ?? stick.Y);
        return Read(line.Keys, held, "key", out why) && Read(line.PadButtons, buttons, "pad button", out why);
    }

    /// <summary>Writes the held state into <paramref name="state"/>, with <paramref name="line"/>'s one-frame input when it is this frame's.</summary>
    public void WriteTo(InputState state, ReplayFrame? line)
    {
        state.PointerPosition = pointer;
        state.PointerHeld = down;
        state.WindowFocused = focus;
        if (width > 0) state.ScreenWidth = width;
        if (height > 0) state.ScreenHeight = height;
        foreach (var k in AllKeys) state.SetKey(k, held.Contains(k));
        var p = state.Pad;
        p.Connected = pad;
        p.Name = padName;
        p.LeftTrigger = lt;
        p.RightTrigger = rt;
        p.LeftStick = stick;
        foreach (var b in AllButtons) p.SetButton(b, buttons.Contains(b));
        state.ScrollDelta = line?.Scroll ?? 0f;
        if (line?.Typed is string typed) foreach (char c in typed) state.AddTypedCharacter(c);
    }
}
