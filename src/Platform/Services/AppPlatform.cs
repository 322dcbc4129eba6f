using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Sidestrike.Platform;

/// <summary>
/// The app-platform SDK, our stand-in: a dependency check whose completion runs on a worker thread, as the real
/// kind does, and analytics events with text parameters delivered to the analytics sink.
/// </summary>
public sealed class AppPlatform
{
    public const string ServiceName = "AppPlatform";
    private readonly AnalyticsSink sink;

    internal AppPlatform(AnalyticsSink sink) => this.sink = sink;

    /// <summary>What the next dependency check reports.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>Checks the dependencies and calls <paramref name="completion"/> with the status on a worker thread.</summary>
    public Task CheckDependenciesAsync(Action<DependencyStatus> completion)
    {
        var status = Status;
        return Task.Run(() => completion(status));
    }

    public void LogEvent(string name) => sink.Record(new AnalyticsEvent(ServiceName, "event", name, []));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        sink.Record(new AnalyticsEvent(ServiceName, "event", name, parameters));
}
