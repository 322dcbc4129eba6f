/*
 * Checks the rewarded advertisement manager from request to outcome: the callback that runs, the
 * analytics event sent for a watched advertisement, and the network check. The tests request
 * through RvAdShowCall, let time pass, close the advertisement and then tick on before reading
 * Calls, since the outcome may arrive after the close. Watching for 5.1 seconds earns the reward,
 * while one or two seconds do not.
 */
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Ads;

public sealed class RVAdShowManagerTests
{
    /// <summary>
    /// Success needs both a working advertisement and enough watching: 5.1 s succeeds, 2 s fails,
    /// and the other modes fail however long the wait. The comparison with a one-element array also
    /// rules out a second callback.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Ok, 5.1f, "success")]
    [InlineData(AdsMode.Ok, 2f, "failure")]
    [InlineData(AdsMode.Fail, 5.1f, "failure")]
    [InlineData(AdsMode.NoFill, 5.1f, "failure")]
    [InlineData(AdsMode.Offline, 5.1f, "failure")]
    public void A_request_ends_in_the_one_callback_its_outcome_deserves(AdsMode mode, float watchedSeconds, string outcome)
    {
        using var f = new AdsFixture(mode: mode);
        f.Rewarded.RvAdShowCall(f.Note("success"), f.Note("failure"), "EarnMoneyAd", null);
        f.Host.TickSeconds(watchedSeconds);
        f.Ads.Close();
        f.Host.TickSeconds(1f);
        Assert.Equal(new[] { outcome }, f.Calls);
    }

    /// <summary>
    /// The placement is the name followed by the suffix, with a null suffix adding nothing, and the
    /// level is the index plus one: index 4 with super_move_unlock and _Ui gives
    /// super_move_unlock_Ui and 5.
    /// </summary>
    [Theory]
    [InlineData("EarnMoneyAd", null, 0, "EarnMoneyAd", "1")]
    [InlineData("super_move_unlock", "_Ui", 4, "super_move_unlock_Ui", "5")]
    [InlineData("Skins", "_Shop", 2, "Skins_Shop", "3")]
    public void The_watched_event_names_the_placement_and_the_level_number_the_player_sees(
        string name, string? suffix, int levelIndexDisplayed, string placement, string level)
    {
        using var f = new AdsFixture(levelIndexDisplayed);
        // Both callbacks are null although the reward is earned, so the manager has to cope with
        // missing ones.
        f.Rewarded.RvAdShowCall(null, null, name, suffix);
        f.Host.TickSeconds(5.1f);
        f.Ads.Close();
        var watched = Assert.Single(f.Host.Runtime.Services.Analytics.Of(KitAnalytics.ServiceName, "event"));
        Assert.Equal(("RVWatched", placement, level), (watched.Name, watched["placement"], watched["level"]));
    }

    [Fact]
    public void A_second_request_before_the_first_closes_takes_over_its_outcome()
    {
        using var f = new AdsFixture();
        f.Rewarded.RvAdShowCall(f.Note("first success"), f.Note("first failure"), "bonus_level_play", null);
        // Gets the first request under way before the second is made. Neither of the first
        // request's callbacks may run after that.
        f.Host.Tick();
        f.Rewarded.RvAdShowCall(f.Note("second success"), f.Note("second failure"), "ability_unlock", null);
        f.Host.TickSeconds(5.1f);
        f.Ads.Close();
        f.Host.TickSeconds(1f);
        Assert.Equal(new[] { "second success" }, f.Calls);
    }

    [Fact]
    public void Requests_one_after_the_other_each_end_in_their_own_callback()
    {
        using var f = new AdsFixture();
        f.Rewarded.RvAdShowCall(f.Note("first success"), f.Note("first failure"), "skin_unlock", "_Ui");
        f.Host.TickSeconds(5.1f);
        f.Ads.Close();
        // Requested straight after the close with no tick between, so the first request's success
        // must not be lost or handed to the second. One second of watching then makes the second
        // fail.
        f.Rewarded.RvAdShowCall(f.Note("second success"), f.Note("second failure"), "weapon_unlock", "_Ui");
        f.Host.TickSeconds(1f);
        f.Ads.Close();
        f.Host.TickSeconds(1f);
        Assert.Equal(new[] { "first success", "second failure" }, f.Calls);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void Only_a_missing_network_is_reported(NetworkReachability reachability, bool available)
    {
        using var f = new AdsFixture();
        f.Host.Runtime.Reachability = reachability;
        Assert.Equal(available, RVAdShowManager.InternetIsAvailableOrNot());
        bool reported = false;
        // Scans the whole log, so the message must be absent when a carrier network is reachable
        // and present when none is.
        foreach (var line in f.Host.Runtime.Log.Lines) reported |= line.Message == "Error. Check internet connection!";
        Assert.Equal(!available, reported);
    }
}
