namespace Sidestrike.Game.Flow;

/// <summary>One key of an <see cref="EasingCurve"/>: a value at a time, with the slopes arriving and leaving.</summary>
public readonly record struct EasingKey(float Time, float Value, float InTangent, float OutTangent);
