/*
 * Synthesises cues straight from the catalogue, with no game or host, and measures their samples.
 * Peak and length bound each cue, while zero crossings and energy stand in for brightness and
 * weight when cues are compared with each other.
 */
using System;
using Sidestrike.Game.Sound;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Sound;

/// <summary>The synthesised cues measured as waveforms, since nobody here can listen to them.</summary>
public sealed class SoundCatalogueTests
{
    private static SoundClip Render(Cue cue) => SoundCatalogue.Of(cue).Synthesise();

    [Fact]
    public void Every_effect_is_short_loud_clean_and_ends_in_silence_and_every_loop_is_long_and_steady()
    {
        // The loop runs over the enum itself, so a newly added cue is held to these limits without
        // a change here.
        foreach (var cue in Enum.GetValues<Cue>())
        {
            var def = SoundCatalogue.Of(cue);
            var clip = def.Synthesise();
            float peak = 0f;
            foreach (float s in clip.Samples)
            {
                Assert.False(float.IsNaN(s), def.Name + " has NaN samples");
                peak = Math.Max(peak, Math.Abs(s));
            }
            // At least half of full scale keeps a cue audible, and a peak above 1 would clip.
            Assert.InRange(peak, 0.5f, 1f);
            if (def.Loop) Assert.InRange(clip.Seconds, 6f, 12f);
            else
            {
                Assert.InRange(clip.Seconds, 0.05f, 1.6f);
                // Playback drops to zero after the last sample, so a one-shot that ends well away
                // from zero would click. Loops are exempt because they carry on from their start.
                Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f, def.Name + " ends on a step");
            }
        }
    }

    [Fact]
    public void A_hit_a_coin_and_an_explosion_sound_apart_in_length_and_brightness()
    {
        var hit = Render(Cue.HitLight);
        var coin = Render(Cue.CoinLand);
        var blast = Render(Cue.Explosion);

        // The coin rings high, the hit thuds, the explosion rumbles low and long.
        Assert.True(Crossings(coin) > 2 * Crossings(hit), "the coin is not brighter than the hit");
        Assert.True(Crossings(hit) > Crossings(blast), "the hit is not brighter than the explosion");
        Assert.True(blast.Seconds > 3 * hit.Seconds);
        Assert.True(Energy(blast) > 3 * Energy(hit));
    }

    [Fact]
    public void The_same_recipe_gives_the_same_clip()
    {
        // Two separate renders are compared sample by sample, so any noise in the recipe has to be
        // repeatable.
        Assert.Equal(Render(Cue.HitHeavy).Samples, Render(Cue.HitHeavy).Samples);
    }

    // Zero crossings per second: a rough measure of pitch and brightness.
    private static float Crossings(SoundClip clip)
    {
        int n = 0;
        // A sample of exactly 0 counts as not negative, so -0.1, 0, 0.1 is one crossing, not two.
        for (int i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0f != clip.Samples[i] < 0f) n++;
        return n / clip.Seconds;
    }

    /// <summary>
    /// Dividing by the sample rate turns the sum into power over time, so a longer clip gains
    /// energy while a higher rate alone does not.
    /// </summary>
    private static double Energy(SoundClip clip)
    {
        double sum = 0;
        foreach (float s in clip.Samples) sum += s * s;
        return sum / clip.SampleRate;
    }
}
