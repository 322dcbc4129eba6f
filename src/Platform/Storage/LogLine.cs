using System;
using System.Globalization;

namespace Sidestrike.Platform;

/// <summary>One line written to a <see cref="PlatformLog"/>.</summary>
/// <param name="Level">How serious the line is.</param>
/// <param name="Message">The text as it was logged.</param>
/// <param name="UtcTime">When it was logged, in UTC.</param>
public readonly record struct LogLine(LogLevel Level, string Message, DateTime UtcTime)
{
    /// <summary>The line as it appears in the log file, e.g. <c>2026-12-23T01:20:00.123Z [WARN] message</c>.</summary>
    public override string ToString()
    {
        string tag = Level switch
        {
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            _ => "INFO",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{UtcTime:yyyy-MM-ddTHH:mm:ss.fff}Z [{tag}] {Message}");
    }
}
