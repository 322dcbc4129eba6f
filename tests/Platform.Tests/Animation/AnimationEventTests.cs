/*
 * Checks when an animator calls the methods named by its clip's events, and which components
 * receive them. All tests but the last play a controller on a rig fixture, where Tick advances one
 * frame and Run covers a span in frames of a given length, then look at the probe's ordered calls
 * or the log. The last builds its own host so that a receiver may throw.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Animation;

public sealed class AnimationEventTests
{
    private static AnimatorController Single(AnimationClip clip) => new AnimatorController("Hero").State("Only", clip);

    /// <summary>
    /// The 5 s frame crosses all four event times at once and must still give them in time order.
    /// The clip does not loop, so running on to 2 s adds no calls.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void EachEventFiresOnceEvenWhenAFrameSkipsOverIt(float frame)
    {
        var clip = new AnimationClip("punch", 1f)
            .Event(0f, "Begin").Event(0.25f, "A").Event(0.5f, "B").Event(1f, "End");
        using var rig = new RigFixture(Single(clip));

        rig.Run(2f, frame);

        Assert.Equal(new[] { "Begin", "A", "B", "End" }, rig.Probe.Calls);
    }

    [Fact]
    public void EventsFireOnTheFrameThatReachesTheirTime()
    {
        var clip = new AnimationClip("punch", 1f).Event(0f, "Begin").Event(0.25f, "A").Event(0.5f, "B");
        using var rig = new RigFixture(Single(clip));

        rig.Tick(0.1f);
        Assert.Equal(new[] { "Begin" }, rig.Probe.Calls);
        // At 0.2 s the event at 0.25 is not yet due; the next frame ends at 0.3 and fires it,
        // slightly late.
        rig.Tick(0.1f);
        Assert.Single(rig.Probe.Calls);
        rig.Tick(0.1f);
        Assert.Equal(new[] { "Begin", "A" }, rig.Probe.Calls);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1.6f)]
    public void ALoopingClipFiresItsEventsOnEveryPass(float frame)
    {
        var clip = new AnimationClip("run", 0.5f, loop: true).Event(0f, "Zero").Event(0.2f, "A");
        using var rig = new RigFixture(Single(clip));

        rig.Run(1.6f, frame);

        // 1.6 s is three passes of 0.5 s plus 0.1 s, so the fourth pass fires Zero at 1.5 but
        // stops short of A at 1.7.
        Assert.Equal(new[] { "Zero", "A", "Zero", "A", "Zero", "A", "Zero" }, rig.Probe.Calls);
    }

    [Fact]
    public void AHugeFrameFiresAtMostEightPasses()
    {
        var clip = new AnimationClip("run", 0.5f, loop: true).Event(0.2f, "A");
        using var rig = new RigFixture(Single(clip));

        // 100.1 s holds 200 full passes, each with A due once, yet the count stops at 8.
        rig.Tick(100.1f);

        Assert.Equal(8, rig.Probe.Times("A"));
    }

    [Fact]
    public void EventsCallMethodsByNameWithTheArgumentTheyTake()
    {
        var clip = new AnimationClip("combo", 1f)
            .Event(0.1f, "HeroHitEnemy")
            .Event(0.2f, "Text", "left")
            .Event(0.3f, "Number", 2.5f)
            .Event(0.4f, "Count", 3)
            .Event(0.5f, "Hidden")
            .Event(0.6f, "Later");
        using var rig = new RigFixture(Single(clip));
        // This probe shares the character with the fixture's own and must hear the same calls,
        // while the one on a child bone must hear none.
        var second = rig.Character.AddComponent<EventProbe>();
        var child = rig.Bone(RigBones.Spine).SceneObject.AddComponent<EventProbe>();

        rig.Run(0.9f, 0.1f);

        // The single event at 0.6 accounts for both Later entries, the second arriving before the
        // run ends at 0.9 s.
        var expected = new[] { "HeroHitEnemy", "Text:left", "Number:2.5", "Count:3", "Hidden", "Later:begin", "Later:end" };
        Assert.Equal(expected, rig.Probe.Calls);
        Assert.Equal(expected, second.Calls);
        Assert.Empty(child.Calls);
    }

    [Fact]
    public void AnEventNobodyReceivesIsLoggedOnce()
    {
        var clip = new AnimationClip("run", 0.5f, loop: true).Event(0.1f, "Nobody");
        using var rig = new RigFixture(Single(clip));

        // Four passes in 2 s each reach the event at 0.1, but only the first may log.
        rig.Run(2f, 0.1f);

        string line = Assert.Single(rig.LogLinesWith("'Nobody'"));
        Assert.Contains("'run'", line);
        Assert.Contains("'Hero'", line);
    }

    [Fact]
    public void TheOutgoingStateFiresItsEventsUntilTheFadeEnds()
    {
        var controller = new AnimatorController("Hero").Trigger("go")
            .State("First", new AnimationClip("first", 1f).Event(0.15f, "A").Event(0.5f, "End"))
            .State("Second", new AnimationClip("second", 1f).Event(0f, "Begin").Event(0.1f, "B"))
            .Transition(new AnimatorTransition("First", "Second").When("go").Fade(0.2f));
        using var rig = new RigFixture(controller);

        rig.Tick(0.1f);
        rig.Animator.SetTrigger("go");
        // This short frame takes the trigger and enters Second, whose event at 0 fires at once,
        // while First has played only 0.11 s.
        rig.Tick(0.01f);
        Assert.Equal(new[] { "Begin" }, rig.Probe.Calls);

        rig.Run(0.6f, 0.1f);

        // First fades out from 0.11 to 0.31 s: its event at 0.15 fires, the one at 0.5 does not.
        Assert.Equal(new[] { "Begin", "A", "B" }, rig.Probe.Calls);
    }

    [Fact]
    public void AnExceptionInAReceiverIsReportedAndTheOthersStillRun()
    {
        var clip = new AnimationClip("punch", 1f).Event(0.1f, "Boom").Event(0.2f, "A");
        // With rethrow off, the exception ends up as an error line in the log instead of failing
        // the test from inside Tick.
        using var host = HeadlessHost.Create(seed: 1, rethrow: false);
        var hero = new SceneObject(host.Runtime, "Hero");
        hero.AddComponent<Thrower>();
        var probe = hero.AddComponent<EventProbe>();
        hero.AddComponent<Animator>().Controller = Single(clip);

        for (int i = 0; i < 3; i++) host.Runtime.Tick(0.1f);

        Assert.Equal(new[] { "A" }, probe.Calls);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("animation event Boom"));
    }

    private sealed class Thrower : Component
    {
        public void Boom() => throw new System.InvalidOperationException("boom");
    }
}
