/*
 * Drives a scripted gamepad through a headless host and checks the pad state, the connection log
 * and the choice of last used device. Script steps are queued and consumed as the host ticks, so
 * the tick counts between assertions must match the script. Triggers and the stick are analog but
 * are read here as buttons, which puts their thresholds under test as well.
 */
using System.Linq;
using Xunit;

namespace Sidestrike.Platform.Tests.Core;

public class PadInputTests
{
    [Fact]
    public void Buttons_triggers_and_the_stick_arrive_as_edges_and_a_held_trigger_fires_once()
    {
        using var host = HeadlessHost.Create();
        host.Input.PadConnect().PadDown(PadButton.LeftShoulder).PadTrigger(right: true, 0.3f).PadTrigger(right: true, 0.9f).Wait(1);
        var pad = host.Runtime.InputState.Pad;

        // Connecting takes the first frame and the shoulder press the second; the two trigger
        // values follow on frames 3 and 4, and the wait is frame 5.
        host.Tick(2);
        Assert.True(pad.GetButtonDown(PadButton.LeftShoulder));
        host.Tick();
        Assert.False(pad.GetButtonDown(PadButton.RightTrigger), "below the threshold");
        host.Tick();
        Assert.True(pad.GetButtonDown(PadButton.RightTrigger));
        host.Tick();
        Assert.True(pad.GetButton(PadButton.RightTrigger));
        Assert.False(pad.GetButtonDown(PadButton.RightTrigger), "held, not pressed again");

        // Only the x axis is pushed far enough: -0.8 counts as left, while 0.2 does not count as
        // up.
        host.Input.PadStick(-0.8f, 0.2f);
        host.Tick();
        Assert.True(pad.GetButtonDown(PadButton.StickLeft));
        Assert.False(pad.GetButton(PadButton.StickUp));
    }

    [Fact]
    public void A_pad_going_away_lets_go_of_everything_and_each_change_is_logged_once()
    {
        using var host = HeadlessHost.Create();
        host.Input.PadConnect(name: "Test Pad").PadDown(PadButton.FaceDown).PadTrigger(right: false, 1f).Wait(3).PadConnect(false);
        var pad = host.Runtime.InputState.Pad;
        // Connect, press, trigger and a wait of three use six frames, so the disconnect falls on
        // the seventh.
        host.Tick(6);
        Assert.True(pad.Connected);
        Assert.True(pad.GetButton(PadButton.LeftTrigger));

        host.Tick();
        Assert.True(pad.JustDisconnected);
        // No release was scripted, so these edges come from the disconnect itself.
        Assert.True(pad.GetButtonUp(PadButton.FaceDown));
        Assert.True(pad.GetButtonUp(PadButton.LeftTrigger));
        // Further ticks without a pad would expose a log line repeated per frame.
        host.Tick(3);
        Assert.False(pad.Connected);

        var lines = host.Runtime.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Gamepad")).ToArray();
        Assert.Equal(["Gamepad connected: Test Pad", "Gamepad disconnected: Test Pad"], lines);
    }

    /// <summary>
    /// Words name the steps in the order they are played, and the empty string leaves just the
    /// setup below.
    /// </summary>
    public static TheoryData<string, InputDevice> Uses => new()
    {
        { "", InputDevice.Pointer },
        { "pad", InputDevice.Pad },
        { "pad key", InputDevice.Keyboard },
        { "key pad", InputDevice.Pad },
        { "pad tap", InputDevice.Pointer },
        { "pad move", InputDevice.Pointer },
        { "pad nudge", InputDevice.Pad },
        { "pad plug", InputDevice.Pad },
        { "key plug", InputDevice.Keyboard },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void The_last_device_used_is_the_last_one_pressed_or_moved(string uses, InputDevice expected)
    {
        using var host = HeadlessHost.Create();
        host.Input.PadConnect().MoveTo(100f, 100f);
        foreach (var use in uses.Split(' ', System.StringSplitOptions.RemoveEmptyEntries))
        {
            // A word without a case here does nothing, so a misspelled row would quietly test less
            // than it says.
            switch (use)
            {
                case "pad": host.Input.TapPad(PadButton.FaceDown); break;
                case "key": host.Input.TapKey(Key.Space); break;
                case "tap": host.Input.Tap(100f, 100f); break;
                case "move": host.Input.MoveTo(200f, 100f); break;
                // A resting mouse twitching a pixel or two is not the player using it.
                case "nudge": host.Input.MoveTo(101f, 101f); break;
                // Plugging a pad in or out presses nothing.
                case "plug": host.Input.PadConnect(false).PadConnect(); break;
            }
        }
        // Leaves room for the whole script to play out before the answer is read.
        host.Tick(20);
        Assert.Equal(expected, Input.LastDevice);
    }
}
