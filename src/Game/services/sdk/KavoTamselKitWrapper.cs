/*
 * Joins the publisher kit to the social and attribution SDKs. The start-up hook creates one
 * surviving object, loads its configuration and subscribes to the kit's initialisation. That event
 * starts the Facebook wrapper, then the Adjust wrapper, and last attaches the forwarders the
 * configuration enables. Separately, Awake starts a routine that, a second later, either removes a
 * duplicate object or decides once whether to show the mediation debugger.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>
/// Starts the outside services in a fixed chain once the publisher kit is initialised, holds the three advertisement
/// controllers and forwards the kit's analytics events to the social and attribution SDKs as configured.
/// </summary>
[ExecutionOrder(KavoSdkConstant.EXECUTION_ORDER_TamselKitWrapper)]
public sealed class KavoTamselKitWrapper : Component
{
    private static readonly RuntimeSlot<KavoTamselKitWrapper> Slot = new();
    /// <summary>
    /// The controllers belong to the runtime and not to the component, so they can be reached
    /// without an Instance.
    /// </summary>
    private static readonly PerRuntime<KavoRewardedAdController> Rewarded = new(() => new KavoRewardedAdController());
    private static readonly PerRuntime<KavoInterstitialAdController> Interstitial = new(() => new KavoInterstitialAdController());
    private static readonly PerRuntime<KavoBannerAdController> Banner = new(() => new KavoBannerAdController());
    private static readonly PerRuntime<StrongBox<bool>> DebuggerRequested = new(() => new StrongBox<bool>());
    private static readonly WaitForSeconds OneSecond = new(1f);

    private KavoSdkConfiguretionInfo configuration = new();

    public static KavoTamselKitWrapper? Instance => Slot.Value;
    public static KavoRewardedAdController RewardedAd => Rewarded.Value;
    public static KavoInterstitialAdController InterstitialAd => Interstitial.Value;
    public static KavoBannerAdController BannerAd => Banner.Value;

    public static bool _IsMaxMediationDebuggerRequested => DebuggerRequested.Value.Value;

    [StartupHook]
    public static void OnGameStart()
    {
        // Also guards the subscription below: a second one would start both SDKs again and forward
        // events twice.
        if (Instance != null) return;
        var obj = new SceneObject(nameof(KavoTamselKitWrapper)) { SurvivesSceneLoad = true };
        var wrapper = obj.AddComponent<KavoTamselKitWrapper>();
        Slot.Value = wrapper;
        wrapper.configuration = LoadConfiguration();
        TamselKit.Initialized += OnTamselKitInitialized;
    }

    /// <summary>Logs a kit event as " [prefix] [EventName] : name [EventParams]\n" and its pairs joined by " __ ".</summary>
    public static void LogTamselGameEvent(string prefix, KitGameEvent gameEvent)
    {
        var line = new StringBuilder();
        line.Append(" [").Append(prefix).Append(']');
        line.Append(" [EventName] : ").Append(gameEvent.eventName);
        line.Append(" [EventParams]\n");
        var parameters = gameEvent.eventParams;
        // Null parameters leave only the header line.
        if (parameters != null)
            for (int i = 0; i < parameters.Count; i++)
            {
                // Keys a and b with the texts 1 and 2 give "a = 1 __ b = 2"; the last pair gets no
                // separator.
                line.Append(parameters[i].Key).Append(" = ").Append(KitGameEvent.ValueText(parameters[i].Value));
                if (i < parameters.Count - 1) line.Append(" __ ");
            }
        KavoSdkLogger.Log(line.ToString());
    }

    protected override void Awake()
    {
        if (Slot.Value == null) Slot.Value = this;
        StartRoutine(MediationDebugger());
    }

    private IEnumerator MediationDebugger()
    {
        yield return OneSecond;
        // Awake leaves an occupied slot alone, so a second wrapper sees another Instance here and
        // removes its whole object. Forwarding is unaffected, as the subscribed handlers are
        // static.
        if (Instance != null && Instance != this)
        {
            Destroy(SceneObject);
            yield break;
        }
        if (_IsMaxMediationDebuggerRequested) yield break;
        // Loaded afresh, so the routine does not depend on when OnGameStart assigns the
        // configuration field.
        if (LoadConfiguration().maxMediationDebugger)
        {
            AdMediationSdk.Instance.ShowMediationDebugger();
            KavoSdkLogger.Log("Showing Mediation Debugger");
        }
        // Set even when the debugger is switched off: the decision is made once per runtime, and
        // later wrappers stop at the check above.
        DebuggerRequested.Value.Value = true;
    }

    private static void OnTamselKitInitialized()
    {
        KavoSdkLogger.Log("TamselKit Initialized");
        // The outcome is not checked here, so a social SDK that fails to initialise does not keep
        // Adjust from starting.
        KavoFacebookWrapper.Initialize();
        KavoAdjustWrapper.Initialize();
        // Falls back to a fresh load if no wrapper holds the slot.
        var info = Instance?.configuration ?? LoadConfiguration();
        // With the default switches only this forwarder is attached. Both are added after the
        // wrappers have been told to start, so events raised earlier are not forwarded.
        if (info.trackFacebookEvent) TamselKit.Analytics.EventLogged += ForwardToFacebook;
        // Adjust receives only the user-acquisition events, not the general ones.
        if (info.trackAdjustEvent) TamselKit.Analytics.UserAcquisitionEventLogged += ForwardToAdjust;
    }

    private static void ForwardToFacebook(KitGameEvent gameEvent)
    {
        // Logged before sending, so the line may appear even for an event that the Facebook
        // wrapper then drops as uninitialised.
        LogTamselGameEvent("Facebook", gameEvent);
        KavoFacebookWrapper.LogEvent(gameEvent.eventName, gameEvent.eventParams);
    }

    private static void ForwardToAdjust(KitGameEvent gameEvent)
    {
        LogTamselGameEvent("Adjust", gameEvent);
        KavoAdjustWrapper.LogEvent(gameEvent.eventName, gameEvent.eventParams);
    }

    // A missing or broken asset has been logged by the loader; the defaults keep the layer working.
    private static KavoSdkConfiguretionInfo LoadConfiguration() =>
        Resources.LoadConfig<KavoSdkConfiguretionInfo>(KavoSdkConfiguretionInfo.ResourceName) ?? new KavoSdkConfiguretionInfo();
}
