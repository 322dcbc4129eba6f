/*
 * Shows and hides the game's panels, fills the level labels and completion bars, and turns button
 * presses into state changes. Callers reach the component through instance, which Awake fills. The
 * main panels pass through ShowPanel, which leaves at most one of the four active, while the boss
 * banner is switched apart from them. GotItButtonFun can lead through NextButtonFun to
 * RestartButtonFun, and events are raised before the level or state changes. A null panel or
 * manager just drops its part of the work.
 */
using System;
using System.Collections;
using System.Globalization;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Flow;

/// <summary>The four main panels by game state, the result variants, the boss banner, the completion bar and the level buttons.</summary>
public sealed class UiManage : Component
{
    private static readonly RuntimeSlot<UiManage> Slot = new();

    public static UiManage? instance => Slot.Value;

    public SceneObject? panelMenuIdle;
    public SceneObject? panelLevelResult;
    public SceneObject? panelLevelEnd;
    public SceneObject? panelGamePlay;
    public SceneObject? panelBossFight;
    public SceneObject? levelResultSuccess;
    public SceneObject? levelResultFail;
    public SceneObject? levelEndSuccess;
    public SceneObject? levelEndFail;
    public Text[] levelTexts = Array.Empty<Text>();
    public event Action? actionUiDelayed;
    public event Action? actionUiManageGameStartButton;
    public event Action? actionJustBeforeLevelEnd;
    public Button? buttonStart;
    public Slider? sliderLevelCompletion;
    public float levelCompletonValue;

    /// <summary>
    /// Number levelLabel was built for; displayed numbers start at 1 for index 0, so -1 makes the
    /// first call build the text.
    /// </summary>
    private int shownLevel = -1;
    private string levelLabel = "";

    protected override void Awake() => Slot.Value = this;

    public void CloseAllMainPanels() => ShowPanel(null);
    public void MenuIdlePanelAppear() => ShowPanel(panelMenuIdle);
    public void GamePlayPanelAppear() => ShowPanel(panelGamePlay);
    public void LevelResultPanelAppear() => PopUp(panelLevelResult);
    public void LevelEndPanelAppear() => PopUp(panelLevelEnd);

    public void UiSuccessPanelsAppear() => Variants(success: true);
    public void UiFailedPanelsAppear() => Variants(success: false);

    /// <summary>Every level label reads "LEVEL " and the number the player sees.</summary>
    public void UiValuesUpdate()
    {
        var management = GameManagementMain.instance;
        if (management == null) return;
        int n = management.levelIndexDisplayed + 1;
        if (n != shownLevel)
        {
            shownLevel = n;
            levelLabel = "LEVEL " + n.ToString(CultureInfo.InvariantCulture);
        }
        // Runs even when the number is unchanged, so a label added to the array later still gets
        // its text.
        foreach (var t in levelTexts)
            if (t != null) t.Value = levelLabel;
    }

    public void UiRuntimeValuesUpdate()
    {
        float fraction = SliderFillBy();
        if (sliderLevelCompletion != null) sliderLevelCompletion.Value = fraction;
        var bonusBar = BonusLevelManager.instance?.bonusLevelConpletionSlider;
        if (bonusBar != null) bonusBar.Value = fraction;
    }

    /// <summary>The share of the level's enemies already killed; 0 for a level without enemies.</summary>
    public float SliderFillBy()
    {
        var c = LevelValuesCurrent.instance;
        float fraction = 0f;
        if (c != null && c.totalEnemiesCountInCurrentLevel > 0)
        {
            // With a total of 10 and lists of 3 and 2, remaining is 5 and the share 1 - 5 / 10 =
            // 0.5. In a boss fight the total must count the bosses too: the result is not clamped
            // and drops below 0 once remaining exceeds it.
            int remaining = c.enemyListCurrentLevel.Count + c.enemyAliveCurrentLevel.Count;
            if (c.hasBossFight) remaining += c.bossListCurrentLevel.Count + c.bossAliveCurrentLevel.Count;
            fraction = 1f - remaining / (float)c.totalEnemiesCountInCurrentLevel;
        }
        levelCompletonValue = fraction;
        return fraction;
    }

    /// <summary>
    /// Reads the bar, not levelCompletonValue, so a bare SliderFillBy call does not change the
    /// answer.
    /// </summary>
    public float GetLevelCompletionValue() => sliderLevelCompletion?.Value ?? 0f;

    public void BossFightPanelAppear()
    {
        panelBossFight?.SetActive(true);
        Sfx.Play(Cue.PopUp);
    }

    private void PopUp(SceneObject? panel)
    {
        ShowPanel(panel);
        Sfx.Play(Cue.PopUp);
    }
    public void BossFightPanelDisAppear() => panelBossFight?.SetActive(false);

    /// <summary>Runs <see cref="actionUiDelayed"/> once after <paramref name="t"/> seconds of scaled time, then empties it.</summary>
    public void DelayedUiAppear(float t) => StartRoutine(DelayedUi(new WaitForSeconds(t)));

    public void StartButtonFun()
    {
        actionUiManageGameStartButton?.Invoke();
        GameStatesControl.instance?.ChangeGameStateTo(GameStates.GameStart);
    }

    public void RestartButtonFun()
    {
        LevelManager.instance?.LevelReset();
        GameStatesControl.instance?.ChangeGameStateTo(GameStates.MenuIdle);
    }

    /// <summary>The last step after a won level's offers: a bonus level when one is due, else the next level.</summary>
    public void GotItButtonFun()
    {
        var bonus = BonusLevelManager.instance;
        if (bonus != null) bonus.BonusLevelButtonFun();
        else NextButtonFun();
    }

    public void NextButtonFun()
    {
        // Subscribers run before NextLevelUpdate, while the finished level is still current; the
        // reset comes last so that it follows the level change.
        actionJustBeforeLevelEnd?.Invoke();
        GameManagementMain.instance?.NextLevelUpdate();
        RestartButtonFun();
    }

    private IEnumerator DelayedUi(WaitForSeconds wait)
    {
        yield return wait;
        // Overlapping delays share this event: the first to end runs all handlers subscribed by
        // then, and the clearing leaves later ones only what is subscribed afterwards.
        actionUiDelayed?.Invoke();
        actionUiDelayed = null;
    }

    private void ShowPanel(SceneObject? on)
    {
        Set(panelMenuIdle, on);
        Set(panelLevelResult, on);
        Set(panelLevelEnd, on);
        Set(panelGamePlay, on);
    }

    /// <summary>
    /// A null on equals no existing panel, which is how CloseAllMainPanels hides all four.
    /// </summary>
    private static void Set(SceneObject? panel, SceneObject? on) => panel?.SetActive(panel == on);

    /// <summary>
    /// Result and end variants switch together, so both panels carry the same outcome whichever is
    /// shown.
    /// </summary>
    private void Variants(bool success)
    {
        levelResultSuccess?.SetActive(success);
        levelEndSuccess?.SetActive(success);
        levelResultFail?.SetActive(!success);
        levelEndFail?.SetActive(!success);
    }
}
