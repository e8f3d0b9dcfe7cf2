/*
 * Checks the button bar shared by the draw screens: its captions, its place and size above the
 * banner strip, and its cover. SetMaskCommonButton puts the cover on and takes it off, and while
 * it is on the settings button must refuse input by every route tried here.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

public sealed class CommonBarTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Spanish)]
    public void TheBarIsCaptionedInTheCurrentLanguageAndStartsUncovered(SystemLanguage language)
    {
        using var app = AppHarness.Start(language: language);
        app.Ads(0);
        var bar = app.Enter(SceneType.Ranking).commonButtonLottery!;
        var texts = AppTextManager.Instance!;

        // Expected captions come from the app's own text table, so this checks which text each
        // label uses, not its wording.
        Assert.Equal(texts.GetTextByTargetName("TemplateList"), bar.View.textButtonMenu.Value);
        Assert.Equal(texts.GetTextByTargetName("LotterySetting"), bar.View.textButtonSetting.Value);
        Assert.Equal(texts.GetTextByTargetName("SelectMode"), bar.View.textButtonMode.Value);
        Assert.Equal(texts.GetTextByTargetName("DrawingLottery"), bar.View.textMask.Value);
        Assert.False(bar.View.objMask.ActiveSelf);
        Assert.True(bar.View.buttonSetting.Interactable);
    }

    [Fact]
    public void TheBarStandsAboveTheBannerStripWithButtonsOfFullTouchHeight()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var bar = app.Enter(SceneType.Gatya).commonButtonLottery!;
        // Converts design units to window pixels; at a scale of 0.5 the limits of 100 and 88 below
        // become 50 and 44 pixels.
        float scale = DesignSpace.Scale(app.Engine);

        Assert.True(bar.Node.WorldRect.Y >= 100f * scale - 0.5f);
        foreach (var button in new[] { bar.View.buttonMenu, bar.View.buttonSetting, bar.View.buttonMode })
        {
            var rect = button.Node.WorldRect;
            Assert.True(rect.Height >= 88f * scale - 0.5f, $"{button.Node.Name} is {rect.Height / scale} high");
            Assert.True(rect.X >= 0 && rect.XMax <= app.Engine.Screen.Width);
            // The probe answers with a reason when something keeps a tap from the button, so null
            // means the tap gets through.
            Assert.Null(PointerProbe.WhyNotTappable(app.Engine, button.Node, out _));
        }
    }

    [Fact]
    public void WhileTheBarIsCoveredTheSettingsButtonDoesNotReact()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = app.Enter(SceneType.Box);
        var bar = main.commonButtonLottery!;
        var setting = main.DialogSetting;

        main.SetMaskCommonButton(true);
        app.Host.Frame();
        Assert.True(bar.View.objMask.ActiveInHierarchy);
        Assert.False(bar.View.buttonSetting.Interactable);
        Assert.NotNull(PointerProbe.WhyNotTappable(app.Engine, bar.View.buttonSetting.Node, out var centre));
        app.Host.TapAt(centre);
        // Calls the click handler directly, past the cover that stops the tap above, so the
        // button's own Interactable state has to refuse it.
        bar.View.buttonSetting.OnPointerClick(new PointerEventData());
        // Gives a dialog opened by mistake the time to appear before the check.
        app.Host.Frames(DrawScreen.SlideFrames);
        Assert.False(setting.Node.ActiveSelf);

        main.SetMaskCommonButton(false);
        Assert.False(bar.View.objMask.ActiveSelf);
        // The same button opens the dialog once uncovered, which shows that the cover was what
        // held it back.
        app.Tap("**/buttonSetting");
        app.Host.Frames(DrawScreen.SlideFrames);
        Assert.True(setting.Node.ActiveInHierarchy);
        Assert.True(setting.View.objSetting.ActiveSelf);
    }
}
