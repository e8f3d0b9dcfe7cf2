/*
 * Drives a dropdown through taps, drags and keys on the host that WidgetTest supplies, then checks
 * its value, caption and open list. Make builds the widget and runs a frame so that it can be
 * tapped; Items and Label read the shown entries back from the template node, which serves as the
 * open list. Items are 80 high and the list at most 400, so five fit without scrolling, and the
 * tests pick option counts on either side of that limit.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Widgets;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class DropdownTests : WidgetTest
{
    private const float ItemHeight = 80;
    private const float ListHeight = 400;

    private Dropdown Make(int options, float y = 300)
    {
        var dropdown = Ui.Panel("dropdown", Canvas).Pos(0, y).Size(400, 88)
            .Dropdown(32, Color.Black, Color.White, Color.White, Color.Black, ItemHeight, ListHeight);
        var texts = new List<string>();
        for (int i = 0; i < options; i++) texts.Add($"option {i}");
        dropdown.AddOptions(texts);
        Host.Frame();
        return dropdown;
    }

    /// <summary>
    /// Gathers the active children in order, so an index here is also the option's index. Call it
    /// again after reopening, since the list is filled afresh. Template and its Viewport/Content
    /// path must exist, or the lookup throws.
    /// </summary>
    private List<Node> Items(Dropdown dropdown)
    {
        var items = new List<Node>();
        foreach (var child in dropdown.Template!.Find("Viewport/Content")!.Children)
            if (child.ActiveInHierarchy) items.Add(child);
        return items;
    }

    private static string Label(Node item) => item.Find("ItemLabel")!.GetComponent<Text>()!.Value;

    [Fact]
    public void ItOpensAListThatScrollsThroughThirtyOptionsAndPicksOne()
    {
        var dropdown = Make(30);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        Assert.Equal("option 0", dropdown.CaptionText!.Value);

        Host.Tap(dropdown.Node);
        Assert.True(dropdown.IsExpanded);
        var items = Items(dropdown);
        Assert.Equal(30, items.Count);
        Assert.Equal("option 29", Label(items[29]));
        Assert.True(items[0].GetComponent<Toggle>()!.IsOn);
        var content = dropdown.Template!.Find("Viewport/Content")!;
        Assert.Equal(30 * ItemHeight, content.Size.Y);
        Assert.Equal(ListHeight, dropdown.Template.Size.Y);

        // Drag the list up by 600 and let it settle; it scrolls, clamped at its end.
        Host.Drag(dropdown.Template, 0, 600, 0.2f);
        Host.Run(1);
        // The content is 2400 high and the view 400, so scrolling ends at 2000. The lower bound of
        // 500 allows for some of the 600 drag not becoming scroll.
        Assert.InRange(content.AnchoredPosition.Y, 500, 30 * ItemHeight - ListHeight);
        Assert.True(dropdown.IsExpanded);

        // Worked out from where the scroll came to rest rather than assumed: at 640, (640 + 200) /
        // 80 = 10.5 gives item 10. The range above keeps the result between 8 and 27, so the pick
        // always differs from the initial 0.
        int middle = (int)((content.AnchoredPosition.Y + ListHeight / 2) / ItemHeight); // the item in the middle of the view
        var target = items[middle];
        Assert.Null(PointerProbe.WhyNotTappable(Engine, target, out _));
        Host.Tap(target);

        Assert.False(dropdown.IsExpanded);
        Assert.False(dropdown.Template.ActiveSelf);
        Assert.Equal(middle, dropdown.Value);
        Assert.Equal($"option {middle}", dropdown.CaptionText.Value);
        // Exactly one notification for the pick; opening and scrolling must add none.
        Assert.Equal([middle], picked);

        Host.Tap(dropdown.Node); // opens again, fresh, with the new choice checked
        items = Items(dropdown);
        Assert.Equal(30, items.Count);
        Assert.True(items[middle].GetComponent<Toggle>()!.IsOn);
        Assert.False(items[0].GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void APressOutsideClosesItWithoutChoosingOrReachingWhatIsBelow()
    {
        int clicks = 0;
        // Its top edge is at −350 and the dropdown's bottom at 256. The gap of 606 exceeds the
        // list's 400, so the tap lands outside the open list.
        var below = Ui.Panel("below", Canvas).Pos(0, -400).Size(400, 100).Image(Color.White).Button(() => clicks++);
        var dropdown = Make(5);
        dropdown.Value = 2;
        Host.Tap(dropdown.Node);
        Assert.True(dropdown.IsExpanded);

        Host.Tap(below.Node);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(0, clicks);
        // The blocker that caught the outside press is given one more frame to disappear.
        Host.Frame();
        Assert.Null(NodePath.Find(Engine, "**/Blocker"));
    }

    [Fact]
    public void TheKeyboardMovesAndChoosesAndEscapeCloses()
    {
        var dropdown = Make(20);
        Host.Tap(dropdown.Node);
        // The highlight starts at the current value, 0, and goes 1, 2, 1, 2 before Return takes
        // it.
        Host.Key("Down");
        Host.Key("Down");
        Host.Key("Up");
        Host.Key("Down");
        Host.Key("Return");
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);

        Host.Tap(dropdown.Node);
        // Reopening starts from value 2, so 15 steps reach item 17. It spans 1360–1440 in the
        // content, and the view must scroll by at least 1040 to show it whole. Escape then has to
        // drop this highlight and keep 2.
        for (int i = 0; i < 15; i++) Host.Key("Down");
        var view = dropdown.Template!.Find("Viewport")!.WorldRect;
        var highlighted = Items(dropdown)[17].WorldRect;
        Assert.True(highlighted.Y >= view.Y - 0.01f && highlighted.YMax <= view.YMax + 0.01f); // scrolled into view
        Host.Key("Escape");
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void AShortListShrinksAndNearTheBottomItOpensAbove()
    {
        // The dropdown's bottom edge is 604 below the canvas centre, too low for the 240 that
        // three items need beneath it.
        var dropdown = Make(3, y: -560);
        Host.Tap(dropdown.Node);
        var list = dropdown.Template!.WorldRect;
        Assert.Equal(3 * ItemHeight, list.Height, 0.01f);
        Assert.True(list.Y >= dropdown.Node.WorldRect.YMax, $"list {list} is not above {dropdown.Node.WorldRect}");

        // Drawn and hit above everything, even what comes later in the tree.
        var cover = Ui.Panel("cover", Canvas).Pos(0, -300).Size(720, 600).Image(Color.Black);
        Host.Frame();
        var hits = new List<RaycastResult>();
        // The cover spans 0 to −600 and comes later in the tree, so it lies under this point and
        // would win by tree order. Checking the second hit too shows that it does not come
        // directly behind the item either.
        EventSystem.Current!.RaycastAll(new Vector2(360, list.Center.Y), hits);
        Assert.Equal("ItemBackground", hits[0].Node!.Name);
        Assert.NotEqual(cover.Node, hits[1].Node);
    }

    [Fact]
    public void TheValueStaysAmongTheOptionsAndTheCaptionFollows()
    {
        var dropdown = Make(4);
        dropdown.Value = 99;
        // 99 is clamped to the last index, 3, rather than refused.
        Assert.Equal(3, dropdown.Value);
        Assert.Equal("option 3", dropdown.CaptionText!.Value);

        dropdown.Options[3].Text = "renamed";
        // The option's text was edited in place, so the caption is refreshed by hand before it is
        // checked.
        dropdown.RefreshShownValue();
        Assert.Equal("renamed", dropdown.CaptionText.Value);

        dropdown.ClearOptions();
        // With no options left, 0 is only the resting value and names no option.
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("", dropdown.CaptionText.Value);
    }

    // Reads the list's sizes each time it is shown, as a component on the template would.
    private sealed class SizeProbe : Component
    {
        public readonly List<(float Content, float List)> Seen = new();

        /// <summary>
        /// Records sizes at the moment of enabling, so a list sized only after being shown would
        /// leave wrong numbers here.
        /// </summary>
        protected internal override void OnEnable() => Seen.Add((Node.Find("Viewport/Content")!.Size.Y, Node.Size.Y));
    }

    [Fact]
    public void ComponentsOnTheTemplateFindTheListSizedWhenItIsShown()
    {
        var dropdown = Make(3);
        // Added while the list is closed, so OnEnable first runs at the tap. Escape hides the list
        // again, which makes the second tap a second enabling.
        var probe = dropdown.Template!.AddComponent<SizeProbe>();
        Host.Tap(dropdown.Node);
        Host.Key("Escape");
        dropdown.AddOptions(Enumerable.Repeat("more", 27));
        Host.Tap(dropdown.Node);

        // One entry per opening: 3 items give 240 for both content and list; 3 + 27 = 30 items
        // give 2400 of content in a list held at 400.
        Assert.Equal([(3 * ItemHeight, 3 * ItemHeight), (30 * ItemHeight, ListHeight)], probe.Seen);
    }
}
