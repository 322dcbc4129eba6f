using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// A checked controller in the form animators run: parameters, states and transitions resolved to indices,
/// and one bone table shared by all its clips (with the mirror partner of each bone).
/// </summary>
internal sealed class ControllerPlan
{
    private readonly Dictionary<string, int> parameterIds;
    private readonly Dictionary<string, int> stateIds;

    internal ControllerPlan(ControllerCompiler b)
    {
        Name = b.Controller.Name;
        parameterIds = b.ParameterIds;
        stateIds = b.StateIds;
        ParameterKinds = b.Kinds.ToArray();
        ParameterDefaults = b.Defaults.ToArray();
        States = b.States.ToArray();
        DefaultState = b.DefaultState;
        AnyState = b.AnyState.ToArray();
        FromState = new TransitionPlan[States.Length][];
        for (int i = 0; i < States.Length; i++) FromState[i] = b.FromState[i].ToArray();
        BoneNames = b.Bones.ToArray();
        MirrorPartner = new int[BoneNames.Length];
        for (int i = 0; i < BoneNames.Length; i++)
            MirrorPartner[i] = b.BoneIds.TryGetValue(RigBones.Mirror(BoneNames[i]), out int p) ? p : i;
        MirrorParameter = b.MirrorParameter;
    }

    public string Name { get; }
    public AnimatorParameterKind[] ParameterKinds { get; }
    public float[] ParameterDefaults { get; }
    public StatePlan[] States { get; }
    public int DefaultState { get; }
    public TransitionPlan[] AnyState { get; }
    public TransitionPlan[][] FromState { get; }
    public string[] BoneNames { get; }
    public int[] MirrorPartner { get; }

    /// <summary>Index of the mirror parameter, or -1.</summary>
    public int MirrorParameter { get; }

    public bool TryGetParameter(string name, out int id) => parameterIds.TryGetValue(name, out id);
    public bool TryGetState(string name, out int id) => stateIds.TryGetValue(name, out id);
}
