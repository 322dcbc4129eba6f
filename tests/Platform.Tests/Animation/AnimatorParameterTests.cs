/*
 * Covers how parameters drive transitions: when triggers are consumed, how each condition mode
 * compares, and what happens to wrong names. Tests set parameters on the rig's animator, tick,
 * then read back the state and the parameters. The trigger and logging tests share the Punching
 * controller, while the condition test builds its own with a single parameter "p". Fades are zero
 * throughout, so one tick is enough to see a transition's result.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Animation;

public sealed class AnimatorParameterTests
{
    /// <summary>
    /// Idle to Punch needs both "punch" and "armed", and "armed" starts true, so a test that wants
    /// the transition blocked must clear it first. GetBool is used in the tests to read triggers as
    /// well as bools.
    /// </summary>
    private static AnimatorController Punching() => new AnimatorController("Fighter")
        .Trigger("punch").Bool("armed", true).Trigger("kick").Bool("run")
        .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
        .State("Punch", RigFixture.Hold("punch", RigBones.Spine, 90f, 0.5f))
        .Transition(new AnimatorTransition("Idle", "Punch").When("punch").When("armed").Fade(0f))
        .Transition(new AnimatorTransition("Punch", "Idle").When("kick").Fade(0f));

    [Fact]
    public void ATriggerIsConsumedByTheTransitionItFires()
    {
        using var rig = new RigFixture(Punching());

        rig.Animator.SetTrigger("punch");
        rig.Tick(0.1f);

        Assert.True(rig.Animator.IsInState("Punch"));
        Assert.False(rig.Animator.GetBool("punch"));
    }

    [Fact]
    public void ATriggerStaysSetUntilATransitionUsingItFires()
    {
        using var rig = new RigFixture(Punching());
        rig.Animator.SetBool("armed", false);

        // "kick" leads out of Punch only, and "punch" waits for "armed".
        rig.Animator.SetTrigger("kick");
        rig.Animator.SetTrigger("punch");
        rig.Run(1f, 0.1f);
        Assert.True(rig.Animator.IsInState("Idle"));
        Assert.True(rig.Animator.GetBool("punch"));
        Assert.True(rig.Animator.GetBool("kick"));

        // Only "armed" changes here; the "punch" trigger set earlier is still waiting and
        // completes the pair. The tick stops in Punch although "kick" is also set and leads out of
        // it, so one tick takes one transition and "kick" is left for the next.
        rig.Animator.SetBool("armed", true);
        rig.Tick(0.1f);
        Assert.True(rig.Animator.IsInState("Punch"));
        Assert.False(rig.Animator.GetBool("punch"));
        Assert.True(rig.Animator.GetBool("kick"));

        rig.Tick(0.1f);
        Assert.True(rig.Animator.IsInState("Idle"));
        Assert.False(rig.Animator.GetBool("kick"));
    }

    /// <summary>
    /// Columns are kind, mode, threshold, value set, and whether the transition fires. The rows at
    /// exactly 0.5 pin Greater and Less as strict comparisons. Bool rows leave the threshold at 0
    /// and pass 1 or 0 as the value.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterKind.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorParameterKind.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorParameterKind.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorParameterKind.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterKind.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterKind.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterKind.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.Greater, 2f, 3f, true)]
    public void ConditionsTestTheirParameter(AnimatorParameterKind kind, AnimatorConditionMode mode, float threshold, float value, bool fires)
    {
        var controller = new AnimatorController("Test")
            .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
            .State("Go", RigFixture.Hold("go", RigBones.Spine, 90f));
        // The parameter and condition are added through their collections because kind and mode
        // vary by row. This has to happen before the rig takes the controller, since one in use
        // refuses edits.
        controller.Parameters.Add(new AnimatorParameter("p", kind));
        var go = new AnimatorTransition("Idle", "Go").Fade(0f);
        go.Conditions.Add(new AnimatorCondition("p", mode, threshold));
        controller.Transition(go);
        using var rig = new RigFixture(controller);

        switch (kind)
        {
            // The row's value is a float, so it is turned into a bool or an int to suit the setter
            // for the parameter's kind.
            case AnimatorParameterKind.Bool: rig.Animator.SetBool("p", value != 0f); break;
            case AnimatorParameterKind.Float: rig.Animator.SetFloat("p", value); break;
            default: rig.Animator.SetInteger("p", (int)value); break;
        }
        rig.Tick(0.1f);

        Assert.Equal(fires ? "Go" : "Idle", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void AnUnknownOrMistypedParameterIsIgnoredAndLoggedOncePerName()
    {
        using var rig = new RigFixture(Punching());

        // "punhc" is not declared, and "run" is a Bool that SetTrigger must not touch. Ten calls
        // on "punhc" through two different setters still leave one log line, so repeats are
        // suppressed by name and not by setter.
        for (int i = 0; i < 5; i++)
        {
            rig.Animator.SetTrigger("punhc");
            rig.Animator.SetFloat("punhc", 1f);
            rig.Animator.SetTrigger("run");
            rig.Tick(0.1f);
        }

        // 'Hero' is the name RigFixture gives the character; the controller here is called
        // "Fighter".
        Assert.Contains("'Hero'", Assert.Single(rig.LogLinesWith("'punhc'")));
        Assert.Contains("is a Bool, not a Trigger", Assert.Single(rig.LogLinesWith("'run'")));
        Assert.Equal(0f, rig.Animator.GetFloat("punhc"));
        Assert.False(rig.Animator.GetBool("run"));
        Assert.True(rig.Animator.IsInState("Idle"));
    }
}
