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
        // ExportImage picks the format by the file's ending.
        return RgbaPixels.WithImage(texture, image => (bool)Rl.ExportImage(image, path));
    }
}
