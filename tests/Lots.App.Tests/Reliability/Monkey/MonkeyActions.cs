using System.Numerics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// Picks and performs what a rough user does next, from one seeded random source: mostly presses on what the
/// event system would hand a press to (chosen by <see cref="MonkeyChooser"/>), at times anywhere, long presses
/// and quick repeats, two presses in a row, keys during a press, drags, the wheel, keys, typed and pasted text,
/// a resized window, and waits. In the editor it often types changes and saves them, so the store is
/// written throughout a run.
/// Every action runs its frames on the headless host.
/// </summary>
internal sealed class MonkeyActions(HeadlessHost host, Random random)
{
    private static readonly string[] Keys =
    [
        "Escape", "Escape", "Escape", "Return", "KeypadEnter", "Space", "Tab", "Shift+Tab", "Up", "Down", "Left", "Right",
        "Backspace", "Backspace", "Delete", "Home", "End", "Ctrl+A", "Ctrl+C", "Ctrl+X", "Ctrl+Z", "PageUp", "PageDown",
    ];

    // Window sizes a desktop user may drag the window to: the design's, the default window, landscape, square, small.
    private static readonly (int W, int H)[] Sizes = [(720, 1280), (450, 800), (1280, 720), (800, 800), (300, 500)];

    private static readonly string Editor = SceneType.TemplateCreate.ToString();

    private readonly MonkeyChooser _chooser = new(random);

    private Engine Engine => host.Engine;
    private InputState Input => host.Engine.Input;

    /// <summary>Chooses the next action: what it is (for the trace and for faults) and how to perform it.</summary>
    /// <param name="place">The screen and the dialogs open on it.</param>
    /// <param name="targets">What a press would reach now (<see cref="MonkeyTargets.Find"/>).</param>
    public (string What, Action Run) Next(string place, List<MonkeyTarget> targets)
    {
        _chooser.BeginStep(place);
        if (place == Editor && random.Next(3) == 0 && EditAndSave(targets) is { } save) return save;
        // A user who knows where to go next mostly goes there.
        if (_chooser.OnTheWay(targets, take: random.Next(5) != 0) is { } next)
        {
            bool saves = MonkeyErrands.Save(targets)?.Handler == next.Handler;
            return ($"go on: click {Name(next)} once still", () =>
            {
                if (saves) SavePresses++;
                PressWhenStill(next);
            });
        }
        int roll = random.Next(100);
        // A user who has just focused a field mostly types into it.
        if (EventSystem.Current?.CurrentSelected?.GetComponent<InputField>() is not null && random.Next(3) == 0) roll = 86;
        if (targets.Count > 0 && roll < 44) return Press(_chooser.Pick(targets));
        if (targets.Count > 0 && roll < 47) return Repeat(_chooser.Pick(targets));
        if (targets.Count > 0 && roll < 53) return PressTwo(_chooser.Pick(targets));
        if (targets.Count > 0 && roll < 54) return KeyWhileHeld(_chooser.Pick(targets), Keys[random.Next(Keys.Length)]);
        if (roll < 62) return Press(new MonkeyTarget(null, Anywhere(), false));
        if (roll < 72) return Drag(targets.Where(t => t.Drags).ToList());
        if (roll < 76) return Wheel(targets.Count > 0 && random.Next(2) == 0 ? _chooser.Pick(targets).Point : Anywhere());
        if (roll < 86) { var key = Keys[random.Next(Keys.Length)]; return ($"key {key}", () => host.Key(key)); }
        if (roll < 93) { var text = MonkeyText.Next(random); return ($"type {Show(text)}", () => host.Type(text)); }
        if (roll < 96)
        {
            var text = MonkeyText.Next(random);
            return ($"paste {Show(text)}", () => { Clipboard.SetText(text); host.Key("Ctrl+V"); });
        }
        if (roll < 97) return Resize(Sizes[random.Next(Sizes.Length)]);
        double seconds = 2 + random.NextDouble() * 6;
        return ($"wait {seconds:F1} s", () => host.Run(seconds));
    }

    /// <summary>How often the editor's save button was pressed on purpose, after typed changes or as the way on.</summary>
    public int SavePresses { get; private set; }

    /// <summary>The pause a user makes between actions; now and then none at all.</summary>
    public double Pause() => random.Next(5) == 0 ? 0 : random.NextDouble() * 0.6;

    private (string, Action) Press(MonkeyTarget target)
    {
        int hold = random.Next(5) == 0 ? random.Next(2, 90) : 1;
        var at = target.Point;
        return ($"press {Name(target)} at {At(at)} for {hold} frames", () => PressAt(at, hold));
    }

    private (string, Action) Repeat(MonkeyTarget target)
    {
        int times = random.Next(2, 6);
        int gap = random.Next(0, 4);
        var at = target.Point;
        return ($"press {Name(target)} {times} times", () =>
        {
            for (int i = 0; i < times; i++)
            {
                PressAt(at, 1);
                host.Frames(gap);
            }
        });
    }

    // One to three fields typed into, then Save. Most edits replace a field's text with one the editor
    // accepts, so most such saves write the templates document; the rest are refused with its warning.
    private (string, Action)? EditAndSave(List<MonkeyTarget> targets)
    {
        var fields = targets.Where(t => t.Handler!.GetComponent<InputField>() is not null).ToList();
        if (fields.Count == 0 || MonkeyErrands.Save(targets) is not { } save) return null;
        var edits = Enumerable.Range(0, random.Next(1, 4)).Select(_ =>
        {
            var field = fields[random.Next(fields.Count)];
            bool fair = random.Next(6) != 0;
            return (Field: field, Replace: fair || random.Next(2) == 0, Text: MonkeyText.For(field.Handler!.GetComponent<InputField>()!, fair, random));
        }).ToList();
        return ($"edit {string.Join(", ", edits.Select(e => $"{e.Field.Handler!.Name} {(e.Replace ? "=" : "+=")} {Show(e.Text)}"))} and save", () =>
        {
            foreach (var (field, replace, text) in edits)
            {
                PressAt(field.Point, 1);
                if (replace) host.Key("Ctrl+A");
                host.Type(text);
            }
            SavePresses++;
            PressAt(save.Point, 1);
        });
    }

    // A second press right after the first, on whatever is there to press by then: what the first press
    // set going (a slide, a dialog, a move) is still under way.
    private (string, Action) PressTwo(MonkeyTarget first)
    {
        int gap = random.Next(0, 20);
        double pick = random.NextDouble();
        return ($"press {Name(first)}, then another after {gap} frames", () =>
        {
            PressAt(first.Point, 1);
            host.Frames(gap);
            var now = MonkeyTargets.Find(Engine);
            if (now.Count > 0) PressAt(now[(int)(pick * now.Count)].Point, 1);
        });
    }

    // A key pressed in the middle of a press: the key may take the screen or a dialog away under the finger.
    private (string, Action) KeyWhileHeld(MonkeyTarget target, string key)
    {
        int before = random.Next(1, 30), after = random.Next(1, 30);
        var at = target.Point;
        return ($"hold {Name(target)} and press {key}", () =>
        {
            Input.PointerPosition = at;
            Input.PointerHeld = true;
            host.Frames(before);
            host.Key(key);
            host.Frames(after);
            Input.PointerHeld = false;
            host.Frame();
        });
    }

    private (string, Action) Drag(List<MonkeyTarget> draggable)
    {
        var from = draggable.Count > 0 && random.Next(4) != 0 ? draggable[random.Next(draggable.Count)].Point : Anywhere();
        var to = Vector2.Clamp(from + new Vector2(random.Next(-500, 501), random.Next(-900, 901)), Vector2.Zero, WindowSize());
        int hold = random.Next(3) == 0 ? random.Next(10, 80) : 0;
        int frames = random.Next(2, 60);
        return ($"drag {At(from)} to {At(to)} after {hold} frames over {frames}", () =>
        {
            Input.PointerPosition = from;
            Input.PointerHeld = true;
            host.Frames(1 + hold);
            for (int i = 1; i <= frames; i++)
            {
                Input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
                host.Frame();
            }
            Input.PointerHeld = false;
            host.Frame();
        });
    }

    private (string, Action) Wheel(Vector2 at)
    {
        float notches = random.Next(1, 6) * (random.Next(2) == 0 ? 1 : -1);
        return ($"wheel {notches} at {At(at)}", () =>
        {
            Input.PointerPosition = at;
            Input.Wheel = new Vector2(0, notches);
            host.Frame();
        });
    }

    private (string, Action) Resize((int W, int H) size) => ($"resize the window to {size.W}x{size.H}", () =>
    {
        Engine.Screen.Width = size.W;
        Engine.Screen.Height = size.H;
        host.Frame();
    });

    // Waits for the target to come to rest, as a dialog sliding in does within a third of a second, and
    // clicks it where it is: a press on a moving button is lost when the release comes off it.
    private void PressWhenStill(MonkeyTarget target)
    {
        var start = NodePath.WindowCentre(Engine, target.Handler!);
        var now = start;
        for (int frames = 0; frames < 60; frames++)
        {
            host.Frame();
            var next = NodePath.WindowCentre(Engine, target.Handler!);
            if (next == now) break;
            now = next;
        }
        PressAt(target.Point + (now - start), 1);
    }

    private void PressAt(Vector2 at, int holdFrames)
    {
        Input.PointerPosition = at;
        Input.PointerHeld = true;
        host.Frames(holdFrames);
        Input.PointerHeld = false;
        host.Frame();
    }

    private Vector2 WindowSize() => new(Engine.Screen.Width - 1, Engine.Screen.Height - 1);

    private Vector2 Anywhere() => new(random.Next(Engine.Screen.Width), random.Next(Engine.Screen.Height));

    private static string Name(MonkeyTarget target) => target.Handler is null ? "anywhere" : PointerProbe.PathOf(target.Handler);

    private static string At(Vector2 p) => $"({p.X:F0}, {p.Y:F0})";

    private static string Show(string text) =>
        "\"" + string.Concat(text.Take(40).Select(c => char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString())) + (text.Length > 40 ? $"…\" ({text.Length})" : "\"");
}
