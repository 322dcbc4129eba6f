/*
 * Checks activities that run a callback after a delay. PlaceManager builds a manager with a holder
 * template, and DelayedActivityInitiate hands back a holder that counts down under the manager's
 * transform. A holder ends in one of three ways: completion, interruption or destruction along
 * with its manager, and the tests check which callback, if any, runs for each.
 */
using System.Collections.Generic;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class DelayedActivityTests
{
    private static DelayedActivityAssignManager PlaceManager(HeadlessHost host) =>
        new SceneObject(host.Runtime, "Delays").AddComponent(new DelayedActivityAssignManager
        {
            delayedActivityHolder = new Template("Holder", o => o.AddComponent<DelayedActivityHolder>()),
        });

    [Fact]
    public void TheCompletionRunsOnceAfterTheDelayAndTheCloneIsGone()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var manager = PlaceManager(host);
        var calls = new List<string>();

        var holder = manager.DelayedActivityInitiate(2f, () => calls.Add("done"), () => calls.Add("interrupted"), "bonus")!;

        Assert.Equal("bonus", holder.description);
        Assert.Same(manager.Transform, holder.Transform.Parent);
        // 1.9 s stays short of the 2 s delay and the next 0.2 s takes it to 2.1 s, so the callback
        // must fall between the two checks.
        host.TickSeconds(1.9f);
        Assert.Empty(calls);
        host.TickSeconds(0.2f);
        Assert.Equal(new[] { "done" }, calls);
        Assert.False(holder.SceneObject.IsAlive());
        // The extra time would expose a countdown that starts over.
        host.TickSeconds(3f);
        Assert.Single(calls);
    }

    [Fact]
    public void TheDelayHoldsWhileTimeIsFrozen()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var manager = PlaceManager(host);
        bool done = false;
        manager.DelayedActivityInitiate(1f, () => done = true, null, "IncomeRvCall");

        Time.TimeScale = 0f;
        host.TickSeconds(3f);
        Assert.False(done);
        Time.TimeScale = 1f;
        // Only scaled time counts: the 3 s at scale 0 add nothing, so a full 1 s is still needed
        // here.
        host.TickSeconds(1.05f);
        Assert.True(done);
    }

    [Fact]
    public void AnInterruptionRunsInsteadOfTheCompletion()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var manager = PlaceManager(host);
        var calls = new List<string>();
        var holder = manager.DelayedActivityInitiate(2f, () => calls.Add("done"), () => calls.Add("interrupted"), "super")!;
        host.TickSeconds(1f);

        holder.Interrupt();
        // The second call must not run the interruption callback again, and the 2 s that follow
        // pass the original end of the delay to show the completion stays cancelled.
        holder.Interrupt();
        host.TickSeconds(2f);

        Assert.Equal(new[] { "interrupted" }, calls);
        Assert.False(holder.SceneObject.IsAlive());
        Assert.False(holder.counting);
    }

    [Fact]
    public void TheActivityEndsSilentlyWithItsManager()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var manager = PlaceManager(host);
        var calls = new List<string>();
        manager.DelayedActivityInitiate(1f, () => calls.Add("done"), () => calls.Add("interrupted"), "skins");

        // The holder is a child of the manager, so it goes too, and neither callback runs, not
        // even the interruption.
        SceneObject.Destroy(manager.SceneObject);
        host.TickSeconds(2f);

        Assert.Empty(calls);
    }
}
