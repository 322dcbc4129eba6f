using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Rendering;

public class ViewFrustumTests
{
    // The fight camera's setup: at z = 10 looking toward −z, 60° high on a 16:9 screen, so the view is
    // about 10.26 units to each side and 5.77 up and down at the origin's depth.
    private static ViewFrustum MakeView(HeadlessHost host)
    {
        host.Input.SetScreen(1280, 720);
        host.Tick();
        var cam = host.Spawn<Camera>("Main Camera");
        cam.Transform.Position = new Vector3(0f, 0f, 10f);
        cam.Transform.LookAt(Vector3.Zero);
        return new ViewFrustum(cam.ViewMatrix * cam.GetProjectionMatrix(cam.Aspect));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)]
    [InlineData(10.5f, 0f, 0f, 0.5f, true)]      // straddles the right edge: half on screen
    [InlineData(-10.5f, 0f, 0f, 0.5f, true)]
    [InlineData(11.5f, 0f, 0f, 0.5f, false)]     // just past the right edge
    [InlineData(-11.5f, 0f, 0f, 0.5f, false)]
    [InlineData(0f, 6f, 0f, 0.5f, true)]         // straddles the top edge
    [InlineData(0f, 7f, 0f, 0.5f, false)]
    [InlineData(0f, -7f, 0f, 0.5f, false)]
    [InlineData(0f, 0f, 12f, 1f, false)]         // behind the camera
    [InlineData(0f, 0f, 10f, 1f, true)]          // around the camera itself
    [InlineData(0f, 0f, -1200f, 10f, false)]     // beyond the far plane
    [InlineData(30f, 0f, -60f, 1f, true)]        // far off to the side, but the view widens with depth
    public void A_box_is_dropped_only_when_it_lies_wholly_outside(float x, float y, float z, float half, bool seen)
    {
        using var host = HeadlessHost.Create();
        var center = new Vector3(x, y, z);
        var view = MakeView(host);
        Assert.Equal(seen, view.Sees(center - new Vector3(half), center + new Vector3(half)));
        Assert.Equal(seen, view.Sees(center, half));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(24f, 0f, false)]   // a street tile one tile along, past the screen
    [InlineData(18f, 0f, true)]    // its near end reaches into view
    [InlineData(18f, 90f, true)]   // turned a quarter, it reaches back where the view is wider
    [InlineData(30f, 90f, false)]
    public void A_placed_box_is_tested_where_its_matrix_puts_it(float shift, float yaw, bool seen)
    {
        using var host = HeadlessHost.Create();
        var view = MakeView(host);
        // A 16 × 1 × 4 local box, turned about y and moved along x.
        var world = Matrix4x4.CreateRotationY(yaw * System.MathF.PI / 180f) * Matrix4x4.CreateTranslation(shift, 0f, 0f);
        Assert.Equal(seen, view.Sees(new Vector3(-8f, -0.5f, -2f), new Vector3(8f, 0.5f, 2f), world));
    }
}
