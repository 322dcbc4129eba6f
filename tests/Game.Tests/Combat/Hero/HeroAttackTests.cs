/*
 * Checks the hero's attacks, from the damage window and the combo order to the damage dealt, the
 * timing of the clips and the super move. Some tests call HeroAttack and its partners directly to
 * isolate a rule. Others give a side command through the mover and tick the host, so that the
 * animator fires the hit and end events itself. An enemy at 1.35 is within reach, and a normal
 * blow takes 10 of its 100 health.
 */
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Hero;

public class HeroAttackTests
{
    // A = an attack starts, E = an attack clip's end event.
    [Theory]
    [InlineData("A", true)]
    [InlineData("AE", false)]
    [InlineData("AAE", true)]
    [InlineData("AAEE", false)]
    [InlineData("AAAEE", false)]
    [InlineData("AEAE", false)]
    [InlineData("E", false)]
    public void The_damage_window_is_a_two_level_latch(string steps, bool open)
    {
        using var f = new CombatFixture();
        // Each start raises the latch by one level up to two, and each end lowers it by one down
        // to zero. After AAE one level is left and the window is open. In AAAEE the third start
        // adds nothing, so two ends close it.
        foreach (char step in steps)
        {
            if (step == 'A') f.Attack.HeroAttack(null);
            else f.Attack.HeroAttackEnd();
        }
        Assert.Equal(open, f.Attack.canDoDamage);
        // The attack state follows the last step alone. After AAE the hero is idle although the
        // damage window is still open.
        Assert.Equal(steps[^1] == 'A' ? HeroAttackState.HeroAttacking : HeroAttackState.HeroIdle, f.Attack.heroAttackState);
    }

    [Fact]
    public void A_blow_started_as_the_previous_clip_ends_keeps_its_damage_window_past_that_clip_end()
    {
        using var f = new CombatFixture();
        var enemy = f.AddEnemy(1.35f);
        f.Mover.EvaluateInputAndTakeAction(1f);
        // Late in the jab: its end event still fires while the animator fades into the cross.
        f.Host.Tick(21);
        Assert.Equal(90f, enemy.currentHeath);
        f.Mover.EvaluateInputAndTakeAction(1f);
        // Within these frames the jab's end event lowers the latch from two to one and the cross
        // lands, taking the enemy from 90 to 80. With a plain on/off flag the end event would have
        // shut the window on the new blow.
        f.Host.Tick(20);

        Assert.Equal(80f, enemy.currentHeath);
        Assert.True(f.Attack.canDoDamage);
    }

    [Theory]
    [InlineData(1, "punchOne")]
    [InlineData(2, "punchTwo")]
    [InlineData(3, "kickOne")]
    [InlineData(4, "kickTwo")]
    [InlineData(5, "punchOne")]
    [InlineData(8, "kickTwo")]
    public void The_combo_runs_through_four_blows_and_starts_over(int attacks, string state)
    {
        using var f = new CombatFixture();
        for (int i = 0; i < attacks; i++)
        {
            f.Mover.EvaluateInputAndTakeAction(1f);
            // Two ticks let the animator enter the new blow's state before the next command or the
            // check.
            f.Host.Tick(2);
        }
        Assert.Equal(state, f.Animator.CurrentStateName);
        // The index goes on counting and only the choice of clip wraps around: the fifth attack
        // plays punchOne again with the index at 5.
        Assert.Equal(attacks, f.Anim.attackAnimIndex);
    }

    [Theory]
    [InlineData(10f, 1f, 10f)]
    [InlineData(10f, 3f, 30f)]
    [InlineData(12.5f, 2f, 25f)]
    [InlineData(0f, 4f, 0f)]
    public void Without_ability_cards_a_blow_deals_hit_power_times_the_bonus_level_multiplier(float hitPower, float bonus, float damage)
    {
        using var f = new CombatFixture(CombatFixture.Tuning with { HitPower = hitPower });
        var enemy = f.AddEnemy(1.35f);
        int blows = 0;
        f.Attack.actionHeroDamageEnemy += () => blows++;
        f.Attack.SetHitPowerMulForBonusLevel(bonus);
        // The target and the damage window are set by hand, so the blow needs no command or clip.
        // For 12.5 at a bonus of 2 the enemy drops from 100 to 75.
        f.Attack.TargetReached(enemy);
        f.Attack.EnableHeroDamageability();

        f.Attack.HeroAttackDamage();

        Assert.Equal(100f - damage, enemy.currentHeath);
        // The event reports the blow and not the loss of health, so it fires even at a hit power
        // of 0.
        Assert.Equal(1, blows);
    }

    [Fact]
    public void A_blow_does_nothing_outside_the_damage_window_or_on_a_destroyed_target()
    {
        using var f = new CombatFixture();
        var enemy = f.AddEnemy(1.35f);
        int blows = 0;
        f.Attack.actionHeroDamageEnemy += () => blows++;
        f.Attack.TargetReached(enemy);

        f.Attack.HeroAttackDamage();
        Assert.Equal(100f, enemy.currentHeath);

        f.Attack.EnableHeroDamageability();
        SceneObject.Destroy(enemy.SceneObject);
        // The tick lets the destruction take effect before the next blow is tried.
        f.Host.Tick();
        f.Attack.HeroAttackDamage();

        Assert.Equal(0, blows);
        // The reference to the destroyed enemy is kept, so the attack cannot rely on a null target
        // to tell that nothing is there to hit.
        Assert.Same(enemy, f.Attack.enemyHealthInRange);
    }

    [Fact]
    public void A_clip_with_several_hit_events_deals_several_blows()
    {
        using var f = new CombatFixture();
        var enemy = f.AddEnemy(1.35f);
        f.Attack.HeroAttack(enemy);
        var relay = f.Hero.GetComponent<AnimationEventsManager>()!;

        // Calling the relay twice stands for one clip with two hit events. Both land, 100 - 2 x 10
        // = 80, because a blow does not close the damage window.
        relay.HeroHitEnemy();
        relay.HeroHitEnemy();

        Assert.Equal(80f, enemy.currentHeath);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_blow_clip_lands_at_its_impact_and_ends_the_attack_at_its_length(int comboIndex)
    {
        var timing = comboIndex switch
        {
            0 => HeroClipTimings.PunchOne,
            1 => HeroClipTimings.PunchTwo,
            2 => HeroClipTimings.KickOne,
            _ => HeroClipTimings.KickTwo,
        };
        using var f = new CombatFixture();
        // With 1000 health, any drop below the starting value marks the landing, and the final 990
        // proves that the clip hit exactly once.
        var enemy = f.AddEnemy(1.35f, maxHealth: 1000f);
        // The index is set before the command because the command picks the clip from it, with 0
        // giving PunchOne.
        f.Anim.attackAnimIndex = comboIndex;
        float? landed = null, ended = null;

        f.Mover.EvaluateInputAndTakeAction(1f);
        // The clip is entered on the first frame at time 0 and advances one frame per tick after that.
        for (int frame = 1; frame <= 60; frame++)
        {
            f.Host.Tick();
            float clipTime = (frame - 1) * HeadlessHost.FrameTime;
            if (landed == null && enemy.currentHeath < 1000f) landed = clipTime;
            if (ended == null && f.Attack.heroAttackState == HeroAttackState.HeroIdle) ended = clipTime;
        }

        Assert.NotNull(landed);
        // An event fires on the first frame at or after its time, so it may come up to one frame
        // late. The 1e-4 below absorbs rounding in the frame times.
        Assert.InRange(landed!.Value, timing.Impact - 1e-4f, timing.Impact + HeadlessHost.FrameTime);
        Assert.NotNull(ended);
        Assert.InRange(ended!.Value, timing.Length - 1e-4f, timing.Length + HeadlessHost.FrameTime);
        Assert.Equal(990f, enemy.currentHeath);
    }

    [Fact]
    public void Without_an_owned_move_the_hero_plays_the_earth_super_move_whose_clip_plays_its_particle_and_ends_the_super_move()
    {
        using var f = new CombatFixture();
        // The particle neither plays on its own nor loops, so if it is playing later, the clip's
        // event has started it.
        var particle = f.Hero.AddComponent(new ParticleSystem { PlayOnAwake = false, Loop = false });
        f.Attack.particleSuper = particle;
        int ended = 0;
        f.Attack.actionAfterSuperMoveDisabling += () => ended++;

        f.Attack.SuperMoveEnable();
        f.Host.Tick(2);
        Assert.Equal(CharAnimParams.SuperEarth, f.Animator.CurrentStateName);

        f.Host.TickSeconds(HeroClipTimings.SuperEarth.Impact);
        Assert.True(particle.IsPlaying);
        Assert.Equal(0, ended);

        // This runs the rest of the clip, with 0.2 seconds to spare for the end event and the
        // return to idle.
        f.Host.TickSeconds(HeroClipTimings.SuperEarth.Length - HeroClipTimings.SuperEarth.Impact + 0.2f);
        Assert.Equal(1, ended);
        Assert.Equal(CharAnimLayout.IdleState, f.Animator.CurrentStateName);
    }
}
