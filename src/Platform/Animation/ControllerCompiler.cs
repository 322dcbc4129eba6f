/*
 * Compile runs four passes over shared tables, and their order matters. Parameters come first
 * because the later passes look them up; states follow, compiling their clips and filling the bone
 * table; transitions then need the state indices; the mirror pass comes last, when the clips have
 * added their bones. A pass records a problem and carries on, leaving out entries it can't
 * resolve, so the tables may be incomplete after a failure; ControllerPlan is therefore built only
 * when Problems is empty. The tables are never cleared, so an instance serves one Compile.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Sidestrike.Platform;

/// <summary>
/// Checks a controller and resolves its names to indices, collecting every problem instead of stopping at the first,
/// so a designer sees them all at once.
/// </summary>
internal sealed class ControllerCompiler(AnimatorController controller)
{
    public readonly AnimatorController Controller = controller;
    /// <summary>
    /// ClipPlan.Compile appends here as well and compares counts to judge its clip, so entries must
    /// not be removed during a run.
    /// </summary>
    public readonly List<string> Problems = new();
    /// <summary>
    /// Maps a name to its index in both Kinds and Defaults, which grow together.
    /// </summary>
    public readonly Dictionary<string, int> ParameterIds = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a name to its index in both States and FromState; holds only states whose clip
    /// compiled.
    /// </summary>
    public readonly Dictionary<string, int> StateIds = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> BoneIds = new(StringComparer.Ordinal);
    public readonly List<AnimatorParameterKind> Kinds = new();
    public readonly List<float> Defaults = new();
    public readonly List<StatePlan> States = new();
    public readonly List<TransitionPlan> AnyState = new();
    /// <summary>
    /// Entry i lists the transitions that leave States[i], in written order.
    /// </summary>
    public readonly List<List<TransitionPlan>> FromState = new();
    public readonly List<string> Bones = new();
    /// <summary>
    /// Stays 0, the first compiled state, when the controller names no default.
    /// </summary>
    public int DefaultState;
    public int MirrorParameter = -1;
    // Every named state, valid or not, so a broken state does not also make each transition to it an error.
    private readonly List<string> declaredStates = new();
    /// <summary>
    /// Keyed by object identity, so states that share a clip object share one plan. A null result
    /// is kept too, so a bad clip is reported once, under the first state that uses it.
    /// </summary>
    private readonly Dictionary<AnimationClip, ClipPlan?> clips = new(ReferenceEqualityComparer.Instance);

    /// <summary>The compiled controller, or an <see cref="InvalidOperationException"/> that lists every problem found.</summary>
    public ControllerPlan Compile()
    {
        ReadParameters();
        ReadStates();
        ReadTransitions();
        ReadMirror();
        // The plan copies the lists into arrays but keeps the two id dictionaries themselves, so
        // they must not change after this point.
        if (Problems.Count == 0) return new ControllerPlan(this);
        var text = new StringBuilder();
        text.Append("Animator controller '").Append(Controller.Name).Append("' is not valid:");
        foreach (var p in Problems) text.Append("\n  - ").Append(p);
        throw new InvalidOperationException(text.ToString());
    }

    private void ReadParameters()
    {
        var list = Controller.Parameters ?? new List<AnimatorParameter>();
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (p == null || string.IsNullOrEmpty(p.Name))
            {
                Problems.Add($"parameters[{i}] has no name.");
                continue;
            }
            // An enum can hold an undefined number, which the switches in Condition would
            // otherwise treat as Int through their default arm.
            if (!Enum.IsDefined(p.Kind))
            {
                Problems.Add($"parameters[{i}] ('{p.Name}') has kind {(int)p.Kind}; expected Trigger, Bool, Float or Int.");
                continue;
            }
            // The next free index is claimed only after the other checks pass, and Kinds and
            // Defaults must each gain one entry below, or later indices would shift. A repeated
            // name keeps its first declaration.
            if (!ParameterIds.TryAdd(p.Name, Kinds.Count))
            {
                Problems.Add($"parameters[{i}]: '{p.Name}' is declared twice.");
                continue;
            }
            Kinds.Add(p.Kind);
            bool flag = p.Kind is AnimatorParameterKind.Trigger or AnimatorParameterKind.Bool;
            // Values are stored as floats: a Bool default of 5 becomes 1, an Int default of 2.6
            // becomes 3, and a Float stays as given.
            Defaults.Add(flag ? (p.Default != 0f ? 1f : 0f) : p.Kind == AnimatorParameterKind.Int ? MathF.Round(p.Default) : p.Default);
        }
    }

    private void ReadStates()
    {
        var list = Controller.States ?? new List<AnimatorState>();
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == null || string.IsNullOrEmpty(s.Name))
            {
                Problems.Add($"states[{i}] has no name.");
                continue;
            }
            string where = $"states[{i}] ('{s.Name}')";
            if (declaredStates.Contains(s.Name))
            {
                Problems.Add($"{where}: the state is declared twice.");
                continue;
            }
            declaredStates.Add(s.Name);
            if (!float.IsFinite(s.Speed) || s.Speed < 0f)
                Problems.Add(string.Create(CultureInfo.InvariantCulture, $"{where}: speed {s.Speed} must be a number of 0 or more."));
            int speedParameter = -1;
            // After a failed lookup the out value is 0 or the index of a parameter of the wrong
            // kind, so it goes back to -1, meaning no multiplier.
            if (s.SpeedParameter != null && !FindParameter(s.SpeedParameter, where + " SpeedParameter", out speedParameter, AnimatorParameterKind.Float, AnimatorParameterKind.Int))
                speedParameter = -1;
            ClipPlan? clip = s.Clip == null ? null : Clip(s.Clip, where);
            if (s.Clip == null) Problems.Add($"{where} has no clip.");
            if (clip == null) continue;
            // The index comes from States.Count, not i, because skipped states take no slot: if
            // the second of three has no clip, the third gets index 1. The three adds belong
            // together.
            StateIds.Add(s.Name, States.Count);
            States.Add(new StatePlan(s.Name, clip, s.Speed, speedParameter));
            FromState.Add(new List<TransitionPlan>());
        }
        if (list.Count == 0) Problems.Add("it has no states; expected at least one.");
        if (Controller.DefaultState != null)
            FindState(Controller.DefaultState, "DefaultState", "names", out DefaultState);
    }

    private void ReadTransitions()
    {
        var list = Controller.Transitions ?? new List<AnimatorTransition>();
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t == null)
            {
                Problems.Add($"transitions[{i}] is empty.");
                continue;
            }
            string where = $"transitions[{i}] ({t})";
            // Remains -1 when From is null, which files the transition under AnyState below.
            int from = -1;
            bool ok = true;
            if (t.From != null && !FindState(t.From, where, "starts from", out from)) ok = false;
            if (!FindState(t.To ?? "", where, "goes to", out int to)) ok = false;
            if (!float.IsFinite(t.Duration) || t.Duration < 0f)
            {
                Problems.Add(string.Create(CultureInfo.InvariantCulture, $"{where}: duration {t.Duration} must be 0 or more seconds."));
                ok = false;
            }
            // Checked only when in use, and without an upper limit: a normalized time above 1 is
            // accepted.
            if (t.HasExitTime && (!float.IsFinite(t.ExitTime) || t.ExitTime < 0f))
            {
                Problems.Add(string.Create(CultureInfo.InvariantCulture, $"{where}: exit time {t.ExitTime} must be a normalized time of 0 or more."));
                ok = false;
            }
            var conditions = t.Conditions ?? new List<AnimatorCondition>();
            if (conditions.Count == 0 && !t.HasExitTime)
            {
                Problems.Add($"{where} has no condition and no exit time; expected at least one, or it would fire every frame.");
                ok = false;
            }
            var plans = new ConditionPlan[conditions.Count];
            // The distinct triggers among the conditions: two conditions on one trigger give a
            // single entry.
            var triggers = new List<int>();
            for (int c = 0; c < conditions.Count; c++)
            {
                // A failed condition leaves a default plan in its slot. That slot is not used,
                // because ok then drops the whole transition, but the loop goes on so that the
                // remaining conditions are checked as well.
                if (!Condition(conditions[c], $"{where} conditions[{c}]", out plans[c])) ok = false;
                else if (Kinds[plans[c].Parameter] == AnimatorParameterKind.Trigger && !triggers.Contains(plans[c].Parameter))
                    triggers.Add(plans[c].Parameter);
            }
            if (!ok) continue;
            var plan = new TransitionPlan(to, plans, triggers.ToArray(), t);
            if (from < 0) AnyState.Add(plan);
            else FromState[from].Add(plan);
        }
    }

    /// <summary>
    /// Returns false without a new problem when the state is declared but has no index, since its
    /// missing or bad clip has already been reported. The caller must still drop whatever refers to
    /// it.
    /// </summary>
    private bool FindState(string name, string where, string verb, out int id)
    {
        if (StateIds.TryGetValue(name, out id)) return true;
        if (!declaredStates.Contains(name))
            Problems.Add($"{where} {verb} state '{name}', which is not declared; expected one of {Names(declaredStates)}.");
        return false;
    }

    private bool Condition(AnimatorCondition? c, string where, out ConditionPlan plan)
    {
        plan = default;
        if (c == null || string.IsNullOrEmpty(c.Parameter))
        {
            Problems.Add($"{where} names no parameter.");
            return false;
        }
        if (!FindParameter(c.Parameter, where, out int id)) return false;
        var kind = Kinds[id];
        // A mode outside the enum fits no kind and is rejected here, so in plans made by this
        // method the default arm of ConditionPlan.Holds stands for NotEqual alone.
        bool fits = kind switch
        {
            AnimatorParameterKind.Trigger => c.Mode == AnimatorConditionMode.If,
            AnimatorParameterKind.Bool => c.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
            AnimatorParameterKind.Float => c.Mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            _ => c.Mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less
                or AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual,
        };
        if (!fits)
        {
            string expected = kind switch
            {
                AnimatorParameterKind.Trigger => "If",
                AnimatorParameterKind.Bool => "If or IfNot",
                AnimatorParameterKind.Float => "Greater or Less",
                _ => "Greater, Less, Equals or NotEqual",
            };
            Problems.Add($"{where} tests {kind} '{c.Parameter}' with {c.Mode}; expected {expected}.");
            return false;
        }
        plan = new ConditionPlan(id, c.Mode, c.Threshold);
        return true;
    }

    /// <summary>
    /// Walks Bones while Bone may append to it, so Count is read anew on each step. It still ends,
    /// because an added partner mirrors back to a name already present: "Hand.L" adds "Hand.R",
    /// which then finds "Hand.L", and "Hips" finds itself. Without a mirror parameter no partners
    /// are added, and ControllerPlan pairs a bone that lacks one with itself.
    /// </summary>
    private void ReadMirror()
    {
        if (Controller.MirrorParameter == null) return;
        if (!FindParameter(Controller.MirrorParameter, "MirrorParameter", out int id, AnimatorParameterKind.Float)) return;
        MirrorParameter = id;
        // Each bone needs its partner in the table so the mirrored pose has somewhere to go.
        for (int i = 0; i < Bones.Count; i++) Bone(RigBones.Mirror(Bones[i]));
    }

    /// <summary>
    /// With no kinds given, a parameter of any kind passes; Condition relies on this and checks the
    /// kind against the mode itself. A false result has already added its problem, and id must then
    /// be ignored.
    /// </summary>
    private bool FindParameter(string name, string where, out int id, params AnimatorParameterKind[] kinds)
    {
        if (!ParameterIds.TryGetValue(name, out id))
        {
            Problems.Add($"{where} uses parameter '{name}', which is not declared; expected one of {Names(ParameterIds.Keys)}.");
            return false;
        }
        if (kinds.Length == 0 || Array.IndexOf(kinds, Kinds[id]) >= 0) return true;
        Problems.Add($"{where} uses {Kinds[id]} parameter '{name}'; expected a {string.Join(" or ", kinds)} parameter.");
        return false;
    }

    private ClipPlan? Clip(AnimationClip clip, string where)
    {
        if (!clips.TryGetValue(clip, out var plan)) clips[clip] = plan = ClipPlan.Compile(clip, where, this);
        return plan;
    }

    /// <summary>The index of <paramref name="name"/> in the bone table, added when new.</summary>
    public int Bone(string name)
    {
        if (BoneIds.TryGetValue(name, out int id)) return id;
        // The count before the append is the new bone's index, so the third name gets 2. BoneIds
        // and Bones must grow together.
        BoneIds.Add(name, Bones.Count);
        Bones.Add(name);
        return Bones.Count - 1;
    }

    private static string Names(IEnumerable<string> known)
    {
        string list = string.Join(", ", known);
        // Empty names are rejected before they are recorded, so an empty join means that nothing
        // was declared.
        return list.Length == 0 ? "(none declared)" : list;
    }
}
