/*
 * Numbers the shop's three sections, with None for no section.
 */
namespace Sidestrike.Game.Flow;

public enum ShopUiMode
{
    None = 0,
    Skins = 1,
    Weapons = 2,
    Supers = 3,
}
