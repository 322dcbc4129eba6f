using System.Runtime.CompilerServices;
using Sidestrike.Platform;

namespace VESK;

// The store of CurrencyType balances with the build flavour's rules: a starting cash bonus and ignored decreases.
public static class Currency
{
    private static readonly PerRuntime<CurrencyManager<CurrencyType>> _coinMan = new(Create);
    private static readonly PerRuntime<StrongBox<ICurrencyBuildRules?>> _buildRules = new(() => new StrongBox<ICurrencyBuildRules?>());

    public static CurrencyManager<CurrencyType> coinMan => _coinMan.Value;

    // Set by the game's build flavour; without one the store follows the production rules.
    public static ICurrencyBuildRules? buildRules
    {
        get => _buildRules.Value.Value;
        set => _buildRules.Value.Value = value;
    }

    public static int Balance(CurrencyType type) => coinMan.GetBalance(type);

    // A decrease in the marketing and QA builds is dropped silently.
    public static void Transaction(CurrencyType type, int value)
    {
        if (value >= 0 || buildRules is not { disableCoinReduction: true }) coinMan.ChangeBy(type, value);
    }

    // The initial values only matter while the keys are absent from the store.
    private static CurrencyManager<CurrencyType> Create()
    {
        var manager = new CurrencyManager<CurrencyType>();
        manager.EnsureInit(CurrencyType.CASH, buildRules?.initialCoinBonus ?? 0);
        manager.EnsureInit(CurrencyType.LVL, 1);
        return manager;
    }
}
