using Lots.App.Tests.Dialogs;
using Lots.App.Tests.TemplateEditor;
using Lots.App.Tests.TemplateList;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Look;

/// <summary>
/// Every label of the title's buttons, the list's and the editor's rows and the message dialog is drawn
/// inside its button or card, in each language and window shape, with the longest texts they can hold.
/// </summary>
public sealed class LabelsInsideCardsTests
{
    public static TheoryData<SystemLanguage, int, int> Cases()
    {
        var cases = new TheoryData<SystemLanguage, int, int>();
        foreach (var language in new[] { SystemLanguage.Japanese, SystemLanguage.English, SystemLanguage.Chinese, SystemLanguage.Spanish, SystemLanguage.Korean })
        {
            cases.Add(language, 450, 800);
            cases.Add(language, 800, 450);
        }
        return cases;
    }

    // The widest texts a user can save: full-width characters and wide capitals, as long as the editor allows.
    private static readonly string[] Glyphs = ["漢", "W"];

    private static LotteryClass Widest(string glyph) => EditorSteps.Template(new string(glyph[0], AppConst.Limit.MaxTitleLen),
        [.. Glyphs.Select(g => (new string(g[0], AppConst.Limit.MaxItemLen), "#FF8A3D", 99))]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryLabelLiesInsideItsButtonOrCard(SystemLanguage language, int width, int height)
    {
        using var app = AppHarness.Start(language: language, window: (width, height));
        app.StoreTemplates([.. Glyphs.Select(Widest)]);
        string at = $"{language} at {width}x{height}";

        Check(app, $"title, {at}", "**/TitleMain/ctrlButton", "**/TitleMain/debug");

        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);
        CheckRows(app.ListMain().View.content, $"list, {at}");
        app.Tap("**/buttonSort");
        app.Host.Run(0.5);
        CheckRows(app.ListMain().View.content, $"list sorting, {at}");
        app.Tap("**/buttonComplete");
        app.Host.Run(0.5);

        var editor = app.EditStored(0);
        CheckRows(editor.View.content, $"editor, {at}");
        app.Tap("**/buttonEdit");
        app.Host.Run(0.5);
        CheckRows(editor.View.content, $"editor sorting, {at}");

        var dialog = app.Create<CtrlDialogCommon>(DialogType.Common);
        var texts = AppTextManager.Instance!;
        dialog.SetTextBody(texts.mstList.Select(p => texts.GetTextByTargetName(p.TargetName)).MaxBy(t => t.Length)!);
        // The longest of the labels the app puts on the dialog's buttons.
        string longest = new[] { "Delete", "Discard", "KeepBoth", "Cancel" }.Select(id => texts.GetTextByTargetName(id)).MaxBy(t => t.Length)!;
        dialog.SetTextButtonOk(longest);
        dialog.SetTextButtonCancel(longest);
        dialog.In();
        DialogHarness.RunTween(app);
        Check(app, $"dialog, {at}", "**/DialogCommon/body");
    }

    private static void Check(AppHarness app, string where, params string[] cards)
    {
        foreach (var path in cards)
        {
            var card = app.Find(path);
            Assert.True(card is not null, $"{where}: no {path}");
            Assert.True(Placement.LabelsInside(card, where) > 0, $"{where}: {path} shows no label");
        }
    }

    // Each shown row of the scrolled list, whose cards are named "Item" on both screens.
    private static void CheckRows(Node content, string where)
    {
        var rows = content.Children.Where(c => c.ActiveInHierarchy && c.Name == "Item").ToList();
        Assert.True(rows.Count > 0, $"{where}: no rows");
        foreach (var row in rows) Assert.True(Placement.LabelsInside(row, where) > 0, $"{where}: a row shows no label");
    }
}
