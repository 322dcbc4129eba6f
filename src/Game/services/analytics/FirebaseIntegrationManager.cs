/*
 * Passes the publisher kit's analytics events on to the app-platform SDK. The start-up hook
 * creates one object that survives scene loads and subscribes to the kit's initialisation. That
 * event starts an asynchronous dependency check, and only an Available result attaches the two
 * forwarders. Both forwarders end in LogTamselGameEvent, which turns the parameter values into
 * text before sending.
 */
using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>Checks the app-platform SDK once the publisher kit is initialised and then forwards every kit event to its analytics.</summary>
public sealed class FirebaseIntegrationManager : Component
{
    private static readonly RuntimeSlot<FirebaseIntegrationManager> Slot = new();

    public static FirebaseIntegrationManager? Instance => Slot.Value;

    [StartupHook]
    public static void OnGameStart()
    {
        // An occupied slot also skips the subscription below; a second one would run the check
        // twice and forward each event twice.
        if (Instance != null) return;
        var obj = new SceneObject(nameof(FirebaseIntegrationManager)) { SurvivesSceneLoad = true };
        Slot.Value = obj.AddComponent<FirebaseIntegrationManager>();
        TamselKit.Initialized += CheckDependencies;
    }

    public static void LogFirebaseEvent(KitGameEvent eventData) => LogTamselGameEvent(eventData);

    public static void LogUAFirebaseEvent(KitGameEvent eventData) => LogTamselGameEvent(eventData);

    public static void LogTamselGameEvent(KitGameEvent gameEvent)
    {
        var sdk = AppPlatformSdk.Instance;
        // Null parameters are logged as an error, yet the event still goes out by name alone. An
        // empty list takes the path below instead.
        if (gameEvent.eventParams == null)
        {
            Log.Error("gameEvent.eventParams == null, counldn't send firebase event ");
            sdk.LogEvent(gameEvent.eventName);
            return;
        }
        var parameters = new List<KeyValuePair<string, string>>(gameEvent.eventParams.Count);
        foreach (var p in gameEvent.eventParams) parameters.Add(new(p.Key, KitGameEvent.ValueText(p.Value)));
        sdk.LogEvent(gameEvent.eventName, parameters);
    }

    protected override void Awake()
    {
        if (Slot.Value == null) Slot.Value = this;
    }

    private static void CheckDependencies()
    {
        // The completion runs on a worker thread, where the per-thread facades have no runtime: it may use only these.
        var runtime = Runtime.Current;
        var analytics = runtime.Services.Kit.Analytics;
        var log = runtime.Log;
        runtime.Services.AppPlatform.CheckDependenciesAsync(status =>
        {
            // Until this succeeds nothing is attached here, so events the kit raises earlier are
            // not forwarded or replayed.
            if (status == DependencyStatus.Available)
            {
                analytics.EventLogged += LogFirebaseEvent;
                analytics.UserAcquisitionEventLogged += LogUAFirebaseEvent;
                log.Info("Firebase Initialized");
            }
            else
            {
                log.Error(string.Format("Firebase: Could not resolve all Firebase dependencies: {0}", status));
            }
        });
    }
}
