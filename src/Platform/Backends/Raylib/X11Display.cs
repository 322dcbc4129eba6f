using System;
using System.Runtime.InteropServices;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// Opens and closes the X display the way raylib's Linux build (X11 only) is about to: raylib goes on after a
/// display it could not open and crashes in its first GL call, so the game asks first.
/// </summary>
internal static class X11Display
{
    /// <summary>Why no window can open here; null where it can, and off Linux.</summary>
    public static unsafe string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // Left loaded: raylib loads the same library next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return "libX11.so.6 is not installed";
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        nint display = open(0);
        if (display == 0)
        {
            string? name = Environment.GetEnvironmentVariable("DISPLAY");
            return string.IsNullOrEmpty(name) ? "DISPLAY is not set" : "the display " + name + " could not be opened";
        }
        close(display);
        return null;
    }
}
