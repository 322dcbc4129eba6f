namespace Sidestrike.Platform;

/// <summary>Mono samples in -1..1 at <see cref="SampleRate"/>: one synthesised cue or music loop.</summary>
public sealed class SoundClip(float[] samples, int sampleRate)
{
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Seconds => Samples.Length / (float)SampleRate;
}
