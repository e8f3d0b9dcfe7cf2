/*
 * Feeds wheel notches and key presses to the template list and the template editor, each holding
 * 100 rows, and reads how far the content has moved. List and Editor start an app and return it
 * with its scroll view; the calling test disposes the app. Wheel and Press inject the input and
 * advance the frames, so positions are read after them. Several tests also set the pointer
 * position first, because it decides which view the input goes to.
 */
using System.Numerics;
using Lots.App.Tests.TemplateList;
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;

namespace Lots.App.Tests.Scrolling;

/// <summary>The wheel, the paging keys and the scroll indicator on the app's long views.</summary>
public sealed class ScrollingTests
{
    private const int Rows = 100;

    private static (AppHarness App, ScrollRect Scroll) List()
    {
        var app = TemplateListApp.Open(TemplateListApp.Document(Rows));
        return (app, app.ListMain().View.scrollRect);
    }

    private static (AppHarness App, ScrollRect Scroll) Editor()
    {
        var app = AppHarness.Start();
        app.StoreTemplates(Template("many", Enumerable.Range(1, Rows).Select(i => ("item" + i, "#FF9945", 1)).ToArray()));
        var editor = app.EditStored(0);
        app.Host.Frame();
        return (app, editor.View.scrollRect);
    }

    /// <summary>
    /// Zero at the top and growing as the view scrolls down, up to the content height less the
    /// viewport height at the end.
    /// </summary>
    private static float Y(ScrollRect scroll) => scroll.Content!.AnchoredPosition.Y;

    /// <summary>
    /// Negative notches scroll down. The input is set back to zero after one frame, so frames run
    /// later add no further notches.
    /// </summary>
    private static void Wheel(AppHarness app, float notches)
    {
        app.Engine.Input.Wheel = new Vector2(0, notches);
        app.Host.Frame();
        app.Engine.Input.Wheel = Vector2.Zero;
    }

    /// <summary>
    /// Runs half a second after the key so that the movement has ended before a test reads the
    /// position.
    /// </summary>
    private static void Press(AppHarness app, string key)
    {
        app.Host.Key(key);
        app.Host.Run(0.5);
    }

    [Fact]
    public void EachWheelNotchMovesTheListAboutARowAndAFewDozenReachTheEnd()
    {
        var (app, scroll) = List();
        using var _ = app;
        app.Engine.Input.PointerPosition = NodePath.WindowCentre(app.Engine, scroll.Node);
        // The height of one row together with its share of the spacing, taken from the laid-out
        // content rather than from a constant.
        float pitch = scroll.Content!.Rect.Height / Rows;
        float hidden = scroll.Content.Rect.Height - scroll.Viewport!.Rect.Height;

        Wheel(app, -1);
        Assert.InRange(Y(scroll), 1, pitch * 0.9f); // smoothed: on its way after one frame
        app.Host.Frames(3);
        Assert.InRange(Y(scroll), pitch * 0.5f, pitch - 0.1f); // most of the way after a few
        app.Host.Run(0.35);
        Assert.Equal(pitch, Y(scroll), 0.5f); // a row

        // Starts at 1 for the notch already given above. The bound of 1000 ends the loop if the
        // list stops moving before its end.
        int notches = 1;
        while (Y(scroll) < hidden - 0.5f && notches < 1000)
        {
            Wheel(app, -1);
            app.Host.Run(0.35);
            notches++;
        }
        Assert.Equal(hidden, Y(scroll), 0.5f);
        // The rows that fill the viewport at the end need no notch of their own, so the count
        // falls short of 100 by about the number of rows visible at once.
        Assert.InRange(notches, Rows - 10, Rows); // a notch a row
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(-0.25f)]
    public void AFractionOfANotchMovesTheListInProportionAtOnce(float notches)
    {
        var (app, scroll) = List();
        using var _ = app;
        app.Engine.Input.PointerPosition = NodePath.WindowCentre(app.Engine, scroll.Node);
        Wheel(app, notches);
        // Read after a single frame, so this fails if a fraction is smoothed as a whole notch is.
        // A notch of -0.25 moves the list by a quarter of the sensitivity, and the second one
        // brings it to half.
        Assert.Equal(-notches * scroll.ScrollSensitivity, Y(scroll), 0.01f);
        Wheel(app, notches);
        Assert.Equal(-2 * notches * scroll.ScrollSensitivity, Y(scroll), 0.01f);
    }

    public static TheoryData<string> Views => ["list", "editor"];

    [Theory]
    [MemberData(nameof(Views))]
    public void PageKeysMoveAPageAndHomeAndEndReachTheEnds(string view)
    {
        var (app, scroll) = view == "list" ? List() : Editor();
        using var _ = app;
        app.Engine.Input.PointerPosition = Vector2.Zero; // over no scroll view: the screen's main one takes the keys
        float page = scroll.Viewport!.Rect.Height;
        float hidden = scroll.Content!.Rect.Height - page;

        Press(app, "PageUp"); // at the top already
        Assert.Equal(0, Y(scroll), 0.5f);
        Press(app, "PageDown");
        Assert.InRange(Y(scroll), page * 0.8f, page * 0.95f); // a page, less a little to read on from
        Press(app, "End");
        Assert.Equal(hidden, Y(scroll), 0.5f);
        // The normalized position runs the other way from Y: it is 0 at the bottom.
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        Press(app, "PageDown"); // at the end already
        Assert.Equal(hidden, Y(scroll), 0.5f);
        Press(app, "PageUp");
        // Measured back from the end, since this page is taken upwards.
        Assert.InRange(hidden - Y(scroll), page * 0.8f, page * 0.95f);
        Press(app, "Home");
        Assert.Equal(0, Y(scroll), 0.5f);
    }

    [Fact]
    public void TheKeysBelongToAFocusedTextField()
    {
        var (app, scroll) = Editor();
        using var _ = app;
        app.Tap("**/objTitle/inputField");
        Assert.NotNull(EventSystem.Of(app.Engine)!.CurrentSelected?.GetComponent<InputField>());

        // The view stands at the top, so these two keys would move it if it took them; Home or
        // PageUp would leave Y at 0 either way.
        foreach (var key in new[] { "End", "PageDown" }) Press(app, key);

        Assert.Equal(0, Y(scroll), 0.5f);
    }

    [Fact]
    public void AnOpenDialogKeepsTheKeysFromTheListUnderIt()
    {
        var (app, scroll) = List();
        using var _ = app;
        app.TapAndSettle("**/content/Item#1/objInput/buttonDelete");
        // Without this check a tap that opened nothing would be noticed only as a scrolled list
        // further down.
        Assert.NotNull(app.Find("**/DialogCommon"));
        app.Engine.Input.PointerPosition = NodePath.WindowCentre(app.Engine, scroll.Node);

        // Pressed with the pointer over the list, then again with it over no scroll view, because
        // the keys find their view differently in the two cases. The dialog has to block both.
        foreach (var key in new[] { "End", "PageDown" }) Press(app, key);
        app.Engine.Input.PointerPosition = Vector2.Zero;
        foreach (var key in new[] { "End", "PageDown" }) Press(app, key);

        Assert.Equal(0, Y(scroll), 0.5f);
    }

    [Fact]
    public void TheListsIndicatorShowsWhileItScrollsThenFadesOut()
    {
        var (app, scroll) = List();
        using var _ = app;
        var indicator = scroll.Node.GetComponentInChildren<ScrollIndicator>()!;
        var thumb = indicator.Thumb!;
        Assert.False(thumb.Enabled);

        // Press ends half a second after the key, and the thumb must still be at its full opacity
        // of 0.75 by then.
        Press(app, "End");
        Assert.True(thumb.Enabled);
        Assert.Equal(Theme.Muted.WithAlpha(0.75f), thumb.Color);
        var track = indicator.Node.WorldRect;
        Assert.Equal(track.Y, thumb.Node.WorldRect.Y, 0.5f); // the end of the list: the thumb at the bottom
        Assert.True(track.XMax <= scroll.Node.WorldRect.XMax); // at the right edge, inside the view

        app.Host.Run(2);
        Assert.False(thumb.Enabled);

        app.Engine.Input.PointerPosition = NodePath.WindowCentre(app.Engine, scroll.Node);
        // The list stands at its end, so the notch goes up; a further one down could not move it
        // and the thumb would have no reason to show.
        Wheel(app, 1); // a notch glides for about a quarter of a second
        app.Host.Run(0.3);
        Assert.Equal(0.75f, thumb.Color.A, 3); // shown while it moves and a while after
        // This makes about 1.15 seconds since the notch, in the middle of the fade. The half
        // second after it brings the total to about 1.65, when the thumb must be switched off.
        app.Host.Run(0.85);
        Assert.InRange(thumb.Color.A, 0.01f, 0.7f); // fading about a second after
        app.Host.Run(0.5);
        Assert.False(thumb.Enabled);
    }
}
