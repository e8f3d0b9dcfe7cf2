using Lots.App.Tests.Dialogs;
using Lots.Toolkit;

namespace Lots.App.Tests.TemplateList.Widgets;

/// <summary>Widgets built on the title screen's System canvas, above everything else, with the app running.</summary>
internal static class WidgetsOnScreen
{
    public static Node Place(this AppHarness app, string name, float width, float height) =>
        Ui.Panel(name, app.SystemCanvas()).Size(width, height);

    /// <summary>A vertical scroll view of the given size whose content stacks children from the top.</summary>
    public static ScrollRect ScrollArea(this AppHarness app, float width, float height)
    {
        var scroll = app.Place("area", width, height).ScrollView();
        scroll.Content!.VerticalLayout().Control(true, false).Expand(true, false);
        scroll.Content!.FitContent();
        return scroll;
    }
}
