using Lots.App.Scenes.TemplateCreate;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateEditor;

/// <summary>Opening the editor as the app does, and reading what it shows and stores.</summary>
internal static class EditorSteps
{
    public const string DocumentKey = "JSON_" + AppSaveJSON.TemplateDataKey;

    /// <summary>Opens the editor (for a new template, or editing one) and waits for its entrance to end.</summary>
    public static TemplateCreateMain OpenEditor(this AppHarness app, TemplateEdit? edit = null)
    {
        app.MoveTo(SceneType.TemplateCreate, edit is null ? null : new() { [AppSceneType.SceneArgsName.Template.TemplateEdit] = edit });
        app.Host.Run(0.4);
        return AppSceneTemplateCreate.Instance!.Main!;
    }

    /// <summary>Opens the editor on the stored template at <paramref name="index"/>, as the list does.</summary>
    public static TemplateCreateMain EditStored(this AppHarness app, int index) =>
        app.OpenEditor(new TemplateEdit { TemplateClass = new JsonCreate().GetTemplateData()!, Index = index });

    public static void StoreTemplates(this AppHarness app, params LotteryClass[] templates) =>
        new JsonCreate().TemplateDataCreate(new TemplateClass { LotteryClass = templates.ToList() });

    public static string StoredDocument(this AppHarness app) => app.Store.GetString(DocumentKey, "");

    public static LotteryClass Template(string title, params (string Text, string Code, int Ratio)[] items) => new()
    {
        Title = title,
        ItemDetails = items.Select(i => new ItemDetail { textItem = i.Text, colorCode = i.Code, ratio = i.Ratio }).ToList(),
    };

    /// <summary>The shown rows, in screen order.</summary>
    public static List<CtrlItem> Rows(this TemplateCreateMain editor) =>
        editor.View.content.Children.Where(c => c.ActiveSelf && c.Name == "Item").Select(c => c.GetComponent<CtrlItem>()!).ToList();

    public static Node Row(this AppHarness app, int number) => app.Find($"**/content/Item#{number}")!;

    public static string Shown(this AppHarness app, string path) => app.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>Focuses a field with a click and replaces its text by typing.</summary>
    public static void TypeInto(this AppHarness app, string fieldPath, string text)
    {
        app.Tap(fieldPath);
        app.Host.Key("Ctrl+A");
        app.Host.Key("Delete");
        if (text.Length > 0) app.Host.Type(text);
        app.Host.Key("Return");
    }

    public static bool IsOpen(this CtrlDialogCommon dialog) => dialog.Node.ActiveSelf;

    /// <summary>Runs the frames a 0.3 s dialog tween takes, and one more for its last callback.</summary>
    public static void RunTween(this AppHarness app) => app.Host.Frames(20);
}
