using System;
using System.Buffers.Binary;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The em and line box of a TrueType file, read from its head and hhea tables. Raylib sizes a font by its line
/// box (ascender to descender); the UI sizes text in ems, as type is usually sized.
/// </summary>
internal readonly record struct TrueTypeMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Line box over em: raylib's size for one em.</summary>
    public float LineBoxPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>The metrics, or null when the file is not a TrueType/OpenType font this can read.</summary>
    public static TrueTypeMetrics? Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + i * 16;
            if (entry + 16 > font.Length) return null;
            var tag = font.Slice(entry, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 8 > font.Length) return null;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        if (unitsPerEm == 0 || ascender <= descender) return null;
        return new TrueTypeMetrics(unitsPerEm, ascender, descender);
    }
}
