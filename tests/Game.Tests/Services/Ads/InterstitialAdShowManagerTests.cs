/*
 * Checks when an interstitial is shown and how its end moves the game on. The first test calls the
 * manager directly and watches its two callbacks; the second goes through a won level and watches
 * the game state, which must wait for the request to end and must not react to a second end.
 */
using System;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Ads;

public sealed class InterstitialAdShowManagerTests
{
    /// <summary>
    /// Level indexes count from zero, so index 2 is the third level. Indexes 0 and 1 run the close
    /// callback before the call returns; from index 2 on the outcome arrives later, as close or,
    /// without a fill, as fail.
    /// </summary>
    [Theory]
    [InlineData(0, AdsMode.Ok, true, false, "close")]
    [InlineData(1, AdsMode.Ok, true, false, "close")]
    [InlineData(2, AdsMode.Ok, false, true, "close")]
    [InlineData(2, AdsMode.NoFill, false, false, "fail")]
    public void The_interstitial_shows_from_the_third_level_on_and_below_it_closes_at_once(
        int levelIndexDisplayed, AdsMode mode, bool closesInsideTheCall, bool shown, string outcome)
    {
        using var f = new AdsFixture(levelIndexDisplayed, mode);
        f.Interstitial.InterstitialAdShowCallMine(f.Note("fail"), f.Note("close"), 0f);
        Assert.Equal(closesInsideTheCall ? new[] { "close" } : Array.Empty<string>(), f.Calls);
        f.Host.Tick(2);
        Assert.Equal(shown, f.AdUp);
        f.Host.TickSeconds(2.1f);
        // Called in the rows without an advertisement too, so the final comparison also shows that
        // a stray close adds no second callback.
        f.Ads.Close();
        f.Host.Tick();
        Assert.Equal(new[] { outcome }, f.Calls);
    }

    [Theory]
    [InlineData(1, AdsMode.Ok, false)]
    [InlineData(2, AdsMode.Ok, true)]
    [InlineData(2, AdsMode.NoFill, false)]
    public void A_won_level_reaches_level_end_once_its_interstitial_request_has_ended_and_ignores_a_late_end(
        int levelIndexDisplayed, AdsMode mode, bool shown)
    {
        using var f = new AdsFixture(levelIndexDisplayed, mode);
        f.Levels.ChangeLevelResultTypeTo(LevelResultType.Success);
        f.States.ChangeGameStateTo(GameStates.LevelResult);
        f.Host.TickSeconds(1.6f);
        Assert.Equal(shown, f.AdUp);
        if (shown)
        {
            // Ten seconds on screen must not advance the state: only closing the advertisement
            // does.
            f.Host.TickSeconds(10f);
            Assert.Equal(GameStates.LevelResult, f.States.gameStateCurrent);
            f.Ads.Close();
            f.Host.Tick(2);
        }
        Assert.Equal(GameStates.LevelEnd, f.States.gameStateCurrent);

        // Both ends are reported again after the request is over. A second LevelEnd in the
        // recorded list would mean that a late end had been acted on.
        f.Interstitial.InterstitialCloseFun();
        f.Interstitial.InterstitialFailFun();
        f.Host.Tick(2);
        Assert.Equal(new[] { "MenuIdle", "LevelResult", "LevelEnd" }, f.StatesEntered());
    }
}
