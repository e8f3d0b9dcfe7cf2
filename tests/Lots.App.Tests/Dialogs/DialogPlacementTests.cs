/*
 * Fills each dialog with long texts, lets it settle, and measures the rectangles of its parts
 * through the Placement helpers. Each test runs once per window size from Windows, and passes the
 * card and its main parts to Parts, which does the shared checks. Result and history also compare
 * the drawn text with its colour swatch. The order matters: content is set and the tween run
 * before measuring, because a card that is still sliding is not yet in its place.
 */
using Lots.App.Tests.Look;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;

namespace Lots.App.Tests.Dialogs;

/// <summary>
/// Where the dialogs put what matters, in a portrait and a landscape window: the card on the screen, its parts
/// inside it and clear of each other (so none hides another), every label inside its button or the card, and
/// every button there pressable. The texts are the longest a user can save.
/// </summary>
public sealed class DialogPlacementTests
{
    public static TheoryData<int, int> Windows() => new() { { 450, 800 }, { 800, 450 } };

    /// <summary>
    /// A wide letter repeated up to the length limit makes the text about as wide as an item can
    /// get.
    /// </summary>
    private static readonly string LongestItem = new('W', AppConst.Limit.MaxItemLen);
    private static readonly Color Swatch = FormatColor.CodeToColor("#2E7D32");

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheResultsTextLiesOnItsSwatchAboveTheCloseButton(int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        var dialog = app.Create<CtrlDialogResult>(DialogType.Result);
        dialog.SetTextResult(LongestItem);
        dialog.SetColorResult(Swatch);
        dialog.In(null);
        app.RunTween();
        var view = dialog.View;
        string at = $"result at {width}x{height}";

        Parts(app, view.objMain, at, view.imageResult.Node, view.buttonClose.Node, view.buttonCopy.Node);
        // The drawn text is measured here rather than the text's node, whose rectangle may differ
        // from what the letters cover.
        Placement.Inside("textResult", Placement.DrawnText(view.textResult, at), "imageResult", view.imageResult.Node.WorldRect, at);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSettingsRowsAndTheCreditsStandInTheirCard(int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        var dialog = app.Create<CtrlDialogSetting>(DialogType.Setting);
        dialog.Init();
        dialog.In(null);
        app.RunTween();
        var view = dialog.View;
        string at = $"settings at {width}x{height}";

        // For the labelled rows the text's parent is passed, so the whole row is compared with its
        // neighbours and not just the label in it.
        Parts(app, view.body, at, view.textSe1.Node.Parent!, view.dropdownBgm.Node, view.textSe2.Node.Parent!, view.dropdownSe.Node,
            view.textSpeed.Node.Parent!, view.dropdownSpeed.Node, view.buttonTerms.Node, view.buttonOK.Node);

        // The credits appear in the same card in place of the settings, so the second call to
        // Parts uses the same body with other parts, after a frame to let them take their place.
        app.Host.Tap(view.buttonTerms.Node);
        app.Host.Frame();
        Parts(app, view.body, $"credits at {width}x{height}", view.textSoundSourceTitle.Node, view.textSoundSourceTop.Node,
            view.textSoundSource.Node.Parent!, view.buttonSoundPocket.Node, view.buttonSoundSourceOk.Node);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheHistorysRowsStayInTheirListAboveTheButtons(int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        var dialog = app.Create<CtrlDialogHistory>(DialogType.History);
        // The rows must exist before SetResultItem fills them by index.
        dialog.CreateResultItem(3);
        for (int i = 0; i < 3; i++) dialog.SetResultItem(i, LongestItem, Swatch);
        dialog.In(null);
        app.RunTween();
        var view = dialog.View;
        string at = $"history at {width}x{height}";

        // The list, not the single rows, is compared with the buttons. The loop below then holds
        // each row inside the list, and together the two keep rows off the buttons.
        var list = view.objMain.Find("content/list")!;
        Parts(app, view.objMain, at, list, view.buttonRetry.Node, view.buttonClose.Node, view.buttonCopy.Node);
        foreach (var row in dialog.ctrlResultItem)
        {
            Placement.Inside(row.Node, list, at);
            Placement.Inside("textItem", Placement.DrawnText(row.View.textItem, at), "imageItem", row.View.imageItem.Node.WorldRect, at);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheMessageDialogsKeepTheirTextAndButtonsInTheCard(int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        var texts = AppTextManager.Instance!;
        string at = $"at {width}x{height}";

        var edit = app.Create<CtrlDialogEdit>(DialogType.Edit);
        app.Host.Frame();
        Parts(app, edit.View.body, "edit " + at, edit.View.buttonEdit.Node, edit.View.buttonDelete.Node, edit.View.buttonCancel.Node);
        // This dialog is hidden before the next one is made, so that it cannot cover the other's
        // buttons and make them count as not pressable.
        edit.SetActive(false);

        var keptAside = app.Create<CtrlDialogKeptAside>(DialogType.KeptAside);
        keptAside.Open(AppSaveJSON.TemplateDataKey, "{", id => texts.GetTextByTargetName(id), new MemoryClipboard(),
            app.Engine.Service<UserFolders>(), () => { });
        app.RunTween();
        // The failure message is written straight into the view, with 60 wide letters in its
        // placeholder, so the longest status is measured without a save having to fail.
        keptAside.View.textStatus.Value = string.Format(texts.GetTextByTargetName("KeptAsideSaveFailed"), new string('W', 60));
        app.Host.Frame();
        var kept = keptAside.View;
        Parts(app, kept.body, "kept aside " + at, kept.textBody.Node, kept.textStatus.Node, kept.buttonCopy.Node, kept.buttonSave.Node, kept.buttonClose.Node);
        keptAside.Close();
        app.RunTween();

        // The closing question is created from its own layout path through AppResourceManager, not
        // from a dialog type.
        var question = AppResourceManager.Instance!.CreateLayout(CtrlDialogClose.LayoutPath, app.SystemCanvas())!.GetComponent<CtrlDialogClose>()!;
        question.In();
        app.RunTween();
        var close = question.View;
        Parts(app, close.body, "closing " + at, close.textBody.Node, close.buttonCancel.Node, close.buttonDiscard.Node, close.buttonSave.Node);
    }

    // The card lies on the screen; each part inside it and clear of the others; every shown label inside its
    // button or the card; every shown button can be pressed.
    private static void Parts(AppHarness app, Node card, string where, params Node[] parts)
    {
        Placement.Inside(card.Name, card.WorldRect, "the screen", Placement.Screen(app), where);
        for (int i = 0; i < parts.Length; i++)
        {
            Placement.Inside(parts[i], card, where);
            // Starting at i + 1 compares each pair once and no part with itself: three parts give
            // 0-1, 0-2 and 1-2.
            for (int j = i + 1; j < parts.Length; j++) Placement.Clear(parts[i], parts[j], where);
        }
        // A card in which no label was found would otherwise pass without anything having been
        // checked.
        Assert.True(Placement.LabelsInside(card, where) > 0, $"{where}: no label checked");
        foreach (var button in card.GetComponentsInChildren<Button>())
            if (button.Node.ActiveInHierarchy)
                Assert.True(PointerProbe.WhyNotTappable(app.Engine, button.Node, out _) is null, $"{where}: {button.Node.Name} cannot be pressed");
    }
}
