using Lots.App;
using Lots.Toolkit;
using Microsoft.Data.Sqlite;

namespace Lots.StoreCrash;

/// <summary>What a reopened store holds: the number of the templates document in it, or why it is not sound.</summary>
public readonly record struct StoredDocument(int Number, int Bytes, string? Fault)
{
    /// <summary>
    /// Reopens the store in the folder as the app does at start-up, checks the database file's integrity
    /// and reads the templates document with the app's reader. Number 0 stands for no document at all.
    /// The document must be, to the character, the one the child made under its number.
    /// </summary>
    public static StoredDocument Read(string folder, int seed)
    {
        try
        {
            using var store = SqlitePreferenceStore.OpenFolder(folder);
            var integrity = IntegrityOf(store.FilePath);
            if (integrity != "ok") return new(0, 0, "the database file is damaged: " + integrity);
            var text = store.GetString(DocumentStore.Key, "");
            if (text.Length == 0) return new(0, 0, null);
            int bytes = System.Text.Encoding.UTF8.GetByteCount(text);
            var document = DocumentStore.With(store, _ => new JsonCreate().GetTemplateData());
            if (document is null) return new(0, bytes, $"the stored text ({bytes} bytes) is not a templates document");
            if (TemplateDocuments.NumberOf(document) is not int number) return new(0, bytes, "the stored document carries no number");
            if (TemplateDocuments.TextOf(TemplateDocuments.Make(seed, number)) != text)
                return new(number, bytes, $"the stored document differs from document {number} as it was saved");
            return new(number, bytes, null);
        }
        catch (SqliteException e)
        {
            return new(0, 0, "the store does not open: " + e.Message);
        }
    }

    private static string IntegrityOf(string file)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return Convert.ToString(command.ExecuteScalar()) ?? "";
    }
}
