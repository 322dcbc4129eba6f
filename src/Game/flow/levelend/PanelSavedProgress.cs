using System;
using System.Globalization;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>On start-up with progress saved: carry on at the saved level, or start over.</summary>
public sealed class PanelSavedProgress : Component
{
    private static readonly RuntimeSlot<PanelSavedProgress> Slot = new();

    public static PanelSavedProgress? instance => Slot.Value;

    public SceneObject? panelObj;
    /// <summary>The question, naming the saved level and the area that starting over goes back to.</summary>
    public Text? questionText;
    public event Action? actionNoGameResume;

    protected override void Awake() => Slot.Value = this;

    /// <summary>The question is asked once, as the game starts; it follows the area the menu shows under it.</summary>
    protected override void Start()
    {
        if (AreaSelectionUiManage.instance is { } areas) areas.actionAreaUiSnap += WordTheQuestion;
        DecideAppearOrNotSavedProgressPanel();
    }

    protected override void OnDestroy()
    {
        if (AreaSelectionUiManage.instance is { } areas) areas.actionAreaUiSnap -= WordTheQuestion;
    }

    public void DecideAppearOrNotSavedProgressPanel()
    {
        bool saved = GameManagementMain.instance is { levelIndex: not 0 } && LevelManager.instance?.levelResultType != LevelResultType.Fail;
        if (saved) AppearSavedProgressPanel();
        else DisAppearSavedProgressPanel();
    }

    /// <summary>
    /// The first level of the area selected; an area not reached yet is no place to start, so then the area of the
    /// saved level.
    /// </summary>
    private static int StartOverLevelIndex()
    {
        var areas = AreaSelectionUiManage.instance;
        if (areas == null) return 0;
        int area = areas.currentAreaIndex;
        if (area < 0 || area > areas.lastUnlockedAreaIndex)
            area = areas.AreaIndexOfLevel(GameManagementMain.instance?.levelIndexDisplayed ?? 0);
        return areas.CardOf(area)?.minLevelIndex ?? 0;
    }

    public void AppearSavedProgressPanel()
    {
        WordTheQuestion();
        panelObj?.SetActive(true);
    }

    public void WordTheQuestion()
    {
        if (questionText == null) return;
        int saved = (GameManagementMain.instance?.levelIndexDisplayed ?? 0) + 1;
        int first = StartOverLevelIndex();
        var areas = AreaSelectionUiManage.instance;
        string area = areas?.CardOf(areas.AreaIndexOfLevel(first))?.title?.Value ?? "";
        questionText.Value = "Carry on at LEVEL " + Num(saved) + ", or start " + (area.Length > 0 ? area : "the area") + " over from LEVEL " + Num(first + 1) + "?";
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void DisAppearSavedProgressPanel() => panelObj?.SetActive(false);

    /// <summary>Carry on: the saved level starts at once.</summary>
    public void ButtonYesFun()
    {
        UiManage.instance?.StartButtonFun();
        DisAppearSavedProgressPanel();
    }

    /// <summary>
    /// Start over: back to the first level of the area selected, and the menu comes again for it, so that its cards,
    /// their prices and what the first level hides follow the level now shown.
    /// </summary>
    public void ButtonNoFun()
    {
        actionNoGameResume?.Invoke();
        GameManagementMain.instance?.LevelUpdateTo(StartOverLevelIndex());
        DisAppearSavedProgressPanel();
        GameStatesControl.instance?.ChangeGameStateTo(GameStates.MenuIdle);
    }
}
