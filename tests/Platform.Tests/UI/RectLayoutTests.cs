/*
 * Checks the screen rects that anchors, pivots, offsets and scales produce, and the canvas scale
 * factor they depend on. Tests that spawn a Canvas directly use its default 1080 × 1920 reference,
 * while those going through UiFixture get one pixel per unit. A new screen size is followed by a
 * Tick before anything is measured; rects and scale factors are then read straight after the
 * properties are set. AssertRect does the comparing for whole rects.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.UI;

public class RectLayoutTests
{
    // A 1080 × 1920 canvas at the default match of 0.5 scales both 1280 × 720 and 720 × 1280 by 2/3.
    [Theory]
    [InlineData("centre", 1280, 720, 540f, 310f, 200f, 100f)]
    [InlineData("centre", 720, 1280, 260f, 590f, 200f, 100f)]
    [InlineData("top-right", 1280, 720, 1160f, 620f, 100f, 60f)]
    [InlineData("top-right", 720, 1280, 600f, 1180f, 100f, 60f)]
    [InlineData("stretched", 1280, 720, 20f, 40f, 1240f, 640f)]
    [InlineData("stretched", 720, 1280, 20f, 40f, 680f, 1200f)]
    [InlineData("scaled", 1280, 720, 580f, 10f, 120f, 40f)]
    [InlineData("scaled", 720, 1280, 300f, 10f, 120f, 40f)]
    public void RectFollowsAnchorsPivotAndScale(string layout, int width, int height, float x, float y, float w, float h)
    {
        using var host = HeadlessHost.Create();
        host.Input.SetScreen(width, height);
        // The new screen size has to be taken up before the canvas is measured.
        host.Tick();
        var canvas = host.Spawn<Canvas>();
        var rt = new SceneObject("Element", canvas.Transform).AddComponent<RectTransform>();
        switch (layout)
        {
            case "centre":
                // Relies on the default anchors and pivot, which centre the element: 300 × 150
                // becomes 200 × 100, and (1280 - 200) / 2 gives x 540.
                rt.SizeDelta = new Vector2(300f, 150f);
                break;
            case "top-right":
                // With the pivot in the same corner, the offset runs from corner to corner. At
                // 1280 wide the right edge is 1280 - 20 = 1260, and a width of 100 puts x at 1160.
                rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
                rt.AnchoredPosition = new Vector2(-30f, -60f);
                rt.SizeDelta = new Vector2(150f, 90f);
                break;
            case "stretched":
                // The margins are canvas units and get scaled too: 30 becomes 20 and 60 becomes
                // 40, which leaves 1280 - 40 = 1240 of the width.
                rt.Stretch(left: 30f, right: 30f, bottom: 60f, top: 60f);
                break;
            case "scaled":
                rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0f);
                rt.AnchoredPosition = new Vector2(0f, 15f);
                rt.SizeDelta = new Vector2(90f, 30f);
                // The local scale comes on top of the canvas scale and grows from the pivot at the
                // bottom centre. The width is 90 × 2/3 × 2 = 120, so x is 640 - 60 = 580, while
                // the bottom stays at 15 × 2/3 = 10.
                rt.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                break;
        }

        AssertRect(new Rect(x, y, w, h), rt.Rect);
    }

    /// <summary>
    /// Match 0 uses the width alone, 1280 / 1080 = 1.18519, and match 1 the height alone, 720 /
    /// 1920 = 0.375. Halfway is the square root of their product, 0.66667, not their average of
    /// 0.78.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1280, 720, 0f, 1.18519f)]
    [InlineData(1280, 720, 1f, 0.375f)]
    [InlineData(1280, 720, 0.5f, 0.66667f)]
    public void ScaleFactorBlendsWidthAndHeightLogarithmically(int width, int height, float match, float expected)
    {
        using var host = HeadlessHost.Create();
        host.Input.SetScreen(width, height);
        host.Tick();
        var canvas = host.Spawn<Canvas>();
        canvas.MatchWidthOrHeight = match;
        // Without this the scale could be capped to fit the reference, and the plain blend would
        // not be what is measured.
        canvas.FitReference = false;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// The expected scale is the smaller of the blend and the fit. At 1000 × 700 the blend is about
    /// 0.581, but the reference turned to 1920 × 1080 fits only at 1000 / 1920 = 0.52083.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.66667f)]   // 16:9 and 9:16 keep the blended scale
    [InlineData(720, 1280, 0.66667f)]
    [InlineData(720, 720, 0.375f)]      // square: the 1920 side must fit the width
    [InlineData(1000, 700, 0.52083f)]
    [InlineData(2560, 1080, 1f)]        // ultra-wide: the 1080 side must fit the height
    [InlineData(720, 900, 0.46875f)]
    public void ScaleFactorKeepsTheTurnedReferenceInsideTheWindow(int width, int height, float expected)
    {
        using var host = HeadlessHost.Create();
        host.Input.SetScreen(width, height);
        host.Tick();
        var canvas = host.Spawn<Canvas>();

        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void ChildrenOfAScaledParentScaleAboutTheParentsPivot()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var parent = UiFixture.Box(canvas.Transform, "Parent", 100f, 100f, 200f, 100f);
        parent.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the centre would shift the box, so its position becomes the centre
        // of the old rect.
        parent.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(200f, 150f);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = UiFixture.Box(parent.Transform, "Child", 20f, 10f, 40f, 30f).GetComponent<RectTransform>()!;

        // The parent shrinks to 100 × 50 about its centre (200, 150); the child keeps its place within it.
        AssertRect(new Rect(150f, 125f, 100f, 50f), parent.GetComponent<RectTransform>()!.Rect);
        // The child's offset and size are both halved: 150 + 20 / 2 = 160 and 125 + 10 / 2 = 130,
        // with a size of 20 × 15.
        AssertRect(new Rect(160f, 130f, 20f, 15f), child.Rect);
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsKeepsAnchorsAndGivesTheSize()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var rt = new SceneObject("Bar", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0f, 0f);
        // These anchors already span 640 × 720 of the canvas, so the requested size has to be
        // reached relative to that span.
        rt.AnchorMax = new Vector2(0.5f, 1f);

        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300f);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, 50f);

        Assert.Equal(new Vector2(0.5f, 1f), rt.AnchorMax);
        Assert.Equal(300f, rt.Rect.Width, 3);
        Assert.Equal(50f, rt.Rect.Height, 3);
    }

    [Fact]
    public void OffsetsMoveOneCornerAndKeepTheOther()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var rt = UiFixture.Box(canvas.Transform, "Panel", 100f, 100f, 200f, 100f).GetComponent<RectTransform>()!;

        // Only the lower-left corner moves. The upper-right one stays at (300, 200), so the size
        // grows to 250 × 120.
        rt.OffsetMin = new Vector2(50f, 80f);

        AssertRect(new Rect(50f, 80f, 250f, 120f), rt.Rect);
        Assert.Equal(new Vector2(300f, 200f), rt.OffsetMax);
    }

    [Fact]
    public void ContainsScreenPointIncludesTheEdges()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var rt = UiFixture.Box(canvas.Transform, "Box", 10f, 20f, 30f, 40f).GetComponent<RectTransform>()!;

        Assert.True(rt.ContainsScreenPoint(new Vector2(10f, 20f)));
        // The far corner, 10 + 30 and 20 + 40, counts as inside as well; half a pixel beyond an
        // edge does not.
        Assert.True(rt.ContainsScreenPoint(new Vector2(40f, 60f)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(40.5f, 30f)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(20f, 19.5f)));
    }

    [Fact]
    public void OrientationLayoutSwitchesWithTheScreen()
    {
        using var host = HeadlessHost.Create();
        var canvas = UiFixture.Canvas(host);
        var rt = UiFixture.Box(canvas.Transform, "Super", 100f, 50f, 80f, 80f).GetComponent<RectTransform>()!;
        var layout = rt.SceneObject.AddComponent<OrientationLayout>();
        // Only the portrait placement is set; the landscape one is expected to be the rect the box
        // already has. In portrait the right edge is 720 - 20 = 700, which puts x at 620.
        layout.Portrait = RectPlacement.At(new Vector2(1f, 0f), new Vector2(-20f, 300f), new Vector2(80f, 80f));

        host.Tick();
        var landscape = rt.Rect;
        host.Input.SetScreen(720, 1280);
        host.Tick();
        var portrait = rt.Rect;
        // Turning back shows that the landscape placement was kept and not overwritten by the
        // portrait one.
        host.Input.SetScreen(1280, 720);
        host.Tick();

        AssertRect(new Rect(100f, 50f, 80f, 80f), landscape);
        AssertRect(new Rect(620f, 300f, 80f, 80f), portrait);
        AssertRect(landscape, rt.Rect);
    }

    /// <summary>
    /// Compares to two decimals, since scaled values such as 2/3 are not exact in floating point.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
