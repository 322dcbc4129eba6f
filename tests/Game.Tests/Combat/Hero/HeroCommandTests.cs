/*
 * Checks what a left or right command makes the hero do: attack ahead, turn and attack, or dodge
 * backwards. EvaluateInputAndTakeAction decides this at once from the facing and the enemies in
 * range, and the step itself then plays out over the following ticks. A step can end early at an
 * enemy, and an attack step also at a thrown weapon. The tests therefore check the decision
 * straight after the command and the position after about half a second. The last tests cover the
 * keys and the return to the origin between levels.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Hero;

public class HeroCommandTests
{
    // The hero faces right; "front" stands at +1.35, "back" at -1.35, both within the attack range.
    [Theory]
    [InlineData(1, false, false, 1, 1, "none")]
    [InlineData(1, true, false, 1, 1, "front")]
    [InlineData(1, false, true, 1, 1, "none")]
    [InlineData(1, true, true, 1, 1, "front")]
    [InlineData(-1, false, false, -1, 1, "none")]
    [InlineData(-1, true, false, 1, -1, "none")]
    [InlineData(-1, false, true, -1, 1, "back")]
    [InlineData(-1, true, true, -1, 1, "back")]
    public void A_command_attacks_ahead_turns_to_attack_behind_or_dodges_back_from_an_enemy_in_front(
        int side, bool enemyInFront, bool enemyBehind, int facingAfter, int movingDirection, string target)
    {
        using var f = new CombatFixture();
        var front = enemyInFront ? f.AddEnemy(1.35f, name: "front") : null;
        var back = enemyBehind ? f.AddEnemy(-1.35f, name: "back") : null;

        if (side > 0) f.Mover.EvaluateInputAndTakeAction(1f);
        else f.Mover.EvaluateInputAndTakeAction(-1f);

        Assert.Equal(facingAfter, f.Mover.GetFaceModeMul());
        // The moving direction is relative to the facing, not to the world. Turning left and
        // stepping left is 1, as the hero moves forwards; dodging left while still facing right is
        // -1.
        Assert.Equal(movingDirection, f.Mover.movingDirectionMul);
        Assert.True(f.Mover.moving);
        // A dodge is the one outcome that starts no attack. The others do so even with nobody in
        // range, which leaves the target null.
        Assert.Equal(movingDirection > 0 ? HeroAttackState.HeroAttacking : HeroAttackState.HeroIdle, f.Attack.heroAttackState);
        var expected = target switch { "front" => front, "back" => back, _ => null };
        Assert.Same(expected, f.Attack.enemyHealthInRange);
    }

    [Fact]
    public void A_command_with_nothing_in_reach_still_steps_the_full_attack_step_and_plays_the_next_blow()
    {
        using var f = new CombatFixture();
        f.Mover.EvaluateInputAndTakeAction(1f);
        f.Host.Tick(2);
        Assert.Equal("punchOne", f.Animator.CurrentStateName);

        f.Host.TickSeconds(0.5f);

        Assert.False(f.Mover.moving);
        // The smoothing trails the linear path, so the hero ends short of the step and is not snapped onto it.
        Assert.InRange(f.HeroX, 0.8f * CombatFixture.Tuning.MoveStepAttack, 0.95f * CombatFixture.Tuning.MoveStepAttack);
        Assert.Equal(0f, f.Hero.Transform.Position.Y);
    }

    [Fact]
    public void An_enemy_met_during_the_step_stops_it_and_becomes_the_target()
    {
        using var f = new CombatFixture();
        // Its body starts 2.4 away: beyond the attack range at the command, within the stop range during the step.
        var enemy = f.AddEnemy(2.7f);
        int met = 0;
        f.Mover.actionGotEnemyWhileMoving += () => met++;

        f.Mover.EvaluateInputAndTakeAction(1f);
        // At the command the enemy is out of range, so the attack begins without a target. The
        // step finds it later.
        Assert.Null(f.Attack.enemyHealthInRange);
        f.Host.TickSeconds(0.5f);

        Assert.Same(enemy, f.Attack.enemyHealthInRange);
        Assert.Equal(1, met);
        // The gap is measured from the enemy's near side at 2.4 to the hero. It ends slightly
        // under the stop range because the hero moves in whole frames before the enemy is noticed.
        Assert.InRange(2.4f - f.HeroX, 1.4f, 1.5f);
    }

    [Fact]
    public void A_dodge_keeps_the_facing_and_stops_early_at_an_enemy_behind_which_becomes_the_target()
    {
        // The dodge is lengthened to 2 so that it would carry the hero well past the point where
        // the enemy behind should stop it.
        using var f = new CombatFixture(CombatFixture.Tuning with { MoveStepDodge = 2f });
        // The enemy in front is what makes the left command a dodge. Without it the hero would
        // turn round and attack.
        f.AddEnemy(1.35f, name: "front");
        // Its body 2.35 behind: out of the attack range, so the command dodges; the dodge then runs into it.
        var behind = f.AddEnemy(-2.65f, name: "behind");

        f.Mover.EvaluateInputAndTakeAction(-1f);
        Assert.Equal(-1f, f.Mover.movingDirectionMul);
        f.Host.Tick(2);
        Assert.Equal("dodge", f.Animator.CurrentStateName);
        f.Host.TickSeconds(0.5f);

        Assert.Equal(1f, f.Mover.GetFaceModeMul());
        Assert.False(f.Mover.moving);
        Assert.Same(behind, f.Attack.enemyHealthInRange);
        // The hero's X is negative here, so adding it to 2.35 gives the gap that is left to the
        // enemy behind.
        Assert.InRange(2.35f + f.HeroX, 1.4f, 1.5f);
        Assert.True(f.HeroX > -2f * 0.9f, "the dodge stopped well short of its 2-unit step");
    }

    [Fact]
    public void A_command_away_with_nothing_around_turns_the_hero_and_the_facing_arrow_and_steps_the_other_way()
    {
        using var f = new CombatFixture();
        // The arrow is a child of the hero, and the test compares its local rotation: half a turn
        // about Y for left and none for right.
        var arrow = new SceneObject(f.Host.Runtime, "Arrow", f.Hero.Transform);
        f.Mover.facingArrow = arrow;
        int swaps = 0;
        f.Mover.actionFaceSwap += () => swaps++;

        f.Mover.EvaluateInputAndTakeAction(-1f);
        f.Host.TickSeconds(0.5f);

        Assert.Equal(FacingMode.Left, f.Mover.heroFacingModeCurrent);
        Assert.Equal(-1f, f.Mover.GetFaceModeMul());
        Assert.Equal(1, swaps);
        Assert.InRange(Rotations.Angle(arrow.Transform.LocalRotation, Rotations.Euler(0f, 180f, 0f)), 0f, 0.01f);
        Assert.InRange(f.HeroX, -0.95f * CombatFixture.Tuning.MoveStepAttack, -0.8f * CombatFixture.Tuning.MoveStepAttack);

        f.Mover.EvaluateInputAndTakeAction(1f);
        Assert.Equal(FacingMode.Right, f.Mover.heroFacingModeCurrent);
        Assert.InRange(Rotations.Angle(arrow.Transform.LocalRotation, System.Numerics.Quaternion.Identity), 0f, 0.01f);
    }

    [Fact]
    public void A_thrown_weapon_ahead_stops_an_attack_step_and_cancels_one_damage_level_but_never_a_dodge()
    {
        using var f = new CombatFixture();
        f.AddThrownWeapon(2.5f, "Shuriken");
        f.Mover.EvaluateInputAndTakeAction(1f);
        Assert.True(f.Attack.canDoDamage);
        f.Host.TickSeconds(0.3f);

        Assert.False(f.Mover.moving);
        // One attack opened one level of the window, so taking one level away closes it.
        Assert.False(f.Attack.canDoDamage);
        Assert.InRange(f.HeroX, 0.6f, 1.05f);
        Assert.True(f.Host.Runtime.Log.Contains(LogLevel.Info, "Shuriken"));

        using var d = new CombatFixture();
        // The enemy in front turns the left command into a dodge. The weapon behind lies in its
        // path, yet the hero still covers the usual 80 to 95 per cent of the dodge step.
        d.AddEnemy(1.35f);
        d.AddThrownWeapon(-1.6f);
        d.Mover.EvaluateInputAndTakeAction(-1f);
        d.Host.TickSeconds(0.5f);
        Assert.InRange(d.HeroX, -0.95f * CombatFixture.Tuning.MoveStepDodge, -0.8f * CombatFixture.Tuning.MoveStepDodge);
    }

    [Fact]
    public void A_new_command_during_a_step_restarts_the_step_from_where_the_hero_is()
    {
        using var f = new CombatFixture();
        f.Mover.EvaluateInputAndTakeAction(1f);
        // A tenth of a second stops partway through the step, so the position differs from both
        // its start and its target.
        f.Host.TickSeconds(0.1f);
        float x = f.HeroX;

        f.Mover.EvaluateInputAndTakeAction(1f);

        Assert.Equal(x, f.Mover.oldPos.X);
        // The new target is a full step from the present position and not from the old target, so
        // repeated commands do not add up their unfinished distance.
        Assert.Equal(x + CombatFixture.Tuning.MoveStepAttack, f.Mover.targetPos.X, 4);
        Assert.Equal(0f, f.Mover.moveTimer);
    }

    [Fact]
    public void Keys_D_and_A_are_side_commands()
    {
        using var f = new CombatFixture();
        f.Host.Input.TapKey(Key.A);
        // The tapped key is queued, and the tick is what lets the mover read it.
        f.Host.Tick();
        Assert.Equal(-1f, f.Mover.inputModeMul);
        Assert.Equal(-1f, f.Mover.GetFaceModeMul());

        // The wait lets the first step finish, so that moving is true at the end because of D and
        // not left over from A.
        f.Host.TickSeconds(0.5f);
        f.Host.Input.TapKey(Key.D);
        f.Host.Tick();
        Assert.Equal(1f, f.Mover.inputModeMul);
        Assert.Equal(1f, f.Mover.GetFaceModeMul());
        Assert.True(f.Mover.moving);
    }

    [Fact]
    public void Between_levels_the_hero_goes_back_to_the_origin_on_the_menu_and_on_start()
    {
        using var f = new GameWorld();
        f.Mover.EvaluateInputAndTakeAction(1f);
        f.Host.TickSeconds(0.5f);
        // Without this check the test could pass with a hero that had never left the origin.
        Assert.NotEqual(0f, f.Hero.Transform.Position.X);
        f.States.ChangeGameStateTo(GameStates.MenuIdle);
        Assert.Equal(System.Numerics.Vector3.Zero, f.Hero.Transform.Position);

        // The left command turns the hero as well as moving it, which gives the later facing check
        // something to prove.
        f.Mover.EvaluateInputAndTakeAction(-1f);
        f.Host.TickSeconds(0.5f);
        f.States.ChangeGameStateTo(GameStates.GameStart);
        Assert.Equal(System.Numerics.Vector3.Zero, f.Hero.Transform.Position);
        // The facing is kept between levels.
        Assert.Equal(-1f, f.Mover.GetFaceModeMul());
    }
}
