/*
 * Mixes one pitched play into a track, sends it through wav encoding and back, and checks samples
 * on both sides of the sound's edges.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Audio;

public sealed class AudioMixdownTests
{
    [Fact]
    public void Plays_land_at_their_time_at_their_pitch_and_the_track_survives_a_wav_round_trip()
    {
        // One second of a 0.5 amplitude step: twice the pitch plays it in half the time.
        var step = new float[100];
        for (int i = 0; i < step.Length; i++) step[i] = 0.5f;
        var clips = new[] { new SoundClip(step, 100) };
        var plays = new[] { new CuePlay(0, "step", 0.5, 1f, 2f) };

        var mix = AudioMixdown.Render(plays, clips, 100, 2.0);
        var back = WavFile.Decode(WavFile.Encode(mix, 100), out int rate);

        Assert.Equal(100, rate);
        Assert.Equal(200, back.Length);
        // The play starts at 0.5 s, sample 50, and 100 samples at double pitch fill 50, so it
        // covers 50 to 99.
        Assert.Equal(0f, back[49]);
        Assert.Equal(System.MathF.Tanh(0.5f), back[50], 3);
        Assert.Equal(System.MathF.Tanh(0.5f), back[97], 3);
        Assert.Equal(0f, back[101]);
    }
}
