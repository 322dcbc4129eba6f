/*
 * Tests the weapon the hero carries: its damage, its wear, its throws, the change of hands and the
 * tester's shortcut keys. Armed builds a fight whose hero can bear the weapons of TestWeapons, and
 * ChangeHeroWeaponTo then puts one in his hand. Tests of damage and wear deal blows directly
 * through Blow. Tests of throws and hands send a command to the mover and watch the weapon's
 * transform frame by frame, since these movements take time.
 */
using System;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Weapons;

/// <summary>The weapon in the hero's hand: what it adds, how long it lasts, when it is thrown and which hand holds it.</summary>
public sealed class HeroWeaponSystemTests
{
    /// <summary>
    /// The weapon values come from TestWeapons, and the reach can be raised for tests with a far
    /// target. The hero's hand stays empty until a test arms him.
    /// </summary>
    private static CombatFixture Armed(float attackRange = 2.2f) =>
        new(CombatFixture.Tuning with { HeroAttackRange = attackRange }, equip: hero => HeroWeaponsBuilder.Attach(hero, TestWeapons.File()));

    private static HeroWeaponSystem System(CombatFixture f) => f.Hero.GetComponent<HeroWeaponSystem>()!;

    private static Transform Hand(CombatFixture f, string anchor) => f.Hero.GetComponent<CharacterRig>()!.Bone(anchor);

    /// <summary>One blow landing on <paramref name="enemy"/>, as the clip's hit event deals it.</summary>
    private static void Blow(CombatFixture f, EnemyHealth enemy)
    {
        // The three calls keep the order of a real blow: choose the target, land the damage on it,
        // end the attack.
        f.Attack.HeroAttack(enemy);
        f.Attack.HeroAttackDamage();
        f.Attack.HeroAttackEnd();
    }

    /// <summary>
    /// The fixed weapon values add 50 per cent, so 10 becomes 10 * 1.5 = 15, and the stopping range
    /// grows from 1.5 to 3.5. Shield and hammer differ in neither.
    /// </summary>
    [Theory]
    [InlineData(HeroWeapons.None, 10f, 1.5f)]
    [InlineData(HeroWeapons.Shield, 15f, 3.5f)]
    [InlineData(HeroWeapons.Hammer, 15f, 3.5f)]
    public void An_armed_hero_strikes_harder_by_the_weapons_percentage_and_stops_its_steps_two_units_farther(HeroWeapons weapon, float damage, float stop)
    {
        using var f = Armed();
        var enemy = f.AddEnemy(1.35f, maxHealth: 100f);
        System(f).ChangeHeroWeaponTo(weapon);

        Blow(f, enemy);

        Assert.Equal(100f - damage, enemy.currentHeath, 3);
        Assert.Equal(stop, f.Mover.moveStopRangeApp, 3);
    }

    /// <summary>
    /// The stretched count is cut to whole blows: 5 * 1.5 = 7.5 gives 7, and the eighth blow breaks
    /// the weapon. With 10 * 1.2 = 12 it is the thirteenth.
    /// </summary>
    [Theory]
    [InlineData(5, 1f, 5)]
    [InlineData(5, 1.5f, 7)]
    [InlineData(10, 1.2f, 12)]
    public void A_weapon_lasts_its_blows_stretched_by_the_weapon_life_cards_and_breaks_at_the_next(int maxHitCount, float mul, int lasts)
    {
        using var f = Armed();
        var cards = f.Host.Spawn<AbilityCardMultipliers>();
        // The multiplier is in place before the hero is armed, so the weapon has it from its first
        // blow.
        cards.weaponLifetimeMul = mul;
        var system = System(f);
        system.maxHitCount = maxHitCount;
        var enemy = f.AddEnemy(1.35f, maxHealth: 1e9f);
        system.ChangeHeroWeaponTo(HeroWeapons.Hammer);

        for (int i = 0; i < lasts; i++) Blow(f, enemy);
        Assert.Equal(HeroWeapons.Hammer, system.heroWeaponCurrent);
        Assert.False(system.weaponBreakParticle!.IsPlaying);
        Blow(f, enemy);

        Assert.Equal(HeroWeapons.None, system.heroWeaponCurrent);
        Assert.True(system.weaponBreakParticle.IsPlaying);
        // Slot 0 holds the shield and slot 1 the hammer, one below the number of the weapon in
        // HeroWeapons.
        Assert.False(system.weapons[1].ActiveSelf);
        Assert.Equal(1.5f, f.Mover.moveStopRangeApp, 3);
    }

    [Fact]
    public void Arming_with_the_weapon_in_hand_starts_its_count_afresh_and_the_testers_flag_keeps_it_for_good()
    {
        using var f = Armed();
        var system = System(f);
        var enemy = f.AddEnemy(1.35f, maxHealth: 1e9f);
        system.ChangeHeroWeaponTo(HeroWeapons.Shield);
        // Four blows and then five make nine, well over the limit of 5; the shield survives only
        // because arming again set the count back to zero.
        for (int i = 0; i < 4; i++) Blow(f, enemy);
        system.ChangeHeroWeaponTo(HeroWeapons.Shield);
        for (int i = 0; i < 5; i++) Blow(f, enemy);
        Assert.Equal(HeroWeapons.Shield, system.heroWeaponCurrent);

        // The flag counts from the next wake of the tester's flags, as when the game scene loads.
        Prefs.SetInt(DebugParametersManage.PermanentKey, 1);
        // The stored flag alone changes nothing yet, so fifty blows still break the shield.
        for (int i = 0; i < 50; i++) Blow(f, enemy);
        Assert.Equal(HeroWeapons.None, system.heroWeaponCurrent);
        system.ChangeHeroWeaponTo(HeroWeapons.Shield);
        new SceneObject("Tester Flags").AddComponent<DebugParametersManage>();
        for (int i = 0; i < 50; i++) Blow(f, enemy);
        Assert.Equal(HeroWeapons.Shield, system.heroWeaponCurrent);
    }

    /// <summary>
    /// The third value is how far the weapon must get. At 3 units the target is beyond the close
    /// range of 2 and the weapon reaches it; at 1.5 it stays in hand. NaN stands for no enemy at
    /// all, and the weapon then flies the full reach of 4.
    /// </summary>
    [Theory]
    [InlineData(3f, true, 3f)]
    [InlineData(1.5f, false, 0f)]
    [InlineData(float.NaN, true, 4f)]
    public void A_far_target_gets_the_weapon_hurled_at_it_raised_by_one_and_it_flies_back_to_the_hand_a_near_one_is_struck_with_it_in_hand(
        float enemyAt, bool thrown, float aimX)
    {
        // A reach of 4 finds the target 3 units off as the step starts.
        using var f = Armed(attackRange: 4f);
        var system = System(f);
        if (!float.IsNaN(enemyAt)) f.AddEnemy(enemyAt, maxHealth: 1e9f);
        system.ChangeHeroWeaponTo(HeroWeapons.Shield);
        f.Host.Tick(2);
        var weapon = system.weapons[0].Transform;
        var right = Hand(f, RigBones.WeaponR);
        Assert.Same(right, weapon.Parent);

        f.Mover.EvaluateInputAndTakeAction(1f);
        Assert.Equal(thrown, system.goingToHit);
        var farthest = weapon.Position;
        float away = 0f;
        // One second of frames covers the flight out and the way back, so the checks after the
        // loop can expect the weapon in the hand again.
        for (int i = 0; i < 60; i++)
        {
            f.Host.Tick();
            if (weapon.Position.X > farthest.X) farthest = weapon.Position;
            // The distance is taken from the hand and not from the starting point, because the
            // hand itself moves during the strike.
            away = MathF.Max(away, Vector3.Distance(weapon.Position, right.Position));
        }

        if (thrown)
        {
            Assert.Equal(aimX, farthest.X, 2);
            Assert.Equal(1f, farthest.Y, 2);
        }
        else Assert.True(away < 0.25f, "the weapon left the hand for a near target");
        Assert.False(system.goingToHit);
        Assert.False(system.swapping);
        Assert.Same(right, weapon.Parent);
    }

    [Fact]
    public void Turning_moves_the_weapon_to_the_other_hand_during_the_next_attack_step()
    {
        using var f = Armed();
        var system = System(f);
        f.AddEnemy(-1.5f, maxHealth: 1e9f);
        f.AddEnemy(1.5f, maxHealth: 1e9f);
        system.ChangeHeroWeaponTo(HeroWeapons.Hammer);
        var weapon = system.weapons[1].Transform;

        // Enemies on both sides: each command turns and strikes with the weapon in hand.
        f.Mover.EvaluateInputAndTakeAction(-1f);
        Assert.True(system.swapping);
        // The swap must be over within 30 frames, half a second; the parent is read only after
        // that, since it is the finished swap that is being checked.
        Assert.True(f.Host.TickUntil(() => !system.swapping, 30));
        Assert.Same(Hand(f, RigBones.WeaponL), weapon.Parent);

        f.Mover.EvaluateInputAndTakeAction(1f);
        Assert.True(f.Host.TickUntil(() => !system.swapping, 30));
        Assert.Same(Hand(f, RigBones.WeaponR), weapon.Parent);
    }

    [Theory]
    [InlineData(Key.H, true, HeroWeapons.Shield)]
    [InlineData(Key.K, true, HeroWeapons.Hammer)]
    [InlineData(Key.J, true, HeroWeapons.None)]
    [InlineData(Key.H, false, HeroWeapons.Shield)]
    [InlineData(Key.J, false, HeroWeapons.None)]
    public void The_shortcut_keys_arm_and_disarm_the_hero_only_in_the_tester_build(Key key, bool tester, HeroWeapons weapon)
    {
        using var f = Armed();
        var system = System(f);
        // The starting weapon differs from the one the key asks for, so a key that does nothing
        // cannot look like one that works. For J, which disarms, the hero starts with the shield.
        var before = weapon == HeroWeapons.None ? HeroWeapons.Shield : HeroWeapons.None;
        system.ChangeHeroWeaponTo(before);
        TesterKeys.Enabled = tester;

        f.Host.Input.TapKey(key);
        f.Host.Tick(3);

        var expected = tester ? weapon : before;
        Assert.Equal(expected, system.heroWeaponCurrent);
        Assert.Equal((float)expected, f.Animator.GetFloat(CharAnimParams.HeroWeaponIndex));
        // Just the model in the slot below the weapon's number may be visible; None matches no
        // slot, so both must be hidden.
        for (int i = 0; i < system.weapons.Length; i++) Assert.Equal((int)expected == i + 1, system.weapons[i].ActiveSelf);
    }
}
