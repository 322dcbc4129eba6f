using System;
using System.Diagnostics;
using System.IO;

namespace Sidestrike.Game.Cli;

/// <summary>
/// "label done/total" on one line of a terminal, rewritten in place and wiped at the end. With no terminal it writes
/// nothing, so a piped run's output stays its result line alone.
/// </summary>
internal sealed class TerminalProgress : IDisposable
{
    // A redraw per frame would cost more than the frame; four a second reads as live.
    private const long RedrawMs = 250;

    private readonly TextWriter? _terminal;
    private readonly string _label;
    private readonly int _total;
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private int _width;

    public TerminalProgress(TextWriter? terminal, string label, int total)
    {
        _terminal = terminal;
        _label = label;
        _total = total;
    }

    /// <summary>On stderr when stderr is a terminal, else silent.</summary>
    public static TerminalProgress OnStandardError(string label, int total) =>
        new(Console.IsErrorRedirected ? null : Console.Error, label, total);

    public void Report(int done)
    {
        if (_terminal == null || (_width > 0 && done < _total && _since.ElapsedMilliseconds < RedrawMs)) return;
        _since.Restart();
        string line = _label + " " + done + "/" + _total;
        _terminal.Write("\r" + line.PadRight(_width));
        _width = Math.Max(_width, line.Length);
        _terminal.Flush();
    }

    public void Dispose()
    {
        if (_terminal == null || _width == 0) return;
        _terminal.Write("\r" + new string(' ', _width) + "\r");
        _terminal.Flush();
    }
}
