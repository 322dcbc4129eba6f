/*
 * Plays the shop as a player would, in a whole game world. A test builds a GameWorld on a seeded
 * store, clicks scene objects by name, then reads the outcome from component fields, the account
 * balance and Prefs. World supplies the usual start, Open brings up the supers tab that must be
 * showing before its items are clicked, and Supers and Item fetch the components to inspect. Tests
 * that span sessions dispose one world before building the next on the same data folder, so only
 * what was saved carries over.
 */
using System.Linq;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Shop;

/// <summary>The shop in the real game, on the super-moves tab: opening and closing, buying, watching, the seen marks.</summary>
public sealed class ShopTests
{
    // Level 6: the first two moves are unlocked, the third and fourth not; move 1 costs 200, move 0 an advertisement.
    private static GameWorld World(float balance = 0f, AdsMode ads = AdsMode.Ok, string? dataDir = null)
    {
        // The stored level counts from zero, so 5 here is level 6. These values are written on
        // each call, even over an existing folder: a second session through World is again at
        // level 6 with the balance passed in, while purchases and seen marks keep what the first
        // session saved.
        var w = new GameWorld(dataDir, s =>
        {
            s.SetInt(GameManagementMain.LevelKey, 5);
            s.SetFloat(AccountsManager.BalanceKey, balance);
        }, ads);
        // The panel is put away before a test clicks anything. The world below that only reads the
        // dot leaves it alone.
        w.Find("Saved Progress Panel").SetActive(false);
        return w;
    }

    /// <summary>
    /// Looked up afresh on each call, so the result belongs to the world passed in and not to an
    /// earlier session.
    /// </summary>
    private static ShopPanelSuperpowerButtonsManage Supers(GameWorld w) => w.Find("Shop Manager").GetComponent<ShopPanelSuperpowerButtonsManage>()!;

    /// <summary>
    /// The index counts from zero while the scene names count from one: Item(w, 1) is the button
    /// clicked as "Supers Item 2".
    /// </summary>
    private static ButtonShopUi Item(GameWorld w, int i) => Supers(w).buttonsUnderMe[i];

    /// <summary>
    /// Selects the tab through its own button, so the code behind that click runs too, including
    /// the camera move and the seen marks.
    /// </summary>
    private static void Open(GameWorld w) => w.Click("SUPERS Tab");

    [Fact]
    public void A_tab_opens_over_the_menu_with_the_camera_closer_and_its_back_button_brings_the_menu_again()
    {
        using var w = World();
        var zoom = CameraZoomControl.instance!;
        var shop = ShopManager.instance!;
        // The shop's interface is already up in the menu with no tab chosen, so an open tab has to
        // be told by shopUiMode and its panel, not by this object.
        Assert.True(w.Find("Shop Manager").GetComponent<ShopManager>()!.shopUi!.ActiveInHierarchy);

        Open(w);
        Assert.Equal(ShopUiMode.Supers, shop.shopUiMode);
        Assert.Equal(ShopOpenMode.ShopOpen, shop.shopOpenMode);
        Assert.False(w.Find("Menu Idle").ActiveSelf);
        Assert.True(w.Find("Supers Panel").ActiveInHierarchy);
        Assert.True(w.Find("Shop Tabs").ActiveInHierarchy);
        // A smaller field of view means a closer camera. minMaxFov.X is the value the menu uses,
        // as the check after closing shows.
        Assert.True(zoom.shopFov < zoom.minMaxFov.X, "the shop closes in on the hero");
        Assert.Equal(zoom.shopFov, zoom.currentFov);

        w.Click("Supers Panel Close");
        Assert.Equal(ShopUiMode.None, shop.shopUiMode);
        Assert.True(w.Find("Menu Idle").ActiveSelf);
        Assert.False(w.Find("Supers Panel").ActiveInHierarchy);
        Assert.Equal(zoom.minMaxFov.X, zoom.currentFov);

        // Escape closes a tab as its close button does.
        Open(w);
        // A key tap takes effect when frames run, so the ticks must come before the checks; the
        // clicks above are checked with no tick between.
        w.Host.Input.TapKey(Key.Escape);
        w.Host.Tick(2);
        Assert.Equal(ShopUiMode.None, shop.shopUiMode);
        Assert.True(w.Find("Menu Idle").ActiveSelf);

        // So does the pad's B.
        Open(w);
        w.Host.Input.PadConnect().TapPad(PadButton.FaceRight);
        w.Host.Tick(3);
        Assert.Equal(ShopUiMode.None, shop.shopUiMode);
        Assert.True(w.Find("Menu Idle").ActiveSelf);
    }

    /// <summary>
    /// Both sides of the price of 200: with 200 the balance falls to 0 and the move is owned, with
    /// 199 the balance stays 199 and the panel for earning money opens.
    /// </summary>
    [Theory]
    [InlineData(200f, true)]
    [InlineData(199f, false)]
    public void An_item_for_money_is_bought_at_exactly_its_price_and_refused_one_short(float balance, bool bought)
    {
        using var w = World(balance);
        Open(w);
        w.Click("Supers Item 2");

        var move = w.Supers.superMovesAvailable[1];
        Assert.Equal(bought, move.accessible);
        Assert.Equal(bought ? 0f : balance, w.Accounts.balanceCurrent);
        // In these tests unlockedlevel reads 0 for a locked item, 1 for one that can be had and 2
        // for an owned one, so a refused purchase must stay at 1.
        Assert.Equal(bought ? 2 : 1, Item(w, 1).unlockedlevel);
        Assert.Equal(!bought, w.Find("Earn Money Panel").ActiveSelf);
        if (bought)
        {
            // Pressed again once owned: equipped, the only highlight, its message shown.
            Assert.Equal(1, w.Supers.equippedSuperIndexSaveData);
            // The one click above both buys and equips, and the choice must reach the store too.
            // The fallback of -1 makes the check fail if nothing was saved.
            Assert.Equal(1, Prefs.GetInt(SuperPowersUnlockSystem.EquippedKey, -1));
            Assert.Equal([false, true, false, false], Supers(w).buttonsUnderMe.Select(b => b.highlightImage!.ActiveSelf));
            // The message index agrees with unlockedlevel here: 2 for an owned item, and 0 for the
            // locked one in a later test.
            Assert.True(Item(w, 1).feedBacks[2]!.ActiveInHierarchy);
        }
        else Assert.All(Supers(w).buttonsUnderMe, b => Assert.False(b.feedBackBoard!.ActiveSelf));
    }

    /// <summary>
    /// Watching to the reward is the one way to the move. Closing early, a failed advertisement and
    /// an empty answer all leave it at level 1 with no message board showing.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Ok, true, true)]
    [InlineData(AdsMode.Ok, false, false)]
    [InlineData(AdsMode.Fail, false, false)]
    [InlineData(AdsMode.NoFill, false, false)]
    public void An_item_for_an_advertisement_is_had_only_when_it_is_watched(AdsMode mode, bool watch, bool had)
    {
        using var w = World(ads: mode);
        Open(w);
        w.Click("Supers Item 1");
        var ads = w.Host.Runtime.Services.Kit.Ads;
        // Only in this mode does an advertisement come up to be watched or closed; in the other
        // two the click alone must settle the matter.
        if (mode == AdsMode.Ok)
        {
            Assert.True(w.Host.TickUntil(() => ads.Active != null, 600));
            // Closing is the same call in both cases. What differs is whether the reward was
            // earned first, so this wait has to come before Close.
            if (watch) Assert.True(w.Host.TickUntil(() => ads.IsRewardEarned, 60 * 10));
            ads.Close();
        }
        // Gives the outcome frames in which to reach the shop before the item is read.
        w.Host.Tick(3);

        Assert.Equal(had, w.Supers.superMovesAvailable[0].accessible);
        Assert.Equal(had ? 2 : 1, Item(w, 0).unlockedlevel);
        if (!had) Assert.All(Supers(w).buttonsUnderMe, b => Assert.False(b.feedBackBoard!.ActiveSelf));
        // The event's placement names the shop, so a reward given without being reported under
        // that name fails here.
        if (had) Assert.Contains(w.Host.Runtime.Services.Analytics.Of(KitAnalytics.ServiceName, "event"),
            e => e.Name == "RVWatched" && e["placement"] == "super_move_unlock_Shop");
    }

    [Fact]
    public void A_locked_item_only_says_so_and_pressing_another_button_hides_the_last_message_at_once()
    {
        // With 1000 there is money to spare, so a refusal can come only from the lock, and the
        // unchanged balance proves that nothing was charged.
        using var w = World(balance: 1000f);
        Open(w);
        w.Click("Supers Item 4");
        Assert.True(Item(w, 3).feedBacks[0]!.ActiveInHierarchy);
        Assert.Equal(0, Item(w, 3).unlockedlevel);
        Assert.Equal(1000f, w.Accounts.balanceCurrent);

        w.Click("Supers Item 3");
        // No tick runs between the click and this check, so the old message must be hidden by the
        // click itself and not by its own timeout.
        Assert.False(Item(w, 3).feedBackBoard!.ActiveSelf);
        Assert.True(Item(w, 2).feedBackBoard!.ActiveSelf);
        // The second message gets no further click, so within these 65 frames it has to go away
        // unaided.
        w.Host.Tick(65);
        Assert.False(Item(w, 2).feedBackBoard!.ActiveSelf);
    }

    [Fact]
    public void The_dot_marks_an_unseen_item_until_its_tab_opens_and_stays_off_in_the_next_session()
    {
        using var dir = new TempDataDir();
        using (var w = World(dataDir: dir.Path))
        {
            var dot = Supers(w).imageNotification!;
            Assert.True(dot.ActiveSelf);
            Open(w);
            Assert.False(dot.ActiveSelf);
            // Opening the tab saves a mark for each unlocked move, keyed by its index from zero: 0
            // and 1 are marked at this level.
            Assert.Equal(1, Prefs.GetInt("super_move_unlock_noti_0", 0));
            Assert.Equal(1, Prefs.GetInt("super_move_unlock_noti_1", 0));
            // Locked items stay unseen, so their unlocking lights the dot again.
            Assert.Equal(0, Prefs.GetInt("super_move_unlock_noti_2", 0));
        }
        using (var w = World(dataDir: dir.Path))
            Assert.False(Supers(w).imageNotification!.ActiveSelf);
        // Same folder with the stored level raised to 8: moves 0 and 1 are still marked as seen,
        // so the dot can be lit only by the third move, whose mark is missing.
        using (var w = new GameWorld(dir.Path, s => s.SetInt(GameManagementMain.LevelKey, 8)))
            Assert.True(Supers(w).imageNotification!.ActiveSelf, "the third move unlocked after level 8 was won and was not seen yet");
    }

    [Fact]
    public void A_skin_bought_in_the_shop_is_worn_at_once_and_in_the_next_session()
    {
        using var dir = new TempDataDir();
        using (var w = World(balance: 150f, dataDir: dir.Path))
        {
            w.Click("SKINS Tab");
            w.Click("Skins Item 2");
            var skins = HeroSkinUnlockSystem.instance!;
            // The balance of 150 is exactly spent, and the skin is worn after the one click with
            // no separate step to equip it.
            Assert.Equal(1, skins.eqippedSkinIndex);
            Assert.Equal(0f, w.Accounts.balanceCurrent);
            Assert.Same(skins.heroSkinsAvailable[1].skinTex, w.Hero.GetComponent<CharacterRig>()!.Look);
        }
        using (var w = World(dataDir: dir.Path))
        {
            // World has written the level and balance again but no skin keys, so both values read
            // here come from the first session.
            Assert.Equal(1, Prefs.GetInt(HeroSkinUnlockSystem.EquippedKey, 0));
            Assert.Equal(2, Prefs.GetInt(HeroSkinUnlockSystem.UnlockLevelKey(1), 0));
            Assert.Same(HeroSkinUnlockSystem.instance!.heroSkinsAvailable[1].skinTex, w.Hero.GetComponent<CharacterRig>()!.Look);
        }
    }

    [Fact]
    public void A_weapon_for_sale_is_bought_equipped_and_put_in_the_heros_hand()
    {
        using var w = new GameWorld(store: s =>
        {
            s.SetInt(GameManagementMain.LevelKey, 5);
            s.SetFloat(AccountsManager.BalanceKey, 250f);
            // Puts weapon 0 up for sale directly in the store. Weapon 1 gets no entry, which
            // leaves it locked for the last check.
            s.SetInt(HeroWeapon.UnlockLevelKey(0), HeroWeapon.SemiLocked);
        });
        w.Find("Saved Progress Panel").SetActive(false);
        w.Click("WEAPONS Tab");
        w.Click("Weapons Item 1");

        Assert.Equal(0f, w.Accounts.balanceCurrent);
        Assert.Equal(HeroWeapon.Unlocked, Prefs.GetInt(HeroWeapon.UnlockLevelKey(0), 0));
        // The expected index is 0, so the fallback must be something else: with 0 as fallback, an
        // equip that was never saved would pass unnoticed.
        Assert.Equal(0, Prefs.GetInt(HeroWeaponUnlockedUi.EquippedKey, -1));
        Assert.Equal(HeroWeapons.Shield, w.Hero.GetComponent<HeroWeaponSystem>()!.heroWeaponCurrent);
        // The hammer is still locked: its button says so and nothing else.
        w.Click("Weapons Item 2");
        Assert.Equal(HeroWeapon.Locked, Prefs.GetInt(HeroWeapon.UnlockLevelKey(1), 0));
    }
}
