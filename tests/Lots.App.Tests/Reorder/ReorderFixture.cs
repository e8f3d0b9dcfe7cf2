using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.Reorder;

/// <summary>
/// A reorderable list on a canvas at scale 1 (window pixels = design units) with an event system: a list node
/// 600 wide holding a scroll view whose content stacks rows of <see cref="RowHeight"/> from the top, with
/// viewport marks at its corners, and optionally reference points standing first in the content.
/// </summary>
internal sealed class ReorderFixture
{
    public const float RowHeight = 100f;

    public ReorderFixture(int rows, float viewportHeight, int referencePoints = 0)
    {
        Host = new HeadlessHost();
        Engine.Current = Engine;
        ListElement.ActiveElement = null;
        var canvas = Ui.CanvasRoot("Canvas", 0);
        new Node("EventSystem").AddComponent<EventSystem>();

        ListNode = Ui.Panel("list", canvas).Size(600, viewportHeight);
        List = ListNode.AddComponent<ReOrderableList>();
        Ctrl = ListNode.AddComponent<CtrlList>();
        Ctrl.reOrderableList = List;

        Scroll = Ui.Panel("scroll", ListNode).Stretch().ScrollView();
        Content = Scroll.Content!;
        Content.VerticalLayout().Control(true, false).Expand(true, false);
        Content.FitContent();
        var viewport = Scroll.Viewport!;
        List.viewportMinMark = Ui.Panel("viewportMin", viewport).Anchor(0, 0);
        List.viewportMaxMark = Ui.Panel("viewportMax", viewport).Anchor(1, 1);

        for (int i = 0; i < referencePoints; i++)
            Ui.Panel("reference" + i, Content).LayoutSize().IgnoreLayout = true;
        for (int i = 0; i < rows; i++) Rows.Add(MakeRow("row" + i, i));
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Node ListNode { get; }
    public ReOrderableList List { get; }
    public CtrlList Ctrl { get; }
    public ScrollRect Scroll { get; }
    public Node Content { get; }
    public List<Node> Rows { get; } = new();

    public ListElement Element(int row) => Rows[row].GetComponent<ListElement>()!;

    /// <summary>The row names in the content's order, placeholder included.</summary>
    public string[] Order()
    {
        var names = new List<string>();
        foreach (var child in Content.Children)
            if (child.GetComponent<ElementIndex>() is not null) names.Add(child.Name);
        return names.ToArray();
    }

    public Node MakeRow(string name, int index)
    {
        var row = Ui.Panel(name, Content).Size(0, RowHeight);
        row.Image(Color.White).RaycastTarget = true;
        row.AddComponent<ElementIndex>().Index = index;
        var element = row.AddComponent<ListElement>();
        element.mainObject = row;
        element.oya = ListNode;
        return row;
    }

    /// <summary>The window point (top-left origin) at the centre of a node.</summary>
    public Vector2 Centre(Node node) => NodePath.WindowCentre(Engine, node);

    public void Press(Vector2 window)
    {
        Engine.Input.PointerPosition = window;
        Engine.Input.PointerHeld = true;
        Host.Frame();
    }

    /// <summary>Moves the held pointer to the window point over <paramref name="frames"/> frames.</summary>
    public void MoveTo(Vector2 window, int frames = 10)
    {
        var from = Engine.Input.PointerPosition;
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.PointerPosition = Vector2.Lerp(from, window, i / (float)frames);
            Host.Frame();
        }
    }

    public void Release()
    {
        Engine.Input.PointerHeld = false;
        Host.Frame();
    }
}
