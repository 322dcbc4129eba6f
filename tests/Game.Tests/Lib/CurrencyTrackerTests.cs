/*
 * Checks how a CurrencyTracker animates a balance into a Text, and how the cointest bench reacts
 * to keys. PlaceTracker stores an XP balance and builds the tracker, a transaction then changes
 * the balance, and Watch ticks frame by frame to collect the numbers shown. The assertions use
 * ranges and direction for the numbers in between and exact values only for the end, so they don't
 * depend on the size of a step.
 */
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class CurrencyTrackerTests
{
    private static (CurrencyTracker Tracker, Text Text) PlaceTracker(HeadlessHost host, int balance)
    {
        // The balance is stored before the tracker is added, because the tracker shows it at once,
        // without a tick.
        Prefs.SetInt("BALANCE_CurrencyType_XP", balance);
        var text = host.Spawn<Text>("Balance");
        var tracker = new SceneObject(host.Runtime, "Tracker")
            .AddComponent(new CurrencyTracker { coinDisplayText = text, currencyType = CurrencyType.XP });
        return (tracker, text);
    }

    // The numbers shown, one per frame, while ticking.
    private static List<int> Watch(HeadlessHost host, Text text, int frames)
    {
        var shown = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            // The tick comes before the read, so entry i is the number shown after i + 1 frames.
            host.Tick();
            shown.Add(int.Parse(text.Value, CultureInfo.InvariantCulture));
        }
        return shown;
    }

    [Fact]
    public void ItCountsUpInStepsAndEndsExactlyOnTheBalance()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var (_, text) = PlaceTracker(host, 100);
        Assert.Equal("100", text.Value);

        Currency.Transaction(CurrencyType.XP, 200);
        var shown = Watch(host, text, 66);

        Assert.Equal(300, shown[^1]);
        Assert.True(shown[30] > 100 && shown[30] < 300, $"half way it showed {shown[30]}");
        var distinct = new HashSet<int>(shown);
        // Between 15 and 21 different numbers over 66 frames means the text moves in steps,
        // holding each one for several frames.
        Assert.InRange(distinct.Count, 15, 21);
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1]);
    }

    [Fact]
    public void ANewChangeRestartsFromTheNumberShown()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var (_, text) = PlaceTracker(host, 100);
        Currency.Transaction(CurrencyType.XP, 200);
        int halfWay = Watch(host, text, 30)[^1];

        // The balance drops from 300 to 0 while the text is still part way up. The first number
        // after that must be neither above halfWay nor already 0, so the count neither jumps to
        // 300 nor skips to the end.
        Currency.Transaction(CurrencyType.XP, -300);
        var shown = Watch(host, text, 66);

        Assert.True(shown[0] <= halfWay && shown[0] > 0, $"restarted at {shown[0]} from {halfWay}");
        Assert.Equal(0, shown[^1]);
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] <= shown[i - 1]);
    }

    [Fact]
    public void APauseDuringFrozenTimeDoesNotSkipTheCount()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var (tracker, text) = PlaceTracker(host, 0);
        tracker.pauseExternal = true;
        Time.TimeScale = 0f;
        Currency.Transaction(CurrencyType.XP, 1000);
        host.TickSeconds(2f);
        Assert.Equal("0", text.Value);

        tracker.pauseExternal = false;
        Time.TimeScale = 1f;
        var shown = Watch(host, text, 6);

        // Two seconds passed while paused. Had they counted, the text would be at or near 1000
        // after six frames; at most 200 shows the count began on resuming.
        Assert.InRange(shown[^1], 1, 200);
        Assert.Equal(1000, Watch(host, text, 66)[^1]);
    }

    [Fact]
    public void ADisabledTrackerStopsListeningAndShowsTheBalanceWhenEnabledAgain()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var (tracker, text) = PlaceTracker(host, 10);

        tracker.Enabled = false;
        // The change lands while nothing listens, so the 15 seen after enabling comes from reading
        // the balance again, not from a missed event.
        Currency.Transaction(CurrencyType.XP, 5);
        host.TickSeconds(1.5f);
        Assert.Equal("10", text.Value);

        tracker.Enabled = true;
        Assert.Equal("15", text.Value);
    }

    [Fact]
    public void TheTestBenchMovesItsCoinsWithTheArrowKeys()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var t1 = host.Spawn<Text>("t1");
        var t2 = host.Spawn<Text>("t2");
        new SceneObject(host.Runtime, "Bench").AddComponent(new cointest { t1 = t1, t2 = t2 });
        host.Tick();
        Assert.Equal(25, cointest.curencyMan.GetBalance(Coins.Coin0));
        Assert.Equal("", t1.Value);

        // All five taps are entered before a frame runs, and the ten ticks leave room for them to
        // be handled.
        host.Input.TapKey(Key.Up).TapKey(Key.Left).TapKey(Key.Right).TapKey(Key.Right).TapKey(Key.Down);
        host.Tick(10);

        Assert.Equal("25", t1.Value);
        Assert.Equal("20", t2.Value);
    }
}
