/*
 * Measures that advancing thirty animators in one runtime allocates no memory once warmed up.
 * Fighting builds the controller they share, and Step feeds each animator its parameters and then
 * advances the animation system once for them all. The measured rounds continue the frame count of
 * the warm-up, so triggers, transitions and clip events keep occurring while allocations are
 * counted.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Animation;

public sealed class AnimationSystemTests
{
    [Fact]
    public void AdvancingThirtyAnimatorsAllocatesNothing()
    {
        var controller = Fighting();
        using var first = new RigFixture(controller);
        var runtime = first.Host.Runtime;
        var animators = new List<Animator> { first.Animator };
        for (int i = 1; i < 30; i++)
        {
            // Every rig in the one world, so one advance drives them all.
            var hero = new SceneObject(runtime, "Enemy");
            var hips = new SceneObject(runtime, RigBones.Hips, hero.Transform);
            // The other bones hang straight from the hips instead of forming limbs; the clips
            // address bones by name, so they are animated all the same.
            foreach (var bone in RigBones.All)
                if (bone != RigBones.Hips) _ = new SceneObject(runtime, bone, hips.Transform);
            hero.AddComponent<EventProbeCounter>();
            var animator = hero.AddComponent<Animator>();
            animator.Controller = controller;
            animators.Add(animator);
        }
        var counter = first.Character.AddComponent<EventProbeCounter>();

        // Ten seconds of frames at 1/60 s, so that one-time allocations happen before measuring
        // starts.
        for (int frame = 0; frame < 600; frame++) Step(runtime, animators, frame);
        int next = 600;
        Assert.Equal(0, Sidestrike.Tests.Allocations.QuietestRound(() =>
        {
            // Moves the captured counter on by 200 frames per call, so a repeated round carries on
            // where the last one stopped.
            for (int end = next + 200; next < end; next++) Step(runtime, animators, next);
        }));
        // Guards against an empty result: zero allocations would mean little if no clip event had
        // fired.
        Assert.True(counter.Steps > 0);
    }

    private static void Step(Runtime runtime, List<Animator> animators, int frame)
    {
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            // Adding the index staggers the animators, so in any one frame they differ in blend,
            // and only those whose sum divides by 40 get a punch.
            a.SetFloat("blendX", MathF.Sin((frame + i) * 0.05f));
            if ((frame + i) % 40 == 0) a.SetTrigger("punch");
            a.SetBool("run", (frame + i) % 300 < 150);
        }
        runtime.Animation.Advance(1f / 60f, 1f / 60f);
    }

    private static AnimatorController Fighting()
    {
        var run = new AnimationClip("run", 0.6f, loop: true).Event(0.3f, "Step");
        var punch = new AnimationClip("punch", 0.45f).Event(0.16f, "Step");
        var idle = new AnimationClip("idle", 1f, loop: true);
        int n = 0;
        foreach (var bone in RigBones.All)
        {
            // Gives each bone its own angle, 10, 11, 12 and so on, so that no two have the same
            // keys.
            float a = 10f + n++;
            run.Rotate(bone, 0f, new Vector3(a, 0f, 0f)).Rotate(bone, 0.3f, new Vector3(-a, 5f, 0f), ease: true).Rotate(bone, 0.6f, new Vector3(a, 0f, 0f));
            punch.Rotate(bone, 0f, Vector3.Zero).Rotate(bone, 0.15f, new Vector3(0f, a, 20f)).Move(bone, 0.15f, new Vector3(0.1f, 0f, 0f));
            idle.Rotate(bone, 0f, new Vector3(0f, 0f, a)).Rotate(bone, 1f, new Vector3(0f, 0f, -a));
        }
        return new AnimatorController("Fighter").Trigger("punch").Bool("run").Float("blendX", 1f).MirrorBy("blendX")
            .State("Idle", idle).State("Run", run).State("Punch", punch)
            .Transition(AnimatorTransition.FromAny("Punch").When("punch").Fade(0.08f))
            .Transition(new AnimatorTransition("Punch", "Idle").ExitAt(1f).Fade(0.1f))
            .Transition(new AnimatorTransition("Idle", "Run").When("run").Fade(0.1f))
            .Transition(new AnimatorTransition("Run", "Idle").WhenNot("run").Fade(0.1f));
    }

    private sealed class EventProbeCounter : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Reached through the "Step" events in the run and punch clips, which carry this method's
        /// name; renaming it means renaming them too.
        /// </summary>
        private void Step() => Steps++;
    }
}
