using System;
using Sidestrike.Platform;

namespace VESK;

// Hands out labelled delayed activities, each on its own holder cloned from the template under this object.
public sealed class DelayedActivityAssignManager : Component
{
    private static readonly RuntimeSlot<DelayedActivityAssignManager> _instance = new();

    public Template? delayedActivityHolder;

    public static DelayedActivityAssignManager? instance => _instance.Value;

    // The holder is returned so that a caller can interrupt the activity.
    public DelayedActivityHolder? DelayedActivityInitiate(float delay, Action? suc, Action? interupt, string? s)
    {
        if (delayedActivityHolder == null)
        {
            Log.Error("DelayedActivityAssignManager: no holder template is set.");
            return null;
        }
        var clone = delayedActivityHolder.Instantiate(Transform.Position, Transform.Rotation, Transform);
        var holder = clone.GetComponent<DelayedActivityHolder>();
        if (holder == null)
        {
            Log.Error("DelayedActivityAssignManager: the holder template has no DelayedActivityHolder.");
            SceneObject.Destroy(clone);
            return null;
        }
        holder.DelayedActivityInitiate(delay, suc, interupt, s);
        return holder;
    }

    protected override void Awake() => _instance.Value = this;
}
