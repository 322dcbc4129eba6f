/*
 * Opens the earn-money panel in a full GameWorld whose ad service is set to fail in a given way,
 * then clicks through to the notice. A failed or unfilled advertisement gives one text and a
 * missing connection another, while the panel closes and the balance stays put.
 */
using System.Linq;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Ads;

/// <summary>The earn-money panel's WATCH AD in the real game when the advertisement can't play.</summary>
public sealed class AdFailureNoticeTests
{
    [Theory]
    [InlineData(AdsMode.Fail, AdFailureNotice.NoVideo)]
    [InlineData(AdsMode.NoFill, AdFailureNotice.NoVideo)]
    [InlineData(AdsMode.Offline, AdFailureNotice.NoConnection)]
    public void A_failed_advertisement_says_why_and_the_panel_closes_without_a_reward_as_before(AdsMode mode, string told)
    {
        // A starting balance of 20 makes both a wrongly paid reward and a lost balance visible at
        // the end.
        using var w = new GameWorld(store: s => s.SetFloat(AccountsManager.BalanceKey, 20f), ads: mode);
        w.Find("Saved Progress Panel").SetActive(false);
        var earn = EarnMoneyByWatchingAd.instance!;
        earn.AppearEarnMoneyPanel(false);
        w.Host.TickSeconds(0.5f);

        w.Click("Watch Ad Button");
        w.Host.Tick(2);

        // Popups that are not running are left out, so the comparison demands exactly one notice
        // on screen with the expected text.
        var shown = FeedbackPopupSystem.instance!.feedbackPopups.Where(p => p.running).Select(p => p.textFeedback!.Value);
        Assert.Equal([told], shown);
        Assert.False(earn.panelEarnMoneyWatchAd!.ActiveSelf);
        Assert.Equal(20f, w.Accounts.balanceCurrent);
    }
}
