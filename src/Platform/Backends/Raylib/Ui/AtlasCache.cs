/*
 * Read and Write store an AtlasContent as a marker, the caller's key, a SHA-256 hash and a
 * deflated body, in that order. Write packs the body in memory through WriteContent, so that the
 * hash can precede it in the file. Read checks marker, key and hash before it unpacks, then
 * ReadContent rebuilds the tables field by field and checks their ranges. WriteContent and
 * ReadContent must keep the same field order, since nothing in the body names its fields.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// The built atlas kept in the data folder, so a start reads it instead of drawing every glyph again. The file
/// carries a key of what it was built from and a hash of its contents: a damaged, foreign or outdated file reads
/// as none. It is written to a side file first and then moved over the old one, so a crash never leaves half a file.
/// </summary>
internal static class AtlasCache
{
    public const string FileName = "ui-atlas.bin";
    /// <summary>
    /// Compared byte for byte, so changing this text makes every file written before read as none;
    /// a change of the body's layout needs that.
    /// </summary>
    private static readonly byte[] Magic = "SIDESTRIKE-ATLAS-1"u8.ToArray();
    /// <summary>
    /// Bounds the height read from a file before it decides how many texel bytes to ask for.
    /// </summary>
    private const int MaxHeight = 16384;

    /// <summary>The atlas stored at <paramref name="path"/> for <paramref name="key"/>, or null when there is none fit to use.</summary>
    public static AtlasContent? Read(string path, byte[] key, int width, int glyphsPerTier)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var file = File.ReadAllBytes(path);
            // The key's length is not stored but taken from the caller's key; a 32-byte key gives
            // 18 + 32 + 32 = 82 bytes before the body.
            int head = Magic.Length + key.Length + 32;
            if (file.Length < head || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic) ||
                !file.AsSpan(Magic.Length, key.Length).SequenceEqual(key))
                return null;
            var body = file.AsSpan(head);
            // The hash covers the body as packed, so damage shows before any of it is unpacked.
            if (!SHA256.HashData(body).AsSpan().SequenceEqual(file.AsSpan(Magic.Length + key.Length, 32))) return null;
            using var reader = new BinaryReader(new DeflateStream(new MemoryStream(file, head, file.Length - head), CompressionMode.Decompress));
            // A body that ends too early throws EndOfStreamException, an IOException, and so reads
            // as null below.
            return ReadContent(reader, width, glyphsPerTier);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Stores <paramref name="content"/>; false (with the reason) when the folder takes no file.</summary>
    public static bool Write(string path, byte[] key, AtlasContent content, out string? problem)
    {
        problem = null;
        string side = path + ".new";
        try
        {
            var packed = new MemoryStream();
            // Disposing the writer makes the deflate stream write its last block, which must
            // happen before the length is taken; leaveOpen keeps the memory stream usable for
            // that.
            using (var writer = new BinaryWriter(new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)))
                WriteContent(writer, content);
            // GetBuffer returns the whole backing array, usually longer than what was written,
            // hence the cut to Length.
            var body = packed.GetBuffer().AsSpan(0, (int)packed.Length);
            using (var file = new FileStream(side, FileMode.Create, FileAccess.Write))
            {
                file.Write(Magic);
                file.Write(key);
                file.Write(SHA256.HashData(body));
                file.Write(body);
                // The bytes must reach the disk before the move, or a power loss could leave the
                // final name on an incomplete file.
                file.Flush(flushToDisk: true);
            }
            File.Move(side, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            if (File.Exists(side)) TryDelete(side);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to replace.
        }
    }

    private static void WriteContent(BinaryWriter w, AtlasContent content)
    {
        w.Write(content.LineHeightEm);
        w.Write(content.Source);
        w.Write(content.Plane.Height);
        w.Write(content.Tiers.Count);
        foreach (var (bold, em, outline, glyphs) in content.Tiers)
        {
            w.Write(bold);
            w.Write(em);
            w.Write(outline);
            w.Write(glyphs.Length);
            foreach (var g in glyphs)
            {
                foreach (float f in (ReadOnlySpan<float>)[g.OffsetX, g.OffsetY, g.Width, g.Height, g.Advance, g.U0, g.V0, g.U1, g.V1,
                             g.OutlineU0, g.OutlineV0, g.OutlineU1, g.OutlineV1])
                    w.Write(f);
                w.Write(g.Visible);
            }
        }
        // The texels come last and without a length, which the reader works out from width and
        // height.
        w.Write(content.Plane.Alpha);
    }

    private static AtlasContent? ReadContent(BinaryReader r, int width, int glyphsPerTier)
    {
        float lineHeight = r.ReadSingle();
        string source = r.ReadString();
        int height = r.ReadInt32();
        int tierCount = r.ReadInt32();
        // Checked before anything is sized by these numbers; the negated and ranged tests also
        // turn away NaN and negative counts.
        if (!float.IsFinite(lineHeight) || lineHeight <= 0f || height is < 1 or > MaxHeight || tierCount is < 1 or > 16) return null;
        var tiers = new List<(bool Bold, float Em, float Outline, Glyph[] Glyphs)>();
        // Thirteen floats a glyph: five for box and advance, four for the plain image and four for
        // the outlined one, in the order WriteContent lists them.
        Span<float> f = stackalloc float[13];
        for (int t = 0; t < tierCount; t++)
        {
            bool bold = r.ReadBoolean();
            float em = r.ReadSingle(), outline = r.ReadSingle();
            if (!(em > 0f && float.IsFinite(em) && outline >= 0f && float.IsFinite(outline)) || r.ReadInt32() != glyphsPerTier) return null;
            var glyphs = new Glyph[glyphsPerTier];
            for (int i = 0; i < glyphs.Length; i++)
            {
                for (int k = 0; k < f.Length; k++)
                    if (!float.IsFinite(f[k] = r.ReadSingle())) return null;
                glyphs[i] = new Glyph
                {
                    OffsetX = f[0], OffsetY = f[1], Width = f[2], Height = f[3], Advance = f[4],
                    U0 = f[5], V0 = f[6], U1 = f[7], V1 = f[8],
                    OutlineU0 = f[9], OutlineV0 = f[10], OutlineU1 = f[11], OutlineV1 = f[12],
                    Visible = r.ReadBoolean(),
                };
            }
            tiers.Add((bold, em, outline, glyphs));
        }
        // An atlas without a bold tier counts as unusable, while a missing regular one is
        // accepted.
        if (!tiers.Exists(static t => t.Bold)) return null;
        // All mip levels together: a 4 × 2 plane has levels of 8, 2 and 1 texels, so 11 bytes.
        long length = AtlasPlane.LengthOf(width, height);
        var alpha = r.ReadBytes((int)length);
        // ReadBytes returns fewer bytes at the end of the stream instead of throwing, and a byte
        // left over means that the sizes do not match the body.
        if (alpha.Length != length || r.BaseStream.ReadByte() != -1) return null;
        return new AtlasContent(tiers, lineHeight, source, AtlasPlane.Of(width, height, alpha));
    }
}
