/*
 * Carries the objects and components of one game scene from the code that builds them to the code
 * that connects them. GameStateTable holds one instance: AppendTo reads it once to subscribe
 * component methods to the state actions, and LevelEndFollowUp reads it again at each level end. A
 * subscription binds to the component found at that moment, so replacing a property after AppendTo
 * leaves the old component wired. The null! initialisers only quiet the compiler; a component
 * still unset when AppendTo reaches it makes the wiring throw.
 */
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

/// <summary>
/// What the parts of the scene build hand on: the objects later parts hang their own on, and the components the
/// wiring and the state table connect. Each is set by the part that builds it, before the wiring reads it.
/// </summary>
public sealed class GameSceneParts
{
    public SceneObject Flow { get; set; } = null!;
    public SceneObject LevelValues { get; set; } = null!;
    public SceneObject Stage { get; set; } = null!;
    public SceneObject Camera { get; set; } = null!;
    /// <summary>
    /// Hero and Canvas are the two declared nullable, so a reader has to allow for their absence.
    /// </summary>
    public SceneObject? Hero { get; set; }
    public SceneObject? Canvas { get; set; }

    public GameStatesControl States { get; set; } = null!;
    public GameManagementMain Management { get; set; } = null!;
    /// <summary>
    /// Besides supplying state entries, this has its actionLevelLoadingDone subscribed in AppendTo,
    /// which refreshes the runtime values of Ui, so both must be set by then.
    /// </summary>
    public LevelManager Levels { get; set; } = null!;
    public EnvironmentManager Environment { get; set; } = null!;
    public CamFollow CamFollow { get; set; } = null!;
    public CameraZoomControl Zoom { get; set; } = null!;
    public HeroMover HeroMover { get; set; } = null!;
    public HeroHealth HeroHealth { get; set; } = null!;
    public HeroShieldSystem HeroShield { get; set; } = null!;
    public InputMouseSystem Swipes { get; set; } = null!;
    public DollarsObjmanager Money { get; set; } = null!;
    public EnemySpawner Spawner { get; set; } = null!;
    public UiManage Ui { get; set; } = null!;
    public InputTouchModeControl TouchMode { get; set; } = null!;
    public TouchModeSetting TouchSetting { get; set; } = null!;
    public PauseControl Pause { get; set; } = null!;
    public Button SettingsButton { get; set; } = null!;
    public AttentionIndicatorControl Indicators { get; set; } = null!;
    public LevelEndAreaClearedUi AreaCleared { get; set; } = null!;
    public AccountsManager Accounts { get; set; } = null!;
    public PlayableCoinsMultiplier Multiplier { get; set; } = null!;
    public HeroAttackDodge HeroAttack { get; set; } = null!;
    /// <summary>
    /// LevelEndFollowUp continues here for any result other than Fail; a Fail goes to Revive
    /// instead.
    /// </summary>
    public SuperPowersUnlockSystem Supers { get; set; } = null!;
    public SuperMoveUiManage SuperUi { get; set; } = null!;
    /// <summary>
    /// AppendTo tests tutOfSuperDone once, while wiring, so the flag must hold its loaded value by
    /// then; a later change neither adds nor removes the GamePlay entry.
    /// </summary>
    public TutorialOfSuper SuperTutorial { get; set; } = null!;
    public TutorialManager Tutorial { get; set; } = null!;
    public AppReviewPromptManager ReviewPrompt { get; set; } = null!;
    public SceneObject IncomeDecline { get; set; } = null!;
    public SceneObject SuperDecline { get; set; } = null!;
    public SceneObject IncomeAdBadge { get; set; } = null!;
    public SceneObject SuperAdBadge { get; set; } = null!;
    public FeedbackPopupSystem Feedback { get; set; } = null!;
    public LevelFailedCountdownSystem Revive { get; set; } = null!;
    public Dictionary<string, Template> EnemyTemplates { get; set; } = null!;
    public HashSet<string> BossKinds { get; set; } = null!;
    public SceneObject BonusDecline { get; set; } = null!;
    public VideoClipAssignManager VideoClips { get; set; } = null!;
    /// <summary>
    /// AppendTo walks cardButtons once and subscribes each card's price update, so the buttons must
    /// be in place first; one added later gets no MenuIdle refresh.
    /// </summary>
    public LevelEndCardsUi Cards { get; set; } = null!;
    public AbilityCardMultipliers CardMultipliers { get; set; } = null!;
    public ShopManager Shop { get; set; } = null!;
    public ShopPanelSkinButtonsManage ShopSkins { get; set; } = null!;
    public ShopPanelWeaponsButtonsManage ShopWeapons { get; set; } = null!;
    public ShopPanelSuperpowerButtonsManage ShopSupers { get; set; } = null!;
    public HeroSkinUnlockSystem Skins { get; set; } = null!;
    public SceneObject SkinDecline { get; set; } = null!;
    public HeroWeaponSystem WeaponSystem { get; set; } = null!;
    public HeroWeaponSpawnerManager WeaponSpawners { get; set; } = null!;
    public HeroWeaponUnlockedUi WeaponUnlocks { get; set; } = null!;
    public SceneObject WeaponDecline { get; set; } = null!;
    public VideoClip[] WeaponClips { get; set; } = null!;
    public IReadOnlyList<Area> AreaList { get; set; } = null!;
    public MapPanEntry MapPanValues { get; set; } = null!;
    public AreaSelectionUiManage Areas { get; set; } = null!;
    public MapPanController MapPan { get; set; } = null!;
}
