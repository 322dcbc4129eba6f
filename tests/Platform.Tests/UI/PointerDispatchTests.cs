/*
 * Checks how pointer input finds a widget and which events that widget, or an ancestor of it,
 * receives. Each test builds a small scene with UiFixture at one pixel per unit, so the
 * coordinates given to host.Input can be compared directly with the widget rects, which count from
 * the lower-left corner. Input is queued first and played out by Tick, with at least one tick per
 * queued step and two for a tap. Results are read from click counters, from recorded event names
 * or from the state of Runtime.Ui.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.UI;

public class PointerDispatchTests
{
    [Fact]
    public void ClickReachesTheTopMostWidgetOnly()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var below = UiFixture.Button(canvas.Transform, "Below", 100f, 100f, 200f, 100f);
        // Overlaps Below from x 150 to 300 and y 120 to 200, and is drawn later as the last
        // sibling.
        var above = UiFixture.Button(canvas.Transform, "Above", 150f, 120f, 200f, 100f);
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        // The first tap is inside both buttons and the second only inside Below. One click each
        // shows that the first did not also reach the button underneath.
        host.Input.Tap(200f, 150f).Tap(120f, 110f);
        host.Tick(4);

        Assert.Equal(1, aboveClicks);
        Assert.Equal(1, belowClicks);
    }

    [Fact]
    public void AWidgetMovedToTheLastSiblingTakesTheClickOverTheOneBuiltAfterIt()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var first = UiFixture.Button(canvas.Transform, "First", 0f, 0f, 300f, 300f);
        var second = UiFixture.Button(canvas.Transform, "Second", 0f, 0f, 300f, 300f);
        int firstClicks = 0, secondClicks = 0;
        first.OnClick.AddListener(() => firstClicks++);
        second.OnClick.AddListener(() => secondClicks++);

        // Both buttons have the same rect, so sibling order alone decides, and it must be the
        // current order rather than the order of creation.
        first.Transform.SetAsLastSibling();
        host.Input.Tap(50f, 50f);
        host.Tick(2);

        Assert.Equal((1, 0), (firstClicks, secondClicks));
    }

    [Fact]
    public void AHigherSortOrderWinsOverHierarchyOrder()
    {
        using var host = HeadlessHost.Create();
        // The canvas with the higher order is created first, so a rule that favours the later
        // canvas would pick the wrong button.
        var top = UiFixture.Canvas(host, sortOrder: 5);
        var bottom = UiFixture.Canvas(host, sortOrder: 0);
        var onTop = UiFixture.Button(top.Transform, "On Top", 0f, 0f, 300f, 300f);
        var under = UiFixture.Button(bottom.Transform, "Under", 0f, 0f, 300f, 300f);
        int topClicks = 0, underClicks = 0;
        onTop.OnClick.AddListener(() => topClicks++);
        under.OnClick.AddListener(() => underClicks++);

        host.Input.Tap(50f, 50f);
        host.Tick(2);

        Assert.Equal((1, 0), (topClicks, underClicks));
    }

    [Fact]
    public void ANonInteractableButtonSwallowsTheClick()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var below = UiFixture.Button(canvas.Transform, "Below", 0f, 0f, 400f, 400f);
        var locked = UiFixture.Button(canvas.Transform, "Locked", 100f, 100f, 100f, 100f);
        // Locked still takes part in the pointer search; it just doesn't act on the click.
        locked.Interactable = false;
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        // Both listeners raise the same counter, so zero proves that the click neither fired on
        // Locked nor fell through to Below.
        locked.OnClick.AddListener(() => clicks++);

        host.Input.Tap(150f, 150f);
        host.Tick(2);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, locked.State);
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorWithAHandler()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var card = UiFixture.Image(canvas.Transform, "Card", 0f, 0f, 400f, 400f);
        var outer = card.SceneObject.AddComponent<ClickCounter>();
        // Row has neither an image nor a click handler, so a click on the icon has to pass through
        // it to reach the card.
        var row = UiFixture.Box(card.Transform, "Row", 0f, 0f, 400f, 200f);
        UiFixture.Image(row.Transform, "Icon", 10f, 10f, 50f, 50f);
        var inner = UiFixture.Image(card.Transform, "Badge", 300f, 300f, 50f, 50f).SceneObject.AddComponent<ClickCounter>();

        // (20, 20) hits the icon and bubbles up to the card. (320, 320) hits the badge, whose own
        // handler ends the search, so the card's count stays at one.
        host.Input.Tap(20f, 20f).Tap(320f, 320f);
        host.Tick(4);

        Assert.Equal(1, outer.Clicks);
        Assert.Equal(1, inner.Clicks);
    }

    [Fact]
    public void ClickNeedsDownAndUpOnTheSameWidget()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var a = UiFixture.Button(canvas.Transform, "A", 0f, 0f, 100f, 100f);
        var b = UiFixture.Button(canvas.Transform, "B", 200f, 0f, 100f, 100f);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        b.OnClick.AddListener(() => clicks++);

        // The press starts on A, and the release at x 250 is over B, which spans 200 to 300.
        // Neither may count it as a click.
        host.Input.Press(50f, 50f).MoveTo(250f, 50f).Release();
        host.Tick(3);

        Assert.Equal(0, clicks);
        // A must also drop its pressed look although the release happened elsewhere.
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndEndsOnRelease()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var recorder = UiFixture.Image(canvas.Transform, "Pad", 0f, 0f, 600f, 400f).SceneObject.AddComponent<PointerRecorder>();

        // The move of 5 pixels stays under the drag threshold and leaves no entry. The move to 130
        // is 30 pixels from the press, so it begins the drag and also reports the first Drag.
        host.Input.MoveTo(100f, 100f).Press(100f, 100f).MoveTo(105f, 100f).MoveTo(130f, 100f).MoveTo(160f, 100f).Release();
        host.Tick(6);

        // The order matters: Up and Click come before EndDrag. The click survives here because the
        // widget that was pressed is also the one being dragged.
        Assert.Equal(new[] { "Enter", "Down", "BeginDrag", "Drag 130", "Drag 160", "Up", "Click", "EndDrag" }, recorder.Events);
    }

    [Fact]
    public void ADragTakenByAParentCancelsTheChildsClick()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var list = UiFixture.Image(canvas.Transform, "List", 0f, 0f, 600f, 400f);
        // The recorder sits on the list, so a drag that starts on the item is picked up by its
        // parent.
        var scroller = list.SceneObject.AddComponent<PointerRecorder>();
        var item = UiFixture.Button(list.Transform, "Item", 50f, 50f, 300f, 100f);
        int clicks = 0;
        item.OnClick.AddListener(() => clicks++);

        // The pointer goes back to where it was pressed, so the release is over the item again.
        // Without the cancelling, down and up on the same widget would make a click.
        host.Input.Press(100f, 100f).MoveTo(140f, 100f).MoveTo(100f, 100f).Release();
        host.Tick(4);

        Assert.Equal(0, clicks);
        Assert.Contains("BeginDrag", scroller.Events);
        Assert.Contains("EndDrag", scroller.Events);
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void HoverEntersAndExitsOnce()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var recorder = UiFixture.Image(canvas.Transform, "Tile", 100f, 100f, 100f, 100f).SceneObject.AddComponent<PointerRecorder>();
        // The child covers 110 to 130 on screen, inside the tile.
        UiFixture.Image(recorder.Transform, "Child", 10f, 10f, 20f, 20f);

        // The second move goes from the tile onto its child. That still counts as being within the
        // tile, so it must give neither an Exit nor a second Enter.
        host.Input.MoveTo(150f, 150f).MoveTo(115f, 115f).MoveTo(400f, 400f);
        host.Tick(3);

        Assert.Equal(new[] { "Enter", "Exit" }, recorder.Events);
    }

    [Fact]
    public void AWidgetHiddenUnderARestingPointerIsNoLongerHovered()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var recorder = UiFixture.Image(canvas.Transform, "Tile", 100f, 100f, 100f, 100f).SceneObject.AddComponent<PointerRecorder>();

        host.Input.MoveTo(150f, 150f);
        // The extra ticks leave the pointer at rest before the tile is hidden.
        host.Tick(3);
        Assert.True(host.Runtime.Ui.IsPointerOverUi);
        recorder.SceneObject.SetActive(false);
        // No input is queued for this tick, so the hover has to be cleared by the change in the
        // scene alone.
        host.Tick();

        Assert.False(host.Runtime.Ui.IsPointerOverUi);
        Assert.Null(host.Runtime.Ui.Hovered);
    }

    // The pointer search is left out while the pointer rests: a press must still find what appeared under it.
    [Theory]
    [InlineData("activated")]
    [InlineData("faded in")]
    public void AButtonAppearingUnderARestingPointerTakesTheFirstClick(string how)
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var panel = UiFixture.Box(canvas.Transform, "Panel", 0f, 0f, 400f, 400f);
        var group = panel.AddComponent<CanvasGroup>();
        var button = UiFixture.Button(panel.Transform, "Watch", 100f, 100f, 200f, 100f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Hides the button in one of two ways, either through the panel's active flag or through
        // the group's alpha, since both take it out of the pointer search.
        if (how == "activated") panel.SetActive(false);
        else group.Alpha = 0f;

        host.Input.MoveTo(200f, 150f);
        host.Tick(3);
        if (how == "activated") panel.SetActive(true);
        else group.Alpha = 1f;
        host.Tick();
        // The tap is at the very point where the pointer already rests, so no movement helps to
        // find the button.
        host.Input.Tap(200f, 150f);
        host.Tick(2);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("blocks off")]
    [InlineData("alpha 0")]
    [InlineData("inactive")]
    public void HiddenOrPassThroughWidgetsLetThePointerThrough(string how)
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var below = UiFixture.Button(canvas.Transform, "Below", 0f, 0f, 400f, 400f);
        // A plain box without an image, so only Cover can block the pointer in this panel.
        var panel = UiFixture.Box(canvas.Transform, "Panel", 0f, 0f, 400f, 400f);
        var group = panel.AddComponent<CanvasGroup>();
        var cover = UiFixture.Button(panel.Transform, "Cover", 0f, 0f, 400f, 400f);
        // Each case changes the panel or its group and never Cover itself, so the effect has to
        // reach the child from its parent.
        switch (how)
        {
            case "blocks off": group.BlocksRaycasts = false; break;
            case "alpha 0": group.Alpha = 0f; break;
            case "inactive": panel.SetActive(false); break;
        }
        int belowClicks = 0, coverClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        cover.OnClick.AddListener(() => coverClicks++);

        host.Input.Tap(100f, 100f);
        host.Tick(2);

        Assert.Equal((1, 0), (belowClicks, coverClicks));
    }

    [Fact]
    public void ANonInteractableGroupStillBlocksButItsButtonsDoNothing()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var below = UiFixture.Button(canvas.Transform, "Below", 0f, 0f, 400f, 400f);
        var panel = UiFixture.Box(canvas.Transform, "Panel", 0f, 0f, 400f, 400f);
        // Unlike BlocksRaycasts, this leaves the widgets in the pointer search: Inside takes the
        // hit and ignores it, and Below gets nothing.
        panel.AddComponent<CanvasGroup>().Interactable = false;
        var inside = UiFixture.Button(panel.Transform, "Inside", 0f, 0f, 400f, 400f);
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        inside.OnClick.AddListener(() => clicks++);

        host.Input.Tap(100f, 100f);
        host.Tick(2);

        Assert.Equal(0, clicks);
        // The button's own Interactable was never changed; the method also takes the group above
        // it into account.
        Assert.False(inside.IsInteractable());
    }

    [Fact]
    public void PointerOverUiIsReportedForGameInput()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var button = UiFixture.Button(canvas.Transform, "Button", 0f, 0f, 100f, 100f);
        var ui = host.Runtime.Ui;

        host.Input.Press(50f, 50f);
        host.Tick();
        Assert.True(ui.IsPointerOverUi);
        Assert.True(ui.PressBeganOverUi);
        Assert.Equal(button.SceneObject, ui.Hovered);

        // The button is still held down while the pointer leaves it.
        host.Input.MoveTo(500f, 500f);
        host.Tick();
        Assert.False(ui.IsPointerOverUi);
        // This flag belongs to the press, not to the current position, so it stays true for as
        // long as the press that began on the button lasts.
        Assert.True(ui.PressBeganOverUi);

        // Only a new press, this time over empty screen, sets the flag to false.
        host.Input.Release().Press(500f, 500f);
        host.Tick(2);
        Assert.False(ui.PressBeganOverUi);
    }

    [Fact]
    public void TextDoesNotTakeThePointerUnlessAsked()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var text = UiFixture.Box(canvas.Transform, "Label", 0f, 0f, 100f, 100f).AddComponent<Text>();

        // Raycast answers from the scene as it stands, so no tick is needed before it.
        Assert.Null(host.Runtime.Ui.Raycast(new Vector2(50f, 50f)));
        text.RaycastTarget = true;
        Assert.Equal(text, host.Runtime.Ui.Raycast(new Vector2(50f, 50f)));
    }
}
