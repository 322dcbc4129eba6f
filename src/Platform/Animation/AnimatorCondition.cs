namespace Sidestrike.Platform;

/// <summary>One test of a transition; <paramref name="Threshold"/> is unused by If and IfNot.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
