/*
 * Takes write permission away from a path for as long as an instance lives, and finds out whether
 * this machine can do that at all. The constructor remembers the old mode and Dispose puts it
 * back, so an instance belongs in a using that ends before the path has to be deleted.
 * WhyUnsupported gets its answer from Probe, which tries an instance on a scratch file;
 * ReadOnlyFactAttribute turns that answer into a skipped test.
 */
using System;
using System.Diagnostics;
using System.IO;

namespace Sidestrike.Platform.Tests.Storage;

/// <summary>
/// Makes a file or folder refuse writes until disposed: by its mode, and for root (whom modes don't stop) with
/// the immutable attribute.
/// </summary>
internal sealed class ReadOnlyPath : IDisposable
{
    /// <summary>
    /// Lazy runs the probe on first use and keeps the result, so later tests don't start chattr
    /// again just to ask.
    /// </summary>
    private static readonly Lazy<string?> Unsupported = new(Probe);
    private readonly UnixFileMode _mode;
    private readonly bool _immutable;

    public ReadOnlyPath(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("read-only files are made with Unix modes");
        }

        Path = path;
        _mode = File.GetUnixFileMode(path);
        // Clears the three write bits and keeps the rest: 0644 becomes 0444.
        File.SetUnixFileMode(path, _mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        _immutable = Environment.IsPrivilegedProcess;
        if (_immutable && Chattr("+i", path) is string problem)
        {
            throw new InvalidOperationException(problem);
        }
    }

    public string Path { get; }

    /// <summary>Why this machine can't make a path read-only, or null when it can.</summary>
    public static string? WhyUnsupported => Unsupported.Value;

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The immutable attribute has to go first, because the kernel refuses to change the mode
        // of an immutable file.
        if (_immutable)
        {
            Chattr("-i", Path);
        }

        File.SetUnixFileMode(Path, _mode);
    }

    private static string? Probe()
    {
        using var temp = new TempFolder();
        string file = temp.Combine("probe");
        File.WriteAllText(file, "x");
        try
        {
            using (new ReadOnlyPath(file))
            {
                // This append is meant to fail: UnauthorizedAccessException is the good outcome
                // and gives null. Getting past it means the protection doesn't hold here.
                File.AppendAllText(file, "y");
            }

            return "this machine lets the test process write a read-only file";
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or PlatformNotSupportedException or System.ComponentModel.Win32Exception)
        {
            return $"a read-only file can't be made here ({ex.Message})";
        }
    }

    private static string? Chattr(string flag, string path)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(path);
        using Process process = Process.Start(start)!;
        // Read to the end before waiting, since a process blocked on a full stderr pipe would
        // never exit.
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"chattr {flag} {path} failed: {error.Trim()}";
    }
}
