using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lots.Toolkit;

/// <summary>
/// The preference store in an SQLite file: one table of (key, kind, value), write-ahead log, every
/// write committed on its own and synced, so a crash loses nothing that was written. The file and
/// its log files are readable by the user alone.
/// Reads always go to the file, so several stores opened on one file see each other's writes at once.
/// A write never waits for another program's lock: it takes the lock at once or ends
/// <see cref="StoreWriteResult.Locked"/>, so a caller on the frame loop can try again without freezing it.
/// One store is used from one thread at a time.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string DefaultFileName = "preferences.db";
    private const string Table = "preferences";
    private const string JournalTable = "journal";

    private const string KindText = "text";
    private const string KindInt = "int";
    private const string KindFloat = "float";

    private static readonly string[] Columns = ["key", "kind", "text_value", "int_value", "real_value"];
    private static readonly string[] JournalColumns = ["id", "at", "text"];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _read;
    private readonly SqliteCommand _write;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _list;
    private readonly SqliteJournal _journal;

    // While a batch runs, writes join its transaction, and the first that fails decides how it ends.
    private bool _inTransaction;
    private StoreWriteResult _transactionFailure;

    public string FilePath { get; }

    /// <summary>Opens (creating when missing) the store file <see cref="DefaultFileName"/> in a data folder.</summary>
    public static SqlitePreferenceStore OpenFolder(string folder) => new(Path.Combine(folder, DefaultFileName));

    /// <summary>Opens (creating when missing) the store in the given file, creating its folder too.</summary>
    /// <exception cref="StoreDamagedException">The file is not a store of this kind, or fails its integrity check.</exception>
    /// <exception cref="SqliteException">SQLite cannot open or set up the file.</exception>
    public SqlitePreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        DataFolder.EnsureFolder(Path.GetDirectoryName(FilePath)!);
        if (Directory.Exists(FilePath)) throw new StoreDamagedException("a folder stands where the store file belongs");
        // Made before SQLite opens it, so the file never exists with wider permissions;
        // SQLite gives its -wal and -shm files the mode of the database file.
        DataFolder.EnsurePrivateFile(FilePath);

        var connection = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // closing must close the file
            DefaultTimeout = 2, // seconds a read waits out a rare lock of readers; writes never wait
        };
        _connection = new SqliteConnection(connection.ToString());
        bool journalExists;
        try
        {
            _connection.Open();
            journalExists = CheckSchema();
            Execute("PRAGMA journal_mode=WAL");
            Execute("PRAGMA synchronous=FULL");
            Execute($"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, text_value TEXT, int_value INTEGER, real_value REAL) WITHOUT ROWID");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
        // Log files left by an earlier run (after a crash, say) are tightened as well.
        DataFolder.RestrictFile(FilePath + "-wal");
        DataFolder.RestrictFile(FilePath + "-shm");

        _read = Command($"SELECT kind, text_value, int_value, real_value FROM {Table} WHERE key = CAST($key AS TEXT)", "$key");
        _write = Command(
            $"INSERT INTO {Table} (key, kind, text_value, int_value, real_value) VALUES (CAST($key AS TEXT), $kind, CAST($text AS TEXT), $int, $real) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, text_value = excluded.text_value, int_value = excluded.int_value, real_value = excluded.real_value",
            "$key", "$kind", "$text", "$int", "$real");
        _delete = Command($"DELETE FROM {Table} WHERE key = CAST($key AS TEXT)", "$key");
        _deleteAll = Command($"DELETE FROM {Table}");
        _list = Command(ListSql);
        _journal = new SqliteJournal(this, journalExists);
    }

    /// <summary>
    /// A copy in memory of a store file, its entries and its journal, read without writing anything (not even
    /// the log files, where SQLite allows): what a run that cannot write the file starts from. Empty when the
    /// file cannot be read.
    /// </summary>
    public static MemoryPreferenceStore ReadCopy(string filePath)
    {
        // A folder that may not be written has no room for the shared-memory file; an immutable open needs none.
        foreach (var source in new[] { filePath, new Uri(Path.GetFullPath(filePath)).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                var settings = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
                using var connection = new SqliteConnection(settings.ToString());
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = ListSql;
                var entries = List(command);
                return new MemoryPreferenceStore(entries, SqliteJournal.ReadAll(connection));
            }
            catch (SqliteException)
            {
            }
        }
        return new MemoryPreferenceStore();
    }

    public bool HasKey(string key) => Read(key) is not null;

    public string GetString(string key, string defaultValue) =>
        Read(key) is { Kind: PreferenceKind.Text } e ? e.Text : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        Read(key) is { Kind: PreferenceKind.Int } e ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Read(key) is { Kind: PreferenceKind.Float } e ? e.Float : defaultValue;

    public StoreWriteResult SetString(string key, string value) => Write(key, KindText, Utf8(value ?? ""), DBNull.Value, DBNull.Value);
    public StoreWriteResult SetInt(string key, int value) => Write(key, KindInt, DBNull.Value, value, DBNull.Value);
    // SQLite has no NaN: it is kept as NULL and read back as NaN.
    public StoreWriteResult SetFloat(string key, float value) => Write(key, KindFloat, DBNull.Value, DBNull.Value, float.IsNaN(value) ? DBNull.Value : (double)value);

    public StoreWriteResult DeleteKey(string key) => Batch(() =>
    {
        _delete.Parameters[0].Value = Utf8(key);
        return Run(_delete);
    });

    public StoreWriteResult DeleteAll() => Batch(() =>
    {
        var entries = Run(_deleteAll);
        return entries == StoreWriteResult.Saved ? _journal.Clear() : entries;
    });

    public IJournal Journal => _journal;

    public StoreWriteResult Batch(Func<StoreWriteResult> writes)
    {
        if (_inTransaction) return writes();
        // SQLite's own call, not the driver's: the driver waits out a busy lock itself, which would freeze the caller.
        int begun = raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE");
        if (begun != raw.SQLITE_OK) return StoreFailures.FromCode(begun, FilePath);
        _inTransaction = true;
        _transactionFailure = StoreWriteResult.Saved;
        StoreWriteResult result;
        try
        {
            result = writes();
        }
        catch
        {
            raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
            throw;
        }
        finally
        {
            _inTransaction = false;
        }
        if (_transactionFailure != StoreWriteResult.Saved) result = _transactionFailure;
        if (result == StoreWriteResult.Saved)
        {
            int committed = raw.sqlite3_exec(_connection.Handle, "COMMIT");
            if (committed == raw.SQLITE_OK) return StoreWriteResult.Saved;
            result = StoreFailures.FromCode(committed, FilePath);
        }
        // After some failures SQLite has already rolled back; this one then only reports that nothing is open.
        raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
        return result;
    }

    /// <summary>Copies the write-ahead log into the database file and empties the log.</summary>
    public StoreWriteResult Flush()
    {
        int rc = raw.sqlite3_exec(_connection.Handle, "PRAGMA wal_checkpoint(TRUNCATE)");
        return rc == raw.SQLITE_OK ? StoreWriteResult.Saved : StoreFailures.FromCode(rc, FilePath);
    }

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = List(_list);
        // SQLite orders by UTF-8 bytes; the contract is ordinal UTF-16 order.
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    private const string ListSql = $"SELECT kind, text_value, int_value, real_value, key FROM {Table}";

    private static List<PreferenceEntry> List(SqliteCommand command)
    {
        var list = new List<PreferenceEntry>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
            if (ToEntry(reader, reader.GetString(4)) is { } entry) list.Add(entry);
        return list;
    }

    public void Dispose()
    {
        _read.Dispose();
        _write.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _list.Dispose();
        _journal.Dispose();
        _connection.Dispose();
    }

    // A file of another program's, even a healthy one, must not get our tables added to it, and one that is
    // damaged must not be written on: either is moved aside by the caller. Says whether the journal exists.
    private bool CheckSchema()
    {
        var tables = Names("SELECT name FROM sqlite_master WHERE type = 'table'");
        if (tables.Count == 0) return false;
        bool ours = tables.Contains(Table) && tables.All(t => t == Table || t == JournalTable);
        if (!ours) throw new StoreDamagedException($"the file holds other tables ({string.Join(", ", tables)})");

        var columns = Names($"SELECT name FROM pragma_table_info('{Table}')");
        if (!columns.SequenceEqual(Columns)) throw new StoreDamagedException($"the table has other columns ({string.Join(", ", columns)})");
        bool journal = tables.Contains(JournalTable);
        if (journal && Names($"SELECT name FROM pragma_table_info('{JournalTable}')") is var kept && !kept.SequenceEqual(JournalColumns))
            throw new StoreDamagedException($"the journal has other columns ({string.Join(", ", kept)})");

        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "PRAGMA quick_check";
            var verdict = command.ExecuteScalar() as string;
            if (verdict != "ok") throw new StoreDamagedException($"the integrity check says: {verdict}");
        }
        return journal;
    }

    private List<string> Names(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    private PreferenceEntry? Read(string key)
    {
        _read.Parameters[0].Value = Utf8(key);
        using var reader = _read.ExecuteReader();
        return reader.Read() ? ToEntry(reader, key) : null;
    }

    // A row this build does not write (one made by hand or by another tool: an unknown kind, a missing
    // number or text) reads as absent, so that its key gives the caller's default.
    private static PreferenceEntry? ToEntry(SqliteDataReader reader, string key) => reader.GetString(0) switch
    {
        KindText when !reader.IsDBNull(1) => new PreferenceEntry(key, PreferenceKind.Text, reader.GetString(1), 0, 0),
        KindInt when !reader.IsDBNull(2) => new PreferenceEntry(key, PreferenceKind.Int, "", unchecked((int)reader.GetInt64(2)), 0),
        // NULL is how a NaN is kept.
        KindFloat => new PreferenceEntry(key, PreferenceKind.Float, "", 0, reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3)),
        _ => null,
    };

    private StoreWriteResult Write(string key, string kind, object text, object integer, object real) => Batch(() =>
    {
        var p = _write.Parameters;
        p[0].Value = Utf8(key);
        p[1].Value = kind;
        p[2].Value = text;
        p[3].Value = integer;
        p[4].Value = real;
        return Run(_write);
    });

    private StoreWriteResult Run(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
            return StoreWriteResult.Saved;
        }
        catch (SqliteException e)
        {
            var result = StoreFailures.FromCode(e.SqliteErrorCode, FilePath);
            if (_transactionFailure == StoreWriteResult.Saved) _transactionFailure = result;
            return result;
        }
    }

    // Texts are bound as UTF-8 bytes and cast to text by the statements: the driver's own binding
    // of long strings stops at the first NUL character.
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
