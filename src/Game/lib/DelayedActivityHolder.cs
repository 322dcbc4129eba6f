using System;
using System.Collections;
using Sidestrike.Platform;

namespace VESK;

// Waits its delay in scaled time, runs the completion and destroys its own object.
public sealed class DelayedActivityHolder : Component
{
    private Action? actionOnCountEnd;
    private Action? actionOnCountInterrupt;
    public float timer;
    public bool counting;
    public string? description;
    private Routine? countRoutine;

    public void DelayedActivityInitiate(float delay, Action? suc, Action? interupt, string? s)
    {
        StopRoutine(countRoutine);
        actionOnCountEnd = suc;
        actionOnCountInterrupt = interupt;
        description = s;
        timer = delay;
        counting = true;
        countRoutine = StartRoutine(Count());
    }

    // Ends a running count early: the interruption runs instead of the completion.
    public void Interrupt()
    {
        if (!counting) return;
        StopRoutine(countRoutine);
        Finish(actionOnCountInterrupt);
    }

    private IEnumerator Count()
    {
        yield return new WaitForSeconds(timer);
        Finish(actionOnCountEnd);
    }

    private void Finish(Action? action)
    {
        counting = false;
        countRoutine = null;
        try
        {
            action?.Invoke();
        }
        finally
        {
            actionOnCountEnd = null;
            actionOnCountInterrupt = null;
            Destroy(SceneObject);
        }
    }
}
