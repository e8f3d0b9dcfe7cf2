using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.Look;

/// <summary>
/// Where things are drawn, read from the nodes' world rectangles (those of the node dump): one thing lies
/// inside another, or two things stay clear of each other. A failure names both and gives their rectangles.
/// </summary>
internal static class Placement
{
    // Half a pixel for rounding in the layout's arithmetic.
    private const float Slack = 0.5f;

    /// <summary>The window, in the same space as the world rectangles.</summary>
    public static Rect Screen(AppHarness app) => new(0, 0, app.Engine.Screen.Width, app.Engine.Screen.Height);

    public static void Inside(Node inner, Node outer, string where) => Inside(inner.Name, inner.WorldRect, outer.Name, outer.WorldRect, where);

    public static void Inside(string inner, Rect innerRect, string outer, Rect outerRect, string where)
    {
        bool inside = innerRect.X >= outerRect.X - Slack && innerRect.Y >= outerRect.Y - Slack
            && innerRect.XMax <= outerRect.XMax + Slack && innerRect.YMax <= outerRect.YMax + Slack;
        Assert.True(inside, $"{where}: {inner} {innerRect} is not inside {outer} {outerRect}");
    }

    public static void Clear(Node a, Node b, string where)
    {
        var overlap = Rect.Intersect(a.WorldRect, b.WorldRect);
        Assert.True(overlap.Width <= Slack || overlap.Height <= Slack,
            $"{where}: {a.Name} {a.WorldRect} covers {b.Name} {b.WorldRect} (overlap {overlap})");
    }

    /// <summary>
    /// The world rectangle the text's lines take as drawn (best fit and overflow applied). Fails when a line
    /// is cut off, since a hidden line is lost as surely as one drawn outside its card.
    /// </summary>
    public static Rect DrawnText(Text text, string where)
    {
        var layout = text.Layout;
        Assert.True(layout.VisibleLineCount == layout.Lines.Length,
            $"{where}: {text.Node.Name} shows {layout.VisibleLineCount} of its {layout.Lines.Length} lines of \"{text.Value}\"");
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var line in layout.Lines)
        {
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(line.X, line.Bottom), new(line.X + line.Width, line.Top)])
            {
                var world = text.Node.LocalToWorld(corner);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
        }
        return layout.Lines.Length == 0 ? text.Node.WorldRect : Rect.MinMax(min, max);
    }

    /// <summary>
    /// Every shown text under <paramref name="card"/> lies inside the button or field that holds it, or else
    /// inside the card; returns how many it checked.
    /// </summary>
    public static int LabelsInside(Node card, string where)
    {
        int checkedTexts = 0;
        foreach (var text in card.GetComponentsInChildren<Text>())
        {
            if (!text.Node.ActiveInHierarchy || text.Value.Length == 0 || !text.Enabled) continue;
            var drawn = DrawnText(text, where);
            var holder = text.Node.Parent;
            // A mask on the way (a field's text area) cuts off what scrolls out of it.
            for (; holder != card && holder!.GetComponent<Button>() is null && holder.GetComponent<InputField>() is null; holder = holder.Parent)
                if (holder.GetComponent<RectMask2D>() is not null) drawn = Rect.Intersect(drawn, holder.WorldRect);
            Inside($"{text.Node.Name} \"{text.Value}\"", drawn, holder.Name, holder.WorldRect, where);
            checkedTexts++;
        }
        return checkedTexts;
    }
}
