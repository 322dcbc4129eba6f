/*
 * Covers how object trees come into being: from templates, from scene builders and from startup
 * hooks. Templates and scenes hold a build action that runs when a copy or a scene is wanted, and
 * the tests watch the order of calls through shared logs. Booting runs the hooks and then builds
 * the first scene, while a later load waits for the next tick.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Core;

public class TemplateAndSceneTests
{
    [Fact]
    public void A_template_builds_a_fresh_tree_whose_components_wake_together()
    {
        using var host = HeadlessHost.Create();
        var log = new CallLog();
        var template = new Template("Enemy", root =>
        {
            // Body is added before Hand, yet the log below has Hand first. Waking is held back
            // until the tree is complete and then follows execution order, not the order of
            // adding.
            root.AddComponent(new Probe { Log = log, Tag = "Body", LogUpdates = false });
            var hand = new SceneObject("Hand", root.Transform);
            hand.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
            hand.AddComponent(new EarlyProbe { Log = log, Tag = "Hand", LogUpdates = false });
        });
        var parent = new SceneObject("Stage");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        var a = template.Instantiate(new Vector3(12f, 0f, 0f), Rotations.Euler(0f, 90f, 0f), parent.Transform);
        var b = template.Instantiate(Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.Equal("Enemy", a.Name);
        Assert.Same(parent.Transform, a.Transform.Parent);
        // The position given is in world space: 12 under a parent at 10 leaves a local x of 2.
        AssertClose(new Vector3(2f, 0f, 0f), a.Transform.LocalPosition);
        // The hand turned with its root: local +x became world -z.
        AssertClose(new Vector3(12f, 1f, -0.5f), a.Transform.Find("Hand")!.Position);
        // Four entries per copy; the second set shows that the build action ran again for b.
        Assert.Equal(new[] { "Hand.Awake", "Hand.OnEnable", "Body.Awake", "Body.OnEnable", "Hand.Awake", "Hand.OnEnable", "Body.Awake", "Body.OnEnable" }, log.Calls);
    }

    [Fact]
    public void Loading_a_scene_destroys_what_does_not_survive_and_builds_the_new_one()
    {
        using var host = HeadlessHost.Create();
        var hooks = 0;
        host.Runtime.AddStartupHook(() =>
        {
            hooks++;
            // Marked to survive, this object must outlive the scene change, because the hook that
            // makes it does not run again.
            new SceneObject("Services") { SurvivesSceneLoad = true };
        });
        host.Runtime.Scenes.Register(0, "Splash", () => new SceneObject("Logo"));
        host.Runtime.Scenes.Register(1, "Game", () => new SceneObject("Hero"));
        Assert.Equal("Game", host.Runtime.Scenes.NameOf(1));
        Assert.Null(host.Runtime.Scenes.NameOf(2));
        host.Boot(0);
        Assert.Equal(1, hooks);
        Assert.Equal("Splash", host.Runtime.Scenes.ActiveName);

        var logo = Find(host, "Logo");
        host.Runtime.Scenes.Load(1);
        // Load has only recorded the request; the old scene stays alive until the tick carries it
        // out.
        Assert.True(logo.IsAlive());
        host.Tick();

        Assert.False(logo.IsAlive());
        Assert.True(Find(host, "Services").IsAlive());
        Assert.True(Find(host, "Hero").IsAlive());
        Assert.Equal(1, host.Runtime.Scenes.ActiveIndex);
        Assert.Equal(1, hooks);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_an_error_and_changes_nothing()
    {
        using var host = HeadlessHost.Create();
        host.Runtime.Scenes.Register(0, "Only", () => new SceneObject("Thing"));
        host.Boot(0);
        host.Runtime.Scenes.Load(7);
        host.Tick();
        // The tick gives a pending load its chance to run, so an unchanged index shows that the
        // request was refused.
        Assert.Equal(0, host.Runtime.Scenes.ActiveIndex);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "build index 7"));
    }

    [Fact]
    public void Startup_hooks_marked_by_attribute_run_once_in_order_before_the_first_scene()
    {
        // The list is static and outlives a single test, so entries left from before would break
        // the exact comparison.
        HookRecorder.Calls.Clear();
        using var host = HeadlessHost.Create(hookAssemblies: typeof(HookRecorder).Assembly);
        host.Runtime.Scenes.Register(0, "First", () => HookRecorder.Calls.Add("scene"));
        host.Boot(0);
        Assert.Equal(new[] { "first", "second", "scene" }, HookRecorder.Calls);
    }

    /// <summary>
    /// Returns the first object of that name and throws when there is none, so a missing object
    /// fails the test by name and not as a null reference.
    /// </summary>
    private static SceneObject Find(HeadlessHost host, string name)
    {
        foreach (var o in host.Runtime.Objects)
            if (o.Name == name) return o;
        throw new Xunit.Sdk.XunitException("no object " + name);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
