/*
 * Enters seven draw screens, one per theory row, by handing a template straight to the scene
 * change instead of tapping through the app. It then inspects the built node tree: the scene root
 * under Statics, the controller under the Main node and the background node, all looked up by the
 * scene type's name.
 */
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Screens;

public sealed class DrawScreenClassTests
{
    [Theory]
    [InlineData(SceneType.Roulette)]
    [InlineData(SceneType.Ranking)]
    [InlineData(SceneType.Box)]
    [InlineData(SceneType.Ojisan)]
    [InlineData(SceneType.News)]
    [InlineData(SceneType.GaraGara)]
    [InlineData(SceneType.Gatya)]
    public void EveryDrawScreenTakesItsTemplateAndBuildsItsLayers(SceneType type)
    {
        using var app = AppHarness.Start();
        var template = new LotteryClass
        {
            Title = "Lunch",
            ItemDetails = [new ItemDetail { textItem = "Curry", colorCode = "#FF9945", ratio = 2 }, new ItemDetail { textItem = "Soba", colorCode = "#72A1FF", ratio = 1 }],
        };

        app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template });

        var main = app.Find($"Statics/{type.ToName()}")!.GetComponent<AppScene>()!;
        Assert.Equal("AppScene" + type.ToName(), main.Tag);
        var controller = app.Find($"**/{type.ToName()}Main")!.GetComponent<LotteryBase>()!;
        // Reference equality, not equal content: a controller that copied the template would fail
        // here.
        Assert.Same(template, controller.LotteryClass);
        Assert.Same(main.GetCanvas(AppScene.Layer.System), controller.CanvasSystem);
        Assert.NotNull(app.Find($"**/{type.ToName()}BgMain"));
    }
}
