/*
 * Drives iterator-based routines and tracks them in two lists: the scheduler's active list and the
 * owner component's own. Start runs a body at once up to its first wait, and ResumeAll later
 * checks each unfinished routine with Ready and moves it on with Advance. Advance keeps a stack of
 * nested iterators and records what the routine waits for, the frame and the start time. Finished
 * routines leave the owner's list immediately but the active list only at the end of ResumeAll.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Resumes routines once a frame, after the updates.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    // Two frames of rounding in 1/60 s steps must not push a wait a frame late.
    private const double Epsilon = 1e-5;
    private readonly List<Routine> active = new();
    private bool anyDone;

    /// <summary>
    /// Includes finished routines until ResumeAll next sweeps them out.
    /// </summary>
    public int Count => active.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"Routine on {owner} not started: its object is inactive or destroyed.");
            // Marked done so that a routine yielding this one does not wait forever.
            routine.IsDone = true;
            return routine;
        }
        (owner.routines ??= new List<Routine>()).Add(routine);
        // Listed before Advance, so the body can already be stopped during its first run.
        active.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        Finish(routine);
    }

    public void StopAll(Component owner)
    {
        var list = owner.routines;
        if (list == null) return;
        // Runs backwards because Finish removes the entry from this same list.
        for (int i = list.Count - 1; i >= 0; i--)
            if (!list[i].IsDone) Finish(list[i]);
        list.Clear();
    }

    public void ResumeAll()
    {
        int frame = runtime.Clock.FrameCount;
        // Routines started while resuming ran to their first yield already; they wait for a later frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var r = active[i];
            // A routine that yields in frame 10 has yieldFrame 10, so it resumes in frame 11 at
            // the earliest.
            if (r.IsDone || r.yieldFrame >= frame || !Ready(r)) continue;
            r.wait = null;
            Advance(r);
        }
        if (anyDone)
        {
            active.RemoveAll(static r => r.IsDone);
            anyDone = false;
        }
    }

    private bool Ready(Routine r)
    {
        var clock = runtime.Clock;
        switch (r.wait)
        {
            case null:
                return true;
            case WaitForSeconds w:
                return w.Seconds <= 0f || clock.TotalTime - r.waitStart >= w.Seconds - Epsilon;
            case WaitForRealSeconds w:
                return w.Seconds <= 0f || clock.UnscaledTotalTime - r.waitStart >= w.Seconds - Epsilon;
            case WaitUntil w:
                return Evaluate(r, w.Condition, true);
            case WaitWhile w:
                return Evaluate(r, w.Condition, false);
            case Routine inner:
                // If the inner routine ends earlier in the same pass, the waiting one resumes this
                // frame, otherwise on a later one.
                return inner.IsDone;
            default:
                return true;
        }
    }

    private bool Evaluate(Routine r, Func<bool> condition, bool wanted)
    {
        try
        {
            return condition() == wanted;
        }
        catch (Exception e)
        {
            runtime.HandleException(e, r.Owner, "a routine's wait condition");
            Finish(r);
            // False keeps ResumeAll from advancing the routine just finished.
            return false;
        }
    }

    private void Advance(Routine r)
    {
        var clock = runtime.Clock;
        while (!r.IsDone)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // never see it.
                Finish(r);
                runtime.HandleException(e, r.Owner, "a routine");
                return;
            }
            // The body may have stopped its own routine or deactivated its object.
            if (r.IsDone) return;
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    Finish(r);
                    return;
                }
                // The parent iterator continues in the same frame.
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                // A yielded iterator runs inline, at once, as part of this routine.
                r.stack.Push(nested);
                continue;
            }
            r.wait = yielded;
            r.yieldFrame = clock.FrameCount;
            // Must be the clock Ready compares with: a 0.5 s scaled wait begun at TotalTime 2.0
            // ends at about 2.5.
            r.waitStart = yielded is WaitForRealSeconds ? clock.UnscaledTotalTime : clock.TotalTime;
            return;
        }
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.wait = null;
        r.stack.Clear();
        r.Owner.routines?.Remove(r);
        // Removal from the active list is left to ResumeAll, whose loop by index may be running
        // now.
        anyDone = true;
    }
}
