/*
 * Pins when transitions fire and how cross-fades mix poses, with exact times and angles. Each test
 * builds a small controller whose first state is where the rig starts, then steps the rig by hand.
 * The clips hold one constant spine angle, so a changing pitch can come only from a fade. Timing
 * rests on one rule: the tick that fires a transition leaves the new state and its fade at zero,
 * and the following tick is the first to advance them.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    [Fact]
    public void ExitTimeWaitsForTheClipToPlayThatFar()
    {
        var controller = new AnimatorController("Hero")
            .State("Punch", RigFixture.Hold("punch", RigBones.Spine, 90f, 0.5f))
            .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
            .Transition(new AnimatorTransition("Punch", "Idle").ExitAt(1f).Fade(0f));
        using var rig = new RigFixture(controller);

        // Two ticks of 0.2 reach 0.4 of the 0.5 second clip, which is 0.8 normalized. The next
        // tick reaches 0.6 seconds, past the exit time of 1.
        rig.Run(0.4f, 0.2f);
        Assert.True(rig.Animator.IsInState("Punch"));
        Assert.Equal(0.8f, rig.Animator.NormalizedTime, 3);

        rig.Tick(0.2f);
        Assert.True(rig.Animator.IsInState("Idle"));
    }

    [Fact]
    public void ALoopingStateLeavesOnlyWhenAPassCrossesItsExitTime()
    {
        var controller = new AnimatorController("Hero").Bool("run", true)
            .State("Run", RigFixture.Hold("run", RigBones.Spine, 10f, 1f, loop: true))
            .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
            .Transition(new AnimatorTransition("Run", "Idle").WhenNot("run").ExitAt(0.5f).Fade(0f));
        using var rig = new RigFixture(controller);

        // The clip passes its exit point at 0.5 while "run" still blocks the transition. Once
        // "run" is cleared, four ticks go from 0.6 to 1.4 seconds without leaving, because the
        // missed crossing does not count later. The next tick goes from 1.4 to 1.6 and crosses
        // 1.5, the exit point of the second pass.
        rig.Run(0.6f, 0.2f);
        rig.Animator.SetBool("run", false);
        rig.Run(0.8f, 0.2f);
        Assert.True(rig.Animator.IsInState("Run"));

        rig.Tick(0.2f);
        Assert.True(rig.Animator.IsInState("Idle"));
    }

    [Fact]
    public void AnyStateTransitionsAreCheckedFirst()
    {
        var controller = new AnimatorController("Hero").Trigger("hit")
            .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
            .State("Punch", RigFixture.Hold("punch", RigBones.Spine, 90f))
            .State("Hit", RigFixture.Hold("hit", RigBones.Spine, -20f))
            .Transition(new AnimatorTransition("Idle", "Punch").When("hit").Fade(0f))
            .Transition(AnimatorTransition.FromAny("Hit").When("hit").Fade(0f));
        using var rig = new RigFixture(controller);

        rig.Animator.SetTrigger("hit");
        rig.Tick(0.1f);

        Assert.True(rig.Animator.IsInState("Hit"));
    }

    /// <summary>
    /// Four ticks of 0.1 bring Hit to 0.4. Without self-transition, two more ticks simply reach 0.6
    /// and the trigger stays set, as nothing used it. With it, the fifth tick restarts the clip at
    /// 0 and consumes the trigger, and the sixth reaches 0.1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.1f)]
    public void AnAnyStateTransitionRestartsItsOwnTargetOnlyWhenAllowed(bool allowSelf, float expectedTime)
    {
        var toHit = AnimatorTransition.FromAny("Hit").When("hit").Fade(0f);
        toHit.CanTransitionToSelf = allowSelf;
        var controller = new AnimatorController("Hero").Trigger("hit")
            .State("Hit", RigFixture.Hold("hit", RigBones.Spine, -20f, 1f))
            .Transition(toHit);
        using var rig = new RigFixture(controller);

        rig.Run(0.4f, 0.1f);
        rig.Animator.SetTrigger("hit");
        rig.Tick(0.1f);
        rig.Tick(0.1f);

        Assert.True(rig.Animator.IsInState("Hit"));
        Assert.Equal(expectedTime, rig.Animator.NormalizedTime, 3);
        Assert.Equal(!allowSelf, rig.Animator.GetBool("hit"));
    }

    [Fact]
    public void ACrossFadeBlendsTheTwoPosesByItsProgress()
    {
        var controller = new AnimatorController("Hero").Trigger("punch")
            .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
            .State("Punch", RigFixture.Hold("punch", RigBones.Spine, 90f))
            .Transition(new AnimatorTransition("Idle", "Punch").When("punch").Fade(0.2f));
        using var rig = new RigFixture(controller);

        rig.Animator.SetTrigger("punch");
        // The target already counts as the current state when the fade begins, while the pose is
        // still entirely Idle's. The next 0.1 seconds is half of the 0.2 second fade, giving 45°,
        // and the last tick completes it.
        rig.Tick(0.05f);
        Assert.True(rig.Animator.IsInTransition);
        Assert.True(rig.Animator.IsInState("Punch"));
        Assert.Equal(0f, rig.PitchOf(RigBones.Spine), 0.05f);

        rig.Tick(0.1f);
        Assert.Equal(45f, rig.PitchOf(RigBones.Spine), 0.05f);

        rig.Tick(0.1f);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(90f, rig.PitchOf(RigBones.Spine), 0.05f);
    }

    [Fact]
    public void AFadeInterruptedByAnotherStartsFromTheBlendedPose()
    {
        var controller = new AnimatorController("Hero").Trigger("punch").Trigger("guard")
            .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
            .State("Punch", RigFixture.Hold("punch", RigBones.Spine, 90f))
            .State("Guard", RigFixture.Hold("guard", RigBones.Spine, -90f))
            .Transition(AnimatorTransition.FromAny("Punch").When("punch").Fade(0.2f))
            .Transition(AnimatorTransition.FromAny("Guard").When("guard").Fade(0.2f));
        using var rig = new RigFixture(controller);

        rig.Animator.SetTrigger("punch");
        rig.Tick(0.05f);
        rig.Tick(0.1f);
        rig.Animator.SetTrigger("guard");
        rig.Tick(0.05f);
        // Three quarters into Punch (67.5°), then the fade to Guard begins from there.
        Assert.Equal(67.5f, rig.PitchOf(RigBones.Spine), 0.05f);

        // Halfway through the fade to Guard: the mean of 67.5° and -90° is -11.25°. Restarting
        // from a pure Punch pose would give 0° instead.
        rig.Tick(0.1f);
        Assert.Equal(-11.25f, rig.PitchOf(RigBones.Spine), 0.05f);

        // Interrupted again three quarters in: from -50.625° back toward Punch.
        rig.Animator.SetTrigger("punch");
        // The Guard fade stands at 0.15 of 0.2 seconds, so the pose is 67.5 × 0.25 - 90 × 0.75 =
        // -50.625°. Half a fade later the pitch is the mean of that and 90°, which is 19.6875°.
        rig.Tick(0.05f);
        Assert.Equal(-50.625f, rig.PitchOf(RigBones.Spine), 0.05f);
        rig.Tick(0.1f);
        Assert.Equal(19.6875f, rig.PitchOf(RigBones.Spine), 0.05f);
        rig.Tick(0.1f);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(90f, rig.PitchOf(RigBones.Spine), 0.05f);
    }
}
