using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the rig under its object: the game sets parameters by name, the
/// controller's transitions pick the state, its clip poses the bones found by name, and clip events call methods of
/// that name on the object's components. Advanced once a frame after the routines, while active and enabled.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private ControllerPlan? plan;
    private float[] values = [];
    private float speed = 1f;
    private HashSet<string>? reportedParameters;
    private HashSet<string>? reportedStates;

    /// <summary>
    /// The controller to play; assigning checks it (an invalid one throws, naming its problems, and the old one stays),
    /// puts the bones back at rest, resets the parameters to their defaults and enters the default state.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(value, controller)) return;
            var next = value?.Compile();
            RestoreRest();
            controller = value;
            plan = next;
            values = next == null ? [] : new float[next.ParameterDefaults.Length];
            AllocatePoses();
            reportedParameters?.Clear();
            reportedStates?.Clear();
            reportedEvents?.Clear();
            Reset();
        }
    }

    /// <summary>Multiplier of this animator's time; values below 0 count as 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value > 0f ? value : 0f;
    }

    /// <summary>Runs on real time, so it keeps playing while the time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state playing (the target during a cross-fade), or null without a controller.</summary>
    public string? CurrentStateName => plan?.States[current.State].Name;

    /// <summary>Time in the current state in clip lengths: 0.5 is halfway through its first pass, 2.25 a quarter into its third.</summary>
    public float NormalizedTime => plan == null ? 0f : (float)(current.Time / plan.States[current.State].Clip.Length);

    public bool IsInTransition => fading;

    public bool IsInState(string name) => plan != null && plan.States[current.State].Name == name;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 0f);

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterKind.Float, value);

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterKind.Int, value);

    /// <summary>A bool, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Find(name, AnimatorParameterKind.Bool, true, out int id) && values[id] != 0f;

    public float GetFloat(string name) => Find(name, AnimatorParameterKind.Float, true, out int id) ? values[id] : 0f;

    public int GetInteger(string name) => Find(name, AnimatorParameterKind.Int, true, out int id) ? (int)values[id] : 0;

    /// <summary>Jumps to <paramref name="stateName"/> at once, without a cross-fade; events at the entry time fire on the next advance.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (plan == null || !plan.TryGetState(stateName, out int state))
        {
            if (FirstReport(ref reportedStates, stateName))
                Runtime.Log.Warning(plan == null
                    ? $"Animator on '{Name}' has no controller; Play('{stateName}') is ignored."
                    : $"Animator on '{Name}': controller '{plan.Name}' has no state '{stateName}'; Play is ignored.");
            return;
        }
        fading = false;
        current.Enter(state, Math.Max(0f, normalizedTime) * (double)plan.States[state].Clip.Length);
        serial++;
    }

    /// <summary>Puts the bones back at rest and finds them again on the next advance; parameters and state start over.</summary>
    public void Rebind()
    {
        RestoreRest();
        Reset();
    }

    protected internal override void OnEnable() => Runtime.Registry<Animator>().Add(this);

    protected internal override void OnDisable() => Runtime.Registry<Animator>().Remove(this);

    private void Reset()
    {
        bones = null;
        fading = false;
        serial++;
        if (plan == null) return;
        Array.Copy(plan.ParameterDefaults, values, values.Length);
        current.Enter(plan.DefaultState, 0d);
    }

    private void Write(string name, AnimatorParameterKind kind, float value)
    {
        if (Find(name, kind, false, out int id)) values[id] = value;
    }

    // Name to index costs a dictionary look-up and no allocation; a bad name is reported once.
    private bool Find(string name, AnimatorParameterKind kind, bool reading, out int id)
    {
        if (plan != null && plan.TryGetParameter(name, out id))
        {
            var actual = plan.ParameterKinds[id];
            if (actual == kind || (reading && kind == AnimatorParameterKind.Bool && actual == AnimatorParameterKind.Trigger)) return true;
            if (FirstReport(ref reportedParameters, name))
                Runtime.Log.Warning($"Animator on '{Name}': parameter '{name}' of controller '{plan.Name}' is a {actual}, not a {kind}; the call is ignored.");
            return false;
        }
        id = -1;
        if (FirstReport(ref reportedParameters, name))
            Runtime.Log.Warning(plan == null
                ? $"Animator on '{Name}' has no controller; parameter '{name}' is ignored."
                : $"Animator on '{Name}': controller '{plan.Name}' has no parameter '{name}'; the call is ignored.");
        return false;
    }

    private static bool FirstReport(ref HashSet<string>? reported, string key)
    {
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        return reported.Add(key);
    }
}
