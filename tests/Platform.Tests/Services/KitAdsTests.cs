/*
 * Checks the simulated advertisement layer from the request to its final notification. A typical
 * test builds an AdsWorld, calls Show, ticks the host so that the layer moves on, and compares
 * Seen with the expected list. A rewarded advertisement has to run for five seconds to earn its
 * reward, and an interstitial cannot be closed for its first two. Modes, spacing, level and an
 * advertisement already on screen decide whether a request is shown or fails with a code.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Services;

public sealed class KitAdsTests
{
    [Fact]
    public void Rewarded_watched_to_the_end_then_closed_gives_the_reward_before_the_hide()
    {
        using var w = new AdsWorld();
        w.Rewarded.Show();
        w.Host.Tick();
        Assert.Equal("Reward in 5", w.Ads.Overlay!.StatusText);
        // The extra 0.05 seconds carries the countdown safely past five seconds whatever the
        // rounding of frame times.
        w.Host.TickSeconds(5.05f);
        Assert.Equal("Reward granted", w.Ads.Overlay.StatusText);
        Assert.True(w.Ads.Close());
        Assert.Equal(new[] { "displayed", "reward", "hidden" }, w.Seen);
        Assert.False(w.Ads.Overlay.IsFullScreenShown);
    }

    [Fact]
    public void Rewarded_closed_before_the_countdown_ends_is_hidden_without_reward()
    {
        using var w = new AdsWorld();
        w.Rewarded.Show();
        w.Host.TickSeconds(4.5f);
        // This goes through the button on the overlay and not through Close, so it also checks
        // that the button is connected. At 4.5 seconds the reward is half a second away.
        w.Ads.Overlay!.CloseButton.OnClick.Invoke();
        Assert.Equal(new[] { "displayed", "hidden" }, w.Seen);
    }

    [Fact]
    public void Countdown_runs_in_real_time_while_the_game_is_frozen()
    {
        using var w = new AdsWorld();
        // A scale of 0 stops game time, so a countdown that followed it would never end.
        Time.TimeScale = 0f;
        w.Rewarded.Show();
        w.Host.TickSeconds(5.05f);
        Assert.True(w.Ads.IsRewardEarned);
    }

    [Theory]
    [InlineData(AdsMode.Fail, AdErrorCodes.DisplayFailed)]
    [InlineData(AdsMode.NoFill, AdErrorCodes.NoFill)]
    [InlineData(AdsMode.Offline, AdErrorCodes.NoNetwork)]
    public void Failing_modes_end_every_full_screen_request_with_a_failure_on_a_later_frame(AdsMode mode, int code)
    {
        using var w = new AdsWorld(mode);
        w.Rewarded.Show();
        w.Interstitial.Show();
        // Show itself reports nothing; the failure arrives with the next tick, so a caller is
        // never called back from inside its own Show.
        Assert.Empty(w.Seen);
        w.Host.Tick();
        // Both requests were made in the same frame, and each gets the code of the mode. The
        // second is not refused for clashing with the first, since neither came on screen.
        Assert.Equal(new[] { "failed " + code, "failed " + code }, w.Seen);
        Assert.Null(w.Ads.Active);
    }

    [Fact]
    public void Slow_mode_shows_a_loading_card_before_it_fills()
    {
        using var w = new AdsWorld(AdsMode.Slow);
        w.Rewarded.Show();
        w.Host.Tick();
        Assert.Equal(AdStage.Loading, w.Ads.Stage);
        Assert.Equal("Loading…", w.Ads.Overlay!.StatusText);
        Assert.Empty(w.Seen);
        // One tick has already passed, so waiting the whole fill time ends just beyond it and the
        // advertisement has appeared.
        w.Host.TickSeconds(w.Ads.SlowFillSeconds);
        Assert.Equal(new[] { "displayed" }, w.Seen);
    }

    [Fact]
    public void Interstitial_can_be_closed_only_once_its_close_button_appears_after_two_seconds()
    {
        using var w = new AdsWorld();
        w.Interstitial.Show();
        w.Host.TickSeconds(1.9f);
        Assert.False(w.Ads.Overlay!.IsCloseButtonShown);
        // Close returns false and changes nothing while the button is hidden. The two waits, 1.9
        // and then 2.1 seconds in all, lie on either side of the two-second limit.
        Assert.False(w.Ads.Close());
        w.Host.TickSeconds(0.2f);
        Assert.True(w.Ads.Close());
        Assert.Equal(new[] { "displayed", "hidden" }, w.Seen);
    }

    [Theory]
    [InlineData(15f, 0f, 14f, "failed -5003")]
    [InlineData(15f, 0f, 15.1f, "displayed")]
    [InlineData(0f, 15f, 14f, "failed -5003")]
    [InlineData(0f, 15f, 15.1f, "displayed")]
    public void Interstitial_spacing_counts_from_the_end_of_the_last_interstitial_and_the_last_rewarded(
        float betweenInterstitials, float afterRewarded, float wait, string outcome)
    {
        using var w = new AdsWorld();
        w.Ads.MinimumSecondsBetweenInterstitials = betweenInterstitials;
        w.Ads.MinimumSecondsAfterRewarded = afterRewarded;
        // A row sets only one of the two limits, and that choice decides which format is shown
        // first.
        var first = afterRewarded > 0f ? w.Rewarded : w.Interstitial;
        first.Show();
        // This is long enough for an interstitial to allow closing. A rewarded one is closed here
        // before its reward, and the spacing counts from it all the same.
        w.Host.TickSeconds(2.1f);
        w.Ads.Close();
        w.Seen.Clear();
        // The wait starts when the first advertisement closes. Counted from its Show, 14 seconds
        // would come to 16.1 and pass the limit of 15, so the failing rows show that the count
        // runs from the end.
        w.Host.TickSeconds(wait);
        w.Interstitial.Show();
        w.Host.Tick();
        Assert.Equal(new[] { outcome }, w.Seen);
    }

    /// <summary>
    /// With a minimum of 3, level 2 is refused and level 3 itself is allowed. A level of -1 counts
    /// as unknown and is let through.
    /// </summary>
    [Theory]
    [InlineData(2, "failed -5004")]
    [InlineData(3, "displayed")]
    [InlineData(-1, "displayed")]
    public void Interstitial_minimum_level_gates_known_levels_only(int level, string outcome)
    {
        using var w = new AdsWorld();
        w.Ads.MinimumInterstitialLevel = 3;
        w.Interstitial.Level = level;
        w.Interstitial.Show();
        w.Host.Tick();
        Assert.Equal(new[] { outcome }, w.Seen);
    }

    [Fact]
    public void Another_full_screen_request_while_one_shows_fails_and_the_same_one_joins_it()
    {
        using var w = new AdsWorld();
        w.Rewarded.Show();
        w.Host.Tick();
        // Showing the same request again adds no notification of its own, so Seen holds a single
        // "displayed"; only the different request fails.
        w.Rewarded.Show();
        w.Interstitial.Show();
        w.Host.Tick();
        Assert.Equal(new[] { "displayed", "failed " + AdErrorCodes.AlreadyShowing }, w.Seen);
    }

    [Fact]
    public void The_advertisement_on_screen_takes_the_pointer()
    {
        using var w = new AdsWorld();
        w.Rewarded.Show();
        w.Host.Tick();
        var hit = w.Host.Runtime.Ui.Raycast(new Vector2(640f, 360f));
        Assert.NotNull(hit);
        // The ray may hit a child of the overlay, so the search goes up through the parents.
        Assert.NotNull(hit.GetComponentInParent<AdOverlay>());
        w.Host.TickSeconds(5.05f);
        w.Ads.Close();
        w.Host.Tick();
        // The scene is empty, so with the advertisement gone there is nothing left to hit at the
        // same point.
        Assert.Null(w.Host.Runtime.Ui.Raycast(new Vector2(640f, 360f)));
    }

    [Fact]
    public void Banner_shows_a_strip_and_hiding_it_reports_the_hide()
    {
        using var w = new AdsWorld();
        var banner = w.Record(AdFormat.Banner);
        banner.Show();
        // No tick is run in this test: the strip appears within Show and goes within Hide.
        Assert.True(w.Ads.Overlay!.IsBannerShown);
        banner.Hide();
        Assert.False(w.Ads.Overlay.IsBannerShown);
        Assert.Equal(new[] { "displayed", "hidden" }, w.Seen);
    }

    /// <summary>
    /// Fail counts as ready because its failure comes only when the advertisement is shown. The
    /// other three that are not Ok have nothing filled to show, and Slow has not begun to load
    /// here.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Ok, true)]
    [InlineData(AdsMode.Fail, true)]
    [InlineData(AdsMode.NoFill, false)]
    [InlineData(AdsMode.Offline, false)]
    [InlineData(AdsMode.Slow, false)]
    public void Readiness_follows_the_mode(AdsMode mode, bool ready)
    {
        using var w = new AdsWorld(mode);
        Assert.Equal(ready, w.Ads.IsReady(AdFormat.Rewarded));
    }
}
