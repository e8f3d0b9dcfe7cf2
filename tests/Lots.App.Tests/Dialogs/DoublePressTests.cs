using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Dialogs;

/// <summary>
/// A double click acts once: its second press, 0.15–0.25 s after the first, reaches neither the dialog the first
/// one opened (still sliding in) nor what lay under the dialog the first one closed.
/// </summary>
public sealed class DoublePressTests
{
    private static AppHarness ListOf(int templates)
    {
        var app = AppHarness.Start();
        var document = TemplateList.TemplateListApp.Document(templates + 1);
        document.LotteryClass.RemoveAt(0); // every template with two items at least
        new JsonCreate().TemplateDataCreate(document);
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);
        return app;
    }

    // At 0.25 s the choice's buttons have slid under the pointer; earlier they are not there yet.
    [Fact]
    public void ASecondClickOnDrawPicksNothingWhileTheChoiceSlidesInAndALaterClickDoes()
    {
        const double gap = 0.25;
        using var app = ListOf(2);
        var draw = app.Find("**/content/Item#1/objInput/buttonLottery")!;
        var at = NodePath.WindowCentre(app.Engine, draw);
        app.Host.TapAt(at);
        app.Host.Run(gap);
        // The roulette's button slides under the pointer: the press that was meant for Draw reaches nothing.
        var roulette = app.Find("**/buttons0")!;
        app.Host.TapAt(NodePath.WindowCentre(app.Engine, roulette));
        app.Host.Run(1);
        Assert.Equal(SceneType.TemplateList, app.Current.sceneType);

        app.Tap("**/buttons0");
        app.RunUntilStarted(SceneType.Roulette);
    }

    [Fact]
    public void ASecondClickOnAConfirmedDeleteReachesNothingUnderItAndALaterClickDoes()
    {
        using var app = ListOf(12);
        app.Tap("**/content/Item#1/objInput/buttonDelete");
        app.Host.Run(0.4);
        var at = NodePath.WindowCentre(app.Engine, app.Find("**/buttonOk")!);

        app.Host.TapAt(at); // deletes, and the dialog closes
        app.Host.Frame();
        var under = ButtonAt(app, at);
        int clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        app.Host.Run(0.2);
        app.Host.TapAt(at); // the second click of the double click
        Assert.Equal(0, clicks);
        Assert.Equal(11, new JsonCreate().GetTemplateData()!.LotteryClass.Count);

        app.Host.Run(EventSystem.DoubleClickSeconds);
        app.Host.TapAt(at);
        Assert.Equal(1, clicks);
    }

    // The button a press at a window point lands on: the list's rows fill the place where the dialog's OK was.
    private static Button ButtonAt(AppHarness app, System.Numerics.Vector2 windowPoint)
    {
        var hits = new List<RaycastResult>();
        EventSystem.Of(app.Engine)!.RaycastAll(Camera.WindowToScreenPoint(app.Engine, windowPoint), hits);
        Assert.NotEmpty(hits);
        var node = hits[0].Node!;
        return node.GetComponentInParent<Button>() ?? throw new InvalidOperationException($"no button under the OK's place but {node.Name}");
    }
}
