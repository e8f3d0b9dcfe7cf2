/*
 * Drives an InputField through simulated taps, keys, typing and clipboard use, then checks its
 * text, caret, selection and events. Field builds one on the shared Canvas and runs a frame;
 * Focused goes on to tap it, since typed text and keys reach only a focused field. Caret and
 * selection indices count UTF-16 units, so an emoji takes two. CaretPoint turns such an index into
 * a pointer position for the click and drag tests. Options such as ContentType, CharacterLimit and
 * LineType are set on the live, focused field before the input they should affect.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Widgets;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class InputFieldTests : WidgetTest
{
    private InputField Field(string name = "field", float y = 0, float width = 400, string text = "")
    {
        var field = Ui.Panel(name, Canvas).Pos(0, y).Size(width, 88).InputField(36, Color.Black, "hint");
        field.Text = text;
        // The frame lets layout and the new text settle, so that a tap or a CaretPoint taken
        // straight afterwards uses real positions.
        Host.Frame();
        return field;
    }

    /// <summary>
    /// Focus comes from a real tap, so with text present the caret starts wherever the tap falls.
    /// Tests that depend on its place press Home or set a selection first; on an empty field it can
    /// only be 0.
    /// </summary>
    private InputField Focused(string text = "", float width = 400)
    {
        var field = Field(text: text, width: width);
        Host.Tap(field.Node);
        Assert.True(field.IsFocused);
        return field;
    }

    // The window point of the caret place before source index i, half way up the line.
    private Vector2 CaretPoint(InputField field, int index)
    {
        var text = field.TextComponent!;
        var (foot, height) = text.Layout.GetCaret(index);
        return WindowPoint(text.Node, foot + new Vector2(0, height / 2));
    }

    /// <summary>
    /// The expected caret is typed.Length, in UTF-16 units: the emoji case is 3 + 2 + 4 = 9, as the
    /// last emoji carries a skin tone modifier of its own two units.
    /// </summary>
    [Theory]
    [InlineData("日本語の項目")]
    [InlineData("絵文字😀👍🏽")]
    [InlineData("한국어 and 中文")]
    public void TypingTakesAnyUnicodeText(string typed)
    {
        var field = Focused();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        // Focus alone does not hide the placeholder; only text does.
        Assert.True(field.Placeholder!.Enabled);

        Host.Type(typed);

        Assert.Equal(typed, field.Text);
        Assert.Equal(typed, field.TextComponent!.Value);
        Assert.Equal(typed.Length, field.CaretPosition);
        Assert.False(field.Placeholder.Enabled);
        // The typed string arrives as one change, not one for each character.
        Assert.Equal([typed], changes);
    }

    /// <summary>
    /// In "a😀b" the emoji holds units 1 and 2, so the caret may rest at 0, 1, 3 and 4 but not at 2,
    /// where an edit would leave half a surrogate pair. Left goes 4, 3, 1; Backspace from 3 removes
    /// both units and leaves the caret at 1.
    /// </summary>
    [Fact]
    public void BackspaceDeleteAndArrowsStepOverWholeCodePoints()
    {
        var field = Focused();
        Host.Type("a😀b");
        Host.Key("Left");
        Host.Key("Left");
        Assert.Equal(1, field.CaretPosition); // over the b and the whole emoji

        Host.Key("Right");
        Assert.Equal(3, field.CaretPosition);
        Host.Key("Backspace");
        Assert.Equal("ab", field.Text);
        Assert.Equal(1, field.CaretPosition);

        Host.Key("Home");
        Host.Key("Delete");
        Assert.Equal("b", field.Text);
        // Delete is tried on a pair too: from 0 it has to take both units to leave just "x".
        field.Text = "😀x";
        Host.Key("Home");
        Host.Key("Delete");
        Assert.Equal("x", field.Text);
    }

    /// <summary>
    /// With a limit of 5, "abcd😀" has room for only one unit of the pair, so the whole emoji is
    /// dropped. "abc😀" is 3 + 2 = 5 and fits exactly, which leaves out the x.
    /// </summary>
    [Theory]
    [InlineData("abcd😀", "abcd")] // the pair would make 6 units
    [InlineData("abc😀x", "abc😀")]
    [InlineData("あいうえおか", "あいうえお")]
    public void TheCharacterLimitCountsUtf16Units(string typed, string kept)
    {
        var field = Focused();
        field.CharacterLimit = 5;
        Host.Type(typed);
        Assert.Equal(kept, field.Text);
    }

    /// <summary>
    /// Characters are filtered one by one, so "12a3" loses only its letter. Full-width digits are
    /// turned into ASCII ones, and a signed field takes a minus only at the front: "-5-" keeps the
    /// first and drops the second.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "12a3", "123")]
    [InlineData(ContentType.IntegerNumber, "-5", "5")]
    [InlineData(ContentType.IntegerNumber, "１０", "10")]
    [InlineData(ContentType.SignedIntegerNumber, "-5-", "-5")]
    [InlineData(ContentType.SignedIntegerNumber, "5-", "5")]
    [InlineData(ContentType.Standard, "-5x", "-5x")]
    public void NumberFieldsTakeOnlyWhatTheirTypeAllows(ContentType type, string typed, string kept)
    {
        var field = Focused();
        field.ContentType = type;
        Host.Type(typed);
        Assert.Equal(kept, field.Text);

        // Emptied first so that the second check cannot pass on the text left over from typing.
        field.Text = "";
        field.Text = typed; // set by code: the same rule
        Assert.Equal(kept, field.Text);
    }

    /// <summary>
    /// With the caret at 0, both the 7 and the second minus are refused, since "7-42" or "--42"
    /// would no longer be a number.
    /// </summary>
    [Fact]
    public void NothingGoesInFrontOfANumbersMinusSign()
    {
        var field = Focused();
        field.ContentType = ContentType.SignedIntegerNumber;
        Host.Type("-42");
        Host.Key("Home");
        Host.Type("7-");
        Assert.Equal("-42", field.Text);
    }

    /// <summary>
    /// The selected "cd" is removed before room is counted: 6 - 4 = 2 units are free, so only "XY"
    /// goes in. The caret ends after the pasted part, at 2 + 2 = 4.
    /// </summary>
    [Fact]
    public void PasteReplacesTheSelectionAsFarAsTheLimitAllows()
    {
        var field = Focused("abcdef");
        field.CharacterLimit = 6;
        field.SetSelection(2, 4);
        Clipboard.SetText("XYZW");

        Host.Key("Ctrl+V");

        Assert.Equal("abXYef", field.Text);
        Assert.Equal(4, field.CaretPosition);
        Assert.Equal("", field.SelectedText);
    }

    [Fact]
    public void CtrlAThenTypingReplacesEverythingAndCopyAndCutUseTheClipboard()
    {
        var field = Focused("hello");
        Host.Key("Ctrl+A");
        Host.Key("Ctrl+C");
        Assert.Equal("hello", Clipboard.GetText());
        // Typed without selecting again, so this also shows that copying leaves the selection in
        // place.
        Host.Type("x");
        Assert.Equal("x", field.Text);

        Host.Key("Ctrl+A");
        Host.Key("Ctrl+X");
        Assert.Equal("", field.Text);
        Assert.Equal("x", Clipboard.GetText());
    }

    [Fact]
    public void HomeEndAndArrowsMoveTheCaretAndShiftSelects()
    {
        var field = Focused("abcdef");
        Host.Key("Home");
        Assert.Equal(0, field.CaretPosition);
        Host.Key("Right");
        Host.Key("Right");
        // Selects from 2 to 6. The anchor stays at 2 while Shift moves the caret end, so
        // Shift+Left then shrinks the selection to 2..5, "cde".
        Host.Key("Shift+End");
        Assert.Equal("cdef", field.SelectedText);
        Host.Key("Shift+Left");
        Assert.Equal("cde", field.SelectedText);
        Host.Key("Left"); // collapses to the selection's start
        Assert.Equal(2, field.CaretPosition);
        Assert.Equal("", field.SelectedText);
        Host.Key("End");
        // Selecting backwards leaves the caret at the moving end, 0, not at the higher index.
        Host.Key("Shift+Home");
        Assert.Equal("abcdef", field.SelectedText);
        Assert.Equal(0, field.CaretPosition);
    }

    /// <summary>
    /// Escape is held to the same result as the other keys: the edit ends with "x" kept, not put
    /// back to the empty text.
    /// </summary>
    [Theory]
    [InlineData("Return")]
    [InlineData("KeypadEnter")]
    [InlineData("Tab")]
    [InlineData("Escape")]
    public void KeysThatEndTheEditFireOnEndEditOnce(string key)
    {
        var field = Focused();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        // Reads the same key from the canvas, above the field, to show whether the press is still
        // visible to other components in that frame.
        var watcher = Canvas.AddComponent<KeyWatcher>();
        watcher.Key = KeyChord.TryParse(key, out var k, out _) ? k : Key.None;
        Host.Type("x");

        Host.Key(key);
        Assert.False(field.IsFocused);
        Assert.Equal(0, watcher.Seen); // the field took the key from the rest of the frame
        Host.Frames(3);
        Tap(new Vector2(20, 20)); // pressing elsewhere afterwards ends nothing more

        Assert.Equal(["x"], ended);
    }

    private sealed class KeyWatcher : Component
    {
        public Key Key;
        public int Seen;

        protected internal override void Update()
        {
            if (Engine.Input.GetKeyDown(Key)) Seen++;
        }
    }

    /// <summary>
    /// The point (20, 20) is in a corner of the window, well outside the field at its centre.
    /// </summary>
    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        var field = Focused();
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        Tap(new Vector2(20, 20));
        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);

        Host.Type("lost"); // nothing is focused
        Assert.Equal("", field.Text);
    }

    /// <summary>
    /// The fields are siblings made in the order a, b, c, so Tab goes a, b, c and back to a.
    /// </summary>
    [Fact]
    public void TabMovesToTheNextFieldInTreeOrderOrTheOneSet()
    {
        var a = Field("a", 300, text: "one");
        var b = Field("b", 150, text: "two");
        var c = Field("c", 0, text: "three");
        Host.Tap(a.Node);

        Host.Key("Tab");
        Assert.True(b.IsFocused);
        Assert.False(a.IsFocused);
        Assert.Equal("two", b.SelectedText); // arriving by Tab selects all

        Host.Key("Tab");
        Host.Key("Tab"); // wraps round
        Assert.True(a.IsFocused);

        // NextField overrides tree order for Tab alone: a now leads to c, yet Shift+Tab from c
        // goes to b, its neighbour in the tree, and not back to a.
        a.NextField = c;
        Host.Key("Tab");
        Assert.True(c.IsFocused);
        Host.Key("Shift+Tab");
        Assert.True(b.IsFocused);
    }

    [Fact]
    public void AClickPutsTheCaretWhereItLands()
    {
        var field = Field(text: "abcdef");
        Tap(CaretPoint(field, 3));
        Assert.True(field.IsFocused);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal("", field.SelectedText);

        Host.Frames(30); // not a double click
        Tap(CaretPoint(field, 6));
        Assert.Equal(6, field.CaretPosition);
    }

    [Fact]
    public void DraggingSelectsAndADoubleClickSelectsAWord()
    {
        var field = Focused("hello world");
        // The stroke runs from index 0 through 2 to 5, which covers "hello" and stops before the
        // space.
        Stroke(CaretPoint(field, 0), CaretPoint(field, 2), CaretPoint(field, 5));
        Assert.Equal("hello", field.SelectedText);

        // The pause keeps the stroke's press from counting towards the double click. Index 8 lies
        // inside "world" (6 to 11), and the two taps follow each other with no wait.
        Host.Frames(30);
        Tap(CaretPoint(field, 8));
        Tap(CaretPoint(field, 8));
        Assert.Equal("world", field.SelectedText);
    }

    [Fact]
    public void MultiLineFieldsTakeReturnAsANewLine()
    {
        var field = Focused();
        field.LineType = LineType.MultiLineNewline;
        Host.Type("one");
        Host.Key("Return");
        Host.Type("two");
        Assert.True(field.IsFocused);
        Assert.Equal("one\ntwo", field.Text);
        Host.Key("Up");
        // Up keeps the caret's horizontal place, not its index. It was after "two", and as letter
        // widths differ that may fall nearest to 2 or 3 in "one".
        Assert.InRange(field.CaretPosition, 2, 3); // on the first line, below where it was
    }

    /// <summary>
    /// Blinking switches the caret image's Enabled, while losing focus deactivates its node, so the
    /// two are checked separately. The field is only 200 wide so that the long line cannot fit.
    /// </summary>
    [Fact]
    public void TheCaretBlinksOnTheFrameClockAndStaysInViewOfALongLine()
    {
        var field = Focused(width: 200);
        var caret = field.TextComponent!.Node.Parent!.Find("InputCaret/Caret")!.GetComponent<Image>()!;
        var area = field.TextComponent.Node.Parent!;

        int lit = 0;
        for (int i = 0; i < 120; i++)
        {
            Host.Frame();
            if (caret.Enabled) lit++;
        }
        Assert.InRange(lit, 50, 70); // about half of two seconds

        Host.Type("abcdefghijklmnopqrstuvwxyz0123456789");
        Assert.True(caret.Enabled); // lit at once after typing
        AssertInside(area.WorldRect, caret.Node.WorldRect);
        // Scrolling moves the text node itself to the left inside the area; Home brings its left
        // edge back to the area's.
        Assert.True(field.TextComponent.Node.WorldRect.X < area.WorldRect.X); // the start has scrolled out

        Host.Key("Home");
        AssertInside(area.WorldRect, caret.Node.WorldRect);
        Assert.Equal(area.WorldRect.X, field.TextComponent.Node.WorldRect.X, 0.01f);

        Host.Key("Escape");
        Assert.False(caret.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Compares the horizontal extent only, with 0.01 of slack for float rounding.
    /// </summary>
    private static void AssertInside(Rect outer, Rect inner) =>
        Assert.True(inner.X >= outer.X - 0.01f && inner.XMax <= outer.XMax + 0.01f, $"{inner} is not inside {outer}");

    [Fact]
    public void AnUnfocusedFieldPassesDragsToTheScrollViewAbove()
    {
        var scroll = Ui.Panel("list", Canvas).Size(500, 300).ScrollView();
        scroll.Content!.SizeDelta = new Vector2(0, 1000);
        var field = Ui.Panel("row", scroll.Content).Anchor(0.5f, 1).Pos(0, -150).Size(400, 88).InputField(36, Color.Black);
        Host.Frame();
        // World y grows upwards and window y downwards, so the field's centre is flipped by the
        // screen height to give a pointer position.
        var at = Host.Engine.Screen.Height - field.Node.WorldRect.Center.Y;
        var start = new Vector2(360, at);

        Hold(Host, start);
        Hold(Host, start - new Vector2(0, 20));
        Hold(Host, start - new Vector2(0, 120));
        // The first 20 of movement goes into starting the drag, so 120 - 20 = 100 reaches the
        // content.
        Assert.Equal(100, scroll.Content.AnchoredPosition.Y, 0.5f);
        Release(Host);
        Assert.False(field.IsFocused);

        Host.Tap(field.Node); // a tap still focuses it
        Assert.True(field.IsFocused);
    }
}
