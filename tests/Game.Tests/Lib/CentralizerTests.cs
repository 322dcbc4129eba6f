/*
 * Checks the Centralizer, which runs repeating and delayed actions from one per-frame walk.
 * Add_Update ties a repeating action to an owner and returns a key for Remove_Update, while the
 * delayed calls run an action once. Each test creates its own host, registers actions and then
 * ticks, so the results depend on frame time. The cases cover timing, frozen time, owners that are
 * disabled or destroyed, failing actions, changes made during the walk and a scene change.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class CentralizerTests
{
    [Fact]
    public void ARepeatingActionWithoutInitialGapRunsAtOnceThenOncePerSecond()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();
        int runs = 0;

        Centralizer.Add_Update(owner, () => runs++, 1f, 0f);
        // With no initial gap the first run happens inside Add_Update, before any tick. Runs at 1,
        // 2 and 3 s then bring the count to 4 by 3.5 s.
        Assert.Equal(1, runs);

        host.TickSeconds(3.5f);
        Assert.Equal(4, runs);
    }

    [Fact]
    public void AnInitialGapDelaysTheFirstRun()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();
        var times = new List<float>();

        Centralizer.Add_Update(owner, () => times.Add(Time.TotalTime), 1f, 0.25f);
        host.TickSeconds(1.5f);

        Assert.Equal(2, times.Count);
        // An action runs on the first frame at or after its due time, so the range allows one and
        // a half frames at 60 per second.
        Assert.InRange(times[0], 0.25f, 0.25f + 1.5f / 60f);
        Assert.InRange(times[1], 1.25f, 1.25f + 1.5f / 60f);
    }

    [Fact]
    public void ADisabledOwnerCatchesUpOnceWhenEnabledAgain()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();
        int runs = 0;
        Centralizer.Add_Update(owner, () => runs++, 1f, 0f);

        owner.Enabled = false;
        host.TickSeconds(3f);
        // The only run so far is the immediate one from registration.
        Assert.Equal(1, runs);

        owner.Enabled = true;
        host.Tick();
        // Three seconds were missed but just one run makes up for them; replaying each missed
        // interval would push the count past 2.
        Assert.Equal(2, runs);
        host.TickSeconds(0.9f);
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void UnderTimeScaleZeroOnlyRealTimeActionsFire(bool useRealTime, bool fired)
    {
        using var host = HeadlessHost.Create(seed: 1);
        bool ran = false;
        Time.TimeScale = 0f;

        // The host keeps ticking at time scale zero, so real time passes the half second while
        // game time stands still.
        Centralizer.Add_DelayedAct(() => ran = true, 0.5f, useRealTime);
        host.TickSeconds(1f);

        Assert.Equal(fired, ran);
    }

    [Fact]
    public void RepeatingActionsOnGameTimeHoldWhileTimeIsFrozen()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();
        int runs = 0;
        Centralizer.Add_Update(owner, () => runs++, 0.5f, 0.5f);

        Time.TimeScale = 0f;
        host.TickSeconds(2f);
        // The initial gap of 0.5 s is counted in game time too, so two frozen seconds use up none
        // of it.
        Assert.Equal(0, runs);

        Time.TimeScale = 1f;
        host.TickSeconds(0.55f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void ActionsDueInTheSameFrameRunInTheOrderAdded()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var calls = new List<string>();

        // This one is added first but due last; it must neither run within the seven frames nor
        // hold up the actions behind it.
        Centralizer.Add_DelayedAct(() => calls.Add("late"), 0.2f, false);
        Centralizer.Add_DelayedAct(() => calls.Add("first"), 0.1f, false);
        Centralizer.Add_DelayedAct(() => calls.Add("second"), 0.1f, true);
        // Seven frames at 60 per second are about 0.117 s, past 0.1 and short of 0.2. The two due
        // actions use different clocks and still keep the order in which they were added.
        host.Tick(7);

        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void AnActionTiedToADestroyedOwnerNeverRuns()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();
        bool ran = false;

        Centralizer.Add_DelayedMonoAct(owner, () => ran = true, 0.5f, false);
        host.Tick();
        // The owner goes well before the 0.5 s are up, so the action is still pending when its
        // owner disappears.
        SceneObject.Destroy(owner.SceneObject);
        host.TickSeconds(1f);

        Assert.False(ran);
    }

    [Fact]
    public void AThrowingActionIsLoggedAndTheWalkGoesOn()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();
        int repeats = 0, bad = 0;
        bool after = false;
        Centralizer.Add_Update(owner, () => { bad++; throw new InvalidOperationException("boom"); }, 0.1f, 0.1f);
        Centralizer.Add_Update(owner, () => repeats++, 0.1f, 0.1f);
        Centralizer.Add_DelayedAct(() => throw new InvalidOperationException("bang"), 0.1f, false);
        Centralizer.Add_DelayedAct(() => after = true, 0.1f, false);

        host.TickSeconds(1f);

        // A repeating action that throws is dropped after its first failure, while the one
        // registered behind it goes on.
        Assert.Equal(1, bad);
        // Ten runs fit into one second at 0.1 s apart; the tenth falls on the very end, so frame
        // rounding may leave it out.
        Assert.InRange(repeats, 9, 10);
        Assert.True(after);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "boom"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "bang"));
    }

    [Fact]
    public void AnActionMayRemoveItselfOrAddAnotherDuringTheWalk()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();
        int self = 0, added = 0, delayed = 0;
        // The key is declared before the lambda that captures it. The initial gap of 0.1 s matters
        // as well: with a gap of zero the first run would come inside Add_Update, before the key
        // is assigned.
        int key = -1;
        key = Centralizer.Add_Update(owner, () =>
        {
            if (++self < 2) return;
            Centralizer.Remove_Update(key);
            Centralizer.Add_Update(owner, () => added++, 0.1f, 0.1f);
            Centralizer.Add_DelayedAct(() => delayed++, 0f, false);
        }, 0.1f, 0.1f);

        host.TickSeconds(1f);

        Assert.Equal(2, self);
        // The action removes itself at about 0.2 s, so its replacement runs from about 0.3 s up to
        // 1 s, which is eight times, or seven with frame rounding.
        Assert.InRange(added, 7, 8);
        Assert.Equal(1, delayed);
    }

    [Fact]
    public void RegistrationErrorsAndUnknownKeys()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var owner = host.Spawn<Probe>();

        Assert.False(Centralizer.Remove_Update(0));
        Assert.Equal(-1, Centralizer.Add_Update(null, () => { }, 1f, 1f));
        Assert.Equal(-1, Centralizer.Add_Update(owner, null, 1f, 1f));
        Centralizer.Add_DelayedAct(null, 1f, false);
        int first = Centralizer.Add_Update(owner, () => { }, 1f, 1f);
        int second = Centralizer.Add_Update(owner, () => { }, 1f, 1f);

        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Tried to add null mono behaviour on unified update manager!"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Tried to add null action on unified update manager!"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Tried to add null action on delayed act manager!"));
        // Keys count up from 0, and the two refused registrations above used none.
        Assert.Equal((0, 1), (first, second));
        Assert.True(Centralizer.Remove_Update(first));
        // A key works for one removal only; the second attempt finds nothing and returns false.
        Assert.False(Centralizer.Remove_Update(first));
        Assert.Equal("Centralization Manager", Centralizer.instance!.Name);
    }

    // Creates the centralizer in the middle of a frame whose end loads another scene.
    private sealed class SceneChanger : Component
    {
        public Action? onDue;

        protected override void Update()
        {
            if (onDue == null) return;
            Centralizer.Add_DelayedAct(onDue, 0.1f, false);
            // Clearing the action makes this happen in a single frame; otherwise each update would
            // add it again and ask for the scene again.
            onDue = null;
            Runtime.Scenes.Load(1);
        }
    }

    [Fact]
    public void ACentralizerMadeInTheFrameOfASceneChangeKeepsItsActions()
    {
        using var host = HeadlessHost.Create(seed: 1);
        host.Runtime.Scenes.Register(1, "Next", () => { });
        bool ran = false;
        new SceneObject(host.Runtime, "Changer").AddComponent(new SceneChanger { onDue = () => ran = true });

        host.TickSeconds(0.5f);

        Assert.Equal(1, host.Runtime.Scenes.ActiveIndex);
        // The action was due after the scene change, so it can only run if the centralizer
        // outlived the old scene.
        Assert.True(ran);
    }
}
