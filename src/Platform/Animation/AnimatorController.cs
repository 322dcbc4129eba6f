using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// A state machine for animators: parameters, states playing clips, and transitions between them. Built in code
/// with the fluent methods or read from content; checked and compiled the first time an animator takes it, and
/// shared by every animator that uses it. Edits made after that are not seen: build a new controller instead.
/// </summary>
public sealed class AnimatorController
{
    private ControllerPlan? plan;

    public AnimatorController() { }

    public AnimatorController(string name) => Name = name;

    public string Name { get; set; } = "";
    public List<AnimatorParameter> Parameters { get; set; } = new();
    public List<AnimatorState> States { get; set; } = new();

    /// <summary>The state animators start in; null means the first state.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Checked in order, those from any state first; the first whose conditions hold fires.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = new();

    /// <summary>
    /// A float parameter x in [-1, 1] that blends the pose with its mirror image: +1 plays the clips as authored,
    /// -1 fully mirrored (".L" and ".R" bones swapped, reflected across the character's YZ plane); null for none.
    /// </summary>
    public string? MirrorParameter { get; set; }

    public AnimatorController Trigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0f);
    public AnimatorController Bool(string name, bool value = false) => AddParameter(name, AnimatorParameterKind.Bool, value ? 1f : 0f);
    public AnimatorController Float(string name, float value = 0f) => AddParameter(name, AnimatorParameterKind.Float, value);
    public AnimatorController Int(string name, int value = 0) => AddParameter(name, AnimatorParameterKind.Int, value);

    public AnimatorController State(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        EnsureEditable();
        States.Add(new AnimatorState(name, clip, speed, speedParameter));
        return this;
    }

    public AnimatorController StartIn(string state)
    {
        EnsureEditable();
        DefaultState = state;
        return this;
    }

    public AnimatorController Transition(AnimatorTransition transition)
    {
        EnsureEditable();
        Transitions.Add(transition);
        return this;
    }

    public AnimatorController MirrorBy(string parameter)
    {
        EnsureEditable();
        MirrorParameter = parameter;
        return this;
    }

    /// <summary>Throws an <see cref="InvalidOperationException"/> listing every problem: unknown states or parameters, bad times, bad clips.</summary>
    public void Validate() => new ControllerCompiler(this).Compile();

    public override string ToString() => Name;

    internal ControllerPlan Compile() => plan ??= new ControllerCompiler(this).Compile();

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, float value)
    {
        EnsureEditable();
        Parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }

    private void EnsureEditable()
    {
        if (plan != null)
            throw new InvalidOperationException($"Animator controller '{Name}' is in use by animators already; build a new one to change it.");
    }
}
