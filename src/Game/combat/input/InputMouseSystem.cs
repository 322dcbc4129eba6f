using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The swipe detector of the fighting stage: a horizontal drag past a share of the screen width is a side
/// command, fired while the finger is still down and at most once per press. Thresholds scale with the width.
/// </summary>
public class InputMouseSystem : Component
{
    private static readonly RuntimeSlot<InputMouseSystem> Slot = new();

    public static InputMouseSystem? instance => Slot.Value;

    public Vector2 oldPos;
    public Vector2 newPos;
    public Vector2 mouseProgression;
    public Vector2 mouseProgressionWRTScreen;
    public Vector2 mouseProgressionLastFrame;
    public Vector2 mouseVelocity;
    public bool tapped;
    public event Action? actionTouchIn;
    public event Action? actionTouchHolded;
    public event Action? actionTouchOut;
    public event Action? actionSwipeRight;
    public event Action? actionSwipeLeft;
    public bool touchEnabled;
    public float swipeThreshold = 0.1f;
    public bool swipping;

    public Vector2 mousePos => newPos;

    /// <summary>
    /// The stage ignores a press that lands on a widget: with a mouse the same pointer clicks the buttons, and a
    /// click that wanders must not also be a swipe.
    /// </summary>
    protected virtual bool SwipesMayStartOnUi => false;

    protected override void Awake() => Slot.Value = this;

    public void TouchEnable() => touchEnabled = true;

    public void TouchDisable()
    {
        touchEnabled = false;
        tapped = false;
        swipping = false;
        actionTouchOut?.Invoke();
    }

    public bool TouchEnabledOrNot() => touchEnabled;
    public bool MouseTappedOrNot() => tapped;
    public Vector2 GetMousePos() => newPos;

    protected override void Update()
    {
        if (!touchEnabled) return;
        float width = Screen.Width;
        var pointer = Input.PointerPosition;
        if (Input.PointerDown)
        {
            actionTouchIn?.Invoke();
            swipping = SwipesMayStartOnUi || !Runtime.Ui.IsPointerOverUi;
            newPos = oldPos = pointer;
            mouseProgression = mouseProgressionLastFrame = Vector2.Zero;
        }
        if (Input.PointerHeld)
        {
            tapped = true;
            newPos = pointer;
            mouseProgression = newPos - oldPos;
            mouseVelocity = (mouseProgression - mouseProgressionLastFrame) / width;
            mouseProgressionLastFrame = mouseProgression;
            actionTouchHolded?.Invoke();
            if (swipping && MathF.Abs(mouseProgression.X) > swipeThreshold * width)
            {
                // Cleared first: a handler may disable touch, which clears it again.
                swipping = false;
                if (mouseProgression.X > 0f) actionSwipeRight?.Invoke();
                else actionSwipeLeft?.Invoke();
            }
        }
        else
        {
            tapped = false;
            swipping = false;
        }
        if (Input.PointerUp)
        {
            actionTouchOut?.Invoke();
            oldPos = newPos;
            mouseVelocity = Vector2.Zero;
        }
        mouseProgressionWRTScreen = mouseProgression / width;
    }
}
