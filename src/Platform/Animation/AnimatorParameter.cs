namespace Sidestrike.Platform;

/// <summary>A parameter of a controller; bools and triggers hold 0 or 1 in <paramref name="Default"/>.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float Default = 0f);
