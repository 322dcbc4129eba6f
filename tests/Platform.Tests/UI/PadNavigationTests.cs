/*
 * Plays queued gamepad input into a headless host and checks which button holds the focus ring and
 * which buttons get clicked. The tests share the four-button screen built by Menu, queue steps on
 * host.Input, and call Tick before reading Ui.PadFocus or the click records. The tick counts allow
 * at least one tick per queued step, a tap being a press and a release, so a longer input chain
 * needs more ticks. Pop-ups are second canvases with a higher sort order.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.UI;

public class PadNavigationTests
{
    /// <summary>A big PLAY in the middle with a small button on each side of it and one above.</summary>
    private static (HeadlessHost Host, Button Play, Button Left, Button Right, Button Top) Menu()
    {
        var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var play = UiFixture.Button(canvas.Transform, "Play", 490f, 260f, 300f, 200f);
        var left = UiFixture.Button(canvas.Transform, "Left", 200f, 300f, 120f, 120f);
        var right = UiFixture.Button(canvas.Transform, "Right", 960f, 300f, 120f, 120f);
        // Above and off to the right: the right button is still the nearest going right from PLAY.
        var top = UiFixture.Button(canvas.Transform, "Top", 900f, 560f, 120f, 120f);
        // The pad is connected and ticked here, so a test's own input starts with nothing left in
        // the queue.
        host.Input.PadConnect();
        host.Tick();
        return (host, play, left, right, top);
    }

    [Fact]
    public void The_first_press_shows_the_ring_on_the_main_button_and_presses_nothing()
    {
        var (host, play, _, _, _) = Menu();
        // A deconstructed tuple element can't be declared with using, so this second name is what
        // disposes the host.
        using var _h = host;
        int clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        // A connected pad alone shows no ring; it takes a first press.
        Assert.Null(host.Runtime.Ui.PadFocus);

        host.Input.TapPad(PadButton.FaceDown);
        host.Tick(2);

        Assert.Same(play, host.Runtime.Ui.PadFocus);
        Assert.True(play.HasPadFocus);
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(PadButton.DpadLeft, "Left")]
    [InlineData(PadButton.DpadRight, "Right")]
    [InlineData(PadButton.StickUp, "Top")]
    [InlineData(PadButton.DpadDown, "Play")]
    public void A_direction_moves_the_ring_to_the_nearest_button_that_way_and_a_presses_it(PadButton direction, string expected)
    {
        var (host, _, _, _, _) = Menu();
        using var _h = host;
        string pressed = "";
        // Every button appends its own name, so a wrong button or a double press shows up in the
        // final string as well as a missing one.
        foreach (var name in new[] { "Play", "Left", "Right", "Top" })
            host.Runtime.Ui.Raycast(Center(host, name))!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => pressed += name);

        // This first press only brings up the ring on Play. The direction that follows is the one
        // that moves it; with DpadDown nothing lies below, so the ring stays on Play.
        host.Input.TapPad(PadButton.DpadUp);
        // The stick has to return to the centre, which makes its push two steps, just like a tap.
        if (direction == PadButton.StickUp) host.Input.PadStick(0f, 1f).PadStick(0f, 0f);
        else host.Input.TapPad(direction);
        host.Input.TapPad(PadButton.FaceDown);
        host.Tick(8);

        Assert.Equal(expected, host.Runtime.Ui.PadFocus!.SceneObject.Name);
        Assert.Equal(expected, pressed);
    }

    [Fact]
    public void A_pop_up_keeps_the_ring_to_its_own_buttons_and_a_tap_hides_the_ring()
    {
        var (host, _, _, _, _) = Menu();
        using var _h = host;
        var popup = UiFixture.Canvas(host, sortOrder: 3);
        UiFixture.Image(popup.Transform, "Veil", 0f, 0f, 1280f, 720f);
        var ok = UiFixture.Button(popup.Transform, "Ok", 560f, 100f, 160f, 80f);

        // The first tap puts the ring on Ok. The next two point towards the menu's buttons and
        // must not leave the pop-up.
        host.Input.TapPad(PadButton.DpadUp).TapPad(PadButton.DpadLeft).TapPad(PadButton.DpadUp);
        host.Tick(6);
        Assert.Same(ok, host.Runtime.Ui.PadFocus);

        // This point is on the veil and outside Ok, so the ring goes because the pointer was used,
        // not because Ok was clicked.
        host.Input.Tap(10f, 10f);
        host.Tick(2);
        Assert.Null(host.Runtime.Ui.PadFocus);
        Assert.False(ok.HasPadFocus);
    }

    [Fact]
    public void B_presses_the_way_back_on_top_and_not_one_a_pop_up_covers()
    {
        var (host, _, left, _, _) = Menu();
        using var _h = host;
        left.PadBack = true;
        var popup = UiFixture.Canvas(host, sortOrder: 3);
        // The card spans 100 to 500 both ways and so covers the Left button, centred at (260,
        // 360).
        var card = UiFixture.Image(popup.Transform, "Card", 100f, 100f, 400f, 400f);
        var close = UiFixture.Button(card.Transform, "Close", 300f, 300f, 60f, 60f);
        close.PadBack = true;
        string pressed = "";
        left.OnClick.AddListener(() => pressed += "menu back;");
        close.OnClick.AddListener(() =>
        {
            pressed += "close;";
            // Hiding the pop-up uncovers Left, which lets the second press reach it.
            popup.SceneObject.SetActive(false);
        });

        host.Input.TapPad(PadButton.FaceRight).TapPad(PadButton.FaceRight);
        host.Tick(4);

        Assert.Equal("close;menu back;", pressed);
    }

    [Fact]
    public void Turned_off_the_pad_shows_no_ring_and_presses_nothing()
    {
        var (host, play, _, _, _) = Menu();
        using var _h = host;
        int clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        host.Runtime.Ui.PadNavigationEnabled = false;

        host.Input.TapPad(PadButton.DpadUp).TapPad(PadButton.FaceDown);
        host.Tick(4);

        Assert.Null(host.Runtime.Ui.PadFocus);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Takes the first object with that name, so names must be unique within a test; a missing one
    /// fails the test.
    /// </summary>
    private static System.Numerics.Vector2 Center(HeadlessHost host, string name)
    {
        foreach (var o in host.Runtime.Objects)
            if (o.Name == name) return o.GetComponent<RectTransform>()!.Rect.Center;
        throw new Xunit.Sdk.XunitException("no " + name);
    }
}
