/*
 * Plays the offer to revive after a lost fight, through each way it can end: time running out, a
 * watched advertisement, a broken-off or absent one, and a reward that arrives too late. Lost
 * brings a world to that offer, and the tests then let time pass or press the buttons of
 * LevelFailedCountdownSystem. The advertisement service is driven by ticks too, so a test waits
 * for an advertisement or its reward before closing it. Each test ends by checking which game
 * state it came to.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.LevelEnd;

public sealed class ReviveTests
{
    /// <summary>A fight on <paramref name="level"/> (0 the first) lost at once, its revive offer standing.</summary>
    private static GameWorld Lost(int level = 2, AdsMode ads = AdsMode.Ok)
    {
        var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, level), ads: ads);
        w.Ui.StartButtonFun();
        // Waits until enemies stand, so the hero is lost in the middle of a real fight and the
        // revive test has enemies to find again.
        Assert.True(w.Host.TickUntil(() => w.Current.enemyAliveCurrentLevel.Count > 0, 600));
        w.Health.DamageHeathBy(w.Health.maxHealthApp);
        // The end state comes some frames after the deadly blow, so it is waited for, with 600
        // frames as the limit.
        Assert.True(w.Host.TickUntil(() => w.States.gameStateCurrent == GameStates.LevelEnd, 600));
        return w;
    }

    private static LevelFailedCountdownSystem Countdown => LevelFailedCountdownSystem.instance!;

    /// <summary>
    /// The offer lasts five seconds and rounds to the nearest: after 3.4 seconds 1.6 are left and
    /// show as 2, after 3.55 the 1.45 left show as 1. A 0 can thus stand while almost half a second
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(0.02f, "5")]
    [InlineData(3.4f, "2")]
    [InlineData(3.55f, "1")]
    [InlineData(4.45f, "1")]
    [InlineData(4.55f, "0")]
    public void The_countdown_shows_the_seconds_left_rounded(float after, string shown)
    {
        using var w = Lost();
        Assert.True(Countdown.timerRunning);
        w.Host.TickSeconds(after);

        Assert.Equal(shown, Countdown.textTimer!.Value);
        Assert.Equal(Countdown.timer / Countdown.reviveDuration, Countdown.imageRoundFill!.FillAmount, 3);
    }

    [Fact]
    public void Running_out_declines_and_the_menu_keeps_the_lost_level()
    {
        // The first level is used because no interstitial comes between the decline and the menu
        // there.
        using var w = Lost(level: 0);
        w.Host.TickSeconds(5.2f);

        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.Equal(0, w.Management.levelIndexDisplayed);
        Assert.False(Countdown.buttonRevive!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_advertisement_puts_the_hero_back_into_the_same_fight()
    {
        using var w = Lost();
        // Copied into an array, so later changes to the live list cannot alter what it is compared
        // with.
        var alive = w.Current.enemyAliveCurrentLevel.ToArray();
        Countdown.ButtonReviveRVCall();
        var ads = w.Host.Runtime.Services.Kit.Ads;
        // The reward has to be earned before the close, since closing earlier counts as a decline.
        Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
        ads.Close();
        w.Host.Tick(2);

        Assert.Equal(GameStates.GamePlay, w.States.gameStateCurrent);
        Assert.False(w.Health.isDead);
        Assert.Equal(w.Health.maxHealthApp, w.Health.currentHeath);
        Assert.True(w.Shield.shieldOn && w.Shield.durationMode);
        // The level goes on: the enemies that stood are still there.
        Assert.All(alive, e => Assert.Contains(e, w.Current.enemyAliveCurrentLevel));
        Assert.Equal(2, w.Management.levelIndexDisplayed);
        Assert.True(w.Find("GamePlay Panel").ActiveSelf);
        // The revived hero's shield is timed, and just over five seconds later it must have gone
        // out by itself.
        w.Host.TickSeconds(5.1f);
        Assert.False(w.Shield.shieldOn);
    }

    /// <summary>
    /// Only the Ok row has an advertisement to close early. The other two get none, and the decline
    /// has to follow without a close.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Ok, true)]
    [InlineData(AdsMode.Fail, false)]
    [InlineData(AdsMode.Offline, false)]
    public void An_early_close_a_failure_or_no_network_declines_to_the_menu_with_nothing_frozen(AdsMode mode, bool closeEarly)
    {
        using var w = Lost(ads: mode);
        Countdown.ButtonReviveRVCall();
        var ads = w.Host.Runtime.Services.Kit.Ads;
        if (closeEarly)
        {
            Assert.True(w.Host.TickUntil(() => ads.Active != null, 600));
            ads.Close();
        }
        // From the third level on an interstitial may follow the decline; closing it goes on to the menu.
        for (int i = 0; i < 3 && w.States.gameStateCurrent != GameStates.MenuIdle; i++)
        {
            // The result is not asserted, because either outcome is fine: an advertisement that
            // can be closed, or the menu already reached. The loop allows three rounds so that a
            // stuck game fails below instead of hanging.
            w.Host.TickUntil(() => ads.IsCloseAvailable || w.States.gameStateCurrent == GameStates.MenuIdle, 600);
            if (ads.Active != null) ads.Close();
            w.Host.Tick(2);
        }

        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.Equal(2, w.Management.levelIndexDisplayed);
        // A time scale left at 0 by an advertisement would freeze the menu, so it must be back at
        // 1.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_reward_that_comes_after_the_offer_was_declined_leaves_the_game_in_the_menu()
    {
        using var w = Lost(level: 0);
        Countdown.ButtonReviveRVCall();
        var ads = w.Host.Runtime.Services.Kit.Ads;
        Assert.True(w.Host.TickUntil(() => ads.Active != null, 600));
        // Declined while the advertisement is still open, so its reward can only arrive once the
        // game is back in the menu.
        Countdown.NoThanks();
        w.Host.Tick(2);
        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);

        // The advertisement runs on after the decline and still earns its reward, which must not
        // pull the menu back into the lost fight.
        Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
        ads.Close();
        w.Host.Tick(2);

        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.True(w.Find("Menu Panel").ActiveSelf);
    }
}
