using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Threading.Tasks;

namespace Sidestrike.Platform;

/// <summary>
/// The runtime's sound: the catalogue of cues the game defines, the player's volumes and mute (kept in the
/// preference store), and the output they sound on. Clips are synthesised on a worker thread once the game has
/// defined its cues, so start-up does not wait for them; a cue asked for before its clip is ready is skipped by a
/// device but still reaches a recorder. Without a device the game says so once and plays on silent.
/// </summary>
public sealed class AudioSystem
{
    private readonly Runtime runtime;
    private readonly List<CueDefinition> cues = new();
    private readonly List<double> lastPlayed = new();
    // Its own generator: the variation of a sound must not shift the game's seeded randomness.
    private readonly Random variation = new(7);
    private IAudioOutput? output;
    private Task<SoundClip[]>? synthesis;
    private int loaded;
    private double loadMs;
    private int musicId = -1;
    private double synthesisMs;

    internal AudioSystem(Runtime runtime, IAudioOutput? output)
    {
        this.runtime = runtime;
        if (output == null) return;
        if (output.Open(out string why)) this.output = output;
        else runtime.Log.Info("No audio device (" + why + "): the game plays on silent.");
    }

    /// <summary>Whether cues reach an output at all (false without a device).</summary>
    public bool HasOutput => output != null;

    public float MusicVolume
    {
        get => runtime.Store.GetFloat(AudioSettings.MusicVolumeKey, AudioSettings.DefaultMusicVolume);
        set
        {
            runtime.Store.SetFloat(AudioSettings.MusicVolumeKey, Math.Clamp(value, 0f, 1f));
            ApplyMusic();
        }
    }

    public float EffectsVolume
    {
        get => runtime.Store.GetFloat(AudioSettings.EffectsVolumeKey, AudioSettings.DefaultEffectsVolume);
        set => runtime.Store.SetFloat(AudioSettings.EffectsVolumeKey, Math.Clamp(value, 0f, 1f));
    }

    public bool Muted
    {
        get => runtime.Store.GetInt(AudioSettings.MutedKey) != 0;
        set
        {
            runtime.Store.SetInt(AudioSettings.MutedKey, value ? 1 : 0);
            ApplyMusic();
        }
    }

    /// <summary>The cue every button's click sounds (-1 none): the engine's widgets do not know the game's cues.</summary>
    public int ClickCue { get; set; } = -1;

    /// <summary>The cue the advertisement stand-in sounds when its advertisement shows (-1 none).</summary>
    public int AdCue { get; set; } = -1;

    /// <summary>Adds a cue to the catalogue; its id is what <see cref="Play"/> takes.</summary>
    public int Define(CueDefinition cue)
    {
        if (synthesis != null) throw new InvalidOperationException("Cues are defined before their synthesis starts.");
        cues.Add(cue);
        lastPlayed.Add(double.NegativeInfinity);
        return cues.Count - 1;
    }

    /// <summary>Starts synthesising every defined cue on a worker thread, when the output wants clips.</summary>
    public void BeginSynthesis()
    {
        if (synthesis != null || output is not { WantsClips: true }) return;
        var recipes = cues.ToArray();
        synthesis = Task.Run(() =>
        {
            long start = Stopwatch.GetTimestamp();
            var clips = new SoundClip[recipes.Length];
            for (int i = 0; i < recipes.Length; i++) clips[i] = recipes[i].Synthesise();
            synthesisMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return clips;
        });
    }

    /// <summary>Blocks until the clips are synthesised and handed over (tests and recordings).</summary>
    public void WaitForClips()
    {
        BeginSynthesis();
        synthesis?.Wait();
        while (synthesis != null && loaded < cues.Count) Update();
    }

    /// <summary>Plays cue <paramref name="id"/> once, a little higher or lower and louder or softer each time.</summary>
    public void Play(int id, float volume = 1f)
    {
        if (output == null || Muted || (uint)id >= (uint)cues.Count) return;
        var cue = cues[id];
        double now = runtime.Clock.UnscaledTotalTime;
        if (now - lastPlayed[id] < cue.MinGap) return;
        lastPlayed[id] = now;
        float loudness = cue.Volume * volume * EffectsVolume * (1f + cue.VolumeJitter * Spread());
        if (loudness <= 0f) return;
        float pitch = 1f + cue.PitchJitter * Spread();
        output.Play(new CuePlay(id, cue.Name, now, loudness, pitch));
    }

    /// <summary>Loops <paramref name="id"/> as the music from now on (-1 for none); the same loop asked again goes on.</summary>
    public void PlayMusic(int id)
    {
        // A world that defined no such cue (a test's bare scene) stays quiet.
        if ((uint)id >= (uint)cues.Count) id = -1;
        if (id == musicId) return;
        musicId = id;
        ApplyMusic();
    }

    internal void Update()
    {
        if (output == null) return;
        // One clip a frame: handing them all to a device at once would stall a frame of the splash.
        if (loaded < cues.Count && synthesis is { IsCompleted: true })
        {
            long start = Stopwatch.GetTimestamp();
            output.Load(loaded, synthesis.Result[loaded], cues[loaded].Loop);
            loadMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (++loaded == cues.Count)
            {
                runtime.Log.Info("Sounds: " + loaded + " cues synthesised in " + synthesisMs.ToString("0", CultureInfo.InvariantCulture) +
                    " ms on a worker thread, handed to the output in " + loadMs.ToString("0", CultureInfo.InvariantCulture) + " ms over as many frames.");
                ApplyMusic();
            }
        }
        output.Update();
    }

    private void ApplyMusic()
    {
        if (output == null) return;
        bool silent = musicId < 0 || Muted;
        string name = musicId >= 0 ? cues[musicId].Name : "";
        output.PlayLoop(silent ? -1 : musicId, name, runtime.Clock.UnscaledTotalTime, silent ? 0f : cues[musicId].Volume * MusicVolume);
    }

    private float Spread() => variation.NextSingle() * 2f - 1f;

    internal void Close()
    {
        output?.Close();
        output = null;
    }
}
