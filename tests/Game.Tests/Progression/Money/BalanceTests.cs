/*
 * Follows money through the accounts: credits, prices, the stored balance and the sources that pay
 * in. Each test builds a ProgressionWorld, which supplies the host, the accounts and the panels,
 * and acts on AccountsManager directly or through an advertisement or a coin. The real balance
 * changes at once, while the displayed one catches up over later ticks. Tests that need the store
 * to outlast a world give two worlds the same data folder, one after the other.
 */
using System;
using System.Numerics;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Sidestrike.Tests;
using Xunit;

namespace Sidestrike.Game.Tests.Progression.Money;

public class BalanceTests
{
    /// <summary>
    /// A fixed UTC moment keeps the worlds independent of the clock of the machine that runs the
    /// tests.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 250f)]
    [InlineData(1250f, 37f)]
    public void A_credit_counts_up_on_screen_and_lands_exactly_on_the_balance(float start, float credit)
    {
        using var w = new ProgressionWorld(Noon);
        // Both values are set together so that the display has no gap to close before the credit.
        // Setting them directly also leaves the level income alone, so it ends equal to the credit
        // and not to the balance.
        w.Accounts.balanceCurrent = w.Accounts.balanceCurrentDisplayed = start;

        w.Accounts.AddBalanceBy(credit, false);
        w.Host.Tick();
        Assert.InRange(w.Accounts.balanceCurrentDisplayed, start, start + credit);
        // One tick must not finish the count, even for a credit of 1.
        Assert.NotEqual(start + credit, w.Accounts.balanceCurrentDisplayed);

        // Exact float equality is intended: a display that only crept closer to the balance would
        // never meet it and would run out of its 600 ticks.
        Assert.True(w.Host.TickUntil(() => w.Accounts.balanceCurrentDisplayed == w.Accounts.balanceCurrent, 600));
        Assert.Equal(start + credit, w.Accounts.balanceCurrentDisplayed);
        Assert.Equal(AccountsManager.BalanceText((int)(start + credit)), w.Accounts.textDollarValue!.Value);
        Assert.Equal(start + credit, Prefs.GetFloat(AccountsManager.BalanceKey));
        Assert.Equal(credit, w.Accounts.GetIncomeIncurrentLevel());
    }

    [Fact]
    public void The_balance_is_read_back_from_the_store_at_start()
    {
        using var dir = new TempDataDir();
        // The first world must be disposed before the second opens the same folder, so that the
        // second reads what the first left behind.
        using (var first = new ProgressionWorld(Noon, dir.Path))
            first.Accounts.AddBalanceBy(640f, true);
        using var second = new ProgressionWorld(Noon, dir.Path);
        Assert.Equal(640f, second.Accounts.balanceCurrent);
        Assert.Equal(AccountsManager.BalanceText(640), second.Accounts.textDollarValue!.Value);
    }

    [Fact]
    public void A_coin_landing_is_written_to_the_store_without_allocating()
    {
        using var dir = new TempDataDir();
        using (var w = new ProgressionWorld(Noon, dir.Path))
        {
            // The measure runs this action three times, which is where the 150 below comes from: 3
            // rounds of 50 coins worth 1 each. Changing the loop or the number of rounds changes
            // that sum.
            Assert.Equal(0, Allocations.QuietestRound(() =>
            {
                for (int i = 0; i < 50; i++) w.Accounts.AddBalanceBy(1f, false);
            }));
        }
        using var reopened = new ProgressionWorld(Noon, dir.Path);
        Assert.Equal(150f, reopened.Accounts.balanceCurrent);
    }

    [Fact]
    public void A_price_equal_to_the_balance_is_paid_down_to_zero()
    {
        using var w = new ProgressionWorld(Noon);
        w.Accounts.AddBalanceBy(120f, true);
        bool paid = false, refused = false;

        w.Accounts.PerformJobForPrice(120f, () => paid = true, () => refused = true);

        Assert.True(paid);
        Assert.False(refused);
        Assert.Equal(0f, w.Accounts.balanceCurrent);
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0f, Prefs.GetFloat(AccountsManager.BalanceKey, -1f));
        Assert.False(w.EarnPanel.ActiveSelf);
    }

    /// <summary>
    /// The first price is one cent over the balance of 120, to pin the limit from above; a price of
    /// exactly 120 is paid.
    /// </summary>
    [Theory]
    [InlineData(120.01f)]
    [InlineData(500f)]
    public void A_price_above_the_balance_is_refused_and_offers_the_earn_money_panel(float price)
    {
        using var w = new ProgressionWorld(Noon);
        w.Accounts.AddBalanceBy(120f, true);
        bool paid = false, refused = false;

        w.Accounts.PerformJobForPrice(price, () => paid = true, () => refused = true);

        Assert.False(paid);
        Assert.True(refused);
        Assert.Equal(120f, w.Accounts.balanceCurrent);
        Assert.True(w.EarnPanel.ActiveSelf);
        Assert.True(w.NotEnough.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_earn_money_advertisement_pays_into_balance_and_level_income()
    {
        using var w = new ProgressionWorld(Noon);
        w.Earn.AppearEarnMoneyPanel(true);

        w.Earn.EarnMoneyWatchAdRvSuccess();

        Assert.Equal(500f, w.Accounts.balanceCurrent);
        Assert.Equal(500f, w.Accounts.incomeInCurrentLevel);
        Assert.False(w.EarnPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void A_collected_money_object_credits_its_tuned_value_on_arrival_and_not_before(float value)
    {
        using var w = new ProgressionWorld(Noon);
        var dollar = MoneyBuilder.Coin(new MoneyTuning { DollarValue = value })
            .Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<DollarObj>()!;

        // The credit belongs to the arrival. After one tick the coin is still on its way and the
        // balance must be 0; the object switching itself off marks the arrival.
        dollar.SnapInitiate(new Vector3(3f, 0f, 0f));
        w.Host.Tick();
        Assert.Equal(0f, w.Accounts.balanceCurrent);
        Assert.True(w.Host.TickUntil(() => !dollar.SceneObject.ActiveSelf, 600));

        Assert.Equal(value, w.Accounts.balanceCurrent);
        Assert.Equal(value, w.Accounts.incomeInCurrentLevel);
    }
}
