/*
 * Checks the rewarded advertisement at the wrapper level, where a request carries three callbacks:
 * finished, failed and closed. Show issues a request whose callbacks record their names behind a
 * tag, and the tests then move time on, close the advertisement and compare the recorded order
 * along with the analytics events. Here closing is reported separately from earning the reward.
 */
using KavoSdk;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Sdk;

public sealed class RewardedAdControllerTests
{
    /// <summary>
    /// The tag tells overlapping requests apart in Calls.
    /// </summary>
    private static void Show(SdkWorld w, string tag) =>
        KavoTamselKitWrapper.RewardedAd.ShowRewardedAd("RVWatched", "placement", "EarnMoneyAd", "level", 1,
            w.Note(tag + " finished"), w.Note(tag + " failed"), w.Note(tag + " closed"));

    [Fact]
    public void Reward_then_close_runs_finished_once_then_closed_and_sends_the_watched_and_end_events()
    {
        using var w = new SdkWorld();
        Show(w, "a");
        w.Host.TickSeconds(5.1f);
        w.Ads.Close();
        Assert.Equal(new[] { "a finished", "a closed" }, w.Calls);
        var watched = Assert.Single(w.Services.Analytics.Of(KitAnalytics.ServiceName, "event"));
        Assert.Equal(("RVWatched", "EarnMoneyAd", "1"), (watched.Name, watched["placement"], watched["level"]));
        // The start event goes out with or without a reward, the end event only with one.
        Assert.Equal(new[] { "RvStart:EarnMoneyAd:Level 1", "RvEnd:EarnMoneyAd:Level 1" }, w.EventNames(ProductAnalytics.ServiceName, "design"));
    }

    [Fact]
    public void Close_without_reward_runs_closed_only_and_sends_the_start_event_alone()
    {
        using var w = new SdkWorld();
        Show(w, "a");
        w.Host.TickSeconds(2f);
        w.Ads.Close();
        // Closing early counts neither as finished nor as failed, so a caller must work out the
        // missing reward from closed arriving alone.
        Assert.Equal(new[] { "a closed" }, w.Calls);
        Assert.Empty(w.Services.Analytics.Of(KitAnalytics.ServiceName, "event"));
        Assert.Equal(new[] { "RvStart:EarnMoneyAd:Level 1" }, w.EventNames(ProductAnalytics.ServiceName, "design"));
    }

    [Fact]
    public void Display_failure_runs_failed_and_logs_the_error_line()
    {
        using var w = new SdkWorld(AdsMode.Fail);
        Show(w, "a");
        w.Host.Tick();
        Assert.Equal(new[] { "a failed" }, w.Calls);
        // Matches the line up to the ad unit ID, whose value is left open.
        Assert.Single(w.Messages("Failed To Display Rewarded Ad :: Error = " + AdErrorCodes.DisplayFailed + " :: Ad Unit ID = "));
    }

    [Fact]
    public void A_second_show_before_the_first_ends_replaces_its_callbacks()
    {
        using var w = new SdkWorld();
        Show(w, "a");
        w.Host.Tick();
        // The first request's callbacks are dropped without a word: not even its failed or closed
        // runs.
        Show(w, "b");
        w.Host.TickSeconds(5.1f);
        w.Ads.Close();
        Assert.Equal(new[] { "b finished", "b closed" }, w.Calls);
    }
}
