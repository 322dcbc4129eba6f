namespace Sidestrike.Game;

public enum ShopOpenMode
{
    ShopClosed = 0,
    ShopOpen = 1,
}
