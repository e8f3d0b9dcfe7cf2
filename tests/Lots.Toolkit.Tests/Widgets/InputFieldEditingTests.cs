using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Widgets;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class InputFieldEditingTests : WidgetTest
{
    // "Sushi" 0–5, ", " 5–7, "ramen" 7–12, "  " 12–14, the emoji 14–16 (a surrogate pair), " " 16, "カレー" 17–20.
    private const string Menu = "Sushi, ramen  🍜 カレー";

    private InputField Focused(string text, int caret)
    {
        var field = Ui.Panel("field", Canvas).Size(600, 88).InputField(36, Color.Black, "hint");
        field.Text = text;
        Host.Frame();
        Host.Tap(field.Node);
        field.CaretPosition = caret;
        return field;
    }

    private void Keys(string keys)
    {
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Host.Key(key);
    }

    [Theory]
    // Word moves: to a word's start going left, its end going right; emoji and punctuation are no word.
    [InlineData(20, "Ctrl+Left", 17, 17)]
    [InlineData(20, "Ctrl+Left Ctrl+Left", 7, 7)]
    [InlineData(20, "Ctrl+Left Ctrl+Left Ctrl+Left Ctrl+Left", 0, 0)]
    [InlineData(0, "Ctrl+Right", 5, 5)]
    [InlineData(0, "Ctrl+Right Ctrl+Right", 12, 12)]
    [InlineData(12, "Ctrl+Right", 20, 20)]
    [InlineData(9, "Ctrl+Left", 7, 7)] // from inside a word, to its start
    [InlineData(16, "Ctrl+Left", 7, 7)] // from after the emoji, over it
    // Selections: the anchor stays where the caret was.
    [InlineData(0, "Ctrl+Shift+Right Ctrl+Shift+Right", 0, 12)]
    [InlineData(20, "Shift+Ctrl+Left", 20, 17)]
    [InlineData(7, "Shift+Right Shift+Right", 7, 9)]
    [InlineData(16, "Shift+Left", 16, 14)] // the pair as one
    [InlineData(9, "Shift+End", 9, 20)]
    [InlineData(9, "Shift+Home", 9, 0)]
    [InlineData(9, "Shift+Home Shift+End", 9, 20)]
    [InlineData(0, "Ctrl+Right Shift+Ctrl+Right Left", 5, 5)] // a plain arrow collapses to the selection's start
    public void MovesAndSelections(int caret, string keys, int anchor, int endCaret)
    {
        var field = Focused(Menu, caret);
        Keys(keys);
        Assert.Equal(Menu, field.Text);
        Assert.Equal((anchor, endCaret), (field.SelectionAnchorPosition, field.CaretPosition));
    }

    [Theory]
    [InlineData(20, "Ctrl+Backspace", "Sushi, ramen  🍜 ", 17)]
    [InlineData(20, "Ctrl+Backspace Ctrl+Backspace", "Sushi, ", 7)] // spaces and emoji go with the word before
    [InlineData(16, "Ctrl+Backspace", "Sushi,  カレー", 7)]
    [InlineData(10, "Ctrl+Backspace", "Sushi, en  🍜 カレー", 7)]
    [InlineData(0, "Ctrl+Delete", ", ramen  🍜 カレー", 0)]
    [InlineData(5, "Ctrl+Delete", "Sushi  🍜 カレー", 5)]
    [InlineData(12, "Ctrl+Delete", "Sushi, ramen", 12)]
    [InlineData(0, "Ctrl+Backspace", Menu, 0)] // nothing before: nothing changes
    [InlineData(20, "Ctrl+Delete", Menu, 20)]
    [InlineData(0, "Ctrl+Shift+Right Ctrl+Backspace", ", ramen  🍜 カレー", 0)] // a selection goes whole
    [InlineData(16, "Backspace", "Sushi, ramen   カレー", 14)] // the pair as one
    public void DeletesByWord(int caret, string keys, string text, int endCaret)
    {
        var field = Focused(Menu, caret);
        Keys(keys);
        Assert.Equal(text, field.Text);
        Assert.Equal(endCaret, field.CaretPosition);
    }

    [Theory]
    // A run of typing is one step; a caret move ends the run.
    [InlineData("", "type:abc Ctrl+Z", "")]
    [InlineData("", "type:ab Left type:x Ctrl+Z", "ab")]
    [InlineData("", "type:ab Left type:x Ctrl+Z Ctrl+Z", "")]
    // Redo by Ctrl+Shift+Z and Ctrl+Y, and a new edit forgets what was taken back.
    [InlineData("", "type:abc Ctrl+Z Ctrl+Shift+Z", "abc")]
    [InlineData("", "type:abc Ctrl+Z Ctrl+Y", "abc")]
    [InlineData("", "type:ab Left type:x Ctrl+Z Ctrl+Z Ctrl+Y Ctrl+Y", "axb")]
    [InlineData("", "type:abc Ctrl+Z type:q Ctrl+Y", "q")]
    // A paste is a step of its own, between typing.
    [InlineData("", "type:ab Ctrl+V type:cd Ctrl+Z", "abPASTE")]
    [InlineData("", "type:ab Ctrl+V type:cd Ctrl+Z Ctrl+Z", "ab")]
    // Deleting runs as typing does; a word delete too; the text the field was given is where undo stops.
    [InlineData("menu", "End Backspace Backspace Ctrl+Z", "menu")]
    [InlineData("menu", "End Ctrl+Backspace type:x Ctrl+Z Ctrl+Z", "menu")]
    [InlineData("menu", "End Ctrl+Backspace Ctrl+Z Ctrl+Z Ctrl+Z", "menu")]
    [InlineData("menu", "Ctrl+A Ctrl+X Ctrl+Z", "menu")]
    public void UndoAndRedo(string text, string steps, string expected)
    {
        Clipboard.SetText("PASTE");
        var field = Focused(text, 0);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith("type:", StringComparison.Ordinal)) Host.Type(step[5..]);
            else Host.Key(step);
        }
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, changes[^1]); // each undo and redo is a change others hear of
    }

    [Fact]
    public void UndoSelectsWhatItPutBackAndAnUnusedKeyIsLeftToOthers()
    {
        var field = Focused("ab", 2);
        Host.Type("cd");
        Host.Key("Ctrl+Z");
        Assert.Equal(2, field.CaretPosition);

        var seen = new List<Key>();
        Canvas.AddComponent<KeyProbe>().Seen = seen;
        Host.Key("Ctrl+Z"); // nothing left to undo: the key goes on
        Host.Key("Ctrl+Y");
        Host.Key("Ctrl+Left"); // a key the field used does not
        Assert.Equal([Key.Z], seen);
    }

    private sealed class KeyProbe : Component
    {
        public List<Key> Seen { get; set; } = new();

        protected internal override void Update()
        {
            foreach (var key in new[] { Key.Z, Key.Y, Key.Left })
                if (Engine.Input.GetKeyDown(key)) Seen.Add(key);
        }
    }

    [Fact]
    public void UpDownAndTheWheelStepAFocusedFieldAndScrollOtherwise()
    {
        var parent = Ui.Panel("parent", Canvas).Size(600, 400);
        var scrolled = parent.AddComponent<ScrollProbe>();
        var field = Ui.Panel("field", parent).Size(200, 88).InputField(36, Color.Black, "hint");
        var steps = new List<int>();
        field.Stepping = step =>
        {
            steps.Add(step);
            return true;
        };
        Host.Frame();
        var input = Engine.Input;
        var over = WindowPoint(field.Node, Vector2.Zero);
        input.PointerPosition = over;

        input.Wheel = new Vector2(0, 1);
        Host.Frame();
        Assert.Equal((0, 1), (steps.Count, scrolled.Notches)); // unfocused: the view above scrolls

        Host.Tap(field.Node);
        Host.Key("Up");
        Host.Key("Down");
        input.PointerPosition = over;
        input.Wheel = new Vector2(0, -1);
        Host.Frame();
        input.Wheel = new Vector2(0, 0.5f); // a touchpad's fine scrolling adds up to a notch
        Host.Frame();
        Assert.Equal([1, -1, -1], steps);
        input.Wheel = new Vector2(0, 0.5f);
        Host.Frame();
        Assert.Equal([1, -1, -1, 1], steps);
        Assert.Equal(1, scrolled.Notches);
    }

    private sealed class ScrollProbe : Component, IScrollHandler
    {
        public int Notches { get; private set; }

        public void OnScroll(PointerEventData eventData) => Notches++;
    }
}
