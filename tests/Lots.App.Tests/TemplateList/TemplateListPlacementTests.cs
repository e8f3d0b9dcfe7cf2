using Lots.App.Scenes.TemplateList;
using Lots.App.Tests.Look;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateList;

/// <summary>
/// The rows are drawn in the room between the column headings and the footer, whatever the window's shape:
/// the clipped list keeps clear of the header, the headings and the footer, and the first row at the top and
/// the last row at the end of a long list each show whole.
/// </summary>
public sealed class TemplateListPlacementTests
{
    [Theory]
    [InlineData(450, 800)]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    public void TheRowsShowWholeBetweenTheColumnHeadingsAndTheFooter(int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        new JsonCreate().TemplateDataCreate(TemplateListApp.Document(12));
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);
        string at = $"{width}x{height}";
        var view = app.ListMain().View;
        var viewport = view.scrollRect.Viewport!;

        foreach (var name in new[] { "ctrlTop", "columns", "ctrlButton" })
            Placement.Clear(viewport, app.Find("**/TemplateListMain/" + name)!, at);

        Placement.Inside(Row(view, "1"), viewport, $"top of the list, {at}");

        view.scrollRect.VerticalNormalizedPosition = 0;
        app.Host.Run(0.5);
        Placement.Inside(Row(view, "12"), viewport, $"end of the list, {at}");
    }

    private static Node Row(TemplateListMainView view, string number)
    {
        var row = view.content.Children.SingleOrDefault(n => n.ActiveSelf && n.GetComponent<Item>()?.View.textIndex.Value == number);
        return row ?? throw new InvalidOperationException($"No row {number} is made.");
    }
}
