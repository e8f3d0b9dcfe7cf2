using Lots.App.Tests.Roulette;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Look;

/// <summary>The result a spin shows leaves the wheel's hub and pointer, and the button to spin again, in sight.</summary>
public sealed class RouletteResultPlacementTests
{
    [Theory]
    [InlineData(450, 800)]
    [InlineData(800, 450)]
    [InlineData(720, 1280)]
    public void TheResultRibbonLiesOnScreenClearOfTheHubThePointerAndTheStartButton(int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        // The longest item text the editor saves, so the ribbon's text is at its widest.
        var template = RouletteScreen.Template(1, 1);
        template.ItemDetails.ForEach(i => i.textItem = new string('W', AppConst.Limit.MaxItemLen));
        var main = app.EnterRoulette(template, Speed.Fast);
        app.Tap("**/startButton");
        Assert.True(app.RunUntil(() => main.View.startButton.Interactable, 30));

        string where = $"roulette at {width}x{height}";
        var result = main.View.ctrlRoulette.View.objResult;
        Assert.True(result.ActiveInHierarchy, $"{where}: no result is shown");
        Placement.Inside(result.Name, result.WorldRect, "screen", Placement.Screen(app), where);
        foreach (var path in new[] { "**/wheelHub", "**/objNeedle/pointer", "**/startButton" })
            Placement.Clear(result, app.Find(path)!, where);
        var text = main.View.ctrlRoulette.View.resultText;
        Placement.Inside(text.Node.Name, Placement.DrawnText(text, where), result.Name, result.WorldRect, where);
    }
}
