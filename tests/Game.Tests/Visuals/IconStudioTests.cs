/*
 * Checks that an icon studio gives each sitting its own camera and render texture, and destroys
 * the sitting once its time is up. Two sittings share one framing but differ in duration, so the
 * first can end while the second is still pending.
 */
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Visuals;

public sealed class IconStudioTests
{
    [Fact]
    public void Each_icon_is_drawn_by_its_own_camera_on_the_studio_layer_until_its_moment_then_the_sitting_goes()
    {
        using var host = HeadlessHost.Create();
        var studio = new SceneObject("Studio").AddComponent(new IconStudio { layer = 20 });
        SceneObject? quick = null, slow = null;
        var framing = new IconFraming(new(0f, 1f, 3f), new(0f, 1f, 0f), 35f);
        var first = studio.Sit("Box", m => quick = new SceneObject("Part", m.Transform), framing);
        var second = studio.Sit("Pose", m => slow = m, framing, seconds: 0.5f);

        var texture = Assert.IsType<RenderTexture>(first.Texture);
        Assert.True(texture.Keep);
        Assert.Equal(20, quick!.Layer);
        // The part's parent is the object handed to the callback, and the parent of that also
        // holds the sitting's camera, so the search starts two levels up.
        var camera = quick.Transform.Parent!.Parent!.SceneObject.GetComponentInChildren<Camera>()!;
        Assert.Same(texture, camera.TargetTexture);
        Assert.Equal(1 << 20, camera.CullingMask);
        Assert.False(camera.DrawsSky);
        // Neither camera reaches the other's sitting.
        Assert.True((slow!.Transform.Position - camera.Transform.Position).Length() > camera.Far);

        host.Tick(3);
        Assert.True(quick.IsDestroyed);
        Assert.False(slow.IsDestroyed);
        Assert.Equal(1, studio.Pending);
        host.TickSeconds(0.5f);
        Assert.True(slow.IsDestroyed);
        Assert.Equal(0, studio.Pending);
        Assert.NotSame(first.Texture, second.Texture);
    }
}
