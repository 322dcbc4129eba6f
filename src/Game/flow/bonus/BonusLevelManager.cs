using System.Collections;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The bonus level: offered after every few won levels for a rewarded advertisement, a short fight in the bonus
/// colours where the hero cannot be hurt and strikes a thousandfold, its kills reported here instead of winning a
/// level, its money collected at the result; then the exit goes on to the next level.
/// </summary>
public sealed class BonusLevelManager : Component
{
    public enum BonusLevelStates
    {
        PreStart = 0,
        Start = 1,
        Result = 2,
        End = 3,
    }

    public const string Placement = "bonus_level_play";
    public const string DeclineLabel = "bonus";
    public const string ClearedText = "Level Cleared";
    public const string DeadText = "You Are Dead";

    /// <summary>Scaled seconds of the colour change before the fight, and of the result before the exit button.</summary>
    public const float PreStartSeconds = 1f, ResultSeconds = 3f;

    private static readonly RuntimeSlot<BonusLevelManager> Slot = new();

    public SceneObject? panelBonusLevel;

    public static BonusLevelManager? instance => Slot.Value;

    public LevelVauesAssignManager.LevelValues? bonusLevelValues;
    public bool bonusLevelRunning;
    public SceneObject? bonusLevelExitButton;
    public SceneObject? BonusLevelButtonsAndSliders;
    public Slider? bonusLevelConpletionSlider;
    public SoftTouchButton? touchButtonRight;
    public SoftTouchButton? touchButtonLeft;
    public SceneObject? bonusLevelResultBg;
    public Text? textLevelResult;
    public float bonusLevelHitMulTiplier = 1000f;
    public SceneObject? bonusLevelPromptUi;
    public BonusLevelStates bonusLevelState;

    // The offer is open from its appearance until it is left; an advertisement's outcome counts only while it is.
    private bool offerOpen;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        var touch = InputTouchModeControl.instance;
        if (touch != null)
        {
            if (touchButtonRight != null) touchButtonRight.ActionButtonFun += touch.RightTapButtonFun;
            if (touchButtonLeft != null) touchButtonLeft.ActionButtonFun += touch.LeftTapButtonFun;
        }
        if (textLevelResult != null) textLevelResult.Value = "";
        bonusLevelRunning = false;
        BonusLevelUiDisAppear();
        BonusLevelPromptDisAppear();
        bonusLevelResultBg?.SetActive(false);
    }

    /// <summary>The last step after a won level: the offer when a bonus level is due, else on to the next level.</summary>
    public void BonusLevelButtonFun()
    {
        if (BonusLevelEnemyListAssignManager.instance?.BonusLevelWillAppearOrNot() != true)
        {
            ContinueWithTheGameLeavingBonusLevel();
            return;
        }
        BonusLevelPromptAppear();
        var noThanks = NoThanksDelayingManager.instance;
        noThanks?.DelayedNoThanksCall(noThanks.noThanksButtonBonusLevel, DeclineLabel);
    }

    public void BonusLevelPromptAppear()
    {
        offerOpen = true;
        bonusLevelPromptUi?.SetActive(true);
        Sfx.Play(Cue.PopUp);
    }

    public void BonusLevelPromptDisAppear()
    {
        offerOpen = false;
        bonusLevelPromptUi?.SetActive(false);
    }

    /// <summary>The offer's play button.</summary>
    public void BonusLevelRvButtonFun()
    {
        var rewarded = RVAdShowManager.instance;
        if (rewarded == null)
        {
            Log.Error("BonusLevelManager: no RVAdShowManager; the bonus level is skipped.");
            BonusLevelRVFail();
            return;
        }
        rewarded.RvAdShowCall(BonusLevelRVSuccess, BonusLevelRVFail, Placement, null);
    }

    public void BonusLevelRVSuccess()
    {
        // An outcome arriving after the offer was declined must not start a bonus level over the menu.
        if (!offerOpen) return;
        bonusLevelValues = BonusLevelEnemyListAssignManager.instance?.GetBonusLevelValuesCurrent();
        if (bonusLevelValues == null)
        {
            Log.Error("BonusLevelManager: no bonus value set to play; going on to the next level.");
            ContinueWithTheGameLeavingBonusLevel();
            return;
        }
        ChangeBonusLevelStateTo(BonusLevelStates.PreStart);
    }

    /// <summary>The advertisement failed or closed early: on to the next level, once, as if no bonus level had been due.</summary>
    public void BonusLevelRVFail()
    {
        if (offerOpen) ContinueWithTheGameLeavingBonusLevel();
    }

    /// <summary>Bound to the offer's decline; also the way out when no bonus is due and at the end of a bonus level.</summary>
    public void ContinueWithTheGameLeavingBonusLevel()
    {
        BonusLevelPromptDisAppear();
        UiManage.instance?.NextButtonFun();
    }

    public void ChangeBonusLevelStateTo(BonusLevelStates b)
    {
        bonusLevelState = b;
        switch (b)
        {
            case BonusLevelStates.PreStart:
                HeroWeaponSpawnerManager.instance?.LevelStartFun();
                GameStatesControl.instance?.ChangeGameStateTo(GameStates.BonusLevel);
                UiManage.instance?.CloseAllMainPanels();
                HeroAttack()?.SetHitPowerMulForBonusLevel(bonusLevelHitMulTiplier);
                BonusLevelUiAppear();
                BonusLevelPromptDisAppear();
                if (textLevelResult != null) textLevelResult.Value = "";
                bonusLevelResultBg?.SetActive(false);
                BonusLevelVisualHnadler.instance?.BonusLevelVisualTransitionSetTo(1f, 1f, 0f, 0f, 0f);
                ChangeBonusLevelStateToDelayed(BonusLevelStates.Start, PreStartSeconds);
                break;
            case BonusLevelStates.Start:
                InputTouchModeControl.instance?.EnableTouchThroughTouchMode();
                BonusLevelButtonsAndSliders?.SetActive(true);
                AssignBonusLevelValuesToLevelValuesCurrent();
                UiManage.instance?.UiRuntimeValuesUpdate();
                bonusLevelRunning = true;
                break;
            case BonusLevelStates.Result:
                BonusLevelButtonsAndSliders?.SetActive(false);
                DollarsObjmanager.instance?.ExecuteAllAliveDollars();
                HeroAttack()?.SetHitPowerMulForBonusLevel(1f);
                HeroWeaponSpawnerManager.instance?.LevelResultFun();
                // The side arrows were last set while enemies still came; with none left they go.
                AttentionIndicatorControl.instance?.CheckIndicator();
                ChangeBonusLevelStateToDelayed(BonusLevelStates.End, ResultSeconds);
                break;
            case BonusLevelStates.End:
                bonusLevelResultBg?.SetActive(true);
                bonusLevelExitButton?.SetActive(true);
                break;
        }
    }

    public void ChangeBonusLevelStateToDelayed(BonusLevelStates b, float d) => StartRoutine(StateDelayed(b, new WaitForSeconds(d)));

    /// <summary>1: every bonus enemy fell; 0: the hero did.</summary>
    public void BonusLevelResultCall(int r)
    {
        // One result per bonus level: an enemy falling after the hero did must not decide it again.
        if (bonusLevelState != BonusLevelStates.Start) return;
        if (textLevelResult != null)
        {
            if (r == 1) textLevelResult.Value = ClearedText;
            else if (r == 0) textLevelResult.Value = DeadText;
        }
        ChangeBonusLevelStateTo(BonusLevelStates.Result);
    }

    /// <summary>The exit button: back to the normal colours and on to the next level.</summary>
    public void EndBonusLevel()
    {
        // A second press finds the bonus level already left, so the level number moves on once.
        if (!bonusLevelRunning) return;
        bonusLevelRunning = false;
        BonusLevelButtonsAndSliders?.SetActive(false);
        bonusLevelExitButton?.SetActive(false);
        BonusLevelUiDisAppear();
        bonusLevelResultBg?.SetActive(false);
        BonusLevelVisualHnadler.instance?.BonusLevelVisualTransitionSetTo(0f, 2f, 0f, 0f, 0f);
        ContinueWithTheGameLeavingBonusLevel();
    }

    /// <summary>Clears the stage of the won level and loads the bonus set, which starts its spawning.</summary>
    public void AssignBonusLevelValuesToLevelValuesCurrent()
    {
        var current = LevelValuesCurrent.instance;
        if (current == null || bonusLevelValues == null) return;
        current.ResetIt();
        current.InitialTasksWithLevelValues(bonusLevelValues);
    }

    public bool BonusLevelRunningOrNot() => bonusLevelRunning;

    public void BonusLevelUiAppear() => panelBonusLevel?.SetActive(true);

    public void BonusLevelUiDisAppear() => panelBonusLevel?.SetActive(false);

    private static HeroAttackDodge? HeroAttack() => ReferenceMaster.instance?.heroHealth?.GetComponent<HeroAttackDodge>();

    private IEnumerator StateDelayed(BonusLevelStates b, WaitForSeconds wait)
    {
        yield return wait;
        ChangeBonusLevelStateTo(b);
    }
}
