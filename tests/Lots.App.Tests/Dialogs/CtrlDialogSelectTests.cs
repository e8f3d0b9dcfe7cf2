/*
 * Checks the dialog that offers the draw presentations: its texts, its slide, its listeners, the
 * size and reach of its buttons, and the random choice of a presentation. The tests that need a
 * dialog create it in their own AppHarness and read its parts through View, running frames by hand
 * where the position at a given moment matters. The random test needs no screen: it calls the
 * static RandomLotteryType under a fixed seed.
 */
using System.Numerics;
using Lots.App.Tests.Services;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Dialogs;

public sealed class CtrlDialogSelectTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ItsTextsComeFromTheTableInTheLanguageCurrentAtCreation(SystemLanguage language)
    {
        // The language is set before the dialog is created, because its texts are compared as they
        // stand right after creation.
        using var app = AppHarness.Start(language: language);
        var texts = AppTextManager.Instance!;
        var dialog = app.Create<CtrlDialogSelect>(DialogType.Select);

        Assert.Equal(texts.GetTextByTargetName("ConfirmText_Lottery"), dialog.View.textTitle.Value);
        Assert.Equal(texts.GetTextByTargetName("LotteryType3"), dialog.View.textLotteryType3.Value);
        for (int i = 0; i < CtrlDialogSelect.ButtonCount; i++)
        {
            // Two empty strings would be equal too, so this check comes first. The numbering
            // differs by one: button 0 has the node name buttons0 and the text Lottery_Effect_01.
            Assert.NotEqual("", dialog.View.textButtons[i].Value);
            Assert.Equal(texts.GetTextByTargetName("Lottery_Effect_0" + (i + 1)), dialog.View.textButtons[i].Value);
            Assert.Equal("buttons" + i, dialog.View.buttons[i].Node.Name);
        }
    }

    [Fact]
    public void InSlidesThePanelDownFromAboveAndOutSlidesItBackUpInAThirdOfASecondEach()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogSelect>(DialogType.Select);
        dialog.SetActive(false);
        var body = dialog.View.body;

        dialog.In();
        app.Host.Frame();
        Assert.True(dialog.Node.ActiveSelf);
        Assert.Equal(new Vector3(0, 1500, 0), body.LocalPosition);
        app.Host.Frames(9);
        // Nine of 18 frames under out-quad cover three quarters of the way, so 1500 * 0.25 = 375
        // remains.
        Assert.Equal(375f, body.LocalPosition.Y, 1);
        app.Host.Frames(9);
        Assert.Equal(Vector3.Zero, body.LocalPosition);

        dialog.Out();
        // The first of these ten frames only starts the tween; the other nine bring it to 1500 *
        // 0.75 = 1125. That is why the end comes at frame 19 and the dialog is still active after
        // 18.
        app.Host.Frames(10);
        Assert.Equal(1125f, body.LocalPosition.Y, 1);
        app.Host.Frames(8);
        Assert.True(dialog.Node.ActiveSelf);
        app.Host.Frame();
        Assert.Equal(new Vector3(0, 1500, 0), body.LocalPosition);
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void RemovingThePresentationHandlersKeepsTheCloseButtonWorking()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogSelect>(DialogType.Select);
        var chosen = new List<int>();
        for (int i = 0; i < CtrlDialogSelect.ButtonCount; i++)
        {
            // The lambda captures the variable, not its value. Without a copy per pass, each
            // handler would add the loop's final count instead of its own index.
            int index = i;
            dialog.AddListenerButtons(i, () => chosen.Add(index));
        }
        dialog.AddListenerButtonClose(dialog.Out);
        dialog.SetActive(false);
        dialog.In();
        app.RunTween();

        app.Tap("**/buttons5");
        Assert.Equal([5], chosen);
        dialog.RemoveAllAllListenersButtons();
        app.Tap("**/buttons5");
        Assert.Equal([5], chosen);

        app.Tap("**/buttonClose");
        app.RunTween();
        Assert.False(dialog.Node.ActiveSelf);
        // Index 8 is past the last button, and the call throws rather than ignoring it.
        Assert.Throws<IndexOutOfRangeException>(() => dialog.AddListenerButtons(8, () => { }));
    }

    [Fact]
    public void EveryButtonIsATouchTargetAtLeast88UnitsHighInsideTheScreen()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogSelect>(DialogType.Select);
        dialog.In();
        app.RunTween();
        var body = dialog.View.body.WorldRect;

        foreach (var button in dialog.View.buttons.Append(dialog.View.buttonClose))
        {
            var rect = button.Node.WorldRect;
            Assert.True(rect.Height >= 88f, button.Node.Name);
            Assert.True(rect.X >= body.X && rect.X + rect.Width <= body.X + body.Width, button.Node.Name);
            Assert.Null(PointerProbe.WhyNotTappable(app.Engine, button.Node, out _));
        }
        Assert.True(body.Height <= 1280f);
    }

    [Fact]
    public void TheRandomPresentationIsUniformOverTheSeven()
    {
        // With a fixed seed the draws repeat from run to run, so the statistical check cannot fail
        // by chance now and then. The finally block removes the seed for the tests that follow.
        TestRandom.Seed(7);
        try
        {
            var counts = new Dictionary<SceneType, int>();
            // Starting each listed type at zero keeps a type that is never drawn in the statistic,
            // and makes the increment throw for a type outside the list.
            foreach (var type in CtrlDialogSelect.LotteryTypes) counts[type] = 0;
            const int draws = 7000;
            for (int i = 0; i < draws; i++) counts[CtrlDialogSelect.RandomLotteryType()]++;

            Assert.Equal(7, counts.Count);
            // The expected count is 7000 / 7 = 1000 per type; a count of 1030 would add 30 * 30 /
            // 1000 = 0.9. Seven counts with a fixed total leave six degrees of freedom.
            Assert.True(ChiSquare.Statistic(counts.Values, draws / 7.0) < ChiSquare.Critical999(6));
        }
        finally { TestRandom.Unseed(); }
    }
}
