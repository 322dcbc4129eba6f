namespace VESK;

// The test component's own currencies.
public enum Coins
{
    Coin0 = 0,
    Coin1 = 1,
}
