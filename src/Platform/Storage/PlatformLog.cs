using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;

namespace Sidestrike.Platform;

/// <summary>
/// The game's log: keeps recent lines in memory, echoes them to the console and, once attached,
/// appends them to a file written line by line, kept under a size cap with one older file beside it.
/// Safe to call from any thread.
/// </summary>
public sealed class PlatformLog : IDisposable
{
    internal const int Capacity = 4096;
    internal const long DefaultMaxFileBytes = 1 << 20;

    private readonly Lock _gate = new();
    private readonly LogLine[] _ring = new LogLine[Capacity];
    private readonly bool _echoToConsole;
    private readonly bool _echoProblems;
    private int _start;
    private int _count;
    // Newest captured lines that never reached a file; Attach writes them first so startup lines are kept.
    private int _unfiled;
    private CappedFile? _file;

    /// <summary>Creates a log, writing to <paramref name="filePath"/> if given.</summary>
    /// <param name="filePath">File to append lines to, or null to attach one later.</param>
    /// <param name="echoToConsole">Write info lines to stdout and warnings and errors to stderr.</param>
    /// <param name="echoProblems">Write warnings and errors to stderr even when the rest is not echoed.</param>
    public PlatformLog(string? filePath = null, bool echoToConsole = true, bool echoProblems = false)
    {
        _echoToConsole = echoToConsole;
        _echoProblems = echoProblems;
        if (filePath is not null)
        {
            Attach(filePath);
        }
    }

    /// <summary>Size at which the file is moved to <c>name.1</c> and started afresh; applies from the next attach.</summary>
    internal long MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    /// <summary>Raised after each line is captured, on the thread that logged it.</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>A snapshot of the last 4096 lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
            {
                var lines = new LogLine[_count];
                for (int i = 0; i < _count; i++)
                {
                    lines[i] = _ring[(_start + i) % Capacity];
                }

                return lines;
            }
        }
    }

    /// <summary>Logs normal progress.</summary>
    public void Info(string message) => Write(LogLevel.Info, message, false);

    /// <summary>Logs a problem the game works around.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message, false);

    /// <summary>Logs a failure.</summary>
    public void Error(string message) => Write(LogLevel.Error, message, false);

    /// <summary>
    /// Starts appending to <paramref name="filePath"/>, first writing the captured lines that never reached a file.
    /// If the file can't be opened, logs one warning and carries on without a file.
    /// </summary>
    public void Attach(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        CappedFile writer;
        try
        {
            writer = new CappedFile(filePath, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Write(LogLevel.Warning, $"Log file '{filePath}' could not be opened ({ex.Message}); logging goes on without it.", true);
            return;
        }

        string? problem;
        lock (_gate)
        {
            _file?.Dispose();
            _file = writer;
            problem = null;
            for (int i = _count - _unfiled; i < _count && problem is null; i++)
            {
                problem = WriteToFile(_ring[(_start + i) % Capacity].ToString());
            }

            if (problem is null)
            {
                _unfiled = 0;
            }
        }

        if (problem is not null)
        {
            Write(LogLevel.Warning, problem, true);
        }
    }

    /// <summary>Whether a captured line of <paramref name="level"/> contains <paramref name="fragment"/>.</summary>
    public bool Contains(LogLevel level, string fragment)
    {
        ArgumentNullException.ThrowIfNull(fragment);
        lock (_gate)
        {
            for (int i = 0; i < _count; i++)
            {
                LogLine line = _ring[(_start + i) % Capacity];
                if (line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Forgets the captured lines; the file keeps them.</summary>
    public void ClearCaptured()
    {
        lock (_gate)
        {
            Array.Clear(_ring);
            _start = 0;
            _count = 0;
            _unfiled = 0;
        }
    }

    /// <summary>Closes the log file; later lines still go to memory and the console.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogLevel level, string message, bool forceConsole)
    {
        var line = new LogLine(level, message ?? string.Empty, DateTime.UtcNow);
        string text = line.ToString();
        string? problem = null;
        lock (_gate)
        {
            if (_count == Capacity)
            {
                _ring[_start] = line;
                _start = (_start + 1) % Capacity;
            }
            else
            {
                _ring[(_start + _count) % Capacity] = line;
                _count++;
            }

            if (_file is null || (problem = WriteToFile(text)) is not null)
            {
                _unfiled = Math.Min(_unfiled + 1, _count);
            }

            if (_echoToConsole || forceConsole || (_echoProblems && level != LogLevel.Info))
            {
                (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(text);
            }
        }

        LineWritten?.Invoke(line);
        if (problem is not null)
        {
            Write(LogLevel.Warning, problem, true);
        }
    }

    // Returns why the file was dropped, or null when the line was written.
    private string? WriteToFile(string text)
    {
        CappedFile file = _file!;
        try
        {
            file.WriteLine(text);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Dropped for good: a full disk would refuse every later line too.
            _file = null;
            file.Dispose();
            return $"Log file '{file.Path}' stopped working ({ex.Message}); logging goes on without it.";
        }
    }
}
