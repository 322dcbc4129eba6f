namespace Sidestrike.Platform;

/// <summary>How the attribution SDK starts. Deliberately not a record: the app token must never reach a log through ToString.</summary>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;
    public AttributionEnvironment Environment { get; } = environment;
    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;
    public bool SendInBackground { get; set; }
    public bool EventBuffering { get; set; }
    public bool LaunchDeferredDeeplink { get; set; } = true;
    public float DelayStartSeconds { get; set; }
}
