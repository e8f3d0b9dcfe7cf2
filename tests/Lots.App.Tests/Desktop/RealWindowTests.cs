using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lots.App.Tests.Desktop;

/// <summary>
/// The app in a real window under a window manager, on an X server of the test's own (no other test's window
/// can take the pointer or the keyboard), driven by xdotool alone: the input a mouse and keyboard give, at the
/// speed a tool gives it. A click from xdotool is a press and a release at once, shorter than any frame.
/// </summary>
// Sets DISPLAY for the child processes while it runs.
[Collection(ProcessWide.Name)]
public sealed partial class RealWindowTests : IDisposable
{
    private const int ScreenWidth = 1280, ScreenHeight = 1024;
    private readonly string _dir = Directory.CreateTempSubdirectory("lots-real-").FullName;
    private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly List<Process> _started = new();

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_started))
        {
            if (!process.HasExited) process.Kill(true);
            process.WaitForExit();
            process.Dispose();
        }
        Environment.SetEnvironmentVariable("DISPLAY", _display);
        Directory.Delete(_dir, true);
    }

    [LinuxFact]
    public void ClicksShorterThanAFrameAllCount_TheWheelScrollsTheList_AndBothFullScreenKeysToggleTheWindow()
    {
        StartDisplayAndWindowManager();
        var (before, rows, scrolled) = (Path.Combine(_dir, "before.txt"), Path.Combine(_dir, "rows.txt"), Path.Combine(_dir, "scrolled.txt"));
        using var app = new RunningLots(Path.Combine(_dir, "data"), $"""
            until **/buttonTemplate
            tap **/buttonTemplate
            until **/buttonCreate
            wait 0.6
            tap **/buttonCreate
            until **/buttonPlus
            wait 1
            dump {before}
            print ready
            wait 2.5
            dump {rows}
            print rows
            wait 1
            dump {scrolled}
            print scrolled
            wait 3
            """, "--lang", "en", "--ads", "nofill");

        app.WaitFor("ready");
        string window = Xdo("search", "--sync", "--name", "^Lots$").Split('\n')[0];
        Xdo("windowactivate", "--sync", window);
        var normal = Geometry(window);
        var plus = RectOf(File.ReadAllLines(before), "buttonPlus");
        int rowsBefore = Rows(before);
        Xdo(["mousemove", "--window", window, .. Centre(plus, normal.Height)]);
        Xdo("click", "--repeat", "10", "--delay", "100", "1");

        app.WaitFor("rows");
        int added = Rows(rows) - rowsBefore;
        Assert.True(added == 10, $"10 clicks on + made {added} rows");
        var list = RectOf(File.ReadAllLines(rows), "Viewport");
        Xdo(["mousemove", "--window", window, .. Centre(list, normal.Height)]);
        // The list shows its new last row; notches up bring the first rows back into view.
        Xdo("click", "--repeat", "3", "--delay", "30", "4");
        app.WaitFor("scrolled");
        Assert.True(ContentBottom(scrolled) < ContentBottom(rows), $"the list did not scroll: {ContentBottom(rows)} then {ContentBottom(scrolled)}");

        foreach (var keys in new[] { "F11", "alt+Return" })
        {
            Xdo("key", keys);
            Assert.Equal((0, 0, ScreenWidth, ScreenHeight), AwaitGeometry(window, g => g.Width == ScreenWidth, keys));
            Xdo("key", keys);
            Assert.Equal(normal, AwaitGeometry(window, g => g.Width != ScreenWidth, keys));
        }
        var (code, err) = app.Exit();
        Assert.True(code == 0, $"exit {code}: {err}");
    }

    // An X server of its own at the size the measurements assume, and openbox on it.
    private void StartDisplayAndWindowManager()
    {
        foreach (var tool in new[] { "Xvfb", "openbox", "xdotool" })
            if (!OnPath(tool)) Assert.Fail($"{tool} is missing: tools/ensure-deps.sh --tests installs it.");
        // The server writes its display number once it takes connections.
        var server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp");
        string number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start: " + server.StandardError.ReadToEnd());
        Environment.SetEnvironmentVariable("DISPLAY", ":" + number.Trim());
        // It runs the startup command once it manages windows; it may say other things first.
        var manager = Start("openbox", "--sm-disable", "--startup", "echo started");
        var said = new List<string>();
        while (manager.StandardOutput.ReadLine() is { } line && line != "started") said.Add(line);
        Assert.False(manager.HasExited, "openbox ended: " + string.Join(" | ", said));
    }

    // Started for the whole test, and ended with it.
    private Process Start(string file, params string[] args)
    {
        var process = Launch(file, args);
        _started.Add(process);
        return process;
    }

    private static Process Launch(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
    }

    private static string Xdo(params string[] args)
    {
        using var xdo = Launch("xdotool", args);
        var output = xdo.StandardOutput.ReadToEndAsync();
        var error = xdo.StandardError.ReadToEnd();
        xdo.WaitForExit();
        Assert.True(xdo.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {error}");
        return output.Result.Trim();
    }

    private static (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = Xdo("getwindowgeometry", "--shell", window).Split('\n').Select(l => l.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    // The window system takes a moment to move and resize the window.
    private static (int X, int Y, int Width, int Height) AwaitGeometry(string window, Func<(int X, int Y, int Width, int Height), bool> done, string keys)
    {
        var deadline = DateTime.UtcNow.AddSeconds(1.5);
        var geometry = Geometry(window);
        while (!done(geometry) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            geometry = Geometry(window);
        }
        Assert.True(done(geometry), $"{keys} left the window at {geometry}");
        return geometry;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, tool)));

    private static int Rows(string dump) => File.ReadLines(dump).Count(l => l.TrimStart().StartsWith("Item active", StringComparison.Ordinal));

    // The list content's lower edge, in window pixels from the bottom: it goes down as the list scrolls up.
    private static float ContentBottom(string dump)
    {
        var lines = File.ReadAllLines(dump);
        int viewport = Array.FindIndex(lines, l => l.TrimStart().StartsWith("Viewport active", StringComparison.Ordinal));
        return RectOf(lines[(viewport + 1)..], "content").Y;
    }

    // A dumped rectangle: x, y from the bottom, width, height in window pixels.
    private static (float X, float Y, float W, float H) RectOf(IEnumerable<string> lines, string name)
    {
        var line = lines.First(l => l.TrimStart().StartsWith(name + " active ", StringComparison.Ordinal));
        var v = RectPattern().Match(line).Groups.Values.Skip(1).Select(g => float.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
        return (v[0], v[1], v[2], v[3]);
    }

    private static string[] Centre((float X, float Y, float W, float H) rect, int windowHeight) =>
        [((int)(rect.X + rect.W / 2)).ToString(CultureInfo.InvariantCulture), ((int)(windowHeight - rect.Y - rect.H / 2)).ToString(CultureInfo.InvariantCulture)];

    [GeneratedRegex(@"rect=\(([-\d.]+),([-\d.]+),([-\d.]+),([-\d.]+)\)")]
    private static partial Regex RectPattern();

    /// <summary>Runs where tools/ensure-deps.sh installs the X tools; elsewhere it is skipped.</summary>
    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute()
        {
            if (!OperatingSystem.IsLinux()) Skip = "the X server, window manager and xdotool are Linux's";
        }
    }
}
