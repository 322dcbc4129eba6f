using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>Counts what a run's log reports: exceptions a component threw, other errors (the first one kept), warnings.</summary>
internal sealed class ProblemCount
{
    public ProblemCount(PlatformLog log) =>
        log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error && line.Message.Contains(" failed: ", System.StringComparison.Ordinal)) Exceptions++;
            else if (line.Level == LogLevel.Error && Errors++ == 0) FirstError = line.Message;
            else if (line.Level == LogLevel.Warning) Warnings++;
        };

    public int Exceptions { get; private set; }
    public int Errors { get; private set; }
    public int Warnings { get; private set; }
    public string? FirstError { get; private set; }

    public string ToJson() => $"\"exceptions\":{Exceptions},\"errors\":{Errors},\"warnings\":{Warnings}";
}
