/*
 * Passes effects and music to the current runtime's audio by the cue's integer value, and does
 * nothing when no runtime is current.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Sound;

/// <summary>Where the game's events sound their cues.</summary>
public static class Sfx
{
    public static void Play(Cue cue, float volume = 1f)
    {
        if (Runtime.HasCurrent) Runtime.Current.Audio.Play((int)cue, volume);
    }

    public static void MenuMusic() => Music(Cue.MenuMusic);

    public static void FightMusic() => Music(Cue.FightMusic);

    private static void Music(Cue loop)
    {
        if (Runtime.HasCurrent) Runtime.Current.Audio.PlayMusic((int)loop);
    }
}
