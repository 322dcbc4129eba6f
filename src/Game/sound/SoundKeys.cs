using Sidestrike.Platform;

namespace Sidestrike.Game.Sound;

/// <summary>M mutes the game's sound and unmutes it; the choice is kept in the preference store.</summary>
public sealed class SoundKeys : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.M) && !Runtime.Ui.KeysCaptured) Toggle();
    }

    /// <summary>Mutes or unmutes, as M does; the settings screen's SOUND row presses it too.</summary>
    public static void Toggle()
    {
        var audio = Runtime.Current.Audio;
        audio.Muted = !audio.Muted;
        Log.Info(audio.Muted ? "Sound muted (M turns it back on)." : "Sound on.");
    }
}
