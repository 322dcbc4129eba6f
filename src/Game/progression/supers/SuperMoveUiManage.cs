using System.Globalization;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The fight's super dial: every hit an enemy or the hero takes charges it, full it shows the super button, and the
/// button fires the equipped move. After each use past the first the game pauses for a rewarded advertisement.
/// The charge is kept from level to level.
/// </summary>
public sealed class SuperMoveUiManage : Component
{
    public const string AppliedPlacement = "super_move_applied";

    public SceneObject? buttonSuper;
    public SceneObject? parent;
    public Image? fillBarSuper;
    public float superFill;
    public bool superUiEnabled;
    public bool alwaysAvailable;
    public float fillIncreaseOnHit;
    public Image? videoIcon;

    /// <summary>The dial's "68%", if the scene has one.</summary>
    public Text? percentText;

    /// <summary>The hero the button fires, handed in by the scene.</summary>
    public HeroAttackDodge? heroAttack;

    private TutorialOfSuper? tutorial;
    private int shownPercent = -1;

    /// <summary>The charge per hit after the ability cards' recharge factor.</summary>
    public float fillIncreaseOnHitApp => fillIncreaseOnHit * (AbilityCardMultipliers.instance?.superMoveRechargeMul ?? 1f);

    protected override void Awake() => tutorial = GetComponent<TutorialOfSuper>();

    protected override void OnEnable() => SuperUiValuesUpdate();

    protected override void Start() => SuperUiDisable();

    protected override void Update()
    {
        // The desktop's key and pad buttons for the button: they do nothing while the button is hidden, except in the tester's
        // build, where it fires the equipped move for free in a fight.
        if (!KeyBindings.GetKeyDown(KeyAction.Super) && !PadCommands.Super) return;
        if (buttonSuper != null && buttonSuper.ActiveInHierarchy) ButtonSuperFun();
        else if (TesterKeys.Enabled && GameStatesControl.instance is { gameStateCurrent: GameStates.GamePlay }) heroAttack?.SuperMoveEnable();
    }

    /// <summary>Charges by <paramref name="f"/>; a full bar shows the button again, also with the next hit.</summary>
    public void FillSuperBy(float f)
    {
        var hero = heroAttack?.GetComponent<HeroHealth>();
        if ((hero != null && hero.superMoveMode) || !CurrentAccessible()) return;
        superFill = alwaysAvailable ? 100f : superFill + f;
        if (superFill >= 100f)
        {
            superFill = 100f;
            buttonSuper?.SetActive(true);
        }
        SuperUiValuesUpdate();
    }

    /// <summary>At play: the dial shows when the equipped move is owned.</summary>
    public void SuperUiEnable()
    {
        if (!CurrentAccessible())
        {
            SuperUiDisable();
            return;
        }
        superUiEnabled = true;
        parent?.SetActive(true);
        fillBarSuper?.SceneObject.SetActive(true);
        SuperUiValuesUpdate();
    }

    public void SuperUiDisable()
    {
        superUiEnabled = false;
        buttonSuper?.SetActive(false);
        fillBarSuper?.SceneObject.SetActive(false);
        parent?.SetActive(false);
    }

    public void FakeFilling()
    {
        if (alwaysAvailable) FillSuperBy(100f);
    }

    /// <summary>The super button: after the tutorial it needs a network; a fallen hero fires nothing.</summary>
    public void ButtonSuperFun()
    {
        bool tutorialDone = tutorial == null || tutorial.tutOfSuperDone == 1;
        if (tutorialDone && !RVAdShowManager.InternetIsAvailableOrNot()) return;
        var hero = heroAttack?.GetComponent<HeroHealth>();
        if (heroAttack == null || (hero != null && hero.isDead)) return;
        heroAttack.SuperMoveEnable();
        superFill = 0f;
        buttonSuper?.SetActive(false);
        tutorial?.DisableTut();
    }

    /// <summary>When the move hands control back: the first use only ends the tutorial, later ones pause for an offer.</summary>
    public void AfterSuperMoveApplyFuntion()
    {
        if (tutorial != null && tutorial.tutOfSuperDone == 0)
        {
            tutorial.CountSuperTutAsDone();
            return;
        }
        var rewarded = RVAdShowManager.instance;
        if (rewarded == null) return;
        GameManagementMain.instance?.TimeFreeze();
        rewarded.RvAdShowCall(SuperApplySuccessFun, ButtonNoThanksFun, AppliedPlacement, null);
    }

    public void SuperApplySuccessFun() => Resume();

    public void ButtonNoThanksFun() => Resume();

    /// <summary>The tutorial's fill: the bar full and the button up at once.</summary>
    public void SpecialSuperFillFull()
    {
        superFill = 100f;
        buttonSuper?.SetActive(true);
        SuperUiValuesUpdate();
    }

    public void SuperUiValuesUpdate()
    {
        if (fillBarSuper != null) fillBarSuper.FillAmount = superFill * 0.01f;
        int percent = (int)superFill;
        if (percentText == null || percent == shownPercent) return;
        shownPercent = percent;
        percentText.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void AppearVideoIcon() => videoIcon?.SceneObject.SetActive(true);
    public void DisAppearVideoIcon() => videoIcon?.SceneObject.SetActive(false);

    private void Resume()
    {
        GameManagementMain.instance?.TimeUnFreeze();
        if (alwaysAvailable) FillSuperBy(100f);
    }

    private static bool CurrentAccessible() => SuperPowersUnlockSystem.instance?.superMoveCurrent is { accessible: true };
}
