using System;
using System.Globalization;
using KavoSdk;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// After a lost level: a countdown during which a rewarded advertisement brings the hero back into the same fight
/// with full health and a short shield; declining, or letting it run out, goes through an interstitial to the menu
/// on the same level.
/// </summary>
public sealed class LevelFailedCountdownSystem : Component
{
    private static readonly RuntimeSlot<LevelFailedCountdownSystem> Slot = new();

    public static LevelFailedCountdownSystem? instance => Slot.Value;

    public const string EventName = "RVWatched";
    public const string Placement = "revive";

    /// <summary>Seconds of the shield a revived hero gets.</summary>
    public const float ReviveShieldSeconds = 5f;

    public float reviveDuration = 5f;
    public float timer;
    public bool timerRunning;
    public Text? textTimer;
    public Image? imageRoundFill;
    public Button? buttonRevive;
    public int levelIndexToRevive;

    /// <summary>The offer's widgets around the revive button (the countdown, the decline); shown and hidden with it.</summary>
    public SceneObject? offerVisuals;

    /// <summary>Raised at the end of a revive.</summary>
    public event Action? actionReviveHero;

    public bool reviveRvButtonClicked;

    /// <summary>The fight the revive returns to, handed in by the scene.</summary>
    public HeroHealth? heroHealth;
    public InputTouchModeControl? touchMode;

    private int shownSeconds = -1;

    // From the start of the countdown until the revive or the decline: a second decline (a failure after the
    // countdown ran out, say) must not reset the level twice.
    private bool offerStanding;

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => ShowOffer(false);

    protected override void OnDisable() => StopRevive();

    protected override void Update()
    {
        if (!timerRunning) return;
        timer -= Time.DeltaTime;
        if (timer <= 0f)
        {
            timerRunning = false;
            NoThanks();
        }
        UpdateUiVisual();
    }

    /// <summary>The level that was lost, kept for the revive.</summary>
    public void ReviveLevelValues() => levelIndexToRevive = GameManagementMain.instance?.levelIndexDisplayed ?? 0;

    public void StartRevive()
    {
        timer = reviveDuration;
        timerRunning = true;
        offerStanding = true;
        ShowOffer(true);
        if (buttonRevive != null) buttonRevive.Interactable = true;
        UpdateUiVisual();
    }

    /// <summary>The revive button: the countdown holds while the advertisement plays.</summary>
    public void ButtonReviveRVCall()
    {
        if (!timerRunning) return;
        timerRunning = false;
        if (buttonRevive != null) buttonRevive.Interactable = false;
        reviveRvButtonClicked = false;
        KavoTamselKitWrapper.RewardedAd.ShowRewardedAd(EventName, "placement", Placement, "level", levelIndexToRevive + 1,
            ReviveNow, NoThanks, ReviveRVCloseFun);
    }

    public void ReviveNow() => reviveRvButtonClicked = true;

    /// <summary>Closed: a watched advertisement revives, an early close declines; an offer already declined stays declined.</summary>
    public void ReviveRVCloseFun()
    {
        bool revive = reviveRvButtonClicked && offerStanding;
        reviveRvButtonClicked = false;
        if (revive) Revive();
        else NoThanks();
    }

    /// <summary>Declined, ran out or failed: an interstitial (from the third level on), then the menu on the same level.</summary>
    public void NoThanks()
    {
        timerRunning = false;
        if (!offerStanding) return;
        offerStanding = false;
        ShowOffer(false);
        Log.Info("NO THANKS CALL WORKING");
        var interstitial = InterstitialAdShowManager.instance;
        if (interstitial == null) InterStitialAdSuccess();
        else interstitial.InterstitialAdShowCallMine(InterStitialAdSuccess, InterStitialAdSuccess, 0f);
    }

    public void InterStitialAdSuccess()
    {
        StopRevive();
        UiManage.instance?.RestartButtonFun();
    }

    public void StopRevive()
    {
        timerRunning = false;
        offerStanding = false;
        timer = 0f;
        ShowOffer(false);
    }

    private void ShowOffer(bool on)
    {
        buttonRevive?.SceneObject.SetActive(on);
        offerVisuals?.SetActive(on);
    }

    public void UpdateUiVisual()
    {
        if (imageRoundFill != null) imageRoundFill.FillAmount = reviveDuration > 0f ? Math.Clamp(timer / reviveDuration, 0f, 1f) : 0f;
        int seconds = (int)(timer + 0.5f);
        if (textTimer == null || seconds == shownSeconds) return;
        shownSeconds = seconds;
        textTimer.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Back into the same fight: the level number kept, the hero up with full health and a shield, the enemies on.</summary>
    private void Revive()
    {
        Log.Info("REVIVE CALL WORKING");
        offerStanding = false;
        GameManagementMain.instance?.LevelUpdateTo(levelIndexToRevive);
        heroHealth?.HeroResetWithNoHeathRefill();
        EnemySpawner.instance?.ReviveAllEnemiesAttack();
        StopRevive();
        GameStatesControl.instance?.ChangeGameStateTo(GameStates.GamePlay);
        touchMode?.EnableTouchThroughTouchMode();
        UiManage.instance?.GamePlayPanelAppear();
        heroHealth?.GetComponent<HeroShieldSystem>()?.ShieldReviveEnable(ReviveShieldSeconds);
        actionReviveHero?.Invoke();
    }
}
