/*
 * Pins down which handlers each game state runs, and in what order. EventEntries reads an event's
 * list from a fresh GameWorld as "Type.Method" names, and each list is compared with the full
 * expected one. A second test checks an effect of order that the lists cannot show: the first menu
 * comes after the components have started.
 */
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Scenes;

public sealed class GameStateTableTests
{
    [Fact]
    public void Each_state_runs_its_entries_in_the_order_of_the_table()
    {
        using var w = new GameWorld();
        // Reads lists by field name from the state control only; the level-loading event at the
        // end belongs to w.Levels and is read directly.
        string[] Entries(string list) => EventEntries.Of(w.States, list);

        // The comparison is exact, so adding, removing or moving a handler fails here until the
        // table is changed to match. The three equal CardButton entries are separate handlers and
        // must all be present.
        Assert.Equal(
        [
            "UiManage.MenuIdlePanelAppear", "UiManage.UiValuesUpdate", "InputTouchModeControl.DisableTouchThroughTouchMode",
            "HeroHealth.DisAppearHeroHudVisual", "SuperPowersUnlockSystem.InitialTasksSuperMoveUi", "HeroSkinUnlockSystem.InitialTasks", "ShopManager.AppearShopUi",
            "LevelEndCardsUi.AppearCardsUi", "AreaSelectionUiManage.DetermineAreaAtMenuUiState",
            "AttentionIndicatorControl.CheckIndicator", "HeroMover.HeroRepositionToCenter", "InputMouseSystem.TouchDisable",
            "CameraZoomControl.EvaluateFovByEnemyCount", "CardButton.UpdateDollarPriceAccordingToLevel",
            "CardButton.UpdateDollarPriceAccordingToLevel", "CardButton.UpdateDollarPriceAccordingToLevel", "EnvironmentManager.ResetEnvPos", "VideoClipAssignManager.DisableVideoPlayer",
            "ShopPanelSkinButtonsManage.InitialCheckForNotifications", "ShopPanelSuperpowerButtonsManage.InitialCheckForNotifications",
            "ShopPanelWeaponsButtonsManage.InitialCheckForNotifications", "SuperMoveUiManage.SuperUiDisable",
            "SuperMoveUiManage.AppearVideoIcon", "Sfx.MenuMusic",
        ], Entries("actionMenuIdle"));
        // The dial is switched off here and comes back only with actionGamePlay, so it stays
        // hidden from the start button until play begins.
        Assert.Equal(
        [
            "UiManage.GamePlayPanelAppear", "UiManage.UiValuesUpdate", "InputMouseSystem.TouchDisable", "HeroHealth.AppearHeroHudVisual",
            "ShopManager.DisAppearMenuUi", "LevelEndCardsUi.DisAppearCardsUi", "EnvironmentManager.ResetEnvPos", "HeroMover.HeroRepositionToCenter",
            "HeroSkinUnlockSystem.DisAppearHeroSkinPanel", "LevelEndAreaClearedUi.DisappearAreaClearedUi",
            "SuperMoveUiManage.SuperUiDisable", "SuperPowersUnlockSystem.DisablePopUpSuperUnlockedPropmt", "AttentionIndicatorControl.CheckIndicator",
            "MapPanController.FocusHome",
            "Sfx.FightMusic",
        ], Entries("actionGameStart"));
        // LevelStartFun leads the list, so the handlers after it, such as the tutorial's and the
        // health bar's, run when the level has been started.
        Assert.Equal(
        [
            "LevelManager.LevelStartFun", "InputTouchModeControl.EnableTouchThroughTouchMode", "GameManagementMain.AnalyticsCallLevelStarted",
            "HeroHealth.UpdateHeathUi", "HeroShieldSystem.ShieldPendingCheckEnableShield", "HeroWeaponSpawnerManager.LevelStartFun",
            "HeroWeaponSystem.LevelStartFun", "TutorialManager.EnableTutorial", "AbilityCardMultipliers.EvaluateResetAtLevelStart",
            "AccountsManager.ResetIncomeIncurrentLevel",
        ], Entries("actionLevelStart"));
        // The super tutorial runs last, when the dial it points at has been enabled. Its entry is
        // there because the world is new; on a saved game that has finished the lesson it is
        // absent.
        Assert.Equal(
            ["SuperMoveUiManage.SuperUiEnable", "SuperMoveUiManage.FakeFilling", "HeroHealth.AppearHeroHudVisual", "TutorialOfSuper.TutorialSuperAppearOrNot"],
            Entries("actionGamePlay"));
        // Besides showing its own panel, this state undoes what play turned on: the hero's
        // display, the tutorial line and the dial.
        Assert.Equal(
        [
            "UiManage.LevelResultPanelAppear", "HeroHealth.DisAppearHeroHudVisual", "DollarsObjmanager.ExecuteAllAliveDollars", "HeroWeaponSpawnerManager.LevelResultFun",
            "HeroWeaponUnlockedUi.EvaluateButtonsAndWeaponUnlockIndexUpdate", "TutorialManager.DisableTutorialInstant", "SuperMoveUiManage.SuperUiDisable",
            "AttentionIndicatorControl.CheckIndicator",
        ], Entries("actionLevelResult"));
        // Touch is disabled here and not in the result list before it, and the balance display is
        // updated while the end panel is up.
        Assert.Equal(
        [
            "UiManage.LevelEndPanelAppear", "InputTouchModeControl.DisableTouchThroughTouchMode", "AccountsManager.UpdateBalanceUiValues",
            "SuperPowersUnlockSystem.EvaluateSuperMoveAndIncomeVisualsAsAllSupersUnlockedOrNotAtLevelEnd",
            "SuperPowersUnlockSystem.DisAppearPlayableCoinsMultiplier", "AttentionIndicatorControl.CheckIndicator",
            "AreaSelectionUiManage.AreaClearedUiAppearOrNot",
        ], Entries("actionLevelEnd"));
        // A list of one: the bonus level resets the level's income just as an ordinary level start
        // does.
        Assert.Equal(["AccountsManager.ResetIncomeIncurrentLevel"], Entries("actionBonusLevel"));
        Assert.Equal(["UiManage.UiRuntimeValuesUpdate"], EventEntries.Of(w.Levels, "actionLevelLoadingDone"));
    }

    /// <summary>
    /// Guards the order at startup. If the menu state ran first, a component starting afterwards
    /// could undo what the menu had set.
    /// </summary>
    [Fact]
    public void The_first_menu_runs_after_every_component_has_started()
    {
        using var w = new GameWorld();

        // The touch-mode control shows its pads when it starts; the menu that follows must hide them again.
        Assert.False(w.TouchMode.touchButtonRight!.SceneObject.ActiveSelf);
        // Both pads are checked by their own ActiveSelf, so a hidden parent cannot make them pass.
        Assert.False(w.TouchMode.touchButtonLeft!.SceneObject.ActiveSelf);
    }
}
