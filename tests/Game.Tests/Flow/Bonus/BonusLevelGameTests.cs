/*
 * Plays the bonus level through a full GameWorld, from the panel that closes a won level to the
 * menu of the next one. WonLevel brings the game to the offer, InBonusFight goes on through a
 * watched advertisement, and FellEveryone ends the fight by defeating the enemies. The tests
 * branch off at those points and check game state, level number, money and colours. Time moves
 * only when the host is ticked, so the waits are exact and the order of clicks and ticks matters.
 * The manager is reached through its static instance, which is why a world has to be built before
 * Bonus is used.
 */
using System;
using System.Globalization;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Services;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Bonus;

/// <summary>The bonus level in the real game: the offer after the third won level, each way it ends, the fight, the result and the way back.</summary>
public sealed class BonusLevelGameTests
{
    public enum Offer { NotDue, Declined, DisplayFails, NothingToShow, ClosedEarly, Watched }

    /// <summary>
    /// Looked up on each use, so it follows the world built by the current test and not one from an
    /// earlier test.
    /// </summary>
    private static BonusLevelManager Bonus => BonusLevelManager.instance!;

    /// <summary>The game at the end of the won level with index <paramref name="levelIndex"/>, as its last panel hands on; <paramref name="listen"/> runs first.</summary>
    private static GameWorld WonLevel(int levelIndex, AdsMode ads = AdsMode.Ok, Action<GameWorld>? listen = null)
    {
        // The level index goes in through the store, so the game takes it up as a saved level:
        // index 2 is the third level.
        var w = new GameWorld(store: s => s.SetInt(GameManagementMain.LevelKey, levelIndex), ads: ads);
        listen?.Invoke(w);
        // The result is set before LevelEnd is entered, so the level already counts as won when
        // its end is handled.
        w.Levels.ChangeLevelResultTypeTo(LevelResultType.Success);
        w.States.ChangeGameStateTo(GameStates.LevelEnd);
        w.Host.Tick();
        w.Ui.GotItButtonFun();
        w.Host.Tick();
        return w;
    }

    /// <summary>The third level won and the offer's advertisement watched: the bonus fight is on.</summary>
    private static GameWorld InBonusFight()
    {
        var w = WonLevel(2);
        w.Click("Bonus Play Button");
        var ads = w.Host.Runtime.Services.Kit.Ads;
        // The reward must be earned before the advertisement is closed; closing sooner is the
        // ClosedEarly case and leads to the menu instead. The limit allows ten seconds at 60 ticks
        // a second.
        Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
        ads.Close();
        Assert.True(w.Host.TickUntil(() => Bonus.bonusLevelRunning, 60 * 2));
        return w;
    }

    /// <summary>Fells every bonus enemy as it comes, each with one blow at the hero's power.</summary>
    private static void FellEveryone(GameWorld w)
    {
        // The condition does the work: it strikes whoever is alive each time it is asked, and ends
        // the wait once the state has left Start.
        Assert.True(w.Host.TickUntil(() =>
        {
            var alive = w.Current.enemyAliveCurrentLevel;
            // Runs backwards so the remaining indexes stay valid if a death takes the enemy out of
            // the list.
            for (int i = alive.Count - 1; i >= 0; i--)
            {
                var h = alive[i].GetComponent<EnemyHealth>()!;
                if (!h.isDead) h.DamageHeathBy(w.Attack.hitPowerApp);
            }
            return Bonus.bonusLevelState != BonusLevelManager.BonusLevelStates.Start;
        }, 60 * 30));
    }

    /// <summary>
    /// Each outcome is driven by its own clicks and advertisement mode, then judged by the same
    /// assertions. Only Watched may stay in the bonus level; the others must reach the menu exactly
    /// once with the level number one higher.
    /// </summary>
    [Theory]
    [InlineData(Offer.NotDue, AdsMode.Ok)]
    [InlineData(Offer.Declined, AdsMode.Ok)]
    [InlineData(Offer.DisplayFails, AdsMode.Fail)]
    [InlineData(Offer.NothingToShow, AdsMode.NoFill)]
    [InlineData(Offer.ClosedEarly, AdsMode.Ok)]
    [InlineData(Offer.Watched, AdsMode.Ok)]
    public void Every_way_the_offer_ends_leads_on_once_and_only_a_watched_advertisement_plays_the_bonus_level(Offer offer, AdsMode mode)
    {
        // Index 1 is the second win, one short of the interval of three, so no offer appears.
        int levelIndex = offer == Offer.NotDue ? 1 : 2;
        int menus = 0;
        // The counter is attached before the win is played out, so a menu entry made by the win
        // itself is counted too.
        using var w = WonLevel(levelIndex, mode, g => g.States.actionMenuIdle += () => menus++);

        var decline = NoThanksDelayingManager.instance!.noThanksButtonBonusLevel!;
        var ads = w.Host.Runtime.Services.Kit.Ads;
        if (offer != Offer.NotDue)
        {
            Assert.True(Bonus.bonusLevelPromptUi!.ActiveSelf);
            Assert.False(decline.ActiveSelf, "the decline waits, so PLAY is seen first");
        }
        switch (offer)
        {
            case Offer.Declined:
                w.Host.TickSeconds(NoThanksDelayingManager.DeclineDelaySeconds);
                Assert.True(decline.ActiveInHierarchy);
                w.Click("Bonus No Thanks Button");
                break;
            // Both take the same click; the difference lies in the AdsMode passed to the world, a
            // failed display or no advertisement at all.
            case Offer.DisplayFails:
            case Offer.NothingToShow:
                w.Click("Bonus Play Button");
                break;
            case Offer.ClosedEarly:
                w.Click("Bonus Play Button");
                // Waits until an advertisement is really showing, then closes it after one second,
                // before the reward is earned.
                Assert.True(w.Host.TickUntil(() => ads.Active != null, 60));
                w.Host.TickSeconds(1f);
                Assert.True(ads.Close());
                break;
            case Offer.Watched:
                w.Click("Bonus Play Button");
                Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
                Assert.True(ads.Close());
                break;
        }
        // Leaves time for delayed changes to land, so a second, unwanted entry into the menu would
        // show in the count.
        w.Host.TickSeconds(2f);

        bool plays = offer == Offer.Watched;
        Assert.False(Bonus.bonusLevelPromptUi!.ActiveSelf);
        Assert.Equal(plays ? GameStates.BonusLevel : GameStates.MenuIdle, w.States.gameStateCurrent);
        // The number moves on only when the bonus level is left or skipped: with index 2 it stays
        // 2 during the fight and becomes 3 otherwise.
        Assert.Equal(plays ? levelIndex : levelIndex + 1, w.Management.levelIndexDisplayed);
        Assert.Equal(plays ? 0 : 1, menus);
        Assert.Equal(plays, Bonus.bonusLevelRunning);
        Assert.Equal(plays, Bonus.panelBonusLevel!.ActiveSelf);
    }

    /// <summary>
    /// Calls the success and fail callbacks directly after the offer has been left. Index 3 proves
    /// that leaving advanced the level once and that the late callback neither advanced it again
    /// nor opened the bonus panel.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advertisement_outcome_that_comes_after_the_offer_was_left_changes_nothing(bool rewarded)
    {
        using var w = WonLevel(2);
        Bonus.ContinueWithTheGameLeavingBonusLevel();
        w.Host.Tick();

        if (rewarded) Bonus.BonusLevelRVSuccess();
        else Bonus.BonusLevelRVFail();
        w.Host.TickSeconds(1.5f);

        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.Equal(3, w.Management.levelIndexDisplayed);
        Assert.False(Bonus.panelBonusLevel!.ActiveSelf);
    }

    [Fact]
    public void In_the_bonus_fight_the_pads_strike_a_thousandfold_and_the_hero_takes_no_harm_until_the_result()
    {
        using var w = InBonusFight();
        float hitPower = w.Attack.hitPower;
        Assert.Equal(1000f * hitPower, w.Attack.hitPowerApp);
        Assert.Equal(0f, Bonus.bonusLevelConpletionSlider!.Value);

        float health = w.Health.currentHeath;
        w.Health.DamageHeathBy(60f);
        Assert.Equal(health, w.Health.currentHeath);
        Assert.False(w.Health.isDead);

        // The first enemy comes; one tap of the bonus pad on its side fells it, though it has several blows' health.
        EnemyHealth? target = null;
        // The search runs inside the wait and keeps the last enemy found within 1.8 units of the
        // hero on the X axis.
        Assert.True(w.Host.TickUntil(() =>
        {
            foreach (var e in w.Current.enemyAliveCurrentLevel)
                if (MathF.Abs(e.Transform.Position.X - w.Hero.Transform.Position.X) < 1.8f) target = e.GetComponent<EnemyHealth>();
            return target != null;
        }, 60 * 10));
        // More health than two ordinary blows, so a single tap can fell it only through the
        // multiplied power.
        Assert.True(target!.maxHealthApp > 2f * hitPower);
        bool right = target.Transform.Position.X > w.Hero.Transform.Position.X;
        w.Click(right ? "Bonus Right Button" : "Bonus Left Button");
        Assert.True(w.Host.TickUntil(() => target.isDead, 60));

        FellEveryone(w);
        Assert.Equal(1f, Bonus.bonusLevelConpletionSlider.Value);
        // The multiplier is gone as soon as the fight is decided, so it cannot carry over into the
        // next level.
        Assert.Equal(hitPower, w.Attack.hitPowerApp);
    }

    [Theory]
    [InlineData(true, BonusLevelManager.ClearedText)]
    [InlineData(false, BonusLevelManager.DeadText)]
    public void The_result_reads_by_who_fell_and_the_exit_button_follows_three_seconds_later(bool enemiesFell, string text)
    {
        using var w = InBonusFight();
        if (enemiesFell) FellEveryone(w);
        else w.Health.KillHero();

        Assert.Equal(BonusLevelManager.BonusLevelStates.Result, Bonus.bonusLevelState);
        Assert.Equal(text, Bonus.textLevelResult!.Value);
        Assert.False(Bonus.BonusLevelButtonsAndSliders!.ActiveSelf);
        Assert.False(Bonus.bonusLevelExitButton!.ActiveSelf);
        // Brackets the delay: the button is still hidden 0.1 seconds before ResultSeconds is up
        // and is there 0.1 seconds after.
        w.Host.TickSeconds(BonusLevelManager.ResultSeconds - 0.1f);
        Assert.False(Bonus.bonusLevelExitButton.ActiveSelf);
        w.Host.TickSeconds(0.2f);

        Assert.Equal(BonusLevelManager.BonusLevelStates.End, Bonus.bonusLevelState);
        Assert.True(Bonus.bonusLevelExitButton.ActiveInHierarchy);
        Assert.True(Bonus.bonusLevelResultBg!.ActiveInHierarchy);
        // A bonus level is decided on its own: the level's result and the game state stay as they were.
        Assert.Equal(GameStates.BonusLevel, w.States.gameStateCurrent);
        Assert.Equal(LevelResultType.Success, w.Levels.levelResultType);
    }

    /// <summary>
    /// Adds up the expected coins from the spawned enemies, then follows the money through the
    /// result and the exit. The balance must rise once, after the result delay, and not again on
    /// leaving.
    /// </summary>
    [Fact]
    public void Every_coin_dropped_in_the_bonus_level_is_paid_once_at_its_result_and_the_exit_leads_to_the_next_level_in_the_normal_colours()
    {
        using var w = InBonusFight();
        float balance = w.Accounts.balanceCurrent;
        int expected = 0;
        w.Spawner.actionEnemySpawn += () =>
        {
            var alive = w.Current.enemyAliveCurrentLevel;
            // The newest enemy is the last in the list when the event fires. The cast cuts off
            // fractions per enemy, so two enemies worth 2.5 each pay 4 and not 5.
            expected += (int)(alive[alive.Count - 1].GetComponent<EnemyHealth>()!.maxHealthApp / w.Money.healthPerDollar);
        };
        FellEveryone(w);
        Assert.True(expected > 0);
        // The fight is over but nothing has been paid yet; payment comes with the end of the
        // result delay.
        Assert.Equal(balance, w.Accounts.balanceCurrent);

        w.Host.TickSeconds(BonusLevelManager.ResultSeconds + 0.1f);
        Assert.Equal(balance + expected, w.Accounts.balanceCurrent);
        Assert.Equal(expected, w.Accounts.incomeInCurrentLevel);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), w.Accounts.textcurrentLevelIncomeInBonusLevel!.Value);
        Assert.Equal(1f, BonusLevelVisualHnadler.instance!.transitionVal);

        w.Click("Bonus Exit Button");
        // A second press (the button is gone already) changes nothing.
        Bonus.EndBonusLevel();
        w.Host.TickSeconds(0.6f);
        Assert.Equal(GameStates.MenuIdle, w.States.gameStateCurrent);
        Assert.Equal(3, w.Management.levelIndexDisplayed);
        Assert.False(Bonus.bonusLevelRunning);
        Assert.False(Bonus.panelBonusLevel!.ActiveSelf);
        var visual = BonusLevelVisualHnadler.instance;
        Assert.Equal(0f, visual.transitionVal);
        Assert.Equal(visual.skyFrom1, visual.skyMat!.GetColor(RenderSettings.SkyTopProperty));
        Assert.Equal(visual.floorColorFrom[0], visual.matFloor[0]!.Color);
        // Asked again after the exit and the second press, so a repeated payment would show here.
        Assert.Equal(balance + expected, w.Accounts.balanceCurrent);
    }
}
