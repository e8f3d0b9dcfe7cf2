/*
 * Runs text scripts against a small headless screen and checks the exit code, the failure report
 * and the effect on the app. ScriptFixture builds the screen and counts clicks; its Run method
 * attaches a ScriptRunner to the host, runs the host until the script or the app ends it, and
 * returns the code with the report. Tests that need something to happen meanwhile add a component
 * or a frame handler before calling Run.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Hosting;

/// <summary>A small screen: two buttons, one half covered by a panel, a label and an event system.</summary>
internal sealed class ScriptFixture
{
    public readonly HeadlessHost Host = new(360, 640);
    public int Clicks;
    public int CoveredClicks;
    public readonly Text Label;
    public readonly StringWriter Output = new();

    public ScriptFixture()
    {
        _ = new Node("EventSystem").AddComponent<EventSystem>();
        var canvas = Ui.CanvasRoot("Canvas", 0);
        var list = Ui.Panel("list", canvas).Stretch();
        for (int i = 0; i < 2; i++)
        {
            // Both rows share a name, so scripts tell them apart by rank: row#1 is at y = 300 and
            // row#2 at y = 100.
            var row = Ui.Panel("row", list).Size(300, 100).Pos(0, 300 - i * 200);
            var img = row.Image(Color.White);
            img.Button(() => Clicks++);
        }
        var covered = Ui.Panel("covered", canvas).Size(300, 100).Pos(0, -300);
        covered.Image(Color.White).Button(() => CoveredClicks++);
        // Same place and size as the covered button but added later, so it lies on top and takes
        // the press, though it has no handler.
        Ui.Panel("cover", canvas).Size(300, 100).Pos(0, -300).Image(Color.Black);
        Label = Ui.Panel("label", canvas).Size(300, 60).Pos(0, 0).Text("hello", 30, Color.Black);
        Host.Frame();
    }

    /// <summary>
    /// The runner is not kept here: constructing it ties it to the host, so that must come before
    /// Host.Run. The time limit keeps a script that never finishes from running on for ever.
    /// </summary>
    public (int Code, List<string> Report) Run(params string[] lines)
    {
        var report = new List<string>();
        _ = new ScriptRunner(Host, lines, report.Add, Output);
        Host.MaxRunSeconds = 60;
        return (Host.Run(), report);
    }
}

public class ScriptRunnerTests
{
    [Fact]
    public void NodePathsMatchByNameDepthAndSiblingRank()
    {
        var f = new ScriptFixture();
        var engine = f.Host.Engine;
        var second = NodePath.Find(engine, "**/list/row#2");
        Assert.NotNull(second);
        // Ranks in a path count from 1, sibling indexes from 0.
        Assert.Equal(1, second!.SiblingIndex);
        Assert.Same(NodePath.Find(engine, "**/row"), NodePath.Find(engine, "Canvas/list/row#1"));
        Assert.Null(NodePath.Find(engine, "list/row")); // without **/ the first name is a root
        Assert.Null(NodePath.Find(engine, "**/row#3"));
        second.SetActive(false);
        Assert.Null(NodePath.Find(engine, "**/row#2")); // inactive nodes are not found
    }

    [Fact]
    public void StepsRunInOrder_AndTheRunEndsWithZero()
    {
        var f = new ScriptFixture();
        var (code, report) = f.Run(
            "# a comment line",
            "wait 0.5",
            "until **/label 1",
            "expect-text **/label hello",
            "tap **/row#2   # trailing comment",
            "tap **/row",
            "expect-active **/cover",
            "expect-inactive **/nothing");
        Assert.Equal(0, code);
        Assert.Empty(report);
        // One tap on each row; both buttons add to the same counter. The comment line and the
        // trailing comment must not count as steps or arguments.
        Assert.Equal(2, f.Clicks);
        Assert.True(f.Host.Engine.Clock.Time >= 0.5);
    }

    [Theory]
    [InlineData("expect-text **/label goodbye", "script line 1: expect-text **/label goodbye: **/label shows \"hello\", not \"goodbye\"")]
    [InlineData("until **/missing 0.5", "script line 1: until **/missing 0.5: **/missing did not appear within 0.5 s")]
    [InlineData("frobnicate now", "script line 1: frobnicate now: unknown step \"frobnicate\"")]
    [InlineData("expect-active **/nothing", "script line 1: expect-active **/nothing: **/nothing is not active")]
    [InlineData("tapxy 10", "script line 1: tapxy 10: tapxy needs 2 argument(s)")]
    public void AFailingStepNamesItsLineAndWhy(string line, string expected)
    {
        var f = new ScriptFixture();
        var (code, report) = f.Run(line);
        Assert.Equal(1, code);
        // A report line gives the line number, the step as written and the reason, and a failed
        // script makes the run return 1.
        Assert.Equal([expected], report);
    }

    [Theory]
    [InlineData(false, "close|expect-closed", "")]
    [InlineData(true, "close|wait 0.5|expect-active **/label", "")]
    [InlineData(true, "close|expect-closed 1", "script line 2: expect-closed 1: the app did not close within 1 s")]
    [InlineData(false, "close|wait 1", "script line 2: wait 1: the app closed")]
    [InlineData(false, "close|expect-closed|wait 1", "script line 3: wait 1: the app has closed")]
    public void CloseAsksAsTheWindowDoesAndTheAppClosingMustBeExpected(bool appHolds, string lines, string failure)
    {
        var f = new ScriptFixture();
        // The guard returns true to let the app close, so an app that holds must return false.
        f.Host.Engine.Closing.Guard = () => !appHolds;
        // Attribute data carries the script as one string, with | between its steps.
        var (code, report) = f.Run(lines.Split('|'));
        Assert.Equal(failure == "" ? 0 : 1, code);
        Assert.Equal(failure == "" ? [] : [failure], report);
        // Depends on the guard alone: a script that fails because the app closed still leaves the
        // request confirmed.
        Assert.Equal(!appHolds, f.Host.Engine.Closing.Confirmed);
    }

    [Fact]
    public void TapFailsWhenAnotherTargetWouldTakeThePress()
    {
        var f = new ScriptFixture();
        var (code, report) = f.Run("tap **/covered");
        Assert.Equal(1, code);
        Assert.Contains("Canvas/cover would take the press", report[0]);
        // The step checks what lies on top before pressing, so the failure comes without a click.
        Assert.Equal(0, f.CoveredClicks);
    }

    [Fact]
    public void TapWaitsWhileInputIsBlocked()
    {
        var f = new ScriptFixture();
        var es = NodePath.Find(f.Host.Engine, "EventSystem")!;
        es.SetActive(false);
        var reopen = new Node("reopen").AddComponent<Reopener>();
        reopen.Target = es;
        var (code, _) = f.Run("tap **/row");
        Assert.Equal(0, code);
        Assert.Equal(1, f.Clicks);
        // The event system is off until the clock reaches 1.0, so an earlier finish would mean
        // that the tap did not wait.
        Assert.True(f.Host.Engine.Clock.Time >= 1.0);
    }

    [Fact]
    public void TapWaitsForAMovingTargetToComeToRestInsideTheWindow()
    {
        var f = new ScriptFixture();
        var row = NodePath.Find(f.Host.Engine, "**/row")!;
        row.LocalPosition = new System.Numerics.Vector3(0, 2000, 0); // above the window
        // During the delay the row is still but outside the window, so being at rest is not enough
        // for a tap. It arrives after 0.2 + 1 = 1.2 seconds, which is the earliest the tap may
        // happen.
        row.TweenLocalMove(new System.Numerics.Vector3(0, 300, 0), 1f).SetDelay(0.2f);
        var (code, _) = f.Run("tap **/row");
        Assert.Equal(0, code);
        Assert.Equal(1, f.Clicks);
        Assert.True(f.Host.Engine.Clock.Time >= 1.2);
    }

    [Fact]
    public void ALastUntilOrPrintEndsTheRunWithTheFrameThatShowedItsNode()
    {
        var f = new ScriptFixture();
        var es = NodePath.Find(f.Host.Engine, "EventSystem")!;
        es.SetActive(false);
        var reopen = new Node("reopen").AddComponent<Reopener>();
        reopen.Target = es;
        long shownIn = -1;
        // Keeps the number of the first frame that ended with the event system active; -1 means
        // not seen yet.
        f.Host.AfterFrame += e => { if (shownIn < 0 && es.ActiveInHierarchy) shownIn = e.Clock.FrameCount; };

        var (code, _) = f.Run("until **/label", "until EventSystem", "print ready  now");

        Assert.Equal(0, code);
        Assert.True(shownIn > 0);
        // The until step, the print after it and the end of the run must all fall in that same
        // frame, with no extra frame to finish.
        Assert.Equal(shownIn, f.Host.Engine.Clock.FrameCount);
        // The two spaces inside the printed text are kept.
        Assert.Equal("ready  now" + Environment.NewLine, f.Output.ToString());
    }

    /// <summary>
    /// Switches its target on once the clock reaches one second, which gives a script something to
    /// wait for. Later frames repeat the call on a node that is already active.
    /// </summary>
    private sealed class Reopener : Component
    {
        public Node? Target;
        protected internal override void Update()
        {
            if (Engine.Clock.Time >= 1.0) Target?.SetActive(true);
        }
    }

    [Fact]
    public void TapXyUsesDesignCoordinatesFromTheTopLeft_AndDumpWritesTheTree()
    {
        // The window is only 360 by 640, so x = 360 would be its right edge in window pixels. The
        // tap finds the row only if the numbers are read as design units.
        var f = new ScriptFixture();
        // A fresh GUID in the name keeps runs at the same time from sharing a dump file.
        var dump = Path.Combine(Path.GetTempPath(), $"lots-dump-{Guid.NewGuid():N}.txt");
        try
        {
            // The first row's centre is 300 units above the design centre: (360, 340) from the top left.
            var (code, report) = f.Run("tapxy 360 340", $"dump {dump}");
            Assert.Equal(0, code);
            Assert.Empty(report);
            Assert.Equal(1, f.Clicks);
            var text = File.ReadAllText(dump);
            Assert.Contains("    label active rect=", text);
            // Colours are written as red, green, blue and alpha, so opaque black ends in FF.
            Assert.Contains("text=\"hello\" color=#000000FF", text);
        }
        finally { File.Delete(dump); }
    }

    [Fact]
    public void KeyAndTypeReachTheFrameInput()
    {
        var f = new ScriptFixture();
        var seen = new Node("keys").AddComponent<KeyWatcher>();
        // The type step keeps " #1" as text, whereas a tap step drops a trailing "# comment".
        var (code, _) = f.Run("key Ctrl+A", "type héllo 世界 #1", "key Escape");
        Assert.Equal(0, code);
        // Typed text adds no key presses here, and the two keys add nothing to the typed text.
        Assert.Equal(["A:Control", "Escape:None"], seen.Keys);
        Assert.Equal("héllo 世界 #1", seen.Typed);
    }

    private sealed class KeyWatcher : Component
    {
        public readonly List<string> Keys = new();
        public string Typed = "";
        /// <summary>
        /// Key presses and typed text belong to a single frame, so they are collected in every
        /// update and compared after the run.
        /// </summary>
        protected internal override void Update()
        {
            foreach (var (key, mods) in Engine.Input.KeyPresses) Keys.Add($"{key}:{mods}");
            Typed += Engine.Input.TypedText;
        }
    }
}
