/*
 * Checks a card's slide to the centre and the sizes that UiTransitionCustom works out from its
 * canvas and the screen. Both tests put the component under a Canvas and tick once before they use
 * it.
 */
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Ui;

public sealed class UiTransitionCustomTests
{
    [Fact]
    public void A_card_slides_from_the_screen_height_to_the_centre_and_calls_back_once()
    {
        using var host = HeadlessHost.Create();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var card = new SceneObject("Card", canvas.Transform);
        var rect = card.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(120f, 0f);
        var transition = card.AddComponent<UiTransitionCustom>();
        host.Tick();

        int calls = 0;
        transition.TransitionUpOrDownToCenter(1920f, 0f, 0f, 2f, () => calls++);
        // The card jumps to its start height inside the call, before any tick, while its X of 120
        // is left alone throughout.
        Assert.Equal(1920f, rect.AnchoredPosition.Y);
        host.TickSeconds(0.6f);
        Assert.Equal(new Vector2(120f, 0f), rect.AnchoredPosition);
        // The extra second gives a callback that repeats the time to show itself.
        host.TickSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_resolution_fields_follow_the_canvas_and_the_screen()
    {
        using var host = HeadlessHost.Create();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().ReferenceResolution = new Vector2(1080f, 1920f);
        var transition = new SceneObject("Card", canvas.Transform).AddComponent<UiTransitionCustom>();
        host.Tick();
        Assert.Equal(1080f / 1920f, transition.originalWidthFarctionToHeight, 4);
        Assert.Equal(1280f / 720f, transition.currentWidthFarctionToHeight, 4);
        // The height stays at the reference 1920 and the width takes the screen's shape: 1.7778 /
        // 0.5625 * 1080 is about 3413.3, which is 1920 * 16 / 9.
        Assert.Equal(1280f / 720f / (1080f / 1920f) * 1080f, transition.uiWidth, 1);
        Assert.Equal(1920f, transition.uiHeight);
    }
}
