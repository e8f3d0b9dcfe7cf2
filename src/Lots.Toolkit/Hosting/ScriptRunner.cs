using System.Globalization;
using System.Numerics;
using System.Text;

namespace Lots.Toolkit;

/// <summary>
/// Runs a script of steps against a host, one step at a time, driven by the host's frames.
/// Steps: wait, until, tap, tapxy, drag, key, type, expect-text, expect-active, expect-inactive, shot, dump,
/// print, close, expect-closed. When every step held the host quits with 0; at the first failure it quits with 1
/// and <see cref="Failure"/> names the line and why. The app closing while steps remain is a failure, unless
/// the step under way is expect-closed and it is the last.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IHost _host;
    private readonly List<ScriptStep> _steps;
    private readonly Action<string> _report;
    private int _index;
    /// <summary>
    /// Progress inside the current step: 0 has not acted yet, 1 has pressed or typed, and 2, used
    /// by drag alone, means the end point is reached and only the release is left.
    /// </summary>
    private int _phase;
    /// <summary>
    /// Engine clock time, not wall time, when the step began. The clock adds at most 1/3 s per
    /// frame, so a frame that really took 2 s uses up only 1/3 s of a timeout.
    /// </summary>
    private double _stepStart;
    private bool _stepBegun;
    /// <summary>
    /// Window points of the running press: tap releases at _from, drag moves from _from to _to.
    /// </summary>
    private Vector2 _from, _to;
    private int _frames, _frame;

    public string? Failure { get; private set; }
    public bool Finished { get; private set; }

    /// <summary>Seconds a drag takes when the step names none.</summary>
    public const float DefaultDragSeconds = 0.3f;

    /// <summary>Seconds "until" waits when the step names none.</summary>
    public const float DefaultUntilSeconds = 10f;

    private readonly TextWriter _output;

    /// <summary>
    /// Parses the whole script at once, then subscribes, so the steps are ready before the first
    /// event arrives. Messages go to report (standard error by default) and "print" lines to output
    /// (standard out by default), which keeps the two streams apart.
    /// </summary>
    public ScriptRunner(IHost host, IEnumerable<string> lines, Action<string>? report = null, TextWriter? output = null)
    {
        _host = host;
        _report = report ?? Console.Error.WriteLine;
        _output = output ?? Console.Out;
        _steps = ScriptStep.ParseAll(lines);
        host.BeforeFrame += Before;
        host.AfterFrame += After;
    }

    public static ScriptRunner FromFile(IHost host, string path, Action<string>? report = null) =>
        new(host, File.ReadAllLines(path), report);

    private Engine Engine => _host.Engine;

    private void Before(Engine engine)
    {
        // Several steps may complete in one frame (a wait that is over, an expectation that holds).
        for (int guard = 0; guard < 1000 && !Finished; guard++)
        {
            // An empty script also ends here, with success. After a closing tap, drag, key or type
            // the run ends at the next Before, so the frame that sees the release still runs.
            if (_index >= _steps.Count) { Finish(null); return; }
            var step = _steps[_index];
            // A parse error stops the run only when its step comes up, so the steps ahead of it
            // have already been played.
            if (step.Error is not null) { Finish(step.Error); return; }
            // A step that After has already begun skips this and keeps its earlier start time.
            if (!_stepBegun) { _stepBegun = true; _stepStart = engine.Clock.Time; _phase = 0; }
            var result = RunBefore(step, engine);
            if (result == Outcome.Wait) return;
            if (result is Outcome.Fail) return;
            Next();
            // Leaves the next step unbegun, so that the frame about to run sees the release before
            // anything else happens.
            if (result == Outcome.DoneNextFrame) return;
        }
    }

    private void After(Engine engine)
    {
        if (engine.Closing.Confirmed && !Finished)
        {
            Closed();
            return;
        }
        // Steps that complete with what a frame has just shown, one after another in the same frame: a last
        // one ends the run with that frame.
        while (!Finished && _index < _steps.Count && _stepBegun && AfterFrame(_steps[_index], engine))
        {
            Next();
            if (_index >= _steps.Count) { Finish(null); return; }
            _stepBegun = true;
            _stepStart = engine.Clock.Time;
            _phase = 0;
        }
    }

    // The host ends its loop after this frame: only an expect-closed that is the last step held.
    private void Closed()
    {
        var step = _index < _steps.Count ? _steps[_index] : null;
        if (step is null) { Finish(null); return; }
        if (step.Verb != "expect-closed") { Fail(step, "the app closed"); return; }
        Next();
        if (_index < _steps.Count) Fail(_steps[_index], "the app has closed");
        else Finish(null);
    }

    // Whether the step is done once this frame has been drawn.
    private bool AfterFrame(ScriptStep step, Engine engine)
    {
        switch (step.Verb)
        {
            case "until":
                // Looks again after the frame, as the node may have appeared during it. The
                // timeout is checked only in RunBefore.
                return NodePath.Find(engine, step.Arg(0)) is not null;
            case "print":
                _output.WriteLine(step.Rest);
                _output.Flush();
                return true;
            case "shot":
            case "dump":
                try
                {
                    EnsureFolder(step.Arg(0));
                    // A host that cannot draw gets a report line, yet the step still counts as
                    // done, so one script can run on drawing and non-drawing hosts.
                    if (step.Verb == "dump") File.WriteAllText(step.Arg(0), TreeDump.Write(engine));
                    else if (!_host.SaveScreenshot(step.Arg(0))) _report($"script line {step.Line}: shot skipped: this host draws nothing");
                    return true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Finish has set Finished by the time this returns, so the false result ends
                    // the loop in After without moving on.
                    Fail(step, $"cannot write {step.Arg(0)}: {e.Message}");
                    return false;
                }
            default:
                return false;
        }
    }

    private static void EnsureFolder(string file)
    {
        // The full path gives a bare file name a folder too; a root path has none, hence the check
        // below.
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
    }

    /// <summary>
    /// Wait keeps the step for another call, Done lets the next step start in the same frame,
    /// DoneNextFrame moves on but lets a frame pass first, and Fail means the run is already
    /// finished.
    /// </summary>
    private enum Outcome { Wait, Done, DoneNextFrame, Fail }

    private Outcome RunBefore(ScriptStep step, Engine engine)
    {
        var input = engine.Input;
        double elapsed = engine.Clock.Time - _stepStart;
        switch (step.Verb)
        {
            case "wait":
                return elapsed + 1e-9 >= step.Seconds(0, 0) ? Outcome.Done : Outcome.Wait;

            case "until":
            {
                if (NodePath.Find(engine, step.Arg(0)) is not null) return Outcome.Done;
                if (elapsed >= step.Seconds(1, DefaultUntilSeconds))
                    return Fail(step, $"{step.Arg(0)} did not appear within {step.Seconds(1, DefaultUntilSeconds).ToString(CultureInfo.InvariantCulture)} s");
                return Outcome.Wait;
            }

            case "tap":
            case "tapxy":
            {
                if (_phase == 0)
                {
                    Vector2 point = default;
                    if (step.Verb == "tap")
                    {
                        // A person waits for the screen to appear: keep trying while input is blocked,
                        // the node is not drawn yet or something else covers it, up to the until timeout.
                        var node = NodePath.Find(engine, step.Arg(0));
                        string? why = node is null ? $"no active node {step.Arg(0)}" : PointerProbe.WhyNotTappable(engine, node, out point);
                        // A moving target (a screen sliding in) is pressed once it has stayed put for a few
                        // frames: a tween holds its start for its first frame, so one still frame is not rest.
                        if (why is null) _stillFrames = _stillFrames >= 0 && Vector2.Distance(point, _lastCentre) <= 0.5f ? _stillFrames + 1 : 0;
                        else _stillFrames = -1;
                        _lastCentre = point;
                        if (why is null && _stillFrames < StillFramesBeforeTap) why = "it is still moving";
                        if (why is not null)
                        {
                            if (elapsed >= DefaultUntilSeconds) return Fail(step, why);
                            return Outcome.Wait;
                        }
                    }
                    else
                    {
                        point = DesignSpace.ToWindow(engine, new Vector2(step.Float(0), step.Float(1)));
                    }
                    _from = point;
                    input.PointerPosition = point;
                    input.PointerHeld = true;
                    _phase = 1;
                    return Outcome.Wait;
                }
                // The host may have put the real pointer back; release where the press was.
                input.PointerPosition = _from;
                input.PointerHeld = false;
                return Outcome.DoneNextFrame;
            }

            case "drag":
            {
                if (_phase == 0)
                {
                    var node = NodePath.Find(engine, step.Arg(0));
                    if (node is null) return Fail(step, $"no active node {step.Arg(0)}");
                    _from = NodePath.WindowCentre(engine, node);
                    float s = DesignSpace.Scale(engine);
                    _to = _from + new Vector2(step.Float(1) * s, -step.Float(2) * s);
                    float seconds = step.Seconds(3, DefaultDragSeconds);
                    _frames = Math.Max(1, (int)MathF.Round(seconds * 60f));
                    _frame = 0;
                    input.PointerPosition = _from;
                    input.PointerHeld = true;
                    _phase = 1;
                    return Outcome.Wait;
                }
                if (_phase == 1)
                {
                    input.PointerHeld = true;
                    _frame++;
                    input.PointerPosition = Vector2.Lerp(_from, _to, Math.Min(1f, _frame / (float)_frames));
                    if (_frame >= _frames) _phase = 2;
                    return Outcome.Wait;
                }
                input.PointerPosition = _to;
                input.PointerHeld = false;
                return Outcome.DoneNextFrame;
            }

            case "key":
            {
                if (_phase == 0)
                {
                    if (!KeyChord.TryParse(step.Rest, out var key, out var mods)) return Fail(step, $"unknown key {step.Rest}");
                    input.Modifiers = mods;
                    input.PressKey(key, mods);
                    _phase = 1;
                    _keyHeld = key;
                    return Outcome.Wait;
                }
                input.ReleaseKey(_keyHeld);
                input.Modifiers = KeyModifiers.None;
                return Outcome.DoneNextFrame;
            }

            case "type":
                if (_phase == 0)
                {
                    input.Type(step.Rest);
                    _phase = 1;
                    return Outcome.Wait;
                }
                return Outcome.DoneNextFrame;

            case "drop":
                if (_phase == 0)
                {
                    input.DropFiles([Path.GetFullPath(step.Rest)]);
                    _phase = 1;
                    return Outcome.Wait;
                }
                return Outcome.DoneNextFrame;

            case "expect-text":
            {
                var node = NodePath.Find(engine, step.Arg(0));
                if (node is null) return Fail(step, $"no active node {step.Arg(0)}");
                var shown = node.GetComponent<Text>()?.Value;
                if (shown is null) return Fail(step, $"{step.Arg(0)} has no text");
                var want = step.RestAfter(1);
                return shown == want ? Outcome.Done : Fail(step, $"{step.Arg(0)} shows \"{Escape(shown)}\", not \"{Escape(want)}\"");
            }

            case "expect-active":
                return NodePath.Find(engine, step.Arg(0)) is not null ? Outcome.Done : Fail(step, $"{step.Arg(0)} is not active");

            case "expect-inactive":
                return NodePath.Find(engine, step.Arg(0)) is null ? Outcome.Done : Fail(step, $"{step.Arg(0)} is active");

            case "shot":
            case "dump":
            case "print":
                return Outcome.Wait; // done after the frame is drawn

            case "close":
                engine.Closing.Request();
                return Outcome.DoneNextFrame; // the next step sees the app's answer

            case "expect-closed":
            {
                // Done after the frame in which the app agreed to close (see Closed).
                float limit = step.Seconds(0, DefaultUntilSeconds);
                if (elapsed >= limit) return Fail(step, $"the app did not close within {limit.ToString(CultureInfo.InvariantCulture)} s");
                return Outcome.Wait;
            }

            default:
                return Fail(step, $"unknown step \"{step.Verb}\"");
        }
    }

    private Key _keyHeld;
    private Vector2 _lastCentre;
    /// <summary>
    /// Frames in a row the tap target has stayed within half a pixel; -1 means there is no earlier
    /// centre to compare with, so a stale _lastCentre is not used.
    /// </summary>
    private int _stillFrames = -1;
    /// <summary>
    /// The count runs 0, 1, 2, 3 over four looks in a row, so a resting target is pressed on the
    /// fourth.
    /// </summary>
    private const int StillFramesBeforeTap = 3;

    private static string Escape(string s) => s.Replace("\n", "\\n");

    /// <summary>
    /// Ends the run and hands back the matching outcome, so a step can fail in a single return.
    /// </summary>
    private Outcome Fail(ScriptStep step, string why)
    {
        Finish($"script line {step.Line}: {step.Text}: {why}");
        return Outcome.Fail;
    }

    private void Next()
    {
        _index++;
        _stepBegun = false;
        _stillFrames = -1;
        _phase = 0;
    }

    private void Finish(string? failure)
    {
        // The first result stands; later calls change neither Failure nor the exit code.
        if (Finished) return;
        Finished = true;
        Failure = failure;
        if (failure is not null) _report(failure);
        _host.RequestQuit(failure is null ? 0 : 1);
    }
}

/// <summary>One parsed line of a script.</summary>
internal sealed class ScriptStep
{
    private static readonly HashSet<string> Verbs =
        ["wait", "until", "tap", "tapxy", "drag", "key", "type", "drop", "expect-text", "expect-active", "expect-inactive", "shot", "dump", "print",
         "close", "expect-closed"];

    public int Line { get; init; }
    public string Text { get; init; } = "";
    public string Verb { get; init; } = "";
    public string[] Args { get; init; } = [];

    /// <summary>Everything after the verb (for type and key).</summary>
    public string Rest { get; init; } = "";
    public string? Error { get; init; }

    public string Arg(int i) => i < Args.Length ? Args[i] : "";

    public float Float(int i) =>
        float.TryParse(Arg(i), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>
    /// Falls back both when the argument is missing and when it is not a number.
    /// </summary>
    public float Seconds(int i, float fallback) =>
        i < Args.Length && float.TryParse(Args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    /// <summary>The text after the first n arguments (for expect-text).</summary>
    public string RestAfter(int n)
    {
        // Each round drops leading spaces, one word and the single space behind it. For "A/B  hi"
        // and n = 1 the result is " hi", because the second space belongs to the text.
        var s = Rest;
        for (int i = 0; i < n; i++)
        {
            s = s.TrimStart();
            int sp = s.IndexOf(' ');
            s = sp < 0 ? "" : s[(sp + 1)..];
        }
        return s;
    }

    public static List<ScriptStep> ParseAll(IEnumerable<string> lines)
    {
        var steps = new List<ScriptStep>();
        int number = 0;
        foreach (var raw in lines)
        {
            // Counts blank and comment lines too, so messages match the line numbers an editor
            // shows.
            number++;
            var line = raw.TrimEnd('\r');
            var trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            int sp = trimmed.IndexOf(' ');
            var verb = sp < 0 ? trimmed : trimmed[..sp];
            // Only the one space after the verb is removed, so typed text keeps further leading
            // spaces and its trailing ones.
            var rest = sp < 0 ? "" : trimmed[(sp + 1)..];
            // Comments end a line, except inside typed and expected text where "#" is content.
            if (verb is not ("type" or "expect-text"))
            {
                // Needs a space before the "#": "2 # settle" becomes "2", while "a#b" stays whole.
                int hash = rest.IndexOf(" #", StringComparison.Ordinal);
                if (hash >= 0) rest = rest[..hash];
                rest = rest.Trim();
            }
            var args = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string? error = null;
            // Errors are stored in the step rather than thrown, and parsing goes on with the next
            // line.
            if (!Verbs.Contains(verb)) error = $"script line {number}: {trimmed}: unknown step \"{verb}\"";
            else if (NeedsArgs(verb) > args.Length) error = $"script line {number}: {trimmed}: {verb} needs {NeedsArgs(verb)} argument(s)";
            steps.Add(new ScriptStep { Line = number, Text = trimmed, Verb = verb, Args = args, Rest = rest, Error = error });
        }
        return steps;
    }

    private static int NeedsArgs(string verb) => verb switch
    {
        "wait" or "until" or "tap" or "key" or "drop" or "expect-active" or "expect-inactive" or "shot" or "dump" => 1,
        "tapxy" => 2,
        "drag" => 3,
        "expect-text" => 1,
        _ => 0,
    };
}

/// <summary>Writes the node tree: one line per node, indented, with name, active, world rect, text and colour.</summary>
public static class TreeDump
{
    /// <summary>
    /// Covers inactive nodes as well, and writes "\n" line ends whatever the platform.
    /// </summary>
    public static string Write(Engine engine)
    {
        var sb = new StringBuilder();
        foreach (var scene in engine.Scenes.AllScenes())
        {
            sb.Append("scene ").Append(scene.Name).Append('\n');
            foreach (var root in scene.RootNodes) Write(sb, root, 1);
        }
        return sb.ToString();
    }

    private static void Write(StringBuilder sb, Node node, int depth)
    {
        sb.Append(' ', depth * 2).Append(node.Name)
          .Append(node.ActiveInHierarchy ? " active" : " inactive");
        var r = node.WorldRect;
        // Invariant formatting keeps the decimal point the same under every system language; 12.34
        // is written as 12.3 and 12 as 12.
        sb.Append(CultureInfo.InvariantCulture, $" rect=({r.X:0.#},{r.Y:0.#},{r.Width:0.#},{r.Height:0.#})");
        var graphic = node.GetComponent<Graphic>();
        // Line breaks are escaped so that each node stays on one line.
        if (graphic is Text text) sb.Append(" text=\"").Append(text.Value.Replace("\n", "\\n")).Append('"');
        if (graphic is not null)
        {
            Color32 c = graphic.Color;
            // Two hex digits per channel with alpha last, so opaque red is #FF0000FF.
            sb.Append(CultureInfo.InvariantCulture, $" color=#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
        }
        sb.Append('\n');
        // Children follow their parent directly, two spaces deeper, so the indentation alone shows
        // the tree.
        foreach (var child in node.Children) Write(sb, child, depth + 1);
    }
}
