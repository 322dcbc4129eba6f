/*
 * Checks the camera's conversions between world, screen and depth range, and how the main camera
 * is found. The projection tests start from MakeCamera, which fixes the screen size and the view
 * so that expected values can be worked out by hand. A screen point holds pixels in X and Y,
 * counted from the bottom left, and the distance along the view in Z.
 */
using System;
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Rendering;

public class CameraTests
{
    // A camera at z = 10 looking toward −z, as the fight camera does, on a 1280 × 720 screen.
    private static Camera MakeCamera(HeadlessHost host, float fov = 60f)
    {
        // The expected pixels rest on this size: the middle is (640, 360) and the top right corner
        // (1280, 720).
        host.Input.SetScreen(1280, 720);
        host.Tick();
        var cam = host.Spawn<Camera>("Main Camera");
        cam.IsMain = true;
        cam.FieldOfView = fov;
        cam.Transform.Position = new Vector3(0f, 0f, 10f);
        cam.Transform.LookAt(Vector3.Zero);
        return cam;
    }

    /// <summary>
    /// Depth is 10 − z, measured from the camera: z = 5 gives 5, and z = 20 lies behind the camera
    /// and gives -10 instead of being refused.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 640f, 360f, 10f)]
    [InlineData(0f, 0f, 5f, 640f, 360f, 5f)]
    [InlineData(0f, 0f, 20f, 640f, 360f, -10f)]
    public void Points_on_the_view_axis_land_in_the_middle_at_their_depth(float x, float y, float z, float sx, float sy, float depth)
    {
        using var host = HeadlessHost.Create();
        var p = MakeCamera(host).WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sx, p.X, 2);
        Assert.Equal(sy, p.Y, 2);
        Assert.Equal(depth, p.Z, 3);
    }

    [Fact]
    public void World_right_and_up_are_screen_right_and_up_with_the_origin_bottom_left()
    {
        using var host = HeadlessHost.Create();
        var cam = MakeCamera(host, fov: 90f);
        // With a 90° view, a point as far up as it is deep sits on the top edge.
        var top = cam.WorldToScreenPoint(new Vector3(0f, 10f, 0f));
        Assert.Equal(720f, top.Y, 2);
        // The field of view is vertical, so the half height at depth 10 is 10 and the half width
        // is 10 × 1280 / 720, about 17.78. That point lands on the right edge.
        var right = cam.WorldToScreenPoint(new Vector3(10f * 1280f / 720f, 0f, 0f));
        Assert.Equal(1280f, right.X, 1);
        Assert.True(cam.WorldToScreenPoint(new Vector3(-3f, -2f, 0f)) is { X: < 640f, Y: < 360f });
    }

    [Fact]
    public void A_ray_through_a_projected_point_passes_through_that_point()
    {
        using var host = HeadlessHost.Create();
        var cam = MakeCamera(host, fov: 34f);
        cam.Transform.Position = new Vector3(1f, 2.65f, 10.2f);
        cam.Transform.LookAt(new Vector3(0f, 1.4f, 0f));
        var world = new Vector3(2.8f, 1.2f, -0.5f);
        var pixel = cam.WorldToScreenPoint(world);

        var ray = cam.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));

        var toPoint = world - ray.Origin;
        // The dot product is the distance along the ray to the point nearest the target, which
        // holds only for a direction of length 1; the length is checked below for that reason.
        float along = Vector3.Dot(toPoint, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The ray begins on the near plane, not at the camera: its origin lies Near units ahead
        // along the forward axis.
        Assert.Equal(cam.Near, Vector3.Dot(ray.Origin - cam.Transform.Position, cam.Transform.Forward), 3);
    }

    [Fact]
    public void Main_is_the_enabled_camera_marked_main()
    {
        using var host = HeadlessHost.Create();
        var other = host.Spawn<Camera>("Preview");
        Assert.Null(Camera.Main);
        var main = host.Spawn<Camera>("Main Camera");
        main.IsMain = true;
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        // Disabling the marked camera leaves no main camera at all; the enabled "Preview" does not
        // step in, as it was never marked.
        Assert.Null(Camera.Main);
        Assert.False(other.IsMain);
    }

    [Fact]
    public void The_projection_maps_near_and_far_to_the_ends_of_the_depth_range()
    {
        using var host = HeadlessHost.Create();
        var cam = MakeCamera(host);
        cam.Near = 1f;
        cam.Far = 160f;
        var proj = cam.GetProjectionMatrix(16f / 9f);
        float Ndc(float distance)
        {
            // The camera looks along −z in view space, so a point at distance d is (0, 0, −d, 1).
            // Dividing by W turns the clip value into the final depth.
            var clip = Vector4.Transform(new Vector4(0f, 0f, -distance, 1f), proj);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Ndc(1f), 4);
        Assert.Equal(1f, Ndc(160f), 3);
        // Depth is not linear in distance: with near 1 and far 160, a point at distance 10 already
        // lies at about 0.81.
        Assert.True(MathF.Abs(Ndc(10f)) < 1f);
    }
}
