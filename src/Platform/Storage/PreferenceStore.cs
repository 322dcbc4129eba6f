using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sidestrike.Platform;

/// <summary>
/// The player's preferences: int, float and string values by key, kept in <c>prefs.db</c>.
/// Reads are served from memory and never allocate; each write is committed to disk at once, so don't write every frame.
/// Problems are logged, never thrown: values the disk refuses stay in memory and are written once it takes writes again.
/// A store that can be read but not written is used read-only.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    internal const string FileName = "prefs.db";

    // Stored in the kind column; the value column holds the int, the float's raw bits, or the text.
    private const long IntKind = 0;
    private const long FloatKind = 1;
    private const long StringKind = 2;

    private static readonly string[] SideFiles = ["-wal", "-shm"];

    // SQLite's primary result codes for a file that can be read but not changed.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoErr = 10;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqlitePerm = 3;

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly PlatformLog _log;
    private readonly SqliteConnection? _connection;
    // Written through SQLite's own calls: a write binds and steps a prepared statement and allocates nothing.
    private readonly sqlite3_stmt? _upsert;
    private readonly SqliteCommand? _delete;
    private readonly SqliteCommand? _deleteAll;
    private bool _disposed;
    // Set after a write fails, so a full disk costs one error line, not one per write.
    private bool _failing;
    // Keys whose last write or delete the disk refused; written from memory when a write goes through again.
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    // A refused DeleteAll: the file still holds rows the game has dropped.
    private bool _clearPending;

    private PreferenceStore(PlatformLog log)
    {
        _log = log;
    }

    // Loads every row and, unless read-only, prepares the write commands; throws if the file is not a store we can use.
    private PreferenceStore(string path, SqliteConnection connection, PlatformLog log, bool readOnly)
    {
        _log = log;
        _connection = connection;
        FilePath = path;
        IsReadOnly = readOnly;
        int ignored = Load(connection);
        if (ignored > 0)
        {
            log.Warning($"Preferences file '{path}': ignored {ignored} entries of a kind this version does not know.");
        }

        if (readOnly)
        {
            return;
        }

        int rc = raw.sqlite3_prepare_v2(connection.Handle,
            "INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value", out _upsert);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _delete.Parameters.AddWithValue("$key", string.Empty);
        _delete.Prepare();

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";
        _deleteAll.Prepare();
    }

    /// <summary>The preferences file, or null when the store lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Whether the values were read from a file that takes no writes: changes hold for this session only.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Whether changes reach the disk: the store has a file, may write it, and the last write went through.</summary>
    public bool Saves => _upsert is not null && !_failing;

    /// <summary>
    /// Opens <c>prefs.db</c> in <paramref name="folder"/>, or an in-memory store when the folder is null.
    /// The file is checked on opening: a damaged one is renamed to <c>prefs.db.damaged-&lt;UTC time&gt;</c> and a
    /// fresh one started; one that can be read but not written is used read-only; if nothing works the store lives
    /// in memory. Each of these cases logs one warning. With <paramref name="readOnly"/> (the caller has said why)
    /// the file is only read, quietly.
    /// </summary>
    public static PreferenceStore Open(string? folder, PlatformLog log, bool readOnly = false)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (folder is null)
        {
            return new PreferenceStore(log);
        }

        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        if (readOnly)
        {
            return OpenReadOnly(path, log, out string readProblem)
                ?? (File.Exists(path) ? InMemoryAfter(log, $"Preferences file '{path}' could not be read ({readProblem})") : new PreferenceStore(log));
        }

        string? problem = ForeignContent(path);
        PreferenceStore? store = null;
        if (problem is null)
        {
            store = TryOpen(path, log, out string openProblem, out bool unwritable);
            problem = openProblem;
            if (store is null && unwritable && File.Exists(path))
            {
                store = OpenReadOnly(path, log, out string readProblem);
                if (store is not null)
                {
                    log.Warning($"Preferences file '{path}' can be read but not written ({problem}); progress will not be saved this session.");
                }
                else
                {
                    problem = readProblem;
                }
            }
        }

        if (store is not null)
        {
            return store;
        }

        // An empty file holds nothing to keep: it is what creating the store on a full disk leaves behind, so it
        // is removed rather than moved aside at every start while the disk stays full.
        if (File.Exists(path) && new FileInfo(path).Length == 0)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left in place; the warning below still says nothing is saved.
            }
        }

        if (!File.Exists(path))
        {
            log.Warning($"Preferences file '{path}' could not be created ({problem}); preferences live in memory and will not be saved.");
            return new PreferenceStore(log);
        }

        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file '{path}' could not be read ({problem}) nor moved aside ({ex.Message}); preferences live in memory and will not be saved.");
            return new PreferenceStore(log);
        }

        store = TryOpen(path, log, out string freshProblem, out _);
        if (store is null)
        {
            log.Warning($"Preferences file '{path}' could not be read ({problem}); moved it to '{aside}', but a fresh one could not be created ({freshProblem}); preferences live in memory and will not be saved.");
            return new PreferenceStore(log);
        }

        log.Warning($"Preferences file '{path}' could not be read ({problem}); moved it to '{aside}' and started a fresh one.");
        return store;
    }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="def"/> if it holds none.</summary>
    public int GetInt(string key, int def = 0) =>
        IsKey(key) && _ints.TryGetValue(key, out int value) ? value : def;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="def"/> if it holds none.</summary>
    public float GetFloat(string key, float def = 0f) =>
        IsKey(key) && _floats.TryGetValue(key, out float value) ? value : def;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="def"/> if it holds none.</summary>
    public string GetString(string key, string def = "") =>
        IsKey(key) && _strings.TryGetValue(key, out string? value) ? value : def;

    /// <summary>Every int held, by key: what a copy of the store starts from.</summary>
    public IReadOnlyDictionary<string, int> Ints => _ints;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, string> Strings => _strings;

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) =>
        IsKey(key) && (_ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key));

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of another kind.</summary>
    public void SetInt(string key, int value)
    {
        if (!CanWrite(key))
        {
            return;
        }

        _floats.Remove(key);
        _strings.Remove(key);
        _ints[key] = value;
        Save(key, IntKind, value, null);
    }

    /// <summary>Stores a float under <paramref name="key"/> bit for bit, replacing any value of another kind.</summary>
    public void SetFloat(string key, float value)
    {
        if (!CanWrite(key))
        {
            return;
        }

        _ints.Remove(key);
        _strings.Remove(key);
        _floats[key] = value;
        Save(key, FloatKind, BitConverter.SingleToInt32Bits(value), null);
    }

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of another kind.</summary>
    public void SetString(string key, string value)
    {
        if (!CanWrite(key))
        {
            return;
        }

        if (value is null)
        {
            _log.Error($"Preference '{key}': a null string was not stored.");
            return;
        }

        _ints.Remove(key);
        _floats.Remove(key);
        _strings[key] = value;
        Save(key, StringKind, 0, value);
    }

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key)
    {
        if (!CanWrite(key))
        {
            return;
        }

        bool held = _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
        if (held && _delete is not null)
        {
            Written(Delete(key), "delete preference", key);
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        if (_deleteAll is not null)
        {
            string? problem = Run(_deleteAll);
            // Nothing is held any more, so no single key is left to write; only the clear itself may be owed.
            _pending.Clear();
            _clearPending = problem is not null;
            Written(problem, "delete all preferences", null);
        }
    }

    /// <summary>Makes <paramref name="target"/> hold exactly this store's values, as a saved game copied whole.</summary>
    public void CopyTo(PreferenceStore target)
    {
        target.DeleteAll();
        foreach (var (key, value) in _ints) target.SetInt(key, value);
        foreach (var (key, value) in _floats) target.SetFloat(key, value);
        foreach (var (key, value) in _strings) target.SetString(key, value);
    }

    /// <summary>Closes the file. Reads still work afterwards; writes throw.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (_upsert is not null && (_pending.Count > 0 || _clearPending))
        {
            Written(null, "save preferences", null);
        }

        _disposed = true;
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        if (_connection is not null)
        {
            _connection.Dispose();
        }
    }

    private static PreferenceStore? TryOpen(string path, PlatformLog log, out string problem, out bool unwritable)
    {
        unwritable = false;
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            using (SqliteCommand setup = connection.CreateCommand())
            {
                // The columns are checked before WAL is switched on, so a foreign file is moved aside untouched.
                setup.CommandText =
                    "PRAGMA synchronous = NORMAL; " +
                    // The writes step SQLite directly, past the connection's own retries: SQLite waits the same second itself.
                    "PRAGMA busy_timeout = 1000; " +
                    "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value); " +
                    "SELECT key, kind, value FROM prefs LIMIT 0; " +
                    "PRAGMA journal_mode = WAL";
                setup.ExecuteNonQuery();
            }

            // A damaged page can leave every value readable and still fail each write, so look at the whole file
            // (quick on a store this small) and make one real write that is rolled back.
            string? damage = QuickCheck(connection);
            if (damage is not null)
            {
                throw new InvalidDataException(damage);
            }

            using (SqliteCommand probe = connection.CreateCommand())
            {
                probe.CommandText =
                    "BEGIN IMMEDIATE; " +
                    "INSERT INTO prefs (key, kind, value) VALUES ('', -1, NULL) ON CONFLICT (key) DO UPDATE SET value = NULL; " +
                    "ROLLBACK";
                probe.ExecuteNonQuery();
            }

            problem = string.Empty;
            return new PreferenceStore(path, connection, log, readOnly: false);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Close(connection);
            problem = ex.Message;
            unwritable = ex is SqliteException { SqliteErrorCode: var code }
                && (code & 0xFF) is SqliteReadOnly or SqliteFull or SqliteIoErr or SqliteCantOpen or SqlitePerm or SqliteBusy or SqliteLocked;
            return null;
        }
    }

    // A file the disk won't let us change: read it as it is. SQLite needs to create the WAL's side files even to
    // read, which a read-only folder forbids, so such a file is read as immutable.
    private static PreferenceStore? OpenReadOnly(string path, PlatformLog log, out string problem)
    {
        problem = string.Empty;
        foreach (string source in (string[])[path, new Uri(path).AbsoluteUri + "?immutable=1"])
        {
            var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
            try
            {
                connection.Open();
                if (QuickCheck(connection) is string damage)
                {
                    throw new InvalidDataException(damage);
                }

                return new PreferenceStore(path, connection, log, readOnly: true);
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Close(connection);
                problem = ex.Message;
            }
        }

        return null;
    }

    private static string ConnectionString(string source, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        // Another process holding the file must not freeze the game for the default 30 s.
        DefaultTimeout = 1,
        // One connection lives as long as the store; a pool would only keep handles on files moved aside.
        Pooling = false,
    }.ToString();

    private static void Close(SqliteConnection connection) => connection.Dispose();

    // Null when SQLite finds the file sound, else its first complaint.
    private static string? QuickCheck(SqliteConnection connection)
    {
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check(1)";
        string? verdict = check.ExecuteScalar() as string;
        return verdict == "ok" ? null : $"the integrity check found: {verdict}";
    }

    private static PreferenceStore InMemoryAfter(PlatformLog log, string what)
    {
        log.Warning($"{what}; preferences live in memory and will not be saved.");
        return new PreferenceStore(log);
    }

    // SQLite deletes a -wal beside a file it can't use when it closes, so a file that is not SQLite at all
    // is caught before SQLite sees it. Unreadable files are left for SQLite to report.
    private static string? ForeignContent(string path)
    {
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            int read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            return read == 0 || header.SequenceEqual(SqliteHeader) ? null : "it is not a SQLite database";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        File.Move(path, aside);
        foreach (string side in SideFiles)
        {
            if (File.Exists(path + side))
            {
                File.Move(path + side, aside + side);
            }
        }

        return aside;
    }

    // Fills the dictionaries; returns how many rows were not of a known kind and shape.
    private int Load(SqliteConnection connection)
    {
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using SqliteDataReader reader = select.ExecuteReader();
        int ignored = 0;
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.IsDBNull(2) || reader.GetFieldType(1) != typeof(long))
            {
                ignored++;
                continue;
            }

            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            Type type = reader.GetFieldType(2);
            if (kind == StringKind && type == typeof(string))
            {
                _strings[key] = reader.GetString(2);
            }
            else if (kind is IntKind or FloatKind && type == typeof(long) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue)
            {
                int number = (int)reader.GetInt64(2);
                if (kind == IntKind)
                {
                    _ints[key] = number;
                }
                else
                {
                    _floats[key] = BitConverter.Int32BitsToSingle(number);
                }
            }
            else
            {
                ignored++;
            }
        }

        return ignored;
    }

    private bool IsKey(string key)
    {
        if (key is null)
        {
            _log.Error("A preference was asked for with a null key.");
            return false;
        }

        return true;
    }

    private bool CanWrite(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return IsKey(key);
    }

    private void Save(string key, long kind, int number, string? text)
    {
        if (_upsert is not null)
        {
            Written(Upsert(key, kind, number, text), "save preference", key);
        }
    }

    // Returns why the row was not written, or null when it was committed.
    private string? Upsert(string key, long kind, int number, string? text)
    {
        raw.sqlite3_bind_text16(_upsert, 1, key.AsSpan());
        raw.sqlite3_bind_int64(_upsert, 2, kind);
        int rc = text is null ? raw.sqlite3_bind_int64(_upsert, 3, number) : raw.sqlite3_bind_text16(_upsert, 3, text.AsSpan());
        if (rc == raw.SQLITE_OK)
        {
            rc = raw.sqlite3_step(_upsert);
        }

        string? problem = rc == raw.SQLITE_DONE ? null : raw.sqlite3_errmsg(_connection!.Handle).utf8_to_string();
        raw.sqlite3_reset(_upsert);
        return problem;
    }

    private string? Delete(string key)
    {
        _delete!.Parameters[0].Value = key;
        return Run(_delete);
    }

    // Notes a refused write for later, or after one that went through writes what earlier ones could not.
    private void Written(string? problem, string action, string? key)
    {
        if (problem is not null)
        {
            if (key is not null)
            {
                _pending.Add(key);
            }
        }
        else if (_pending.Count > 0 || _clearPending)
        {
            if (key is not null)
            {
                _pending.Remove(key);
            }

            problem = WritePending(out string? refused);
            if (problem is not null)
            {
                action = "save preference";
                key = refused;
            }
        }

        Report(problem, action, key);
    }

    // Brings the file level with memory; stops at the first refusal, leaving the rest owed.
    private string? WritePending(out string? refused)
    {
        refused = null;
        if (_clearPending)
        {
            string? problem = Run(_deleteAll!);
            if (problem is not null)
            {
                return problem;
            }

            // Rows written since the refused clear went too: every held value is owed again.
            _clearPending = false;
            _pending.UnionWith(_ints.Keys);
            _pending.UnionWith(_floats.Keys);
            _pending.UnionWith(_strings.Keys);
        }

        foreach (string key in (string[])[.. _pending])
        {
            string? problem = WriteHeld(key);
            if (problem is not null)
            {
                refused = key;
                return problem;
            }

            _pending.Remove(key);
        }

        return null;
    }

    // Writes the value memory holds for the key, or deletes the row when it holds none.
    private string? WriteHeld(string key) =>
        _ints.TryGetValue(key, out int number) ? Upsert(key, IntKind, number, null)
        : _floats.TryGetValue(key, out float real) ? Upsert(key, FloatKind, BitConverter.SingleToInt32Bits(real), null)
        : _strings.TryGetValue(key, out string? text) ? Upsert(key, StringKind, 0, text)
        : Delete(key);

    // Returns why the command failed, or null when it was committed.
    private static string? Run(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
            return null;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException)
        {
            return ex.Message;
        }
    }

    // The message is made only when there is a problem: writes that succeed allocate nothing.
    private void Report(string? problem, string action, string? key)
    {
        if (problem is null)
        {
            if (_failing)
            {
                _failing = false;
                _log.Info($"Preferences file '{FilePath}' takes writes again.");
            }

            return;
        }

        if (_failing)
        {
            return;
        }

        _failing = true;
        string what = key is null ? action : $"{action} '{key}'";
        _log.Error($"Could not {what} in '{FilePath}' ({problem}); changes hold in memory, and progress is not saved until the file takes writes again.");
    }
}
