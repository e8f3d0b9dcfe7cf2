/*
 * Tests the feedback of the editor's fields before and after a save: stepping a quantity with the
 * arrow keys or the wheel, the length badge, and the error tint. Each test focuses a field by
 * tapping it, sends keys or wheel input through the harness, and compares the text, the tint of
 * the field's image and the badge node. Stepping must also leave focus and scroll position alone,
 * since the same input could otherwise move them.
 */
using System.Numerics;
using Lots.App.Scenes.TemplateCreate;
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;

namespace Lots.App.Tests.TemplateEditor;

/// <summary>What the editor's fields say while typing: quantities stepped by keys and the wheel, lengths over the limit.</summary>
public sealed class TypingChecksTests
{
    private static Color Tint(InputField field) => field.GetComponent<Image>()!.Color;

    /// <summary>
    /// Steps stop at 1 and 10, so 9 with three presses of Up ends at 10. An empty field steps up to
    /// 1. In the last case 3 goes to 2, then 1, and the undo takes back one step only, to 2.
    /// </summary>
    [Theory]
    [InlineData("3", "Up", "4")]
    [InlineData("3", "Down", "2")]
    [InlineData("10", "Up", "10")]
    [InlineData("1", "Down", "1")]
    [InlineData("", "Up", "1")]
    [InlineData("9", "Up Up Up", "10")]
    [InlineData("3", "Down Down Ctrl+Z", "2")] // a step is taken back as typing is
    public void UpAndDownStepTheFocusedQuantityWithinTheLimits(string quantity, string keys, string expected)
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        var row = editor.Rows()[0];
        app.TypeInto("**/content/Item#1/objInput/inputRatio", quantity);
        app.Tap("**/content/Item#1/objInput/inputRatio");
        // The scroll position is noted after the tap, so that only movement caused by the keys
        // would show as a difference.
        var scroll = editor.View.content.AnchoredPosition;
        foreach (var key in keys.Split(' ')) app.Host.Key(key);

        Assert.Equal(expected, row.InputRatio.Text);
        // The draft must hold the stepped value too, not just the visible field.
        Assert.Equal(TemplateLimits.ParseQuantity(expected), editor.Draft.Items[0].QuantityValue);
        Assert.Same(row.InputRatio.Node, EventSystem.Current!.CurrentSelected); // the keys moved no focus
        Assert.Equal(scroll, editor.View.content.AnchoredPosition);
    }

    [Fact]
    public void TheWheelStepsAFocusedQuantityInsteadOfScrolling()
    {
        using var app = AppHarness.Start();
        app.StoreTemplates(Template("many", Enumerable.Range(1, 20).Select(i => ("item" + i, "#FF9945", 5)).ToArray()));
        var editor = app.EditStored(0);
        var ratio = editor.Rows()[1].InputRatio;
        app.Tap("**/content/Item#2/objInput/inputRatio");
        var input = app.Engine.Input;
        // The pointer is placed over the focused quantity, where the wheel is meant to step.
        input.PointerPosition = NodePath.WindowCentre(app.Engine, ratio.Node);
        // The wheel amount is the number of steps and its sign the direction: 5 goes up by 1 to 6,
        // then down by 3 to 3.
        input.Wheel = new Vector2(0, 1);
        app.Host.Frame();
        input.Wheel = new Vector2(0, -3);
        app.Host.Frame();
        // The wheel goes back to zero before the half second runs, so that no further step is
        // added. The wait gives a scroll time to show if one had started.
        input.Wheel = Vector2.Zero;
        app.Host.Run(0.5);

        Assert.Equal("3", ratio.Text);
        // Compared to one decimal place, so a tiny drift does not count as scrolling.
        Assert.Equal(0f, editor.View.content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ALengthOverTheLimitShowsWhileTypingAndTheTintClearsWhenValid()
    {
        using var app = AppHarness.Start(language: SystemLanguage.Japanese);
        var editor = app.OpenEditor();
        var row = editor.Rows()[0];
        var badge = row.View.textLengthItem.Node;
        // Exactly 20 units is still allowed, so neither badge nor tint may appear yet.
        app.TypeInto("**/content/Item#1/objInput/inputItem", new string('a', 20));
        Assert.False(badge.ActiveSelf);
        Assert.Equal(ErrorTint.Normal, Tint(row.InputItem));

        app.Tap("**/content/Item#1/objInput/inputItem");
        app.Host.Key("End");
        app.Host.Type("b");
        Assert.True(badge.ActiveSelf);
        Assert.Equal("21 / 20", app.Shown("**/content/Item#1/objInput/inputItem/textLengthItem/count"));
        Assert.Equal(ErrorTint.Error, Tint(row.InputItem));
        app.Host.Type("😀"); // counted as the limit counts: two units
        Assert.Equal("23 / 20", app.Shown("**/content/Item#1/objInput/inputItem/textLengthItem/count"));

        // The first Backspace removes the emoji whole, from 23 to 21, and the second removes the
        // "b", which brings the text back to 20.
        app.Host.Key("Backspace");
        app.Host.Key("Backspace");
        Assert.False(badge.ActiveSelf);
        Assert.Equal(ErrorTint.Normal, Tint(row.InputItem));
    }

    [Fact]
    public void TheTintASaveLeftClearsTheMomentTheValueIsValid()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        var row = editor.Rows()[0];
        // All three fields are made invalid: an empty text, an empty quantity and a title of 31
        // units. Only the title can show a badge, as it is the one that is too long.
        app.TypeInto("**/content/Item#1/objInput/inputItem", "");
        app.TypeInto("**/content/Item#1/objInput/inputRatio", "");
        app.TypeInto("**/objTitle/inputField", new string('t', 31));
        var title = editor.View.ctrlTop.View.inputField;
        Assert.True(editor.View.ctrlTop.View.textLengthTitle.Node.ActiveSelf);
        app.Tap("**/ctrlButton/buttonOK");
        app.RunTween();
        Assert.True(editor.ctrlDialogCommon.IsOpen());
        Assert.Equal([ErrorTint.Error, ErrorTint.Error, ErrorTint.Error], new[] { Tint(row.InputItem), Tint(row.InputRatio), Tint(title) });
        app.Tap("**/buttonCancel");
        app.RunTween();

        app.TypeInto("**/content/Item#1/objInput/inputItem", "x");
        app.TypeInto("**/content/Item#1/objInput/inputRatio", "0"); // still no quantity
        // The valid text loses its tint without another save, while a quantity of 0 keeps it.
        Assert.Equal([ErrorTint.Normal, ErrorTint.Error], new[] { Tint(row.InputItem), Tint(row.InputRatio) });
        app.Tap("**/content/Item#1/objInput/inputRatio");
        // Up takes the quantity from 0 to 1, and the Backspace below shortens the title from 31 to
        // 30. Each is just inside its limit, so both tints and the title's badge must go.
        app.Host.Key("Up");
        app.Tap("**/objTitle/inputField");
        app.Host.Key("End");
        app.Host.Key("Backspace");
        Assert.Equal([ErrorTint.Normal, ErrorTint.Normal], new[] { Tint(row.InputRatio), Tint(title) });
        Assert.False(editor.View.ctrlTop.View.textLengthTitle.Node.ActiveSelf);
    }
}
