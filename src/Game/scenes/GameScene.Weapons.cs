using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

public static partial class GameScene
{
    /// <summary>
    /// The hero's weapons from content/weapons.json: the shield and the hammer in the hero's hand, the pickup that
    /// brings them and its schedule, the weapons' unlock levels with the equipped one, and the weapon offer of a
    /// won level with its preview clips.
    /// </summary>
    static partial void BuildWeapons(GameSceneParts scene)
    {
        var file = WeaponsLoader.Load(Runtime.Current.Resources);
        var system = HeroWeaponsBuilder.Attach(scene.Hero!, file);
        scene.WeaponSystem = system;

        var holder = new SceneObject("Hero Weapons");
        scene.WeaponSpawners = holder.AddComponent(new HeroWeaponSpawnerManager
        {
            heroWeaponSpawner = HeroWeaponsBuilder.Pickup(),
            heroWeaponSystem = system,
            heroWeaponAppearCommonEnemySerialIndex = file.heroWeaponAppearCommonEnemySerialIndex,
            lifetime = file.lifetime,
            interval = file.interval,
        });

        var (panel, title, icon, take, decline, _) = UnlockPopup(scene.Canvas!.Transform, "Weapon Unlocked Popup", "NEW WEAPON!", "Weapon");
        // Starts after the hero's weapon system, so the stored weapon is in hand from the first menu.
        var unlocks = holder.AddComponent(new HeroWeaponUnlockedUi
        {
            levelsOFHeroWeaponsUiPanel = file.levelsOFHeroWeaponsUiPanel,
            panelHeroWeaponUnlock = panel,
            heroWeaponSystem = system,
            unlockedWeaponTitleText = title,
            weaponIconImage = icon,
        });
        foreach (var w in system.weapons) unlocks.heroWeapons.Add(w.GetComponent<HeroWeapon>()!);
        take.OnClick.AddListener(unlocks.ButtonGetWeaponFun);
        decline.OnClick.AddListener(unlocks.ButtonLooseWeaponFun);
        scene.WeaponUnlocks = unlocks;
        scene.WeaponDecline = decline.SceneObject;

        var clips = new VideoClip[file.weapons.Count];
        for (int i = 0; i < clips.Length; i++) clips[i] = Clip(file.weapons[i].title, file.weapons[i].preview);
        scene.WeaponClips = clips;
    }

    /// <summary>Puts each weapon in the preview hero's hand for its own clip.</summary>
    private static void HoldPreviewWeapons(VideoPlayer player, VideoClip[] clips)
    {
        var hero = player.previewAnimator!.SceneObject;
        for (int i = 0; i < clips.Length; i++) clips[i].prop = HeroWeaponsBuilder.Prop(hero, (HeroWeapons)(i + 1));
    }
}
