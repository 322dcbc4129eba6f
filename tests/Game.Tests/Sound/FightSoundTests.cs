/*
 * Plays the real game headlessly and judges its sound by what the recording output noted: one-shot
 * plays with their times, and changes of the music loop. One test leads a fight from the menu to
 * the counted coins, checks the order of the cues and mixes the recording into a WAV file. The
 * other checks clicks and muting, over two runs on one data directory. Plays are matched by the
 * cue's catalogue name, loops by the cue's number.
 */
using System.IO;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Sound;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Sound;

/// <summary>The real game's sound, heard through the headless host's recorder.</summary>
public sealed class FightSoundTests
{
    private static string Name(Cue cue) => SoundCatalogue.Of(cue).Name;

    /// <summary>When the first of <paramref name="cues"/> played; infinity when none did.</summary>
    private static double FirstTime(RecordingAudioOutput audio, params Cue[] cues)
    {
        // Plays are recorded in the order they happen, so the first match is the earliest.
        // Infinity lies after any real time, so an earlier step that never sounded fails the
        // comparison with a later one that did.
        foreach (var p in audio.Plays)
            foreach (var cue in cues)
                if (p.Name == Name(cue)) return p.Time;
        return double.PositiveInfinity;
    }

    private static bool Played(RecordingAudioOutput audio, Cue cue) => audio.Count(Name(cue)) > 0;

    [Fact]
    public void A_scripted_fight_sounds_its_hurt_super_hits_kills_and_coins_in_order_and_mixes_to_a_wav()
    {
        // The super move's tutorial is marked as done so that it does not interrupt the fight, and
        // the clips are kept because the mixdown below needs their samples.
        using var w = new GameWorld(store: s => s.SetInt(TutorialOfSuper.DoneKey, 1), keepClips: true);
        var audio = w.Host.Audio;
        // The last entry is the loop playing now.
        Assert.Equal((int)Cue.MenuMusic, audio.Loops[^1].Id);
        w.Supers.AssignSuperMoveCurrentAfterMakingAccessible(w.Supers.superMovesAvailable[0]);
        w.Ui.StartButtonFun();
        Assert.True(w.Host.TickUntil(() => w.States.gameStateCurrent == GameStates.GamePlay, 600));
        Assert.Equal((int)Cue.FightMusic, audio.Loops[^1].Id);

        // The hero stands still until an enemy's blow lands on him.
        Assert.True(w.Host.TickUntil(() => Played(audio, Cue.HeroHurt), 60 * 30), "no blow reached the hero");
        // The super button needs a full meter, so it is filled before the press.
        w.SuperUi.FillSuperBy(100f);
        w.SuperUi.ButtonSuperFun();
        Assert.True(w.Host.TickUntil(() => Played(audio, Cue.SuperEarth), 60 * 3), "the super move made no sound");
        // The autoplayer joins only now: earlier it would have fought back while the test was
        // waiting for the hero to be hurt.
        new SceneObject(w.Host.Runtime, "Autoplay") { SurvivesSceneLoad = true }.AddComponent<AutoplayPlayer>();
        Assert.True(w.Host.TickUntil(() => Played(audio, Cue.CoinCount), 60 * 90), "no coin was counted");

        double hit = FirstTime(audio, Cue.HitLight, Cue.HitHeavy);
        double kill = FirstTime(audio, Cue.Knockout), land = FirstTime(audio, Cue.CoinLand);
        Assert.True(Played(audio, Cue.Swing));
        Assert.True(hit <= kill, "a knockout came before any hit");
        Assert.True(kill <= land, "coins landed before any knockout");
        Assert.True(land <= FirstTime(audio, Cue.CoinCount));

        // All clips must have arrived before they are copied, or the array would be sized and
        // filled from an incomplete set.
        w.Host.Runtime.Audio.WaitForClips();
        // The array is indexed by cue number, which works because the ids run from 0 without gaps.
        var clips = new SoundClip[audio.Clips.Count];
        foreach (var (id, clip) in audio.Clips) clips[id] = clip;
        // The extra 1.5 seconds let the last sound ring out.
        double seconds = audio.Plays[^1].Time + 1.5;
        var mix = AudioMixdown.Render(audio.Plays, clips, Synth.SampleRate, seconds, (int)Cue.FightMusic, 0.3f);
        string path = Path.Combine(w.DataDir, "fight.wav");
        WavFile.Write(path, mix, Synth.SampleRate);

        var back = WavFile.Decode(File.ReadAllBytes(path), out int rate);
        Assert.Equal(Synth.SampleRate, rate);
        // The length equals seconds times rate, so the file holds one sample per step: a single
        // channel.
        Assert.Equal((int)(seconds * rate), back.Length);
        // Right after the first knockout the track is far louder than the music alone: the blow is in the mix.
        var musicOnly = AudioMixdown.Render([], clips, Synth.SampleRate, seconds, (int)Cue.FightMusic, 0.3f);
        // Both mixes are measured over the same 0.1 seconds from the knockout, so the music's own
        // loudness cancels out of the comparison.
        Assert.True(Rms(back, kill, 0.1) > 3 * Rms(musicOnly, kill, 0.1), "the knockout does not stand out of the music");
    }

    [Fact]
    public void A_button_clicks_and_M_mutes_the_game_for_this_run_and_the_next()
    {
        using var dir = new TempDataDir();
        using (var w = new GameWorld(dir.Path))
        {
            w.Click("Controls Button");
            Assert.Equal(1, w.Host.Audio.Count(Name(Cue.UiClick)));
            w.Host.Input.KeyDown(Key.M).KeyUp(Key.M);
            w.Host.Tick(3);
            w.Host.TickSeconds(0.5f);
            w.Click("Controls Button");
            // The second click happens while muted, so the count stays at the 1 from before.
            Assert.Equal(1, w.Host.Audio.Count(Name(Cue.UiClick)));
            // A loop id of -1 records that the music was stopped.
            Assert.Equal(-1, w.Host.Audio.Loops[^1].Id);
        }
        using var again = new GameWorld(dir.Path);
        Assert.True(again.Host.Runtime.Audio.Muted);
        // The mute is read before any music starts, so the second run never records a real loop.
        Assert.All(again.Host.Audio.Loops, l => Assert.Equal(-1, l.Id));
    }

    /// <summary>
    /// Root mean square loudness of a stretch given in seconds. Samples past the end of the track
    /// count as silence, since the sum is still divided by the full n.
    /// </summary>
    private static double Rms(float[] track, double at, double length)
    {
        int a = (int)(at * Synth.SampleRate), n = (int)(length * Synth.SampleRate);
        double sum = 0;
        for (int i = a; i < a + n && i < track.Length; i++) sum += track[i] * track[i];
        return System.Math.Sqrt(sum / n);
    }
}
