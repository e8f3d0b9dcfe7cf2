using Lots.App.Tests.LotteryScreen;
using Lots.App.Tests.Ojisan;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Look;

/// <summary>
/// The newscast's board and the hermit's speech frame stay on screen with every line they show inside them,
/// the winner's longest text included.
/// </summary>
public sealed class SpokenResultPlacementTests
{
    [Theory]
    [InlineData(SceneType.News, "**/imageTvBoards", 450, 800)]
    [InlineData(SceneType.News, "**/imageTvBoards", 800, 450)]
    [InlineData(SceneType.Ojisan, "**/objFrame", 450, 800)]
    [InlineData(SceneType.Ojisan, "**/objFrame", 800, 450)]
    public void TheBoardIsOnScreenWithItsLinesInside(SceneType screen, string board, int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        app.Ads(0);
        var setting = DrawScreen.StoredFor(screen);
        setting.Speed = Speed.Fast;
        DrawScreen.Store(setting);
        var template = OneDrawScreen.Template([.. new[] { "漢", "W" }.Select(g => (new string(g[0], AppConst.Limit.MaxItemLen), "#FF8A3D", 1))]);
        var main = app.Enter(screen, template);
        app.Tap("**/buttonStart");
        Assert.True(app.RunUntil(() => main.DialogResult.Node.ActiveSelf, 30), $"{screen}: the draw did not end");

        // As the draw ends, with the closing line and the winner shown.
        string where = $"{screen} at {width}x{height}";
        var node = app.Find(board)!;
        Placement.Inside(node.Name, node.WorldRect, "screen", Placement.Screen(app), where);
        int looks = Placement.LabelsInside(node, where);
        Assert.True(looks > 0, $"{where}: {board} showed no line");
    }
}
