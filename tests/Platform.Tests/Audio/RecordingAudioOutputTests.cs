/*
 * Overfills the recorder to check that its history stays bounded while the newest entries survive
 * in order.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Audio;

public sealed class RecordingAudioOutputTests
{
    [Fact]
    public void A_long_run_keeps_only_the_most_recent_plays_and_loops()
    {
        var recorder = new RecordingAudioOutput();
        // Passes the capacity three times and stops off a multiple, so trimming is seen partway
        // through a cycle.
        int total = RecordingAudioOutput.Capacity * 3 + 7;
        for (int i = 0; i < total; i++)
        {
            // The index doubles as the time, so a gap would show in the stamps.
            recorder.Play(new CuePlay(1, "hit", i, 1f, 1f));
            recorder.PlayLoop(i % 2, "music", i, 1f);
        }

        Assert.InRange(recorder.Plays.Count, RecordingAudioOutput.Capacity / 2, RecordingAudioOutput.Capacity);
        Assert.InRange(recorder.Loops.Count, RecordingAudioOutput.Capacity / 2, RecordingAudioOutput.Capacity);
        Assert.Equal(total - 1, recorder.Plays[^1].Time);
        Assert.Equal(total - 1, recorder.Loops[^1].Time);
        // What is kept runs on without a gap up to the newest.
        Assert.Equal(total - recorder.Plays.Count, recorder.Plays[0].Time);
    }
}
