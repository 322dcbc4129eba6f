/*
 * Checks that the video manager shows the preview player on assignment, leaves it playing after
 * the clip's length has passed, and hides and stops it on request.
 */
using Xunit;

namespace Sidestrike.Game.Tests.Services.Ads;

public sealed class VideoClipAssignManagerTests
{
    [Fact]
    public void A_preview_keeps_playing_past_its_length_until_it_is_stopped()
    {
        using var f = new AdsFixture();
        var player = f.Video.videoPlayer!;
        Assert.False(player.SceneObject.ActiveSelf);

        f.Video.AssignWeaponVideoClip(1);
        // The clip lasts 2 s, so three seconds end inside its second pass.
        f.Host.TickSeconds(3f);
        Assert.True(player.SceneObject.ActiveSelf);
        Assert.True(player.IsPlaying);
        Assert.Equal("HAMMER", player.titleText!.Value);

        f.Video.DisableVideoPlayer();
        Assert.False(player.SceneObject.ActiveSelf);
        Assert.False(player.IsPlaying);
    }
}
