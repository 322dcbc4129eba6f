/*
 * A count is started by storing its range and rewinding the timer; Update then interpolates on
 * each frame until the duration has passed. The text is written only when the whole number
 * changes.
 */
using System;
using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>Counts a number up (or down) in a text over a given time; a new count replaces a running one.</summary>
public sealed class FeedbackCountdownSystem : Component
{
    private static readonly RuntimeSlot<FeedbackCountdownSystem> Slot = new();

    public static FeedbackCountdownSystem? instance => Slot.Value;

    public Text? textFeedback;
    public float timer;
    public float duration;
    public bool running;
    public float from;
    public float to;

    private int shown = int.MinValue;

    protected override void Awake() => Slot.Value = this;

    public void InitiateFeedbackCountdownText(Text t, float dur, float fromVal, float toVal)
    {
        timer = 0f;
        duration = dur;
        textFeedback = t;
        from = fromVal;
        to = toVal;
        running = true;
        // Makes the first Update write its number even if it equals the last one of the previous
        // count.
        shown = int.MinValue;
    }

    protected override void Update()
    {
        if (!running) return;
        timer += Time.DeltaTime;
        // A zero or negative duration jumps straight to the end value; clamping prevents overshoot
        // on the last frame.
        float share = duration > 0f ? Math.Clamp(timer / duration, 0f, 1f) : 1f;
        // From 0 to 50 over 2 s, a timer of 0.5 gives share 0.25 and 12.5, shown as 12.
        int value = (int)MathF.Truncate(from + (to - from) * share);
        if (textFeedback != null && value != shown)
        {
            shown = value;
            textFeedback.Value = value.ToString(CultureInfo.InvariantCulture);
        }
        if (timer < duration) return;
        running = false;
        timer = 0f;
    }
}
