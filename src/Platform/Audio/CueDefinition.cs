using System;

namespace Sidestrike.Platform;

/// <summary>
/// One cue of the game's catalogue: its name, how to synthesise it, its loudness and how much each play may stray
/// in pitch and volume so that repeats do not grate, and the least time between two of its plays (forty coins
/// landing at once sound as a shower, not as one loud clap). A looping cue is music.
/// </summary>
public sealed record CueDefinition(string Name, Func<SoundClip> Synthesise, float Volume = 1f,
    float PitchJitter = 0f, float VolumeJitter = 0f, bool Loop = false, float MinGap = 0.03f);
