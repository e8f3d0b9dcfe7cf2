/*
 * Drives the editor with keyboard, mouse wheel and a fling over long lists of rows. WithRows
 * stores a template of the wanted length, opens it and hands back both the app and the editor. The
 * tests then feed input to the host or engine, run frames, and read the selection, the scroll
 * position or the thread's allocation count.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;

namespace Lots.App.Tests.TemplateEditor;

public sealed class DesktopTests
{
    /// <summary>
    /// The caller owns the returned app and must dispose it, hence the "using" at each call.
    /// </summary>
    private static AppHarness WithRows(int count, out Scenes.TemplateCreate.TemplateCreateMain editor)
    {
        var app = AppHarness.Start();
        app.StoreTemplates(Template("many", Enumerable.Range(1, count).Select(i => ("item" + i, "#FF9945", 1)).ToArray()));
        editor = app.EditStored(0);
        return app;
    }

    [Fact]
    public void TabWalksTheTitleThenEachRowsTextAndQuantityAndScrollsTheFocusedRowIntoView()
    {
        using var app = WithRows(12, out var editor);
        var events = EventSystem.Current!;
        var viewport = editor.View.scrollRect.Viewport!;

        app.Tap("**/objTitle/inputField");
        Assert.Same(editor.View.ctrlTop.View.inputField.Node, events.CurrentSelected);
        var expected = editor.Rows().SelectMany(r => new[] { r.InputItem.Node, r.InputRatio.Node }).ToList();
        foreach (var field in expected)
        {
            app.Host.Key("Tab");
            app.Host.Frame();
            Assert.Same(field, events.CurrentSelected);
            var shown = viewport.WorldRect;
            // A field sits two levels below its row, as in Item/objInput/inputItem, so the whole
            // row must be in view and not just the field. Half a unit of slack absorbs rounding.
            var row = field.Parent!.Parent!.WorldRect;
            Assert.True(row.Y >= shown.Y - 0.5f && row.YMax <= shown.YMax + 0.5f, field.Parent.Parent.Name);
        }
        // After the last quantity, Tab wraps to the title, and Shift+Tab from there wraps back to
        // the last quantity.
        app.Host.Key("Tab");
        Assert.Same(editor.View.ctrlTop.View.inputField.Node, events.CurrentSelected);
        app.Host.Key("Shift+Tab");
        Assert.Same(expected[^1], events.CurrentSelected);
    }

    [Fact]
    public void TheMouseWheelScrollsTheRows()
    {
        using var app = WithRows(20, out var editor);
        var scroll = editor.View.scrollRect;
        app.Host.Frame();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        var over = NodePath.WindowCentre(app.Engine, app.Row(2));

        app.Engine.Input.PointerPosition = over;
        app.Engine.Input.Wheel = new Vector2(0, -3);
        app.Host.Frame();
        // Clearing the wheel limits the three notches to one frame; the half second that follows
        // only lets the scroll settle.
        app.Engine.Input.Wheel = Vector2.Zero;
        app.Host.Run(0.5);

        Assert.True(scroll.VerticalNormalizedPosition < 0.95f);
        Assert.Equal(300f, editor.View.content.AnchoredPosition.Y, 1); // three notches of 100
    }

    [Fact]
    public void AHundredRowsScrollWithoutAllocatingPerFrame()
    {
        using var app = WithRows(100, out var editor);
        var scroll = editor.View.scrollRect;
        scroll.Velocity = new Vector2(0, 3000);
        // The first frames may allocate once for setup, so they run before the measurement starts.
        app.Host.Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Host.Frames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the list really moved, as a still list would meet the allocation limit
        // trivially. The 4096 bytes over 30 frames come to about 136 a frame.
        Assert.True(scroll.VerticalNormalizedPosition < 0.99f);
        Assert.True(allocated < 4096, $"{allocated} bytes in 30 frames");
    }
}
