/*
 * Holds a synthesis recipe for each cue and registers them all with the runtime's audio at
 * start-up. Define walks the enum, asks Of for each definition, and starts synthesis once the list
 * is complete. A definition carries a delegate, so building the catalogue makes no samples. Short
 * effects chain their layers inline, while the jingle and the two music loops place notes in time
 * with their own methods.
 */
using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Sound;

/// <summary>
/// The one place listing the game's cues and how each is synthesised: short, punchy effects with a little pitch
/// and volume variation per play, and a loop for the menu and one for the fight. Defined at start-up; the clips
/// are made on a worker thread while the splash runs.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Each recipe adds its layers into one buffer and ends with Finish, which must come last
    /// because it measures the peak of the sum. HitLight, for example, is 0.16 s long: noise
    /// dulling from 0.9 to 0.3 plus a tone falling from 180 to 70 Hz, driven by 2 and scaled to a
    /// 0.9 peak. The second Synth argument seeds the noise, so a different number gives a different
    /// noise pattern. A cue without an arm here throws as soon as Define reaches it.
    /// </summary>
    public static CueDefinition Of(Cue cue) => cue switch
    {
        Cue.HitLight => new("hitLight", () => new Synth(0.16f, 1).Noise(0.9f, 0.03f, 0.9f, 0.3f).Tone(180, 70, 0.8f, 0.05f).Finish(2f).Clip(), 0.8f, 0.12f, 0.15f),
        Cue.HitHeavy => new("hitHeavy", () => new Synth(0.32f, 2).Noise(1f, 0.06f, 0.8f, 0.15f).Tone(120, 38, 1f, 0.11f).Tone(60, 30, 0.6f, 0.2f).Finish(3f).Clip(), 1f, 0.08f, 0.1f),
        Cue.HitBlocked => new("hitBlocked", () => new Synth(0.3f, 3).Noise(0.5f, 0.02f, 1f).Tone(1250, 1180, 0.5f, 0.09f, square: 0.3f).Tone(1870, 1800, 0.3f, 0.07f).Finish(1.5f).Clip(), 0.7f, 0.1f, 0.1f),
        Cue.Swing => new("swing", () => new Synth(0.2f, 4).Noise(0.8f, 0.09f, 0.25f, 0.8f, attack: 0.06f).Finish(1f, 0.6f).Clip(), 0.5f, 0.18f, 0.2f),
        Cue.Dodge => new("dodge", () => new Synth(0.26f, 5).Noise(0.8f, 0.12f, 0.7f, 0.2f, attack: 0.03f).Tone(500, 260, 0.15f, 0.08f).Finish(1f, 0.6f).Clip(), 0.5f, 0.15f, 0.2f),
        Cue.HeroHurt => new("heroHurt", () => new Synth(0.35f, 6).Tone(300, 140, 0.7f, 0.12f, square: 0.5f).Noise(0.7f, 0.05f, 0.6f).Tone(90, 50, 0.7f, 0.15f).Finish(2.5f).Clip(), 0.9f, 0.06f, 0.1f),
        Cue.Knockout => new("knockout", () => new Synth(0.55f, 7).Noise(1f, 0.08f, 0.7f, 0.1f).Tone(90, 30, 1f, 0.25f).Tone(700, 120, 0.25f, 0.12f, square: 0.4f).Finish(2.5f).Clip(), 0.9f, 0.07f, 0.1f),
        Cue.CoinLand => new("coinLand", () => new Synth(0.22f, 8).Tone(2100, 2100, 0.5f, 0.05f).Tone(3150, 3150, 0.35f, 0.035f, start: 0.04f).Noise(0.2f, 0.01f, 1f).Finish(1f, 0.7f).Clip(), 0.35f, 0.1f, 0.25f),
        Cue.CoinCount => new("coinCount", () => new Synth(0.09f, 9).Tone(1760, 1760, 0.6f, 0.025f, square: 0.5f).Finish(1f, 0.6f).Clip(), 0.3f, 0.05f, 0.1f),
        Cue.Explosion => new("explosion", () => new Synth(1.1f, 10).Noise(1f, 0.35f, 0.7f, 0.08f).Tone(70, 25, 1f, 0.4f).Noise(0.6f, 0.05f, 1f).Finish(3f).Clip(), 1f, 0.08f, 0.1f),
        Cue.Fire => new("fire", () => new Synth(0.9f, 11).Noise(0.9f, 0.4f, 0.35f, 0.2f, attack: 0.05f).Noise(0.4f, 0.03f, 0.9f, start: 0.1f).Noise(0.4f, 0.03f, 0.9f, start: 0.33f).Noise(0.3f, 0.03f, 0.9f, start: 0.57f).Finish(2f).Clip(), 0.8f, 0.1f, 0.1f),
        Cue.BladeThrow => new("bladeThrow", () => new Synth(0.3f, 12).Noise(0.7f, 0.1f, 0.9f, 0.4f, attack: 0.02f).Tone(900, 1500, 0.15f, 0.1f).Finish(1f, 0.6f).Clip(), 0.5f, 0.12f, 0.15f),
        Cue.BladeKnocked => new("bladeKnocked", () => new Synth(0.4f, 13).Tone(2400, 2250, 0.5f, 0.12f).Tone(3300, 3100, 0.3f, 0.09f).Noise(0.6f, 0.015f, 1f).Finish(1.5f).Clip(), 0.7f, 0.12f, 0.1f),
        Cue.SuperEarth => new("superEarth", () => new Synth(1.2f, 14).Tone(55, 28, 1f, 0.5f).Noise(0.9f, 0.3f, 0.5f, 0.05f).Noise(0.5f, 0.04f, 1f).Finish(3f).Clip(), 1f, 0.04f, 0.05f),
        Cue.SuperLaser => new("superLaser", () => new Synth(1f, 15).Tone(1600, 220, 0.6f, 0.5f, square: 0.6f).Tone(800, 110, 0.4f, 0.5f).Noise(0.2f, 0.4f, 0.9f).Finish(1.8f).Clip(), 0.8f, 0.04f, 0.05f),
        Cue.SuperFirestorm => new("superFirestorm", () => new Synth(1.3f, 16).Noise(1f, 0.6f, 0.2f, 0.6f, attack: 0.15f).Tone(80, 140, 0.5f, 0.6f, attack: 0.1f).Finish(2.5f).Clip(), 0.9f, 0.04f, 0.05f),
        Cue.SuperThunder => new("superThunder", () => new Synth(1.4f, 17).Noise(1f, 0.025f, 1f).Noise(0.9f, 0.5f, 0.6f, 0.05f, start: 0.03f).Tone(45, 30, 0.8f, 0.6f, start: 0.03f).Finish(3f).Clip(), 1f, 0.04f, 0.05f),
        Cue.UiClick => new("uiClick", () => new Synth(0.07f, 18).Tone(1300, 700, 0.7f, 0.015f).Noise(0.2f, 0.005f, 1f).Finish(1f, 0.7f).Clip(), 0.5f, 0.04f, 0.05f),
        Cue.PopUp => new("popUp", () => new Synth(0.3f, 19).Tone(440, 990, 0.6f, 0.08f, length: 0.12f).Note(Synth.Midi(83), 0.1f, 0.2f, 0.5f, 0.08f).Finish(1f, 0.7f).Clip(), 0.5f, 0.03f, 0.05f),
        Cue.AdJingle => new("adJingle", Jingle, 0.7f),
        Cue.MenuMusic => new("menuMusic", MenuLoop, 0.8f, Loop: true),
        Cue.FightMusic => new("fightMusic", FightLoop, 0.7f, Loop: true),
        _ => throw new ArgumentOutOfRangeException(nameof(cue)),
    };

    /// <summary>Defines every cue in the order of <see cref="Cue"/>, so a cue's value is its id.</summary>
    [StartupHook]
    public static void Define()
    {
        var audio = Runtime.Current.Audio;
        // GetValues returns ascending values, here 0 for HitLight to 21 for FightMusic. Sfx plays
        // by that number, so the definitions must be added without gaps or reordering.
        foreach (var cue in Enum.GetValues<Cue>()) audio.Define(Of(cue));
        audio.ClickCue = (int)Cue.UiClick;
        audio.AdCue = (int)Cue.AdJingle;
        // Comes after the loop so that every cue is already defined when synthesis starts.
        audio.BeginSynthesis();
        // Survives scene loads because this hook creates the mute key's listener only here.
        new SceneObject(Runtime.Current, "SoundKeys") { SurvivesSceneLoad = true }.AddComponent<SoundKeys>();
    }

    // A bright major arpeggio up and a chord: the advertisement stand-in's two seconds of brand.
    private static SoundClip Jingle()
    {
        var s = new Synth(1.6f, 20);
        int[] notes = [72, 76, 79, 84, 79, 84];
        // Notes start 0.12 s apart and last 0.3 s, so they overlap; the sixth starts at 0.6 s and
        // ends at 0.9 s, under the chord.
        for (int i = 0; i < notes.Length; i++) s.Note(Synth.Midi(notes[i]), i * 0.12f, 0.3f, 0.45f, 0.15f, 0.5f);
        // The chord starts at 0.75 s and lasts 0.85 s, which fills the 1.6 s buffer exactly.
        foreach (int n in (int[])[72, 76, 79, 84]) s.Note(Synth.Midi(n), 0.75f, 0.85f, 0.3f, 0.35f, 0.3f);
        return s.Finish(1.2f, 0.8f).Clip();
    }

    // Four bars at 96 bpm: a walking bass and a soft arpeggio over C, A minor, F and G.
    private static SoundClip MenuLoop()
    {
        // 0.625 s a beat, so the 16 beats make a 10 s loop.
        const float beat = 60f / 96f;
        var s = new Synth(beat * 16f, 21);
        // In each row the first number is the bass root and the other three are the arpeggio's
        // notes.
        int[][] chords = [[48, 60, 64, 67], [45, 57, 60, 64], [41, 53, 57, 60], [43, 55, 59, 62]];
        for (int bar = 0; bar < 4; bar++)
        {
            var c = chords[bar];
            for (int b = 0; b < 4; b++)
            {
                float at = (bar * 4 + b) * beat;
                // The bass plays an octave below the root and rises seven semitones on the third
                // beat: 36, 36, 43, 36 in the first bar.
                s.Note(Synth.Midi(c[0] - 12 + (b == 2 ? 7 : 0)), at, beat, 0.45f, 0.4f, 0.2f);
                // The modulo cycles through entries 1 to 3 and never reaches the bass root. The
                // first bar gives 72, 76, 79, 72 on the beats, and the next line fills the
                // half-beats with 76, 79, 72, 76.
                s.Note(Synth.Midi(c[1 + b % 3] + 12), at, beat * 0.5f, 0.18f, 0.18f, 0.4f);
                s.Note(Synth.Midi(c[1 + (b + 1) % 3] + 12), at + beat * 0.5f, beat * 0.5f, 0.14f, 0.15f, 0.4f);
            }
        }
        // The last notes end at the buffer's end, 10 s, so no tail is cut off where the loop
        // restarts.
        return s.Finish(1f, 0.7f).Clip();
    }

    // Four bars at 128 bpm: kick on the beat, snare on two and four, off-beat hats and a driving minor bass.
    private static SoundClip FightLoop()
    {
        // 0.46875 s a beat, so the 16 beats make a 7.5 s loop.
        const float beat = 60f / 128f;
        var s = new Synth(beat * 16f, 22);
        // One bass root per bar, as MIDI note numbers.
        int[] roots = [40, 40, 43, 38];
        for (int bar = 0; bar < 4; bar++)
            for (int b = 0; b < 4; b++)
            {
                float at = (bar * 4 + b) * beat;
                s.Tone(140, 45, 0.9f, 0.09f, at, beat * 0.9f);
                // Beats count from zero, so the odd ones are the second and fourth of the bar.
                if (b % 2 == 1) s.Noise(0.5f, 0.07f, 0.8f, 0.4f, at, beat * 0.8f).Tone(220, 160, 0.25f, 0.05f, at, beat * 0.5f);
                s.Noise(0.18f, 0.02f, 1f, start: at + beat * 0.5f, length: beat * 0.4f);
                // Two bass notes a beat, each 0.45 of a beat long, leave a short gap between them.
                // The bar's last one jumps an octave, from 40 to 52 in the first bar, and leads
                // into the next.
                for (int e = 0; e < 2; e++)
                    s.Note(Synth.Midi(roots[bar] + (e == 1 && b == 3 ? 12 : 0)), at + e * beat * 0.5f, beat * 0.45f, 0.35f, 0.12f, 0.6f);
            }
        // Kick, snare and bass add up in the same samples; the 1.3 drive saturates those sums
        // before the peak is set to 0.7.
        return s.Finish(1.3f, 0.7f).Clip();
    }
}
