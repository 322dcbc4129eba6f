/*
 * Checks where a camera draws and which shape its picture takes. A new camera has no target
 * texture and a mask that holds all 32 layers; once given a texture, it takes its aspect from
 * that.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Rendering;

public class CameraTargetTests
{
    [Fact]
    public void A_new_camera_draws_every_layer_to_the_screen()
    {
        using var host = HeadlessHost.Create();
        var cam = host.Spawn<Camera>();
        Assert.Null(cam.TargetTexture);
        for (int layer = 0; layer < 32; layer++) Assert.True(LayerMask.Contains(cam.CullingMask, layer));
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_takes_its_shape_not_the_screens()
    {
        using var host = HeadlessHost.Create();
        host.Input.SetScreen(1280, 720);
        host.Tick();
        var cam = host.Spawn<Camera>();
        cam.TargetTexture = new RenderTexture("Preview", 300, 300);
        // 300 / 300 gives 1, where the 1280 × 720 screen would give about 1.78.
        Assert.Equal(1f, cam.Aspect, 4);
        Assert.True(cam.TargetTexture.Pixels.IsEmpty);
    }
}
