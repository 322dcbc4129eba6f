namespace Sidestrike.Platform;

/// <summary>The player's sound settings as the preference store keeps them.</summary>
public static class AudioSettings
{
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string MutedKey = "soundMuted";
    public const float DefaultMusicVolume = 0.6f;
    public const float DefaultEffectsVolume = 0.9f;
}
