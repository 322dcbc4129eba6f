using System;
using System.Globalization;
using System.IO;

namespace Sidestrike.Platform.Raylib;

/// <summary>One CSV row a frame: its number, its time, and the 3D draws and triangles it sent.</summary>
public sealed class FrameLog : IDisposable
{
    private readonly StreamWriter writer;
    private int frame;

    public FrameLog(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        writer = new StreamWriter(path, append: false);
        writer.WriteLine("frame,ms,draws,triangles");
    }

    public void Write(float milliseconds, int draws, int triangles)
    {
        // Formatted into a stack buffer: a row a frame must not allocate.
        Span<char> row = stackalloc char[64];
        var inv = CultureInfo.InvariantCulture;
        bool ok = row.TryWrite(inv, $"{++frame},{milliseconds:0.###},{draws},{triangles}", out int length);
        writer.WriteLine(ok ? row[..length] : "");
    }

    public void Dispose() => writer.Dispose();
}
