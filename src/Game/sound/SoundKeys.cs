using Sidestrike.Platform;

namespace Sidestrike.Game.Sound;

/// <summary>M mutes the game's sound and unmutes it; the choice is kept in the preference store.</summary>
public sealed class SoundKeys : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.M) || Runtime.Ui.KeysCaptured) return;
        var audio = Runtime.Current.Audio;
        audio.Muted = !audio.Muted;
        Log.Info(audio.Muted ? "Sound muted (M turns it back on)." : "Sound on.");
    }
}
