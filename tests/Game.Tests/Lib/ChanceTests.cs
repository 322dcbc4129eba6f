/*
 * Checks weighted picking in several forms: a plain ChancedList, a PseudoChancedList that shifts
 * its chances after each result, a PseudoRandomArbitrator over characters and a ChanceKeeper over
 * templates. Tests that roll create a seeded host first, which makes their draws repeatable. Tests
 * of the shifting itself feed results in directly, so the expected chances can be worked out by
 * hand. The last test pins the exact results of SpeedMath.Sqrt.
 */
using System;
using System.Collections.Generic;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class ChanceTests
{
    [Fact]
    public void AChancedListPicksByWeight()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var list = new ChancedList<string>();
        list.Add("rare", 1f);
        list.Add("common", 3f);

        int common = 0;
        for (int i = 0; i < 4000; i++)
            if (list.Roll() == "common") common++;

        // Weights of 1 and 3 make "common" three quarters of the rolls; over 4000 rolls the band
        // of 0.03 is more than four standard deviations wide on each side.
        Assert.InRange(common / 4000f, 0.72f, 0.78f);
    }

    [Fact]
    public void AnEmptyOrWeightlessListFallsThroughToTheDummy()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // The log is emptied first because the test counts its lines: one for the empty list and
        // one for the list whose weights are all zero.
        host.Runtime.Log.ClearCaptured();
        var list = new ChancedList<string> { dummy = "none" };
        Assert.Equal("none", list.Roll());

        list.Add("never", 0f);
        list.Add("nor this", 0f);
        Assert.Equal("none", list.Roll());
        Assert.Equal(2, host.Runtime.Log.Lines.Count);
        Assert.All(host.Runtime.Log.Lines, l => Assert.Equal("Fallen Through!!", l.Message));
    }

    [Fact]
    public void ChancesAreFoundAndReplacedByItem()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var list = new ChancedList<string>();
        list.Add("a", 1f);
        list.Add("b", 2f);

        list.ResetChanceFor("b", 0f);
        // An unknown item is reported and not added, so the index lookup below still gives -1.
        list.ResetChanceFor("c", 5f);

        Assert.Equal(0f, list.GetChanceFor("b"));
        Assert.Equal(-1, list.GetIndex("c"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Item not found"));
        for (int i = 0; i < 200; i++) Assert.Equal("a", list.Roll());
        list.Clear();
        Assert.Equal(0, list.count);
    }

    /// <summary>
    /// Two items of equal weight, normalised to 0.5 each, with a window of the last 20 results.
    /// Normalize comes after both adds because it needs the full sum.
    /// </summary>
    private static PseudoChancedList<string> EvenPair(float tightness)
    {
        var list = new PseudoChancedList<string>();
        list.Refresh(20, tightness);
        list.Add("a", 1f);
        list.Add("b", 1f);
        list.Normalize();
        return list;
    }

    [Fact]
    public void FourRepeatsPullTheChancesToFourAndSixTenths()
    {
        var list = EvenPair(1f);
        for (int i = 0; i < 4; i++) list.ModifyChancesOnRoll(0);

        // Four results in a window of 20 give a strength of 0.2. Item 0 made up all of them, so it
        // moves by 0.2 * (0.5 - 1) to 0.4, and item 1 by 0.2 * (0.5 - 0) to 0.6. The original
        // chances stay as they were.
        Assert.Equal(0.2f, list.pseudoStrength, 5);
        Assert.Equal(0.4f, list.chances[0], 5);
        Assert.Equal(0.6f, list.chances[1], 5);
        Assert.Equal(0.5f, list.chancesOriginal[0], 5);
    }

    [Fact]
    public void ANegativeTightnessFavoursTheItemJustRolled()
    {
        var list = EvenPair(-0.5f);
        list.ModifyChancesOnRoll(1);

        Assert.Equal(0f, list.pseudoStrength);
        Assert.Equal(0.5f, list.clusterStrength);
        Assert.Equal(0.5f, list.chances[0], 5);
        // The rolled item gains the cluster strength, 0.5 + 0.5, and the other keeps its 0.5. The
        // chances then add up to 1.5, so they act as weights and not as shares of 1.
        Assert.Equal(1.0f, list.chances[1], 5);
    }

    [Fact]
    public void TheWindowKeepsOnlyTheLatestResults()
    {
        var list = EvenPair(1f);
        // Refresh also empties the list, so the items have to be added and normalised again.
        list.Refresh(3, 1f);
        list.Add("a", 1f);
        list.Add("b", 1f);
        list.Normalize();
        foreach (int i in new[] { 0, 0, 1, 1, 1 }) list.ModifyChancesOnRoll(i);

        Assert.Equal(new[] { 1, 1, 1 }, list.pseudoList);
        // The window is full, so the strength is 1: the absent item 0 gets 0.5 + 0.5 = 1, and item
        // 1, which fills the window, gets 0.5 - 0.5 = 0.
        Assert.Equal(1f, list.chances[0], 5);
        Assert.Equal(0f, list.chances[1], 5);
    }

    [Fact]
    public void RollingAPseudoListRecordsTheResult()
    {
        using var host = HeadlessHost.Create(seed: 3);
        var list = EvenPair(1f);
        var seen = new List<string>();
        for (int i = 0; i < 5; i++) seen.Add(list.Roll());

        Assert.Equal(5, list.pseudoList.Count);
        // The window stores indices, not items, so each one is looked up before it is compared
        // with what Roll returned.
        for (int i = 0; i < 5; i++) Assert.Equal(seen[i], list.items[list.pseudoList[i]]);
    }

    [Fact]
    public void TheArbitratorStartsFromTheBaseProbabilitiesThenNormalises()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var arbitrator = new PseudoRandomArbitrator(new Dictionary<char, float> { ['a'] = 0.3f, ['b'] = 0.3f }, 0f);

        arbitrator.SetCurrentProbability();
        // The base adds up to just 0.6 and is used as it is while nothing has been drawn, so an
        // early draw can miss and return a question mark.
        Assert.Equal(new[] { 0.3f, 0.3f }, new[] { arbitrator.data[0].currentProbability, arbitrator.data[1].currentProbability });

        var results = new List<char>();
        for (int i = 0; i < 200; i++) results.Add(arbitrator.Arbitrate());

        // Until something is drawn the unnormalised base can miss; from then on every draw lands.
        int first = results.FindIndex(c => c != '?');
        Assert.InRange(first, 0, 20);
        Assert.DoesNotContain('?', results.GetRange(first, 200 - first));
        // Misses are not counted as occurrences, so the total is the number of draws from the
        // first hit onwards.
        Assert.Equal(200f - first, arbitrator.totalOccurances);
        Assert.Equal(0.5f, arbitrator.data[0].currentProbability, 5);
    }

    [Fact]
    public void TheArbitratorPushesBackTowardsTheBase()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var arbitrator = new PseudoRandomArbitrator(new Dictionary<char, float> { ['x'] = 0.5f, ['y'] = 0.5f }, 1f);
        arbitrator.data[0].occurances = 3f;
        arbitrator.data[1].occurances = 1f;
        arbitrator.totalOccurances = 4f;

        arbitrator.SetCurrentProbability();

        // Of four draws x took 0.75 and y 0.25 against a base of 0.5 each. At full strength the
        // difference is turned round: 0.5 - 0.25 = 0.25 for x and 0.5 + 0.25 = 0.75 for y.
        Assert.Equal(0.25f, arbitrator.data[0].currentProbability, 5);
        Assert.Equal(0.75f, arbitrator.data[1].currentProbability, 5);
    }

    [Fact]
    public void AnArbitratorWithNothingToGiveReturnsAQuestionMark()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var arbitrator = new PseudoRandomArbitrator(new Dictionary<char, float>(), 1f);

        Assert.Equal('?', arbitrator.Arbitrate());
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "We are in trouble here!!"));
    }

    [Fact]
    public void AChanceKeeperRollsItsTemplatesOnceInitialised()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var only = new Template("Crate", _ => { });
        var keeper = new ChanceKeeper();
        keeper.options.Add(new ChanceKeeper.ElementChance { element = only });
        keeper.options.Add(new ChanceKeeper.ElementChance { element = new Template("Never", _ => { }), chance = 0f });

        // Rolling before Init gives null and logs an error instead of throwing.
        Assert.Null(keeper.Roll());
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Chance Manager not initialized..."));

        keeper.Init();
        // The second option weighs nothing, so after normalising the first holds the whole chance.
        Assert.Equal(1f, keeper.clist!.chancesOriginal[0]);
        for (int i = 0; i < 20; i++) Assert.Same(only, keeper.Roll());
    }

    /// <summary>
    /// The root is approximate, and the expected values fit halving the exponent and fraction
    /// together: 10 is 1.25 * 2^3, half of 3.25 is 1.625, and that reads back as 1.625 * 2 = 3.25.
    /// Powers of four come out exact.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f)]
    [InlineData(2f, 1.5f)]
    [InlineData(16f, 4f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(10f, 3.25f)]
    public void SpeedMathSqrtGivesThePublishedBits(float value, float expected)
    {
        // Comparing bits leaves no tolerance, so a more accurate root would fail here too.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(SpeedMath.Sqrt(value)));
    }
}
