/*
 * Tells whether the shop is closed, the default, or open.
 */
namespace Sidestrike.Game.Flow;

public enum ShopOpenMode
{
    ShopClosed = 0,
    ShopOpen = 1,
}
