using Sidestrike.Game.Flow;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Scenes;

/// <summary>
/// What runs on entering each game state, in order: the game-state control's own entries first, then the other
/// components'. This is the one place to read it. Lines marked "to come" name the entries of pieces the game does
/// not have yet, where they will go.
/// </summary>
public sealed class GameStateTable(GameSceneParts p) : IGameStateTable
{
    public void AppendTo(GameStatesControl s)
    {
        // MenuIdle: the menu, the hero back at the origin, touch input off.
        s.actionMenuIdle += p.Ui.MenuIdlePanelAppear;
        s.actionMenuIdle += p.Ui.UiValuesUpdate;
        s.actionMenuIdle += p.TouchMode.DisableTouchThroughTouchMode;
        s.actionMenuIdle += p.HeroHealth.DisAppearHeroHudVisual;
        s.actionMenuIdle += p.Supers.InitialTasksSuperMoveUi;
        s.actionMenuIdle += p.Skins.InitialTasks;
        s.actionMenuIdle += p.Shop.AppearShopUi;
        s.actionMenuIdle += p.Cards.AppearCardsUi;
        s.actionMenuIdle += p.Areas.DetermineAreaAtMenuUiState;
        s.actionMenuIdle += p.Indicators.CheckIndicator;
        s.actionMenuIdle += p.HeroMover.HeroRepositionToCenter;
        s.actionMenuIdle += p.Swipes.TouchDisable;
        s.actionMenuIdle += p.Zoom.EvaluateFovByEnemyCount;
        foreach (var card in p.Cards.cardButtons) s.actionMenuIdle += card.UpdateDollarPriceAccordingToLevel;
        s.actionMenuIdle += p.Environment.ResetEnvPos;
        s.actionMenuIdle += p.VideoClips.DisableVideoPlayer;
        s.actionMenuIdle += p.ShopSkins.InitialCheckForNotifications;
        s.actionMenuIdle += p.ShopSupers.InitialCheckForNotifications;
        s.actionMenuIdle += p.ShopWeapons.InitialCheckForNotifications;
        s.actionMenuIdle += p.SuperUi.SuperUiDisable;
        s.actionMenuIdle += p.SuperUi.AppearVideoIcon;
        s.actionMenuIdle += Sfx.MenuMusic;

        // GameStart: the fight screen and the hero's health; LevelStart follows in the same call.
        s.actionGameStart += p.Ui.GamePlayPanelAppear;
        s.actionGameStart += p.Ui.UiValuesUpdate;
        s.actionGameStart += p.Swipes.TouchDisable;
        s.actionGameStart += p.HeroHealth.AppearHeroHudVisual;
        s.actionGameStart += p.Shop.DisAppearMenuUi;
        s.actionGameStart += p.Cards.DisAppearCardsUi;
        s.actionGameStart += p.Environment.ResetEnvPos;
        s.actionGameStart += p.HeroMover.HeroRepositionToCenter;
        s.actionGameStart += p.Skins.DisAppearHeroSkinPanel;
        s.actionGameStart += p.AreaCleared.DisappearAreaClearedUi;
        s.actionGameStart += p.SuperUi.SuperUiDisable;
        s.actionGameStart += p.Supers.DisablePopUpSuperUnlockedPropmt;
        s.actionGameStart += p.Indicators.CheckIndicator;
        s.actionGameStart += p.MapPan.FocusHome;
        s.actionGameStart += Sfx.FightMusic;

        // LevelStart: the level's values and spawning, touch input on; GamePlay follows 0.5 s later.
        s.actionLevelStart += p.Levels.LevelStartFun;
        s.actionLevelStart += p.TouchMode.EnableTouchThroughTouchMode;
        s.actionLevelStart += p.Management.AnalyticsCallLevelStarted;
        s.actionLevelStart += p.HeroHealth.UpdateHeathUi;
        s.actionLevelStart += p.HeroShield.ShieldPendingCheckEnableShield;
        s.actionLevelStart += p.WeaponSpawners.LevelStartFun;
        s.actionLevelStart += p.WeaponSystem.LevelStartFun;
        s.actionLevelStart += p.Tutorial.EnableTutorial;
        s.actionLevelStart += p.CardMultipliers.EvaluateResetAtLevelStart;
        s.actionLevelStart += p.Accounts.ResetIncomeIncurrentLevel;
        p.Levels.actionLevelLoadingDone += p.Ui.UiRuntimeValuesUpdate;

        // GamePlay: the fight runs, with the super dial when the equipped move is owned.
        s.actionGamePlay += p.SuperUi.SuperUiEnable;
        s.actionGamePlay += p.SuperUi.FakeFilling;
        // Back on after a revive, which resumes the fight from the end panel.
        s.actionGamePlay += p.HeroHealth.AppearHeroHudVisual;
        // Only while the tutorial is not done when the game starts.
        if (p.SuperTutorial.tutOfSuperDone == 0) s.actionGamePlay += p.SuperTutorial.TutorialSuperAppearOrNot;

        // LevelResult: the result panel; the money on the street flies home.
        s.actionLevelResult += p.Ui.LevelResultPanelAppear;
        // The result and end panels stand in the sky band, where the hero's bar would cross them.
        s.actionLevelResult += p.HeroHealth.DisAppearHeroHudVisual;
        s.actionLevelResult += p.Money.ExecuteAllAliveDollars;
        // Each weapon pickup on the stage adds its own HeroWeaponSpawner.LevelResultFun and takes it out when it goes.
        s.actionLevelResult += p.WeaponSpawners.LevelResultFun;
        s.actionLevelResult += p.WeaponUnlocks.EvaluateButtonsAndWeaponUnlockIndexUpdate;
        s.actionLevelResult += p.Tutorial.DisableTutorialInstant;
        s.actionLevelResult += p.SuperUi.SuperUiDisable;
        s.actionLevelResult += p.Indicators.CheckIndicator;

        // LevelEnd: the end panel, touch input off.
        s.actionLevelEnd += p.Ui.LevelEndPanelAppear;
        s.actionLevelEnd += p.TouchMode.DisableTouchThroughTouchMode;
        s.actionLevelEnd += p.Accounts.UpdateBalanceUiValues;
        s.actionLevelEnd += p.Supers.EvaluateSuperMoveAndIncomeVisualsAsAllSupersUnlockedOrNotAtLevelEnd;
        s.actionLevelEnd += p.Supers.DisAppearPlayableCoinsMultiplier;
        s.actionLevelEnd += p.Indicators.CheckIndicator;
        s.actionLevelEnd += p.Areas.AreaClearedUiAppearOrNot;

        // LevelQuit (the pause menu's QUIT TO MENU, MenuIdle follows in the same call): the fight is abandoned as a
        // lost level leaves it; the money on the street still flies home.
        s.actionLevelQuit += p.Management.AnalyticsCallLevelFailed;
        s.actionLevelQuit += p.Money.ExecuteAllAliveDollars;
        s.actionLevelQuit += p.WeaponSpawners.LevelResultFun;
        s.actionLevelQuit += p.Tutorial.DisableTutorialInstant;
        s.actionLevelQuit += p.SuperUi.SuperUiDisable;
        s.actionLevelQuit += p.Levels.LevelReset;

        // BonusLevel: a bonus level runs.
        s.actionBonusLevel += p.Accounts.ResetIncomeIncurrentLevel;
    }

    /// <summary>After the end panel: a lost level's revive offer, a won level's chain from the super-move progress.</summary>
    public void LevelEndFollowUp(LevelResultType result)
    {
        if (result == LevelResultType.Fail) p.Revive.StartRevive();
        else p.Supers.SuperMoveUiAppearOrNot();
    }
}
