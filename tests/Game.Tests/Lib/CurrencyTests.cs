/*
 * Checks currency balances and their change listeners against the preference store. A test creates
 * a HeadlessHost first, since Prefs, the static Currency calls and scene objects all work against
 * the current run. It then seeds a balance key or places a build manager before the first balance
 * is read. Some tests go through Currency, where the build type decides the starting cash and
 * whether decreases apply; others drive a CurrencyManager<Coins> directly.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class CurrencyTests
{
    private static void PlaceBuild(HeadlessHost host, BuildType type) =>
        new SceneObject(host.Runtime, "Build").AddComponent(new SpecialBuildManager { buildType = type });

    /// <summary>
    /// A null build places no manager at all, and the expected values show that this behaves like
    /// PRODUCTION.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(BuildType.PRODUCTION, 0, true)]
    [InlineData(BuildType.TAMSEL_MARKETING, 5000, false)]
    [InlineData(BuildType.TAMSEL_QA, 5000, false)]
    public void TheBuildFlavourSetsTheStartingCashAndWhetherDecreasesApply(BuildType? build, int startCash, bool decreases)
    {
        using var host = HeadlessHost.Create(seed: 1);
        if (build is BuildType type) PlaceBuild(host, type);

        Assert.Equal(startCash, Currency.Balance(CurrencyType.CASH));
        // The fallback of -1 tells an absent key from a stored 0, so this proves the starting
        // balance was written and not merely returned.
        Assert.Equal(startCash, Prefs.GetInt("BALANCE_CurrencyType_CASH", -1));
        Assert.Equal(1, Currency.Balance(CurrencyType.LVL));
        Assert.Equal(0, Currency.Balance(CurrencyType.XP));

        // LVL starts at 1, so adding 4 gives 5; the -2 then gives 3 where decreases apply and
        // leaves 5 where they are ignored.
        Currency.Transaction(CurrencyType.LVL, 4);
        Currency.Transaction(CurrencyType.LVL, -2);
        Assert.Equal(decreases ? 3 : 5, Currency.Balance(CurrencyType.LVL));
    }

    [Fact]
    public void TheStartingBonusOnlyMattersWhileTheKeyIsAbsent()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // The key must exist before the first balance read, otherwise the QA build would start the
        // cash at 5000.
        Prefs.SetInt("BALANCE_CurrencyType_CASH", 30);
        PlaceBuild(host, BuildType.TAMSEL_QA);

        Assert.Equal(30, Currency.Balance(CurrencyType.CASH));
    }

    /// <summary>
    /// The rows sit on both edges: 30 - 30 = 0 is accepted while 30 - 40 is refused whole, not
    /// clamped, and int.MaxValue - 1 takes 1 more but not 2, which would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(30, -40, false, 30)]
    [InlineData(30, -30, true, 0)]
    [InlineData(30, -29, true, 1)]
    [InlineData(30, 0, true, 30)]
    [InlineData(30, 12, true, 42)]
    [InlineData(0, int.MinValue, false, 0)]
    [InlineData(int.MaxValue - 1, 1, true, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 2, false, int.MaxValue - 1)]
    public void ChangeByRefusesABalanceBelowZeroOrPastTheIntRange(int balance, int change, bool accepted, int after)
    {
        using var host = HeadlessHost.Create(seed: 1);
        Prefs.SetInt("BALANCE_Coins_Coin0", balance);
        var manager = new CurrencyManager<Coins>();
        int announced = 0;
        manager.AddListner_BalanceChanged(Coins.Coin0, () => announced++);

        Assert.Equal(accepted, manager.ChangeBy(Coins.Coin0, change));

        Assert.Equal(after, manager.GetBalance(Coins.Coin0));
        Assert.Equal(after, Prefs.GetInt("BALANCE_Coins_Coin0"));
        // An accepted change of 0 still announces once, although the balance stays the same.
        Assert.Equal(accepted ? 1 : 0, announced);
    }

    [Fact]
    public void AProductionDecreaseDownToZeroIsKeptAndOneBelowIsDropped()
    {
        using var host = HeadlessHost.Create(seed: 1);
        Prefs.SetInt("BALANCE_CurrencyType_CASH", 30);
        PlaceBuild(host, BuildType.PRODUCTION);

        Currency.Transaction(CurrencyType.CASH, -40);
        Assert.Equal(30, Currency.Balance(CurrencyType.CASH));
        Currency.Transaction(CurrencyType.CASH, -30);
        Assert.Equal(0, Currency.Balance(CurrencyType.CASH));
    }

    [Fact]
    public void AMarketingDecreaseChangesNothingAndRunsNoListener()
    {
        using var host = HeadlessHost.Create(seed: 1);
        PlaceBuild(host, BuildType.TAMSEL_MARKETING);
        int announced = 0;
        Currency.coinMan.AddListner_BalanceChanged(CurrencyType.CASH, () => announced++);

        Currency.Transaction(CurrencyType.CASH, -10);

        Assert.Equal(5000, Currency.Balance(CurrencyType.CASH));
        Assert.Equal(0, announced);
    }

    [Fact]
    public void ListenersAddedAfterFirstUseAreReachedAndRemovedOnesAreNot()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var manager = new CurrencyManager<Coins>();
        manager.ChangeBy(Coins.Coin1, 5);
        var calls = new List<string>();
        // The delegate is kept in a variable because removal needs an equal one; the lambda for
        // "b" cannot be removed later.
        Action a = () => calls.Add("a");
        manager.AddListner_BalanceChanged(Coins.Coin1, a);
        manager.AddListner_BalanceChanged(Coins.Coin1, () => calls.Add("b"));

        manager.ChangeBy(Coins.Coin1, 1);
        manager.RemoveListner_BalanceChanged(Coins.Coin1, a);
        manager.ChangeBy(Coins.Coin1, 1);

        Assert.Equal(new[] { "a", "b", "b" }, calls);
    }

    [Fact]
    public void EachRunHasItsOwnStore()
    {
        // The earlier host is disposed before the next is created, so a leftover 70 would mean
        // state leaking between runs.
        using (var earlier = HeadlessHost.Create(seed: 1))
            Currency.Transaction(CurrencyType.XP, 70);

        using var host = HeadlessHost.Create(seed: 1);
        Assert.Equal(0, Currency.Balance(CurrencyType.XP));
    }
}
