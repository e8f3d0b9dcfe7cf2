/*
 * Turns the argument array into one Options object that Main reads to choose between help, a
 * subcommand and a run of the app. Parse walks the arguments once from left to right: an option
 * fills its property, and a bare word is added to Words in order. The first bad argument ends the
 * walk with a message, which Main prints with Usage before exiting with 2. A repeated option keeps
 * its last value. Which options suit which subcommand is not checked here but by the callers.
 */
using System.Globalization;

namespace Lots;

/// <summary>The command line of the executable.</summary>
internal sealed class Options
{
    public string? DataDir { get; private set; }
    public string? Lang { get; private set; }
    public int WindowWidth { get; private set; } = 450;
    public int WindowHeight { get; private set; } = 800;

    /// <summary>Whether --window named the size (then it is taken exactly, not fitted to the monitor).</summary>
    public bool WindowGiven { get; private set; }
    public bool Headless { get; private set; }
    public bool AdsFill { get; private set; } = true;
    /// <summary>
    /// Null means not given, and the engine then gets a strong random source; 0 is a seed like any
    /// other.
    /// </summary>
    public int? Seed { get; private set; }
    public string? Script { get; private set; }
    public string? Screenshot { get; private set; }

    /// <summary>The template an export takes (1 for the first), or none for every template.</summary>
    public int? Template { get; private set; }

    /// <summary>Words that are not options (the prefs subcommand and its arguments).</summary>
    public List<string> Words { get; } = new();

    /// <summary>
    /// Matched exactly, so "EN" is refused. Usage spells out the same codes by hand, so a change
    /// here needs one there.
    /// </summary>
    public static readonly string[] Languages = ["ja", "en", "zh", "es", "ko"];

    /// <summary>Parses the arguments; returns an error message, or null.</summary>
    public static (Options Options, string? Error) Parse(string[] args)
    {
        // Returned even on an error, holding whatever was set before it, so callers check Error
        // first.
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Takes the next argument and moves i onto it, so the loop does not read it again: for
            // --lang ja export, i goes from 0 to 1 here, and the loop goes on at 2 with export.
            string Value()
            {
                if (i + 1 >= args.Length) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": o.DataDir = Value(); break;
                    case "--lang":
                        o.Lang = Value();
                        if (!Languages.Contains(o.Lang)) return (o, $"--lang takes one of {string.Join("|", Languages)}");
                        break;
                    case "--window":
                    {
                        // "450x" splits into "450" and an empty part, which fails to parse; both
                        // sides must lie within 100 to 8192, ends included.
                        var v = Value().Split('x', 'X');
                        if (v.Length != 2 || !int.TryParse(v[0], out var w) || !int.TryParse(v[1], out var h) || w < 100 || h < 100 || w > 8192 || h > 8192)
                            return (o, "--window takes WxH, for example 450x800");
                        o.WindowWidth = w; o.WindowHeight = h; o.WindowGiven = true;
                        break;
                    }
                    case "--headless": o.Headless = true; break;
                    case "--ads":
                    {
                        var v = Value();
                        if (v is not ("fill" or "nofill")) return (o, "--ads takes fill or nofill");
                        o.AdsFill = v == "fill";
                        break;
                    }
                    case "--seed":
                        // A sign is accepted, but 2147483648 is beyond an int and is refused.
                        if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return (o, "--seed takes an integer");
                        o.Seed = seed;
                        break;
                    case "--script": o.Script = Value(); break;
                    case "--screenshot": o.Screenshot = Value(); break;
                    case "--template":
                        // NumberStyles.None allows digits alone, so "+1" and "-1" fail to parse,
                        // while 0 parses and is stopped by the range check.
                        if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var template) || template < 1)
                            return (o, "--template takes a template's number, 1 for the first");
                        o.Template = template;
                        break;
                    // Put first because Main looks only at Words[0]: prefs --help gives help,
                    // prefs and prints the usage. Parsing goes on, so a bad option after it is
                    // still an error.
                    case "-h": case "--help": o.Words.Insert(0, "help"); break;
                    default:
                        // Only a double dash marks an unknown option. A lone "-" and a negative
                        // number such as -5 pass as words, which prefs set and export rely on.
                        if (a.StartsWith("--", StringComparison.Ordinal)) return (o, $"unknown option {a}");
                        o.Words.Add(a);
                        break;
                }
            }
            catch (FormatException e)
            {
                return (o, e.Message);
            }
        }
        return (o, null);
    }

    /// <summary>
    /// The defaults and choices in this text are typed by hand; keep them in step with the property
    /// initialisers and the checks in Parse.
    /// </summary>
    public const string Usage = """
        usage: ./run.sh [OPTIONS]
               ./run.sh prefs [--data-dir DIR]
               ./run.sh prefs set KEY text|int|float VALUE|- [--data-dir DIR]   (- reads the value from standard input)
               ./run.sh prefs delete KEY [--data-dir DIR]
               ./run.sh export [FILE|-] [--template N] [--data-dir DIR]   every template as .json, or template N as .csv
               ./run.sh import FILE [--data-dir DIR]                      a .csv, .tsv, .txt or .json file's templates added
        options:
          --data-dir DIR          where preferences are stored (default $XDG_DATA_HOME/lots or ~/.local/share/lots)
          --lang ja|en|zh|es|ko   the device language
          --window WxH            window size in pixels (default 450x800)
          --headless              run without a window (fixed 1/60 s steps, as fast as possible)
          --ads fill|nofill       whether ad requests fill (default fill)
          --seed N                seed the random source (tests and scripts only)
          --script FILE           run a script of steps, then exit (0 when every step held)
          --screenshot FILE       write the window after the first frames, then exit
        """;
}
