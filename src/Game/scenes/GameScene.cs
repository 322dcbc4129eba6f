using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

/// <summary>
/// Builds the game scene (build index 1) from content: the flow managers, the stage and camera, the hero, the
/// enemies, the screens, the money, the bonus level, the hero's weapons and skins, the shop, the advertisements and the settings, each concern in its own partial file; then wires them
/// together here. What runs on each game state is in <see cref="GameStateTable"/>.
/// </summary>
public static partial class GameScene
{
    public const int BuildIndex = 1;
    public const string Name = "Game";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(BuildIndex, Name, Build);

    public static void Build()
    {
        var scene = new GameSceneParts();
        BuildFlow(scene);
        BuildStage(scene);
        BuildHero(scene);
        BuildEnemies(scene);
        BuildScreens(scene);
        BuildProgression(scene);
        BuildSupers(scene);
        BuildRevive(scene);
        BuildCards(scene);
        BuildAreas(scene);
        BuildBonus(scene);
        BuildWeapons(scene);
        BuildSkins(scene);
        BuildShop(scene);
        BuildAds(scene);
        BuildFeedback(scene);
        BuildTutorials(scene);
        BuildPrompts(scene);
        BuildSettings(scene);
        Wire(scene);
    }

    /// <summary>The links between the parts: who hears whom, and who is handed what.</summary>
    private static void Wire(GameSceneParts p)
    {
        // The camera and the endless street follow the hero.
        p.CamFollow.Hero = p.Hero;
        p.Environment.heroObj = p.Hero;
        p.Spawner.stageCentre = p.CamFollow.Transform;
        WireCommands(p.Swipes, p.TouchMode, p.HeroMover);
        WireZoom(p.Spawner, p.Zoom);
        WireCompletionBar(p.Spawner, p.Ui);
        // An enemy's arrival may bring the weapon pickup.
        p.Spawner.actionEnemySpawn += p.WeaponSpawners.EvaluateWeaponSpawn;
        // Every start from the menu begins with full health.
        p.Ui.actionUiManageGameStartButton += p.HeroHealth.InitialTasks;
        // The hits charge the dial, the dial fires the hero, and the move's end brings the offer.
        p.Flow.GetComponent<ReferenceMaster>()!.superMoveUiManage = p.SuperUi;
        p.SuperUi.heroAttack = p.HeroAttack;
        p.HeroAttack.actionAfterSuperMoveDisabling += p.SuperUi.AfterSuperMoveApplyFuntion;
        // A lost level's revive puts this hero back into the fight with touch input on.
        p.Revive.heroHealth = p.HeroHealth;
        p.Revive.touchMode = p.TouchMode;
        p.HeroHealth.actionHeroDeath += p.Revive.ReviveLevelValues;
        // A revive gives back the ability factors as they were before the fall.
        p.Revive.actionReviveHero += p.CardMultipliers.ReviveValuesRetrieve;
        // The unlock previews film the hero as the player dresses him.
        p.Skins.heroSkinFigures.Add(p.VideoClips.videoPlayer!.previewAnimator!.GetComponent<CharacterRig>()!);
        p.States.stateTable = new GameStateTable(p);
    }

    /// <summary>The swipes and the tap pads command the hero, each with its side.</summary>
    public static void WireCommands(InputMouseSystem swipes, InputTouchModeControl touchMode, HeroMover hero)
    {
        swipes.actionSwipeRight += () => hero.EvaluateInputAndTakeAction(1f);
        swipes.actionSwipeLeft += () => hero.EvaluateInputAndTakeAction(-1f);
        touchMode.heroMover = hero;
    }

    /// <summary>The camera zooms with the number of enemies on the stage.</summary>
    public static void WireZoom(EnemySpawner spawner, CameraZoomControl zoom)
    {
        spawner.actionEnemySpawn += zoom.EvaluateFovByEnemyCount;
        spawner.actionEnemyDeath += zoom.EvaluateFovByEnemyCount;
    }

    /// <summary>The completion bar follows every death; thrown blades read it to know the level is over.</summary>
    public static void WireCompletionBar(EnemySpawner spawner, UiManage ui) => spawner.actionEnemyDeath += ui.UiRuntimeValuesUpdate;

    static partial void BuildHero(GameSceneParts scene);
    static partial void BuildEnemies(GameSceneParts scene);
    static partial void BuildScreens(GameSceneParts scene);
    static partial void BuildProgression(GameSceneParts scene);
    static partial void BuildAds(GameSceneParts scene);
    static partial void BuildSupers(GameSceneParts scene);
    static partial void BuildRevive(GameSceneParts scene);
    static partial void BuildCards(GameSceneParts scene);
    static partial void BuildBonus(GameSceneParts scene);
    static partial void BuildWeapons(GameSceneParts scene);
    static partial void BuildSkins(GameSceneParts scene);
    static partial void BuildShop(GameSceneParts scene);
    static partial void BuildTutorials(GameSceneParts scene);
    static partial void BuildPrompts(GameSceneParts scene);
    static partial void BuildSettings(GameSceneParts scene);
}
