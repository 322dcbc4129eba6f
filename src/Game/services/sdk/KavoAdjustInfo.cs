/*
 * Holds the settings from which KavoAdjustWrapper.Initialize builds the attribution SDK's
 * configuration. The values given here apply when the asset yields nothing: sandbox environment
 * and suppressed logging.
 */
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>The attribution SDK's settings, loaded from the configuration asset "Adjust/KavoAdjustInfo".</summary>
public sealed class KavoAdjustInfo
{
    public const string ResourceName = "Adjust/KavoAdjustInfo";

    public string appTokenForAndroid = "";
    public string appTokenForIOS = "";
    public AttributionEnvironment environment = AttributionEnvironment.Sandbox;
    public AttributionLogLevel logLevel = AttributionLogLevel.Suppress;
    /// <summary>
    /// In seconds: it is handed to the SDK as DelayStartSeconds.
    /// </summary>
    public float startDelay;
    public bool startManually = true;
    public bool eventBuffering;
    public bool sendInBackground;
    public bool launchDeferredDeeplink = true;

    public string appToken => appTokenForAndroid;
}
