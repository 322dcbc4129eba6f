/*
 * Connects the wrapper layer to the attribution SDK. The start-up hook only creates the component
 * on an object that survives scene loads; the SDK itself starts when KavoTamselKitWrapper calls
 * Initialize after the kit is ready. Event names then reach the SDK through the static LogEvent,
 * which needs no instance.
 */
using System.Collections.Generic;
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>Starts the attribution SDK from "Adjust/KavoAdjustInfo" and tracks the kit's user-acquisition events by name.</summary>
[ExecutionOrder(KavoSdkConstant.EXECUTION_ORDER_AdjustWrapper)]
public sealed class KavoAdjustWrapper : Component
{
    private static readonly RuntimeSlot<KavoAdjustWrapper> Slot = new();

    public static KavoAdjustWrapper? Instance => Slot.Value;

    [StartupHook]
    public static void OnGameStart()
    {
        if (Instance != null) return;
        var obj = new SceneObject(nameof(KavoAdjustWrapper)) { SurvivesSceneLoad = true };
        Slot.Value = obj.AddComponent<KavoAdjustWrapper>();
    }

    public static void Initialize()
    {
        // Without an asset the defaults are used, so the SDK is still started, with an empty app
        // token.
        var info = Resources.LoadConfig<KavoAdjustInfo>(KavoAdjustInfo.ResourceName) ?? new KavoAdjustInfo();
        // The third argument is true only for the Suppress level, which is also passed as LogLevel
        // below.
        var config = new AttributionConfig(info.appToken, info.environment, info.logLevel == AttributionLogLevel.Suppress)
        {
            LogLevel = info.logLevel,
            SendInBackground = info.sendInBackground,
            EventBuffering = info.eventBuffering,
            LaunchDeferredDeeplink = info.launchDeferredDeeplink,
            DelayStartSeconds = info.startDelay,
        };
        AttributionSdk.Instance.Start(config);
        KavoSdkLogger.Log("Adjust Initialized");
    }

    /// <summary>Tracks an attribution event whose token is the event name; the parameters are not sent.</summary>
    public static void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? eventParams) =>
        AttributionSdk.Instance.TrackEvent(eventName);

    protected override void Awake()
    {
        // Only an empty slot is claimed, so a later component does not displace the first.
        if (Slot.Value == null) Slot.Value = this;
    }
}
