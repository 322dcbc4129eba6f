namespace VESK;

// What the build flavour says about the currency store; the game hands its own in, the library knows no builds.
public interface ICurrencyBuildRules
{
    // Decreases are dropped silently when this is true.
    bool disableCoinReduction { get; }

    // Cash a fresh store starts with.
    int initialCoinBonus { get; }
}
