using System;
using System.Collections;
using KavoSdk;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// The start-up scene's splash: asks the kit for the A/B values once its advertisements are ready, fills the
/// loading bar with what is really pending, and loads the game when the values are in.
/// </summary>
public sealed class SplashScreenManager : Component
{
    public const int GameSceneIndex = 1;

    public Image? loadingBar;
    public Text? statusText;

    /// <summary>Off in the tester build, whose panel starts the game.</summary>
    public bool loadsGameScene = true;

    /// <summary>Fill speed of the bar toward what is done, per real second.</summary>
    public float fillPerSecond = 2.5f;

    private readonly ABManager.PlayerConfig playerConfig = new();
    private float shown;

    protected override void Start() => StartRoutine(FetchAndLoad());

    private IEnumerator FetchAndLoad()
    {
        TamselKit.WhenAdsInitialized(() =>
        {
            TamselKit.RemoteConfig.Fill(playerConfig);
            ABManager.SetFetchedData(playerConfig);
        });
        while (!ABManager.isDataFetchComplete || TestABController.isAB_trialValueSetupPending) yield return null;
        if (loadsGameScene) Runtime.Scenes.Load(GameSceneIndex);
    }

    protected override void Update()
    {
        var ab = ABTestingManagerCustom.instance;
        // The steps the game waits on: the kit, the A/B values, the interval and difficulty, the social SDK.
        int done = (TamselKit.IsInitialized ? 1 : 0) + (ABManager.isDataFetchComplete ? 1 : 0) +
            (ab is { b: true } ? 1 : 0) + (KavoFacebookWrapper.IsFacebookInitialized ? 1 : 0);
        float target = done / 4f;
        shown = Math.Min(target, shown + fillPerSecond * Time.UnscaledDeltaTime);
        if (loadingBar != null) loadingBar.FillAmount = shown;
        if (statusText == null) return;
        statusText.Value = !TamselKit.IsInitialized && ABManager.isDataFetchComplete ? "OFFLINE - DEFAULT SETTINGS"
            : !TamselKit.IsInitialized ? "STARTING SERVICES..."
            : done < 4 ? "LOADING SETTINGS..."
            : TestABController.isAB_trialValueSetupPending || !loadsGameScene ? "READY"
            : "LET'S FIGHT!";
    }
}
