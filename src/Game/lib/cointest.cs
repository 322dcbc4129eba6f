using System.Globalization;
using Sidestrike.Platform;

namespace VESK;

// A test bench for the currency store: Up/Down change Coin0 by 25, Left/Right change Coin1 by 10.
#pragma warning disable CS8981 // The scene binds the component by its given name.
public sealed class cointest : Component
#pragma warning restore CS8981
{
    private static readonly PerRuntime<CurrencyManager<Coins>> _curencyMan = new(() => new CurrencyManager<Coins>());

    public Text? t1;
    public Text? t2;

    public static CurrencyManager<Coins> curencyMan => _curencyMan.Value;

    protected override void Start()
    {
        // Raised before the listeners exist: t1 shows nothing until the next change.
        curencyMan.ChangeBy(Coins.Coin0, 25);
        curencyMan.AddListner_BalanceChanged(Coins.Coin0, () => Show(t1, Coins.Coin0));
        curencyMan.AddListner_BalanceChanged(Coins.Coin1, () => Show(t2, Coins.Coin1));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Up)) curencyMan.ChangeBy(Coins.Coin0, 25);
        if (Input.GetKeyDown(Key.Down)) curencyMan.ChangeBy(Coins.Coin0, -25);
        if (Input.GetKeyDown(Key.Left)) curencyMan.ChangeBy(Coins.Coin1, -10);
        if (Input.GetKeyDown(Key.Right)) curencyMan.ChangeBy(Coins.Coin1, 10);
    }

    private static void Show(Text? text, Coins coin)
    {
        if (text != null) text.Value = curencyMan.GetBalance(coin).ToString(CultureInfo.InvariantCulture);
    }
}
