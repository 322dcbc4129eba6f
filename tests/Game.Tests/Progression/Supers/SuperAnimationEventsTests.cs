/*
 * Checks which effects a super move starts, sends travelling and stops as its animation events
 * arrive. The table test calls the event methods by name on a small fight, with previewIndex
 * choosing the move. The laser and thunder tests trigger the real clips and tick to moments taken
 * from HeroClipTimings, so there the events come from the animation. The last test runs the full
 * game, where the equipped move decides. Playing and Travelling turn the state of the effects into
 * strings that a table row can state.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Combat;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Supers;

public sealed class SuperAnimationEventsTests
{
    /// <summary>
    /// Sets the move shown before the first tick, without equipping anything. The caller owns the
    /// returned fight and must dispose it.
    /// </summary>
    private static (CombatFixture Fight, SuperAnimationEvents Fx) Hero(int shown)
    {
        var f = new CombatFixture();
        var fx = SuperEffectsBuilder.Attach(f.Hero);
        fx.previewIndex = shown;
        f.Host.Tick();
        return (f, fx);
    }

    private static void Fire(SuperAnimationEvents fx, string events)
    {
        // The events run in the order written, with no tick between them, so a row sees just what
        // the event methods themselves did.
        foreach (var e in events.Split(' '))
        {
            Action call = e switch
            {
                "Start" => fx.SuperAnimStartFun,
                "JustAfterStart" => fx.SuperAnimJustAfterStartFun,
                "Hit" => fx.SuperAnimHitFun,
                "ThunderHit" => fx.SuperThunderHit,
                "End" => fx.SuperAnimEndFun,
                _ => throw new ArgumentException(e),
            };
            call();
        }
    }

    /// <summary>The effects playing, by their field names, in field order; a pair counts when both play.</summary>
    private static string Playing(SuperAnimationEvents fx)
    {
        var on = new List<string>();
        void Add(string name, bool playing)
        {
            if (playing) on.Add(name);
        }
        Add("superEarthParticle", fx.superEarthParticle!.IsPlaying);
        Add("firestormCenter", fx.firestormCenter!.IsPlaying);
        // A pair is listed when both sides play, so a row expecting it fails if one side stays
        // silent.
        Add("firestormSides", fx.firestormSides[0].IsPlaying && fx.firestormSides[1].IsPlaying);
        Add("thunderStormSpark", fx.thunderStormSpark!.IsPlaying);
        Add("thunderStormHit", fx.thunderStormHit!.IsPlaying);
        Add("thunderInHand", fx.thunderInHand[0].IsPlaying);
        Add("laserHandLeft", fx.laserHandLeft!.IsPlaying);
        Add("laserHandRight", fx.laserHandRight!.IsPlaying);
        Add("laserImpactLeft", fx.laserImpactLeft!.IsPlaying);
        Add("laserImpactRight", fx.laserImpactRight!.IsPlaying);
        return string.Join(' ', on);
    }

    /// <summary>The travelling effects whose animators have the travel bool set, a pair when both have it.</summary>
    private static string Travelling(SuperAnimationEvents fx)
    {
        // The bool sits on an animator at or above the particle system, which is where the
        // effect's movement is controlled.
        static bool Out(ParticleSystem p) => p.GetComponentInParent<Animator>()!.GetBool(SuperAnimationEvents.MoveParameter);
        var on = new List<string>();
        if (Out(fx.firestormSides[0]) && Out(fx.firestormSides[1])) on.Add("firestormSides");
        if (Out(fx.laserImpactLeft!) && Out(fx.laserImpactRight!)) on.Add("laserImpacts");
        return string.Join(' ', on);
    }

    /// <summary>
    /// The rows fix the rules by move. ThunderHit plays the strike whichever move is shown and does
    /// not mark a super as running. Start, JustAfterStart and Hit each leave superRunning set, even
    /// when they have no effect to play for that move, and End clears it.
    /// </summary>
    [Theory]
    [InlineData("Start", 0, "", "", true)]
    [InlineData("Start", 1, "", "", true)]
    [InlineData("Start", 2, "firestormCenter", "", true)]
    [InlineData("Start", 3, "thunderStormSpark thunderInHand", "", true)]
    [InlineData("JustAfterStart", 0, "", "", true)]
    [InlineData("JustAfterStart", 1, "", "", true)]
    [InlineData("JustAfterStart", 2, "firestormSides", "", true)]
    [InlineData("JustAfterStart", 3, "", "", true)]
    [InlineData("Hit", 0, "superEarthParticle", "", true)]
    [InlineData("Hit", 1, "laserHandLeft laserHandRight laserImpactLeft laserImpactRight", "laserImpacts", true)]
    [InlineData("Hit", 2, "", "firestormSides", true)]
    [InlineData("Hit", 3, "thunderStormHit", "", true)]
    [InlineData("ThunderHit", 0, "thunderStormHit", "", false)]
    [InlineData("ThunderHit", 2, "thunderStormHit", "", false)]
    // A new start brings the travelling effects back, and the firestorm's walls put out.
    [InlineData("Hit Start", 1, "laserHandLeft laserHandRight laserImpactLeft laserImpactRight", "", true)]
    [InlineData("JustAfterStart Hit Start", 2, "firestormCenter", "", true)]
    // The end stops what loops; one-shots play out.
    [InlineData("Start JustAfterStart Hit End", 0, "superEarthParticle", "", false)]
    [InlineData("Start JustAfterStart Hit End", 1, "", "laserImpacts", false)]
    [InlineData("Start JustAfterStart Hit End", 2, "firestormCenter", "firestormSides", false)]
    [InlineData("Start JustAfterStart Hit ThunderHit End", 3, "", "", false)]
    public void Each_event_plays_and_stops_the_effects_of_the_move_shown(string events, int shown, string playing, string travelling, bool running)
    {
        var (f, fx) = Hero(shown);
        // A variable from a deconstruction cannot itself be a using declaration, so this second
        // name has the fight disposed when the test ends.
        using var _ = f;

        Fire(fx, events);

        Assert.Equal(playing, Playing(fx));
        Assert.Equal(travelling, Travelling(fx));
        Assert.Equal(running, fx.superRunning);
        // "JustAfterStart" also ends with "Start", so its row is checked too: there the walls
        // play, but no tick has passed in which they could emit.
        if (events.EndsWith("Start", StringComparison.Ordinal) && shown == SuperAnimationEvents.Firestorm)
            Assert.Equal(0, fx.firestormSides[0].ParticleCount + fx.firestormSides[1].ParticleCount);
    }

    [Fact]
    public void The_laser_clip_draws_each_beam_from_its_impact_running_out_along_the_stage_to_the_palm_on_that_side_until_it_ends()
    {
        var (f, fx) = Hero(SuperAnimationEvents.Laser);
        using var _ = f;
        var left = fx.laserImpactLeft!.GetComponent<LineRenderer>()!;
        var right = fx.laserImpactRight!.GetComponent<LineRenderer>()!;
        var t = HeroClipTimings.SuperLaser;
        // The trigger plays the real clip, so its events start and stop the beams at the clip's
        // own times.
        f.Animator.SetTrigger(CharAnimParams.SuperLaser);
        // 0.05 seconds before the impact the beams must still be off; the 0.3 seconds that follow
        // lead to 0.25 seconds after it, when both must be on.
        f.Host.TickSeconds(t.Impact - 0.05f);
        Assert.False(left.Enabled || right.Enabled);

        f.Host.TickSeconds(0.3f);
        Assert.True(fx.superRunning);
        foreach (var (line, impact, hand, side) in new[] { (left, fx.laserImpactLeft, fx.laserHandLeft!, -1f), (right, fx.laserImpactRight!, fx.laserHandRight!, 1f) })
        {
            Assert.True(line.Enabled && impact.GetComponent<TrailRenderer>()!.Emitting, "the beam and its glow are on");
            // The order of the points matters: point 0 is the far impact and point 1 the palm.
            Assert.Equal(impact.Transform.Position, line.GetPosition(0));
            Assert.Equal(hand.Transform.Position, line.GetPosition(1));
            // Multiplying by the side makes one test serve both directions. On the left, an impact
            // at -3 and a palm at -0.8 give -2.2 times -1, which is 2.2 and passes.
            Assert.True((impact.Transform.Position.X - hand.Transform.Position.X) * side > 2f, "the impact has run out toward its side");
            Assert.True(hand.Transform.Position.X * side > 0.6f, "the palm is out on its side");
        }

        // Adds up to the clip's length plus 0.25 seconds from the trigger, which is safely past
        // its end event.
        f.Host.TickSeconds(t.Length - t.Impact);
        Assert.False(fx.superRunning);
        Assert.False(left.Enabled || right.Enabled);
        Assert.False(fx.laserImpactLeft.GetComponent<TrailRenderer>()!.Emitting);
        Assert.False(fx.laserHandLeft!.IsPlaying || fx.laserImpactRight!.IsPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_thunder_spark_is_held_in_the_fist_the_clip_raises_whichever_way_the_hero_faces(float face)
    {
        var (f, fx) = Hero(SuperAnimationEvents.Thunder);
        using var _ = f;
        // The input of -1 turns the hero round before the clip starts, and the 0.6 seconds after
        // it leave time for the turn.
        if (face < 0f) f.Mover.EvaluateInputAndTakeAction(-1f);
        f.Host.TickSeconds(0.6f);

        f.Animator.SetTrigger(CharAnimParams.SuperThunder);
        // Stops at 60 percent of the way to the impact, while the fist is still raised and before
        // the strike.
        f.Host.TickSeconds(HeroClipTimings.SuperThunder.Impact * 0.6f);

        var rig = f.Hero.GetComponent<CharacterRig>()!;
        // The raised hand is found by its height and not by name, so the test holds whichever hand
        // the clip lifts when the hero faces the other way.
        var raised = rig.Bone(RigBones.HandL).Position.Y > rig.Bone(RigBones.HandR).Position.Y ? RigBones.HandL : RigBones.HandR;
        var spark = fx.thunderInHand[0];
        Assert.True(spark.IsPlaying);
        // Being a child of the bone is what makes the spark follow the fist; being merely near it
        // at this moment would not do.
        Assert.Same(rig.Bone(raised), spark.Transform.Parent);
        Assert.True(spark.Transform.Position.Y > 1.75f, "the fist is up, above the head's centre");
    }

    [Fact]
    public void In_the_game_the_equipped_moves_effects_play_at_its_impact()
    {
        using var world = new GameWorld();
        world.Click("Start Button");
        world.Host.TickSeconds(0.6f);
        var supers = SuperPowersUnlockSystem.instance!;
        // The effect constants double as indices into the list of moves, so the order of that list
        // and the constants must agree. No previewIndex is set here, which leaves the choice to
        // the equipped move.
        supers.AssignSuperMoveCurrentAfterMakingAccessible(supers.superMovesAvailable[SuperAnimationEvents.Thunder]);
        var fx = world.Hero.GetComponent<SuperAnimationEvents>()!;

        world.Hero.GetComponent<HeroAttackDodge>()!.SuperMoveEnable();
        world.Host.TickSeconds(HeroClipTimings.SuperThunder.Impact + 0.1f);

        Assert.True(fx.thunderStormHit!.IsPlaying);
        // The earth effect belongs to move 0, so its silence shows that the effects follow the
        // equipped move and not the first in the list.
        Assert.False(fx.superEarthParticle!.IsPlaying);
    }
}
