/*
 * Follows the weapon pickup through full GameWorld sessions. World seeds the equipped weapon in
 * the store, and the level is started with or without that weapon in the hero's hand. Pickups then
 * arrive with the enemy schedule, after a broken weapon, or by a direct SpawnWeaponSpawnerDelayed
 * call. Pickups(w) searches the running scene anew each time, so it shows what is on stage at that
 * moment.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Weapons;

/// <summary>The weapon pickup in the real game: when it is placed, where, what it brings and when none comes.</summary>
public sealed class WeaponPickupTests
{
    /// <summary>
    /// The stored value is a zero-based index: 0 is the shield, 1 the hammer and -1 means nothing
    /// is equipped. The HeroWeapons values are one higher.
    /// </summary>
    private static GameWorld World(int equipped) => new(store: s => s.SetInt(HeroWeaponUnlockedUi.EquippedKey, equipped));

    private static HeroWeaponSystem Weapons(GameWorld w) => w.Hero.GetComponent<HeroWeaponSystem>()!;

    /// <summary>
    /// Read from the static instance at each use, because every GameWorld brings its own manager.
    /// It is meaningful just while a world is running.
    /// </summary>
    private static HeroWeaponSpawnerManager Manager => HeroWeaponSpawnerManager.instance!;

    private static List<HeroWeaponSpawner> Pickups(GameWorld w)
    {
        var found = new List<HeroWeaponSpawner>();
        w.Host.Runtime.FindAll(found);
        return found;
    }

    /// <summary>The level started with the hero unarmed (an equipped weapon is in hand from the start).</summary>
    private static void StartUnarmed(GameWorld w)
    {
        w.Ui.StartButtonFun();
        // Has to come after the start button, since starting the level puts the equipped weapon in
        // hand.
        Weapons(w).ChangeHeroWeaponTo(HeroWeapons.None);
    }

    [Theory]
    [InlineData(0, HeroWeapons.Shield)]
    [InlineData(1, HeroWeapons.Hammer)]
    public void The_equipped_weapons_pickup_lands_two_to_three_units_to_a_side_of_the_hero_as_the_designers_enemy_arrives(int equipped, HeroWeapons weapon)
    {
        using var w = World(equipped);
        int spawned = 0;
        w.Spawner.actionEnemySpawn += () => spawned++;
        StartUnarmed(w);

        // The wait ends on the tick the pickup appears, so the spawn count below is the one at its
        // arrival.
        Assert.True(w.Host.TickUntil(() => Pickups(w).Count > 0, 60 * 60), "no pickup came");

        // The level's enemies 0, 1 and 2 have come: the pickup arrived with the third.
        Assert.Equal(Manager.heroWeaponAppearCommonEnemySerialIndex + 1, spawned);
        var pickup = Pickups(w)[0];
        float dx = MathF.Abs(pickup.Transform.Position.X - w.Hero.Transform.Position.X);
        Assert.InRange(dx, HeroWeaponSpawnerManager.NearestPlace, HeroWeaponSpawnerManager.FarthestPlace);
        Assert.Equal((int)weapon, pickup.currentWeaponIndex);
    }

    [Fact]
    public void Without_an_equipped_weapon_no_pickup_comes()
    {
        using var w = World(-1);
        int spawned = 0;
        w.Spawner.actionEnemySpawn += () => spawned++;
        w.Ui.StartButtonFun();

        // Waits for one enemy more than the one that would bring the pickup, the fourth for an
        // index of 2, and then another second. A merely late pickup would be caught this way.
        Assert.True(w.Host.TickUntil(() => spawned > Manager.heroWeaponAppearCommonEnemySerialIndex + 1, 60 * 60));
        w.Host.TickSeconds(1f);
        Assert.Empty(Pickups(w));
    }

    [Fact]
    public void Walking_into_the_pickup_arms_the_hero_with_its_weapon_and_takes_it_off_the_stage()
    {
        using var w = World(1);
        StartUnarmed(w);
        Manager.SpawnWeaponSpawnerDelayed(0f);
        Assert.True(w.Host.TickUntil(() => Pickups(w).Count > 0, 10));
        var pickup = Pickups(w)[0];

        // The hero is set onto the pickup instead of walking there. Two ticks are enough for the
        // contact to arm him and for the pickup to leave the scene.
        w.Hero.Transform.Position = pickup.Transform.Position;
        w.Host.Tick(2);

        Assert.Equal(HeroWeapons.Hammer, Weapons(w).heroWeaponCurrent);
        Assert.Empty(Pickups(w));
    }

    [Fact]
    public void There_is_never_more_than_one_pickup_and_an_unused_one_is_replaced_after_the_interval()
    {
        using var w = World(0);
        StartUnarmed(w);
        Manager.SpawnWeaponSpawnerDelayed(0f);
        // Two requests are made before any tick and a third while a pickup is on stage. All three
        // together must leave just one.
        Manager.SpawnWeaponSpawnerDelayed(0f);
        w.Host.Tick(2);
        Manager.SpawnWeaponSpawnerDelayed(0f);
        Assert.Single(Pickups(w));
        // Out of the fight's way, so nobody walks into it.
        w.Hero.Transform.Position = new System.Numerics.Vector3(-50f, 0f, 0f);

        // The unused pickup goes when its lifetime ends, and the replacement is there one interval
        // after that.
        w.Host.TickSeconds(Manager.lifetime + 0.1f);
        Assert.Empty(Pickups(w));
        w.Host.TickSeconds(Manager.interval);
        Assert.Single(Pickups(w));
    }

    [Fact]
    public void The_level_result_clears_the_pickup_and_refuses_new_ones_until_the_next_level_starts()
    {
        using var w = World(0);
        StartUnarmed(w);
        Manager.SpawnWeaponSpawnerDelayed(0f);
        w.Host.Tick(2);
        // This request is still waiting out its second when the result comes. The two seconds
        // ticked below would let it through if the result did not cancel it.
        Manager.SpawnWeaponSpawnerDelayed(1f);

        w.Levels.ChangeLevelResultTypeTo(LevelResultType.Fail);
        w.States.ChangeGameStateTo(GameStates.LevelResult);
        w.Host.Tick();
        Assert.Empty(Pickups(w));
        Manager.SpawnWeaponSpawnerDelayed(0f);
        w.Host.TickSeconds(2f);
        Assert.Empty(Pickups(w));

        // Starting the level lifts the refusal, so the same request that was just ignored now
        // brings a pickup.
        Manager.LevelStartFun();
        Manager.SpawnWeaponSpawnerDelayed(0f);
        w.Host.Tick(2);
        Assert.Single(Pickups(w));
    }

    [Fact]
    public void A_broken_weapon_brings_a_new_pickup_after_the_interval()
    {
        using var w = World(0);
        w.Ui.StartButtonFun();
        var weapons = Weapons(w);
        Assert.Equal(HeroWeapons.Shield, weapons.heroWeaponCurrent);

        // The <= makes one call more than the limit, and that last one breaks the weapon: for a
        // limit of 5 there are six calls.
        for (int i = 0; i <= weapons.maxHitCountApp; i++) weapons.HitCountOfWeaponUp();
        Assert.Equal(HeroWeapons.None, weapons.heroWeaponCurrent);
        // The checks at 0.2 seconds before and 0.2 after the interval pin down the time of the
        // replacement, counted from the break.
        w.Host.TickSeconds(Manager.interval - 0.2f);
        Assert.Empty(Pickups(w));
        w.Host.TickSeconds(0.4f);
        Assert.Single(Pickups(w));
    }
}
