using System.Globalization;
using KavoSdk;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The start-up gate: a normal build loads the game once the services and the A/B values are in; the tester
/// build opens the debug panel instead (level choice, cheat flags, wiping the save) and starts from its button.
/// </summary>
public sealed class DebugPanelManagement : Component
{
    public const int GameSceneIndex = 1;
    public const int StartupSceneIndex = 0;
    public const int MinLevel = 1;
    public const int MaxLevel = 1000;

    private static readonly RuntimeSlot<DebugPanelManagement> Slot = new();

    public bool b;
    public SceneObject? panelDebug;
    public Toggle? togglelevel;
    public InputField? inputFieldlevel;
    public Text? textConsole;
    public bool showDebugOptions;

    /// <summary>Real seconds the gate waits for the services before it goes on with the defaults.</summary>
    public float serviceWaitSeconds = 8f;

    private float waited;
    private ConsentStatus? shownStatus;
    private bool started;

    public static DebugPanelManagement? instance => Slot.Value;

    /// <summary>The services did not answer in time and the game went on with its default settings.</summary>
    public bool timedOut { get; private set; }

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        InitialTasks();
        togglelevel?.OnValueChanged.AddListener(_ => LevelDebugEnablingFun());
        inputFieldlevel?.OnValueChanged.AddListener(_ => LevelInputValueChangeFun());
    }

    public void InitialTasks()
    {
        panelDebug?.SetActive(false);
        inputFieldlevel?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        ShowConsentStatus();
        if (started) return;
        var ab = ABTestingManagerCustom.instance;
        bool abIn = ab != null && ab.b;
        if (showDebugOptions)
        {
            if (!b && (AdMediationSdk.Instance.IsInitialized && abIn || WaitedTooLong()))
            {
                AdMediationSdk.Instance.ShowMediationDebugger();
                panelDebug?.SetActive(true);
                b = true;
            }
            return;
        }
        if (KavoFacebookWrapper.IsFacebookInitialized && abIn || WaitedTooLong()) StartGame();
    }

    public void StartGame()
    {
        if (started) return;
        started = true;
        // A tester who starts before applying the A/B rows keeps what they show.
        if (TestABController.isAB_trialValueSetupPending) TestABController.instance?.OnApply();
        ABTestingManagerCustom.instance?.ApplyABValueToTheSdk();
        Runtime.Scenes.Load(GameSceneIndex);
    }

    private void ShowConsentStatus()
    {
        var status = ConsentDialog.Instance.Status;
        // Rebuilt only when the status moves, so the splash allocates nothing per frame.
        if (textConsole == null || status == shownStatus) return;
        shownStatus = status;
        textConsole.Value = "GDPR = " + status;
    }

    public void ShowGDPR() => ConsentDialog.Instance.ShowDialog();

    public void LevelInputValueChangeFun()
    {
        if (inputFieldlevel == null) return;
        if (!int.TryParse(inputFieldlevel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) level = 0;
        Prefs.SetInt(GameManagementMain.LevelToLoadKey, System.Math.Clamp(level, MinLevel, MaxLevel));
    }

    public void LevelDebugEnablingFun()
    {
        if (togglelevel == null || inputFieldlevel == null) return;
        inputFieldlevel.SceneObject.SetActive(togglelevel.IsOn);
        if (togglelevel.IsOn) inputFieldlevel.Text = "1";
    }

    public void ResetGame()
    {
        Prefs.DeleteAll();
        // The A/B group is decided afresh, as for a new installation.
        foreach (var field in ABManager.ConfigFields()) ABManager.GetABAccess(field.Name).ForceSetValue("");
        Runtime.Scenes.Load(StartupSceneIndex);
    }

    public void ResetAllDebugData()
    {
        Prefs.SetInt(GameManagementMain.LevelToLoadKey, 0);
        Prefs.SetInt(DebugParametersManage.InvulnerableKey, 0);
        Prefs.SetInt(DebugParametersManage.PermanentKey, 0);
    }

    // The kit may never answer (no network, a broken install): the game must not hang on its splash.
    private bool WaitedTooLong()
    {
        waited += Time.UnscaledDeltaTime;
        if (timedOut || waited < serviceWaitSeconds) return timedOut;
        timedOut = true;
        Log.Warning("The outside services did not answer within " + serviceWaitSeconds.ToString("0.#", CultureInfo.InvariantCulture) +
            " s; starting with the default settings.");
        ABManager.SetFetchComplete();
        return true;
    }
}
