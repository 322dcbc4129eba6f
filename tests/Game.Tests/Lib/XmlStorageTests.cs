/*
 * Exercises the static GXMLSerializer against a headless host, and checks the TimeString and
 * MultiKeyDictionary helpers on their own. Each storage test first creates a HeadlessHost, because
 * the serializer has no instance and works with the host that is running. A host given a data
 * folder stores records on disk under SerializedStorage, while a host without one leaves the
 * serializer with a null root. Many failures do not throw, so the tests read them from the host's
 * captured log, clearing it first where exact counts matter.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class XmlStorageTests
{
    /// <summary>
    /// The Serializable mark matters: the serializer tests for it and refuses a type without it, as
    /// the NotMarked cases show.
    /// </summary>
    [Serializable]
    public sealed class SaveSlot
    {
        public string name = "";
        public int level;
        public List<float> times = new();
    }

    /// <summary>
    /// The getter throws while the record is being written, so a save fails part way through rather
    /// than before it starts.
    /// </summary>
    [Serializable]
    public sealed class FailingSlot
    {
        public string name
        {
            get => throw new InvalidOperationException("no name today");
            set { }
        }
    }

    public sealed class NotMarked
    {
        public int level;
    }

    /// <summary>
    /// Called only for hosts created with a data folder, since Path.Combine throws on a null path.
    /// </summary>
    private static string Storage(HeadlessHost host) => Path.Combine(host.Runtime.DataFolderPath!, "SerializedStorage");

    [Fact]
    public void ARecordSavedInOneRunLoadsInTheNext()
    {
        using var dir = new TempDataDir();
        // The name mixes a symbol, Japanese characters and an emoji that takes two UTF-16 units,
        // so the ASCII check and the round trip below have something to prove.
        var slot = new SaveSlot { name = "Ayla ⚔ 日本 😀", level = 12, times = { 1.5f, 2.25f } };
        using (var first = HeadlessHost.Create(seed: 1, dataDir: dir.Path))
        {
            GXMLSerializer.Save(slot, "slot.xml");
            Assert.True(GXMLSerializer.FileExistsInGXMLRoot("slot.xml"));
            byte[] bytes = File.ReadAllBytes(Path.Combine(Storage(first), "slot.xml"));
            // Bytes below 128 mean the file is plain ASCII, so the special characters must have
            // been written as escapes; the equal name after loading shows they are restored.
            Assert.All(bytes, b => Assert.True(b < 128));
        }

        // The first host is already disposed here, so the record can only come from the shared
        // folder on disk.
        using var second = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        var back = GXMLSerializer.Load<SaveSlot>("slot.xml")!;
        Assert.Equal(slot.name, back.name);
        Assert.Equal(12, back.level);
        Assert.Equal(new[] { 1.5f, 2.25f }, back.times);
        Assert.Equal(Storage(second), GXMLSerializer.root);
    }

    [Fact]
    public void ALevelUpRecordRoundTripsThroughText()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var data = new XPLevelUpData(3, 40f, 100f) { lvl_f = 4, xp_f = 5f, xp_f_max = 120f };

        string xml = GXMLSerializer.GetXMLString(data)!;
        var back = GXMLSerializer.GetObjectFromXML<XPLevelUpData>(xml)!;

        Assert.Equal((3, 40f, 100f, 4, 5f, 120f), (back.lvl_i, back.xp_i, back.xp_i_max, back.lvl_f, back.xp_f, back.xp_f_max));
        // Unclosed XML must give null and a logged error instead of an exception.
        Assert.Null(GXMLSerializer.GetObjectFromXML<XPLevelUpData>("<XPLevelUpData><lvl_i>"));
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("../escape.xml")]
    [InlineData("a/../../escape.xml")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("ABSOLUTE")]
    public void ANameLeadingOutOfTheFolderIsRefused(string name)
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        // The temporary path is known only at run time and cannot stand in an attribute, so a
        // marker word is swapped for it here.
        if (name == "ABSOLUTE") name = Path.Combine(dir.Path, "escape.xml");
        var before = Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories);
        // This is a readable record just outside the storage folder. For the names that resolve to
        // it, a null result therefore means the load was refused, not that the file was missing or
        // damaged.
        File.WriteAllText(Path.Combine(dir.Path, "escape.xml"), "<SaveSlot><level>9</level></SaveSlot>");
        host.Runtime.Log.ClearCaptured();

        GXMLSerializer.Save(new SaveSlot { level = 1 }, name);
        var loaded = GXMLSerializer.Load<SaveSlot>(name);
        bool exists = GXMLSerializer.FileExistsInGXMLRoot(name);

        Assert.Null(loaded);
        Assert.False(exists);
        Assert.Equal("<SaveSlot><level>9</level></SaveSlot>", File.ReadAllText(Path.Combine(dir.Path, "escape.xml")));
        // One refusal each from Save, Load and FileExistsInGXMLRoot makes three; the log was
        // cleared just before those calls.
        Assert.Equal(3, host.Runtime.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("refused", StringComparison.Ordinal)));
        // GetFiles throws on a missing folder, so the storage folder must exist here and hold no
        // file.
        Assert.Empty(Directory.GetFiles(Storage(host)));
        Assert.DoesNotContain(Path.Combine(dir.Path, "SerializedStorage", "escape.xml"), before);
    }

    [Fact]
    public void ASubfolderInsideTheStorageIsFine()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        Directory.CreateDirectory(Path.Combine(Storage(host), "slots"));

        // The path steps up but stays inside the storage, resolving to slots/two.xml, so what
        // counts is where a name ends and not whether it contains dots.
        GXMLSerializer.Save(new SaveSlot { level = 2 }, "slots/../slots/two.xml");

        Assert.Equal(2, GXMLSerializer.Load<SaveSlot>(Path.Combine("slots", "two.xml"))!.level);
    }

    [Fact]
    public void ADamagedFileIsReportedAndGivesNothing()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        GXMLSerializer.Save(new SaveSlot { level = 3 }, "slot.xml");
        string path = Path.Combine(Storage(host), "slot.xml");
        // Keeping just the first 40 characters leaves incomplete XML. The slice itself would throw
        // if the saved text were shorter than that.
        File.WriteAllText(path, File.ReadAllText(path)[..40]);
        host.Runtime.Log.ClearCaptured();

        Assert.Null(GXMLSerializer.Load<SaveSlot>("slot.xml"));
        Assert.Single(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void MissingFilesAndUnmarkedTypesAreReported()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path);

        Assert.Null(GXMLSerializer.Load<SaveSlot>("nothing.xml"));
        GXMLSerializer.Save(new NotMarked(), "plain.xml");
        Assert.Null(GXMLSerializer.GetXMLString(new NotMarked()));
        // Save refuses this type, so the file is written by hand; otherwise the load would fail
        // for a missing file and never show the type error.
        File.WriteAllText(Path.Combine(Storage(host), "plain.xml"), "<NotMarked />");
        Assert.Null(GXMLSerializer.Load<NotMarked>("plain.xml"));

        var log = host.Runtime.Log;
        Assert.True(log.Contains(LogLevel.Error, "File wasn't found!!"));
        // One message comes from Save and one from GetXMLString; Load words its refusal
        // differently, as checked next.
        Assert.Equal(2, log.Lines.Count(l => l.Message == "Data Object passed on GXMLSerializer is not serializable"));
        Assert.True(log.Contains(LogLevel.Error, "Loading Failed, cause the type is not serializble!!"));
    }

    [Fact]
    public void SavingByFullPathKeepsOrReplacesAnExistingFile()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        string path = Path.Combine(dir.Path, "export.xml");
        File.WriteAllText(path, "old");

        GXMLSerializer.Save_FullPath(new SaveSlot { level = 7 }, path, false);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "File already exists"));

        GXMLSerializer.Save_FullPath(new SaveSlot { level = 7 }, path, true);
        Assert.Equal(7, GXMLSerializer.GetObjectFromXML<SaveSlot>(File.ReadAllText(path))!.level);
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndReachesTheCaller()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        GXMLSerializer.Save(new SaveSlot { level = 5 }, "slot.xml");

        // The failing record aims at the name of the good one, so writing straight into the target
        // would destroy level 5. ThrowsAny also accepts types derived from
        // InvalidOperationException.
        Assert.ThrowsAny<InvalidOperationException>(() => GXMLSerializer.Save(new FailingSlot(), "slot.xml"));

        Assert.Equal(5, GXMLSerializer.Load<SaveSlot>("slot.xml")!.level);
        // Exactly one file may remain, so a failed save must not leave a partial or temporary file
        // beside the old one.
        Assert.Equal(new[] { "slot.xml" }, Directory.GetFiles(Storage(host)).Select(Path.GetFileName));
    }

    [Fact]
    public void AfterInitialisingTheFolderAWorkerThreadSavesAndLoads()
    {
        using var dir = new TempDataDir();
        using var host = HeadlessHost.Create(seed: 1, dataDir: dir.Path);
        // The root is set up on the main thread before the worker uses it. This step creates no
        // folder; that is left until the worker saves.
        GXMLSerializer.InitializeRootForThreading();
        Assert.False(Directory.Exists(Storage(host)));
        SaveSlot? back = null;

        var worker = new Thread(() =>
        {
            GXMLSerializer.Save(new SaveSlot { level = 8 }, "worker.xml");
            back = GXMLSerializer.Load<SaveSlot>("worker.xml");
            GXMLSerializer.Load<SaveSlot>("absent.xml");
        });
        worker.Start();
        // Joining before the asserts ensures the worker has finished and that its write to back is
        // visible here.
        worker.Join();

        Assert.Equal(8, back!.level);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "File wasn't found!!"));
    }

    [Fact]
    public void InMemoryNothingIsSavedAfterOneWarning()
    {
        using var host = HeadlessHost.Create(seed: 1);
        string outside = Path.Combine(Path.GetTempPath(), "sidestrike-lib-tests", Guid.NewGuid().ToString("N") + ".xml");

        GXMLSerializer.Save(new SaveSlot(), "slot.xml");
        GXMLSerializer.Save_FullPath(new SaveSlot(), outside, true);

        Assert.Null(GXMLSerializer.root);
        Assert.False(GXMLSerializer.FileExistsInGXMLRoot("slot.xml"));
        Assert.Null(GXMLSerializer.Load<SaveSlot>("slot.xml"));
        Assert.False(File.Exists(outside));
        // Two saves, a load and an existence check share a single warning, so it is given once and
        // not per call.
        Assert.Single(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Halves go to the even second: 58.5 becomes 58, while 59.5 becomes 60 and reads 1:00.
    /// Negative times read as zero, and minutes do not roll over into hours: 6000.6 rounds to 6001,
    /// which is 100 minutes and 1 second.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "1:15")]
    [InlineData(-3f, "0:00")]
    [InlineData(3600f, "60:00")]
    [InlineData(58.5f, "0:58")]
    [InlineData(59.5f, "1:00")]
    [InlineData(0.49f, "0:00")]
    [InlineData(6000.6f, "100:01")]
    public void TimeStringRoundsToTheEvenSecond(float seconds, string text)
    {
        Assert.Equal(text, TimeString.FromSeconds_0toMAX(seconds));
    }

    [Fact]
    public void AMultiKeyDictionaryAddsInnerMapsOnlyThroughItsIndexer()
    {
        var map = new MultiKeyDictionary<string, int, string>();

        Assert.False(map.ContainsKey("hero", 1));
        Assert.Empty(map);
        // Reading a missing outer key through the indexer creates and keeps an empty inner map,
        // which is why the later look at "enemy" brings the count to 2. ContainsKey adds nothing.
        map["hero"][1] = "sword";

        Assert.True(map.ContainsKey("hero", 1));
        Assert.False(map.ContainsKey("hero", 2));
        Assert.Empty(map["enemy"]);
        Assert.Equal(2, map.Count);
    }
}
