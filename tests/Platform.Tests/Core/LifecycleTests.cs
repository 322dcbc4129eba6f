/*
 * Pins the order and timing of component callbacks, activation, destruction and look-ups. Most
 * tests attach a Probe or EarlyProbe that writes its callbacks to a CallLog, tick a headless host,
 * and compare the whole list, so an extra or missing call fails as well as a misplaced one. Where
 * a Probe gets its Log matters: set in the initializer, it captures Awake and OnEnable; set after
 * Spawn, it misses them.
 */
using System.Collections.Generic;
using Xunit;

namespace Sidestrike.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_loaded_scene_wakes_every_component_before_any_starts_and_orders_by_execution_order()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        host.Runtime.Scenes.Register(0, "Test", () =>
        {
            // A is created first but has the default order, so B coming first in the log is due to
            // EarlyProbe's -500. Awake and OnEnable run as a pair for each component, and both
            // pairs finish before any Start. Update logging is off to keep the list to these
            // calls.
            var a = new SceneObject("A").AddComponent(new Probe { Log = log, Tag = "A", LogUpdates = false });
            var b = new SceneObject("B").AddComponent(new EarlyProbe { Log = log, Tag = "B", LogUpdates = false });
            // Looking up a sibling in Awake works because the whole scene exists before anyone wakes.
            Assert.NotNull(a);
            Assert.NotNull(b);
        });
        host.Boot(0);
        host.Tick();

        Assert.Equal(new[] { "B.Awake", "B.OnEnable", "A.Awake", "A.OnEnable", "B.Start", "A.Start" }, log.Calls);
    }

    [Fact]
    public void A_component_added_later_wakes_at_once_and_starts_before_its_first_update()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        host.Tick(3);
        // Outside a scene load there is nothing to wait for, so Awake and OnEnable run inside
        // AddComponent. Start is held back until the next tick, just ahead of the first Update.
        new SceneObject("late").AddComponent(new Probe { Log = log });
        Assert.Equal(new[] { "P.Awake", "P.OnEnable" }, log.Calls);

        host.Tick(2);
        Assert.Equal(new[] { "P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.Update" }, log.Calls);
    }

    [Fact]
    public void Updates_run_lower_execution_order_first()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        new SceneObject("a").AddComponent(new Probe { Log = log, Tag = "Late" });
        new SceneObject("b").AddComponent(new EarlyProbe { Log = log, Tag = "Early" });
        host.Tick();
        // Clearing after one tick drops the wake and start calls, leaving a plain frame of updates
        // to compare. "Late" was created first, so creation order would give the opposite result.
        log.Calls.Clear();
        host.Tick();
        Assert.Equal(new[] { "Early.Update", "Late.Update" }, log.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_an_inactive_object_wakes_when_first_activated()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent(new Probe { Log = log, Tag = "C" });
        host.Tick();

        // Deactivating the parent leaves the child's own flag set and changes only its state in
        // the hierarchy. The tick in between adds no Update, and reactivation raises OnEnable
        // without repeating Awake or Start.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        host.Tick();
        parent.SetActive(true);
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "C.Start", "C.Update", "C.OnDisable", "C.OnEnable" }, log.Calls);

        var sleeper = new SceneObject("sleeper");
        // The object is made inactive before the component is added; the other way round, Awake
        // would already have run.
        sleeper.SetActive(false);
        var late = new CallLog();
        sleeper.AddComponent(new Probe { Log = late });
        host.Tick();
        Assert.Empty(late.Calls);
        sleeper.SetActive(true);
        host.Tick();
        Assert.Equal(new[] { "P.Awake", "P.OnEnable", "P.Start", "P.Update" }, late.Calls);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_raises_on_disable()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        var p = host.Spawn<Probe>();
        // Spawn has already woken the component by now, so the expected list begins at Start. Two
        // disabled ticks add nothing, and enabling again does not repeat Start.
        p.Log = log;
        host.Tick();
        p.Enabled = false;
        host.Tick(2);
        p.Enabled = true;
        host.Tick();
        Assert.Equal(new[] { "P.Start", "P.Update", "P.OnDisable", "P.OnEnable", "P.Update" }, log.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        child.AddComponent(new Probe { Log = log, LogUpdates = false });
        host.Tick();

        // Destroy only marks the root, which still counts as alive until the tick completes. The
        // child is never destroyed by name; its OnDisable and OnDestroy come from the root going.
        SceneObject.Destroy(root);
        Assert.True(root.IsAlive());
        host.Tick();

        Assert.False(root.IsAlive());
        Assert.False(child.IsAlive());
        Assert.DoesNotContain(root, host.Runtime.Objects);
        Assert.Equal(new[] { "P.Awake", "P.OnEnable", "P.Start", "P.OnDisable", "P.OnDestroy" }, log.Calls);
    }

    [Fact]
    public void Destroy_after_a_delay_counts_scaled_time_and_holds_while_time_is_frozen()
    {
        using var host = HeadlessHost.Create();
        var obj = new SceneObject("doomed");
        SceneObject.Destroy(obj, 2f);

        // At 60 frames a second the two-second delay is 120 frames. The first second uses 60, the
        // five frozen seconds use none, and after the freeze 59 more leave the object alive until
        // the 60th removes it.
        host.TickSeconds(1f);
        Time.TimeScale = 0f;
        host.TickSeconds(5f);
        Assert.True(obj.IsAlive());

        Time.TimeScale = 1f;
        host.Tick(59);
        Assert.True(obj.IsAlive());
        host.Tick();
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        var p = host.Spawn<Probe>();
        p.Log = log;
        host.Tick();
        // The component goes at the end of the tick, while its object stays alive and no longer
        // finds it. The p reference can still be asked for its SceneObject.
        host.Runtime.Destroy(p);
        host.Tick();
        Assert.True(p.SceneObject.IsAlive());
        Assert.False(p.IsAlive());
        Assert.Null(p.SceneObject.GetComponent<Probe>());
    }

    [Fact]
    public void Look_ups_find_components_on_the_object_in_children_in_parents_and_in_the_scene()
    {
        using var host = HeadlessHost.Create();
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root.Transform);
        var leaf = new SceneObject("leaf", mid.Transform);
        var deep = leaf.AddComponent<EarlyProbe>();
        var top = root.AddComponent<Marker>();

        Assert.Same(deep, root.GetComponentInChildren<EarlyProbe>());
        Assert.Same(top, leaf.GetComponentInParent<Marker>());
        // Searching parents begins with the object itself, and a base type matches, so asking leaf
        // for a Probe finds its own EarlyProbe. GetComponent on mid looks at neither parent nor
        // child.
        Assert.Same(deep, leaf.GetComponentInParent<Probe>());
        Assert.Null(mid.GetComponent<Probe>());
        Assert.Same(deep, host.Runtime.FindFirst<EarlyProbe>());
        var all = new List<Component>();
        root.GetComponentsInChildren(all);
        Assert.Equal(new Component[] { top, deep }, all);

        // Both the child search and the scene-wide search skip inactive objects unless
        // includeInactive is passed.
        leaf.SetActive(false);
        Assert.Null(root.GetComponentInChildren<EarlyProbe>());
        Assert.Same(deep, root.GetComponentInChildren<EarlyProbe>(includeInactive: true));
        Assert.Null(host.Runtime.FindFirst<EarlyProbe>());
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_frame_goes_on_when_not_rethrowing()
    {
        // With rethrow off, the exception turns into an Error line in the log instead of ending
        // the tick, so the Probe can still record its Update.
        using var host = HeadlessHost.Create(rethrow: false);
        host.Spawn<Thrower>();
        var log = new CallLog();
        host.Spawn<Probe>().Log = log;
        host.Tick(2);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "boom"));
        Assert.Contains("P.Update", log.Calls);
    }

    private sealed class Marker : Component;

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new System.InvalidOperationException("boom");
    }
}
