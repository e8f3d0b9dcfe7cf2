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

        Assert.Equal(texts.GetTextByTargetName("TemplateList"), bar.textButtonMenu!.Value);
        Assert.Equal(texts.GetTextByTargetName("LotterySetting"), bar.textButtonSetting!.Value);
        Assert.Equal(texts.GetTextByTargetName("SelectMode"), bar.textButtonMode!.Value);
        Assert.Equal(texts.GetTextByTargetName("DrawingLottery"), bar.textMask!.Value);
        Assert.False(bar.objMask!.ActiveSelf);
        Assert.True(bar.buttonSetting!.Interactable);
    }

    [Fact]
    public void TheBarStandsAboveTheBannerStripWithButtonsOfFullTouchHeight()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var bar = app.Enter(SceneType.Gatya).commonButtonLottery!;
        float scale = DesignSpace.Scale(app.Engine);

        Assert.True(bar.Node.WorldRect.Y >= 100f * scale - 0.5f);
        foreach (var button in new[] { bar.buttonMenu!, bar.buttonSetting!, bar.buttonMode! })
        {
            var rect = button.Node.WorldRect;
            Assert.True(rect.Height >= 88f * scale - 0.5f, $"{button.Node.Name} is {rect.Height / scale} high");
            Assert.True(rect.X >= 0 && rect.XMax <= app.Engine.Screen.Width);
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
        Assert.True(bar.objMask!.ActiveInHierarchy);
        Assert.False(bar.buttonSetting!.Interactable);
        Assert.NotNull(PointerProbe.WhyNotTappable(app.Engine, bar.buttonSetting.Node, out var centre));
        app.Host.TapAt(centre);
        bar.buttonSetting.OnPointerClick(new PointerEventData());
        app.Host.Frames(DrawScreen.SlideFrames);
        Assert.False(setting.Node.ActiveSelf);

        main.SetMaskCommonButton(false);
        Assert.False(bar.objMask.ActiveSelf);
        app.Tap("**/buttonSetting");
        app.Host.Frames(DrawScreen.SlideFrames);
        Assert.True(setting.Node.ActiveInHierarchy);
        Assert.True(setting.View.objSetting.ActiveSelf);
    }
}
