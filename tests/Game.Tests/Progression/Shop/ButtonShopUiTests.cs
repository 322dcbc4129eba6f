/*
 * Exercises a single shop button with no tab or shop manager around it. The fixture builds a host,
 * a button with index 3 and the objects it switches, then ticks once so the button starts. The
 * tests set unlockedlevel by hand, call the button's methods directly, and read the outcome from
 * the scene objects and from Prefs.
 */
using Sidestrike.Game.Progression;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Shop;

/// <summary>One item button on its own: its look by unlock level and its stored "seen" flag.</summary>
public sealed class ButtonShopUiTests
{
    private sealed class Fixture : System.IDisposable
    {
        /// <summary>
        /// Field initialisers run in textual order, so the host exists before the scene objects
        /// below, which are built without being handed a runtime.
        /// </summary>
        public readonly HeadlessHost Host = HeadlessHost.Create();
        public readonly ButtonShopUi Button;
        public readonly SceneObject[] Visuals = [new("Locked"), new("Available"), new("Owned")];
        public readonly SceneObject Rv = new("Rv"), Price = new("Price"), Board = new("Board");
        public readonly Text PriceText;

        public Fixture(bool withMoney, float price)
        {
            PriceText = new SceneObject("Price Text").AddComponent<Text>();
            var obj = new SceneObject("Item");
            Button = obj.AddComponent(new ButtonShopUi
            {
                buttonIndex = 3,
                visuals = Visuals,
                imageRv = Rv,
                imagePrice = Price,
                textPrice = PriceText,
                unlocksWithMoney = withMoney,
                price = price,
                feedBackBoard = Board,
                feedBacks = [new SceneObject("M0"), new SceneObject("M1"), new SceneObject("M2")],
            });
            // The button hides its board while starting, so without this tick the board would
            // still be showing when a test begins.
            Host.Tick();
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, false, true)]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, false, false)]
    public void The_look_follows_the_unlock_level_and_how_the_item_is_had(int level, bool withMoney, bool rvShown, bool priceShown)
    {
        using var f = new Fixture(withMoney, 1500f);
        // Both images start hidden, so one that is active afterwards was switched on by
        // ButtonVisualUpdate and not left over from construction.
        f.Rv.SetActive(false);
        f.Price.SetActive(false);
        f.Button.unlockedlevel = level;
        f.Button.ButtonVisualUpdate();

        // The level doubles as an index into the visuals: level 1 shows "Available" and hides
        // "Locked" and "Owned".
        for (int i = 0; i < 3; i++) Assert.Equal(i == level, f.Visuals[i].ActiveSelf);
        Assert.Equal(rvShown, f.Rv.ActiveSelf);
        Assert.Equal(priceShown, f.Price.ActiveSelf);
        // 1500f must come out as "1500", with no decimals and no thousands separator. The text is
        // checked just for the row where the price shows.
        if (priceShown) Assert.Equal("1500", f.PriceText.Value);
    }

    [Fact]
    public void The_board_hides_when_the_button_starts_and_a_locked_press_shows_its_message_for_one_second()
    {
        using var f = new Fixture(true, 10f);
        Assert.False(f.Board.ActiveSelf);

        f.Button.unlockedlevel = 0;
        f.Button.ButtonPressFunction();
        Assert.True(f.Board.ActiveSelf);
        Assert.True(f.Button.feedBacks[0]!.ActiveSelf);
        // The checks at 50 and at 70 ticks bracket the one second, so the test does not hang on
        // the exact frame at which the board goes away.
        f.Host.Tick(50);
        Assert.True(f.Board.ActiveSelf);
        f.Host.Tick(20);
        Assert.False(f.Board.ActiveSelf);
    }

    [Fact]
    public void Only_a_button_whose_item_can_be_had_is_marked_seen_and_the_mark_is_stored()
    {
        using var f = new Fixture(true, 10f);
        // A locked button must leave its mark at 0; otherwise its later unlocking would pass as
        // already seen.
        f.Button.unlockedlevel = 0;
        f.Button.CheckNotificationOfTheButton();
        Assert.Equal(0, Prefs.GetInt(ButtonShopUi.NotificationKey("", 3), 0));

        f.Button.unlockedlevel = 1;
        f.Button.CheckNotificationOfTheButton();
        Assert.Equal(1, f.Button.checkedNotification);
        // The key is spelled out here instead of built by NotificationKey, which pins its stored
        // form: "_noti_" and then the button index. A change of that form would make buttons seen
        // in earlier sessions count as unseen.
        Assert.Equal(1, Prefs.GetInt("_noti_3", 0));
    }
}
