/*
 * Checks the audio system from the game's side: cues are defined on a host's runtime, played over
 * ticks, and read back from the recorder that stands as its output. One case opens two hosts in
 * turn on the same folder to see which settings persist, and another builds a runtime on an output
 * that refuses to open. Cue ids follow the order of definition, so the helper's beep is 0 and its
 * loop is 1.
 */
using Sidestrike.Platform.Tests.Storage;
using Xunit;

namespace Sidestrike.Platform.Tests.Audio;

public sealed class AudioSystemTests
{
    private static SoundClip Blip() => new([0f, 1f, 0f, -1f], 8);

    private static int DefineBeepAndLoop(HeadlessHost host)
    {
        int beep = host.Runtime.Audio.Define(new CueDefinition("beep", Blip, 0.5f, PitchJitter: 0.1f, VolumeJitter: 0.2f));
        host.Runtime.Audio.Define(new CueDefinition("loop", Blip, 0.8f, Loop: true));
        return beep;
    }

    [Fact]
    public void A_play_reaches_the_recorder_with_its_time_and_a_little_variation_within_the_recipe()
    {
        using var host = HeadlessHost.Create();
        int beep = DefineBeepAndLoop(host);
        host.Tick(3);
        var audio = host.Runtime.Audio;
        // Full effects volume leaves the cue's own recipe as the scale on the recorded volume.
        audio.EffectsVolume = 1f;
        for (int i = 0; i < 8; i++)
        {
            audio.Play(beep);
            // Three frames between plays clear the cue's minimum gap, so all eight are recorded.
            host.Tick(3);
        }

        Assert.Equal(8, host.Audio.Count("beep"));
        var first = host.Audio.Plays[0];
        Assert.Equal(3 * HeadlessHost.FrameTime, first.Time, 4);
        bool varied = false;
        foreach (var p in host.Audio.Plays)
        {
            // Pitch 1 with 0.1 jitter gives 0.9 to 1.1, and volume 0.5 with 0.2 jitter gives 0.4
            // to 0.6.
            Assert.InRange(p.Pitch, 0.9f, 1.1f);
            Assert.InRange(p.Volume, 0.4f, 0.6f);
            varied |= p.Pitch != first.Pitch;
        }
        Assert.True(varied);
    }

    [Fact]
    public void Repeats_closer_than_the_cues_gap_are_dropped()
    {
        using var host = HeadlessHost.Create();
        int beep = DefineBeepAndLoop(host);
        host.Tick();
        // No tick runs inside the loop, so all forty plays fall at the same time and the first one
        // wins.
        for (int i = 0; i < 40; i++) host.Runtime.Audio.Play(beep);
        Assert.Equal(1, host.Audio.Count("beep"));
    }

    [Fact]
    public void Mute_and_the_volumes_are_kept_in_the_store_and_mute_silences_effects_and_music()
    {
        using var folder = new TempFolder();
        using (var host = HeadlessHost.Create(dataDir: folder.Path))
        {
            int beep = DefineBeepAndLoop(host);
            var audio = host.Runtime.Audio;
            audio.PlayMusic(1);
            audio.MusicVolume = 0.25f;
            audio.EffectsVolume = 1.5f;
            audio.Muted = true;
            audio.Play(beep);

            Assert.Equal(0, host.Audio.Count("beep"));
            // Muting is recorded as a loop with id -1, which ends the music.
            Assert.Equal(new[] { 1, -1 }, new[] { host.Audio.Loops[0].Id, host.Audio.Loops[^1].Id });
            // This loop was recorded before the music volume changed, so it carries the cue's 0.8
            // times the starting 0.6, or 0.48.
            Assert.Equal(0.8f * 0.6f, host.Audio.Loops[0].Volume, 4);
        }
        using (var again = HeadlessHost.Create(dataDir: folder.Path))
        {
            var audio = again.Runtime.Audio;
            Assert.True(audio.Muted);
            Assert.Equal(0.25f, audio.MusicVolume);
            // The 1.5 set by the first host comes back as 1, the top of the range.
            Assert.Equal(1f, audio.EffectsVolume);
            audio.Muted = false;
            Assert.Equal(0, again.Runtime.Store.GetInt(AudioSettings.MutedKey));
        }
    }

    [Fact]
    public void Without_a_device_the_game_says_so_once_and_plays_on_silent()
    {
        var output = new DeadOutput();
        using var runtime = new Runtime(new RuntimeOptions { InMemory = true, EchoLogToConsole = false, Audio = output });
        int beep = runtime.Audio.Define(new CueDefinition("beep", Blip));
        runtime.Audio.BeginSynthesis();
        for (int i = 0; i < 5; i++)
        {
            runtime.Audio.Play(beep);
            runtime.Audio.PlayMusic(beep);
            runtime.Tick(1f / 60f);
        }

        Assert.False(runtime.Audio.HasOutput);
        Assert.Equal(0, output.Calls);
        int said = 0;
        foreach (var line in runtime.Log.Lines)
            if (line.Message.StartsWith("No audio device", System.StringComparison.Ordinal)) said++;
        Assert.Equal(1, said);
    }

    /// <summary>
    /// Counts calls that should not come once Open has failed; asking for clips means a stray Load
    /// would show up too.
    /// </summary>
    private sealed class DeadOutput : IAudioOutput
    {
        public int Calls { get; private set; }
        public bool WantsClips => true;

        public bool Open(out string why)
        {
            why = "no sound card";
            return false;
        }

        public void Load(int id, SoundClip clip, bool loop) => Calls++;
        public void Play(in CuePlay play) => Calls++;
        public void PlayLoop(int id, string name, double time, float volume) => Calls++;
        public void Update() => Calls++;
        public void Close() { }
    }
}
