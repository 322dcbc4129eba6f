/*
 * Tests PreferenceStore mostly against real SQLite files in a temporary folder. The usual path is
 * to open a store in a block, write, let the block dispose it, then open a second store on the
 * same folder, so the later assertions see what reached the disk and not what the first store
 * held. Faults are arranged from outside through Execute, HoldWrites, Garbage and ReadOnlyPath,
 * and the log from Quiet is then checked for how many lines it holds and what they say. The
 * temporary folder is declared first in a test because using variables are disposed in reverse
 * order, which closes the stores before the folder goes.
 */
using System;
using System.IO;
using System.Linq;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1f
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0x80000000))] // -0f
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC01234)] // NaN with a payload
    public void FloatsRoundTripBitForBit(int bits)
    {
        using var temp = new TempFolder();
        // Values travel as raw bits because a float comparison is too lenient here: -0f equals 0f,
        // and float.Equals treats two NaNs as equal whatever their payloads, so a lost sign or
        // payload would pass.
        float value = BitConverter.Int32BitsToSingle(bits);

        using (PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet()))
        {
            store.SetFloat("f", value);
            Assert.Equal(bits, BitConverter.SingleToInt32Bits(store.GetFloat("f")));
        }

        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        // The check above asks the store that did the writing; this one asks a store that can know
        // the value only from the file.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    [Fact]
    public void IntsAndStringsSurviveReopening()
    {
        using var temp = new TempFolder();
        using (PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet()))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetString("name", "Ayla ⚔ 日本");
            store.SetString("empty", "");
            // Overwrites a key already set in this session, so the reopened store must give
            // -2147483647 and not the first value, -2147483648.
            store.SetInt("min", int.MinValue + 1);
        }

        var log = Quiet();
        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, log);
        Assert.Equal(int.MinValue + 1, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal("Ayla ⚔ 日本", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        // The default differs from the stored text on purpose: getting "" back shows that an empty
        // string is kept as a value and not taken for a missing key.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(Path.Combine(temp.Path, "prefs.db"), reopened.FilePath);
        // This log belongs to the reopened store, so it shows that a healthy file loads without a
        // warning.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AKeyReadAsAnotherKindGivesTheDefault()
    {
        using var temp = new TempFolder();
        using (PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet()))
        {
            store.SetInt("i", 5);
            store.SetFloat("f", 2.5f);
            store.SetString("s", "text");
            // A key has one kind at a time, that of its last write. Here 1f is replaced by the int
            // 9, so after reopening the int read gives 9 and the float read falls back to its
            // default.
            store.SetFloat("was-int", 1f);
            store.SetInt("was-int", 9);
        }

        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        // The defaults passed here match none of the stored values, so a conversion such as 5 to
        // 5f or "5" can't be mistaken for the default.
        Assert.Equal(-1f, reopened.GetFloat("i", -1f));
        Assert.Equal("d", reopened.GetString("i", "d"));
        Assert.Equal(-1, reopened.GetInt("f", -1));
        Assert.Equal("d", reopened.GetString("f", "d"));
        Assert.Equal(-1, reopened.GetInt("s", -1));
        Assert.Equal(-1f, reopened.GetFloat("s", -1f));
        Assert.Equal(9, reopened.GetInt("was-int"));
        Assert.Equal(-1f, reopened.GetFloat("was-int", -1f));
    }

    [Fact]
    public void DeletesAreKeptOnDisk()
    {
        using var temp = new TempFolder();
        using (PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet()))
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2f);
            store.SetString("c", "3");
            store.DeleteKey("b");
            // Deleting a key that was never set must pass quietly and leave the other keys alone.
            store.DeleteKey("never-set");
            Assert.False(store.HasKey("b"));
            // With no default given, a deleted float reads as 0f; getting 2f would mean the old
            // value outlived its key.
            Assert.Equal(0f, store.GetFloat("b"));
        }

        using (PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet()))
        {
            Assert.True(store.HasKey("a"));
            Assert.False(store.HasKey("b"));
            Assert.True(store.HasKey("c"));
            // Needs a store loaded from disk, so that DeleteAll is tried on rows this instance
            // didn't write itself.
            store.DeleteAll();
            Assert.False(store.HasKey("a"));
        }

        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("c"));
    }

    [Fact]
    public void ReadsDoNotAllocate()
    {
        using var temp = new TempFolder();
        using PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet());
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetString("s", "x");
        // One pass outside the measurement gets first-call work done, so that it isn't counted
        // against the reads.
        Read(store);

        Assert.Equal(0, Sidestrike.Tests.Allocations.QuietestRound(() =>
        {
            for (int n = 0; n < 1000; n++)
            {
                Read(store);
            }
        }));

        // Covers a hit of each kind, a miss and HasKey, since each could allocate on its own path.
        // The function is static and takes the store as a parameter, so it captures nothing.
        static void Read(PreferenceStore store) =>
            _ = store.GetInt("i") + store.GetFloat("f") + store.GetString("s").Length
                + store.GetInt("missing") + (store.HasKey("s") ? 1 : 0);
    }

    [Fact]
    public void WritesThatSucceedAllocateNothingAndReachTheDisk()
    {
        using var temp = new TempFolder();
        using (PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet()))
        {
            // The keys exist before the measurement starts, so the measured calls are updates;
            // adding a new key may allocate and isn't what this test forbids.
            store.SetFloat("balance", 0f);
            store.SetInt("level", 0);
            store.SetString("name", "x");

            Assert.Equal(0, Sidestrike.Tests.Allocations.QuietestRound(() =>
            {
                for (int n = 1; n <= 200; n++)
                {
                    // The numbers change on each pass, so a store that skips writes of an
                    // unchanged value still has work to do here.
                    store.SetFloat("balance", n * 0.5f);
                    store.SetInt("level", n);
                    store.SetString("name", "hero");
                }
            }));
        }

        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        // A round ends with n = 200, so the last values are 200 * 0.5 = 100 and 200, however many
        // rounds were run.
        Assert.Equal(100f, reopened.GetFloat("balance"));
        Assert.Equal(200, reopened.GetInt("level"));
        Assert.Equal("hero", reopened.GetString("name"));
    }

    [Fact]
    public void NoFolderGivesAnInMemoryStore()
    {
        // A null folder is a valid request for a store without a file, so it must leave the log
        // empty, unlike a folder that can't be used, which earns a warning.
        var log = Quiet();
        using PreferenceStore store = PreferenceStore.Open(null, log);

        store.SetInt("i", 4);
        store.SetString("s", "kept");
        store.DeleteKey("s");

        Assert.Null(store.FilePath);
        Assert.Equal(4, store.GetInt("i"));
        Assert.False(store.HasKey("s"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void CopyToLeavesTheTargetHoldingExactlyTheSourceAndWritesItToDisk()
    {
        using var temp = new TempFolder();
        using PreferenceStore source = PreferenceStore.Open(null, Quiet());
        source.SetInt("level", 14);
        source.SetFloat("balance", 612.5f);
        source.SetString("skin", "red");
        using (PreferenceStore target = PreferenceStore.Open(temp.Path, Quiet()))
        {
            // The target starts with a key the source lacks and with "level" under another kind.
            // The copy must drop the first and turn the second into an int, so merging the two
            // stores would fail this test.
            target.SetInt("stale", 1);
            target.SetString("level", "was a string");
            source.CopyTo(target);
        }
        // Written after the copy, so the target must still read 14: CopyTo takes the values of
        // that moment and doesn't link the stores.
        source.SetInt("level", 15);

        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        Assert.Equal(14, reopened.GetInt("level"));
        Assert.Equal(612.5f, reopened.GetFloat("balance"));
        Assert.Equal("red", reopened.GetString("skin"));
        Assert.False(reopened.HasKey("stale"));
    }

    [Fact]
    public void NullKeysAreLoggedAndIgnored()
    {
        var log = Quiet();
        using PreferenceStore store = PreferenceStore.Open(null, log);

        store.SetInt(null!, 1);
        store.DeleteKey(null!);

        Assert.Equal(7, store.GetInt(null!, 7));
        Assert.Equal("d", store.GetString(null!, "d"));
        Assert.False(store.HasKey(null!));
        // Two writes and three reads were given a null key, and each logs one error: 2 + 3 = 5.
        // None throws, and the reads fall back to their defaults.
        Assert.Equal(5, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("garbage with wal")]
    [InlineData("foreign table")]
    [InlineData("damaged index page")]
    public void ADamagedFileIsMovedAsideAndAFreshOneStarted(string damage)
    {
        using var temp = new TempFolder();
        string path = temp.Combine("prefs.db");
        byte[]? wal = null;
        if (damage == "foreign table")
        {
            // This is a sound SQLite database whose prefs table has two columns, where the store's
            // own rows have three. It must be treated as damaged although SQLite itself can open
            // it.
            Execute(path, "CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('x', x'01')");
        }
        else if (damage == "damaged index page")
        {
            // Every value still reads, but each write would have to touch the broken index.
            WriteSavedGame(temp.Path);
            // SQLite gives this name to the index it creates by itself for a key constraint on
            // prefs. Its root page number is read first, while the file is still intact, and
            // Execute closes its connection before the file is opened for writing.
            long page = (long)Execute(path, "SELECT rootpage FROM sqlite_master WHERE name = 'sqlite_autoindex_prefs_1'")!;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
            // SQLite numbers pages from 1, and the sum assumes pages of 4096 bytes: page 3 would
            // start at 2 * 4096 = 8192, and the garbage at 8200. The first eight bytes of the page
            // stay as they were.
            file.Position = (page - 1) * 4096 + 8;
            file.Write(Garbage(64, 3));
        }
        else
        {
            File.WriteAllBytes(path, Garbage(4096, 1));
            if (damage == "garbage with wal")
            {
                // A write-ahead log lying beside the main file has to move with it, or the fresh
                // database would find a log that isn't its own.
                wal = Garbage(512, 2);
                File.WriteAllBytes(path + "-wal", wal);
            }
        }

        // Read after the damage is done and before the store opens, to show later that moving the
        // file aside changed none of its bytes.
        byte[] original = File.ReadAllBytes(path);
        var log = Quiet();

        using (PreferenceStore store = PreferenceStore.Open(temp.Path, log))
        {
            Assert.Equal(path, store.FilePath);
            store.SetInt("after", 3);
        }

        // The search pattern also matches the moved "-wal" file, so that one is filtered out
        // before a single match is demanded.
        string aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Matches(@"prefs\.db\.damaged-\d{8}T\d{6}Z$", aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (wal is not null)
        {
            Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
        }

        LogLine warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The closing quote matters: the new name begins with the whole old path, so without the
        // quote the new name alone would satisfy this check.
        Assert.Contains(path + "'", warning.Message);
        Assert.Contains(aside, warning.Message);

        // A new log for the second opening: the replacement file must load cleanly, with no second
        // warning and no further move.
        var quiet = Quiet();
        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, quiet);
        Assert.Equal(3, reopened.GetInt("after"));
        Assert.Empty(quiet.Lines);
    }

    [Fact]
    public void RowsOfAnUnknownKindAreIgnoredAndKept()
    {
        using var temp = new TempFolder();
        using (PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet()))
        {
            store.SetInt("known", 1);
        }

        string path = temp.Combine("prefs.db");
        // Three rows the store can't use: a kind of 7, text under the kind used for ints, and
        // 5000000000, which is above int.MaxValue (2147483647). They are inserted behind the
        // store's back because its setters can't produce them.
        Execute(path, "INSERT INTO prefs VALUES ('future', 7, 1), ('text-as-int', 0, 'x'), ('too-big', 0, 5000000000)");
        var log = Quiet();

        using (PreferenceStore store = PreferenceStore.Open(temp.Path, log))
        {
            Assert.Equal(1, store.GetInt("known"));
            Assert.False(store.HasKey("future"));
            Assert.False(store.HasKey("text-as-int"));
            Assert.False(store.HasKey("too-big"));
            LogLine warning = Assert.Single(log.Lines);
            // The bad rows share one warning that carries their count, so a file with many of them
            // doesn't flood the log.
            Assert.Contains("ignored 3 entries", warning.Message);
        }

        // The one known row plus the three ignored ones makes four: opening the store must not
        // delete what it can't read. SQLite integers come back as long, hence 4L.
        Assert.Equal(4L, Execute(path, "SELECT COUNT(*) FROM prefs"));
    }

    [Theory]
    [InlineData("folder under a file")]
    [InlineData("prefs.db is a folder")]
    public void AFileThatCannotBeMadeGivesAnInMemoryStoreAndOneWarning(string obstacle)
    {
        using var temp = new TempFolder();
        // /dev/null is a device and not a folder, so nothing can be created beneath it, not even
        // by root.
        string folder = "/dev/null/x";
        if (obstacle == "prefs.db is a folder")
        {
            folder = temp.Path;
            // The folder itself is usable here, but a directory already holds the name the
            // database file needs.
            Directory.CreateDirectory(temp.Combine("prefs.db"));
        }

        var log = Quiet();
        using PreferenceStore store = PreferenceStore.Open(folder, log);
        store.SetString("s", "kept");

        // A null FilePath is how a caller can tell that the store fell back to memory; reads and
        // writes go on working.
        Assert.Null(store.FilePath);
        Assert.Equal("kept", store.GetString("s"));
        LogLine warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(Path.Combine(folder, "prefs.db"), warning.Message);
    }

    [ReadOnlyFact]
    public void AFileThatTakesNoWritesIsReadAndUsedReadOnly()
    {
        using var temp = new TempFolder();
        // The file has to be filled while it still takes writes; ReadOnlyPath comes afterwards.
        WriteSavedGame(temp.Path);
        string path = temp.Combine("prefs.db");
        byte[] saved = File.ReadAllBytes(path);
        var log = Quiet();

        // The store is the inner using, so it closes while the file is still read-only, and even
        // its closing work can't alter the file. The mode is restored after that, before the
        // temporary folder is removed.
        using (new ReadOnlyPath(path))
        using (PreferenceStore store = PreferenceStore.Open(temp.Path, log))
        {
            Assert.True(store.IsReadOnly);
            Assert.False(store.Saves);
            Assert.Equal(160, store.GetInt("levelIndexDisplayed"));
            store.SetInt("levelIndexDisplayed", 161);
            store.DeleteKey("name");
            // The change is visible for the rest of the session although it can't be saved, and
            // neither it nor the delete adds a second warning.
            Assert.Equal(161, store.GetInt("levelIndexDisplayed"));
            LogLine warning = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains($"'{path}' can be read but not written", warning.Message);
            Assert.Contains("progress will not be saved", warning.Message);
        }

        Assert.Equal(saved, File.ReadAllBytes(path));
    }

    [Fact]
    public void AWriteTheDiskRefusesIsLoggedAndKeptInMemory()
    {
        using var temp = new TempFolder();
        var log = Quiet();
        using PreferenceStore store = PreferenceStore.Open(temp.Path, log);
        store.SetInt("volume", 3);

        using (var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False"))
        {
            other.Open();
            using SqliteCommand hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes SQLite's write lock at once, without waiting for a first
            // write, so the store's writes are refused from here until this connection closes.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            store.SetInt("volume", 7);
            store.SetInt("volume", 8);
            store.DeleteKey("volume");
            // The last of four refused changes to one key, one of them a delete. Only the final
            // state counts: 9 must be readable now and be what is saved later.
            store.SetInt("volume", 9);

            Assert.Equal(9, store.GetInt("volume"));
            Assert.False(store.Saves);
            // A full disk fails every write: one line says so, not one per write.
            LogLine error = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Contains("'volume'", error.Message);
            Assert.Contains("progress is not saved", error.Message);
        }

        // Writing a different key is what shows the store that the disk works again. It must then
        // also save the pending "volume", which is why the reopened store is expected to hold both
        // 9 and 5.
        store.SetInt("music", 5);
        Assert.True(store.Saves);
        Assert.True(log.Contains(LogLevel.Info, "takes writes again"));
        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        Assert.Equal(9, reopened.GetInt("volume"));
        Assert.Equal(5, reopened.GetInt("music"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ValuesTheDiskRefusedAreWrittenOnceItTakesWritesAgain(bool clearWhileRefused)
    {
        using var temp = new TempFolder();
        // Not a using variable, because the store must be disposed by hand before the reopened one
        // reads the file.
        PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet());
        store.SetInt("level", 1);
        store.SetString("name", "Ayla");
        store.SetFloat("balance", 10f);

        using (SqliteConnection other = HoldWrites(store.FilePath!))
        {
            if (clearWhileRefused)
            {
                // The pending clear must take effect before the later changes. Applied after
                // "level" = 4 it would wipe that value, and forgotten it would leave old rows
                // behind. Both variants of the test end in the same three results.
                store.DeleteAll();
            }

            store.SetInt("level", 4);
            store.DeleteKey("name");
            Assert.False(store.Saves);
        }

        // The game's next write is only the wallet; the level and the dropped name must follow it.
        store.SetFloat("balance", 25f);
        store.Dispose();

        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        Assert.Equal(4, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("name"));
        Assert.Equal(25f, reopened.GetFloat("balance"));
    }

    [Fact]
    public void ValuesStillRefusedAtCloseAreWrittenThenIfTheDiskAllows()
    {
        using var temp = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(temp.Path, Quiet());
        store.SetInt("level", 1);
        using (SqliteConnection other = HoldWrites(store.FilePath!))
        {
            store.SetInt("level", 3);
        }

        // No write follows the release of the lock, so closing is the last chance to save the
        // pending 3.
        store.Dispose();

        using PreferenceStore reopened = PreferenceStore.Open(temp.Path, Quiet());
        Assert.Equal(3, reopened.GetInt("level"));
    }

    [Fact]
    public void WritesAfterDisposeThrow()
    {
        PreferenceStore store = PreferenceStore.Open(null, Quiet());
        store.SetInt("i", 1);
        store.Dispose();

        // Only writing is refused after Dispose; the next line shows that values already held can
        // still be read.
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("i", 2));
        Assert.Equal(1, store.GetInt("i"));
    }

    private static PlatformLog Quiet() => new(echoToConsole: false);

    // Another connection's open write transaction: every write of the store fails until it is disposed.
    private static SqliteConnection HoldWrites(string path)
    {
        // Pooling=False makes disposal close the SQLite handle instead of returning it to a pool.
        // The open transaction is then rolled back and the lock freed, so the caller must dispose
        // the returned connection at the moment writes should work again.
        var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using SqliteCommand hold = other.CreateCommand();
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        return other;
    }

    // A returning player's store: enough keys that the key index spans pages of its own.
    private static void WriteSavedGame(string folder)
    {
        using PreferenceStore store = PreferenceStore.Open(folder, Quiet());
        // The read-only test expects exactly this value, so change the two together.
        store.SetInt("levelIndexDisplayed", 160);
        store.SetString("name", "Ayla");
        for (int i = 0; i < 300; i++)
        {
            store.SetInt($"skin-{i:D3}-bought", i);
        }
    }

    private static object? Execute(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        // Gives the first column of the first row, or null when the SQL returns no rows, as with
        // an INSERT. Callers cast the boxed value themselves.
        return command.ExecuteScalar();
    }

    // Seeded so a failure can be replayed; never starts with the SQLite header.
    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        bytes[0] = 0xFF;
        return bytes;
    }
}
