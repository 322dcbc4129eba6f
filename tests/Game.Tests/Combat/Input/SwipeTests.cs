/*
 * Drives the stage and map swipe detectors with scripted pointer drags and checks which swipe
 * events come out. Each test builds a CombatFixture, hooks counters to a detector's events, calls
 * TouchEnable, queues a drag on the host's input and then ticks the host. The order matters: the
 * drag is only a script until the ticks play it. The ticks run slightly past the drag's frame
 * count, so the last move and any release are handled before the asserts.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Input;

public class SwipeTests
{
    [Theory]
    [InlineData(1280, 0.1f, 128f, 0)]
    [InlineData(1280, 0.1f, 129f, 1)]
    [InlineData(1800, 0.1f, 180f, 0)]
    [InlineData(1800, 0.1f, 181f, 1)]
    [InlineData(720, 0.25f, -180f, 0)]
    [InlineData(720, 0.25f, -181f, -1)]
    public void A_swipe_needs_more_horizontal_travel_than_the_threshold_share_of_the_screen_width(int width, float threshold, float travel, int expected)
    {
        using var f = new CombatFixture(screenWidth: width);
        // Right adds and left subtracts, so one signed number checks both whether a swipe fired
        // and which way it went.
        int fired = 0;
        f.Swipes.actionSwipeRight += () => fired += 1;
        f.Swipes.actionSwipeLeft += () => fired -= 1;
        // The limit is width times threshold and must be exceeded, not just met: 1280 * 0.1 = 128,
        // so 128 units fire nothing and 129 fire one swipe. At 720 * 0.25 = 180 the same holds to
        // the left.
        f.Swipes.swipeThreshold = threshold;
        f.Swipes.TouchEnable();

        f.Host.Input.Drag(new Vector2(width * 0.5f, 400f), new Vector2(width * 0.5f + travel, 400f), frames: 12);
        f.Host.Tick(14);

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_press_fires_one_swipe_while_still_held_however_far_it_goes_on_or_comes_back()
    {
        using var f = new CombatFixture();
        int right = 0, left = 0;
        f.Swipes.actionSwipeRight += () => right++;
        f.Swipes.actionSwipeLeft += () => left++;
        f.Swipes.TouchEnable();

        // With release: false the finger stays down after the last frame, so the next drag
        // continues the same press.
        f.Host.Input.Drag(new Vector2(640f, 400f), new Vector2(800f, 400f), frames: 20, release: false);
        f.Host.Tick(21);
        Assert.Equal(1, right);
        Assert.True(f.Swipes.MouseTappedOrNot());

        // The held finger now travels 500 units back to the left, yet left stays 0 because this
        // press has already fired. This drag does release, which lets the third one count as a new
        // press.
        f.Host.Input.Drag(new Vector2(800f, 400f), new Vector2(300f, 400f), frames: 20);
        f.Host.Tick(22);
        Assert.Equal((1, 0), (right, left));

        f.Host.Input.Drag(new Vector2(640f, 400f), new Vector2(400f, 400f), frames: 10);
        f.Host.Tick(12);
        Assert.Equal((1, 1), (right, left));
        Assert.False(f.Swipes.MouseTappedOrNot());
    }

    [Fact]
    public void A_vertical_drag_is_never_a_stage_swipe()
    {
        using var f = new CombatFixture();
        int fired = 0;
        f.Swipes.actionSwipeRight += () => fired++;
        f.Swipes.actionSwipeLeft += () => fired++;
        f.Swipes.TouchEnable();

        f.Host.Input.Drag(new Vector2(640f, 50f), new Vector2(700f, 700f), frames: 15);
        f.Host.Tick(17);

        Assert.Equal(0, fired);
        // The travel is measured from the press point, 700 - 50 = 650, and can still be read after
        // the drag is over.
        Assert.Equal(650f, f.Swipes.mouseProgression.Y);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_is_no_stage_swipe_but_the_map_detector_takes_it()
    {
        using var f = new CombatFixture();
        int stage = 0, map = 0;
        f.Swipes.actionSwipeLeft += () => stage++;
        f.MapSwipes.actionSwipeLeft += () => map++;
        f.Swipes.TouchEnable();
        f.MapSwipes.TouchEnable();
        var onButton = CombatFixture.Centre(f.RightButton);

        // The press point decides for the whole drag: the finger leaves the button after a few
        // frames, but the stage detector still ignores it.
        f.Host.Input.Drag(onButton, onButton - new Vector2(500f, 0f), frames: 10);
        f.Host.Tick(12);
        Assert.Equal((0, 1), (stage, map));

        // This drag starts on free stage, so both detectors count it and the map's total goes to
        // 2.
        f.Host.Input.Drag(new Vector2(900f, 500f), new Vector2(400f, 500f), frames: 10);
        f.Host.Tick(12);
        Assert.Equal((1, 2), (stage, map));
        Assert.Same(f.Swipes, InputMouseSystem.instance);
        Assert.Same(f.MapSwipes, UiMouseInputs.insatnce);
    }

    [Fact]
    public void A_stage_swipe_is_a_hero_command_to_its_side()
    {
        using var f = new CombatFixture();
        f.Swipes.TouchEnable();

        // No handler is hooked up here, so the fixture's own wiring has to carry the swipe to the
        // mover. Leftward travel gives -1 for both the input and the facing.
        f.Host.Input.Drag(new Vector2(900f, 500f), new Vector2(600f, 500f), frames: 6);
        f.Host.Tick(8);

        Assert.Equal(-1f, f.Mover.inputModeMul);
        Assert.Equal(-1f, f.Mover.GetFaceModeMul());
    }

    [Fact]
    public void Touch_disable_ends_the_press_so_a_held_finger_swipes_no_more_until_touch_comes_back()
    {
        using var f = new CombatFixture();
        int fired = 0, outs = 0;
        f.Swipes.actionSwipeRight += () => fired++;
        f.Swipes.actionTouchOut += () => outs++;
        f.Swipes.TouchEnable();
        // Twenty units are too few to fire, and the finger stays down, so TouchDisable meets a
        // press that is still open.
        f.Host.Input.Drag(new Vector2(600f, 400f), new Vector2(620f, 400f), frames: 2, release: false);
        f.Host.Tick(3);

        f.Swipes.TouchDisable();
        // No tick lies between the two calls, so TouchDisable itself raises actionTouchOut.
        Assert.Equal(1, outs);
        Assert.False(f.Swipes.TouchEnabledOrNot() || f.Swipes.MouseTappedOrNot() || f.Swipes.swipping);
        f.Host.Input.MoveTo(1000f, 400f);
        f.Host.Tick();
        f.Swipes.TouchEnable();
        // The finger moves 380 units while touch is off and 200 more once it is on again. Neither
        // fires, because enabling touch does not revive the ended press, although GetMousePos
        // follows the pointer again.
        f.Host.Input.MoveTo(1200f, 400f);
        f.Host.Tick();

        Assert.Equal(0, fired);
        Assert.Equal(new Vector2(1200f, 400f), f.Swipes.GetMousePos());
    }
}
