/*
 * Covers seven draw screens from entry to exit: the scene change hands over a template, the node
 * tree is checked for the controller, layers and heading, and the back button is tapped. The
 * lookups build their paths from the scene type's name, while the heading is separate display
 * text, such as "Lottery Box" for Box.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Screens;

public sealed class PlaceholderScreenTests
{
    [Theory]
    [InlineData(SceneType.Roulette, "Roulette")]
    [InlineData(SceneType.Ranking, "Ranking")]
    [InlineData(SceneType.Box, "Lottery Box")]
    [InlineData(SceneType.Ojisan, "The Old Hermit")]
    [InlineData(SceneType.News, "Newscast")]
    [InlineData(SceneType.GaraGara, "Lottery Drum")]
    [InlineData(SceneType.Gatya, "Capsule Machine")]
    public void ADrawScreenTakesItsTemplateShowsItsNameAndGoesBackToTheList(SceneType type, string heading)
    {
        using var app = AppHarness.Start();
        var template = new LotteryClass { Title = "Lunch" };

        app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template });

        var main = app.Find($"Statics/{type.ToName()}")!.GetComponent<AppScene>()!;
        Assert.Equal("AppScene" + type.ToName(), main.Tag);
        var controller = app.Find($"**/{type.ToName()}Main")!.GetComponent<LotteryBase>()!;
        Assert.Same(template, controller.LotteryClass);
        Assert.Same(main.GetCanvas(AppScene.Layer.System), controller.CanvasSystem);
        Assert.Equal(heading, app.Find("**/textTitle")!.GetComponent<Text>()!.Value);
        Assert.NotNull(app.Find($"**/{type.ToName()}BgMain"));

        // The test never visits the list itself, so back has a fixed destination instead of
        // retracing the way in.
        app.Tap("**/buttonBack");
        app.RunUntilStarted(SceneType.TemplateList);
    }
}
