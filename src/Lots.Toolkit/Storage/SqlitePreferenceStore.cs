using System.Text;
using Microsoft.Data.Sqlite;

namespace Lots.Toolkit;

/// <summary>
/// The preference store in an SQLite file: one table of (key, kind, value), write-ahead log, every
/// write committed on its own and synced, so a crash loses nothing that was written. The file and
/// its log files are readable by the user alone.
/// Reads always go to the file, so several stores opened on one file see each other's writes at once.
/// One store is used from one thread at a time.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string DefaultFileName = "preferences.db";

    private const string KindText = "text";
    private const string KindInt = "int";
    private const string KindFloat = "float";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _read;
    private readonly SqliteCommand _write;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _list;

    public string FilePath { get; }

    /// <summary>Opens (creating when missing) the store file <see cref="DefaultFileName"/> in a data folder.</summary>
    public static SqlitePreferenceStore OpenFolder(string folder) => new(Path.Combine(folder, DefaultFileName));

    /// <summary>Opens (creating when missing) the store in the given file, creating its folder too.</summary>
    public SqlitePreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        DataFolder.EnsureFolder(Path.GetDirectoryName(FilePath)!);
        // Made before SQLite opens it, so the file never exists with wider permissions;
        // SQLite gives its -wal and -shm files the mode of the database file.
        DataFolder.EnsurePrivateFile(FilePath);

        var connection = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // closing must close the file
            DefaultTimeout = 10, // seconds a write waits for another store's write on the same file
        };
        _connection = new SqliteConnection(connection.ToString());
        _connection.Open();
        Execute("PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=FULL");
        Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, text_value TEXT, int_value INTEGER, real_value REAL) WITHOUT ROWID");
        // Log files left by an earlier run (after a crash, say) are tightened as well.
        DataFolder.RestrictFile(FilePath + "-wal");
        DataFolder.RestrictFile(FilePath + "-shm");

        _read = Command("SELECT kind, text_value, int_value, real_value FROM preferences WHERE key = CAST($key AS TEXT)", "$key");
        _write = Command(
            "INSERT INTO preferences (key, kind, text_value, int_value, real_value) VALUES (CAST($key AS TEXT), $kind, CAST($text AS TEXT), $int, $real) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, text_value = excluded.text_value, int_value = excluded.int_value, real_value = excluded.real_value",
            "$key", "$kind", "$text", "$int", "$real");
        _delete = Command("DELETE FROM preferences WHERE key = CAST($key AS TEXT)", "$key");
        _deleteAll = Command("DELETE FROM preferences");
        _list = Command("SELECT kind, text_value, int_value, real_value, key FROM preferences");
    }

    public bool HasKey(string key) => Read(key) is not null;

    public string GetString(string key, string defaultValue) =>
        Read(key) is { Kind: PreferenceKind.Text } e ? e.Text : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        Read(key) is { Kind: PreferenceKind.Int } e ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Read(key) is { Kind: PreferenceKind.Float } e ? e.Float : defaultValue;

    public void SetString(string key, string value) => Write(key, KindText, Utf8(value ?? ""), DBNull.Value, DBNull.Value);
    public void SetInt(string key, int value) => Write(key, KindInt, DBNull.Value, value, DBNull.Value);
    // SQLite has no NaN: it is kept as NULL and read back as NaN.
    public void SetFloat(string key, float value) => Write(key, KindFloat, DBNull.Value, DBNull.Value, float.IsNaN(value) ? DBNull.Value : (double)value);

    public void DeleteKey(string key)
    {
        _delete.Parameters[0].Value = Utf8(key);
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    /// <summary>Copies the write-ahead log into the database file and empties the log.</summary>
    public void Flush() => Execute("PRAGMA wal_checkpoint(TRUNCATE)");

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>();
        using (var reader = _list.ExecuteReader())
        {
            while (reader.Read())
                if (ToEntry(reader, reader.GetString(4)) is { } entry) list.Add(entry);
        }
        // SQLite orders by UTF-8 bytes; the contract is ordinal UTF-16 order.
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void Dispose()
    {
        _read.Dispose();
        _write.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _list.Dispose();
        _connection.Dispose();
    }

    private PreferenceEntry? Read(string key)
    {
        _read.Parameters[0].Value = Utf8(key);
        using var reader = _read.ExecuteReader();
        return reader.Read() ? ToEntry(reader, key) : null;
    }

    private static PreferenceEntry? ToEntry(SqliteDataReader reader, string key) => reader.GetString(0) switch
    {
        KindText => new PreferenceEntry(key, PreferenceKind.Text, reader.IsDBNull(1) ? "" : reader.GetString(1), 0, 0),
        KindInt => new PreferenceEntry(key, PreferenceKind.Int, "", unchecked((int)reader.GetInt64(2)), 0),
        KindFloat => new PreferenceEntry(key, PreferenceKind.Float, "", 0, reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3)),
        _ => null, // a row this build does not know (written by hand) reads as absent
    };

    private void Write(string key, string kind, object text, object integer, object real)
    {
        var p = _write.Parameters;
        p[0].Value = Utf8(key);
        p[1].Value = kind;
        p[2].Value = text;
        p[3].Value = integer;
        p[4].Value = real;
        _write.ExecuteNonQuery();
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
