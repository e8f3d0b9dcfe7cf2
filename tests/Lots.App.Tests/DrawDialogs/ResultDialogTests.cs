/*
 * Checks the result dialog in two settings: created alone through AppHarness, and as the roulette
 * screen builds and closes it. Text and colour are set first, then In starts the slide and the
 * frames of app.Host move it along. Slides holds the frame counts for both directions, so a change
 * to the slide's time has to be matched there and in the frame numbers used here.
 */
using Lots.App.Tests.Dialogs;
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.DrawDialogs;

public sealed class ResultDialogTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "Ramen", "#FF8A3D")]
    [InlineData(SystemLanguage.Korean, "", "#2E7D32")]
    public void ItShowsTheItemOnItsColourAndSlidesInFromAboveEachTime(SystemLanguage language, string item, string code)
    {
        using var app = AppHarness.Start(language: language);
        var dialog = app.Create<CtrlDialogResult>(DialogType.Result);
        // Hidden first, so that the active check in Slides.AssertIn proves In itself shows the
        // dialog.
        dialog.SetActive(false);
        var colour = FormatColor.CodeToColor(code);

        dialog.SetTextResult(item);
        dialog.SetColorResult(colour);
        int ended = 0;
        dialog.In(() => ended++);
        Assert.Equal(AppTextManager.Instance!.GetTextByTargetName("Close"), dialog.View.textButtonClose.Value);
        Assert.Equal(item, dialog.View.textResult.Value);
        Assert.Equal(colour, dialog.View.imageResult.Color);
        Assert.Equal(SwatchInk.For(colour), dialog.View.textResult.Color);
        Slides.AssertIn(app, dialog.Node, dialog.View.objMain, () => ended);

        // Opened again at once: from above again.
        dialog.In(() => ended++);
        // One frame puts the panel back at 1500; 19 more make the 20 that AssertIn also takes, and
        // the count goes from 1 to 2.
        app.Host.Frame();
        Assert.Equal(1500f, dialog.View.objMain.LocalPosition.Y);
        app.Host.Frames(19);
        Assert.Equal(2, ended);

        dialog.Out();
        Slides.AssertOut(app, dialog.Node, dialog.View.objMain);
    }

    [Theory]
    [InlineData("#FFF3B0", true)]
    [InlineData("#FFC845", true)]
    [InlineData("#2E7D32", false)]
    [InlineData("#1B1464", false)]
    public void TheTextOnASwatchIsDarkOnLightColoursAndWhiteOnDarkOnes(string code, bool dark) =>
        Assert.Equal(dark ? Theme.Ink : Theme.OnColour, SwatchInk.For(FormatColor.CodeToColor(code)));

    [Fact]
    public void TheScreenTitlesItsResultDialogKeepsItHiddenAndItsCloseButtonSlidesItOut()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = app.Enter(SceneType.Roulette);
        // DialogResult is read only after the screen's own routine has built the dialog, if it was
        // not there yet.
        if (main.dialogResult is null) main.StartRoutine(main.CreateDialogResult());
        var dialog = main.DialogResult;

        Assert.False(dialog.Node.ActiveSelf);
        Assert.Same(main.CanvasSystem, dialog.Node.Parent);
        Assert.Equal(AppTextManager.Instance!.GetTextByTargetName("LotteryResult"), dialog.View.textTitle.Value);

        dialog.In(null);
        app.Host.Frames(20);
        app.Tap("**/DialogResult/objMain/content/buttonClose");
        // The tap only starts the slide out: the root stays active until the panel arrives, which
        // AssertOut finds in frame 19, so 20 frames cover it.
        Assert.True(dialog.Node.ActiveSelf);
        app.Host.Frames(20);
        Assert.False(dialog.Node.ActiveSelf);
    }
}
