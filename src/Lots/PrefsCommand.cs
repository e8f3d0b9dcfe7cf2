using System.Globalization;
using System.Text;
using Lots.Toolkit;

namespace Lots;

/// <summary>
/// `prefs`, `prefs set KEY KIND VALUE|-`, `prefs delete KEY`: support access to the stored preferences. A value of
/// "-" is read from standard input, byte for byte, so that values of any size and any content can be set.
/// </summary>
internal static class PrefsCommand
{
    /// <summary>The value word that stands for standard input.</summary>
    public const string FromInput = "-";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static int Run(IReadOnlyList<string> words, IPreferenceStore store, Stream input, TextWriter output, TextWriter error)
    {
        if (words.Count == 1)
        {
            foreach (var e in store.Entries())
                output.Write($"{PrefsEscape.Line(e.Key)}\t{KindName(e.Kind)}\t{ValueText(e)}\n");
            return 0;
        }
        switch (words[1])
        {
            case "set" when words.Count == 5:
                var (key, kind, value) = (words[2], words[3], words[4]);
                if (value == FromInput && !TryReadInput(input, out value))
                {
                    error.WriteLine("prefs set: standard input is not UTF-8 text");
                    return 2;
                }
                switch (kind)
                {
                    case "text": store.SetString(key, value); break;
                    case "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i): store.SetInt(key, i); break;
                    case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f): store.SetFloat(key, f); break;
                    case "int" or "float":
                        error.WriteLine($"prefs set: \"{PrefsEscape.Line(value)}\" is not a valid {kind}");
                        return 2;
                    default:
                        error.WriteLine("prefs set: KIND is text, int or float");
                        return 2;
                }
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

    // All of it, as given: a trailing line break is part of the value (numbers allow white space around them).
    // Bytes that are not UTF-8 are refused rather than stored as replacement characters.
    private static bool TryReadInput(Stream input, out string value)
    {
        using var bytes = new MemoryStream();
        input.CopyTo(bytes);
        try
        {
            value = StrictUtf8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
            return true;
        }
        catch (DecoderFallbackException)
        {
            value = "";
            return false;
        }
    }

    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    private static string ValueText(PreferenceEntry e) => e.Kind switch
    {
        PreferenceKind.Int => e.Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => e.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => PrefsEscape.Line(e.Text),
    };
}
