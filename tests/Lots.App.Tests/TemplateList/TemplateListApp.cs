using Lots.App.Scenes.TemplateList;
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.TemplateList;

/// <summary>Opening the template list over a stored templates document, and reaching its parts.</summary>
internal static class TemplateListApp
{
    /// <summary>Templates "T1".."Tn"; template k has k items.</summary>
    public static TemplateClass Document(int count)
    {
        var document = new TemplateClass();
        for (int k = 1; k <= count; k++)
        {
            var template = new LotteryClass { Title = "T" + k };
            for (int i = 0; i < k; i++)
                template.ItemDetails.Add(new ItemDetail { textItem = "item" + i, colorCode = "#FF9945", ratio = 1 });
            document.LotteryClass.Add(template);
        }
        return document;
    }

    /// <summary>Boots the app, stores the document (none: nothing stored) and opens the list, its entrance finished.</summary>
    public static AppHarness Open(TemplateClass? document)
    {
        var app = AppHarness.Start();
        if (document is not null) new JsonCreate().TemplateDataCreate(document);
        app.MoveTo(AppSceneType.SceneType.TemplateList);
        app.Host.Run(0.5);
        return app;
    }

    public static TemplateListMain ListMain(this AppHarness app) => app.Find("**/TemplateListMain")!.GetComponent<TemplateListMain>()!;

    public static string Shown(this AppHarness app, string path) => app.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>The titles of the shown rows, in their order on screen.</summary>
    public static string[] RowTitles(this AppHarness app)
    {
        var titles = new List<string>();
        foreach (var child in app.ListMain().View.content.Children)
            if (child.ActiveSelf && child.GetComponent<Item>() is { } item) titles.Add(item.View.textName.Value);
        return titles.ToArray();
    }

    public static string[] RowNumbers(this AppHarness app)
    {
        var numbers = new List<string>();
        foreach (var child in app.ListMain().View.content.Children)
            if (child.ActiveSelf && child.GetComponent<Item>() is { } item) numbers.Add(item.View.textIndex.Value);
        return numbers.ToArray();
    }

    /// <summary>The rows that show whole in the list's view now, from the top.</summary>
    public static List<Item> RowsInView(this AppHarness app)
    {
        var view = app.ListMain().View;
        var shown = view.scrollRect.Viewport!.WorldRect;
        return [.. view.content.Children
            .Where(c => c.ActiveInHierarchy && c.GetComponent<Item>() is not null && Inside(c.WorldRect, shown))
            .OrderByDescending(c => c.WorldRect.Y)
            .Select(c => c.GetComponent<Item>()!)];
    }

    /// <summary>
    /// What a user reads going down the whole list with the wheel from its top: each row's number and title,
    /// once, in the order they come into view.
    /// </summary>
    public static List<(string Number, string Title)> ReadDown(this AppHarness app)
    {
        var scroll = app.ListMain().View.scrollRect;
        scroll.VerticalNormalizedPosition = 1;
        app.Host.Frame();
        var read = new List<(string, string)>();
        var input = app.Engine.Input;
        input.PointerPosition = NodePath.WindowCentre(app.Engine, scroll.Node);
        for (int notch = 0; notch < 400; notch++)
        {
            foreach (var row in app.RowsInView())
            {
                var seen = (row.View.textIndex.Value, row.View.textName.Value);
                if (!read.Contains(seen)) read.Add(seen);
            }
            if (scroll.VerticalNormalizedPosition <= 0.001f) break;
            input.Wheel = new Vector2(0, -1);
            app.Host.Run(0.2);
        }
        return read;
    }

    /// <summary>Scrolls the list with the wheel until the row numbered <paramref name="number"/> shows whole, and gives it.</summary>
    public static Item ScrollToRow(this AppHarness app, int number)
    {
        var scroll = app.ListMain().View.scrollRect;
        var input = app.Engine.Input;
        input.PointerPosition = NodePath.WindowCentre(app.Engine, scroll.Node);
        string wanted = number.ToString();
        for (int notch = 0; notch < 400; notch++)
        {
            if (app.RowsInView().FirstOrDefault(r => r.View.textIndex.Value == wanted) is { } row) return row;
            var first = app.RowsInView().FirstOrDefault();
            bool down = first is null || int.Parse(first.View.textIndex.Value) < number;
            input.Wheel = new Vector2(0, down ? -1 : 1);
            app.Host.Run(0.2);
        }
        throw new InvalidOperationException($"No row {number} came into view.");
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    public static string[] StoredTitles() =>
        new JsonCreate().GetTemplateData()!.LotteryClass.Select(t => t.Title).ToArray();

    /// <summary>Taps and runs until a dialog's 0.3 s entrance or exit is over.</summary>
    public static void TapAndSettle(this AppHarness app, string path)
    {
        app.Tap(path);
        app.Host.Run(0.4);
    }
}
