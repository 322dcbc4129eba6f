/*
 * Checks how an animator accepts, refuses and locks an AnimatorController. The private Controller
 * factory builds either a valid controller named "fine" or one named "Hero" with a chosen fault
 * planted in it. The refusal test feeds each faulty build to a rig that is already playing the
 * valid one, then matches parts of the exception message. The other tests load a controller from
 * JSON and play it, and try to edit one that a rig already holds.
 */
using System;
using System.IO;
using System.Numerics;
using Sidestrike.Platform.Tests.Storage;
using Xunit;

namespace Sidestrike.Platform.Tests.Animation;

public sealed class AnimatorControllerTests
{
    /// <summary>
    /// The first value selects the fault that Controller plants, so it must match a string tested
    /// there; an unmatched key would build a valid controller. The fragments must all occur in one
    /// exception message. Indexes such as transitions[1] follow the order in which Controller adds
    /// its parts.
    /// </summary>
    public static TheoryData<string, string[]> BrokenControllers => new()
    {
        { "unknown state", ["'Hero'", "transitions[1] (Punch -> Pnch)", "state 'Pnch'", "expected one of Idle, Punch"] },
        { "undeclared parameter", ["'Hero'", "transitions[0] (Idle -> Punch) conditions[0]", "parameter 'pnch'", "expected one of punch, run"] },
        { "wrong mode", ["transitions[0] (Idle -> Punch) conditions[0]", "Bool 'run' with Greater; expected If or IfNot"] },
        { "no condition", ["transitions[0] (Idle -> Punch) has no condition and no exit time"] },
        { "key outside clip", ["states[1] ('Punch') clip 'punch' Tracks[0] ('Spine') Keys[1]: time 2", "expected 0 to 0.5 seconds"] },
        { "two problems", ["state 'Pnch'", "parameter 'pnch'"] },
    };

    [Theory]
    [MemberData(nameof(BrokenControllers))]
    public void ABrokenControllerIsRefusedWithEveryProblemNamed(string fault, string[] fragments)
    {
        // The rig starts on a valid controller and ticks once, so the last two asserts can show
        // that a refused assignment leaves the earlier controller and its state in place.
        using var rig = new RigFixture(Controller("fine"));
        rig.Tick(0.1f);

        var e = Assert.Throws<InvalidOperationException>(() => rig.Animator.Controller = Controller(fault));

        foreach (var fragment in fragments) Assert.Contains(fragment, e.Message);
        Assert.Equal("fine", rig.Animator.Controller!.Name);
        Assert.True(rig.Animator.IsInState("Idle"));
    }

    [Fact]
    public void AControllerReadFromContentPlays()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.Combine("animation"));
        // The PunchOne transition has no "from", yet it has to fire out of Idle. The key's
        // rotation is a quaternion about x: 0.38268343 is sin 22.5° and 0.9238795 is cos 22.5°,
        // which makes the 45° pitch asserted below.
        File.WriteAllText(temp.Combine("animation", "hero.json"), """
            {
              "name": "Hero",
              "mirrorParameter": "blendX",
              "parameters": [ { "name": "punchOne", "kind": "Trigger" }, { "name": "blendX", "kind": "Float", "default": 1 } ],
              "states": [
                { "name": "Idle", "clip": { "name": "idle", "length": 1, "loop": true,
                  "tracks": [ { "bone": "Spine", "keys": [ { "time": 0, "eulerDegrees": { "x": 0, "y": 0, "z": 0 } } ] } ] } },
                { "name": "PunchOne", "clip": { "name": "punchOne", "length": 0.45,
                  "tracks": [ { "bone": "Spine", "keys": [ { "time": 0, "rotation": { "x": 0.38268343, "y": 0, "z": 0, "w": 0.9238795 }, "offset": { "x": 0, "y": 0.1, "z": 0 } } ] } ],
                  "events": [ { "time": 0.16, "function": "HeroHitEnemy" } ] } }
              ],
              "transitions": [
                { "to": "PunchOne", "conditions": [ { "parameter": "punchOne", "mode": "If" } ], "duration": 0 },
                { "from": "PunchOne", "to": "Idle", "hasExitTime": true, "exitTime": 1 }
              ]
            }
            """);
        // A placeholder controller lets the fixture build its host first, because the loader needs
        // that host's log.
        using var rig = new RigFixture(new AnimatorController("placeholder").State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f)));
        var loaded = new ResourceLoader(temp.Path, rig.Host.Runtime.Log).LoadConfig<AnimatorController>("animation/hero");
        Assert.NotNull(loaded);

        rig.Animator.Controller = loaded;
        rig.Animator.SetTrigger("punchOne");
        // Three ticks: the first fires the trigger and enters PunchOne at time 0, the next two
        // take it to 0.1 and 0.2 seconds. The event at 0.16 is therefore crossed once, and the
        // clip is still short of its 0.45 second exit.
        rig.Run(0.3f, 0.1f);

        Assert.True(rig.Animator.IsInState("PunchOne"));
        Assert.Equal(new[] { "HeroHitEnemy" }, rig.Probe.Calls);
        Assert.Equal(45f, rig.PitchOf(RigBones.Spine), 0.05f);
        Assert.Equal(0.1f, rig.Bone(RigBones.Spine).LocalPosition.Y, 4);
    }

    [Fact]
    public void AControllerInUseCannotBeEdited()
    {
        var controller = Controller("fine");
        using var rig = new RigFixture(controller);

        // Handing the controller to the rig locks it, so even adding an unrelated trigger throws,
        // with the controller's name in the message.
        var e = Assert.Throws<InvalidOperationException>(() => controller.Trigger("late"));
        Assert.Contains("'fine'", e.Message);
    }

    private static AnimatorController Controller(string fault)
    {
        var punch = new AnimationClip("punch", 0.5f).Rotate(RigBones.Spine, 0f, new Vector3(90f, 0f, 0f));
        // Adds a second key, Keys[1], at 2 seconds to a clip that lasts 0.5.
        if (fault == "key outside clip") punch.Rotate(RigBones.Spine, 2f, Vector3.Zero);
        var controller = new AnimatorController(fault == "fine" ? "fine" : "Hero").Trigger("punch").Bool("run")
            .State("Idle", RigFixture.Hold("idle", RigBones.Spine, 0f, loop: true))
            .State("Punch", punch);
        var toPunch = new AnimatorTransition("Idle", "Punch").Fade(0f);
        switch (fault)
        {
            // "two problems" is matched here and again at the Punch transition below, so one
            // controller carries both an undeclared parameter and an unknown state.
            case "undeclared parameter" or "two problems": toPunch.When("pnch"); break;
            case "wrong mode": toPunch.WhenGreater("run", 0.5f); break;
            // With neither When nor ExitAt, nothing could ever tell this transition to fire.
            case "no condition": break;
            default: toPunch.When("punch"); break;
        }
        controller.Transition(toPunch);
        controller.Transition(new AnimatorTransition("Punch", fault is "unknown state" or "two problems" ? "Pnch" : "Idle").ExitAt(1f));
        return controller;
    }
}
