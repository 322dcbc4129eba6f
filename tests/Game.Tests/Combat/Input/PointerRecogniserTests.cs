/*
 * Checks how pointer input is told apart as taps, drags and swipes, with distances scaled to the
 * screen width. The tests queue presses and moves on the host's input and then tick it to play
 * them frame by frame. DragReporter separates taps from drags, InputManager turns a press into at
 * most one of four swipes, and Gesture holds a single decision. Event handlers must be attached
 * before the ticks or the events are missed.
 */
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Input;

public class PointerRecogniserTests
{
    /// <summary>
    /// The tick after SetScreen lets the new size take effect before a recogniser is spawned and
    /// works out its threshold. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Screen(int width)
    {
        var host = HeadlessHost.Create();
        host.Input.SetScreen(width, 720);
        host.Tick();
        return host;
    }

    [Theory]
    [InlineData(900, 10f, true)]
    [InlineData(900, 14.9f, true)]
    [InlineData(900, 15f, false)]
    [InlineData(1800, 29f, true)]
    [InlineData(1800, 31f, false)]
    public void Drag_reporter_tells_a_tap_from_a_drag_by_the_travel_scaled_to_the_screen(int width, float travel, bool tap)
    {
        using var host = Screen(width);
        var reporter = host.Spawn<DragReporter>();
        host.Tick();
        var taps = new List<Vector3>();
        var totals = new List<Vector2>();
        var steps = new List<Vector2>();
        reporter.onTap += taps.Add;
        reporter.onDrag_Total += totals.Add;
        reporter.onDrag_Incremental += steps.Add;

        host.Input.Drag(new Vector2(100f, 100f), new Vector2(100f + travel, 100f), frames: 5);
        host.Tick(7);

        // The threshold is 15 pixels on a screen 900 wide and grows with the width, to 30 at 1800.
        // That is why 29 is a tap there, and a travel of exactly 15 at 900 is already a drag.
        Assert.Equal(width * 15f / 900f, reporter.minimalPixelCount, 3);
        Assert.Equal(tap ? 1 : 0, taps.Count);
        if (tap)
        {
            Assert.Equal(new Vector3(100f + travel, 100f, 0f), taps[0]);
            // Drag events may still arrive before a tap, but they must carry no movement, so that
            // a shaky finger does not move anything.
            Assert.All(totals, d => Assert.Equal(Vector2.Zero, d));
            Assert.All(steps, d => Assert.Equal(Vector2.Zero, d));
        }
        else
        {
            Assert.Equal(new Vector2(travel, 0f), totals[^1]);
        }
        Assert.Null(reporter.currentDrag);
    }

    [Fact]
    public void A_drag_once_confirmed_reports_its_travel_to_the_end_and_is_no_tap_even_back_at_its_start()
    {
        using var host = Screen(900);
        var reporter = host.Spawn<DragReporter>();
        host.Tick();
        int taps = 0;
        var totals = new List<Vector2>();
        var sum = Vector2.Zero;
        reporter.onTap += _ => taps++;
        reporter.onDrag_Total += totals.Add;
        reporter.onDrag_Incremental += d => sum += d;

        // The first move of 40 passes the threshold of 15 and confirms a drag. The steps 40, -20
        // and -17 add up to 3, the same as the final total, and ending so near the start does not
        // make it a tap again.
        host.Input.Press(100f, 100f).MoveTo(140f, 100f).MoveTo(120f, 100f).MoveTo(103f, 100f).Release();
        host.Tick(6);

        Assert.Equal(new Vector2(3f, 0f), totals[^1]);
        Assert.Equal(new Vector2(3f, 0f), sum);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void On_an_1800_pixel_screen_the_four_direction_recogniser_confirms_at_30_pixels()
    {
        using var host = Screen(1800);
        var manager = host.Spawn<InputManager>();
        // No tick comes after Spawn, so the threshold and the shared instance are already set when
        // it returns.
        Assert.Equal(30f, manager.confirmationPixCount, 3);
        Assert.Same(manager, InputManager.instance);
    }

    [Theory]
    [InlineData(40f, 0f, Dir.RIGHT)]
    [InlineData(-40f, 5f, Dir.LEFT)]
    [InlineData(3f, 40f, Dir.UP)]
    [InlineData(0f, -40f, Dir.DOWN)]
    [InlineData(30f, 30f, Dir.UP)]
    [InlineData(-30f, -30f, Dir.DOWN)]
    [InlineData(30f, -30f, Dir.DOWN)]
    public void A_press_that_travels_far_enough_is_one_swipe_and_a_diagonal_counts_as_vertical(float dx, float dy, Dir expected)
    {
        using var host = Screen(1800);
        var manager = host.Spawn<InputManager>();
        var swipes = new List<Dir>();
        manager.onSwipe += swipes.Add;

        host.Input.Drag(new Vector2(500f, 500f), new Vector2(500f + dx, 500f + dy), frames: 4, release: false);
        // The same press goes on to three times the distance. It must not give a second swipe,
        // which is why the drag before it was not released.
        host.Input.MoveTo(500f + 3f * dx, 500f + 3f * dy).Release();
        host.Tick(8);

        // A tie between the two axes goes to the vertical, so 30 right and 30 up is UP, and 30
        // right and 30 down is DOWN.
        Assert.Equal([expected], swipes);
    }

    [Fact]
    public void A_press_held_still_past_the_time_limit_is_unrecognized_and_warned_about_once()
    {
        using var host = Screen(1800);
        var manager = host.Spawn<InputManager>();
        int swipes = 0;
        manager.onSwipe += _ => swipes++;

        // The move of 5 pixels is below the threshold of 30, so after these 22 frames the gesture
        // is still undecided.
        host.Input.Press(500f, 500f).Wait(20).MoveTo(505f, 500f);
        host.Tick(22);
        Assert.Equal(GestureType.PROCESSING, manager.currentGesture!.type);
        // Ten frames later the time limit has passed, so a move of nearly 200 pixels no longer
        // counts as a swipe. Holding on for 60 more frames shows that the warning is not repeated
        // on each of them.
        host.Input.Wait(10).MoveTo(700f, 500f).Wait(60);
        host.Tick(72);

        Assert.Equal(GestureType.UNRECOGNIZED, manager.currentGesture!.type);
        Assert.Equal(0, swipes);
        int warnings = 0;
        foreach (var line in host.Runtime.Log.Lines)
            if (line.Level == LogLevel.Warning && line.Message == "UnrecognizedInput") warnings++;
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void A_gesture_is_decided_once()
    {
        var g = new Gesture();
        g.Begin(Vector2.Zero, 0f, 30f);
        // A travel of exactly the threshold is enough to decide the gesture.
        Assert.True(g.ProcessInputAndReturn_IsReady(new Vector2(0f, 30f)));
        // False here means that nothing new was decided. The later move to the right leaves the
        // type at SWIPE_UP.
        Assert.False(g.ProcessInputAndReturn_IsReady(new Vector2(50f, 0f)));
        Assert.Equal(GestureType.SWIPE_UP, g.type);
    }
}
