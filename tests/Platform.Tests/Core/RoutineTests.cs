/*
 * Checks when routines run, wait, resume and end. Nearly every test starts the Steps iterator on a
 * spawned Host component and reads its log: one entry means it is still waiting, two mean it has
 * finished. Entries carry the frame number, which pins the exact frame of resumption. The host
 * steps 60 frames a second, so seconds and frame counts convert directly.
 */
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Sidestrike.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// The first entry is written during StartRoutine itself, up to the yield; the second once the
    /// given wait is over.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait)
    {
        log.Add("before@" + Time.FrameCount);
        yield return wait;
        log.Add("after@" + Time.FrameCount);
    }

    [Fact]
    public void A_zero_second_wait_resumes_on_a_later_frame_never_inside_the_call()
    {
        using var host = HeadlessHost.Create();
        var owner = host.Spawn<Host>();
        host.Tick();
        var log = new List<string>();
        owner.StartRoutine(Steps(log, new WaitForSeconds(0f)));
        Assert.Equal(new[] { "before@1" }, log);
        host.Tick();
        Assert.Equal(new[] { "before@1", "after@2" }, log);
    }

    /// <summary>
    /// Frames are seconds × 60, so 0.25 seconds is 15. The routine starts on frame 0; one tick
    /// short of the count it must still be waiting, and the last tick resumes it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.25f, 15)]
    public void A_scaled_wait_lasts_its_seconds_of_frames(float seconds, int frames)
    {
        using var host = HeadlessHost.Create();
        var owner = host.Spawn<Host>();
        var log = new List<string>();
        owner.StartRoutine(Steps(log, new WaitForSeconds(seconds)));
        host.Tick(frames - 1);
        Assert.Single(log);
        host.Tick();
        Assert.Equal("after@" + frames, log[1]);
    }

    [Fact]
    public void Scale_factor_zero_holds_scaled_waits_but_not_real_time_ones()
    {
        using var host = HeadlessHost.Create();
        var owner = host.Spawn<Host>();
        var scaled = new List<string>();
        var real = new List<string>();
        Time.TimeScale = 0f;
        owner.StartRoutine(Steps(scaled, new WaitForSeconds(0.5f)));
        owner.StartRoutine(Steps(real, new WaitForRealSeconds(0.5f)));
        // Three seconds of frames pass at scale zero, which completes the real-time wait and
        // leaves the scaled one untouched. It then needs its whole half second after the scale
        // returns to 1.
        host.TickSeconds(3f);
        Assert.Single(scaled);
        Assert.Equal(2, real.Count);

        Time.TimeScale = 1f;
        host.TickSeconds(0.5f);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void Null_waits_one_frame_and_conditions_resume_on_the_first_frame_they_hold()
    {
        using var host = HeadlessHost.Create();
        var owner = host.Spawn<Host>();
        var log = new List<string>();
        owner.StartRoutine(Steps(log, null));
        host.Tick();
        Assert.Equal(new[] { "before@0", "after@1" }, log);

        bool open = false;
        var gated = new List<string>();
        // The wait begins on frame 1 and five ticks with the gate shut lead to frame 6. Opening
        // the gate outside a tick does nothing by itself; the check on frame 7 resumes it.
        owner.StartRoutine(Steps(gated, new WaitUntil(() => open)));
        host.Tick(5);
        Assert.Single(gated);
        open = true;
        host.Tick();
        Assert.Equal("after@7", gated[1]);
    }

    [Fact]
    public void A_yielded_routine_or_iterator_is_waited_for()
    {
        using var host = HeadlessHost.Create();
        var owner = host.Spawn<Host>();
        var log = new List<string>();
        IEnumerator Outer()
        {
            // Yields a bare iterator first, then a handle from StartRoutine. Each logs two
            // entries, and "done" comes fifth only if the outer routine waited for both.
            yield return Steps(log, new WaitForSeconds(0.1f));
            var inner = owner.StartRoutine(Steps(log, new WaitForSeconds(0.1f)));
            yield return inner;
            log.Add("done");
        }
        owner.StartRoutine(Outer());
        host.TickSeconds(1f);
        Assert.Equal(5, log.Count);
        Assert.Equal("done", log[4]);
    }

    [Fact]
    public void Routines_end_with_their_objects_deactivation_or_destruction_and_can_be_stopped()
    {
        using var host = HeadlessHost.Create();
        var a = host.Spawn<Host>();
        var b = host.Spawn<Host>();
        var c = host.Spawn<Host>();
        var la = new List<string>();
        var lb = new List<string>();
        var lc = new List<string>();
        a.StartRoutine(Steps(la, new WaitForSeconds(0.5f)));
        b.StartRoutine(Steps(lb, new WaitForSeconds(0.5f)));
        var r = c.StartRoutine(Steps(lc, new WaitForSeconds(0.5f)));
        host.Tick();

        // All three are stopped midway through their waits, each by a different route.
        // Reactivating a's object at once does not bring its routine back, and a full second of
        // ticks gives any survivor time to log a second entry.
        a.SceneObject.SetActive(false);
        SceneObject.Destroy(b.SceneObject);
        c.StopRoutine(r);
        a.SceneObject.SetActive(true);
        host.TickSeconds(1f);

        Assert.Single(la);
        Assert.Single(lb);
        Assert.Single(lc);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Disabling_the_component_alone_keeps_its_routines_running()
    {
        using var host = HeadlessHost.Create();
        var a = host.Spawn<Host>();
        var log = new List<string>();
        a.StartRoutine(Steps(log, new WaitForSeconds(0.1f)));
        // Disabling stops the component's updates but not its routines, unlike deactivating its
        // object, so the second entry still arrives.
        a.Enabled = false;
        host.TickSeconds(0.5f);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var host = HeadlessHost.Create();
        var a = host.Spawn<Host>();
        a.SceneObject.SetActive(false);
        var log = new List<string>();
        // The caller gets a handle that is already done, not null or an exception. The body does
        // not run even as far as its first yield, so the log stays empty, and a warning records
        // the refusal.
        var r = a.StartRoutine(Steps(log, null));
        Assert.True(r.IsDone);
        Assert.Empty(log);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Warning, "not started"));
    }
}
