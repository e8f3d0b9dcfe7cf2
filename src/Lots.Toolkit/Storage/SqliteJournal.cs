/*
 * Stores the journal as a table in the preference file, using the outer store's connection and
 * transaction. Append runs as one batch that creates the table if needed, inserts the entry and
 * deletes the oldest beyond the limit; its statements go through the store's Run, which records
 * the first failure so that the batch is rolled back. Count and Latest check _exists first and
 * query nothing while it is false. ReadAll stands apart: it is handed a connection and looks for
 * the table there.
 */
using Microsoft.Data.Sqlite;

namespace Lots.Toolkit;

public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// The journal's table in the store's file. It is made by the first append, not when the file is opened, so a
    /// file whose journal was never used keeps the one table that builds before the journal know.
    /// </summary>
    private sealed class SqliteJournal : IJournal, IDisposable
    {
        /// <summary>
        /// SQLite assigns id as one more than the highest present, so numbering begins at 1 again
        /// once the table is empty. The at column holds Unix milliseconds: finer time and the
        /// offset are dropped, and entries read back in UTC.
        /// </summary>
        private const string Create = $"CREATE TABLE IF NOT EXISTS {JournalTable} (id INTEGER PRIMARY KEY, at INTEGER NOT NULL, text TEXT NOT NULL)";

        private readonly SqlitePreferenceStore _store;
        private bool _exists;
        private SqliteCommand? _append;
        private SqliteCommand? _prune;

        public SqliteJournal(SqlitePreferenceStore store, bool exists)
        {
            _store = store;
            _exists = exists;
        }

        public int Count => _exists ? Convert.ToInt32(Scalar($"SELECT count(*) FROM {JournalTable}")) : 0;

        public StoreWriteResult Append(DateTimeOffset at, string text, int keep) => _store.Batch(() =>
        {
            if (!_exists)
            {
                using var create = Command(Create);
                var made = _store.Run(create);
                if (made != StoreWriteResult.Saved) return made;
            }
            // Prepared only after the table is made, since _store.Command compiles the statement
            // and that fails while the table is missing.
            _append ??= _store.Command($"INSERT INTO {JournalTable} (at, text) VALUES ($at, CAST($text AS TEXT))", "$at", "$text");
            _append.Parameters[0].Value = at.ToUnixTimeMilliseconds();
            _append.Parameters[1].Value = Utf8(text ?? "");
            var added = _store.Run(_append);
            if (added != StoreWriteResult.Saved) return added;
            _prune ??= _store.Command($"DELETE FROM {JournalTable} WHERE id NOT IN (SELECT id FROM {JournalTable} ORDER BY id DESC LIMIT $keep)", "$keep");
            // SQLite takes a negative LIMIT as no limit, so without the clamp a keep of -1 would
            // delete nothing. With ids 4 to 8 and a keep of 3, the subquery gives 8, 7 and 6, and
            // rows 4 and 5 go.
            _prune.Parameters[0].Value = Math.Max(keep, 0);
            var pruned = _store.Run(_prune);
            // Known only once the batch is kept: until then a failed batch may roll the new table back.
            if (pruned == StoreWriteResult.Saved) _exists = true;
            return pruned;
        });

        /// <summary>Every entry of the journal of the file <paramref name="connection"/> has open, oldest first; none without a journal.</summary>
        public static List<JournalEntry> ReadAll(SqliteConnection connection)
        {
            var all = new List<JournalEntry>();
            using var exists = connection.CreateCommand();
            exists.CommandText = $"SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = '{JournalTable}'";
            if (Convert.ToInt32(exists.ExecuteScalar()) == 0) return all;
            using var command = connection.CreateCommand();
            // Oldest first, as the MemoryPreferenceStore constructor expects: its journal drops
            // old entries from the front.
            command.CommandText = $"SELECT id, at, text FROM {JournalTable} ORDER BY id";
            ReadInto(command, all);
            return all;
        }

        private static void ReadInto(SqliteCommand command, List<JournalEntry> entries)
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
                entries.Add(new JournalEntry(reader.GetInt64(0), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)), reader.GetString(2)));
        }

        public IReadOnlyList<JournalEntry> Latest(int count)
        {
            var latest = new List<JournalEntry>();
            // A negative count must stop here, as LIMIT would treat it as unlimited.
            if (!_exists || count <= 0) return latest;
            using var command = _store._connection.CreateCommand();
            command.CommandText = $"SELECT id, at, text FROM {JournalTable} ORDER BY id DESC LIMIT $count";
            command.Parameters.AddWithValue("$count", count);
            ReadInto(command, latest);
            return latest;
        }

        public StoreWriteResult Clear()
        {
            if (!_exists) return StoreWriteResult.Saved;
            using var clear = Command($"DELETE FROM {JournalTable}");
            // Joins the running transaction when DeleteAll calls this, so entries and journal go
            // together or not at all.
            return _store.Batch(() => _store.Run(clear));
        }

        public void Dispose()
        {
            _append?.Dispose();
            _prune?.Dispose();
        }

        /// <summary>
        /// Leaves the statement unprepared, unlike the store's own Command; its callers run it once
        /// and dispose it.
        /// </summary>
        private SqliteCommand Command(string sql)
        {
            var command = _store._connection.CreateCommand();
            command.CommandText = sql;
            return command;
        }

        private object? Scalar(string sql)
        {
            using var command = Command(sql);
            return command.ExecuteScalar();
        }
    }
}
