/*
 * Checks the rules a shop content file has to meet. Validate refuses a bad tab title or price, and
 * CheckCount compares a tab's buttons with the number of items it should list. A breach is a
 * ContentError whose Place names the offending field, which is what the tests compare.
 */
using Sidestrike.Game.Content;
using Sidestrike.Game.Progression;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Shop;

public sealed class ShopLoaderTests
{
    /// <summary>
    /// Just the weapons tab varies; the other two stay valid, so an error must come from the values
    /// under test. The supers tab sets no buttons and still passes Validate.
    /// </summary>
    private static ShopFile File(string placement, bool withMoney, float price) => new()
    {
        skins = new ShopTabEntry { placement = "skin_unlock", buttons = [new ShopButtonEntry()] },
        weapons = new ShopTabEntry { placement = placement, buttons = [new ShopButtonEntry { withMoney = withMoney, price = price }] },
        supers = new ShopTabEntry { placement = "super_move_unlock" },
    };

    /// <summary>
    /// A price counts only with withMoney: 0 passes without it and is refused with it. NaN has a
    /// row of its own because it compares false with any number, so a bare "price &lt;= 0" check
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("weapon_unlock", true, 250f, null)]
    [InlineData("weapon_unlock", false, 0f, null)]
    [InlineData("weapon_unlock", true, 0f, "weapons.buttons[0].price")]
    [InlineData("weapon_unlock", true, float.NaN, "weapons.buttons[0].price")]
    [InlineData("", false, 0f, "weapons.placement")]
    [InlineData("weapon'; DROP", false, 0f, "weapons.placement")]
    [InlineData("../weapons", false, 0f, "weapons.placement")]
    public void A_tab_needs_a_plain_title_and_a_price_for_what_money_buys(string placement, bool withMoney, float price, string? error)
    {
        var file = File(placement, withMoney, price);
        // A null error means that Validate must return normally; an exception here fails the row.
        if (error == null) ShopLoader.Validate(file);
        else Assert.Equal(error, Assert.Throws<ContentError>(() => ShopLoader.Validate(file)).Place);
    }

    [Fact]
    public void A_tab_has_one_button_per_item_of_its_list()
    {
        var file = File("weapon_unlock", false, 0f);
        ShopLoader.CheckCount(file.weapons, "weapons", 1, "weapon");
        var e = Assert.Throws<ContentError>(() => ShopLoader.CheckCount(file.weapons, "weapons", 2, "weapon"));
        // The whole message is compared, so the path, the wording and both counts are fixed by
        // this line.
        Assert.Equal("content/shop.json: weapons.buttons: expected 2 buttons, one per weapon, found 1.", e.Message);
    }
}
