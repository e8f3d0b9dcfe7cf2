/*
 * Exercises three input helpers on widgets placed in a running app: a dropdown list that opens at
 * its selected entry, a text field that can sit in a scroll area without swallowing drags, and a
 * slider that reports once on release. Each test builds its widget, lets a frame pass so that
 * layout and components are ready, then acts through the host's simulated pointer or the widget's
 * own methods.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.TemplateList.Widgets;

public sealed class InputWidgetTests
{
    /// <summary>
    /// The cases are an entry within the list, the last of the 20 and the first, where the scroll
    /// position reaches its ends.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(19)]
    [InlineData(0)]
    public void AnOpenedDropdownListShowsItsSelectedEntry(int selected)
    {
        using var app = AppHarness.Start();
        var dropdown = app.Place("dropdown", 400, 88).Dropdown(TypeScale.Body, Theme.Ink, Color.White, Color.White, Theme.Primary, listHeight: 440);
        dropdown.AddOptions(Enumerable.Range(1, 20).Select(i => "entry " + i));
        dropdown.Template!.AddComponent<DropdownScrollTemplate>();
        dropdown.Value = selected;
        app.Host.Frame();

        dropdown.Show();
        app.Host.Frame();

        var scroll = dropdown.Template.GetComponent<ScrollRect>()!;
        var view = scroll.Viewport!.WorldRect;
        // Child 0 is the item template, so entry 14 is child 15.
        var entry = scroll.Content!.GetChild(selected + 1).WorldRect; // after the inactive item template
        Assert.True(entry.Y >= view.Y - 0.5f && entry.YMax <= view.YMax + 0.5f, $"entry {entry} outside {view}");
        // The entry's share of the hidden part of the list is scrolled past.
        float hidden = scroll.Content.Size.Y - scroll.Viewport.Size.Y;
        // Position 1 is the top, hence the subtraction. If the content is just the 20 rows, the
        // last entry's 19 row heights exceed the hidden part once the view is taller than a row;
        // Clamp then gives 1 and the position is 0, the bottom.
        float expected = 1 - Math.Clamp(ItemHeight(scroll) * selected / hidden, 0, 1);
        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 3);
        if (selected == 0) Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    private static float ItemHeight(ScrollRect scroll) => scroll.Content!.GetChild(0).Size.Y;

    private static (ScrollRect Scroll, InputField Field, ScrollableInputField Guarded) FieldInAScrollArea(AppHarness app)
    {
        var scroll = app.ScrollArea(500, 400);
        // Three fillers of 200 and the holder of 100 make 700 units in a view of 400, so there is
        // something to scroll. The holder is moved to the front to be visible without scrolling.
        for (int i = 0; i < 3; i++) Ui.Panel("filler" + i, scroll.Content).Size(0, 200).Image(Color.White);
        var holder = Ui.Panel("holder", scroll.Content).Size(0, 100);
        holder.SetAsFirstSibling();
        var field = Ui.Panel("field", holder).Stretch().InputField(TypeScale.Body, Theme.Ink);
        // Added after the field, the guard lies over it and meets the pointer first.
        var guard = Ui.Panel("guard", holder).Stretch().Image(Color.Clear).Button();
        var guarded = holder.AddComponent<ScrollableInputField>();
        guarded._targetInputField = field;
        guarded._guardButton = guard;
        app.Host.Frame();
        return (scroll, field, guarded);
    }

    [Fact]
    public void ADragOverAGuardedFieldScrollsAndATapFocusesIt()
    {
        using var app = AppHarness.Start();
        var (scroll, field, guarded) = FieldInAScrollArea(app);
        int focused = 0;
        guarded.OnFocus.AddListener(() => focused++);

        // Dragging 150 units up moves the content up, so the position drops from 1. The drag must
        // neither focus the field nor raise OnFocus.
        app.Host.Drag(guarded._guardButton!.Node, 0, 150);
        Assert.True(scroll.VerticalNormalizedPosition < 0.99f);
        Assert.False(field.IsFocused);
        Assert.Equal(0, focused);

        // Back to the top, so that the guard is in view again for the tap.
        scroll.VerticalNormalizedPosition = 1;
        app.Host.Frame();
        app.Host.Tap(guarded._guardButton.Node);
        Assert.True(field.IsFocused);
        Assert.Equal(1, focused);
        app.Host.Type("abc");
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void ASliderReportsItsValueOnceWhenLetGo()
    {
        using var app = AppHarness.Start();
        var slider = app.Place("slider", 500, 80).Slider(Color.White, Theme.Primary, Theme.Ink, 0, 10, 0);
        slider.WholeNumbers = true;
        var reporter = slider.Node.AddComponent<SliderOnDragEnd>();
        reporter.slider = slider;
        var reported = new List<float>();
        reporter.OnDragEnd = reported.Add;
        app.Host.Frame();

        // The drag crosses several whole values on the way, yet only the value at release may be
        // reported.
        app.Host.Drag(slider.HandleRect!, 200, 0, 0.5f);

        Assert.Single(reported);
        Assert.Equal(slider.Value, reported[0]);
        Assert.True(slider.Value > 0);
    }
}
