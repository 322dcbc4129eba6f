using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// A way out of a state (or out of any state when <see cref="From"/> is null): it fires when all its conditions
/// hold and, with <see cref="HasExitTime"/>, once the state has played to <see cref="ExitTime"/>; then it
/// cross-fades to <see cref="To"/> over <see cref="Duration"/> seconds and consumes the triggers it tested.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition() { }

    public AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; set; }
    public string To { get; set; } = "";
    public List<AnimatorCondition> Conditions { get; set; } = new();
    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source state; a looping state may leave each time it passes it.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length in seconds; 0 cuts.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Whether a transition from any state may restart the state it targets.</summary>
    public bool CanTransitionToSelf { get; set; }

    public static AnimatorTransition FromAny(string to) => new(null, to);

    public AnimatorTransition When(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);
    public AnimatorTransition WhenNot(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0f);
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);
    public AnimatorTransition WhenEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equals, value);
    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    /// <summary>Waits for the source state to reach <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition ExitAt(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = seconds;
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{From ?? "any state"} -> {To}";

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
