using System;
using System.Collections.Generic;

namespace Sidestrike.Platform;

/// <summary>Mixes a log of plays into one track the way a device would sound them: what a recording of a fight holds.</summary>
public static class AudioMixdown
{
    /// <param name="clips">The clip of each cue id.</param>
    /// <param name="musicVolume">The loop's loudness under the effects; 0 leaves it out.</param>
    public static float[] Render(IReadOnlyList<CuePlay> plays, IReadOnlyList<SoundClip> clips, int sampleRate, double seconds,
        int musicId = -1, float musicVolume = 0f)
    {
        var mix = new float[(int)(seconds * sampleRate)];
        if (musicId >= 0 && musicVolume > 0f) Add(mix, clips[musicId], 0.0, musicVolume, 1f, sampleRate, loop: true);
        foreach (var p in plays) Add(mix, clips[p.Id], p.Time, p.Volume, p.Pitch, sampleRate, loop: false);
        // A soft knee instead of hard clipping where blows pile up.
        for (int i = 0; i < mix.Length; i++) mix[i] = MathF.Tanh(mix[i]);
        return mix;
    }

    private static void Add(float[] mix, SoundClip clip, double at, float volume, float pitch, int sampleRate, bool loop)
    {
        var src = clip.Samples;
        if (src.Length == 0) return;
        double step = pitch * clip.SampleRate / (double)sampleRate;
        int start = (int)(at * sampleRate);
        double pos = 0;
        for (int i = Math.Max(start, 0); i < mix.Length; i++, pos += step)
        {
            if (pos >= src.Length - 1)
            {
                if (!loop) break;
                pos -= src.Length - 1;
            }
            int k = (int)pos;
            float f = (float)(pos - k);
            mix[i] += volume * (src[k] + (src[k + 1] - src[k]) * f);
        }
    }
}
