/*
 * Checks HardData<T>, a value kept in memory under a preference key. Construction loads the stored
 * value or stores the initial one, each assignment writes to Prefs, and reads come from memory
 * only. Every supported type has its own stored form, and each T has its own list of registered
 * keys, which lasts for one run. Tests that need a restart open two hosts in turn over the same
 * TempDataDir; the others use a single data folder, with Prefs calls to look at or change the
 * store from outside.
 */
using System;
using System.Linq;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class HardDataTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ABoolIsStoredAsOneOrZero(bool value, int stored)
    {
        using var host = HeadlessHost.Create(seed: 1);
        // The initial value is the opposite of the one assigned next, so the stored digit can only
        // come from the assignment.
        var data = new HardData<bool>("flag", !value);
        data.value = value;
        Assert.Equal(stored, Prefs.GetInt("flag", -1));
        Assert.Equal(HardData<bool>.SettingTypes._bool, data.type);
    }

    [Fact]
    public void EachTypeWritesItsStoredForm()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // The extra 1234567 ticks are a fraction of a second; they return as the last seven digits
        // of the stored string, which shows that a date is saved as its full tick count.
        var when = new DateTime(2024, 3, 9, 17, 45, 12, DateTimeKind.Utc).AddTicks(1234567);

        Assert.Equal(-12, (int)new HardData<int>("i", -12));
        Assert.Equal(2.75f, (float)new HardData<float>("f", 2.75f));
        Assert.Equal("Ayla ⚔", (string)new HardData<string>("s", "Ayla ⚔"));
        _ = new HardData<DateTime>("d", when);

        Assert.Equal(-12, Prefs.GetInt("i"));
        Assert.Equal(2.75f, Prefs.GetFloat("f"));
        Assert.Equal("Ayla ⚔", Prefs.GetString("s"));
        Assert.Equal("638456031121234567", Prefs.GetString("d"));
    }

    [Fact]
    public void ADateTimeComesBackWithItsTicksAndNoKindAfterARestart()
    {
        using var dir = new TempDataDir();
        // Only ticks are stored, so the Local kind is lost and comes back as Unspecified. The 99
        // ticks are under 10 microseconds and would vanish in a coarser format.
        var when = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Local).AddTicks(99);
        using (var first = HeadlessHost.Create(seed: 1, dataDir: dir.Path))
            _ = new HardData<DateTime>("reminder", when);

        using var second = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        var back = new HardData<DateTime>("reminder", DateTime.MinValue);
        Assert.Equal(when.Ticks, back.value.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, back.value.Kind);
    }

    /// <summary>
    /// With no stored value the initial 5 is kept and also written; a stored 7 wins over it.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(7, 7)]
    public void ConstructionLoadsAStoredValueOrStoresTheInitialOne(int? stored, int expected)
    {
        using var host = HeadlessHost.Create(seed: 1);
        if (stored is int s) Prefs.SetInt("count", s);

        var data = new HardData<int>("count", 5);

        Assert.Equal(expected, data.value);
        Assert.Equal(expected, Prefs.GetInt("count", -1));
    }

    [Fact]
    public void ABoolOverAStoredTwoReadsTrueAndIsRewrittenAsOne()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // A number other than 0 or 1 still reads as true, and construction writes the loaded value
        // back in its normal form, turning 2 into 1.
        Prefs.SetInt("BONUS_LOCKED_3", 2);

        var data = new HardData<bool>("BONUS_LOCKED_3", false);

        Assert.True(data.value);
        Assert.Equal(1, Prefs.GetInt("BONUS_LOCKED_3"));
    }

    [Fact]
    public void EveryWriteReachesTheStoreAndReadsNeverDo()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var data = new HardData<int>("score", 3);

        // The store is changed behind the object's back; the value stays 3 because reading it does
        // not go back to Prefs.
        Prefs.SetInt("score", 99);
        Assert.Equal(3, data.value);

        // Deleting the key first makes a write visible even though the value is the same. A
        // shortcut that skips equal values would leave the key absent and give -1.
        Prefs.DeleteKey("score");
        data.value = 3;
        Assert.Equal(3, Prefs.GetInt("score", -1));
        Prefs.DeleteKey("score");
        data.value = 3;
        Assert.Equal(3, Prefs.GetInt("score", -1));
    }

    [Fact]
    public void ADuplicateKeyWarnsRegistersTwiceAndStillLoads()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var first = new HardData<bool>("dup", true);

        // The second object loads the true stored by the first and ignores its own initial false.
        var second = new HardData<bool>("dup", false);

        Assert.True(host.Runtime.Log.Contains(LogLevel.Warning, "Duplicate keys: dup!"));
        Assert.Equal(2, HardData<bool>.keyList.Count(k => k == "dup"));
        Assert.True(second.value);
        // Two objects on one key share the store but not their memory, so the first still reads
        // true while the store holds 0.
        second.value = false;
        Assert.True(first.value);
        Assert.Equal(0, Prefs.GetInt("dup"));
    }

    [Fact]
    public void TheSameKeyUnderAnotherTypeDoesNotWarn()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // Drops the lines logged while the host started, so a warning found below can only come
        // from the two constructions.
        host.Runtime.Log.ClearCaptured();
        _ = new HardData<int>("shared", 1);
        _ = new HardData<bool>("shared", true);
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void TheKeyListKeepsConstructionOrderAndBelongsToOneRun()
    {
        using (var earlier = HeadlessHost.Create(seed: 1))
            _ = new HardData<string>("old", "");

        using var host = HeadlessHost.Create(seed: 1);
        _ = new HardData<string>("b", "");
        _ = new HardData<string>("a", "");
        _ = new HardData<string>("b", "");

        // A repeated key is listed again, and "old" is missing because the list does not carry
        // over from the earlier run.
        Assert.Equal(new[] { "b", "a", "b" }, HardData<string>.keyList);
    }

    [Fact]
    public void ResetDeletesTheKeysButLeavesLiveValuesAndTheNextWriteStoresAgain()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var a = new HardData<int>("a", 1);
        var b = new HardData<int>("b", 2);

        HardData<int>.ResetAllHardData();

        Assert.False(Prefs.HasKey("a"));
        Assert.False(Prefs.HasKey("b"));
        Assert.Equal(1, a.value);
        Assert.Equal(2, b.value);
        // Reset clears the store only; the object keeps working, and its next write creates the
        // key again.
        b.value = 5;
        Assert.Equal(5, Prefs.GetInt("b"));
        Assert.Equal(2, HardData<int>.keyList.Count);
    }

    [Fact]
    public void TheCleanerWipesTheFourTypesAndLeavesOthers()
    {
        using var host = HeadlessHost.Create(seed: 1);
        _ = new HardData<int>("i", 1);
        _ = new HardData<float>("f", 1f);
        _ = new HardData<string>("s", "x");
        _ = new HardData<bool>("b", true);
        // The cleaner covers int, float, string and bool, so the date is the one key that must
        // remain.
        _ = new HardData<DateTime>("d", DateTime.UnixEpoch);

        HardDataCleaner.Clean();

        Assert.Equal(new[] { false, false, false, false, true },
            new[] { "i", "f", "s", "b", "d" }.Select(Prefs.HasKey).ToArray());
    }

    [Fact]
    public void AnUnsupportedTypeLogsAndStaysInMemory()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var data = new HardData<long>("big", 40);
        // The assignment changes the value in memory and logs the saving error, but no key is
        // created.
        data.value = 41;

        Assert.Equal(HardData<long>.SettingTypes._UNDEFINEDTYPE, data.type);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Undefined setting type!!!"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Pref saving not defined for this type"));
        Assert.False(Prefs.HasKey("big"));
        Assert.Equal(41, data.value);

        Prefs.SetInt("big", 7);
        // Even with a stored 7 present, loading an unsupported type logs an error and leaves 41 in
        // place.
        data.loadFromPref();
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Pref loading not defined for this type"));
        Assert.Equal(41, data.value);
    }

    [Fact]
    public void ADateTimeKeyThatIsNoTickCountKeepsTheInitialValue()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // This text cannot be read as a tick count, so the initial value is used, the error names
        // the key, and the bad text is overwritten with the initial ticks.
        Prefs.SetString("when", "yesterday");

        var data = new HardData<DateTime>("when", DateTime.UnixEpoch);

        Assert.Equal(DateTime.UnixEpoch, data.value);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "when"));
        Assert.Equal(DateTime.UnixEpoch.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("when"));
    }

    [Fact]
    public void AValueWrittenInOneRunIsReadInTheNext()
    {
        using var dir = new TempDataDir();
        using (var first = HeadlessHost.Create(seed: 1, dataDir: dir.Path))
        {
            var count = new HardData<int>("VESK_SCREEN_CAPTURE_COUNT", 0);
            count.value = 4;
        }

        using var second = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        Assert.Equal(4, new HardData<int>("VESK_SCREEN_CAPTURE_COUNT", 0).value);
        // The key was registered in the first run too, but the list starts empty again, so no
        // duplicate is reported.
        Assert.DoesNotContain(second.Runtime.Log.Lines, l => l.Message.Contains("Duplicate", StringComparison.Ordinal));
    }
}
