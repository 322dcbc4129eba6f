using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The controller layout every character shares: all parameters of <see cref="CharAnimParams"/>, the side blend
/// "blendX" as the mirror, idle, run and dead states, and one state per trigger that plays once from any state
/// and goes back to idle at its end. The hero and each enemy kind fill it with their own clips.
/// </summary>
public static class CharAnimLayout
{
    public const string IdleState = "idle";
    public const string RunState = "run";
    public const string DeadState = "dead";

    /// <summary>A controller with the whole layout's parameters and its idle, run and dead states.</summary>
    public static AnimatorController Create(string name, AnimationClip idle, AnimationClip run, AnimationClip dead, float fade)
    {
        var c = new AnimatorController(name);
        foreach (var trigger in CharAnimParams.Triggers) c.Trigger(trigger);
        c.Bool(CharAnimParams.Run).Bool(CharAnimParams.Dead);
        foreach (var type in CharAnimParams.EnemyTypeBools) c.Bool(type);
        c.Float(CharAnimParams.BlendX).Float(CharAnimParams.HeroWeaponIndex).MirrorBy(CharAnimParams.BlendX);

        c.State(IdleState, idle).State(RunState, run).State(DeadState, dead).StartIn(IdleState);
        // Death is checked first and wins over any trigger set in the same frame.
        c.Transition(AnimatorTransition.FromAny(DeadState).When(CharAnimParams.Dead).Fade(fade));
        c.Transition(new AnimatorTransition(DeadState, IdleState).WhenNot(CharAnimParams.Dead).Fade(fade));
        c.Transition(new AnimatorTransition(IdleState, RunState).When(CharAnimParams.Run).Fade(fade));
        c.Transition(new AnimatorTransition(RunState, IdleState).WhenNot(CharAnimParams.Run).Fade(fade));
        return c;
    }

    /// <summary>
    /// Adds a state named after <paramref name="trigger"/> that plays <paramref name="clip"/> once: entered from any
    /// state (itself included, so a repeat restarts it) unless the character is dead, left for idle at its end.
    /// </summary>
    public static AnimatorController OneShot(this AnimatorController c, string trigger, AnimationClip clip, float fade)
    {
        c.State(trigger, clip);
        c.Transition(AnimatorTransition.FromAny(trigger).When(trigger).WhenNot(CharAnimParams.Dead).AllowSelf().Fade(fade));
        c.Transition(new AnimatorTransition(trigger, IdleState).ExitAt(1f).Fade(fade));
        return c;
    }
}
