/*
 * Shows a rewarded ad on a landscape and a portrait screen and checks that the close button's
 * rectangle covers none of the visible, non-empty texts.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Services;

public sealed class AdOverlayLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_advertisement_card_s_close_button_leaves_its_texts_free(int width, int height)
    {
        using var w = new AdsWorld();
        w.Host.Input.SetScreen(width, height);
        w.Rewarded.Show();
        w.Host.Tick(2);
        // Turned on by hand, so the layout can be checked without waiting for the button to
        // appear.
        w.Ads.Overlay!.CloseButton.SceneObject.SetActive(true);
        w.Host.Tick(1);

        var close = w.Ads.Overlay.CloseButton.SceneObject.GetComponent<RectTransform>()!.Rect;
        foreach (var o in w.Host.Runtime.Objects)
        {
            if (!o.ActiveInHierarchy || o.GetComponent<Text>() is not { } text || text.Value.Length == 0) continue;
            var r = text.RectTransform.Rect;
            // Two rectangles overlap only if their spans cross on both axes. The comparisons are
            // strict, so edges that merely touch pass.
            Assert.False(close.X < r.X + r.Width && r.X < close.X + close.Width && close.Y < r.Y + r.Height && r.Y < close.Y + close.Height,
                "The close button lies over '" + text.Value + "' at " + width + "x" + height);
        }
    }
}
