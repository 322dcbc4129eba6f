namespace Sidestrike.Platform;

/// <summary>Where cues sound: a sound device, a recorder, or nothing. Called on the game's thread only.</summary>
public interface IAudioOutput
{
    /// <summary>Opens the device; false with <paramref name="why"/> when there is none, and the game plays on silent.</summary>
    bool Open(out string why);

    /// <summary>Whether <see cref="Load"/> should be fed synthesised clips at all.</summary>
    bool WantsClips { get; }

    /// <summary>Takes the clip of cue <paramref name="id"/>; a looping one is music.</summary>
    void Load(int id, SoundClip clip, bool loop);

    void Play(in CuePlay play);

    /// <summary>Starts the loop <paramref name="id"/> (stopping another), or only sets its volume when it already plays; -1 stops.</summary>
    void PlayLoop(int id, string name, double time, float volume);

    /// <summary>Once a frame: streams keep their buffers full.</summary>
    void Update();

    void Close();
}
