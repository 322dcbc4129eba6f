using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>
/// The headless host's sound: it records which cue played when (and which loop started), so tests can hear with
/// their asserts; with <see cref="WantsClips"/> on it keeps the clips too, for a mixdown. Only the most recent
/// <see cref="Capacity"/> plays and loops are kept, so a long headless run does not grow.
/// </summary>
public sealed class RecordingAudioOutput(bool keepClips = false) : IAudioOutput
{
    public const int Capacity = 4096;

    private readonly List<CuePlay> plays = new();
    private readonly List<CuePlay> loops = new();
    private readonly Dictionary<int, SoundClip> clips = new();

    public bool WantsClips => keepClips;
    public IReadOnlyList<CuePlay> Plays => plays;

    /// <summary>Each change of music: the loop started (Id -1 when it stopped) and when.</summary>
    public IReadOnlyList<CuePlay> Loops => loops;

    public IReadOnlyDictionary<int, SoundClip> Clips => clips;

    public bool Open(out string why)
    {
        why = "";
        return true;
    }

    public void Load(int id, SoundClip clip, bool loop) => clips[id] = clip;

    public void Play(in CuePlay play) => Keep(plays, play);

    public void PlayLoop(int id, string name, double time, float volume)
    {
        if (loops.Count > 0 && loops[^1].Id == id) return;
        Keep(loops, new CuePlay(id, id < 0 ? "" : name, time, volume, 1f));
    }

    private static void Keep(List<CuePlay> list, in CuePlay play)
    {
        // The older half goes at once, so trimming costs little per play.
        if (list.Count == Capacity) list.RemoveRange(0, Capacity / 2);
        list.Add(play);
    }

    /// <summary>How often the cue <paramref name="name"/> played.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var p in plays) if (p.Name == name) n++;
        return n;
    }

    public void Update() { }

    public void Close() { }
}
