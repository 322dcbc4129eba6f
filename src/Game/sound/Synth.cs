using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Sound;

/// <summary>
/// The few building blocks every cue is made of: swept tones, filtered noise and plucked notes under a quick
/// attack and an exponential decay, added into one buffer. Deterministic, so a cue sounds the same on every run.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 22050;
    private readonly float[] buffer;
    private uint noise;

    public Synth(float seconds, uint seed = 1)
    {
        buffer = new float[(int)(seconds * SampleRate)];
        noise = seed * 2654435761u | 1u;
    }

    public SoundClip Clip() => new(buffer, SampleRate);

    /// <summary>A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz; <paramref name="square"/> 0 sine … 1 square.</summary>
    public Synth Tone(float from, float to, float amp, float decay, float start = 0f, float length = -1f, float square = 0f, float attack = 0.003f)
    {
        int a = (int)(start * SampleRate), end = End(start, length);
        double phase = 0;
        float span = (end - a) / (float)SampleRate;
        for (int i = a; i < end; i++)
        {
            float t = (i - a) / (float)SampleRate;
            float f = from * MathF.Pow(to / from, span > 0f ? t / span : 0f);
            phase += f / SampleRate;
            float s = MathF.Sin((float)(phase * 2 * Math.PI));
            if (square > 0f) s = s * (1f - square) + MathF.Sign(s) * square;
            buffer[i] += amp * s * Envelope(t, attack, decay);
        }
        return this;
    }

    /// <summary>Noise through a one-pole low-pass (<paramref name="tone"/> 0 dull … 1 bright) whose brightness may glide.</summary>
    public Synth Noise(float amp, float decay, float tone = 0.5f, float toneEnd = -1f, float start = 0f, float length = -1f, float attack = 0.002f)
    {
        int a = (int)(start * SampleRate), end = End(start, length);
        float low = 0f, span = Math.Max(end - a, 1);
        if (toneEnd < 0f) toneEnd = tone;
        for (int i = a; i < end; i++)
        {
            float t = (i - a) / (float)SampleRate;
            float k = tone + (toneEnd - tone) * ((i - a) / span);
            low += k * k * (White() - low);
            buffer[i] += amp * low * Envelope(t, attack, decay);
        }
        return this;
    }

    /// <summary>A plucked note (<paramref name="hz"/>) with two soft harmonics: the music's and the jingles' notes.</summary>
    public Synth Note(float hz, float start, float length, float amp, float decay = 0.25f, float bright = 0.3f)
    {
        int a = (int)(start * SampleRate), end = End(start, length);
        for (int i = a; i < end; i++)
        {
            float t = (i - a) / (float)SampleRate;
            float w = 2f * MathF.PI * hz * t;
            float s = MathF.Sin(w) + bright * MathF.Sin(2f * w) + bright * 0.5f * MathF.Sin(3f * w);
            // A short fade at the note's end keeps cut notes from clicking.
            float tail = Math.Min(1f, (end - i) / (0.004f * SampleRate));
            buffer[i] += amp * s * Envelope(t, 0.004f, decay) * tail;
        }
        return this;
    }

    /// <summary>Soft saturation for grit, then a gain that brings the peak to <paramref name="peak"/>.</summary>
    public Synth Finish(float drive = 1f, float peak = 0.9f)
    {
        float max = 1e-6f;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(buffer[i] * drive);
            max = Math.Max(max, Math.Abs(buffer[i]));
        }
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        // The last few milliseconds fade so a clip never ends on a step.
        int fade = Math.Min(buffer.Length, SampleRate / 200);
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= i / (float)fade;
        return this;
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private int End(float start, float length) =>
        Math.Min(buffer.Length, length < 0f ? buffer.Length : (int)((start + length) * SampleRate));

    private static float Envelope(float t, float attack, float decay) =>
        (t < attack ? t / attack : 1f) * MathF.Exp(-t / decay);

    private float White()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }
}
