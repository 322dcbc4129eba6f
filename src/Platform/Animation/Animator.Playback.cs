/*
 * Runs the animator's clock: each Advance moves the playing states on, fires the clip events they
 * passed, takes at most one transition and hands over to ApplyPose. While a cross-fade runs,
 * current is already the target and outgoing the state being left. Event handlers are game code
 * and may call Play, swap the controller or disable the animator in the middle of all this. Play,
 * Reset and Take therefore raise serial, and the event code compares it after each call to see
 * whether its work is still valid.
 */
using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

public sealed partial class Animator
{
    // A frame long enough to cover more loops than this fires the events of the last ones only.
    private const int MaxPassesPerFrame = 8;

    /// <summary>
    /// Its time is not wrapped at the clip's length; exit times and loop counting need the running
    /// total.
    /// </summary>
    private StatePlayback current;
    private StatePlayback outgoing;
    private bool fading;
    /// <summary>
    /// True when the fade starts from a frozen pose; outgoing is then neither advanced nor asked
    /// for events.
    /// </summary>
    private bool fadeFromSnapshot;
    private float fadeElapsed;
    private float fadeDuration;
    // Counts state changes, so events firing while a handler changes the state stop at once.
    private int serial;
    /// <summary>
    /// Function names already warned about; assigning another controller clears them.
    /// </summary>
    private HashSet<string>? reportedEvents;

    internal void Advance(float dt, float unscaledDt)
    {
        if (plan == null) return;
        // Paused game time holds the pose and fires nothing.
        if (!UseUnscaledTime && dt <= 0f) return;
        // A speed of 0 still goes through the rest, so transitions are tested although time stands
        // still.
        float step = (UseUnscaledTime ? unscaledDt : dt) * speed;
        int before = serial;

        // Both states move before any event fires, so handlers see the times of this frame.
        Step(ref current, step);
        bool liveOutgoing = fading && !fadeFromSnapshot;
        if (fading)
        {
            if (liveOutgoing) Step(ref outgoing, step);
            fadeElapsed += step;
        }
        // The outgoing state keeps firing its events until its fade ends.
        bool undisturbed = (!liveOutgoing || FireEvents(ref outgoing, before)) && FireEvents(ref current, before);
        // A handler may have removed the controller or disabled the animator, leaving nothing to
        // pose.
        if (plan == null || !IsActiveAndEnabled) return;

        // A handler that changed the state has made this frame's change already.
        if (undisturbed)
        {
            // Ending a finished fade first lets a transition taken now fade from the live state
            // instead of a snapshot.
            if (fading && fadeElapsed >= fadeDuration) fading = false;
            var next = NextTransition();
            if (next != null) Take(next);
            // Checked again because Take fires entry events, whose handlers can stop the animator
            // too.
            if (plan == null || !IsActiveAndEnabled) return;
        }
        ApplyPose();
    }

    private void Step(ref StatePlayback playback, float step)
    {
        var state = plan!.States[playback.State];
        float rate = state.Speed * (state.SpeedParameter >= 0 ? values[state.SpeedParameter] : 1f);
        playback.Previous = playback.Time;
        // A rate of 0 or less holds the clip; Previous then equals Time, so no event repeats.
        if (rate > 0f) playback.Time += step * rate;
    }

    /// <summary>
    /// Any-state transitions come before the state's own, and within each list the first ready one
    /// wins.
    /// </summary>
    private TransitionPlan? NextTransition()
    {
        var any = plan!.AnyState;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            // Without this, a condition that stays true would restart the state on every frame.
            if (t.To == current.State && !t.CanTransitionToSelf) continue;
            if (Ready(t)) return t;
        }
        var own = plan.FromState[current.State];
        for (int i = 0; i < own.Length; i++)
            if (Ready(own[i])) return own[i];
        return null;
    }

    /// <summary>
    /// All conditions must hold, and an empty list passes; the exit time is an additional demand,
    /// not an alternative.
    /// </summary>
    private bool Ready(TransitionPlan t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
            if (!conditions[i].Holds(values[conditions[i].Parameter])) return false;
        return !t.HasExitTime || PassedExitTime(t.ExitTime);
    }

    // A clip that plays once may leave any time after its exit time; a looping one each time a pass crosses it.
    private bool PassedExitTime(float exitTime)
    {
        var clip = plan!.States[current.State].Clip;
        double now = current.Time / clip.Length;
        if (now < exitTime) return false;
        if (!clip.Loop) return true;
        double previous = current.Previous / clip.Length;
        // With exit time 0.8, going from 1.7 to 1.9 gives 1 > 0 and passes; going on from 1.9 to
        // 2.1 gives 1 > 1 and fails. A condition that turns true after the crossing thus waits for
        // the next pass.
        return Math.Floor(now - exitTime) > Math.Max(Math.Floor(previous - exitTime), -1d);
    }

    private void Take(TransitionPlan t)
    {
        var triggers = t.Triggers;
        // Spends the triggers, so one SetTrigger does not cause a second transition later.
        for (int i = 0; i < triggers.Length; i++) values[triggers[i]] = 0f;

        if (t.Duration <= 0f) fading = false;
        else
        {
            if (fading)
            {
                // Interrupting a fade: the new one starts from the pose as blended right now.
                WritePosedBones();
                // Evaluated into pose and copied afterwards, because the blend may itself read the
                // old snapshot. Bones still waiting for the last pose may need it too, hence the
                // write before this.
                EvaluatePose(pose!);
                snapshot!.CopyFrom(pose!);
                fadeFromSnapshot = true;
            }
            else
            {
                outgoing = current;
                fadeFromSnapshot = false;
            }
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = t.Duration;
        }
        current.Enter(t.To, 0d);
        // Raised before firing, so the entry events run under the new number and only a further
        // change stops them.
        int entered = ++serial;
        FireEvents(ref current, entered);
    }

    // Fires the events the playback passed this frame; false when a handler changed the state or stopped the animator.
    private bool FireEvents(ref StatePlayback playback, int expectedSerial)
    {
        var clip = plan!.States[playback.State].Clip;
        var events = clip.Events;
        // Normally the start of the range is excluded, so an event exactly on a frame boundary
        // fires once; on entry it is included, or an event at time 0 would be lost.
        bool inclusive = playback.Entering;
        playback.Entering = false;
        if (events.Length == 0) return true;
        double from = playback.Previous, to = playback.Time, length = clip.Length;

        // Once past the end, the start lies above the clamped end and nothing more fires.
        if (!clip.Loop)
            return FireRange(clip, from, Math.Min(to, length), inclusive, expectedSerial);

        // With length 1, going from 0.9 to 2.1 covers three passes: 0.9 to 1, 0 to 1 and 0 to 0.1.
        double first = Math.Floor(from / length), last = Math.Floor(to / length);
        if (last - first > MaxPassesPerFrame)
        {
            first = last - MaxPassesPerFrame;
            from = first * length;
            inclusive = true;
        }
        for (double pass = first; pass <= last; pass++)
        {
            double lo = pass == first ? from - pass * length : 0d;
            double hi = pass == last ? to - pass * length : length;
            if (!FireRange(clip, lo, hi, inclusive || pass != first, expectedSerial)) return false;
        }
        return true;
    }

    /// <summary>
    /// Events must be in time order, since the first one beyond hi ends the search.
    /// </summary>
    private bool FireRange(ClipPlan clip, double lo, double hi, bool inclusive, int expectedSerial)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time > hi) break;
            if (e.Time < lo || (e.Time == lo && !inclusive)) continue;
            Dispatch(clip, e);
            if (serial != expectedSerial || plan == null || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    private void Dispatch(ClipPlan clip, AnimationEvent e)
    {
        bool received = false;
        var components = SceneObject.components;
        // Components added by a handler are not called for this event, and the second test in the
        // loop copes with a list that shrinks.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var receiver = EventReceiver.Find(c.GetType(), e.Function);
            if (receiver == null) continue;
            // Set before the call, so a handler that throws still counts as found; the exception
            // is reported and the remaining components get the event.
            received = true;
            try
            {
                receiver.Invoke(c, e);
            }
            catch (Exception ex)
            {
                Runtime.HandleException(ex, c, "animation event " + e.Function);
            }
        }
        if (!received && FirstReport(ref reportedEvents, e.Function))
            Runtime.Log.Warning($"Animator on '{Name}': event {e} of clip '{clip.Name}' found no method '{e.Function}' on the components of '{Name}'.");
    }
}
