/*
 * Runs the computer player headless against the hero's weapons. One test spawns a pickup and waits
 * until the hero holds it; the other plays a level through the runner and reads the outcome back
 * from the store. Both poll with TickUntil under a frame limit, so a player that never acts fails
 * an assertion instead of hanging the run.
 */
using System.Collections.Generic;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Autoplay;

/// <summary>The computer player and the hero's weapons: it takes a pickup lying near and the weapon a won level offers.</summary>
public sealed class AutoplayWeaponTests
{
    [Fact]
    public void Walks_into_a_pickup_lying_near_while_nobody_is_in_reach()
    {
        using var w = new GameWorld(store: s => s.SetInt(HeroWeaponUnlockedUi.EquippedKey, 1));
        var weapons = w.Hero.GetComponent<HeroWeaponSystem>()!;
        w.Ui.StartButtonFun();
        // The hand is emptied before the pickup appears, so the wait below cannot be met by a
        // weapon the hero already held.
        weapons.ChangeHeroWeaponTo(HeroWeapons.None);
        HeroWeaponSpawnerManager.instance!.SpawnWeaponSpawnerDelayed(0f);
        w.Host.Spawn<AutoplayPlayer>();

        Assert.True(w.Host.TickUntil(() => weapons.heroWeaponCurrent == HeroWeapons.Hammer, 60 * 3), "the hero did not take the pickup");
        var left = new List<HeroWeaponSpawner>();
        w.Host.Runtime.FindAll(left);
        Assert.Empty(left);
    }

    [Fact]
    public void Takes_the_weapon_a_won_level_offers_and_watches_its_advertisement()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path, hookAssemblies: typeof(AutoplayRunner).Assembly);
        // The first weapon level, LEVEL 4.
        host.Runtime.Store.SetInt(GameManagementMain.LevelKey, 3);

        var result = AutoplayRunner.Play(host, 1);

        Assert.Equal(1, result.Won);
        Assert.True(host.TickUntil(() => host.Runtime.Store.GetInt(HeroWeapon.UnlockLevelKey(0), 0) == HeroWeapon.Unlocked, 60 * 60), "the weapon was not taken");
        // The fallback of -1 differs from the expected index 0, so a key that was never written
        // fails here instead of passing by default.
        Assert.Equal(0, host.Runtime.Store.GetInt(HeroWeaponUnlockedUi.EquippedKey, -1));
    }
}
