/*
 * Freezes one animator transition for evaluation: the exit time, duration and flags are read from
 * the source once at construction, so later edits to it don't show, while both arrays are kept by
 * reference.
 */
namespace Sidestrike.Platform;

internal sealed class TransitionPlan(int to, ConditionPlan[] conditions, int[] triggers, AnimatorTransition source)
{
    public int To { get; } = to;
    public ConditionPlan[] Conditions { get; } = conditions;

    /// <summary>The triggers among the conditions, consumed when the transition fires.</summary>
    public int[] Triggers { get; } = triggers;
    public bool HasExitTime { get; } = source.HasExitTime;
    public float ExitTime { get; } = source.ExitTime;
    public float Duration { get; } = source.Duration;
    public bool CanTransitionToSelf { get; } = source.CanTransitionToSelf;
}
