using System;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Support;

/// <summary>
/// The real game scene from the real content, headless, in a data folder of its own, booted into the first menu.
/// Its managers are reached the way the game reaches them.
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly TempDataDir? ownDir;

    /// <param name="dataDir">A folder to share with a later world; a fresh one of its own when left out.</param>
    /// <param name="store">Preference values written before the scene wakes, as a returning player's store holds them.</param>
    /// <param name="keepClips">Synthesise the cues, for a mixdown of what played.</param>
    public GameWorld(string? dataDir = null, Action<PreferenceStore>? store = null, AdsMode ads = AdsMode.Ok, bool keepClips = false)
    {
        if (dataDir == null) ownDir = new TempDataDir();
        DataDir = dataDir ?? ownDir!.Path;
        Host = HeadlessHost.Create(dataDir: DataDir, keepClips: keepClips, hookAssemblies: typeof(GameScene).Assembly);
        Host.Runtime.Services.AdsMode = ads;
        store?.Invoke(Host.Runtime.Store);
        GameScene.Register(Host.Runtime);
        Host.Boot(GameScene.BuildIndex);
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public GameStatesControl States => GameStatesControl.instance!;
    public GameManagementMain Management => GameManagementMain.instance!;
    public LevelManager Levels => LevelManager.instance!;
    public LevelValuesCurrent Current => LevelValuesCurrent.instance!;
    public UiManage Ui => UiManage.instance!;
    public InputTouchModeControl TouchMode => InputTouchModeControl.instance!;
    public InputMouseSystem Swipes => InputMouseSystem.instance!;
    public EnemySpawner Spawner => EnemySpawner.instance!;
    public DollarsObjmanager Money => DollarsObjmanager.instance!;
    public AccountsManager Accounts => AccountsManager.instance!;
    public VideoClipAssignManager Video => VideoClipAssignManager.instance!;
    public HeroHealth Health => ReferenceMaster.instance!.heroHealth!;
    public SceneObject Hero => Health.SceneObject;
    public HeroMover Mover => Hero.GetComponent<HeroMover>()!;
    public HeroShieldSystem Shield => Hero.GetComponent<HeroShieldSystem>()!;
    public HeroAnimControl Anim => Hero.GetComponent<HeroAnimControl>()!;
    public HeroAttackDodge Attack => Hero.GetComponent<HeroAttackDodge>()!;
    public SuperPowersUnlockSystem Supers => SuperPowersUnlockSystem.instance!;
    public SuperMoveUiManage SuperUi => ReferenceMaster.instance!.superMoveUiManage!;
    public TutorialOfSuper SuperTutorial => SuperUi.GetComponent<TutorialOfSuper>()!;
    public PlayableCoinsMultiplier? Multiplier => PlayableCoinsMultiplier.instance;

    /// <summary>The live object named <paramref name="name"/>.</summary>
    public SceneObject Find(string name)
    {
        foreach (var o in Host.Runtime.Objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        throw new Xunit.Sdk.XunitException("no object named " + name);
    }

    /// <summary>A tap at the middle of the widget named <paramref name="name"/>, and two frames for it to land.</summary>
    public void Click(string name)
    {
        var r = Find(name).GetComponent<RectTransform>()!.Rect;
        Host.Input.Tap(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        Host.Tick(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        ownDir?.Dispose();
    }
}
