using System;
using System.Collections.Generic;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// Works the menus with a gamepad: the d-pad or the left stick moves a focus ring to the nearest button the
/// player can reach in that direction, A presses it, B presses the screen's way back. The ring shows only while the
/// pad is the last device used, and a button counts only where a click at its centre would reach it, so what a
/// pop-up covers is skipped.
/// </summary>
internal sealed class PadNavigation(UiSystem ui)
{
    // Sideways distance weighs double, so the ring prefers the button straight ahead over a nearer one off the line.
    private const float SidewaysWeight = 2f;

    private readonly List<Canvas> canvases = new();
    private readonly List<Button> reachable = new();

    public bool Enabled { get; set; } = true;

    /// <summary>While held the ring keeps its button and the pad's buttons press nothing.</summary>
    public bool Held { get; set; }

    public Button? Focus { get; private set; }

    public void Update(InputState input)
    {
        if (!Enabled || input.LastDevice != InputDevice.Pad)
        {
            Focus = null;
            return;
        }
        if (Held) return;
        var pad = input.Pad;
        if (pad.GetButtonDown(PadButton.FaceRight) && WayBack() is { } back)
        {
            ui.Click(back.SceneObject);
            return;
        }
        // A ring whose button went (the screen changed) comes back with the next press, on the new screen's main choice.
        if (Focus != null && !Reachable(Focus)) Focus = null;
        var direction = Direction(pad);
        if (Focus == null)
        {
            // The first press only shows the ring: the player has not seen what A would press yet.
            if (pad.AnyPressed) Focus = FirstChoice();
            return;
        }
        if (direction != Vector2.Zero) Focus = Nearest(Focus, direction) ?? Focus;
        else if (pad.GetButtonDown(PadButton.FaceDown)) ui.Click(Focus.SceneObject);
    }

    private static Vector2 Direction(PadState pad)
    {
        if (pad.GetButtonDown(PadButton.DpadLeft) || pad.GetButtonDown(PadButton.StickLeft)) return -Vector2.UnitX;
        if (pad.GetButtonDown(PadButton.DpadRight) || pad.GetButtonDown(PadButton.StickRight)) return Vector2.UnitX;
        if (pad.GetButtonDown(PadButton.DpadUp) || pad.GetButtonDown(PadButton.StickUp)) return Vector2.UnitY;
        if (pad.GetButtonDown(PadButton.DpadDown) || pad.GetButtonDown(PadButton.StickDown)) return -Vector2.UnitY;
        return Vector2.Zero;
    }

    /// <summary>
    /// Where the ring starts: a main choice, else the biggest reachable button; of equals the top-most, then the
    /// left-most.
    /// </summary>
    private Button? FirstChoice()
    {
        CollectReachable();
        Button? best = null;
        foreach (var b in reachable)
            if (best == null || Before(b, best)) best = b;
        return best;
    }

    private static bool Before(Button a, Button b)
    {
        if (a.PadFirst != b.PadFirst) return a.PadFirst;
        Rect ra = a.RectTransform.Rect, rb = b.RectTransform.Rect;
        float areaA = ra.Width * ra.Height, areaB = rb.Width * rb.Height;
        if (MathF.Abs(areaA - areaB) > areaB * 0.01f) return areaA > areaB;
        if (MathF.Abs(ra.Center.Y - rb.Center.Y) > 0.5f) return ra.Center.Y > rb.Center.Y;
        return ra.Center.X < rb.Center.X;
    }

    /// <summary>The top-most reachable back or close button: the last one walked, as it is drawn last.</summary>
    private Button? WayBack()
    {
        CollectReachable();
        for (int i = reachable.Count - 1; i >= 0; i--)
            if (reachable[i].PadBack) return reachable[i];
        return null;
    }

    private Button? Nearest(Button from, Vector2 direction)
    {
        CollectReachable();
        var origin = from.RectTransform.Rect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in reachable)
        {
            if (b == from) continue;
            var d = b.RectTransform.Rect.Center - origin;
            float ahead = Vector2.Dot(d, direction);
            if (ahead < 1f) continue;
            float sideways = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + SidewaysWeight * sideways;
            if (score >= bestScore) continue;
            best = b;
            bestScore = score;
        }
        return best;
    }

    private void CollectReachable()
    {
        reachable.Clear();
        ui.CollectCanvases(canvases);
        foreach (var canvas in canvases) Collect(canvas.RectTransform);
    }

    private void Collect(RectTransform rt)
    {
        if (rt.hiddenByAnchor || (rt.group != null && !rt.group.TakesPointer)) return;
        var button = rt.SceneObject.GetComponent<Button>();
        if (button != null && Reachable(button)) reachable.Add(button);
        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var crt = child.GetComponent<RectTransform>();
            // A nested canvas is walked in its own turn.
            if (crt != null && crt.canvas == null) Collect(crt);
        }
    }

    private bool Reachable(Button b)
    {
        if (!b.IsAlive() || !b.SceneObject.ActiveInHierarchy || !b.IsInteractable()) return false;
        var hit = ui.Raycast(b.RectTransform.Rect.Center);
        return hit != null && hit.Transform.IsChildOf(b.Transform);
    }
}
