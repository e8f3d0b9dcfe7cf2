using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App;

/// <summary>
/// Templates in and out from a shell, on a store given to them, saying what happened in the app's stored language:
/// `export [FILE] [--template N]` writes every template as the app's own document (or template N as CSV) into
/// the documents folder's Lots, to FILE (never over one that exists) or, for "-", to standard output; `import
/// FILE` adds a file's templates after the stored ones, as a file dropped on the window does.
/// </summary>
public static class TemplateCommands
{
    public static int Export(IPreferenceStore store, string? file, int? template, UserFolders folders, TextWriter output, TextWriter error)
    {
        var app = AppOn(store);
        var text = Texts(app);
        var stored = new JsonCreate(app).GetTemplateData()?.LotteryClass ?? [];
        if (stored.Count == 0)
        {
            error.WriteLine("export: there are no templates to export");
            return 1;
        }
        if (template is { } n && (n < 1 || n > stored.Count))
        {
            error.WriteLine($"export: --template takes 1 to {stored.Count}");
            return 2;
        }
        bool asDocument = template is null || (file is not null && file != "-" && Path.GetExtension(file).Equals(".json", StringComparison.OrdinalIgnoreCase));
        IReadOnlyList<LotteryClass> chosen = template is { } index ? [stored[index - 1]] : stored;
        var content = asDocument ? TemplateFileWriter.Document(chosen) : TemplateFileWriter.Csv(chosen[0]);
        try
        {
            if (file == "-") output.Write(content);
            else if (file is not null) WriteNew(file, content, output, text);
            else
            {
                var name = asDocument ? text("TemplatesFile") : TemplateFileWriter.FileName(chosen[0].Title);
                output.WriteLine(string.Format(text("KeptAsideSaved"), UserFiles.Write(folders, name, asDocument ? ".json" : ".csv", content)));
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"export: {e.Message}");
            return 1;
        }
    }

    public static int Import(IPreferenceStore store, string file, TextWriter output, TextWriter error)
    {
        var app = AppOn(store);
        var text = Texts(app);
        var name = Path.GetFileName(file);
        var read = TemplateFileReader.Read(file, n => app.Random.Range(0, n));
        if (read.Refused is { } problem)
        {
            error.WriteLine(ImportMessage.Refused(name, problem, text));
            return 1;
        }
        var (write, added) = new TemplateWrites().AddAll(read.Templates);
        if (write.Status == TemplateWriteStatus.StoreFailed)
        {
            error.WriteLine(text(AppSaveManager.FailureTextId(write.Store)));
            return 1;
        }
        store.Flush();
        output.WriteLine(ImportMessage.Imported(name, read.Templates, added, text));
        return added > 0 ? 0 : 1;
    }

    // The app of an engine that runs no frame: its store is the one given, and it is the engine of this thread.
    private static AppContext AppOn(IPreferenceStore store)
    {
        AppStartup.Register();
        return AppContext.Of(new Engine(new EngineSettings { Store = store }));
    }

    // The text table in the stored language (English when none is stored).
    private static Func<string, string> Texts(AppContext app)
    {
        var rows = TextTableJson.Load(AppTextManager.TextTablePath, TextTableJson.Default.MstText)?.sheets.FirstOrDefault()?.list ?? [];
        int stored = new AppSaveLanguage { Context = app }.Language;
        var language = AppSaveLanguage.IsChosen(stored) ? (Language)stored : Language.English;
        return id => rows.FirstOrDefault(r => r.TargetName == id)?.In(language) ?? id;
    }

    private static void WriteNew(string file, string content, TextWriter output, Func<string, string> text)
    {
        using (var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write))
        using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
            writer.Write(content);
        output.WriteLine(string.Format(text("KeptAsideSaved"), Path.GetFullPath(file)));
    }
}
