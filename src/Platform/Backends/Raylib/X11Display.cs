using System;
using System.Runtime.InteropServices;

namespace Sidestrike.Platform.Raylib;

/// <summary>
/// A connection to the X display that raylib's Linux build (X11 only) is about to open: raylib goes on after a
/// display it could not open and crashes in its first GL call, so the game asks first. Keep it until raylib's own
/// connection is up: a display server resets when its last client leaves, and refuses connections meanwhile.
/// </summary>
internal sealed unsafe class X11Display : IDisposable
{
    private readonly delegate* unmanaged<nint, int> close;
    private nint display;

    private X11Display(nint display, delegate* unmanaged<nint, int> close)
    {
        this.display = display;
        this.close = close;
    }

    /// <summary>The connection, or null with <paramref name="problem"/> saying why no window can open; null and no problem off Linux.</summary>
    public static X11Display? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return null;
        // Left loaded: raylib loads the same library next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11))
        {
            problem = "libX11.so.6 is not installed";
            return null;
        }
        // Raylib's GLFW starts Xlib for threads, which must come before any other call into Xlib.
        ((delegate* unmanaged<int>)NativeLibrary.GetExport(x11, "XInitThreads"))();
        nint display = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(0);
        if (display != 0) return new X11Display(display, (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"));
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        problem = string.IsNullOrEmpty(name) ? "DISPLAY is not set" : "the display " + name + " could not be opened";
        return null;
    }

    public void Dispose()
    {
        if (display == 0) return;
        close(display);
        display = 0;
    }
}
