using Lots.App.Scenes.TemplateList;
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

    public static string[] StoredTitles() =>
        new JsonCreate().GetTemplateData()!.LotteryClass.Select(t => t.Title).ToArray();

    /// <summary>Taps and runs until a dialog's 0.3 s entrance or exit is over.</summary>
    public static void TapAndSettle(this AppHarness app, string path)
    {
        app.Tap(path);
        app.Host.Run(0.4);
    }
}
