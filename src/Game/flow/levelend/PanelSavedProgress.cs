using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>On start-up with progress saved: carry on at the saved level, or start over.</summary>
public sealed class PanelSavedProgress : Component
{
    private static readonly RuntimeSlot<PanelSavedProgress> Slot = new();

    public static PanelSavedProgress? instance => Slot.Value;

    /// <summary>Where starting over begins: the first level, until the areas give the selected area's first one.</summary>
    public const int StartOverLevelIndex = 0;

    public SceneObject? panelObj;
    public event Action? actionNoGameResume;

    protected override void Awake() => Slot.Value = this;

    /// <summary>The question is asked once, as the game starts.</summary>
    protected override void Start() => DecideAppearOrNotSavedProgressPanel();

    public void DecideAppearOrNotSavedProgressPanel()
    {
        bool saved = GameManagementMain.instance is { levelIndex: not 0 } && LevelManager.instance?.levelResultType != LevelResultType.Fail;
        if (saved) AppearSavedProgressPanel();
        else DisAppearSavedProgressPanel();
    }

    public void AppearSavedProgressPanel() => panelObj?.SetActive(true);

    public void DisAppearSavedProgressPanel() => panelObj?.SetActive(false);

    /// <summary>Carry on: the saved level starts at once.</summary>
    public void ButtonYesFun()
    {
        UiManage.instance?.StartButtonFun();
        DisAppearSavedProgressPanel();
    }

    /// <summary>
    /// Start over: the menu comes again for the first level, so that its cards, their prices and what the first
    /// level hides follow the level now shown.
    /// </summary>
    public void ButtonNoFun()
    {
        actionNoGameResume?.Invoke();
        GameManagementMain.instance?.LevelUpdateTo(StartOverLevelIndex);
        DisAppearSavedProgressPanel();
        GameStatesControl.instance?.ChangeGameStateTo(GameStates.MenuIdle);
    }
}
