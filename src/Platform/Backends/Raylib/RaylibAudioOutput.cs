using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Cues on the sound device through raylib: each effect a sound with a few aliases so quick repeats overlap
/// instead of cutting each other off, each loop a music stream read from a WAV file kept in native memory.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int Voices = 4;
    private readonly Dictionary<int, Sound[]> sounds = new();
    private readonly Dictionary<int, int> nextVoice = new();
    private readonly Dictionary<int, Music> loops = new();
    private readonly List<IntPtr> loopFiles = new();
    private int playingLoop = -1;
    private int wantedLoop = -1;
    private float wantedLoopVolume;
    private bool open;

    public bool WantsClips => open;

    public bool Open(out string why)
    {
        Rl.InitAudioDevice();
        open = Rl.IsAudioDeviceReady();
        why = open ? "" : "raylib found no playback device";
        return open;
    }

    public void Load(int id, SoundClip clip, bool loop)
    {
        if (!open || clip.Samples.Length < 2) return;
        if (loop) LoadLoop(id, clip);
        else LoadSound(id, clip);
        if (loop && id == wantedLoop) StartLoop();
    }

    private void LoadSound(int id, SoundClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = WavFile.ToPcm(clip.Samples[i]);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            var voices = new Sound[Voices];
            // The wave's samples are copied into the sound; the aliases share them.
            voices[0] = Rl.LoadSoundFromWave(wave);
            for (int v = 1; v < Voices; v++) voices[v] = Rl.LoadSoundAlias(voices[0]);
            sounds[id] = voices;
            nextVoice[id] = 0;
        }
    }

    private void LoadLoop(int id, SoundClip clip)
    {
        var bytes = WavFile.Encode(clip.Samples, clip.SampleRate);
        // The stream decodes from this memory while it plays, so it lives until Close.
        var file = (IntPtr)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>((void*)file, bytes.Length));
        loopFiles.Add(file);
        Music music;
        fixed (byte* type = ".wav\0"u8) music = Rl.LoadMusicStreamFromMemory((sbyte*)type, (byte*)file, bytes.Length);
        music.Looping = true;
        loops[id] = music;
    }

    public void Play(in CuePlay play)
    {
        if (!sounds.TryGetValue(play.Id, out var voices)) return;
        int v = nextVoice[play.Id];
        nextVoice[play.Id] = (v + 1) % voices.Length;
        var sound = voices[v];
        Rl.SetSoundVolume(sound, play.Volume);
        Rl.SetSoundPitch(sound, play.Pitch);
        Rl.PlaySound(sound);
    }

    public void PlayLoop(int id, string name, double time, float volume)
    {
        wantedLoopVolume = volume;
        if (id == wantedLoop)
        {
            // Only the volume changed; a loop not loaded yet starts when it is.
            if (id >= 0 && id == playingLoop) Rl.SetMusicVolume(loops[id], volume);
            return;
        }
        wantedLoop = id;
        StartLoop();
    }

    private void StartLoop()
    {
        if (playingLoop >= 0) Rl.StopMusicStream(loops[playingLoop]);
        playingLoop = -1;
        if (wantedLoop < 0 || !loops.TryGetValue(wantedLoop, out var music)) return;
        Rl.SetMusicVolume(music, wantedLoopVolume);
        Rl.PlayMusicStream(music);
        playingLoop = wantedLoop;
    }

    public void Update()
    {
        if (playingLoop >= 0) Rl.UpdateMusicStream(loops[playingLoop]);
    }

    public void Close()
    {
        if (!open) return;
        open = false;
        foreach (var voices in sounds.Values)
        {
            for (int v = 1; v < voices.Length; v++) Rl.UnloadSoundAlias(voices[v]);
            Rl.UnloadSound(voices[0]);
        }
        foreach (var music in loops.Values) Rl.UnloadMusicStream(music);
        foreach (var file in loopFiles) NativeMemory.Free((void*)file);
        sounds.Clear();
        loops.Clear();
        loopFiles.Clear();
        Rl.CloseAudioDevice();
    }
}
