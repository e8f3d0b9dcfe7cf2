using System.Text;
using Lots.App;
using Lots.Toolkit;

namespace Lots.StoreCrash;

/// <summary>
/// The child: opens the store in a folder as the app does and saves templates documents first, first + 1, ...
/// through the app's own JsonCreate, until it is killed. It prints "ready" once the store is open, "saving n"
/// as the save of document n begins and "n" once the store said it was saved, one line each, unbuffered. A save
/// that meets the harness's lock is tried again, as the app's screens try again, and only then acknowledged.
/// </summary>
public static class CrashChild
{
    public const string Ready = "ready";
    public const string Saving = "saving ";
    public const string Locked = "locked";

    /// <summary>Every this many saves the child also flushes, as the app does when it exits.</summary>
    public const int FlushEvery = 16;

    public static int Run(string folder, int first, int seed)
    {
        using var output = Console.OpenStandardOutput();
        using var store = SqlitePreferenceStore.OpenFolder(folder);
        _ = new Engine(new EngineSettings { Store = store }); // the app's documents code works for the engine current here
        Report(output, Ready);
        for (int number = first; ; number++)
        {
            var document = TemplateDocuments.Make(seed, number);
            Report(output, Saving + Text(number));
            var json = new JsonCreate();
            var result = json.TemplateDataCreate(document);
            for (; result == StoreWriteResult.Locked; result = json.TemplateDataCreate(document))
            {
                Report(output, Locked);
                Thread.Sleep(2);
            }
            if (result != StoreWriteResult.Saved) throw new InvalidOperationException($"save {number} ended {result}");
            if (number % FlushEvery == 0) store.Flush();
            Report(output, Text(number));
        }
    }

    private static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // One write per line, so a kill never leaves half a number that reads as a whole one.
    private static void Report(Stream output, string line)
    {
        output.Write(Encoding.ASCII.GetBytes(line + "\n"));
        output.Flush();
    }
}
