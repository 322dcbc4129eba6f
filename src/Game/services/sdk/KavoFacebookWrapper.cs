/*
 * Connects the wrapper layer to the social SDK. The start-up hook creates the surviving component,
 * and KavoTamselKitWrapper later calls Initialize, whose result arrives in OnInitComplete. Whether
 * events can be sent is read from the SDK itself, so no separate flag has to be kept in step.
 */
using System.Collections.Generic;
using Sidestrike.Platform;

namespace KavoSdk;

/// <summary>Starts the social SDK and logs the kit's analytics events to it as app events.</summary>
[ExecutionOrder(KavoSdkConstant.EXECUTION_ORDER_FacebookWrapper)]
public sealed class KavoFacebookWrapper : Component
{
    private static readonly RuntimeSlot<KavoFacebookWrapper> Slot = new();

    public static KavoFacebookWrapper? Instance => Slot.Value;

    public static bool IsFacebookInitialized => SocialSdk.Instance.IsInitialized;

    [StartupHook]
    public static void OnGameStart()
    {
        if (Instance != null) return;
        var obj = new SceneObject(nameof(KavoFacebookWrapper)) { SurvivesSceneLoad = true };
        Slot.Value = obj.AddComponent<KavoFacebookWrapper>();
    }

    public static void Initialize()
    {
        // Returning here avoids a second Init and with it a second ActivateApp.
        if (IsFacebookInitialized)
        {
            KavoSdkLogger.Log("FacebookSDK already initialized");
            return;
        }
        SocialSdk.Instance.Init(OnInitComplete);
    }

    public static void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? eventParams)
    {
        // Events arriving before initialisation completes are dropped with an error line; they are
        // not queued for later.
        if (IsFacebookInitialized) SocialSdk.Instance.LogAppEvent(eventName, null, eventParams);
        else KavoSdkLogger.LogError(string.Format("{0}\n{1}", "Failed to log event for facebook analytics!", eventName));
    }

    protected override void Awake()
    {
        if (Slot.Value == null) Slot.Value = this;
    }

    private static void OnInitComplete()
    {
        // The callback carries no result, so success is read from the SDK's state before the app
        // is activated.
        if (IsFacebookInitialized)
        {
            SocialSdk.Instance.ActivateApp();
            KavoSdkLogger.Log("FacebookSDK initialized");
        }
        else
        {
            KavoSdkLogger.LogError("Failed to Initialize the Facebook SDK");
        }
    }
}
