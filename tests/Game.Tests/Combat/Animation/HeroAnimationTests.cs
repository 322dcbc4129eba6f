/*
 * Checks the hero's animation layer at three depths: the animator's parameters and states, the
 * events written into the clips, and the bone positions those clips produce. State tests drive a
 * CombatFixture and tick it, since a request shows only once the animator has run a frame. Pose
 * tests go through Facing, which turns and settles the hero, then Sample, which jumps to a moment
 * of a clip and copies the skeleton into a PoseSample. Event tests need no scene and read clips
 * straight from the builder, against the times in HeroClipTimings.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Animation;

public class HeroAnimationTests
{
    [Fact]
    public void The_side_blend_slides_from_0_to_the_facing_and_swings_round_on_a_turn_without_overshooting()
    {
        using var f = new CombatFixture();
        float previous = f.Animator.GetFloat(CharAnimParams.BlendX);
        // The fixture has already ticked before handing the hero over, so the blend is caught
        // early in its slide: it has left 0 but is still far from 1.
        Assert.InRange(previous, 0.1f, 0.2f);
        f.Host.TickSeconds(0.2f);
        previous = f.Animator.GetFloat(CharAnimParams.BlendX);
        Assert.Equal(1f, previous);

        f.Mover.EvaluateInputAndTakeAction(-1f);
        for (int frame = 0; frame < 30; frame++)
        {
            f.Host.Tick();
            float now = f.Animator.GetFloat(CharAnimParams.BlendX);
            // The upper bound is the value of the frame before, so the loop proves that the blend
            // never rises on its way down, and the lower bound of -1 catches an overshoot.
            Assert.InRange(now, -1f, previous);
            previous = now;
        }
        Assert.Equal(-1f, previous);
        Assert.Equal(-1f, f.Anim.faceModeMul);
    }

    [Fact]
    public void Every_operation_of_the_animation_layer_finds_its_parameter_on_the_shared_controller()
    {
        using var f = new CombatFixture();
        var a = f.Anim;
        // An operation that sets an animator parameter belongs in this list, because the warning
        // count below covers only what is called here.
        Action[] operations =
        [
            a.GoIdle, a.GoPunchOne, a.GoPunchTwo, a.GoKickOne, a.GoKickTwo, a.GoGetHit, a.GorRun, a.GoRunStop,
            a.GoDodge, a.GoDead, a.GoAlive, a.GoPunchEnemy, a.GoHammerHit, a.GoGranadeThrow, a.GoMolotovThrow,
            a.GoSurikenThrow, a.GoMachetteAttack, a.GoDaggerAttack, a.GoBaseballAttack, a.GoCrowbarAttack,
            a.GoPickaxeAttack, a.GoKnifeThrow, a.GoHeroWeaponThrow, a.AttackAnimPlay,
            () => a.HeroWeaponIndexSetTo((float)HeroWeapons.Hammer),
            () => a.GoSuperMove(CharAnimParams.SuperLaser),
        ];
        foreach (var op in operations) op();
        foreach (var type in CharAnimParams.EnemyTypeBools) f.Animator.SetBool(type, true);
        f.Host.Tick();

        Assert.Equal(0, f.Warnings("parameter"));
        // Hammer went in as a float through HeroWeaponIndexSetTo, so reading 2 back shows that the
        // value reached the animator as well as the name.
        Assert.Equal(2f, f.Animator.GetFloat(CharAnimParams.HeroWeaponIndex));
    }

    [Theory]
    [InlineData("punchOne")]
    [InlineData("punchTwo")]
    [InlineData("kickOne")]
    [InlineData("kickTwo")]
    [InlineData("dodge")]
    [InlineData("hit")]
    [InlineData("heroWeaponThrow")]
    [InlineData("superEarth")]
    [InlineData("superLaser")]
    [InlineData("superFirestorm")]
    [InlineData("superThunder")]
    public void Each_trigger_plays_its_clip_once_and_goes_back_to_idle(string trigger)
    {
        using var f = new CombatFixture();
        f.Animator.SetTrigger(trigger);
        f.Host.Tick();
        Assert.Equal(trigger, f.Animator.CurrentStateName);

        // The limit of 150 frames is a ceiling for the longest clip in the table; a longer clip
        // needs a higher one.
        Assert.True(f.Host.TickUntil(() => f.Animator.IsInState(CharAnimLayout.IdleState), maxFrames: 150));
        // The trigger has to be used up by the transition. One left set would start the clip again
        // as soon as idle was reached.
        Assert.False(f.Animator.GetBool(trigger));
    }

    [Fact]
    public void Run_and_dead_are_held_states_and_a_dead_character_ignores_blows()
    {
        using var f = new CombatFixture();
        f.Anim.GorRun();
        f.Host.Tick();
        Assert.Equal(CharAnimLayout.RunState, f.Animator.CurrentStateName);
        f.Anim.GoRunStop();
        f.Host.Tick();
        Assert.Equal(CharAnimLayout.IdleState, f.Animator.CurrentStateName);

        f.Anim.GoDead();
        // The punch is requested with no tick after GoDead, so both requests wait for the same
        // animator update and death has to win. The two seconds that follow leave time for a late
        // punch to show.
        f.Anim.GoPunchOne();
        f.Host.TickSeconds(2f);
        Assert.Equal(CharAnimLayout.DeadState, f.Animator.CurrentStateName);
        f.Anim.GoAlive();
        f.Host.Tick();
        // Only leaving the dead state is required. Which state comes next is left open, since a
        // punch was requested while the hero was dead.
        Assert.NotEqual(CharAnimLayout.DeadState, f.Animator.CurrentStateName);
    }

    // At the impact a fist is out level with its shoulder toward the facing side, or a foot is up at hip height and
    // the leg straight. Facing left plays the mirror: the other limb, toward -x.
    [Theory]
    [InlineData("punchOne", 1f, RigBones.HandL)]
    [InlineData("punchTwo", 1f, RigBones.HandR)]
    [InlineData("punchOne", -1f, RigBones.HandR)]
    [InlineData("punchTwo", -1f, RigBones.HandL)]
    public void At_the_impact_a_punch_has_the_fist_driven_out_from_the_shoulder_and_the_hips_turned(string clip, float face, string hand)
    {
        using var f = Facing(face);
        var idle = Sample(f, CharAnimLayout.IdleState, 0f, HeroClipTimings.Idle.Length);
        var blow = Sample(f, clip, Timing(clip).Impact, Timing(clip).Length);
        string shoulder = hand == RigBones.HandL ? RigBones.UpperArmL : RigBones.UpperArmR;

        var reach = blow[hand] - blow[shoulder];
        // Multiplying by face folds both directions into one test: a fist 0.5 toward -x with face
        // -1 gives +0.5, which passes, while the same fist with face 1 gives -0.5 and fails.
        Assert.True(reach.X * face > 0.45f, clip + " reaches " + reach.X * face + " toward the facing side");
        Assert.InRange(reach.Y, -0.15f, 0.15f);
        Assert.True((blow[hand].X - idle[hand].X) * face > 0.25f, "the fist travels forward from the guard");
        // The absolute difference accepts a turn either way, because the two punches and their
        // mirrors need not rotate the hips in the same direction.
        Assert.True(Math.Abs(blow.HipsYaw - idle.HipsYaw) >= 8f, "the hips turn into the punch");
    }

    [Theory]
    [InlineData("kickOne", 1f, RigBones.UpperLegR, RigBones.FootR)]
    [InlineData("kickTwo", 1f, RigBones.UpperLegL, RigBones.FootL)]
    [InlineData("kickOne", -1f, RigBones.UpperLegL, RigBones.FootL)]
    [InlineData("kickTwo", -1f, RigBones.UpperLegR, RigBones.FootR)]
    public void At_the_impact_a_kick_has_the_leg_raised_and_extended_toward_the_facing_side(string clip, float face, string hip, string foot)
    {
        using var f = Facing(face);
        var blow = Sample(f, clip, Timing(clip).Impact, Timing(clip).Length);

        Assert.True(blow[foot].Y > 0.7f, clip + " raises the foot to " + blow[foot].Y);
        Assert.True((blow[foot].X - blow[hip].X) * face > 0.6f, "the foot is out toward the facing side");
        // A bent knee brings the foot nearer to the hip, so the straight distance between the two
        // joints measures how far the leg is stretched without looking at the knee.
        Assert.True(Vector3.Distance(blow[foot], blow[hip]) > 0.68f, "the leg is straight at the impact");
    }

    [Fact]
    public void Every_clip_keys_the_whole_body_and_blows_and_supers_carry_their_events_at_their_times()
    {
        var controller = HeroAnimatorController.Build();
        foreach (var state in controller.States)
        {
            var clip = state.Clip!;
            foreach (var bone in RigBones.All)
            {
                bool weapon = bone == RigBones.WeaponL || bone == RigBones.WeaponR;
                // Comparing the two booleans checks both directions at once: a weapon bone must
                // have no track, and any other bone must have one. A new bone in RigBones.All
                // therefore fails here until each clip keys it.
                Assert.True(weapon == (clip.FindTrack(bone) == null), clip.Name + " and " + bone);
            }
        }
        AssertEvents(HeroClips.PunchOne(), HeroClipTimings.PunchOne, HeroClips.HitEvent, HeroClips.AttackEndEvent);
        AssertEvents(HeroClips.KickTwo(), HeroClipTimings.KickTwo, HeroClips.HitEvent, HeroClips.AttackEndEvent);
        AssertEvents(HeroClips.SuperThunder(), HeroClipTimings.SuperThunder, HeroClips.SuperMoveEvent, HeroClips.SuperMoveDisableEvent);
    }

    // Each super's effects start with the clip, strike with its damage at the impact and end by its length;
    // the thunder strikes again after its impact.
    [Theory]
    [InlineData("superEarth", 0)]
    [InlineData("superLaser", 0)]
    [InlineData("superFirestorm", 0)]
    [InlineData("superThunder", 2)]
    public void A_supers_effect_events_run_from_its_start_through_its_impact_to_its_end(string trigger, int laterStrikes)
    {
        var controller = HeroAnimatorController.Build();
        var clip = controller.States.Find(s => s.Name == trigger)!.Clip!;
        var t = trigger switch
        {
            "superEarth" => HeroClipTimings.SuperEarth,
            "superLaser" => HeroClipTimings.SuperLaser,
            "superFirestorm" => HeroClipTimings.SuperFirestorm,
            _ => HeroClipTimings.SuperThunder,
        };
        // Takes the first event with the given name. That is enough for events that occur once;
        // the repeated thunder strikes are collected separately with FindAll.
        float At(string function) => clip.Events.Find(e => e.Function == function)!.Time;

        Assert.Equal(0f, At(HeroClips.SuperStartEvent));
        // The event must come clearly after the start but no later than halfway to the impact;
        // with an impact at 1 second, that would be between 0.05 and 0.5.
        Assert.InRange(At(HeroClips.SuperJustAfterStartEvent), 0.05f, t.Impact * 0.5f);
        Assert.Equal(t.Impact, At(HeroClips.SuperHitEvent));
        Assert.Equal(t.Impact, At(HeroClips.SuperMoveEvent));
        Assert.InRange(At(HeroClips.SuperEndEvent), t.Impact + 0.3f, t.Length);
        Assert.Equal(t.Length, At(HeroClips.SuperMoveDisableEvent));
        var strikes = clip.Events.FindAll(e => e.Function == HeroClips.SuperThunderHitEvent);
        Assert.Equal(laterStrikes, strikes.Count);
        // With no later strikes the list is empty and this passes without checking anything, so
        // the count above is what holds the other supers to zero.
        Assert.All(strikes, e => Assert.InRange(e.Time, t.Impact + 0.1f, At(HeroClips.SuperEndEvent)));
    }

    // The beams leave from the palms to both sides: the pose is its own mirror, so each palm keeps its side.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void At_the_laser_hold_the_arms_are_out_to_both_sides_at_shoulder_height_the_right_palm_to_the_left(float face)
    {
        using var f = Facing(face);
        var t = HeroClipTimings.SuperLaser;
        // The sample is taken 0.2 seconds after the impact, so it tests that the pose is held and
        // not merely passed through.
        var hold = Sample(f, CharAnimParams.SuperLaser, t.Impact + 0.2f, t.Length);
        float centre = f.HeroX;

        // Unlike the punch and kick checks, these signs are not multiplied by face: the same hand
        // must be on the same side whichever way the hero looks.
        Assert.True(hold[RigBones.HandR].X - centre < -0.7f, "the right palm is out to the stage's left");
        Assert.True(hold[RigBones.HandL].X - centre > 0.7f, "the left palm is out to the stage's right");
        Assert.InRange(hold[RigBones.HandR].Y, 1.1f, 1.5f);
        Assert.Equal(hold[RigBones.HandR].Y, hold[RigBones.HandL].Y, 3);
    }

    /// <summary>
    /// Times are compared for exact equality, so a clip has to place its events with the ClipTiming
    /// values themselves; a time that is rounded or worked out separately can miss.
    /// </summary>
    private static void AssertEvents(AnimationClip clip, ClipTiming t, string atImpact, string atEnd)
    {
        Assert.Contains(clip.Events, e => e.Function == atImpact && e.Time == t.Impact);
        Assert.Contains(clip.Events, e => e.Function == atEnd && e.Time == t.Length);
    }

    /// <summary>
    /// Returns a fixture whose hero has finished turning. Facing right is the starting state, so
    /// only a negative face sends input, and the 0.6 seconds let the side blend reach its end;
    /// sampling earlier would catch a pose between the two mirrors. The caller owns the fixture and
    /// must dispose it.
    /// </summary>
    private static CombatFixture Facing(float face)
    {
        var f = new CombatFixture();
        if (face < 0f) f.Mover.EvaluateInputAndTakeAction(-1f);
        f.Host.TickSeconds(0.6f);
        return f;
    }

    /// <summary>
    /// A name without its own arm gets the timing of kickTwo, so a new blow added to the pose tests
    /// needs an arm here or it will be sampled at the wrong moment.
    /// </summary>
    private static ClipTiming Timing(string clip) => clip switch
    {
        "punchOne" => HeroClipTimings.PunchOne,
        "punchTwo" => HeroClipTimings.PunchTwo,
        "kickOne" => HeroClipTimings.KickOne,
        _ => HeroClipTimings.KickTwo,
    };

    /// <summary>
    /// Play takes a fraction of the clip, hence the division by length, which must be the length of
    /// the same clip. The tick is needed because the bones are posed during a frame, not by Play.
    /// At time 0 there is no earlier frame, so the start is clamped to 0 and the pose comes from
    /// one frame into the clip.
    /// </summary>
    private static PoseSample Sample(CombatFixture f, string state, float time, float length)
    {
        // One frame before the time, then a frame that lands on it; nothing else moves the bones in between.
        f.Animator.Play(state, Math.Max(0f, time - HeadlessHost.FrameTime) / length);
        f.Host.Tick();
        return new PoseSample(f.Hero.GetComponent<CharacterRig>()!);
    }

    /// <summary>The world position of every bone and the hips' heading, in degrees from +z toward +x.</summary>
    private sealed class PoseSample
    {
        private readonly Dictionary<string, Vector3> at = new();

        public PoseSample(CharacterRig rig)
        {
            // Positions are copied out as values, so a sample stays as it was when the same
            // fixture is later moved to another clip. The punch test relies on this to compare
            // idle with the blow.
            foreach (var bone in RigBones.All) at[bone] = rig.Bone(bone).Position;
            var forward = rig.Bone(RigBones.Hips).Forward;
            // X comes first in Atan2, which makes +z the zero heading: a forward of (0, 0, 1)
            // gives 0 and (1, 0, 0) gives 90.
            HipsYaw = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        }

        public float HipsYaw { get; }

        public Vector3 this[string bone] => at[bone];
    }
}
