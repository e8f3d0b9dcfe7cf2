using Microsoft.Data.Sqlite;

namespace Lots.Toolkit.Tests.Storage;

/// <summary>Another program's own connection to a store file, as a backup tool or a second window would hold one.</summary>
internal static class OtherProgram
{
    public static SqliteConnection Open(string filePath)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = filePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(this SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
