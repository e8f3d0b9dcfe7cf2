using Microsoft.Data.Sqlite;

namespace Lots.StoreCrash;

/// <summary>
/// A second program on the store, as a backup or sync tool is: on a thread of its own it takes the store's write
/// lock for a few milliseconds now and then, until it is disposed. A save that meets it must wait, never fail or
/// be acknowledged without being stored.
/// </summary>
public sealed class LockHolder : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public LockHolder(string folder, int seed)
    {
        var file = Path.Combine(folder, Lots.Toolkit.SqlitePreferenceStore.DefaultFileName);
        _thread = new Thread(() => Hold(file, new Random(seed), _stop.Token)) { IsBackground = true };
        _thread.Start();
    }

    private static void Hold(string file, Random random, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested && !File.Exists(file)) Thread.Sleep(1);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            connection.Open();
            while (!stop.IsCancellationRequested)
            {
                Execute(connection, "BEGIN IMMEDIATE");
                Thread.Sleep(random.Next(1, 8));
                Execute(connection, "ROLLBACK");
                Thread.Sleep(random.Next(1, 8));
            }
        }
        catch (SqliteException)
        {
            // The child holds the lock past the wait (a long write), or is opening the file: try another time.
            if (!stop.IsCancellationRequested) Hold(file, random, stop);
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        _thread.Join();
    }
}
