/*
 * Feeds the pointer position to one reused Gesture and raises onSwipe once it settles on a
 * direction. A press restarts the gesture, the following frames poll it, and release drops it. A
 * swipe is therefore reported while the pointer is still down, at most once per press.
 */
using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A four-direction swipe recogniser: a press that travels 15 pixels (on a 900-pixel-wide screen, scaled to the
/// real width) within 0.4 seconds is a swipe, anything slower is logged as unrecognized.
/// </summary>
public sealed class InputManager : Component
{
    private static readonly RuntimeSlot<InputManager> Slot = new();

    public static InputManager? instance => Slot.Value;

    public const float defWidth = 900f;
    private const string UnrecognizedWarning = "UnrecognizedInput";

    public float defPixCount = 15f;
    public float confirmationPixCount;
    public Gesture? currentGesture;

    private readonly Gesture gesture = new();

    public event Action<Dir>? onSwipe;

    protected override void Awake()
    {
        Slot.Value = this;
        // Computed once, so later width changes have no effect; a width of 1800 gives 15 * 1800 /
        // 900 = 30 pixels.
        confirmationPixCount = defPixCount * Screen.Width / defWidth;
    }

    protected override void Update()
    {
        var pointer = Input.PointerPosition;
        if (Input.PointerDown)
        {
            gesture.Begin(pointer, Time.TotalTime, confirmationPixCount);
            currentGesture = gesture;
        }
        else if (Input.PointerUp)
        {
            // The release frame's movement is not evaluated, so a press still undecided here ends
            // without a swipe or a warning.
            currentGesture = null;
            return;
        }
        if (currentGesture == null || currentGesture.type != GestureType.PROCESSING) return;
        if (!currentGesture.ProcessInputAndReturn_IsReady(pointer)) return;
        switch (currentGesture.type)
        {
            case GestureType.SWIPE_UP: onSwipe?.Invoke(Dir.UP); break;
            case GestureType.SWIPE_DOWN: onSwipe?.Invoke(Dir.DOWN); break;
            case GestureType.SWIPE_LEFT: onSwipe?.Invoke(Dir.LEFT); break;
            case GestureType.SWIPE_RIGHT: onSwipe?.Invoke(Dir.RIGHT); break;
            // Only UNRECOGNIZED gets here, since a ready gesture has left PROCESSING.
            default: Log.Warning(UnrecognizedWarning); break;
        }
    }
}
