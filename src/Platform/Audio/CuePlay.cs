namespace Sidestrike.Platform;

/// <summary>One play of a cue as the output receives it: which, when (real seconds since start), how loud, how high.</summary>
public readonly record struct CuePlay(int Id, string Name, double Time, float Volume, float Pitch);
