/*
 * Decodes a PNG file into a flat array of colour bytes that tests can sample by pixel or by
 * rectangle. Load walks the chunks, takes the size and channel count from IHDR, joins the IDAT
 * data, inflates it and passes the rows to Unfilter, which restores them with Paeth's help. The
 * private constructor receives finished pixels, so an instance exists only after the whole decode
 * has succeeded.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Sidestrike.Game.Tests.Support;

/// <summary>A decoded 8-bit RGB or RGBA PNG, enough to read back the game's own screenshots.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Rows run from the top with no filter bytes between them, 3 or 4 bytes a pixel as channels
    /// says.
    /// </summary>
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y), y counted from the top.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In an RGB image 10 wide, (2, 1) starts at (1 * 10 + 2) * 3 = 36. Callers keep x
            // below Width, as x == Width is the next row's first pixel.
            int i = (y * Width + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    /// <summary>The share of pixels in a rectangle (y from the top) that <paramref name="match"/> accepts.</summary>
    public double Share(int x0, int y0, int w, int h, Func<(byte R, byte G, byte B), bool> match)
    {
        int hits = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (match(this[x, y])) hits++;
        // The cast keeps the fraction: 3 hits in a 2 by 2 rectangle give 0.75. A rectangle without
        // area gives NaN.
        return hits / (double)(w * h);
    }

    public static PngImage Load(string path)
    {
        var file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException(path + " is not a PNG.");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of IHDR is the bit depth and byte 12 the interlace method; Unfilter
                // relies on one byte a channel and plain row order.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read.");
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException("Only RGB and RGBA PNGs are read."),
                };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 bytes are the length, the type and the trailing CRC, which is not checked.
            at += 12 + length;
        }
        // The IDAT chunks are pieces of one zlib stream, so they are inflated together, from the
        // start.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // Left, above and upper left come from bytes already restored; beyond the image's
                // edge they count as 0.
                int a = x >= bpp ? output[dst + x - bpp] : 0;
                int b = y > 0 ? output[dst - stride + x] : 0;
                int c = x >= bpp && y > 0 ? output[dst - stride + x - bpp] : 0;
                int v = raw[src + x];
                // PNG filters add modulo 256, which the cast does: 250 + 10 becomes 4.
                output[dst + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException("Unknown PNG row filter " + filter + "."),
                });
            }
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 12 the
    /// estimate is 18, the distances 8, 2 and 6, and the result 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
