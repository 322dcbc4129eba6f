using System;
using System.IO;
using Rl = Raylib_cs.Raylib;

namespace Sidestrike.Platform.Raylib;

/// <summary>Writes an in-memory texture as a PNG file; needs no window.</summary>
public static class TexturePng
{
    /// <summary>False when the file could not be written; its folder is made first.</summary>
    public static bool Write(Texture texture, string path)
    {
        // ExportImage picks the format by the file's ending.
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new ArgumentException("A PNG file's name ends in .png.", nameof(path));
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        bool written = false;
        RgbaPixels.WithImage(texture, image => written = Rl.ExportImage(image, path));
        return written;
    }
}
