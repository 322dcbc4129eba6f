/*
 * Checks how the touch mode decides between on-screen buttons and stage swipes. Tests that need
 * the game's state flow use GameWorld and move it through its states, while those about the mode
 * alone use CombatFixture and call the control directly. The observable results are the active
 * flags of the two buttons and the stage detector's touchEnabled.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Input;

public class TouchModeTests
{
    /// <summary>
    /// Shown and Hidden are not opposites: with just one button active both return false. That is
    /// why the tests assert both, so a half-switched pair cannot pass.
    /// </summary>
    private static bool Shown(InputTouchModeControl t) => t.touchButtonRight!.SceneObject.ActiveSelf && t.touchButtonLeft!.SceneObject.ActiveSelf;
    private static bool Hidden(InputTouchModeControl t) => !t.touchButtonRight!.SceneObject.ActiveSelf && !t.touchButtonLeft!.SceneObject.ActiveSelf;

    // Tap mode: buttons on and the stage detector off from level start; Swipe mode: the other way round.
    [Theory]
    [InlineData(InputTouchMode.Tap)]
    [InlineData(InputTouchMode.Swipe)]
    public void Input_is_live_from_level_start_to_level_end_in_the_current_mode(InputTouchMode mode)
    {
        using var f = new GameWorld();
        bool tap = mode == InputTouchMode.Tap;
        Assert.Equal(InputTouchMode.Tap, f.TouchMode.inputTouchModeCurrent);
        Assert.True(Hidden(f.TouchMode), "the first menu hides the buttons the control showed at its start");
        f.TouchMode.ChangeTouchModeTo((int)mode);
        // Choosing Tap can show the buttons at once, so the idle menu has to leave them hidden
        // whichever mode was picked.
        f.States.ChangeGameStateTo(GameStates.MenuIdle);
        Assert.True(Hidden(f.TouchMode));
        Assert.False(f.Swipes.touchEnabled);

        f.States.ChangeGameStateTo(GameStates.GameStart);
        // GameStart passes straight on to LevelStart inside the same call, as no tick has run yet.
        Assert.Equal(GameStates.LevelStart, f.States.gameStateCurrent);
        Assert.Equal(tap, Shown(f.TouchMode));
        Assert.Equal(!tap, Hidden(f.TouchMode));
        Assert.Equal(!tap, f.Swipes.touchEnabled);

        // The level moves on to GamePlay by itself within this second. The result state then
        // leaves input as it was, and LevelEnd is what shuts it off.
        f.Host.TickSeconds(1f);
        Assert.Equal(GameStates.GamePlay, f.States.gameStateCurrent);
        f.States.ChangeGameStateTo(GameStates.LevelResult);
        Assert.Equal(!tap, f.Swipes.touchEnabled);

        f.States.ChangeGameStateTo(GameStates.LevelEnd);
        Assert.True(Hidden(f.TouchMode));
        Assert.False(f.Swipes.touchEnabled);
    }

    [Fact]
    public void In_tap_mode_a_stage_swipe_does_nothing_and_a_tap_button_commands_the_hero_as_the_finger_lands()
    {
        using var f = new GameWorld();
        int clicks = 0;
        f.TouchMode.ActionRightLeftButClick += () => clicks++;
        f.States.ChangeGameStateTo(GameStates.GameStart);

        f.Host.Input.Drag(new Vector2(900f, 500f), new Vector2(300f, 500f), frames: 8);
        f.Host.Tick(10);
        Assert.False(f.Mover.moving);
        Assert.Equal(0f, f.Hero.Transform.Position.X);

        // The finger goes down and is not lifted, so the click counted after a single tick comes
        // from the press and not from the release.
        f.Host.Input.Press(CombatFixture.Centre(f.TouchMode.touchButtonLeft!).X, CombatFixture.Centre(f.TouchMode.touchButtonLeft!).Y);
        f.Host.Tick();
        Assert.Equal(1, clicks);
        Assert.Equal(-1f, f.Mover.inputModeMul);
        Assert.True(f.Mover.moving);

        // Holding for 30 frames and letting go must add no second click.
        f.Host.Input.Wait(30).Release();
        f.Host.Tick(32);
        Assert.Equal(1, clicks);
        Assert.Equal(1, f.Anim.attackAnimIndex);
    }

    [Theory]
    [InlineData(-3, InputTouchMode.Swipe, false)]
    [InlineData(0, InputTouchMode.Swipe, false)]
    [InlineData(1, InputTouchMode.Tap, true)]
    [InlineData(2, (InputTouchMode)2, true)]
    public void Change_touch_mode_stores_the_mode_below_zero_as_swipe_and_shows_the_buttons_only_for_tap(int index, InputTouchMode stored, bool shown)
    {
        using var f = new CombatFixture();
        // Starting from Tap puts the buttons on. The swipe rows then have to hide them, while
        // index 2 matches neither mode and leaves them showing.
        f.TouchMode.ChangeTouchModeTo((int)InputTouchMode.Tap);

        f.TouchMode.ChangeTouchModeTo(index);

        Assert.Equal(stored, f.TouchMode.inputTouchModeCurrent);
        Assert.Equal(shown, Shown(f.TouchMode));
        Assert.Equal(!shown, Hidden(f.TouchMode));
        // Even a change to Swipe leaves the detector off, since changing the mode does not enable
        // touch by itself.
        Assert.False(f.Swipes.touchEnabled);
    }

    [Fact]
    public void An_unknown_mode_changes_nothing_visible_and_makes_enabling_touch_do_nothing()
    {
        using var f = new CombatFixture();
        // Swipe comes first so that the buttons are hidden when the unknown mode 2 is stored. The
        // enabling call must then leave both the buttons and the detector off.
        f.TouchMode.ChangeTouchModeTo(0);
        f.TouchMode.ChangeTouchModeTo(2);
        Assert.True(Hidden(f.TouchMode));

        f.TouchMode.EnableTouchThroughTouchMode();

        Assert.True(Hidden(f.TouchMode));
        Assert.False(f.Swipes.touchEnabled);
    }
}
