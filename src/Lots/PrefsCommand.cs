/*
 * Lists, sets or deletes stored preferences and returns the exit code: 0 when done, 2 when the
 * arguments are wrong. Run receives the words from Options with "prefs" still first, writes the
 * listing to output and complaints to error, and leaves closing the store to its caller. Numbers
 * are read and printed in the invariant culture, so the decimal separator is a point whatever the
 * machine's locale.
 */
using System.Globalization;
using Lots.Toolkit;

namespace Lots;

/// <summary>`prefs`, `prefs set KEY KIND VALUE`, `prefs delete KEY`: support access to the stored preferences.</summary>
internal static class PrefsCommand
{
    public static int Run(IReadOnlyList<string> words, IPreferenceStore store, TextWriter output, TextWriter error)
    {
        if (words.Count == 1)
        {
            foreach (var e in store.Entries())
                output.Write($"{e.Key}\t{KindName(e.Kind)}\t{ValueText(e)}\n");
            return 0;
        }
        switch (words[1])
        {
            // The count includes "prefs" and "set": "prefs set volume float 0.5" is five words.
            // With any other count, set ends in the usage text.
            case "set" when words.Count == 5:
                var (key, kind, value) = (words[2], words[3], words[4]);
                switch (kind)
                {
                    case "text": store.SetString(key, value); break;
                    case "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i): store.SetInt(key, i); break;
                    case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f): store.SetFloat(key, f); break;
                    // Reached only when the parse in a guard above failed, as for int 1.5, so it
                    // has to stay below those cases.
                    case "int" or "float":
                        error.WriteLine($"prefs set: \"{value}\" is not a valid {kind}");
                        return 2;
                    default:
                        error.WriteLine("prefs set: KIND is text, int or float");
                        return 2;
                }
                // Refused values have returned by now, so only an accepted change is flushed.
                store.Flush();
                return 0;
            case "delete" when words.Count == 3:
                store.DeleteKey(words[2]);
                store.Flush();
                return 0;
            default:
                error.WriteLine(Options.Usage);
                return 2;
        }
    }

    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    // Texts are printed as stored; only line breaks and tabs, which would split the line, are shown escaped.
    private static string ValueText(PreferenceEntry e) => e.Kind switch
    {
        PreferenceKind.Int => e.Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => e.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => e.Text.Replace("\r", "\\r").Replace("\n", "\\n").Replace("\t", "\\t"),
    };
}
