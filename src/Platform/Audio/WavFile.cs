/*
 * Converts mono float samples to 16-bit WAV bytes and back. Encode builds the whole image in
 * memory and Write saves it to disk. Decode reads fixed offsets, so its layout must change
 * together with Encode's.
 */
using System;
using System.IO;

namespace Sidestrike.Platform;

/// <summary>16-bit mono PCM in a RIFF/WAVE container: music handed to a device as a file in memory, and recordings.</summary>
public static class WavFile
{
    public const int HeaderBytes = 44;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var bytes = new byte[HeaderBytes + samples.Length * 2];
        // A stream over an existing array cannot grow, so the writes below must fit its length
        // exactly.
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        // Leaves out the tag and this field: 100 samples make 244 bytes, stored as 236.
        w.Write(bytes.Length - 8);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        for (int i = 0; i < samples.Length; i++) w.Write(ToPcm(samples[i]));
        return bytes;
    }

    public static void Write(string path, float[] samples, int sampleRate)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Encode(samples, sampleRate));
    }

    /// <summary>The samples of a file <see cref="Encode"/> wrote, and its rate.</summary>
    public static float[] Decode(byte[] bytes, out int sampleRate)
    {
        if (bytes.Length < HeaderBytes || bytes[0] != 'R' || bytes[8] != 'W') throw new InvalidDataException("not a RIFF/WAVE file");
        // Encode puts the rate after 12 + 8 + 4 bytes.
        sampleRate = BitConverter.ToInt32(bytes, 24);
        var samples = new float[(bytes.Length - HeaderBytes) / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, HeaderBytes + i * 2) / 32767f;
        return samples;
    }

    /// <summary>
    /// Clamping first keeps loud samples within short range; the cast truncates toward zero, so 0.5
    /// gives 16383.
    /// </summary>
    public static short ToPcm(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * 32767f);
}
