/*
 * Follows the first level's instruction line from the menu into the fight. Fight stores a level,
 * picks the touch mode and waits for play to begin; Command then issues one player command by pad,
 * swipe or key. Tutorial and LineShown read the manager through its static instance, so they speak
 * of the world in use and need one to exist. The tests cover when the line appears, what it says
 * and what ends it.
 */
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Tutorials;

/// <summary>The fight line in the real game: on the very first level only, worded for the controls, gone 2 s after the first command.</summary>
public sealed class TutorialManagerTests
{
    private static TutorialManager Tutorial => TutorialManager.instance!;

    /// <summary>
    /// Reads visibility in the hierarchy, so the line counts as hidden when a parent is switched
    /// off too.
    /// </summary>
    private static bool LineShown => Tutorial.LeftRightText!.ActiveInHierarchy;

    /// <summary>From the menu into the fight at <paramref name="level"/>, in <paramref name="mode"/>, until play begins.</summary>
    private static GameWorld Fight(int level, InputTouchMode mode)
    {
        // The level is stored from zero: 0 is the very first level, 1 the second.
        var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, level));
        w.TouchMode.ChangeTouchModeTo((int)mode);
        w.Ui.StartButtonFun();
        // Play does not begin at the click, so frames run until the state changes; after 120
        // without it the helper fails here and not in a later check.
        Assert.True(w.Host.TickUntil(() => w.States.gameStateCurrent == GameStates.GamePlay, 120));
        return w;
    }

    /// <summary>One player command the way the mode takes it: a pad press, a real drag across the stage, or the D key.</summary>
    private static void Command(GameWorld w, string how)
    {
        switch (how)
        {
            case "pad": w.Click("Right Button"); break;
            case "swipe":
                float y = Screen.Height * 0.5f;
                // Goes from 30% to 70% of the width at mid-height, a rightward drag like the other
                // two commands, which also go right.
                w.Host.Input.Drag(new Vector2(Screen.Width * 0.3f, y), new Vector2(Screen.Width * 0.7f, y), 6);
                w.Host.Tick(8);
                break;
            default: w.Host.Input.TapKey(Key.D); w.Host.Tick(2); break;
        }
    }

    /// <summary>
    /// The wording follows the touch mode, not the device used: a key press in Tap mode still gets
    /// the tap line.
    /// </summary>
    [Theory]
    [InlineData(InputTouchMode.Tap, "pad", TutorialManager.TapLine)]
    [InlineData(InputTouchMode.Swipe, "swipe", TutorialManager.SwipeLine)]
    [InlineData(InputTouchMode.Tap, "key", TutorialManager.TapLine)]
    public void The_first_level_shows_the_line_for_the_mode_until_2_s_after_the_first_command(InputTouchMode mode, string how, string line)
    {
        using var w = Fight(0, mode);
        Assert.True(LineShown);
        Assert.Equal(line, Tutorial.tutText!.Value);
        Assert.True(Tutorial.keysText!.ActiveSelf, "a desktop names the keys");
        Assert.Equal("Keys: A = LEFT, D = RIGHT", Tutorial.keysText.GetComponent<Text>()!.Value);

        Command(w, how);
        w.Host.TickSeconds(1.6f);
        // The second command comes about 1.6 s after the first. The further 0.5 s passes 2 s from
        // the first command but not from this one, so the line would still be up if a later
        // command restarted the wait.
        Command(w, how);
        Assert.True(LineShown, "still up before 2 s; a later command does not start the wait again");
        w.Host.TickSeconds(0.5f);
        Assert.False(LineShown);
        Assert.True(Tutorial.tutDone);
        Assert.False(Tutorial.tutRunning);
    }

    [Fact]
    public void The_keys_line_names_the_pad_s_buttons_while_the_pad_was_the_last_device_used()
    {
        using var w = Fight(0, InputTouchMode.Tap);
        var keys = Tutorial.keysText!.GetComponent<Text>()!;
        // The pad has to be connected before it can press. The direction chosen is no command, so
        // the wording changes without starting the countdown.
        w.Host.Input.PadConnect().PadDown(PadButton.DpadUp);
        w.Host.Tick(3);
        Assert.Equal(TutorialManager.PadLine, keys.Value);
        Assert.True(LineShown, "a button that is no command leaves the line up");

        // A single keyboard press hands the wording back to the keys, although the pad is still
        // connected.
        w.Host.Input.TapKey(Key.Space);
        w.Host.Tick(2);
        Assert.Equal(TutorialManager.KeysLine(), keys.Value);
    }

    [Fact]
    public void A_later_level_shows_no_line()
    {
        using var w = Fight(1, InputTouchMode.Tap);
        Assert.False(LineShown);
        Assert.False(Tutorial.tutRunning);
    }

    [Fact]
    public void A_key_pressed_in_the_menu_does_not_use_up_the_first_level_s_line()
    {
        using var w = new GameWorld();
        w.Host.Input.TapKey(Key.A);
        // Longer than the 2 s wait, so a countdown begun by the menu key would have finished
        // before the fight starts.
        w.Host.TickSeconds(2.5f);
        w.Ui.StartButtonFun();
        Assert.True(w.Host.TickUntil(() => w.States.gameStateCurrent == GameStates.GamePlay, 120));
        Assert.True(LineShown);
    }

    [Fact]
    public void The_level_result_ends_it_at_once_and_a_retry_of_the_first_level_shows_none()
    {
        using var w = Fight(0, InputTouchMode.Tap);
        // No command was given, so the countdown never began; the change of state alone must end
        // the line and set tutDone.
        w.States.ChangeGameStateTo(GameStates.LevelResult);
        w.Host.Tick(2);
        Assert.False(LineShown);
        Assert.True(Tutorial.tutDone);

        // The retry happens in the same world with tutDone already set, which is what sets it
        // apart from a first visit.
        w.States.ChangeGameStateTo(GameStates.MenuIdle);
        w.Ui.StartButtonFun();
        w.Host.Tick(2);
        Assert.False(LineShown);
    }
}
