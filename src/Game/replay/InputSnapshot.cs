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
    private readonly HashSet<Key> held = new();
    private readonly List<Key> scratch = new();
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
        if (!held.SetEquals(scratch))
        {
            held.Clear();
            held.UnionWith(scratch);
            line.Keys = Array.ConvertAll(scratch.ToArray(), k => k.ToString());
            changed = true;
        }
        return changed ? line : null;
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
        if (line.Keys == null) return true;
        held.Clear();
        foreach (string name in line.Keys)
        {
            if (!Enum.TryParse(name, out Key key) || !Enum.IsDefined(key) || int.TryParse(name, out _))
            {
                why = "unknown key '" + name + "'";
                return false;
            }
            held.Add(key);
        }
        return true;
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
        state.ScrollDelta = line?.Scroll ?? 0f;
        if (line?.Typed is string typed) foreach (char c in typed) state.AddTypedCharacter(c);
    }
}
