/*
 * Checks that a UI element follows the projected screen position of a world target, and that it
 * neither shows nor takes the pointer once the target is behind the camera.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.UI;

public class WorldAnchorTests
{
    [Fact]
    public void AnchoredElementSitsWhereTheTargetAppearsAndHidesBehindTheCamera()
    {
        using var host = HeadlessHost.Create();
        var eye = new SceneObject(host.Runtime, "Camera");
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        eye.Transform.Position = new Vector3(0f, 0f, 10f);
        eye.Transform.LookAt(Vector3.Zero);
        var hero = new SceneObject(host.Runtime, "Hero");
        hero.Transform.Position = new Vector3(0f, 0f, 0f);

        var canvas = UiFixture.Canvas(host);
        var bar = UiFixture.Image(canvas.Transform, "Health", 0f, 0f, 100f, 20f);
        // WorldAnchor is checked through the rect's centre, so the pivot has to be there too;
        // UiFixture puts it in the lower-left corner.
        bar.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var anchor = bar.SceneObject.AddComponent<WorldAnchor>();
        anchor.Target = hero.Transform;
        anchor.WorldOffset = new Vector3(0f, 1f, 0f);
        host.Tick();

        var expected = camera.WorldToScreenPoint(new Vector3(0f, 1f, 0f));
        var centre = bar.RectTransform.Rect.Center;
        Assert.True(anchor.IsVisible);
        Assert.Equal(expected.X, centre.X, 2);
        Assert.Equal(expected.Y, centre.Y, 2);
        Assert.Equal(bar, host.Runtime.Ui.Raycast(centre));

        // The camera stands at z = 10 and looks towards the origin, so z = 20 is behind it. The
        // raycast reuses the old centre, where the bar was hit a moment before.
        hero.Transform.Position = new Vector3(0f, 0f, 20f);
        host.Tick();
        Assert.False(anchor.IsVisible);
        Assert.Null(host.Runtime.Ui.Raycast(centre));
    }
}
