using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// The ways on that the monkey's errands take are the app's: pressed as the monkey presses them, they lead
/// from the title to each presentation, from it to the next, and to the editor, whose save leads back.
/// </summary>
public sealed class MonkeyErrandsTests
{
    public static TheoryData<SceneType> Presentations => new(MonkeyErrands.Presentations);

    [Theory]
    [MemberData(nameof(Presentations))]
    public void TheWaysOnLeadToEachPresentationAndFromItToTheNext(SceneType presentation)
    {
        using var app = AppHarness.Start();
        GoTo(app, presentation);
        GoTo(app, MonkeyErrands.Presentations[(Array.IndexOf(MonkeyErrands.Presentations, presentation) + 1) % MonkeyErrands.Presentations.Length]);
    }

    [Fact]
    public void TheWaysOnLeadToTheEditorWhoseSaveLeadsBackToTheList()
    {
        using var app = AppHarness.Start();
        GoTo(app, SceneType.TemplateCreate);
        app.Host.Run(1);
        app.Host.TapAt(Assert.NotNull(MonkeyErrands.Save(MonkeyTargets.Find(app.Engine))).Point);
        app.RunUntilStarted(SceneType.TemplateList);
    }

    // Takes the way on, each press once the screen is at rest, until the screen has started.
    private static void GoTo(AppHarness app, SceneType screen)
    {
        var random = new Random(1);
        for (int presses = 0; !app.IsStarted(screen); presses++)
        {
            Assert.True(presses < 8, $"{screen} not reached in 8 presses (now on {app.Current.sceneType})");
            app.Host.Run(1);
            var way = MonkeyErrands.Toward(screen, MonkeyTargets.Find(app.Engine), random);
            Assert.True(way is not null, $"no way on towards {screen} from {app.Current.sceneType}: " + string.Join(", ", MonkeyTargets.Find(app.Engine).Select(t => PointerProbe.PathOf(t.Handler!))));
            app.Host.TapAt(way.Value.Point);
            app.Host.Run(1);
        }
    }
}
