/*
 * Plays scripted pointer, key and focus input through a headless host and checks the frame on
 * which it reaches components. The script is queued first, and ticks then consume it, so the
 * expected frame numbers depend on how many frames the steps take.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Core;

public class InputTests
{
    private sealed class Recorder : Component
    {
        public string Seen = "";
        protected internal override void Update()
        {
            if (Input.PointerDown) Seen += "down@" + Time.FrameCount + ";";
            if (Input.PointerUp) Seen += "up@" + Time.FrameCount + ";";
            if (Input.GetKeyDown(Key.A)) Seen += "A@" + Time.FrameCount + ";";
            if (Input.GetKeyUp(Key.A)) Seen += "a@" + Time.FrameCount + ";";
        }
    }

    [Fact]
    public void Scripted_presses_drags_and_key_taps_arrive_as_edges_over_frames()
    {
        using var host = HeadlessHost.Create();
        var r = host.Spawn<Recorder>();
        host.Input.SetScreen(720, 1280).Drag(new Vector2(100f, 200f), new Vector2(400f, 200f), frames: 3).TapKey(Key.A);
        host.Tick(7);
        // The press lands on frame 1, the drag fills 2 to 4, the release is 5, and the key tap
        // takes 6 and 7.
        Assert.Equal("down@1;up@5;A@6;a@7;", r.Seen);
        Assert.Equal(new Vector2(400f, 200f), Input.PointerPosition);
        Assert.Equal(720, Screen.Width);
        Assert.True(host.Input.IsIdle);
    }

    [Fact]
    public void Scripted_focus_loss_lasts_until_focus_comes_back_and_a_quit_is_only_asked_for()
    {
        using var host = HeadlessHost.Create();
        host.Tick();
        Assert.True(Application.IsFocused);
        host.Input.Focus(false).Wait(2).Focus(true);
        host.Tick(3);
        // Losing focus takes one tick and the wait two, so focus returns on the fourth.
        Assert.False(Application.IsFocused);
        host.Tick();
        Assert.True(Application.IsFocused);

        Application.Quit();
        Assert.True(host.Runtime.QuitRequested);
        // Quitting raises a flag for the host's loop to read; the runtime can still tick.
        host.Tick();
    }
}
