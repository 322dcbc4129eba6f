/*
 * Runs the whole game in a GameWorld and follows the three level-end cards from pricing and
 * dealing to being taken. A test seeds the store with a level and a balance, builds the world,
 * then drives the cards through their own methods or a click and reads back states, money and
 * factors. The cards and factors are reached through static instances, so a world must exist
 * before they are read. The first card is bought with money, after which the others are locked
 * until an advertisement is watched. Tests that need a known effect overwrite the dealt ability
 * before the click, as the deal is random.
 */
using System.Collections.Generic;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;
using State = Sidestrike.Game.Flow.CardButton.CardClickState;

namespace Sidestrike.Game.Tests.Flow.LevelEnd;

/// <summary>The menu's ability cards in the real game: prices, dealing, taking them for money and for advertisements.</summary>
public sealed class AbilityCardsTests
{
    /// <summary>
    /// Looked up again on each use rather than kept, so it follows the world the running test has
    /// built.
    /// </summary>
    private static LevelEndCardsUi Cards => LevelEndCardsUi.instance!;
    private static CardButton Card(int i) => Cards.cardButtons[i];
    /// <summary>
    /// The states in card order, left to right by index, so one comparison checks the whole hand.
    /// </summary>
    private static State[] States() => [Card(0).cardState, Card(1).cardState, Card(2).cardState];

    /// <summary>The game on level <paramref name="level"/> (0 is the first), with money to spend.</summary>
    private static GameWorld World(int level = 3, float balance = 1000f, AdsMode ads = AdsMode.Ok, string? dir = null) =>
        new(dir, s =>
        {
            // Both values go into the store through the callback handed to the world, so the game
            // reads them as saved progress; level 3 here is the fourth level shown to the player.
            s.SetInt(GameManagementMain.LevelKey, level);
            s.SetFloat(AccountsManager.BalanceKey, balance);
        }, ads);

    /// <summary>
    /// Builds only the fields that dealing looks at plus the texts, for hands made up by a test;
    /// icon, colour and percent stay at their defaults.
    /// </summary>
    private static AbilitiesManager.Ability Ability(int index, bool health, bool rejected = false) =>
        new() { title = "A" + index, abilityIndex = index, heathType = health, rejectedForNow = rejected, caption = "C" };

    /// <summary>
    /// The step counts from the second level: index 2 gives 100 + 1 × 20 = 120 and index 4 gives
    /// 100 + 3 × 20 = 160, while 0 and 1 both stay at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, "100")]
    [InlineData(1, 100f, "100")]
    [InlineData(2, 120f, "120")]
    [InlineData(4, 160f, "160")]
    public void A_card_costs_its_base_on_the_first_two_levels_and_a_step_more_for_each_level_after(int levelIndexDisplayed, float price, string shown)
    {
        using var w = World(level: levelIndexDisplayed);
        var card = Card(1);
        // Base and step are set by hand, so the expected prices do not depend on the shipped
        // content; the update must run afterwards to bring the price and its text into line.
        card.dollarPrice = 100f;
        card.dollarPriceStepPerLevel = 20f;

        card.UpdateDollarPriceAccordingToLevel();

        Assert.Equal(price, card.dollarPriceApp);
        Assert.Equal(shown, card.dollarPriceText!.Value);
    }

    [Fact]
    public void Every_hand_is_two_different_abilities_that_are_not_health_ones_then_a_health_one_never_a_rejected_one()
    {
        using var w = World();
        var abilities = AbilitiesManager.instance!.abilities;
        var seen = new HashSet<int>();
        // The deal is random, so the rules are checked over 200 hands, and the indexes seen are
        // gathered to show that no dealable ability is left out.
        for (int deal = 0; deal < 200; deal++)
        {
            Cards.AssignAbilitiesToTheCards();
            // The cards have fixed roles: the first two hold abilities that are not health ones,
            // the third holds a health one.
            int first = Card(0).abilityIndexChosen, second = Card(1).abilityIndexChosen, third = Card(2).abilityIndexChosen;
            Assert.NotEqual(first, second);
            Assert.False(abilities[first].heathType || abilities[second].heathType);
            Assert.True(abilities[third].heathType);
            Assert.False(abilities[first].rejectedForNow || abilities[second].rejectedForNow || abilities[third].rejectedForNow);
            seen.Add(first);
            seen.Add(second);
        }
        // Every ability that may be dealt comes up.
        foreach (var a in abilities)
            if (!a.rejectedForNow && !a.heathType) Assert.Contains(a.abilityIndex, seen);
        Assert.Equal(abilities[Card(0).abilityIndexChosen].title, Card(0).cardTitleText!.Value);
    }

    [Theory]
    [InlineData("one ability that is not a health one")]
    [InlineData("no health ability")]
    [InlineData("every ability rejected")]
    public void With_too_few_abilities_to_deal_from_the_cards_keep_their_hand(string fault)
    {
        using var w = World();
        int[] before = [Card(0).abilityIndexChosen, Card(1).abilityIndexChosen, Card(2).abilityIndexChosen];
        // Each list breaks one need of a hand: two dealable abilities that are not health ones, or
        // one dealable health one. In the first, index 2 would make the second but is rejected; in
        // the next, the only health ability is rejected.
        AbilitiesManager.instance!.abilities = fault switch
        {
            "one ability that is not a health one" => [Ability(0, true), Ability(1, false), Ability(2, false, rejected: true)],
            "no health ability" => [Ability(0, false), Ability(1, false), Ability(2, true, rejected: true)],
            _ => [Ability(0, true, rejected: true), Ability(1, false, rejected: true), Ability(2, false, rejected: true)],
        };

        // With such a list the call must return without a change to any card, rather than throw or
        // deal a partial hand.
        Cards.AssignAbilitiesToTheCards();

        Assert.Equal(before, new[] { Card(0).abilityIndexChosen, Card(1).abilityIndexChosen, Card(2).abilityIndexChosen });
    }

    [Fact]
    public void The_first_card_is_paid_for_and_applied_and_the_others_then_wait_for_an_advertisement()
    {
        using var w = World(level: 3);
        var card = Card(0);
        // Replaces the dealt ability so the effect is known, then refreshes the card from it
        // before the price is read.
        card.abilityIndexChosen = AbilitiesManager.Armour;
        card.CardInfoUpdate(AbilitiesManager.Armour);
        // Read from the card rather than written as a number, so the balance check holds whatever
        // the shipped prices are.
        float price = card.dollarPriceApp;

        card.CardClickFun();

        // Taking one card changes the whole hand: the two not taken move from money to
        // advertisement, which also swaps their dollar image for the advertisement one.
        Assert.Equal([State.Clicked, State.LockedForAd, State.LockedForAd], States());
        Assert.Equal(1000f - price, w.Accounts.balanceCurrent);
        // One armour card of 20 percent leaves 1 − 0.2 = 0.8 of the damage.
        Assert.Equal(0.8f, AbilityCardMultipliers.instance!.heroGetDamageMul, 5);
        Assert.True(card.highlight!.SceneObject.ActiveSelf);
        Assert.False(card.button!.Interactable);
        Assert.True(Card(1).imageRv!.ActiveSelf);
        Assert.False(Card(1).dollarImage!.ActiveSelf);
        Assert.Contains(FeedbackPopup(), p => p.running && p.textFeedback!.Value == CardButton.EquippedText);
        var sink = w.Host.Runtime.Services.Analytics;
        // Analytics get the level as the player sees it, one above the stored index: 3 is reported
        // as 4.
        Assert.Contains(sink.Of("TamselKit", "event"), e => e.Name == "Ability Card Chosen" && e["ARMOUR"] == "4");
        Assert.Contains("UpgradePurchased:ARMOUR:Level 4", sink.Of("ProductAnalytics", "design").ConvertAll(e => e.Name));

        // A taken card does nothing more.
        card.CardClickFun();
        Assert.Equal(1000f - price, w.Accounts.balanceCurrent);
        Assert.Equal(0.8f, AbilityCardMultipliers.instance!.heroGetDamageMul, 5);
    }

    [Theory]
    [InlineData(AdsMode.Ok, true)]
    [InlineData(AdsMode.Fail, false)]
    public void A_further_card_is_taken_for_a_watched_advertisement_and_a_failed_one_changes_nothing(AdsMode mode, bool taken)
    {
        using var w = World(ads: mode);
        // Not the blow's card, whatever the deal, so the factor below counts only the further card.
        Card(0).abilityIndexChosen = AbilitiesManager.FasterSuper;
        // Buying the first card is what locks the others for an advertisement, so this click must
        // come before the one on the further card.
        Card(0).CardClickFun();
        // Taken after the first card was paid for, so the last check proves that the further card
        // costs no money in either case.
        float balance = w.Accounts.balanceCurrent;
        var card = Card(1);
        card.abilityIndexChosen = AbilitiesManager.HitPower;

        card.CardClickFun();
        var ads = w.Host.Runtime.Services.Kit.Ads;
        // Only a shown advertisement has a reward to wait for and something to close. The wait is
        // capped at 600 ticks, so a reward that does not arrive fails the test instead of hanging
        // it.
        if (mode == AdsMode.Ok)
        {
            Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
            ads.Close();
        }
        w.Host.Tick(3);

        var after = taken ? new[] { State.Clicked, State.Clicked, State.LockedForAd } : new[] { State.Clicked, State.LockedForAd, State.LockedForAd };
        Assert.Equal(after, States());
        // Hit power of 20 percent gives 1.2 when the card is taken; after a failed advertisement
        // the factor stays at 1.
        Assert.Equal(taken ? 1.2f : 1f, AbilityCardMultipliers.instance!.heroHitPowerMul, 5);
        Assert.Equal(balance, w.Accounts.balanceCurrent);
    }

    [Fact]
    public void Without_the_money_the_card_stays_for_money_and_the_earn_money_panel_opens()
    {
        // 50 is less than the card costs at this level, so the purchase has to be turned down.
        using var w = World(balance: 50f);
        var multipliers = AbilityCardMultipliers.instance!;
        var card = Card(0);
        card.abilityIndexChosen = AbilitiesManager.FasterSuper;
        // The returning player's question and the cards' slide-in come first.
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        w.Host.TickSeconds(0.6f);

        w.Click(card.Name);

        var earn = EarnMoneyByWatchingAd.instance!;
        Assert.True(earn.panelEarnMoneyWatchAd!.ActiveSelf);
        Assert.True(earn.textNotEnoughMoney!.SceneObject.ActiveSelf);
        // A refused purchase must not lock the other cards for advertisements: the hand stays
        // clickable, and balance and factor are untouched.
        Assert.Equal([State.Clickable, State.Clickable, State.Clickable], States());
        Assert.Equal(50f, w.Accounts.balanceCurrent);
        Assert.Equal(1f, multipliers.superMoveRechargeMul);
    }

    [Fact]
    public void Each_menu_visit_deals_a_fresh_hand_for_money_again_hidden_for_the_fight_and_on_the_first_level()
    {
        using var w = World(level: 3);
        // Spoils the hand first, leaving one card clicked and two locked, so that the return to
        // clickable below shows a real reset.
        Card(0).CardClickFun();
        var screen = Cards.parentUiObj!;

        w.Ui.StartButtonFun();
        Assert.False(screen.ActiveSelf);
        w.Ui.RestartButtonFun();
        Assert.True(screen.ActiveInHierarchy);
        Assert.Equal([State.Clickable, State.Clickable, State.Clickable], States());

        // The screen is shown or hidden on entering the menu state, so the level has to be changed
        // before the state is.
        w.Management.LevelUpdateTo(0);
        w.States.ChangeGameStateTo(GameStates.MenuIdle);
        Assert.False(screen.ActiveSelf);
    }

    [Fact]
    public void The_cards_drop_in_from_a_screen_height_above_their_homes()
    {
        using var w = World();
        var card = Card(2).GetComponent<RectTransform>()!;
        var home = Cards.cardPosRefs[2].GetComponent<RectTransform>()!;

        Cards.AppearCardsUi();
        w.Host.Tick();
        // After a single tick the slide has hardly begun, so more than half a screen height must
        // still be left; the exact distance depends on the easing and is not checked.
        Assert.True(card.AnchoredPosition.Y > home.AnchoredPosition.Y + Screen.Height * 0.5f);
        w.Host.TickSeconds(0.6f);

        Assert.Equal(home.AnchoredPosition, card.AnchoredPosition);
    }

    [Fact]
    public void A_taken_card_lasts_into_the_next_run_of_the_game()
    {
        using var dir = new TempDataDir();
        // The first world has to be disposed of before the second opens the same directory, hence
        // the inner block.
        using (var first = World(dir: dir.Path))
        {
            Card(0).abilityIndexChosen = AbilitiesManager.Armour;
            Card(0).CardClickFun();
        }
        using var second = World(dir: dir.Path);
        // With the kept armour factor, a blow of 10 takes 10 × 0.8 = 8, so 50 becomes 42; the
        // value is set by hand to make the sum plain.
        second.Health.currentHeath = 50f;

        second.Health.DamageHeathBy(10f);

        Assert.Equal(0.8f, AbilityCardMultipliers.instance!.heroGetDamageMul, 5);
        Assert.Equal(42f, second.Health.currentHeath);
    }

    private static List<FeedbackPopup> FeedbackPopup() => FeedbackPopupSystem.instance!.feedbackPopups;
}
