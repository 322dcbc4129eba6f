namespace Sidestrike.Game.Combat;

/// <summary>A clip's length and the moment its action lands (the blow's impact, a super move's strike), in seconds.</summary>
public readonly record struct ClipTiming(float Length, float Impact = 0f);
